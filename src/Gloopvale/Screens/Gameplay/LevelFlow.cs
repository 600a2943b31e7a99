using System.Collections;
using Gloopvale.Data;
using Puddle.Scenes;
using Puddle.Timing;

namespace Gloopvale;

/// <summary>
/// What the menu will do around a level, for now: the player's level starts at once and its play a second after the
/// stage is built; once the result screens have ended the level, the player's next level (or the lost one again)
/// starts the same way.
/// </summary>
public class LevelFlow : Component
{
    public const float StartDelay = 1f;

    public PopupStartGame? popupStartGame;
    public StageManager? stageManager;
    public LevelChannels? channels;
    public GameplayUI? gameplayUI;
    public PlayerModel? playerModel;

    /// <summary>Levels loaded so far.</summary>
    public int LevelsStarted { get; private set; }

    protected override void OnStart()
    {
        if (channels is not { } c)
        {
            return;
        }

        c.completeloadStage.Subscribe(OnLoaded);
        c.endStage.Subscribe(OnEnded);
        StartRoutine(StartNext(0f));
    }

    protected override void OnDestroy()
    {
        if (channels is { } c)
        {
            c.completeloadStage.Unsubscribe(OnLoaded);
            c.endStage.Unsubscribe(OnEnded);
        }
    }

    private void OnLoaded(LoadStageParameter parameter)
    {
        if (gameplayUI is { } hud)
        {
            hud.levelNumber = parameter.stageIndex + 1;
            hud.SetWinStreak((playerModel ?? SaveDataCollection.Instance.player).data.winStreak);
        }

        StartRoutine(After(StartDelay, () => channels?.startStage.Raise()));
    }

    // The level was ended (a win's grant, a loss's close): the player's level starts once the hub has cleaned up.
    private void OnEnded() => StartRoutine(StartNext(StageManager.END_LEVEL_SECONDS));

    private IEnumerator StartNext(float delay)
    {
        yield return Wait.Seconds(delay);
        yield return null;
        LevelsStarted++;
        popupStartGame?.StartGame();
    }

    private static IEnumerator After(float seconds, Action then)
    {
        yield return Wait.Seconds(seconds);
        then();
    }
}
