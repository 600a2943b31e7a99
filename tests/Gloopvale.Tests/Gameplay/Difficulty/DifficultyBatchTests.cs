/*
 * Runs the whole difficulty batch on one small level and checks what it leaves in the level, the
 * stage and the log. The stage, its helper and the batch sit on one scene object and are wired by
 * hand, and frames are then advanced until the batch's task completes.
 */
using Puddle.Scenes;
using static Gloopvale.LevelGeneratorSlot.SlotSize;

namespace Gloopvale.Tests.Gameplay.Difficulty;

public sealed class DifficultyBatchTests : IDisposable
{
    private readonly StageRig m_rig = new();

    [Fact]
    public void The_batch_keeps_the_authored_score_through_its_reshuffles_and_stores_both_scores_and_the_seed()
    {
        m_rig.Edible("Cherry").xp = 1;
        var level = m_rig.Level(StageRig.Layout([(Big, 0f, 0f, 0f), (Big, 20f, 0f, 0f)], ("Cherry", 0, 4f, 0f, 0f), ("Cherry", 1, 20f, 0f, 0f)));
        ((EngineObject)level).Name = "Level_T";
        level._recipeList = [new RecipeItem { Id = "Cherry", Count = 2 }];
        m_rig.Database.allLevels = [level];

        var stage = m_rig.Make(level);
        var helper = stage.SceneObject.AddComponent<StageHelper>();
        helper.stage = stage;
        helper.holeConfig = new HoleConfig { RequiredXpPerLevel = [100, 100] };
        var batch = stage.SceneObject.AddComponent<AutoHardnessCalculation>();
        batch.Stage = stage;
        batch.StageHelper = helper;

        var run = batch.BatchCalculateAsync();
        // The task makes its progress as the rig advances frames, so it is driven here rather than
        // awaited.
        m_rig.Game.RunUntil(() => run.IsCompleted, "the batch");
        Assert.True(run.IsCompletedSuccessfully, run.Exception?.ToString());

        // As authored: 4 metres to the first cherry, 16 more to the second.
        Assert.Equal(20, level.hardnessScore);
        // The test does not choose the seed, so the shuffled score is held to bounds and not to
        // one value.
        Assert.InRange(level.hardnessScoreShuffled, 1, 40);
        Assert.NotEqual(0, level.shuffleSeed);
        Assert.Empty(stage.allEdibles);
        Assert.Empty(stage.blocks);
        var logs = m_rig.Host.Logs.Entries.Select(e => e.Message).ToList();
        Assert.Contains("Level Level_T hardness: 20", logs);
        Assert.Equal("Batch calculation done.", logs.Last(l => l.StartsWith("Batch", StringComparison.Ordinal)));
    }

    public void Dispose() => m_rig.Dispose();
}
