/*
 * Runs a whole start on a fresh profile, from the boot through the main scene into the first
 * level, and checks that it can be played.
 */
using Gloopvale.Tests.Gameplay;

namespace Gloopvale.Tests.Boot;

public sealed class BootToLevelTests : IDisposable
{
    private readonly BootRun m_run = new();

    [Fact]
    public void A_fresh_profile_boots_into_level_one_with_the_slime_shown_and_the_stick_live()
    {
        m_run.RunUntilMainScene();
        var manager = m_run.Host.Find("StageManager")!.GetComponent<StageManager>()!;
        m_run.Host.AdvanceUntilReal(() => manager.inPlay, "the first level to start");
        // Leaves the slime and the stick a second to come up after play begins.
        m_run.Host.AdvanceSeconds(1);

        // The index counts from zero, so 0 is level one.
        Assert.Equal(0, manager.loadStageParameter!.stageIndex);
        var slime = manager.player!;
        Assert.True(slime.initialized);
        Assert.True(slime.skin!.SceneObject.ActiveInHierarchy);
        Assert.False(InputManager.instance!.disableInput);
        Assert.True(InputManager.instance.joystickMove!.IsShown);
    }

    public void Dispose() => m_run.Dispose();
}
