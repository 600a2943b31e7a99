/*
 * Runs the content check on a private copy of the shipped content and reads its exit code and
 * console text. The constructor makes the copy, a test damages one or two files in it, Check runs
 * the verb on the folder with the console captured, and Dispose deletes the folder. Table damage
 * goes through Damage, which carries out a one-line script; the other tests edit the JSON
 * directly. Damaged content must give exit code 1 and the expected message, and the untouched copy
 * must give 0.
 */
using Newtonsoft.Json.Linq;

namespace Gloopvale.Tools.Tests.Check;

/// <summary>The content check on a copy of the shipped content with one table damaged: it names the broken rule and fails.</summary>
public sealed class CheckRulesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case gets a folder of its own and
    /// damage never carries over to the next.
    /// </summary>
    private readonly string m_content = Path.Combine(Path.GetTempPath(), "gloopvale-check-" + Guid.NewGuid().ToString("N"));

    public CheckRulesTests() => Copy(ToolPaths.Content, m_content);

    public void Dispose() => Directory.Delete(m_content, recursive: true);

    /// <summary>
    /// Scripts count rows from 0 and the messages from 1: "set 1 price -1.5" changes the second
    /// shop item, reported as item 2. The table damaged is not always the file named, as the last
    /// row shows: it edits DailyQuestRewards and the problem is listed under DailyQuests.json.
    /// </summary>
    public static TheoryData<string, string, string> Damaged => new()
    {
        // table, what is done to its rows (a small script), the line the check must print
        { "RaceRewards", "insert 1 null", "load: the configuration table RaceRewards: row 2 is null and is left out" },
        { "Skins", "insert 0 null", "load: the configuration table Skins: row 1 is null and is left out" },
        { "RaceRewards", "repeat 0", "config/tables/RaceRewards.json: (round, rank) (1, 1) is used more than once" },
        { "RaceRewards", "rename 2 rank rnak", "config/tables/RaceRewards.json: row 3: RaceRewardConfig has no member \"rnak\"" },
        { "ShopItems", "remove 2 id", "config/tables/ShopItems.json: row 3: it has no id" },
        { "ShopItems", "set 1 price -1.5", "config/tables/ShopItems.json: item 2: the price -1.5 is negative" },
        { "Boosters", "set 0 price -10", "the price -10 is negative" },
        { "Skins", "set 1 coinCost -1", "config/tables/Skins.json: skin 2: the coinCost -1 is negative" },
        { "Skins", "set 5 iapPrice 0", "config/tables/Skins.json: skin 6: a skin sold in the store (gloopvale.skin_pack) needs an iapPrice above 0, not 0" },
        { "DailyQuests", "insert 0 7", "config/tables/DailyQuests.json: row 1: a row must be a JSON object, not Integer" },
        { "DailyQuests", "set 0 targetNumber 1800", "config/tables/DailyQuests.json: quest 1: a play-time target is in whole hours (a multiple of 3600 s), not 1800 s" },
        { "DailyQuestRewards", "set 2 pointRequired 200", "config/tables/DailyQuests.json: a day can draw only 105 points (quests 1, 3, 5, 7, 9, 11), so the last reward's 200 points can never be reached" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_table_fails_the_check_naming_the_rule(string table, string change, string expected)
    {
        Damage(table, change);

        var (exit, output) = Check();

        Assert.Equal(1, exit);
        Assert.Contains(expected, output);
        // Stack trace lines in .NET begin this way, so a rule that throws and has its trace
        // printed does not pass as one that reports.
        Assert.DoesNotContain("   at ", output);
    }

    [Theory]
    [InlineData("\"shape\": \"sphere\"", "\"shape\": \"blob\"", "unknown shape 'blob'")]
    [InlineData("\"radius\": 0.45", "\"radius\": -1", "radius must be above 0 (it is -1)")]
    public void A_broken_model_file_fails_the_check_naming_the_file(string from, string to, string expected)
    {
        var path = Path.Combine(m_content, "models", "Pea.json");
        var text = File.ReadAllText(path);
        // Replace does nothing when the text is absent, so without this a reworded Pea.json would
        // reach the check undamaged.
        Assert.Contains(from, text);
        File.WriteAllText(path, text.Replace(from, to));

        var (exit, output) = Check();

        Assert.Equal(1, exit);
        // Exactly one line may mention the file: the problem is neither missed nor reported twice.
        var line = Assert.Single(output.Split('\n'), l => l.Contains("models/Pea.json"));
        Assert.Contains(expected, line);
    }

    [Fact]
    public void The_shipped_content_passes()
    {
        var (exit, output) = Check();

        Assert.True(exit == 0, output);
        // The number of files is left open, so adding content does not break the test.
        Assert.EndsWith(" files, 0 problems", output.TrimEnd(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_that_is_not_json_is_named_once_and_the_other_files_rules_still_run()
    {
        File.WriteAllText(Path.Combine(m_content, "config", "tables", "Boosters.json"), "{\"unfinished\": ");
        var daily = Path.Combine(m_content, "config", "tables", "DailyRewardsV2.json");
        // Drops the day 7 row of every group. The cast to int? gives null for a row without a day,
        // and null != 7 keeps that row.
        File.WriteAllText(daily, new JArray(JArray.Parse(File.ReadAllText(daily)).Where(r => (int?)r["day"] != 7)).ToString());

        var (exit, output) = Check();

        Assert.Equal(1, exit);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines, l => l.StartsWith("config/tables/Boosters.json: ", StringComparison.Ordinal));
        Assert.Contains("config/tables/Boosters.json: not valid JSON", output);
        Assert.Contains("config/tables/DailyRewardsV2.json: group 1 needs exactly one row for day 7, it has 0", output);
        Assert.Contains("config/tables/DailyRewardsV2.json: group 2 needs exactly one row for day 7, it has 0", output);
        // The last line is the summary and each line before it is one problem: three problem lines
        // make lines.Length 4, and the summary must say 3. The file count includes the unreadable
        // Boosters.json.
        Assert.Equal($"check: {Directory.GetFiles(m_content, "*.json", SearchOption.AllDirectories).Length} files, {lines.Length - 1} problems", lines[^1]);
    }

    [Fact]
    public void A_single_problem_is_counted_as_one()
    {
        var daily = Path.Combine(m_content, "config", "tables", "DailyRewardsV2.json");
        // Keeps a row unless it is both day 7 and group 1, so group 2 stays whole and only one
        // rule is broken.
        File.WriteAllText(daily, new JArray(JArray.Parse(File.ReadAllText(daily)).Where(r => (int?)r["day"] != 7 || (int?)r["group"] != 1)).ToString());

        var (exit, output) = Check();

        Assert.Equal(1, exit);
        // The singular matters here: "1 problems" would not match.
        Assert.EndsWith(" files, 1 problem", output.TrimEnd(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("no asset", "config/ids-config.json: the identifier asset 'IDsConfig' is missing from the catalogue")]
    [InlineData("no iOS entry", "config/ids-config.json: no entry for iOS")]
    [InlineData("an empty unit", "config/ids-config.json: Android: 'applovinRewardedID' is empty")]
    public void The_advert_identifiers_must_be_there_for_both_platforms(string damage, string expected)
    {
        var catalogue = Path.Combine(m_content, "catalogue.json");
        var ids = Path.Combine(m_content, "config", "ids-config.json");
        var config = JObject.Parse(File.ReadAllText(ids));
        // This is the array inside config, not a copy, so changes to it are written out with
        // config after the switch.
        var entries = (JArray)config["platformIDs"]!;
        switch (damage)
        {
            case "no asset":
                // Only the catalogue loses its entry; ids-config.json stays on disk, so the
                // message must come from the catalogue lookup.
                var assets = JObject.Parse(File.ReadAllText(catalogue));
                ((JObject)assets["assets"]!).Remove("IDsConfig");
                File.WriteAllText(catalogue, assets.ToString());
                break;
            case "no iOS entry":
                // ToList takes a snapshot first, because Remove changes the array being walked.
                entries.Where(e => (int?)e["platform"] == 1).ToList().ForEach(e => e.Remove());
                break;
            case "an empty unit":
                // The expected message names Android, so this relies on the Android entry being
                // the first in the file.
                entries[0]["applovinRewardedID"] = "";
                break;
        }

        File.WriteAllText(ids, config.ToString());
        var (exit, output) = Check();

        Assert.Equal(1, exit);
        Assert.Contains(expected, output);
    }

    [Theory]
    [InlineData("pattern", "7", "config/database.json: the floor look Ground_Toys needs a pattern from 1 to 5 and a repeat above 0")]
    [InlineData("patternScale", "0", "config/database.json: the floor look Ground_Toys needs a pattern from 1 to 5 and a repeat above 0")]
    public void A_floor_look_the_ground_shader_cannot_draw_fails_the_check(string member, string value, string expected)
    {
        var path = Path.Combine(m_content, "config", "grounds", "toys.json");
        var look = JObject.Parse(File.ReadAllText(path));
        // Parse makes "7" a JSON number; assigning the string itself would write a quoted "7" and
        // test a different fault.
        look[member] = JToken.Parse(value);
        File.WriteAllText(path, look.ToString());

        var (exit, output) = Check();

        Assert.Equal(1, exit);
        Assert.Contains(expected, output);
    }

    /// <summary>
    /// Each path takes away one thing: Thai.first[99] is the last of 100 parts and leaves 99,
    /// Arabic.second[0] leaves 49 of 50, and Korean removes the whole member.
    /// </summary>
    [Theory]
    [InlineData("names/opponent-names.json", "Thai.first[99]", "names/opponent-names.json: the Thai first table has 99 parts, it needs 100")]
    [InlineData("names/opponent-names.json", "Arabic.second[0]", "names/opponent-names.json: the Arabic second table has 49 parts, it needs 50")]
    [InlineData("names/opponent-names.json", "Korean", "names/opponent-names.json: the Korean tables are missing")]
    [InlineData("config/assets-collection.json", "avatar.smallFrames[2]", "config/assets-collection.json: the avatars have 7 small frames for 8 frame icons")]
    public void Name_tables_off_their_sizes_or_fewer_small_frames_than_frame_icons_fail_the_check(string file, string removed, string expected)
    {
        var path = Path.Combine(m_content, file);
        var json = JObject.Parse(File.ReadAllText(path));
        // For a member, SelectToken returns the value, which Json.NET will not remove from its
        // property, so the property goes instead. An array element has the array as its parent and
        // is removed itself.
        var token = json.SelectToken(removed)!;
        (token.Parent is JProperty property ? property : token).Remove();
        File.WriteAllText(path, json.ToString());

        var (exit, output) = Check();

        Assert.Equal(1, exit);
        Assert.Contains(expected, output);
    }

    private (int Exit, string Output) Check()
    {
        // Console.Out belongs to the whole process, so the finally block puts it back even when
        // the check throws; later output would otherwise go to a disposed writer.
        var console = Console.Out;
        using var output = new StringWriter();
        Console.SetOut(output);
        try
        {
            // Tuple members are evaluated left to right, so the run is over before its output is
            // read.
            return (new CheckVerb().Run([m_content]), output.ToString());
        }
        finally
        {
            Console.SetOut(console);
        }
    }

    /// <summary>
    /// Carries out one script, "verb row arguments", on a table and writes it back. Words are split
    /// at single spaces, so no argument can contain one, and an unknown verb leaves the rows as
    /// they were.
    /// </summary>
    private void Damage(string table, string change)
    {
        var path = Path.Combine(m_content, "config", "tables", table + ".json");
        var rows = JArray.Parse(File.ReadAllText(path));
        var words = change.Split(' ');
        var row = int.Parse(words[1], System.Globalization.CultureInfo.InvariantCulture);
        switch (words[0])
        {
            case "insert":
                // The word is parsed as JSON: "null" inserts a JSON null and "7" a bare number,
                // neither of which is an object row.
                rows.Insert(row, JToken.Parse(words[2]));
                break;
            case "repeat":
                // The copy goes to the end, so the key of row 0 occurs twice while the other rows
                // keep their numbers.
                rows.Add(rows[row].DeepClone());
                break;
            case "rename":
                var member = ((JObject)rows[row]).Property(words[2])!;
                // Replace keeps the value and its place in the row; only the name changes.
                member.Replace(new JProperty(words[3], member.Value));
                break;
            case "remove":
                ((JObject)rows[row]).Remove(words[2]);
                break;
            case "set":
                rows[row][words[2]] = JToken.Parse(words[3]);
                break;
        }

        File.WriteAllText(path, rows.ToString());
    }

    private static void Copy(string from, string to)
    {
        // Folders come first because File.Copy does not create them. Each target path is the
        // source path with its root swapped.
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(dir.Replace(from, to, StringComparison.Ordinal));
        }

        // Creates the root even when the source has no subfolders, and does nothing when the loop
        // has already made it.
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, file.Replace(from, to, StringComparison.Ordinal));
        }
    }
}
