/*
 * Builds stages from small layouts and checks what comes out: blocks, edibles, ground look,
 * special spawns, spikes, the win-streak burst, indicators and cleanup. A test first registers its
 * edibles with the StageRig, then makes a level over a layout, then builds the stage and inspects
 * it. Build does making and baking in one go; tests that must set something on the stage in
 * between, or expect the bake to fail, call Make and Bake themselves. The Spawn and SpikeStage
 * helpers hold the set-ups that several tests share.
 */
using System.Numerics;
using Gloopvale.Config;
using Gloopvale.Data;
using Puddle.Assets;
using Puddle.Maths;
using Puddle.Physics;
using Puddle.Rendering;
using Puddle.UI.Indicators;
using static Gloopvale.GameSettings.FallingItemSetType;
using static Gloopvale.LevelGeneratorSlot.SlotSize;

namespace Gloopvale.Tests.Gameplay;

public sealed class StageBuildTests : IDisposable
{
    private readonly StageRig m_rig = new();

    [Fact]
    public void A_level_with_seed_0_and_no_spawns_is_built_as_its_layout_then_fitted_under_its_edibles()
    {
        m_rig.Edible("Cherry", FRUITS);
        m_rig.Edible("Pea", VEGETABLES);
        var layout = StageRig.Layout(
            [(Big, 0f, 0f, 0f), (Medium, 10f, 20f, 90f)],
            ("Cherry", 0, -20f, -10f, 30f), ("Pea", 1, 20f, 30f, 0f), ("Cherry", 1, 8f, 22f, 45f));
        layout.InstantiateData![0].itemData![0].sk = true;

        var stage = m_rig.Build(m_rig.Level(layout));

        Assert.False(stage.shuffled);
        Assert.Equal([0, 1], stage.blocks.Keys);
        Assert.Equal(new Vector3(10f, 0f, 20f), stage.blocks[1].Transform.Position);
        Assert.Equal(90f, stage.blocks[1].Transform.EulerAngles.Y, 0.01f);
        // The layout groups placements by item id, so both cherries come before the pea although
        // the pea was listed between them. SpawnIndex follows this grouped order.
        Assert.Equal(["Cherry", "Cherry", "Pea"], stage.allEdibles.Select(e => e.edibleDefinition!.id));
        Assert.Equal([0, 1, 2], stage.allEdibles.Select(e => e.SpawnIndex));
        var (first, second, pea) = (stage.allEdibles[0], stage.allEdibles[1], stage.allEdibles[2]);
        Assert.Same(stage.blocks[0].Transform, first.Transform.Parent);
        Assert.Same(stage.blocks[1].Transform, second.Transform.Parent);
        Assert.Equal((1, 1), (second.BlockIndex, pea.BlockIndex));
        // Placements are world coordinates: the cherry stands at (8, 0, 22) and keeps its own yaw
        // of 45, even though its parent block sits at (10, 0, 20) turned by 90.
        Assert.True(Vector3.Distance(new Vector3(8f, 0f, 22f), second.Transform.Position) < 1e-4f);
        Assert.Equal(45f, second.Transform.EulerAngles.Y, 0.01f);
        Assert.Same(stage, first.level);

        // As placed (a resting woken edible is put back to sleep half a second later, so the live flag depends on
        // how many frames the build took): the state each edible started with.
        m_rig.Game.Host.Advance();
        Assert.Equal((true, false), (first.rbKinematic, pea.rbKinematic));

        // Edibles from x -20 to 20 and z -10 to 30: a map of (50 x 1.4 / 200) centred on (0, 0, 10).
        Assert.Equal(new Vector3(0.35f), stage.mapParent!.LocalScale);
        Assert.Equal(new Vector3(0f, 0f, 10f), stage.mapParent.Position);

        // Two cherries over one pea: the fruit floor.
        Assert.Equal(FRUITS, stage.MainFamily());
        var fruitFloor = AssetLibrary.Current.LoadAsync<StageGroundLook>("Ground_Fruits").WaitForCompletion()!;
        Assert.Same(fruitFloor, stage.GroundLook);
        Assert.Equal(fruitFloor.color, stage.groundRenderer!.tint);
        Assert.Equal(fruitFloor.patternScale, stage.groundRenderer.Properties.GetFloat(Material.PatternScale));
    }

    [Fact]
    public void Among_families_of_equal_count_the_one_met_last_dresses_the_ground_and_coins_count_for_none()
    {
        m_rig.Edible("Pea", VEGETABLES);
        m_rig.Edible("Cherry", FRUITS);
        m_rig.Edible("Coin", COIN);
        // One pea and one cherry tie, and the cherry comes later. The two coins would outnumber
        // both if they were counted.
        var stage = m_rig.Build(m_rig.Level(StageRig.Layout(
            [(Big, 0f, 0f, 0f)], ("Pea", 0, 1f, 1f, 0f), ("Cherry", 0, 2f, 2f, 0f), ("Coin", 0, 3f, 3f, 0f), ("Coin", 0, 4f, 4f, 0f))));

        Assert.Equal(FRUITS, stage.MainFamily());
    }

    [Fact]
    public void Missing_content_costs_only_its_own_items_each_with_a_log_line()
    {
        m_rig.Edible("Cherry");
        // Ghost is in the catalogue without a template, and Rock has a template without an Edible
        // component. Both end in the same "Prefab not found" line.
        m_rig.Edible("Ghost", withTemplate: false);
        m_rig.Edible("Rock", withEdible: false);
        var stage = m_rig.Build(m_rig.Level(StageRig.Layout(
            [(Big, 0f, 0f, 0f)],
            ("Unknown", 0, 1f, 1f, 0f), ("Ghost", 0, 1f, 2f, 0f), ("Rock", 0, 1f, 3f, 0f), ("Cherry", 7, 5f, 5f, 0f), ("Cherry", 0, 1f, 4f, 0f))));

        // Of five placements only the two cherries survive. The one naming block 7 comes first in
        // their group, so it is index 0: it is kept at its place, just without a parent.
        Assert.Equal(2, stage.GetAllEdibleCount());
        var stray = stage.allEdibles[0];
        Assert.Null(stray.Transform.Parent);
        Assert.True(Vector3.Distance(new Vector3(5f, 0f, 5f), stray.Transform.Position) < 0.01f);
        var errors = m_rig.Host.Logs.Entries.Select(l => l.Message).ToList();
        Assert.Contains("Edible not found in the catalogue: Unknown", errors);
        Assert.Contains("Prefab not found for Ghost", errors);
        Assert.Contains("Prefab not found for Rock", errors);
        Assert.Contains("Block not found for 7", errors);
    }

    [Fact]
    public void A_layout_without_its_block_list_ends_the_build()
    {
        var level = m_rig.Level("""{"InstantiateData":[]}""");
        // Made and baked in separate steps so that the assert covers the bake alone. Bake takes
        // the result through the awaiter, which rethrows the original exception unwrapped.
        var stage = m_rig.Make(level);
        Assert.Throws<InvalidDataException>(() => m_rig.Bake(stage));
    }

    [Fact]
    public void Bomb_tiers_one_to_three_by_weight_give_about_a_quarter_of_tier_1_and_the_rest_tier_3()
    {
        m_rig.Edible("Cherry");
        m_rig.Edible("Malus_Bomb", OTHER_ITEMS);
        // Weights 1 and 3 give tier 1 a chance of 1 / (1 + 3), so about 200 of 800 bombs. The
        // accepted share of 0.2 to 0.3 is 160 to 240, over three standard deviations either way
        // for independent draws. Tier 2 is not listed and must not turn up.
        var tiers = new List<BombConfig.BombTierConfig> { new() { tier = 1, weight = 1f }, new() { tier = 3, weight = 3f } };
        var stage = Spawn(new SpecialEdibleSpawn { edibleID = "Malus_Bomb", spawnCount = 800, bombTierConfigs = tiers });

        // The first two edibles are the cherries that Spawn lays out; special spawns follow them.
        // The other tests that use Spawn skip two for the same reason.
        var bombs = stage.allEdibles.Skip(2).ToList();
        Assert.Equal(800, bombs.Count);
        Assert.All(bombs, b => Assert.Contains(b.actualSize, new[] { 1f, 3f }));
        Assert.InRange(bombs.Count(b => b.actualSize == 1f) / 800f, 0.2f, 0.3f);
        // The size is applied to the first child, which is the model in the rig's templates, not
        // to the edible's root.
        Assert.All(bombs, b => Assert.Equal(new Vector3(b.actualSize), b.Transform.GetChild(0).LocalScale));
        Assert.All(bombs, b => Assert.Same(stage.Transform, b.Transform.Parent));
    }

    /// <summary>
    /// With both bounds at -1 the levels run from 2 to 5; with 3 and 3 they are always 3, so the
    /// upper bound is included.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, 2, 5)]
    [InlineData(3, 3, 3, 3)]
    public void A_special_spawn_without_tiers_gets_eat_levels_in_its_range(int min, int max, int low, int high)
    {
        m_rig.Edible("Cherry");
        m_rig.Edible("Coin", COIN, size: 1);
        var stage = Spawn(new SpecialEdibleSpawn { edibleID = "Coin", spawnCount = 200, minLevel = min, maxLevel = max });

        var levels = stage.allEdibles.Skip(2).Select(e => (int)e.actualSize).ToHashSet();
        // Comparing sets checks two things: no level falls outside the range, and each level in it
        // occurs. The 200 spawns make a missing level very unlikely.
        Assert.Equal(Enumerable.Range(low, high - low + 1).ToHashSet(), levels);
        Assert.All(stage.allEdibles.Skip(2), e => Assert.True(e.manualSize));
    }

    [Fact]
    public void An_empty_tier_list_keeps_the_definition_size_and_a_collection_index_past_the_list_spawns_nothing()
    {
        m_rig.Edible("Cherry");
        m_rig.Edible("Malus_Bomb", OTHER_ITEMS, size: 4);
        var stage = Spawn(
            new SpecialEdibleSpawn { edibleID = "Malus_Bomb", spawnCount = 3, bombTierConfigs = [] },
            new SpecialEdibleSpawn { collectionDatabaseIndex = 99, spawnCount = 5 },
            new SpecialEdibleSpawn { edibleID = "Nothing", spawnCount = 5 });

        var bombs = stage.allEdibles.Skip(2).ToList();
        Assert.Equal(3, bombs.Count);
        Assert.All(bombs, b => Assert.False(b.manualSize));
        // Neither bad entry ends the build: each adds no edible and gets its own log line.
        Assert.Contains(m_rig.Host.Logs.Entries, l => l.Message.StartsWith("Collection item 99 not found", StringComparison.Ordinal));
        Assert.Contains(m_rig.Host.Logs.Entries, l => l.Message == "Edible not found in the catalogue: Nothing");
    }

    /// <summary>
    /// The push applies strictly between -3 and 3: 2.4 becomes 5.4 and -2.4 becomes 0.6, while 3
    /// and -3 themselves stay put.
    /// </summary>
    [Theory]
    [InlineData(2.4f, 5.4f)]
    [InlineData(-2.4f, 0.6f)]
    [InlineData(3f, 3f)]
    [InlineData(-3f, -3f)]
    public void A_random_ground_coordinate_near_the_middle_line_is_pushed_three_units_up(float drawn, float placed) =>
        Assert.Equal(placed, Stage.PushOffCentre(drawn), 0.0001f);

    [Fact]
    public void Special_spawns_land_within_the_edibles_extents_on_the_ground()
    {
        m_rig.Edible("Cherry");
        m_rig.Edible("Coin", COIN);
        var stage = Spawn(new SpecialEdibleSpawn { edibleID = "Coin", spawnCount = 100 });

        Assert.All(stage.allEdibles.Skip(2), c =>
        {
            var p = c.Transform.Position;
            Assert.Equal(0f, p.Y);
            // The two cherries span -10 to 10 on both axes. The upper limit allows 3 more, the
            // length of the push away from the middle.
            Assert.InRange(p.X, -10f, 13f);
            Assert.InRange(p.Z, -10f, 13f);
            // Pushing every draw between -3 and 3 up by 3 leaves the open strip from -3 to 0 empty
            // on each axis.
            Assert.False(p.X is > -3f and < 0f || p.Z is > -3f and < 0f);
        });
    }

    /// <summary>
    /// An extra hard level wants two sets but gets no more than it has big blocks, hence 1 for a
    /// single one. A hard level gets one set and a normal level none.
    /// </summary>
    [Theory]
    [InlineData(LevelDefinition.EXTRAHARD_TYPE, 1, 1)]
    [InlineData(LevelDefinition.EXTRAHARD_TYPE, 3, 2)]
    [InlineData(LevelDefinition.HARD_TYPE, 3, 1)]
    [InlineData(LevelDefinition.NORMAL_TYPE, 3, 0)]
    public void Hard_levels_put_spike_sets_on_different_big_blocks(string type, int bigBlocks, int sets)
    {
        var stage = SpikeStage(type, bigBlocks);

        var spiked = stage.blocks.Values.Where(b => b.hasSpike).ToList();
        Assert.Equal(sets, spiked.Count);
        Assert.All(spiked, b => Assert.Equal(Big, b.blockData.Size));
        // Ties the flag to the scene: a flagged block has exactly one spike child, so two sets
        // cannot share a block, and the others have none.
        Assert.All(stage.blocks.Values, b => Assert.Equal(b.hasSpike ? 1 : 0, b.Transform.Children.Count(c => c.SceneObject.Name.StartsWith("Spikes", StringComparison.Ordinal))));
    }

    /// <summary>
    /// Each row breaks a single condition and keeps the rest as in the test above, where a hard
    /// level does get spikes: a coin level, the switch at 0, or 29 completed levels instead of 30.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 30)]
    [InlineData(false, 0, 30)]
    [InlineData(false, 1, 29)]
    public void A_hard_level_gets_no_spikes_on_a_coin_level_with_the_switch_off_or_before_thirty_levels(bool coin, int spikeSwitch, int stage)
    {
        var built = SpikeStage(LevelDefinition.HARD_TYPE, 2, coin, spikeSwitch, stage);
        Assert.DoesNotContain(built.blocks.Values, b => b.hasSpike);
    }

    [Fact]
    public void The_win_streak_burst_throws_pairs_to_alternating_sides_ever_further()
    {
        m_rig.Edible("Cherry");
        m_rig.Edible(Stage.CHRONO_ID, POWER_UP);
        m_rig.Edible(Stage.LIGHTNING_ID, POWER_UP);
        var stage = Spawn(count: 3);
        var thrown = new List<(string Id, Vector3 Velocity)>();
        // Starts past the two cherries, so only thrown items are recorded.
        var seen = 2;
        m_rig.Game.RunUntil(
            () =>
            {
                // A pair gets its speeds the frame after it appears, before gravity or a step has touched x and z.
                for (; seen < stage.allEdibles.Count && stage.allEdibles[seen].GetComponent<Body>()!.Velocity.Z > 0f; seen++)
                {
                    thrown.Add((stage.allEdibles[seen].edibleDefinition!.id, stage.allEdibles[seen].GetComponent<Body>()!.Velocity));
                }

                return thrown.Count == 6;
            },
            "the burst");

        Assert.Equal(Enumerable.Repeat(new[] { Stage.CHRONO_ID, Stage.LIGHTNING_ID }, 3).SelectMany(p => p), thrown.Select(t => t.Id));
        // Each pair is thrown 3.5 faster sideways and 5 faster forwards than the one before: 2,
        // 5.5, 9 and 15, 20, 25. The side that the first item of a pair takes flips from pair to
        // pair.
        float[] sideways = [-2f, 2f, 5.5f, -5.5f, -9f, 9f];
        float[] forward = [15f, 15f, 20f, 20f, 25f, 25f];
        for (var i = 0; i < 6; i++)
        {
            Assert.Equal(sideways[i], thrown[i].Velocity.X, 0.05f);
            Assert.Equal(forward[i], thrown[i].Velocity.Z, 0.05f);
        }

        // Thrown items start as triggers, which do not collide, and must have turned solid within
        // a further 0.3 seconds.
        Assert.All(stage.allEdibles.Skip(2), e => Assert.True(e.GetComponent<Body>()!.Shapes[0].IsTrigger));
        m_rig.Host.AdvanceSeconds(0.3);
        Assert.All(stage.allEdibles.Skip(2), e => Assert.False(e.GetComponent<Body>()!.Shapes[0].IsTrigger));
    }

    [Fact]
    public void Mission_indicators_mark_the_missions_edibles_until_hidden()
    {
        m_rig.Edible("Cherry");
        m_rig.Edible("Pea", VEGETABLES);
        var level = m_rig.Level(StageRig.Layout([(Big, 0f, 0f, 0f)], ("Cherry", 0, 1f, 1f, 0f), ("Pea", 0, 2f, 2f, 0f), ("Cherry", 0, 3f, 3f, 0f)));
        level._recipeList = [new RecipeItem("Cherry", 2)];
        var stage = m_rig.Build(level);

        stage.ShowMissionIndicator();
        Assert.Equal(2, stage.markedEdibles.Count);
        Assert.All(stage.markedEdibles, m => Assert.Equal(("Cherry", true, Color.White), (m.GetComponent<Edible>()!.edibleDefinition!.id, m.ShowDistance, m.Color)));

        stage.HideMissionIndicator();
        // A frame runs before the components are looked up, so the check does not rely on their
        // removal being immediate.
        m_rig.Host.Advance();
        Assert.Empty(stage.markedEdibles);
        Assert.All(stage.allEdibles, e => Assert.Null(e.GetComponent<IndicatorTarget>()));
    }

    [Fact]
    public void A_stage_gives_back_what_it_loaded_when_it_goes_and_emptying_it_takes_its_content()
    {
        m_rig.Edible("Cherry");
        var layout = StageRig.Layout([(Big, 0f, 0f, 0f)], ("Cherry", 0, 1f, 1f, 0f));
        layout.SpawnerData!.Add(new SpawnerData { Pos = new SerializedVector3(4f, 0f, 4f), Rot = new SerializedVector3(0f, 90f, 0f) });
        var stage = m_rig.Build(m_rig.Level(layout));
        Assert.Equal(new Vector3(4f, 0f, 4f), stage.spawnerDictionary[0].Transform.Position);
        // Copied into a list of its own, so the handles can still be checked after the stage has
        // been destroyed.
        var handles = stage.loadedHandles.ToList();
        Assert.Equal(3, handles.Count);

        stage.CleanLevelContent();
        // Cleaning empties the collections and removes the block and spawner objects, but leaves
        // the stage itself alive. The handles are checked only after the stage is destroyed.
        Assert.Equal((0, 0, 0, false), (stage.GetAllEdibleCount(), stage.blocks.Count, stage.spawnerDictionary.Count, stage.shuffled));
        Assert.Null(stage.Transform.Find("Block 0"));
        Assert.Null(stage.Transform.Find("Spawners"));

        Puddle.Scenes.EngineObject.Destroy(stage.SceneObject);
        m_rig.Host.Advance();
        Assert.All(handles, h => Assert.False(h.IsValid));
    }

    public void Dispose() => m_rig.Dispose();

    // A stage of two cherries at (-10, -10) and (10, 10) with the given special spawns and burst.
    private Stage Spawn(params SpecialEdibleSpawn[] spawns) => Spawn(0, spawns);

    /// <summary>
    /// The caller must have registered "Cherry" first. The two cherries fix the extents that
    /// special spawns are scattered over, and the count asks for that many pairs in the burst.
    /// </summary>
    private Stage Spawn(int count, params SpecialEdibleSpawn[] spawns)
    {
        var level = m_rig.Level(StageRig.Layout([(Big, 0f, 0f, 0f)], ("Cherry", 0, -10f, -10f, 0f), ("Cherry", 0, 10f, 10f, 0f)));
        return m_rig.Build(level, new LoadStageParameter { levelDefinition = level, specialSpawns = [.. spawns], powerSpawnUpCount = count });
    }

    /// <summary>
    /// The defaults meet each condition for spikes apart from the level type, so a test changes
    /// only what it is about. The switch and the save are set before the build, which depends on
    /// them.
    /// </summary>
    private Stage SpikeStage(string type, int bigBlocks, bool coin = false, int spikeSwitch = 1, int completed = 30)
    {
        m_rig.Edible("Cherry");
        ABTestManager.Create().Spike.Value = spikeSwitch;
        SaveDataCollection.Instance.player.data = new PlayerData { stage = completed };
        // Big blocks stand 20 apart from x 0 upwards. The medium one at -20 is there to be passed
        // over, since spikes belong on big blocks only.
        var blocks = Enumerable.Range(0, bigBlocks).Select(i => (Big, i * 20f, 0f, 0f)).Append((Medium, -20f, 0f, 0f)).ToArray();
        var level = m_rig.Level(StageRig.Layout(blocks, ("Cherry", 0, 1f, 1f, 0f)), type: type);
        level.isCoinLevel = coin;
        var stage = m_rig.Make(level);
        // Assigned between making and baking, because the bake is what places the spikes. The
        // template's name is what the tests look for among a block's children.
        stage.spikeSet = Puddle.Scenes.SceneObject.CreateTemplate("Spikes");
        m_rig.Bake(stage);
        return stage;
    }
}
