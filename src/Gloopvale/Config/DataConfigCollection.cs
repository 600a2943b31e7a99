using Puddle.Logging;
using Vessik;

namespace Gloopvale.Config;

/// <summary>
/// The game's static configuration tables, each filled from its JSON array file, with the queries the models rely
/// on: chests past the end of their tables, the daily quest draw, the weighted free reward and the non-repeating
/// daily notification. Table order matters wherever a query takes the first match.
/// </summary>
public sealed partial class DataConfigCollection : ConfigCollection
{
    private const string ASSET_KEY = "DataConfigCollection";
    private const string USED_NOTIFICATIONS_KEY = "UsedNotifications";

    private static readonly RunAsset<DataConfigCollection> m_instance = new(ASSET_KEY, static c =>
    {
        // The tables ship as their own files, so the asset is filled from them when it is first used.
        c.LoadData();
        c.Init();
    });

    public SkinConfig[] skins = [];
    public DailyRewardConfig[] dailyRws = [];
    public NotificationConfig[] notifications = [];
    public RewardChestConfig[] levelChests = [];
    public RewardChestConfig[] starChests = [];
    public ShopItemConfig[] shopItems = [];
    public ArchivePackConfig[] archivePacks = [];
    public FreeRewardConfig[] freeRws = [];
    public CollectionMilestoneConfig[] collectionMilestones = [];
    public PointBasedTaskConfig[] dailyQuests = [];
    public PointBasedTaskRewardConfig[] dailyQuestRewards = [];
    public BoosterItemConfig[] boosterItems = [];
    public PowerUpItemConfig[] powerUpItems = [];
    public RaceRewardConfig[] raceRws = [];
    public RewardConfig[] onlineRws = [];
    public CompetitiveRewardConfig[] weeklyContestRws = [];

    /// <summary>The remote values.</summary>
    public RemoteConfigCollection remote = null!;

    // The ids of the daily notifications sent since the pool was last emptied.
    private VPlayerPrefList<int> m_usedNotifications = null!;

    public DataConfigCollection()
    {
    }

    /// <summary>A collection whose tables are read from the files in <paramref name="loadFromFolder"/> of the content.</summary>
    public DataConfigCollection(string loadFromFolder)
        : base(ASSET_KEY, true, loadFromFolder)
    {
    }

    /// <summary>The shipped collection, loaded, filled and prepared on first use and kept for the run.</summary>
    public static DataConfigCollection Instance => m_instance.Value;

    /// <summary>The file name of each table, in the order of the fields.</summary>
    public static IReadOnlyList<string> TableFiles { get; } =
    [
        "Skins", "DailyRewardsV2", "Notifications", "LevelChestsV2", "StarChestsV2", "ShopItems", "ArchivePacks", "FreeRewardsV2",
        "CollectionMilestonesV2", "DailyQuests", "DailyQuestRewards", "Boosters", "PowerUps", "RaceRewards", "OnlineRewards",
        "WeeklyContestRewards",
    ];

    /// <summary>Prepares the used-notification list from its preference.</summary>
    public void Init() => m_usedNotifications = new VPlayerPrefList<int>(USED_NOTIFICATIONS_KEY, []);

    /// <summary>
    /// Refills every table from its file. A table whose file is missing or unreadable is left empty, with the
    /// loader's error line, and the others load all the same; a null row is left out with a warning.
    /// </summary>
    public override void LoadData()
    {
        skins = Table<SkinConfig>("Skins");
        dailyRws = Table<DailyRewardConfig>("DailyRewardsV2");
        notifications = Table<NotificationConfig>("Notifications");
        levelChests = Table<RewardChestConfig>("LevelChestsV2");
        starChests = Table<RewardChestConfig>("StarChestsV2");
        shopItems = Table<ShopItemConfig>("ShopItems");
        archivePacks = Table<ArchivePackConfig>("ArchivePacks");
        freeRws = Table<FreeRewardConfig>("FreeRewardsV2");
        collectionMilestones = Table<CollectionMilestoneConfig>("CollectionMilestonesV2");
        dailyQuests = Table<PointBasedTaskConfig>("DailyQuests");
        dailyQuestRewards = Table<PointBasedTaskRewardConfig>("DailyQuestRewards");
        boosterItems = Table<BoosterItemConfig>("Boosters");
        powerUpItems = Table<PowerUpItemConfig>("PowerUps");
        raceRws = Table<RaceRewardConfig>("RaceRewards");
        onlineRws = Table<RewardConfig>("OnlineRewards");
        weeklyContestRws = Table<CompetitiveRewardConfig>("WeeklyContestRewards");
    }

    /// <summary>Makes <paramref name="collection"/> the instance for the rest of the run (tests and tools).</summary>
    internal static void Use(DataConfigCollection collection) => m_instance.Set(collection);

    /// <summary>The rows of one table file; a null row, which every query of the table would trip over, is left out with a warning.</summary>
    private T[] Table<T>(string file)
        where T : class
    {
        var rows = LoadToArray<T?>(file) ?? [];
        for (var i = 0; i < rows.Length; i++)
        {
            if (rows[i] is null)
            {
                Log.Warning($"the configuration table {file}: row {i + 1} is null and is left out");
            }
        }

        return [.. rows.OfType<T>()];
    }

    public ShopItemConfig? GetShopItem(string packId) => Array.Find(shopItems, s => s.packId == packId);

    public ShopItemConfig? GetShopItem(int id) => Array.Find(shopItems, s => s.id == id);

    public PointBasedTaskConfig? GetDailyQuest(int id) => Array.Find(dailyQuests, q => q.id == id);

    /// <summary>The daily bonus rows of <paramref name="group"/>, in table order.</summary>
    public List<DailyRewardConfig> GetDailyRewards(int group) => [.. dailyRws.Where(d => d.group == group)];

    public RewardChestConfig? GetLevelChest(int point) => Array.Find(levelChests, c => c.point == point);

    /// <summary>The daily-quest reward rows reached with <paramref name="totalPoints"/>, in table order.</summary>
    public List<PointBasedTaskRewardConfig> GetDailyQuestReward(int totalPoints) => [.. dailyQuestRewards.Where(r => r.pointRequired <= totalPoints)];

    public RaceRewardConfig? GetRaceReward(int round, int rank) => Array.Find(raceRws, r => r.rank == rank && r.round == round);
}
