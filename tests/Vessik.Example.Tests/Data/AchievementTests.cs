/*
 * Checks the rules of achievement tasks on plain data, with no engine running: how a fill becomes
 * a count, how tasks sort, and how progress reaches the listener.
 */
using Vessik.Example.Data.JObject;

namespace Vessik.Example.Tests.Data;

public sealed class AchievementTests
{
    [Theory]
    [InlineData(5, 0.5f, 2)]
    [InlineData(3, 0.5f, 2)]
    [InlineData(4, 0.25f, 1)]
    public void Setting_the_fill_rounds_halves_to_even(int target, float fill, int count)
    {
        // 5 * 0.5 = 2.5 gives 2 and 3 * 0.5 = 1.5 also gives 2; rounding halves up would make the
        // first 3, and cutting off would make the second 1.
        var task = new TaskData { targetNumber = target, Fill = fill };
        Assert.Equal(count, task.count);
    }

    [Fact]
    public void Unclaimed_tasks_sort_first_by_fill_then_claimed_ones_by_id()
    {
        var tasks = new List<TaskData>
        {
            new() { id = 4, claimed = true, count = 1, targetNumber = 1 },
            new() { id = 7, count = 5, targetNumber = 10 },
            new() { id = 2, claimed = true, count = 1, targetNumber = 1 },
            new() { id = 9, count = 1, targetNumber = 10 },
        };
        tasks.Sort();
        // Among the unclaimed, 9 is at 0.1 and 7 at 0.5, so the lower fill leads; the claimed
        // follow as 2, 4.
        Assert.Equal([9, 7, 2, 4], tasks.Select(t => t.id));
    }

    [Fact]
    public void Progress_adds_or_sets_the_count_tells_the_listener_and_ignores_unknown_ids()
    {
        var data = new AchievementData { achievements = [new TaskData { id = 1, targetNumber = 10, count = 3 }] };
        var told = new List<int>();
        data.onTaskUpdated = t => told.Add(t.count);

        data.AddProgress(1, 4);
        data.SetProgress(1, 10);
        data.AddProgress(5, 1);
        data.SetProgress(5, 1);

        // 3 + 4 = 7, then set to 10; the calls for id 5 neither throw nor tell the listener.
        Assert.Equal([7, 10], told);
        Assert.Equal(1, data.CountNotices());
        Assert.True(data.Get(1)!.Claimable());
    }
}
