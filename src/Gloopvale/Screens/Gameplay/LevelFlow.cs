using System.Collections;
using Gloopvale.Data;
using Puddle.Scenes;
using Puddle.Timing;

namespace Gloopvale;

/// <summary>
/// What the result screens will do around a level, for now: the player's level loads at once (its intro starts the
/// play); two seconds after a win the level ends and the next one loads; two seconds after a loss the loss is
/// recorded as the lose panel records it, the level ends and loads again.
/// </summary>
public class LevelFlow : Component
{
    public const float ResultDelay = 2f;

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

        c.completeStage.Subscribe(OnComplete);
        c.loseStage.Subscribe(OnLose);
        StartRoutine(StartNext(0f));
    }

    protected override void OnDestroy()
    {
        if (channels is { } c)
        {
            c.completeStage.Unsubscribe(OnComplete);
            c.loseStage.Unsubscribe(OnLose);
        }
    }

    // A win moves on; the loss record raised below is the lose panel's and is already handled.
    private void OnComplete(CompleteStageParameter record)
    {
        if (record.isWin)
        {
            StartRoutine(EndThenNext());
        }
    }

    private void OnLose(CompleteStageParameter record) => StartRoutine(After(ResultDelay, () =>
    {
        channels?.completeStage.Raise(record);
        EndAndLoad();
    }));

    private IEnumerator EndThenNext()
    {
        yield return Wait.Seconds(ResultDelay);
        EndAndLoad();
    }

    private void EndAndLoad()
    {
        channels?.endStage.Raise();
        StartRoutine(StartNext(StageManager.END_LEVEL_SECONDS));
    }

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
