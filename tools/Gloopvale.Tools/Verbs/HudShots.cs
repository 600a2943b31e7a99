/*
 * Drives the main scene's window to a chosen moment of a level and leaves it there for the
 * picture. A play method first writes the save fields the level will read, then advances frames
 * until the level is loaded or in play, then changes live state or opens a panel and advances a
 * little more. Hub and Channels look up the scene's objects afresh on each call, and both need the
 * scene to be loaded.
 */
using System.Numerics;
using Gloopvale.Data;
using Gloopvale.Scenes;
using Gloopvale.Screens.Menu;
using Gloopvale.UI;
using Orvane.Gloopvale;
using Puddle.Desktop.Hosting;
using Puddle.Scenes;

namespace Gloopvale.Tools;

/// <summary>Shots of the level's screens in the main scene: the intro, the HUD in play, the booster tutorial, the pause panel and its quit question.</summary>
public static class HudShots
{
    /// <summary>
    /// Turns seconds into frame counts for Advance.
    /// </summary>
    private const int FPS = 60;

    /// <summary>Each shot: its name, the stage the profile is at, and what to do before the picture.</summary>
    public static readonly (string Name, int Stage, Action<WindowRun> Play)[] All =
    [
        ("level-intro", 0, Intro),
        ("hud", 12, Hud),
        ("booster-tutorial", 6, Tutorial),
        ("pause-panel", 4, Pause),
        ("pause-quit", 4, Quit),
    ];

    private static StageManager Hub() => SceneObject.Find("StageManager")!.GetComponent<StageManager>()!;

    private static LevelChannels Channels() => SceneObject.FindFirst<SceneChannels>()!.channels;

    /// <summary>
    /// Steps one frame at a time until the player is initialized, for at most 600 frames. It
    /// returns without an error when the time runs out.
    /// </summary>
    private static void UntilLoaded(WindowRun run)
    {
        for (var i = 0; i < 10 * FPS && Hub().player is not { initialized: true }; i++)
        {
            run.Advance(1);
        }
    }

    /// <summary>
    /// Goes on for a further second once play has begun, and throws if there is no living slime by
    /// then.
    /// </summary>
    private static void UntilPlaying(WindowRun run) => LevelShots.UntilPlaying(run);

    private static void Intro(WindowRun run)
    {
        UntilLoaded(run);
        // 1.7 seconds is 102 frames, counted from the player being ready, while the intro is still
        // on screen.
        run.Advance((int)(1.7f * FPS));
    }

    private static void Hud(WindowRun run)
    {
        var data = SaveDataCollection.Instance.player.data;
        // Marked as seen before play starts, so the booster tutorial does not cover the HUD.
        data.boosterTutorialTriggered = [0, 1, 2, 3];
        UntilPlaying(run);
        var channels = Channels();
        var hub = Hub();
        var slime = hub.player!;
        channels.magnetBoosterCount.Value = 2;
        channels.sizeBoosterCount.Value = 0;
        channels.freezeBoosterCount.Value = 1;
        // Slot 1 shows a booster part of the way through, at 6 of its 10 seconds.
        channels.boosterDurations[1].Value = 10f;
        channels.boosterTimers[1].Value = 6f;
        var hud = GameplayUI.Instance!;
        hud.coinCollectionGameplayUI!.UpdateCollectionProgress(null, 12, null);

        // Icons in flight: the nearest edibles of the first mission, as if swallowed this instant.
        var first = hud.missionBox!.spawnedMissionUIElements[0];
        // Takes up to three matches in the order FindAll gives them; with none, no icon flies.
        foreach (var edible in SceneObject.FindAll<Edible>().Where(e => e.edibleDefinition?.id == first.targetEdible).Take(3))
        {
            edible.mouthTransform = slime.mouthPosition;
            first.CheckMission(edible);
        }

        channels.playerWord.Raise("Magnet Booster");
        // The experience comes 21 frames after the word and the picture 9 frames later, so both
        // effects are caught midway.
        run.Advance((int)(0.35f * FPS));
        slime.AddExp(7f, GameSettings.FallingItemSetType.FRUITS);
        run.Advance((int)(0.15f * FPS));
    }

    private static void Tutorial(WindowRun run)
    {
        // Cleared so that no booster counts as explained, then the tutorial for index 1 is
        // triggered directly.
        SaveDataCollection.Instance.player.data.boosterTutorialTriggered = [];
        UntilPlaying(run);
        GameplayUI.Instance!.boosterTutorial!.OnTutorialTriggered(1);
        run.Advance(FPS / 2);
    }

    private static void Pause(WindowRun run)
    {
        SaveDataCollection.Instance.player.data.boosterTutorialTriggered = [0, 1, 2, 3];
        UntilPlaying(run);
        GameplayUI.Instance!.OpenPauseMenu();
        run.Advance(FPS / 2);
    }

    private static void Quit(WindowRun run)
    {
        var save = SaveDataCollection.Instance;
        save.player.data.boosterTutorialTriggered = [0, 1, 2, 3];
        save.player.data.winStreak = 2;
        save.player.data.infEnergyTime = 0;
        UntilPlaying(run);
        // The race states are set once play has begun but before the pause panel opens, so the
        // panel and its quit question find them in place.
        save.competition.data.race.round.State = RacingLeaderboardData.State_.Racing;
        save.competition.data.winStreakRace.State = RacingLeaderboardData.State_.Racing;
        save.competition.data.winStreakRace.score = 3;
        save.competition.data.winStreakRace.goal = 7;
        Hub().player!.coinCollected = 14;
        GameplayUI.Instance!.OpenPauseMenu();
        run.Advance(FPS / 2);
        // The pause menu gets half a second to open before its quit button is pressed.
        MenuUI.Instance!.m_panelInGamePause!.OnQuitPressed();
        run.Advance(FPS / 2);
    }
}
