using System.Collections;
using Gloopvale.Data;
using Orvane.Gloopvale;
using Puddle.Scenes;
using Puddle.Timing;

namespace Gloopvale;

/// <summary>
/// What the menu will do around a level, for now: the player's level loads at once (its intro starts the play); once
/// the result screens have ended the level, the player's next level (or the lost one again) loads the same way.
/// </summary>
public class LevelFlow : Component
{
    public PopupStartGame? popupStartGame;
    public StageManager? stageManager;
    public LevelChannels? channels;

    /// <summary>Levels loaded so far.</summary>
    public int LevelsStarted { get; private set; }

    protected override void OnStart()
    {
        if (channels is not { } c)
        {
            return;
        }

        c.endStage.Subscribe(OnEnded);
        StartRoutine(StartNext(0f));
    }

    protected override void OnDestroy()
    {
        if (channels is { } c)
        {
            c.endStage.Unsubscribe(OnEnded);
        }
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
}
