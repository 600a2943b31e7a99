/*
 * Checks the loaded configuration tables and adds each broken rule to the shared problem list
 * under its table's path. Run reports empty tables first, then goes through the rules table by
 * table, then the rewards of all reward tables together, and ends with the shape rules, which read
 * the files as written. An empty table does not stop the later rules, so those that index a first
 * or last row test the length themselves. Unique and Reward hold the checks that several tables
 * share.
 */
using Gloopvale.Config;

namespace Gloopvale.Tools.Check;

/// <summary>The rules the configuration tables must keep for the game's queries and models to work on them.</summary>
internal sealed class TableRules(DataConfigCollection config, Database database, ProblemList problems)
{
    private const string TABLES = "config/tables/";

    /// <summary>
    /// The quest rule walks the declared types and not the rows, so a type without any row is found
    /// too.
    /// </summary>
    private static readonly IDs.TaskType[] TaskTypes = Enum.GetValues<IDs.TaskType>();

    public void Run()
    {
        foreach (var (file, rows) in Tables())
        {
            if (rows.Length == 0)
            {
                problems.Add(TABLES + file + ".json", "the table is empty or could not be read");
            }
        }

        Skins();
        Prices();
        DailyRewards();
        Chests("LevelChestsV2", config.levelChests);
        Chests("StarChestsV2", config.starChests);
        ShopItems();
        FreeRewards();
        Milestones();
        DailyQuests();
        Items();
        Competitions();
        Notifications();
        RewardLists();

        // The check runs the engine on the content it checks, so the files as written lie under its content folder.
        new TableShapeRules(Puddle.App.Storage.ContentPath, RowTypes(), problems).Run();
    }

    /// <summary>Each table's file name and the record type of its rows.</summary>
    private IEnumerable<(string File, Type Row)> RowTypes() => Tables().Select(t => (t.File, t.Rows.GetType().GetElementType()!));

    /// <summary>
    /// The one list behind two checks: Run tests each array for rows, and RowTypes takes each
    /// array's element type for the shape rules. A table added here gets both. The names are file
    /// names without folder and extension, and they must match the files on disk, since the shape
    /// rules pass over a file that does not exist.
    /// </summary>
    private (string File, Array Rows)[] Tables() =>
    [
        ("Skins", config.skins), ("DailyRewardsV2", config.dailyRws), ("Notifications", config.notifications),
        ("LevelChestsV2", config.levelChests), ("StarChestsV2", config.starChests), ("ShopItems", config.shopItems),
        ("ArchivePacks", config.archivePacks), ("FreeRewardsV2", config.freeRws), ("CollectionMilestonesV2", config.collectionMilestones),
        ("DailyQuests", config.dailyQuests), ("DailyQuestRewards", config.dailyQuestRewards), ("Boosters", config.boosterItems),
        ("PowerUps", config.powerUpItems), ("RaceRewards", config.raceRws), ("OnlineRewards", config.onlineRws),
        ("WeeklyContestRewards", config.weeklyContestRws),
    ];

    private void Skins()
    {
        const string FILE = TABLES + "Skins.json";
        // An empty table has no row 0 to look at, and Run has already reported it.
        if (config.skins.Length > 0 && config.skins[0].idString != Constants.DEFAULT_SKIN)
        {
            problems.Add(FILE, $"the first skin must be the default skin \"{Constants.DEFAULT_SKIN}\", not \"{config.skins[0].idString}\"");
        }

        Unique(FILE, "id", config.skins.Select(s => s.id));
        Unique(FILE, "idString", config.skins.Select(s => s.idString));
        var catalogue = database.allSkins.Select(s => s.skinID).ToList();
        // Compares order as well as content: with a catalogue of a, b the rows b, a are reported,
        // and so is a missing or an extra skin.
        if (!config.skins.Select(s => s.idString).SequenceEqual(catalogue))
        {
            problems.Add(FILE, $"the skins must be the content catalogue's, in its order ({string.Join(", ", catalogue)})");
        }

        // A store skin is sold at its own price: without one its cell and its button would read "$0".
        foreach (var skin in config.skins.Where(s => !string.IsNullOrEmpty(s.packId) && !(s.iapPrice > 0f)))
        {
            // The negated "above 0" test also catches NaN, for which every comparison is false.
            // The invariant culture prints -0.5 and not -0,5, whatever the machine's settings.
            problems.Add(FILE, $"skin {skin.id}: a skin sold in the store ({skin.packId}) needs an iapPrice above 0, not {skin.iapPrice.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
        }
    }

    /// <summary>No price of any table is negative: the shop would pay the player for buying.</summary>
    private void Prices()
    {
        // Prices of several tables are brought to one double column, with a label for the row, so
        // that a single loop judges them. A price of 0 passes here; only the rule for store skins
        // asks for more.
        var prices = new List<(string File, string Row, string Field, double Price)>();
        prices.AddRange(config.skins.SelectMany(s => new[] { ("Skins", $"skin {s.id}", "coinCost", (double)s.coinCost), ("Skins", $"skin {s.id}", "iapPrice", s.iapPrice) }));
        prices.AddRange(config.shopItems.Select(s => ("ShopItems", $"item {s.id}", "price", (double)s.price)));
        prices.AddRange(config.boosterItems.Select(b => ("Boosters", $"{b.id}", "price", (double)b.price)));
        prices.AddRange(config.powerUpItems.Select(p => ("PowerUps", $"power-up {p.id}", "price", (double)p.price)));
        // NaN < 0 is false, so NaN needs a test of its own.
        foreach (var (file, row, field, price) in prices.Where(p => p.Price < 0 || double.IsNaN(p.Price)))
        {
            problems.Add(TABLES + file + ".json", $"{row}: the {field} {price} is negative");
        }
    }

    private void DailyRewards()
    {
        const string FILE = TABLES + "DailyRewardsV2.json";
        Unique(FILE, "id", config.dailyRws.Select(d => d.id));
        // Two groups of seven days make 14 pairs, each with exactly one row: a gap shows as a
        // count of 0, a repeat as 2 or more.
        foreach (var group in new[] { 1, 2 })
        {
            for (var day = 1; day <= 7; day++)
            {
                var count = config.dailyRws.Count(d => d.group == group && d.day == day);
                if (count != 1)
                {
                    problems.Add(FILE, $"group {group} needs exactly one row for day {day}, it has {count}");
                }
            }
        }

        // The count above looks only inside the grid, so a row such as day 8 of group 1 would pass
        // unseen without this second search.
        foreach (var row in config.dailyRws.Where(d => d.group is not (1 or 2) || d.day is < 1 or > 7))
        {
            problems.Add(FILE, $"row id {row.id}: the day must be 1 to 7 of group 1 or 2, not day {row.day} of group {row.group}");
        }
    }

    private void Chests(string table, RewardChestConfig[] chests)
    {
        var file = TABLES + table + ".json";
        if (chests.Length < 2)
        {
            problems.Add(file, "the table needs at least two chests: chests past its end copy an entry other than the last");
        }

        for (var i = 0; i < chests.Length; i++)
        {
            // The first chest is compared with 0 and each later one with the row before it. The
            // rise must be strict: points of 10, 20, 20 report row 3, and a first chest at 0
            // points is reported too.
            if (chests[i].point <= (i == 0 ? 0 : chests[i - 1].point))
            {
                problems.Add(file, $"row {i + 1}: the points must be positive and rise from row to row ({chests[i].point})");
            }
        }
    }

    private void ShopItems()
    {
        const string FILE = TABLES + "ShopItems.json";
        Unique(FILE, "id", config.shopItems.Select(s => s.id));
        Unique(FILE, "packId", config.shopItems.Select(s => s.packId));
        // These ids are fixed in the screens, so renumbering one of these rows breaks the table
        // even while all ids stay unique.
        foreach (var id in new[] { 1, 8, 17 })
        {
            if (config.GetShopItem(id) is null)
            {
                problems.Add(FILE, $"the shop item {id} is missing (the screens sell it by its id)");
            }
        }

        foreach (var product in new[] { Constants.IAP_PIGGY_BANK, Constants.IAP_REMOVE_ADS })
        {
            if (config.GetShopItem(product) is null)
            {
                problems.Add(FILE, $"no shop item sells the store product \"{product}\"");
            }
        }

        foreach (var item in config.shopItems)
        {
            if (string.IsNullOrEmpty(item.packId))
            {
                problems.Add(FILE, $"item {item.id}: it has no store product id");
            }

            // An index into rwTypes, or -1 for no highlight: with three rewards -1 to 2 pass and 3
            // is reported, and without rewards only -1 passes.
            if (item.highlightRwIdx < -1 || item.highlightRwIdx >= item.rwTypes.Length)
            {
                problems.Add(FILE, $"item {item.id}: highlightRwIdx {item.highlightRwIdx} names no reward of the item (-1 for none)");
            }

            // An enum field can hold a number that no member has, so the value is tested. The cast
            // in the message prints that number.
            if (!Enum.IsDefined(item.group))
            {
                problems.Add(FILE, $"item {item.id}: {(int)item.group} is not a shop item group");
            }
        }
    }

    private void FreeRewards()
    {
        const string FILE = TABLES + "FreeRewardsV2.json";
        if (config.freeRws.Any(r => r.weight < 0))
        {
            problems.Add(FILE, "a weight is negative");
        }

        // A negative weight counts as 0, so it cannot cancel a positive one: -5 and 5 add up to 5
        // and pass. Adding as long leaves room for large weights. An empty table is left to Run's
        // report.
        if (config.freeRws.Length > 0 && config.freeRws.Sum(r => (long)Math.Max(r.weight, 0)) == 0)
        {
            problems.Add(FILE, "no row has a positive weight, so every draw gives the first row");
        }
    }

    private void Milestones()
    {
        const string FILE = TABLES + "CollectionMilestonesV2.json";
        for (var i = 0; i < config.collectionMilestones.Length; i++)
        {
            var row = config.collectionMilestones[i];
            // One test finds gaps, repeats and wrong order, because row i must hold i + 1:
            // milestones of 1, 3, 2 report rows 2 and 3.
            if (row.milestone != i + 1)
            {
                problems.Add(FILE, $"row {i + 1}: milestones are numbered 1, 2, 3 ... in order, not {row.milestone}");
            }

            if (row.requiredNumber <= 0)
            {
                problems.Add(FILE, $"milestone {row.milestone}: the required number must be positive");
            }
        }
    }

    private void DailyQuests()
    {
        const string FILE = TABLES + "DailyQuests.json";
        Unique(FILE, "id", config.dailyQuests.Select(q => q.id));
        foreach (var type in TaskTypes)
        {
            var count = config.dailyQuests.Count(q => q.taskType == type);
            if (count < 2)
            {
                problems.Add(FILE, $"{type} needs at least two rows (the draw takes a type's last row only when it is alone), it has {count}");
            }
        }

        foreach (var quest in config.dailyQuests)
        {
            if (!Enum.IsDefined(quest.taskType))
            {
                problems.Add(FILE, $"quest {quest.id}: {(int)quest.taskType} is not a task type");
            }

            if (quest.targetNumber <= 0 || quest.point <= 0 || string.IsNullOrWhiteSpace(quest.desc))
            {
                problems.Add(FILE, $"quest {quest.id}: it needs a description and a positive target number and point");
            }

            // A target id of 0 stands for any target and skips the switch. Any other id is looked
            // up among boosters or power-ups by the quest's task type; for the remaining task
            // types a target id is always bad, so a new task type with targets needs its own case
            // here.
            var badTarget = quest.targetId != 0 && quest.taskType switch
            {
                IDs.TaskType.Task_Use_Booster => !Enum.IsDefined((IDs.Booster)quest.targetId),
                IDs.TaskType.Task_Use_PowerUp => !Enum.IsDefined((IDs.PowerUp)quest.targetId),
                _ => true,
            };
            if (badTarget)
            {
                problems.Add(FILE, $"quest {quest.id}: target id {quest.targetId} is no booster or power-up of its task (0 for any)");
            }
        }

        // Starts at the second row, since the first has none before it. Equal points are reported
        // as well: 20, 20 names row 2.
        for (var i = 1; i < config.dailyQuestRewards.Length; i++)
        {
            if (config.dailyQuestRewards[i].pointRequired <= config.dailyQuestRewards[i - 1].pointRequired)
            {
                problems.Add(TABLES + "DailyQuestRewards.json", $"row {i + 1}: the points required must rise from row to row");
            }
        }

        // The quest row shows play time in whole hours, so a target of half an hour would read "0/0".
        foreach (var quest in config.dailyQuests.Where(q => q.taskType == IDs.TaskType.Task_Play_Hours && q.targetNumber % 3600 != 0))
        {
            problems.Add(FILE, $"quest {quest.id}: a play-time target is in whole hours (a multiple of 3600 s), not {quest.targetNumber} s");
        }

        // The last reward is the highest when the rows rise as checked above. If the poorest day
        // totals 90 points and the last reward asks for 100, it is reported; a total of exactly
        // 100 passes. Without quests there is no poorest day and the rule is skipped.
        if (config.dailyQuestRewards.Length > 0 && LeastDailyPoints() is { } least && least.Points < config.dailyQuestRewards[^1].pointRequired)
        {
            problems.Add(FILE, $"a day can draw only {least.Points} points ({least.Ids}), so the last reward's {config.dailyQuestRewards[^1].pointRequired} points can never be reached");
        }
    }

    /// <summary>
    /// The fewest points a day's tasks can total, and the quests of that draw: the draw takes one row per task type in
    /// order of first appearance, from all of a type's rows but the last (its only one when alone), and the day keeps six.
    /// </summary>
    private (int Points, string Ids)? LeastDailyPoints()
    {
        const int TASKS_A_DAY = 6;
        // GroupBy keeps the order in which the types first appear, which Take relies on. For a
        // type whose rows give 10, 20 and 5 points the last row is set aside and the pick is 10,
        // not 5. This must follow the game's draw: if that changes, the total here no longer tells
        // what a day can reach.
        var picks = config.dailyQuests
            .GroupBy(q => q.taskType)
            .Take(TASKS_A_DAY)
            .Select(g => (g.Count() == 1 ? g : g.Take(g.Count() - 1)).MinBy(q => q.point)!)
            .ToList();
        // Null and not a total of 0, which the caller would report as a day with too few points.
        return picks.Count == 0 ? null : (picks.Sum(q => q.point), "quests " + string.Join(", ", picks.Select(q => q.id)));
    }

    private void Items()
    {
        foreach (var booster in Enum.GetValues<IDs.Booster>())
        {
            // Comparing the count with 1 finds a missing booster and a repeated one alike.
            if (config.boosterItems.Count(b => b.id == booster) != 1)
            {
                problems.Add(TABLES + "Boosters.json", $"{booster} needs exactly one row");
            }
        }

        foreach (var powerUp in Enum.GetValues<IDs.PowerUp>())
        {
            // Both sides are compared as numbers, so a row belongs to a power-up by its value, not
            // by the name of its id.
            if (config.powerUpItems.Count(p => (int)p.id == (int)powerUp) != 1)
            {
                problems.Add(TABLES + "PowerUps.json", $"{powerUp} needs exactly one row (its id holds the power-up's number)");
            }
        }

        Unique(TABLES + "ArchivePacks.json", "id", config.archivePacks.Select(a => a.id));
    }

    private void Competitions()
    {
        for (var round = 1; round <= 3; round++)
        {
            for (var rank = 1; rank <= 3; rank++)
            {
                // Asks through the config's own lookup, so all nine pairs of round and rank are
                // tested the way that lookup finds them. Repeated rows are left to the next check.
                if (config.GetRaceReward(round, rank) is null)
                {
                    problems.Add(TABLES + "RaceRewards.json", $"round {round} has no reward for rank {rank}");
                }
            }
        }

        // Tuples compare by value, so the pair is the key: rank 1 may recur in another round, but
        // round 2 with rank 1 may appear only once.
        Unique(TABLES + "RaceRewards.json", "(round, rank)", config.raceRws.Select(r => (r.round, r.rank)));
        Unique(TABLES + "WeeklyContestRewards.json", "rank", config.weeklyContestRws.Select(r => r.rank));
        if (config.onlineRws.Length < 2)
        {
            problems.Add(TABLES + "OnlineRewards.json", "the table needs the free reward and at least one ad reward");
        }
    }

    private void Notifications()
    {
        const string FILE = TABLES + "Notifications.json";
        Unique(FILE, "id", config.notifications.Select(n => n.id));
        // An empty table is reported here as well as by Run, since no row can then be the daily
        // one.
        if (!config.notifications.Any(n => n.type == "daily"))
        {
            problems.Add(FILE, "there is no notification of type \"daily\" for the daily draw");
        }

        foreach (var n in config.notifications)
        {
            if (n.type is not ("daily" or "no_active" or "event"))
            {
                problems.Add(FILE, $"notification {n.id}: the type must be \"daily\", \"no_active\" or \"event\", not \"{n.type}\"");
            }

            // The three ranges share one problem, so a row with a bad hour and a bad delay is
            // listed once. A delay of 0 passes.
            if (n.time is < 0 or > 23 || !Enum.IsDefined(n.dayOfWeek) || n.delay < 0)
            {
                problems.Add(FILE, $"notification {n.id}: the hour must be 0 to 23, the weekday 0 to 6 and the delay not negative");
            }

            if (string.IsNullOrEmpty(n.title) || string.IsNullOrEmpty(n.body))
            {
                problems.Add(FILE, $"notification {n.id}: it needs a title and a body key");
            }
        }
    }

    /// <summary>Every reward of every table: parallel arrays that line up, known types, ids their type can read.</summary>
    private void RewardLists()
    {
        // Rows of different record types are gathered as RewardsConfig so that one loop checks
        // them all. The label is made here, while the field that identifies the row in its own
        // table can still be read.
        var lists = new List<(string File, string Row, RewardsConfig Rewards)>();
        lists.AddRange(config.dailyRws.Select(r => ("DailyRewardsV2", $"id {r.id}", (RewardsConfig)r)));
        lists.AddRange(config.levelChests.Select(r => ("LevelChestsV2", $"point {r.point}", (RewardsConfig)r)));
        lists.AddRange(config.starChests.Select(r => ("StarChestsV2", $"point {r.point}", (RewardsConfig)r)));
        lists.AddRange(config.shopItems.Select(r => ("ShopItems", $"id {r.id}", (RewardsConfig)r)));
        lists.AddRange(config.dailyQuestRewards.Select(r => ("DailyQuestRewards", $"points {r.pointRequired}", (RewardsConfig)r)));
        lists.AddRange(config.raceRws.Select(r => ("RaceRewards", $"round {r.round} rank {r.rank}", (RewardsConfig)r)));
        lists.AddRange(config.weeklyContestRws.Select(r => ("WeeklyContestRewards", $"rank {r.rank}", (RewardsConfig)r)));
        foreach (var (file, row, rewards) in lists)
        {
            var where = TABLES + file + ".json";
            // Ids may be left out altogether but not in part: for three types, no ids or three ids
            // pass and two are reported. Both length tests come before GetRewards and skip the
            // row, so a mismatch gives one problem and no follow-up ones from its rewards.
            if (rewards.rwIds.Length != 0 && rewards.rwIds.Length != rewards.rwTypes.Length)
            {
                problems.Add(where, $"{row}: rwIds must be empty or as long as rwTypes ({rewards.rwIds.Length} for {rewards.rwTypes.Length})");
                continue;
            }

            if (rewards.rwValues.Length != rewards.rwTypes.Length)
            {
                problems.Add(where, $"{row}: rwValues must be as long as rwTypes ({rewards.rwValues.Length} for {rewards.rwTypes.Length})");
                continue;
            }

            foreach (var reward in rewards.GetRewards())
            {
                Reward(where, row, reward);
            }
        }

        // The online, free and milestone tables hold one reward per row, with no arrays to line
        // up, so their rows go straight to Reward. Online and free rows are named by position,
        // counted from 1.
        foreach (var (reward, i) in config.onlineRws.Select((r, i) => (r, i)))
        {
            Reward(TABLES + "OnlineRewards.json", $"row {i + 1}", reward);
        }

        foreach (var (reward, i) in config.freeRws.Select((r, i) => (r, i)))
        {
            Reward(TABLES + "FreeRewardsV2.json", $"row {i + 1}", reward);
        }

        foreach (var reward in config.collectionMilestones)
        {
            Reward(TABLES + "CollectionMilestonesV2.json", $"milestone {reward.milestone}", reward);
        }
    }

    private void Reward(string file, string row, RewardConfig reward)
    {
        // What an id means depends on the reward type: the same number is looked up as a currency,
        // a booster, a power-up or a skin of the skin table. Unlimited lives and no-ads rewards
        // pass with any id. A type added to the enum needs a case here, or its rewards are
        // reported as granting nothing.
        var idKnown = reward.rwType switch
        {
            IDs.RwType.r_Currency => Enum.IsDefined((IDs.Currency)reward.rwId),
            IDs.RwType.r_Booster => Enum.IsDefined((IDs.Booster)reward.rwId),
            IDs.RwType.r_PowerUp => Enum.IsDefined((IDs.PowerUp)reward.rwId),
            IDs.RwType.r_Skin => config.skins.Any(s => s.id == reward.rwId),
            IDs.RwType.r_InfLiveDuration or IDs.RwType.r_NoAds => true,
            _ => false,
        };
        // The type is tested first because an undeclared one also leaves idKnown false and would
        // be reported as a bad id. The chain gives each reward at most one problem.
        if (!Enum.IsDefined(reward.rwType))
        {
            problems.Add(file, $"{row}: {(int)reward.rwType} is not a reward type");
        }
        else if (!idKnown)
        {
            problems.Add(file, $"{row}: id {reward.rwId} names nothing a {reward.rwType} reward can grant");
        }
        else if (reward.rwValue <= 0)
        {
            problems.Add(file, $"{row}: a {reward.rwType} reward must grant a positive amount");
        }
    }

    private void Unique<T>(string file, string field, IEnumerable<T> values)
    {
        // Grouping gives one problem for each repeated value, however often it occurs: ids 4, 4,
        // 4, 7 are reported once, for 4. Strings are compared exactly, with case, and empty values
        // count too, so two rows with an empty packId are a repeat.
        foreach (var repeated in values.GroupBy(v => v).Where(g => g.Count() > 1))
        {
            problems.Add(file, $"{field} {repeated.Key} is used more than once");
        }
    }
}
