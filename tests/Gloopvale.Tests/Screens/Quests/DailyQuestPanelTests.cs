/*
 * Drives the daily quest panel headlessly, from a made-up day of tasks and chests to what a player
 * would see and tap. A test fills the shared configuration and the save's quest data through Tasks
 * and Row, and may then mark chests as claimed. Only after that does it call Open, which shows the
 * panel through the menu and lets time run. From there it reads the panel's own controls, or taps
 * them through the HomeRun held for the test.
 */
using Gloopvale.Config;
using Gloopvale.Data;
using Gloopvale.Screens.Quests;
using static Gloopvale.IDs.TaskType;

namespace Gloopvale.Tests.Screens.Quests;

public sealed class DailyQuestPanelTests : IDisposable
{
    private readonly HomeRun m_run = new();

    /// <summary>
    /// HomeRun leaves the player at stage 30. The stage is set again relative to the task unlock
    /// constant, so the panel stays reachable if that constant moves.
    /// </summary>
    public DailyQuestPanelTests() => m_run.Player.stage = Constants.LEVEL_UNLOCK_TASK + 5;

    public void Dispose() => m_run.Dispose();

    private DataConfigCollection Config => DataConfigCollection.Instance;

    private DailyQuestData Day => m_run.Quest.data.dailyQuest;

    /// <summary>
    /// The finished task is worth 40 of the day's 100 points, so the bar reads 40 of 100. Chests
    /// asking 0, 50 and 140 points sit at shares 0, 0.5 and 1.4, the last held at 1. Measured from
    /// the bar's centre, that gives minus half the width, 0 and plus half the width.
    /// </summary>
    [Fact]
    public void Chests_sit_at_their_share_of_the_day_one_needing_nothing_at_the_left_end_and_one_past_the_day_at_the_right_end()
    {
        Tasks((Task_Win, 3, 3, 40), (Task_Revive, 0, 1, 60));
        Config.dailyQuestRewards = [Row(0), Row(50), Row(140)];
        var panel = Open();

        var width = panel.m_progressBar!.imgBackground!.Rect.SizeDelta.X;
        var xs = panel.m_rewardMilestones.Select(c => c.Transform.LocalPosition.X).ToArray();
        Assert.Equal([-width / 2f, 0f, width / 2f], xs);
        Assert.Equal((40f, 100f), (panel.m_progressBar.Value, panel.m_progressBar.Max));
        // With 40 points, the chest asking 0 is reached and the one asking 50 is not.
        Assert.Equal([DailyQuestRewardView.ANIM_CLAIMABLE, DailyQuestRewardView.ANIM_IDLE], panel.m_rewardMilestones.Take(2).Select(c => c.m_animator));
    }

    /// <summary>
    /// With 30 points earned, the chest asking 20 is reached and the one asking 90 is locked. The
    /// claimed case therefore taps index 0 and the locked case index 1.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_locked_or_claimed_chest_shows_what_it_holds_in_a_bubble_and_claims_nothing(bool claimed)
    {
        Tasks((Task_Win, 3, 3, 30));
        Config.dailyQuestRewards = [Row(20), Row(90)];
        // Claims are stored as the chest's index in dailyQuestRewards. This has to follow Tasks,
        // which clears the list.
        if (claimed)
        {
            Day.claimedRewards.Add(0);
        }

        var panel = Open();
        var chest = panel.m_rewardMilestones[claimed ? 0 : 1];
        m_run.Tap(chest.m_imgIcon!);

        var bubble = m_run.Menu.messagesManager!.m_rewardsInfoBox!;
        Assert.True(bubble.Shown);
        Assert.Equal(claimed ? [0] : [], Day.claimedRewards);
        Assert.Same(panel, m_run.Menu.TopPanel);
    }

    /// <summary>
    /// The 60 points reach the chests asking 20 and 50. Tapping the second must claim index 1
    /// alone, leaving the first unclaimed though it is reached too.
    /// </summary>
    [Fact]
    public void A_reached_chest_claims_once_closes_the_panel_and_opens_the_chest_popup_of_its_size()
    {
        Tasks((Task_Win, 3, 3, 30), (Task_Revive, 1, 1, 30));
        Config.dailyQuestRewards = [Row(20), Row(50), Row(100)];
        var coins = m_run.Player.hardCurrency;
        var panel = Open();

        m_run.Tap(panel.m_rewardMilestones[1].m_imgIcon!);
        m_run.Host.AdvanceSeconds(1);

        Assert.Equal([1], Day.claimedRewards);
        // The amount is exactly the 100 that Row puts in each chest, so a double payment would
        // fail here.
        Assert.Equal(coins + 100, m_run.Player.hardCurrency);
        Assert.False(panel.SceneObject.ActiveSelf);
        Assert.Same(m_run.Menu.m_popupRewardSecond, m_run.Menu.TopPanel);
        // The event's milestone counts from one, so the chest at index 1 is reported as "2".
        var claim = Assert.Single(AnalyticsFile.Events("live_ops"), e => (string?)e["action_name"] == "_claim_reward");
        Assert.Equal(("daily_quest", "2"), ((string?)claim["event_name"], (string?)claim["milestone"]));
    }

    /// <summary>
    /// Progress and target are in seconds. 2880 / 3600 gives 0.8, and the target 5400 / 3600 = 1.5
    /// is shown as 2. Progress of 9000 would be 2.5 hours but reads no higher than the shown
    /// target.
    /// </summary>
    [Theory]
    [InlineData(2880, 5400, "0.8/2")]
    [InlineData(9000, 5400, "2/2")]
    [InlineData(0, 3600, "0/1")]
    public void Play_time_reads_in_hours_its_target_rounded_whole(int progress, int target, string text)
    {
        Tasks((Task_Play_Hours, progress, target, 20));
        var panel = Open();

        var row = Assert.Single(panel.m_questViews, v => v.SceneObject.ActiveSelf);
        Assert.Equal(text, row.m_progressBar!.txtValue!.Text);
    }

    [Fact]
    public void A_row_shows_the_task_text_and_its_points_until_done_then_the_done_mark()
    {
        Tasks((Task_Win, 1, 3, 15), (Task_Revive, 2, 2, 10));
        var panel = Open();

        var rows = panel.m_questViews.Where(v => v.SceneObject.ActiveSelf).ToList();
        Assert.Equal(2, rows.Count);
        Assert.Equal("Win 3 levels", rows[0].m_txtDescription!.Text);
        Assert.Equal(("1/3", "15"), (rows[0].m_progressBar!.txtValue!.Text, rows[0].m_txtQuestPoint!.Text));
        Assert.Equal((false, true), (rows[0].m_imgCompletedMask!.ActiveSelf, rows[1].m_imgCompletedMask!.ActiveSelf));
        // A finished row hides the object around the points label, so the check is on the parent
        // and not on the text.
        Assert.False(rows[1].m_txtQuestPoint!.Transform.Parent!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void With_every_chest_claimed_the_day_is_done_in_place_of_the_rows()
    {
        Tasks((Task_Win, 3, 3, 30));
        Config.dailyQuestRewards = [Row(10), Row(30)];
        // Both chest indices are added after Tasks, which would otherwise empty the list again.
        Day.claimedRewards.AddRange([0, 1]);
        var panel = Open();

        Assert.True(panel.m_completed!.ActiveSelf);
        Assert.False(panel.m_questViewsContainer!.ActiveSelf);
        Assert.Contains("All chests opened!", HomeRun.Texts(panel.SceneObject));
    }

    [Fact]
    public void The_info_button_opens_the_introduction_over_the_panel_and_the_countdown_names_the_time_to_the_next_day()
    {
        Tasks((Task_Win, 0, 3, 30));
        var panel = Open();
        // Just over a second passes so that the countdown has had time to write its text. The
        // length check then proves that something follows the prefix.
        m_run.Host.AdvanceSeconds(1.1);
        Assert.StartsWith(PanelDailyQuest.COOLDOWN_PREFIX, panel.m_txtCooldown!.Text, StringComparison.Ordinal);
        Assert.True(panel.m_txtCooldown.Text.Length > PanelDailyQuest.COOLDOWN_PREFIX.Length);

        m_run.Tap(panel.m_btnInfo!);
        m_run.Host.AdvanceSeconds(0.8);

        Assert.True(panel.m_popupIntroduction!.SceneObject.ActiveSelf);
        Assert.Contains("Each finished task earns you points.", HomeRun.Texts(panel.m_popupIntroduction.SceneObject));
    }

    /// <summary>
    /// Each chest holds a single reward of 100 of currency 1. The claim test relies on that amount.
    /// </summary>
    private static PointBasedTaskRewardConfig Row(int points) =>
        new() { pointRequired = points, rwTypes = [IDs.RwType.r_Currency], rwIds = [1], rwValues = [100] };

    /// <summary>
    /// Writes each task twice, as configuration and as saved progress, paired by the same id of 100
    /// plus its position. It also clears the claimed chests, so call it before adding claims and
    /// before Open. A task type without an entry in descriptions throws on lookup.
    /// </summary>
    private void Tasks(params (IDs.TaskType Type, int Progress, int Target, int Point)[] tasks)
    {
        // The target fills placeholder {1}, so a target of 3 turns the first text into "Win 3
        // levels".
        var descriptions = new Dictionary<IDs.TaskType, string> { [Task_Win] = "Win {1} levels", [Task_Revive] = "Revive {1} times", [Task_Play_Hours] = "Play for {1} hours" };
        Config.dailyQuests = [.. tasks.Select((t, i) => new PointBasedTaskConfig { id = 100 + i, desc = descriptions[t.Type], taskType = t.Type, targetNumber = t.Target, point = t.Point })];
        Day.tasks = [.. tasks.Select((t, i) => new TaskData { id = 100 + i, taskType = t.Type, targetNumber = t.Target, progress = t.Progress, point = t.Point })];
        Day.claimedRewards.Clear();
    }

    /// <summary>
    /// The menu method says weekly, yet the panel it returns is the daily quest one. The 0.6
    /// seconds let it finish opening before a test reads or taps it.
    /// </summary>
    private PanelDailyQuest Open()
    {
        var panel = m_run.Menu.ShowPanelWeeklyQuest()!;
        m_run.Host.AdvanceSeconds(0.6);
        return panel;
    }
}
