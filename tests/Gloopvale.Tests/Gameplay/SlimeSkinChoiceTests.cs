/*
 * Checks that a level still starts when the save names a skin the database lacks: the slime wears
 * the first skin, and the log mentions the unknown name.
 */
using Gloopvale.Data;

namespace Gloopvale.Tests.Gameplay;

public sealed class SlimeSkinChoiceTests : IDisposable
{
    private readonly LevelRun m_run = new();

    [Fact]
    public void A_save_naming_no_known_skin_still_starts_the_slime_in_the_first_skin()
    {
        // Written before the level is loaded, so the unknown name is already in the save when the
        // slime starts up.
        SaveDataCollection.Instance.player.data.selectedSkin = "Skin_From_An_Older_Save";
        m_run.Load(LevelRun.Level(60));
        m_run.Start();
        m_run.Host.AdvanceUntil(() => m_run.Manager.player is { initialized: true }, 5, "the slime's start-up");

        Assert.StartsWith(m_run.Database.allSkins[0].skinID, m_run.Manager.player!.skin!.SceneObject.Name, StringComparison.Ordinal);
        Assert.Contains(m_run.Host.Logs.Entries, e => e.Message.Contains("Skin_From_An_Older_Save", StringComparison.Ordinal));
    }

    public void Dispose() => m_run.Dispose();
}
