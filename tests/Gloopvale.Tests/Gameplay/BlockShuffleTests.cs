/*
 * Checks how a stage shuffles its blocks: which places they may trade, how they turn, and how the
 * seed decides the result. Each test builds a stage through the shared StageRig from the same four
 * blocks and one cherry, with the seed stored on the level definition. A build shuffles by itself
 * when that seed is not 0, while Stage.Shuffle does it on request and writes a new seed back to
 * the level.
 */
using System.Numerics;
using Puddle.Scenes;
using static Gloopvale.LevelGeneratorSlot.SlotSize;

namespace Gloopvale.Tests.Gameplay;

public sealed class BlockShuffleTests : IDisposable
{
    /// <summary>
    /// Each entry is size, x, z and yaw. Only Big occurs twice, so the medium and small blocks have
    /// no partner and must keep their places.
    /// </summary>
    private static readonly (LevelGeneratorSlot.SlotSize, float, float, float)[] Blocks =
        [(Big, 0f, 0f, 0f), (Medium, 20f, 0f, 30f), (Big, 40f, 0f, 90f), (Small, 60f, 0f, 0f)];

    private readonly StageRig m_rig = new();

    /// <summary>
    /// The layout in Level refers to Cherry, so the edible is registered before any stage is built.
    /// </summary>
    public BlockShuffleTests() => m_rig.Edible("Cherry");

    [Fact]
    public void Blocks_trade_places_only_within_their_size_class_and_turn_by_quarters_with_their_edibles()
    {
        var stage = m_rig.Build(Level(seed: 12345));

        Assert.True(stage.shuffled);
        var places = Blocks.Select(b => new Vector3(b.Item2, 0f, b.Item3)).ToList();
        Assert.Equal(places[1], stage.blocks[1].Transform.Position);
        Assert.Equal(places[3], stage.blocks[3].Transform.Position);
        // Compared as sets, because the seed may either swap the two big blocks or leave them
        // where they are.
        Assert.Equal(new[] { places[0], places[2] }.ToHashSet(), new[] { stage.blocks[0].Transform.Position, stage.blocks[2].Transform.Position }.ToHashSet());

        // Each block's yaw is its partner's plus a whole number of quarter turns.
        for (var i = 0; i < 4; i++)
        {
            var block = stage.blocks[i].Transform;
            // A block takes over the yaw of the place it moved to, so the partner is looked up by
            // position. For example, a block at x 40 with yaw 180 gives 180 - 90 = 90, and a
            // remainder of 0. Rounding can also leave a remainder just under 90, so both ends are
            // accepted.
            var partner = Blocks.Single(b => new Vector3(b.Item2, 0f, b.Item3) == block.Position).Item4;
            var turn = (block.EulerAngles.Y - partner + 360f) % 90f;
            Assert.True(turn < 0.02f || turn > 89.98f, $"block {i} turned {block.EulerAngles.Y} from {partner}");
        }

        // The cherry on block 0 stayed 2 units along the block's own x.
        var cherry = stage.allEdibles[0].Transform;
        Assert.True(Vector3.Distance(stage.blocks[0].Transform.TransformPoint(new Vector3(2f, 0f, 0f)), cherry.Position) < 0.01f);
    }

    [Fact]
    public void One_seed_gives_one_arrangement_and_another_seed_usually_another()
    {
        var first = Arrangement(m_rig.Build(Level(seed: 777)));
        var again = Arrangement(m_rig.Build(Level(seed: 777)));
        Assert.Equal(first, again);

        // With so few blocks, one other seed could by chance give the same arrangement, so six are
        // tried and a single difference is enough.
        var others = Enumerable.Range(1, 6).Select(s => Arrangement(m_rig.Build(Level(seed: s * 1000)))).ToList();
        Assert.Contains(others, a => !a.SequenceEqual(first));
    }

    [Fact]
    public void A_seed_of_0_is_never_shuffled_by_the_build_and_shuffling_by_hand_draws_one()
    {
        var level = Level(seed: 0);
        var stage = m_rig.Build(level);
        Assert.False(stage.shuffled);
        Assert.Equal(0, level.shuffleSeed);

        // Works on the stage in place, so the flag and the drawn seed can be read straight after
        // the call.
        stage.Shuffle();
        Assert.True(stage.shuffled);
        Assert.NotEqual(0, level.shuffleSeed);
    }

    [Fact]
    public void Shuffling_a_shuffled_stage_rebuilds_it_under_a_new_seed()
    {
        var level = Level(seed: 5);
        var stage = m_rig.Build(level);
        var edibles = stage.allEdibles.ToList();

        stage.Shuffle();
        // Shuffling a stage that is already shuffled rebuilds it over later frames, so the test
        // waits for a cherry that is a different object from the old one.
        m_rig.Game.RunUntil(() => stage.allEdibles.Count == 1 && stage.allEdibles[0] != edibles[0], "the rebuild");

        Assert.NotEqual(5, level.shuffleSeed);
        Assert.True(stage.shuffled);
        Assert.Equal(4, stage.blocks.Count);
        Assert.False(edibles[0].IsAlive());
        // Exactly one Spawners child may remain; a second would mean that the rebuild left the old
        // contents behind.
        Assert.Single(stage.Transform.Children, c => c.SceneObject.Name == "Spawners");
    }

    [Fact]
    public void A_list_shuffle_keeps_every_item()
    {
        var list = Enumerable.Range(0, 50).ToList();
        Stage.Shuffle(list);
        Assert.Equal(Enumerable.Range(0, 50), list.Order());
        // Fifty items make it practically impossible for a random order to come out sorted.
        Assert.NotEqual(Enumerable.Range(0, 50), list);
    }

    public void Dispose() => m_rig.Dispose();

    /// <summary>
    /// Sorted by block key and with yaw rounded to whole degrees, so that two builds can be
    /// compared without dictionary order or float noise getting in.
    /// </summary>
    private static List<(Vector3, float)> Arrangement(Stage stage) =>
        [.. stage.blocks.OrderBy(b => b.Key).Select(b => (b.Value.Transform.Position, MathF.Round(b.Value.Transform.EulerAngles.Y)))];

    private LevelDefinition Level(int seed) => m_rig.Level(StageRig.Layout(Blocks, ("Cherry", 0, 2f, 0f, 0f)), seed);
}
