using System.Numerics;
using Gloopvale.Data;
using Gloopvale.Scenes;
using Gloopvale.Screens.Menu;
using Gloopvale.Tools.Play;
using Orvane.Gloopvale;
using Puddle.Assets;
using Puddle.Desktop.Hosting;
using Puddle.Scenes;

namespace Gloopvale.Tools;

/// <summary>Shots of a level being played in the main scene: at its start, grown, a raised spike, a bomb going off.</summary>
public static class LevelShots
{
    private const int FPS = 60;

    /// <summary>Each shot: its name, the stage the profile is at, and what to do before the picture.</summary>
    public static readonly (string Name, int Stage, Action<WindowRun> Play)[] All =
    [
        ("level-start", 0, run => UntilPlaying(run)),
        ("level-grown", 4, Grown),
        ("spike-raised", 2, SpikeRaised),
        ("bomb-blast", 1, BombBlast),
        ("boosters-level", 3, Boosters),
        ("booster-magnet", 3, run => Booster(run, 1)),
        ("skin-level-03", 4, run => InSkin(run, "Skin_03")),
        ("skin-level-07", 4, run => InSkin(run, "Skin_07")),
        ("skin-level-11", 4, run => InSkin(run, "Skin_11")),
    ];

    /// <summary>Opens the main scene in a window with the profile at a stage.</summary>
    public static WindowRun Open(int stage, (int, int) window, (int, int) frame)
    {
        // The scene's build installs the kit over this window's fonts (the last window's went with it).
        var run = new WindowRun(MainGame.Definition, window, frame);
        run.Advance(1);
        SaveDataCollection.Instance.player.data.stage = stage;
        return run;
    }

    internal static Player UntilPlaying(WindowRun run)
    {
        // From Level 3 the game opens on the menu, where Play starts the level once the home screen is idle; the
        // intro counts in before the play starts, and gives the HUD back half a second later.
        var played = false;
        for (var i = 0; i < 20 * FPS && SceneObject.Find("StageManager")?.GetComponent<StageManager>() is { inPlay: false } hub; i++)
        {
            if (!played)
            {
                played = MenuPlay.Step(hub);
            }

            run.Advance(1);
        }

        run.Advance(FPS);
        return Slime() ?? throw new InvalidOperationException("the level did not start");
    }

    private static void Grown(WindowRun run)
    {
        var slime = UntilPlaying(run);
        slime.playerLevel.Value = 9;
        slime.LoadLevelConfig();
        run.Advance(FPS);
    }

    private static void SpikeRaised(WindowRun run)
    {
        var slime = UntilPlaying(run);
        var template = AssetLibrary.Current.LoadAsync<SceneObject>(HazardTemplates.SpikeSetKey).WaitForCompletion()!;
        var set = EngineObject.Instantiate(template, slime.Transform.Position + new Vector3(0f, 0f, 9f), Quaternion.Identity).GetComponent<SpikeSet>()!;
        run.Advance(1);

        // The first spike of the cycle is the one nearest the slime, so it shows beside it.
        set.StopAllRoutines();
        set.spikes.Sort((a, b) => Vector3.Distance(a.Position, slime.Transform.Position).CompareTo(Vector3.Distance(b.Position, slime.Transform.Position)));
        set.Restart();
        set.spikes.Sort((a, b) => Vector3.Distance(a.Position, slime.Transform.Position).CompareTo(Vector3.Distance(b.Position, slime.Transform.Position)));
        run.Advance((int)((SpikeSet.FirstDelay + SpikeSet.WarningTime + 0.6f) * FPS));
    }

    private static void BombBlast(WindowRun run)
    {
        var slime = UntilPlaying(run);
        var template = AssetLibrary.Current.LoadAsync<SceneObject>("Model_" + BoomEdible.BombId).WaitForCompletion()!;
        EngineObject.Instantiate(template, slime.Transform.Position + new Vector3(0f, 0.2f, 0.3f), Quaternion.Identity);
        run.Advance((int)(0.42f * FPS));
    }

    // The size, magnet and navigation boosters running together, a second after they started.
    private static void Boosters(WindowRun run)
    {
        var slime = UntilPlaying(run);
        SceneObject.FindFirst<CheatManager>()?.AddBooster(3);
        slime.ActivateBooster(0);
        slime.ActivateBooster(1);
        slime.ActivateBooster(2);
        run.Advance(FPS);
    }

    private static void Booster(WindowRun run, int index)
    {
        var slime = UntilPlaying(run);
        SceneObject.FindFirst<CheatManager>()?.AddBooster(3);
        slime.ActivateBooster(index);
        run.Advance(FPS);
    }

    private static void InSkin(WindowRun run, string skinId)
    {
        SaveDataCollection.Instance.player.data.selectedSkin = skinId;
        var slime = UntilPlaying(run);
        slime.playerLevel.Value = 3;
        slime.LoadLevelConfig();
        run.Advance(FPS);
    }

    internal static Player? Slime() => SceneObject.Find("StageManager")?.GetComponent<StageManager>()?.player is { } p && p.IsAlive() ? p : null;
}
