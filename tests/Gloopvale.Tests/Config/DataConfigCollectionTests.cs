/*
 * Checks the queries of DataConfigCollection over its configuration tables: chests around a point,
 * random quests, free rewards and notifications, and the building of reward lists. Most tests fill
 * a collection by hand with small rows from the helpers at the end, so that a reward value or id
 * tells which row was picked. The others load the shipped tables or a table written to a temporary
 * folder. Logs and stored preferences belong to the GameRun held by the test class.
 */
using Gloopvale.Config;
using Puddle.Maths;
using Puddle.Testing;

namespace Gloopvale.Tests.Config;

public sealed class DataConfigCollectionTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each case starts its own run and Dispose
    /// ends it.
    /// </summary>
    private readonly GameRun m_run = new();

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// A point that is reached exactly counts as the previous chest: level 10 gives 10 and 20. Past
    /// the last row, the made chests continue in steps of 10, the gap between the last two rows, so
    /// level 37 lies between 30 and 40.
    /// </summary>
    [Theory]
    [InlineData(0, null, 5)]
    [InlineData(7, 5, 10)]
    [InlineData(10, 10, 20)]
    [InlineData(20, 20, 30)]
    [InlineData(37, 30, 40)]
    public void Level_chests_around_a_point_and_made_ones_past_the_end(int level, int? previous, int next)
    {
        var config = new DataConfigCollection { levelChests = [Chest(5, 50), Chest(10, 100), Chest(20, 200)] };
        var seen = new HashSet<int>();
        // One call would show only one of the random rewards. If 50 and 100 are about equally
        // likely, forty calls miss one of them about once in 2^39 runs.
        for (var i = 0; i < 40; i++)
        {
            var (p, n) = config.GetNextLevelChest(level);
            Assert.Equal((previous, next), (p?.point, n!.point));
            seen.Add(n.rwValues[0]);
        }

        // Past the end, the rewards are those of a random entry other than the last, drawn at every call.
        Assert.Equal(level >= 20 ? [50, 100] : new[] { config.levelChests.First(c => c.point == next).rwValues[0] }, seen.Order());
    }

    /// <summary>
    /// Unlike level chests, made star chests are not kept on a fixed grid: the previous point is
    /// the star count itself and the next lies 20 further, the gap between rows 10 and 30. So 47
    /// stars give 47 and 67.
    /// </summary>
    [Theory]
    [InlineData(30, 30, 50)]
    [InlineData(47, 47, 67)]
    public void Star_chests_past_the_end_start_at_the_stars(int stars, int previous, int next)
    {
        var config = new DataConfigCollection { starChests = [Chest(10, 1), Chest(30, 2)] };
        var (p, n) = config.GetNextStarChest(stars);
        // The reward is sure to be 1, since the last row is left out of the draw and only one
        // other remains.
        Assert.Equal((previous, next, 1), (p!.point, n!.point, n.rwValues[0]));
    }

    [Fact]
    public void A_chest_table_of_one_entry_repeats_it_and_an_empty_one_gives_none()
    {
        // Level 9 is past the only chest, at 5. With no row besides the last to draw from, that
        // row's reward is used again.
        var config = new DataConfigCollection { levelChests = [Chest(5, 50)] };
        Assert.Equal(50, config.GetNextLevelChest(9).next!.rwValues[0]);
        config.levelChests = [];
        Assert.Equal((null, null), config.GetNextLevelChest(0));
        Assert.True(m_run.Host.Logs.Contains("the level chest table is empty"));
    }

    [Fact]
    public void The_daily_draw_gives_one_quest_per_type_and_a_types_last_row_only_when_alone()
    {
        // Task_Win has rows 1, 2 and 3, so its last row, 3, must not come up. Row 4 is the last of
        // its type too, but is drawn because it is the only one.
        var config = new DataConfigCollection
        {
            dailyQuests = [Quest(1, IDs.TaskType.Task_Win), Quest(4, IDs.TaskType.Task_Revive), Quest(2, IDs.TaskType.Task_Win), Quest(3, IDs.TaskType.Task_Win)],
        };
        var firsts = new HashSet<int>();
        for (var seed = 0; seed < 40; seed++)
        {
            // Seeding with each loop value makes the 40 draws repeatable, so the check that both 1
            // and 2 turn up cannot fail by chance.
            Rng.Seed(seed);
            var drawn = config.GetRandomDailyQuests();
            Assert.Equal(4, drawn[1].id);
            firsts.Add(drawn[0].id);
        }

        Assert.Equal([1, 2], firsts.Order());
        Assert.Empty(new DataConfigCollection().GetRandomDailyQuests());
    }

    [Fact]
    public void Free_rewards_are_drawn_by_weight_and_an_empty_table_gives_none()
    {
        // With weights 0, 3 and 1 the value 20 is expected in 3/4 of the draws, about 3000 of
        // 4000. The spread is about 27, so the band of 2700 to 3300 leaves ample room for chance,
        // and weight 0 must never be drawn.
        var config = new DataConfigCollection { freeRws = [Free(10, 0), Free(20, 3), Free(30, 1)] };
        var counts = new int[4];
        for (var i = 0; i < 4000; i++)
        {
            // The values 10, 20 and 30 become the indexes 1, 2 and 3; index 0 stays unused.
            counts[(int)config.GetRandomFreeReward()!.rwValue / 10]++;
        }

        Assert.Equal(0, counts[1]);
        Assert.InRange(counts[2], 2700, 3300);
        Assert.Null(new DataConfigCollection().GetRandomFreeReward());
    }

    [Fact]
    public void Every_daily_notification_is_used_once_before_any_repeats_also_across_runs()
    {
        var config = Notifications();
        var drawn = new List<int> { config.GetRandomDailyNotification()!.id, config.GetRandomDailyNotification()!.id };
        // The collection is built again after the restart, so only the stored preference can tell
        // it which two ids are already used.
        m_run.Restart();
        config = Notifications();
        drawn.Add(config.GetRandomDailyNotification()!.id);
        Assert.Equal([1, 3, 4], drawn.Order());
        Assert.Equal([1, 3, 4], StoredUsed().Order());

        // All three used: the pool starts again.
        var fourth = config.GetRandomDailyNotification()!.id;
        // The stored list holds just the new id, which shows that it was emptied before the fourth
        // draw was added.
        Assert.Equal([fourth], StoredUsed());
    }

    [Fact]
    public void With_no_daily_notification_there_is_none_to_draw()
    {
        var config = new DataConfigCollection { notifications = [new NotificationConfig { id = 1, type = "event" }] };
        config.Init();
        Assert.Null(config.GetRandomDailyNotification());
        Assert.True(m_run.Host.Logs.Contains("there is no notification of type \"daily\""));
    }

    [Fact]
    public void Rewards_are_built_from_parallel_arrays_and_special_when_more_than_coins_or_lives()
    {
        // No rwIds are given, and the built rewards then carry id 0 instead of failing on the
        // missing array.
        var pack = new RewardsConfig { rwTypes = [IDs.RwType.r_Currency, IDs.RwType.r_Booster], rwValues = [100, 2] };
        var rewards = pack.GetRewards();
        Assert.Equal([(IDs.RwType.r_Currency, 0, 100f), (IDs.RwType.r_Booster, 0, 2f)], rewards.Select(r => (r.rwType, r.rwId, r.rwValue)));
        Assert.True(rewards.IsSpecialRewards());
        // Coins with unlimited lives are still not special, while the booster above was enough to
        // make its pack so. An empty list is not special either.
        Assert.False(new RewardsConfig { rwTypes = [IDs.RwType.r_Currency, IDs.RwType.r_InfLiveDuration], rwValues = [1, 1] }.GetRewards().ToList().IsSpecialRewards());
        Assert.False(Array.Empty<RewardConfig>().IsSpecialRewards());
    }

    [Fact]
    public void The_shipped_collection_loads_every_table_and_its_remote_values()
    {
        var config = DataConfigCollection.Instance;
        Assert.Same(config, DataConfigCollection.Instance);
        foreach (var table in new System.Collections.ICollection[]
        {
            config.skins, config.dailyRws, config.notifications, config.levelChests, config.starChests, config.shopItems,
            config.archivePacks, config.freeRws, config.collectionMilestones, config.dailyQuests, config.dailyQuestRewards,
            config.boosterItems, config.powerUpItems, config.raceRws, config.onlineRws, config.weeklyContestRws,
        })
        {
            Assert.NotEmpty(table);
        }

        Assert.Equal("Skin_00", config.skins[0].idString);
        Assert.Equal(Constants.IAP_PIGGY_BANK, config.GetShopItem(10)!.PackId);
        Assert.Equal(25, config.remote.GetDailyQuestFeature().level);
        Assert.Equal(2, config.GetDailyRewards(2).Count(d => d.day is 1 or 7));
        Assert.NotNull(config.GetRaceReward(3, 3));
    }

    [Fact]
    public void A_null_row_of_a_table_is_left_out_with_a_warning_and_the_queries_answer_over_the_rest()
    {
        using var content = new TempFolder();
        Directory.CreateDirectory(content.File("tables"));
        // Only this table exists in the folder, so LoadData also has to get through without files
        // for the others. Rows are counted from 1 in the warnings: the nulls at both ends are rows
        // 1 and 3.
        File.WriteAllText(content.File("tables/RaceRewards.json"), """
            [null, {"rwTypes": [1], "rwIds": [1], "rwValues": [300], "rank": 1, "round": 1}, null]
            """);
        // The library has to point at the temporary folder before LoadData, or the table would be
        // looked up in the content the run started with.
        Puddle.Assets.AssetLibrary.Start(content.Path);
        var config = new DataConfigCollection("tables");

        config.LoadData();

        Assert.Single(config.raceRws);
        Assert.Equal(300, config.GetRaceReward(1, 1)!.rwValues[0]);
        Assert.Null(config.GetRaceReward(2, 1));
        Assert.True(m_run.Host.Logs.Contains("the configuration table RaceRewards: row 1 is null and is left out"));
        Assert.True(m_run.Host.Logs.Contains("the configuration table RaceRewards: row 3 is null and is left out"));
    }

    private static List<int> StoredUsed() => Vessik.JsonHelper.ToList<int>(Puddle.App.Preferences.GetString("UsedNotifications"))!;

    /// <summary>
    /// Three rows are of type daily and id 2 is not, so a full round of draws is 1, 3 and 4 in some
    /// order. Init is called before any draw, as for a loaded collection.
    /// </summary>
    private static DataConfigCollection Notifications()
    {
        var config = new DataConfigCollection
        {
            notifications =
            [
                new NotificationConfig { id = 1, type = "daily" },
                new NotificationConfig { id = 2, type = "no_active" },
                new NotificationConfig { id = 3, type = "daily" },
                new NotificationConfig { id = 4, type = "daily" },
            ],
        };
        config.Init();
        return config;
    }

    /// <summary>
    /// The coin amount doubles as a mark of the row: a made chest has a new point but keeps the
    /// rwValues of the row it was drawn from.
    /// </summary>
    private static RewardChestConfig Chest(int point, int coins) =>
        new() { point = point, rwTypes = [IDs.RwType.r_Currency], rwIds = [IDs.c_Coin], rwValues = [coins] };

    private static PointBasedTaskConfig Quest(int id, IDs.TaskType type) => new() { id = id, taskType = type };

    private static FreeRewardConfig Free(int value, int weight) => new() { rwType = IDs.RwType.r_Currency, rwId = IDs.c_Coin, rwValue = value, weight = weight };
}
