/*
 * Checks the score a StageHelper gives a level: the length of the walk from the origin that eats
 * the mission edibles, cut to a whole number. Each test lays edibles on one block, bakes the stage
 * with a helper beside it, and compares the score with the stops in the helper's path. Score does
 * this for unshuffled levels; the shuffle test bakes by itself, because there the bake must do the
 * scoring.
 */
using System.Numerics;
using static Gloopvale.LevelGeneratorSlot.SlotSize;

namespace Gloopvale.Tests.Gameplay.Difficulty;

public sealed class DifficultyScoreTests : IDisposable
{
    private readonly StageRig m_rig = new();

    /// <summary>
    /// The sizes decide the routes below: size 1 is eatable from the start, while the apple's size
    /// 2 needs the eater to reach level 2. The experience values decide how soon that happens.
    /// </summary>
    public DifficultyScoreTests()
    {
        m_rig.Edible("Cherry", size: 1).xp = 1;
        m_rig.Edible("Pea", size: 1).xp = 3;
        m_rig.Edible("Apple", size: 2).xp = 4;
    }

    [Fact]
    public void A_level_without_missions_scores_0_with_the_origin_alone_on_its_route()
    {
        var helper = Score(Level([], ("Cherry", 5f, 0f), ("Pea", 0f, 7f)), out var score);

        Assert.Equal(0, score);
        Assert.Equal(0, helper.originalHardnessScore);
        Assert.Equal([Vector3.Zero], helper.path.Select(p => p.position));
    }

    [Fact]
    public void Missions_eatable_at_once_are_visited_nearest_first_and_what_the_walk_passes_is_eaten_on_the_way()
    {
        // The cherry 3 east is nearer than the one 5 west; the pea half a metre off the second leg is swallowed in passing.
        var helper = Score(Level(["Cherry"], ("Cherry", -5f, 0f), ("Cherry", 3f, 0f), ("Pea", -2f, 0.5f)), out var score);

        // 3 to the near cherry, then 8 back across the origin to the one at -5. Both cherries are
        // visited although the mission's count is 1: the walk goes by kind, not by count.
        Assert.Equal(11, score);
        Assert.Equal([Vector3.Zero, new Vector3(3f, 0f, 0f), new Vector3(-5f, 0f, 0f)], helper.path.Select(p => p.position), new VectorNear());
        // A passed edible is recorded apart from the path, so it adds neither a stop nor length.
        var passed = Assert.Single(helper.additionalDraw);
        Assert.Equal(new Vector3(-2f, 0f, 0.5f), passed.position, new VectorNear());
        // A stop made for a mission is blue; one made to grow has another colour, as the apple's
        // test shows.
        Assert.Equal(new Puddle.Maths.Color(0f, 0f, 1f, 1f), helper.path[^1].color);
    }

    [Fact]
    public void A_mission_too_big_to_eat_is_reached_by_growing_on_the_nearest_others_first()
    {
        // The pea's 3 experience takes the eater to level 2, from where the apple 10 north of the origin is eatable.
        var helper = Score(Level(["Apple"], ("Apple", 0f, 10f), ("Pea", 4f, 0f), ("Cherry", 30f, 0f)), out var score, [3, 100, 100]);

        // 4 to the pea, then the root of 4² + 10² = 116, about 10.77, to the apple. The sum of
        // 14.77 is cut to 14, not rounded up.
        Assert.Equal((int)(4f + MathF.Sqrt(116f)), score);
        Assert.Equal([Vector3.Zero, new Vector3(4f, 0f, 0f), new Vector3(0f, 0f, 10f)], helper.path.Select(p => p.position), new VectorNear());
        Assert.Equal(new Puddle.Maths.Color(1f, 0.92156863f, 0.015686275f, 1f), helper.path[1].color);
    }

    [Fact]
    public void A_mission_that_can_never_be_eaten_ends_the_route_where_the_eater_is_stuck()
    {
        var helper = Score(Level(["Apple"], ("Apple", 0f, 10f), ("Cherry", 2f, 0f)), out var score);

        // The cherry's 1 experience falls short of the 100 for level 2, so the walk ends there and
        // the 2 already walked still counts.
        Assert.Equal(2, score);
        Assert.Equal(2, helper.path.Count);
    }

    [Fact]
    public void Past_the_growth_table_the_eater_stops_levelling_and_the_score_still_completes()
    {
        // One entry only: the pea takes the eater to level 2, after which no requirement exists.
        var helper = Score(Level(["Cherry"], ("Pea", 1f, 0f), ("Cherry", 20f, 0f), ("Cherry", 40f, 0f), ("Pea", 60f, 0f)), out var score, [3]);

        // The pea at 1 lies on the way and makes no stop, so the path is the origin, 20 and 40.
        // The pea at 60 lies past the last mission and is left.
        Assert.Equal(40, score);
        Assert.Equal(3, helper.path.Count);
    }

    [Fact]
    public void Shuffling_beside_a_helper_scores_the_shuffle_and_emptying_the_stage_clears_both_scores()
    {
        var level = Level(["Cherry"], ("Cherry", 6f, 0f));
        level.shuffleSeed = 99;
        var stage = m_rig.Make(level);
        var helper = Helper(stage, [10, 10]);
        m_rig.Bake(stage);

        // Nothing here calls the scoring itself: the bake did it. The cherry is 6 from the origin,
        // a distance that turning its block about the origin leaves unchanged.
        Assert.Equal(6, helper.hardnessScore);
        // Set by hand so that the clearing below has a value other than 0 to remove.
        helper.originalHardnessScore = 6;
        stage.CleanLevelContent();

        Assert.Equal((0, 0), (helper.originalHardnessScore, helper.hardnessScore));
        Assert.Empty(helper.path);
    }

    [Fact]
    public void The_smallest_size_of_an_empty_list_is_above_every_edible()
    {
        Assert.Equal(StageHelper.NO_SIZE, StageHelper.FindMinSize([]));
        Assert.Null(StageHelper.FindClosestEdible(Vector3.One, []).Edible);
    }

    public void Dispose() => m_rig.Dispose();

    private StageHelper Score(LevelDefinition level, out int score, int[]? table = null)
    {
        var stage = m_rig.Make(level);
        var helper = Helper(stage, table ?? [100, 100, 100]);
        // The helper must have its stage and growth table before this, and the edibles must be
        // baked before the score is asked for.
        m_rig.Bake(stage, shuffle: false);
        score = helper.CalculateHardnessScore(true);
        return helper;
    }

    private static StageHelper Helper(Stage stage, int[] table)
    {
        var helper = stage.SceneObject.AddComponent<StageHelper>();
        helper.stage = stage;
        helper.holeConfig = new HoleConfig { RequiredXpPerLevel = table };
        return helper;
    }

    // One big block at the origin holding the edibles; the missions ask for one of each kind named.
    private LevelDefinition Level(string[] missions, params (string Id, float X, float Z)[] items)
    {
        var level = m_rig.Level(StageRig.Layout([(Big, 0f, 0f, 0f)], [.. items.Select(i => (i.Id, 0, i.X, i.Z, 0f))]));
        level._recipeList = [.. missions.Select(m => new RecipeItem { Id = m, Count = 1 })];
        return level;
    }

    private sealed class VectorNear : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.01f;

        /// <summary>
        /// Vectors that count as equal must share a hash code, and two within the tolerance can
        /// differ in any digit, so one constant serves for all.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
