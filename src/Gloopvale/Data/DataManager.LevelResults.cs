using Gloopvale.Boot;

namespace Gloopvale.Data;

/// <summary>What a level, an ad, a coin and a booster or power-up use do to the saved models.</summary>
public sealed partial class DataManager
{
    // Booster channel index to booster: 0 size, 1 magnet, 2 navigation, 3 freeze.
    private static readonly IDs.Booster[] BOOSTER_BY_INDEX =
        [IDs.Booster.b_Size, IDs.Booster.b_Magnet, IDs.Booster.b_Navigation, IDs.Booster.b_Freeze];

    /// <summary>
    /// Turns a level's result into progress: stars for a win, competition scores, the piggy bank, quest progress,
    /// collection pieces and the level time, then saves at once and refreshes the crash-report keys.
    /// </summary>
    private void OnCompleteStage(CompleteStageParameter e)
    {
        var competition = Collection.competition;

        // Only a win has stars to record: a loss carries the unchanged level count and the lost attempt's stars.
        if (e.isWin)
        {
            Player.CompleteStage(e.stage, e.CalcStar());
            competition.AddRaceScore(1);
            competition.AddWeeklyContestScore(1);
            competition.AddWinStreakRaceScore(true);
            Collection.reward.AddPiggyBankValue(Constants.PIGGY_BANK_PER_LEVEL);
            Quest.AddTaskProgress(IDs.TaskType.Task_Win, 0, 1);
            Quest.AddTaskProgress(IDs.TaskType.Task_Win_Continuously, 0, 1);
        }
        else
        {
            competition.AddWinStreakRaceScore(false);
            Quest.SetTaskProgress(IDs.TaskType.Task_Win_Continuously, 0, 0);
        }

        Quest.AddTaskProgress(IDs.TaskType.Task_Collect_Item, 0, e.eatenItemsCount);
        Quest.AddTaskProgress(IDs.TaskType.Task_Revive, 0, e.reviveCount);

        var pieces = e.specialItemCount;
        var multiplier = GlobalData.Cheat.value.collectionMultiplier;
        if (DebugConsole.IsStarted && multiplier > 1)
        {
            pieces *= multiplier;
        }

        Quest.AddCollectionItem(pieces);
        Player.AddLevelFinishTime(e.realStagePlayTime);
        Save(true, 0f);
        SendUserProperties();
        LogCustomKeys();
    }

    /// <summary>Saving on pause and quit is off from a level's start (no result) until its clean-up (its result).</summary>
    private void OnEnterGamePlay(CompleteStageParameter? e) => m_enableAutoSave = e is not null;

    private void OnLoseStage(CompleteStageParameter e) => Save(false, 0f);

    /// <summary>Coins gained count for the quests; spending and lives count nothing.</summary>
    private void OnCurrencyChanged(CurrencyChangedEvent e)
    {
        var gained = e.curValue - e.preValue;
        if (e.currency == IDs.Currency.c_Coin && gained > 0)
        {
            Quest.AddTaskProgress(IDs.TaskType.Task_Earn_Coin, 0, gained);
        }
    }

    private void OnPowerUpUsed(int index) => Quest.AddTaskProgress(IDs.TaskType.Task_Use_PowerUp, index + 1, 1);

    private void OnBoosterUsed(int index)
    {
        if (index >= 0 && index < BOOSTER_BY_INDEX.Length)
        {
            Quest.AddTaskProgress(IDs.TaskType.Task_Use_Booster, (int)BOOSTER_BY_INDEX[index], 1);
        }
    }

    /// <summary>Each rewarded ad's reward handed over counts for the quests.</summary>
    private void OnRewardedAdWatched() => Quest.AddTaskProgress(IDs.TaskType.Task_Watch_Ad, 0, 1);
}
