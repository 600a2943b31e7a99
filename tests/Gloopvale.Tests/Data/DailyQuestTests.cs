/*
 * Exercises the daily quests of a running game: counting progress, opening and claiming reward
 * rows, drawing tasks and wording them. Each test works on its own DataRun, which the constructor
 * puts on the unlock level because progress and claims do not get through below it. Tests that
 * need known tasks swap out the drawn ones with Give, call the quest model, and read the outcome
 * back from the same saved record. Where events matter, a Heard recorder is opened after the setup
 * so that it counts just what the tested calls raise.
 */
using Gloopvale.Config;
using Gloopvale.Data;
using Puddle;
using static Gloopvale.IDs.TaskType;

namespace Gloopvale.Tests.Data;

public sealed class DailyQuestTests : IDisposable
{
    private readonly DataRun m_run = new();

    public DailyQuestTests() => m_run.SetLevel(Constants.LEVEL_UNLOCK_TASK);

    private List<TaskData> Tasks => m_run.Quest.data.dailyQuest.tasks;

    [Theory]
    [InlineData(24, 0)]
    [InlineData(25, 1)]
    public void Progress_counts_only_from_the_unlock_level(int level, int expected)
    {
        Give(Task(1, Task_Win, 0, 5));
        m_run.SetLevel(level);

        // From level 25 the calls give 0 + 1 = 1, then 4, then 4 + 1 = 5; at 24 neither adding nor
        // setting gets through. The expected value only tells the two cases apart: its 1 stands
        // for the full 5.
        m_run.Quest.AddTaskProgress(Task_Win, 0, 1);
        m_run.Quest.SetTaskProgress(Task_Win, 0, 4);
        m_run.Quest.AddTaskProgress(Task_Win, 0, 1);

        Assert.Equal(expected == 0 ? 0 : 5, Tasks[0].progress);
    }

    [Fact]
    public void A_task_overshooting_its_goal_is_listed_once_and_later_amounts_leave_it()
    {
        Give(Task(1, Task_Collect_Item, 0, 5, progress: 4), Task(2, Task_Collect_Item, 0, 50));
        using var heard = new Heard<DailyQuestUpdatedEvent>();

        // The first call takes task 1 from 4 to 7, past its goal of 5 and not cut back to it, and
        // task 2 to 3. The second passes over the finished task 1 and takes task 2 to 6. Three
        // progress changes, so three events.
        m_run.Quest.AddTaskProgress(Task_Collect_Item, 0, 3);
        m_run.Quest.AddTaskProgress(Task_Collect_Item, 0, 3);

        Assert.Equal((7, 6), (Tasks[0].progress, Tasks[1].progress));
        Assert.Equal([1], m_run.Quest.data.dailyQuest.finishedTasks);
        Assert.Equal(3, heard.Events.Count);
    }

    [Theory]
    [InlineData(2, IDs.b_Size, 0)]
    [InlineData(2, IDs.b_Magnet, 1)]
    [InlineData(0, IDs.b_Size, 1)]
    public void A_use_task_counts_its_own_target_or_any_for_target_0(int taskTarget, int used, int expected)
    {
        Give(Task(1, Task_Use_Booster, taskTarget, 3));
        // Target 2 is the magnet's id, so using the size booster leaves that task at 0, while a
        // task with target 0 takes the same use.
        m_run.Quest.AddTaskProgress(Task_Use_Booster, used, 1);
        Assert.Equal(expected, Tasks[0].progress);
    }

    [Fact]
    public void Setting_progress_drops_an_unfinished_task_and_keeps_a_finished_one()
    {
        Give(Task(1, Task_Win_Continuously, 0, 3, progress: 2), Task(2, Task_Win_Continuously, 0, 2, progress: 2));
        // Setting to 0 is how a broken streak arrives. Task 1 stands at 2 of 3 and falls to 0;
        // task 2 has reached its goal of 2 and must keep it, or a reward already earned would
        // close again.
        m_run.Quest.SetTaskProgress(Task_Win_Continuously, 0, 0);
        Assert.Equal((0, 2), (Tasks[0].progress, Tasks[1].progress));
    }

    [Fact]
    public void Reward_rows_open_by_points_and_are_claimed_once_each()
    {
        var config = DataConfigCollection.Instance;
        config.dailyQuestRewards = [Row(20, 100), Row(40, 200), Row(60, 300)];
        // Tasks 1 and 2 are at their goals and give 25 + 20 = 45 of the 75 points, which opens the
        // rows at 20 and 40 but not the one at 60. Give does not fill finishedTasks, so the points
        // follow from the tasks' own progress.
        Give(Task(1, Task_Win, 0, 1, progress: 1, point: 25), Task(2, Task_Revive, 0, 1, progress: 1, point: 20), Task(3, Task_Watch_Ad, 0, 1, point: 30));
        var coins = m_run.Player.hardCurrency;

        Assert.Equal((45, 75), m_run.Quest.GetDailyQuestCurPoint());
        Assert.Equal([20, 40], m_run.Quest.GetDailyAvailableRewards()!.Select(r => r.pointRequired));

        // The argument is the row's index, not its points: 1 is the 40-point row and pays 200
        // coins. The nulls below stand for a row already claimed, one still closed at 60 points,
        // and an index past the end of the list.
        Assert.NotNull(m_run.Quest.ClaimDailyQuestRewards(1));
        Assert.Equal(coins + 200, m_run.Player.hardCurrency);
        Assert.Equal([20], m_run.Quest.GetDailyAvailableRewards()!.Select(r => r.pointRequired));
        Assert.Null(m_run.Quest.ClaimDailyQuestRewards(1));
        Assert.Null(m_run.Quest.ClaimDailyQuestRewards(2));
        Assert.Null(m_run.Quest.ClaimDailyQuestRewards(3));

        m_run.SetLevel(24);
        // Row 0 is open and unclaimed at this point, so only the drop to level 24 can explain the
        // two nulls.
        Assert.Null(m_run.Quest.GetDailyAvailableRewards());
        Assert.Null(m_run.Quest.ClaimDailyQuestRewards(0));
    }

    [Fact]
    public void Descriptions_name_the_booster_and_give_play_time_in_whole_hours()
    {
        var magnet = Array.Find(DataConfigCollection.Instance.boosterItems, b => b.id == IDs.Booster.b_Magnet)!.name;
        Assert.NotEmpty(magnet);

        Assert.Equal($"Use {magnet} 3 times", m_run.Quest.GetTaskDescription("Use {0} {1} times", Task_Use_Booster, 2, 3));
        // Target 0 names no booster, so {0} becomes empty text and both spaces around it stay.
        Assert.Equal("Use  3 times", m_run.Quest.GetTaskDescription("Use {0} {1} times", Task_Use_Booster, 0, 3));
        // The goal is in seconds. 5400 is 1.5 hours and 9000 is 2.5, and both read as 2, as
        // rounding halves to the even number gives.
        Assert.Equal("Play 2 hours", m_run.Quest.GetTaskDescription("Play {1} hours", Task_Play_Hours, 0, 5400));
        Assert.Equal("Play 2 hours", m_run.Quest.GetTaskDescription("Play {1} hours", Task_Play_Hours, 0, 9000));
    }

    [Fact]
    public void The_finished_tasks_that_paid_for_a_row_are_named_in_finishing_order()
    {
        var config = DataConfigCollection.Instance;
        config.dailyQuestRewards = [Row(30, 100)];
        config.dailyQuests =
        [
            new PointBasedTaskConfig { id = 1, desc = "Win {1}", taskType = Task_Win, targetNumber = 2, point = 20 },
            new PointBasedTaskConfig { id = 2, desc = "Revive {1}", taskType = Task_Revive, targetNumber = 1, point = 20 },
            new PointBasedTaskConfig { id = 3, desc = "Watch {1}", taskType = Task_Watch_Ad, targetNumber = 3, point = 20 },
        ];
        // The names are gathered in this order until the row's 30 points are covered: task 2 gives
        // 20, 99 matches no configured quest and is skipped, task 1 makes 40. Task 3 finished
        // after that and is not named.
        m_run.Quest.data.dailyQuest.finishedTasks.AddRange([2, 99, 1, 3]);

        Assert.Equal("Revive 1, Win 2", m_run.Quest.GetFinishedTaskNames(0));
    }

    [Fact]
    public void A_new_draw_gives_one_task_a_type_at_most_six_and_clears_the_day()
    {
        m_run.Quest.data.dailyQuest.claimedRewards.Add(0);
        m_run.Quest.data.dailyQuest.finishedTasks.Add(1);
        using var heard = new Heard<DailyQuestUpdatedEvent>();

        m_run.Quest.ResetDailyQuests();

        // Only bounds and distinct types are checked, so the test holds whichever tasks are drawn.
        Assert.InRange(Tasks.Count, 1, 6);
        Assert.Equal(Tasks.Count, Tasks.Select(t => t.taskType).Distinct().Count());
        Assert.All(Tasks, t => Assert.Equal(0, t.progress));
        Assert.Empty(m_run.Quest.data.dailyQuest.claimedRewards);
        Assert.Empty(m_run.Quest.data.dailyQuest.finishedTasks);
        Assert.Null(Assert.Single(heard.Events).data);
    }

    [Fact]
    public void The_first_load_draws_the_days_tasks_and_a_new_day_in_play_draws_again()
    {
        Assert.NotEmpty(Tasks);
        m_run.Quest.data.dailyQuest.claimedRewards.Add(0);
        Tasks.Clear();

        // The quest model reacts to the event by itself; emptying the list first proves that the
        // tasks below come from a new draw.
        Vessik.EventDispatcher.Raise(new Vessik.Data.JObject.NewDayStartedEvent());

        Assert.NotEmpty(Tasks);
        Assert.Empty(m_run.Quest.data.dailyQuest.claimedRewards);
    }

    [Fact]
    public void Play_time_is_reported_each_minute_sped_up_and_never_slowed_down()
    {
        Give(Task(1, Task_Play_Hours, 0, 7200));
        m_run.Quest.speedUp.Value = 2f;
        // At double speed 29.9 s count as 59.8, just short of the first minute; 0.2 s more make
        // 60.2 and report 60. The remainder carries on, so 30 s later the task stands at 120.
        m_run.Host.AdvanceSeconds(29.9);
        Assert.Equal(0, Tasks[0].progress);
        m_run.Host.AdvanceSeconds(0.2);
        Assert.Equal(60, Tasks[0].progress);
        m_run.Host.AdvanceSeconds(30);
        Assert.Equal(120, Tasks[0].progress);

        m_run.Quest.speedUp.Value = 0.5f;
        m_run.Host.AdvanceSeconds(1);
        Assert.Equal(1f, m_run.Quest.speedUp.Value);
    }

    public void Dispose() => m_run.Dispose();

    private static TaskData Task(int id, IDs.TaskType type, int target, int goal, int progress = 0, int point = 10) =>
        new() { id = id, taskType = type, targetId = target, targetNumber = goal, progress = progress, point = point };

    private static PointBasedTaskRewardConfig Row(int points, int coins) =>
        new() { pointRequired = points, rwTypes = [IDs.RwType.r_Currency], rwIds = [(int)IDs.Currency.c_Coin], rwValues = [coins] };

    private void Give(params TaskData[] tasks)
    {
        // Changes the record's list in place and leaves finishedTasks and claimedRewards as they
        // were.
        Tasks.Clear();
        Tasks.AddRange(tasks);
    }
}
