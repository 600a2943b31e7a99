/*
 * Checks how stage numbers beyond the level list are mapped back into it, first as plain
 * arithmetic and then through a real load of the shipped campaign.
 */
namespace Gloopvale.Tests.Gameplay;

public sealed class LoopedLevelTests
{
    /// <summary>
    /// Rows are stage, list length, expected index. With 100 levels the loop covers 60 to 99, so
    /// 139 ends a round and 140 opens the next; with 20 it covers 10 to 19.
    /// </summary>
    [Theory]
    [InlineData(99, 100, 99)]
    [InlineData(100, 100, 60)]
    [InlineData(139, 100, 99)]
    [InlineData(140, 100, 60)]
    [InlineData(20, 20, 10)]
    [InlineData(29, 20, 19)]
    [InlineData(30, 20, 10)]
    [InlineData(60, 60, 10)]
    [InlineData(10, 10, 0)]
    [InlineData(23, 5, 3)]
    public void A_stage_past_the_list_plays_a_level_of_its_loop(int stage, int count, int index) =>
        Assert.Equal(index, StageManager.CalculateLoopedLevel(stage, count, StageManager.LOOP_START_INDEX));

    [Theory]
    [InlineData(20)]
    [InlineData(60)]
    [InlineData(61)]
    [InlineData(1)]
    public void Every_stage_plays_a_level_of_the_list(int count)
    {
        for (var stage = 0; stage < 1000; stage++)
        {
            Assert.InRange(StageManager.CalculateLoopedLevel(stage, count, StageManager.LOOP_START_INDEX), 0, count - 1);
        }
    }

    [Fact]
    public void Past_the_shipped_campaign_the_load_plays_the_looped_level_and_says_so()
    {
        using var run = new LevelRun();
        Assert.Equal(100, run.Database.allLevels.Count);

        run.Load(LevelRun.Level(90), stageIndex: 125);

        // The level passed to Load is replaced: 125 is 25 past the end, and 60 + 25 gives 85.
        Assert.Same(run.Database.allLevels[85], run.Loaded[^1].levelDefinition);
        Assert.Contains(run.Host.Logs.Entries, e => e.Message == "Looped Stage: 125 -> 85");
    }
}
