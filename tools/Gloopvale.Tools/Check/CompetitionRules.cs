/*
 * Checks three separate things the competitions draw on: race rewards, bot name tables and avatar
 * frames. `Run` asks the config for each reward directly, while `NameTables` reads the tables from
 * disk and hands each half to `Size`. Findings are added to the shared problem list, and name
 * tables that cannot be read do not prevent the frame check that follows.
 */
using System.Text.Json;
using Gloopvale.Config;
using Vessik;

namespace Gloopvale.Tools.Check;

/// <summary>
/// The competitions' content: a race reward for every round and podium place the race panel can claim, the bots'
/// name tables at the sizes their draws are bound by, and a small frame for every frame icon a bot can draw.
/// </summary>
internal sealed class CompetitionRules(string root, DataConfigCollection config, AssetsCollection? icons, ProblemList problems)
{
    private const string RACE_REWARDS = "config/tables/RaceRewards.json";
    private const string ICONS = "config/assets-collection.json";
    private const int ROUNDS = 3;
    private const int PODIUM = 3;

    public void Run()
    {
        // Rounds and ranks both count from 1, giving nine lookups. A reward that exists but holds
        // nothing is reported like a missing one.
        for (var round = 1; round <= ROUNDS; round++)
        {
            for (var rank = 1; rank <= PODIUM; rank++)
            {
                var reward = config.GetRaceReward(round, rank);
                if (reward is null || reward.GetRewards().Length == 0)
                {
                    problems.Add(RACE_REWARDS, $"round {round}, rank {rank} has no reward");
                }
            }
        }

        NameTables();
        // Skipped when there is no icon catalogue. A frame icon's number is used to pick a small
        // frame, so 12 icons with 10 small frames are reported, while spare small frames do no
        // harm.
        if (icons is { avatar: var avatar } && avatar.smallFrames.Count < avatar.frameIcons.Count)
        {
            problems.Add(ICONS, $"the avatars have {avatar.smallFrames.Count} small frames for {avatar.frameIcons.Count} frame icons: "
                + "bots draw a frame icon's number and their rows show the small frame of that number");
        }
    }

    private void NameTables()
    {
        Dictionary<string, NameTable> tables;
        try
        {
            // Failures expected of a missing, locked or malformed file become one problem and end
            // this check; other exceptions pass through to the caller.
            tables = NameGenerator.ReadTables(root);
        }
        catch (Exception e) when (e is IOException or JsonException or InvalidDataException or UnauthorizedAccessException)
        {
            problems.Add(NameGenerator.TABLES_FILE, "the name tables could not be read: " + e.Message);
            return;
        }

        // The walk follows the expected sizes and not the file, so a script that is only in the
        // file is not looked at.
        foreach (var (script, (first, second)) in NameGenerator.TABLE_SIZES)
        {
            if (!tables.TryGetValue(script, out var table))
            {
                problems.Add(NameGenerator.TABLES_FILE, $"the {script} tables are missing");
                continue;
            }

            Size(script, "first", table.first, first);
            Size(script, "second", table.second, second);
        }
    }

    private void Size(string script, string which, string[]? parts, int expected)
    {
        // A null array counts as 0 parts, so it shows up as a wrong size and the loop below never
        // indexes it.
        var count = parts?.Length ?? 0;
        if (count != expected)
        {
            problems.Add(NameGenerator.TABLES_FILE, $"the {script} {which} table has {count} parts, it needs {expected}");
        }

        // Runs over the parts present, not the expected number, so blanks are found even in a
        // table of the wrong size. Messages number the parts from 1.
        for (var i = 0; i < count; i++)
        {
            if (string.IsNullOrWhiteSpace(parts![i]))
            {
                problems.Add(NameGenerator.TABLES_FILE, $"the {script} {which} table's part {i + 1} is empty");
            }
        }
    }
}
