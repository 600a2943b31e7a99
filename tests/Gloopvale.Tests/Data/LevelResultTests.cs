/*
 * Checks how the outcome of a level reaches the saved records. The tests raise the channels a
 * level raises, such as completeStage or activeBooster, and then read the player, quest,
 * competition and reward records that the save manager keeps behind them. The link also runs the
 * other way: booster and power-up counts go from the record to the channels and back. Quest tests
 * set the level first, because tasks do not count below their unlock level, and then put in their
 * own tasks with GiveTasks.
 */
using Gloopvale.Boot;
using Gloopvale.Data;
using Puddle;
using Puddle.Channels;
using static Gloopvale.IDs.TaskType;

namespace Gloopvale.Tests.Data;

public sealed class LevelResultTests : IDisposable
{
    private readonly DataRun m_run = new();

    private List<TaskData> Tasks => m_run.Quest.data.dailyQuest.tasks;

    private CompetitionData Competition => m_run.Save.competition.data;

    [Fact]
    public void A_win_records_its_stars_scores_everywhere_and_saves_at_once()
    {
        // Level 30 means 29 completed levels, so the win below is for the next one.
        m_run.SetLevel(30);
        GiveTasks(Task_Win, Task_Win_Continuously, Task_Collect_Item, Task_Revive);
        // The races are under way with goals above 1, so that a single win scores in them without
        // reaching the end.
        Competition.race.round.State = RaceRoundData.State_.Racing;
        Competition.race.round.goal = 5;
        Competition.weeklyContest.Duration = 3600;
        Competition.winStreakRace.State = WinStreakRaceData.State_.Racing;
        Competition.winStreakRace.goal = 7;
        var piggy = m_run.Save.reward.data.piggy.value;
        var pieces = m_run.Quest.data.collection.CountCurItem();

        m_run.Channels.completeStage.Raise(Result(win: true, stage: 30, secondsLeft: 70, eaten: 40, revives: 1, pieces: 2, played: 95));

        Assert.Equal(30, m_run.Player.stage);
        Assert.Equal(3, m_run.Player.stageStars.Single(p => p.k == 30).v);
        Assert.Equal((1, 1, 1), (Competition.race.round.score, Competition.weeklyContest.score, Competition.winStreakRace.score));
        Assert.Equal(piggy + Constants.PIGGY_BANK_PER_LEVEL, m_run.Save.reward.data.piggy.value);
        // Same order as the types given above: one win, one win in a row, 40 items eaten, one
        // revive.
        Assert.Equal([1, 1, 40, 1], Tasks.Select(t => t.progress));
        Assert.Equal(pieces + 2, m_run.Quest.data.collection.CountCurItem());
        Assert.Equal(95, m_run.Player.levelFinishTimes[^1]);
        // The file holds each document as a string inside JSON, hence the escaped quotes. Nothing
        // here asks for a save or lets time pass, so the win itself must have written it.
        Assert.Contains("\\\"stage\\\":30", m_run.SavedFile());
    }

    [Fact]
    public void A_loss_leaves_the_stars_alone_ends_the_streak_and_drops_unfinished_win_in_a_row_tasks()
    {
        m_run.SetLevel(30);
        // Gives level 29 a star entry that the loss could spoil: the loss reports the same stage
        // 29 with no time left, and the 3 stars have to stay.
        m_run.Player.CompleteStage(29, 3);
        GiveTasks(Task_Win_Continuously, Task_Win_Continuously);
        Tasks[0].progress = 2;
        // Already at its goal of 50, so the loss must leave it, while the task at 2 falls to 0.
        Tasks[1].progress = Tasks[1].targetNumber;
        Competition.winStreakRace.State = WinStreakRaceData.State_.Racing;
        Competition.winStreakRace.score = 4;

        m_run.Channels.completeStage.Raise(Result(win: false, stage: 29, secondsLeft: 0));

        Assert.Equal([(29, 3)], m_run.Player.stageStars.Select(p => (p.k, p.v)));
        Assert.Equal(29, m_run.Player.stage);
        Assert.Equal([0, Tasks[1].targetNumber], Tasks.Select(t => t.progress));
        Assert.Equal(WinStreakRaceData.State_.Finished, Competition.winStreakRace.State);
        Assert.Equal(CompetitionModel.WIN_STREAK_RACE_COUNTDOWN, Competition.winStreakRace.newRoundCountdown);
    }

    [Fact]
    public void A_loss_before_the_first_win_adds_no_stars_for_level_0()
    {
        // A lost level arrives on both channels. With nothing completed the stage is 0, and an
        // entry under that key would be stars for a level that does not exist.
        m_run.Channels.loseStage.Raise(Result(win: false, stage: 0, secondsLeft: 0));
        m_run.Channels.completeStage.Raise(Result(win: false, stage: 0, secondsLeft: 0));
        Assert.Empty(m_run.Player.stageStars);
    }

    [Theory]
    [InlineData(24, 0)]
    [InlineData(25, 1)]
    public void A_win_counts_for_the_quests_only_from_their_unlock_level(int levelAfterWin, int progress)
    {
        // The run starts one level below the tested one and the win lifts it there. For 25 the win
        // is played on level 24 and still counts, so the player's stage has to be updated before
        // the quests hear of the win.
        m_run.SetLevel(levelAfterWin - 1);
        GiveTasks(Task_Win);
        m_run.Channels.completeStage.Raise(Result(win: true, stage: levelAfterWin - 1, secondsLeft: 10));
        Assert.Equal(progress, Tasks[0].progress);
    }

    /// <summary>
    /// Two pieces are collected each time. A multiplier of 3 makes them 6, but only with the
    /// console started; 1 and 0 both leave 2, so 0 does not wipe out the pieces.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 6)]
    [InlineData(true, 1, 2)]
    [InlineData(true, 0, 2)]
    [InlineData(false, 3, 2)]
    public void The_developer_multiplier_counts_only_once_the_console_is_started(bool console, int multiplier, int expected)
    {
        m_run.SetLevel(Constants.LEVEL_UNLOCK_COLLECTION);
        if (console)
        {
            DebugConsole.Start();
        }

        GlobalData.Cheat.value.collectionMultiplier = multiplier;
        var before = m_run.Quest.data.collection.CountCurItem();
        m_run.Channels.completeStage.Raise(Result(win: true, stage: 12, secondsLeft: 10, pieces: 2));
        // The cheat values are static and outlive this run, so the multiplier is put back before
        // the assertion, which could otherwise fail and leave it set for later tests.
        GlobalData.Cheat.value.collectionMultiplier = 0;

        Assert.Equal(before + expected, m_run.Quest.data.collection.CountCurItem());
    }

    [Fact]
    public void Booster_and_power_up_uses_count_for_their_targets_and_an_unknown_index_for_none()
    {
        m_run.SetLevel(30);
        GiveTasks(Task_Use_Booster, Task_Use_Booster, Task_Use_PowerUp);
        // The second task keeps target 0 and takes any booster. It ends at 2 after three raises,
        // so an index that matches no booster is not counted even there.
        Tasks[0].targetId = IDs.b_Navigation;
        Tasks[2].targetId = IDs.p_Time;

        m_run.Channels.activeBooster.Raise(2);
        m_run.Channels.activeBooster.Raise(4);
        m_run.Channels.activeBooster.Raise(0);
        m_run.Channels.activePowerUp.Raise(1);
        m_run.Channels.activePowerUp.Raise(0);

        Assert.Equal([1, 2, 1], Tasks.Select(t => t.progress));
    }

    [Fact]
    public void Only_coins_gained_count_for_the_earn_task()
    {
        m_run.SetLevel(30);
        GiveTasks(Task_Earn_Coin);
        // Spending 30 does not lower the count to 10, and the life gained is not a coin, so 40
        // remains.
        m_run.Player.AddCurrency(IDs.Currency.c_Coin, 40, "win");
        m_run.Player.AddCurrency(IDs.Currency.c_Coin, -30, "buy_item");
        m_run.Player.AddCurrency(IDs.Currency.c_Live, 1, "win");
        Assert.Equal(40, Tasks[0].progress);
    }

    [Fact]
    public void The_level_sees_the_saved_counts_and_its_changes_are_saved_back()
    {
        m_run.Player.SetBooster(IDs.Booster.b_Magnet, 3, "test");
        m_run.Player.SetPowerUp(IDs.PowerUp.p_Time, 2, "test");
        // A restart brings new channels, so the counts read next can only have come from the saved
        // record.
        m_run.Restart();
        Assert.Equal((3, 2, 0), (m_run.Channels.magnetBoosterCount.Value, m_run.Channels.timePowerUpCount.Value, m_run.Channels.sizeBoosterCount.Value));

        // From here on both directions are live: a change in the channel goes into the record, and
        // rewards claimed into the record show up in the channels.
        m_run.Channels.magnetBoosterCount.Value = 2;
        Assert.Equal(2, m_run.Player.GetBooster(IDs.Booster.b_Magnet));

        m_run.Save.reward.ClaimRewards("test", [new(IDs.RwType.r_Booster, IDs.b_Freeze, 4), new(IDs.RwType.r_PowerUp, IDs.p_Exp, 1)]);
        Assert.Equal((4, 1), (m_run.Channels.freezeBoosterCount.Value, m_run.Channels.expPowerUpCount.Value));
    }

    [Fact]
    public void Nothing_is_saved_on_a_pause_during_a_level_but_a_purchase_is_saved_at_once()
    {
        // A null argument marks the start of a level; raised with a result, as further down, the
        // same channel marks its end and pauses save again.
        m_run.Channels.enterGamePlay.Raise(null);
        m_run.Player.hardCurrency = 4321;
        m_run.Host.Suspend(5);
        Assert.DoesNotContain("4321", m_run.SavedFile());

        // The purchase adds 1000 to the 4321 that the pause left unsaved, so 5321 on disk shows
        // that the whole record was written.
        m_run.Save.reward.ClaimIAPRewards(8, [new(IDs.RwType.r_Currency, (int)IDs.Currency.c_Coin, 1000)]);
        Assert.Contains("5321", m_run.SavedFile());

        m_run.Channels.enterGamePlay.Raise(Result(win: true, stage: 1, secondsLeft: 10));
        m_run.Player.hardCurrency = 777;
        m_run.Host.Suspend(5);
        Assert.Contains("777", m_run.SavedFile());
    }

    [Fact]
    public void Skins_start_from_their_saved_ad_counts_and_store_new_ones()
    {
        var skin = m_run.Manager.database!.allSkins[0];
        m_run.Player.SetSkinAdWatches(skin.skinID, 2);
        m_run.Restart();
        // Fetched again because the restart made a new manager; the earlier object belongs to the
        // run that ended.
        skin = m_run.Manager.database!.allSkins[0];

        Assert.Equal(2, skin.adWatched);
        // Setting the count on the skin writes it through to the player record.
        skin.adWatched = 3;
        Assert.Equal(3, m_run.Player.GetSkinAdWatches(skin.skinID));
    }

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// Both durations are 90 seconds, so the stars do not depend on which of them is used.
    /// </summary>
    private static CompleteStageParameter Result(bool win, int stage, int secondsLeft, int eaten = 0, int revives = 0, int pieces = 0, int played = 60) => new()
    {
        isWin = win,
        stage = stage,
        timeLeft = new IntVariable(secondsLeft),
        levelDefinition = new LevelDefinition { _durationInSecondsIAA = 90, _durationInSecondsIAP = 90 },
        eatenItemsCount = eaten,
        reviveCount = revives,
        specialItemCount = pieces,
        realStagePlayTime = played,
    };

    private void GiveTasks(params IDs.TaskType[] types)
    {
        Tasks.Clear();
        // A goal of 50 is above what any test here adds, so no task finishes unless a test sets
        // its progress there.
        Tasks.AddRange(types.Select((type, i) => new TaskData { id = i + 1, taskType = type, targetNumber = 50, point = 10 }));
    }
}
