using Puddle.Logging;
using Puddle.Maths;
using Vessik;

namespace Gloopvale.Config;

/// <summary>
/// The chests around a point, past the end of their tables too, and the random draws. Content that leaves a draw
/// nothing to draw from (an empty table, no daily notification) gives none and a log line.
/// </summary>
public sealed partial class DataConfigCollection
{
    /// <summary>
    /// (the last level chest at or below <paramref name="level"/>, the first above it). Past the end of the table two
    /// chests are made anew at every call, at the level rounded down to ten and ten above, with the rewards of a
    /// random entry other than the last.
    /// </summary>
    public (RewardChestConfig? previous, RewardChestConfig? next) GetNextLevelChest(int level) =>
        NextChest(levelChests, "level", level, static p => ((int)Math.Floor(p / 10.0) * 10, ((int)Math.Floor(p / 10.0) * 10) + 10));

    /// <summary>As <see cref="GetNextLevelChest"/> on the star chests; past the end the points are the stars and twenty more.</summary>
    public (RewardChestConfig? previous, RewardChestConfig? next) GetNextStarChest(int stars) =>
        NextChest(starChests, "star", stars, static p => (p, p + 20));

    /// <summary>One daily quest per task type, types in order of first appearance; a type's last row only when it is its only one.</summary>
    public List<PointBasedTaskConfig> GetRandomDailyQuests() =>
        [.. dailyQuests.GroupBy(q => q.taskType).Select(g => g.ElementAt(Rng.Range(0, g.Count() - 1)))];

    /// <summary>A free reward drawn by the rows' weights.</summary>
    public FreeRewardConfig? GetRandomFreeReward()
    {
        if (freeRws.Length == 0)
        {
            Log.Warning("GetRandomFreeReward: the free reward table is empty");
            return null;
        }

        return freeRws[VUtil.GetRandomIndexOfChances(freeRws.Select(r => r.weight).ToList())];
    }

    /// <summary>
    /// A daily notification not sent since the pool was last emptied; once all have been, the pool starts again.
    /// The id is recorded in the preference at once, so the rule holds across runs.
    /// </summary>
    public NotificationConfig? GetRandomDailyNotification()
    {
        var candidates = DailyNotifications(unusedOnly: true);
        if (candidates.Count == 0)
        {
            candidates = DailyNotifications(unusedOnly: false);
            if (candidates.Count == 0)
            {
                Log.Warning("GetRandomDailyNotification: there is no notification of type \"daily\"");
                return null;
            }

            m_usedNotifications.Clear();
        }

        var pick = candidates[Rng.Range(0, candidates.Count)];
        m_usedNotifications.Add(pick.id);
        m_usedNotifications.SaveChange();
        return pick;
    }

    private List<NotificationConfig> DailyNotifications(bool unusedOnly) =>
        [.. notifications.Where(n => n.type == "daily" && !(unusedOnly && m_usedNotifications.Contain(n.id)))];

    private static (RewardChestConfig?, RewardChestConfig?) NextChest(RewardChestConfig[] table, string kind, int point, Func<int, (int previous, int next)> pastEnd)
    {
        RewardChestConfig? previous = null;
        foreach (var chest in table)
        {
            if (chest.point > point)
            {
                return (previous, chest);
            }

            previous = chest;
        }

        if (table.Length == 0)
        {
            Log.Warning($"the {kind} chest table is empty: there is no chest to open");
            return (null, null);
        }

        var template = table[Rng.Range(0, table.Length - 1)];
        var (from, to) = pastEnd(point);
        return (Made(template, from), Made(template, to));
    }

    private static RewardChestConfig Made(RewardChestConfig template, int point) => new()
    {
        point = point,
        rwTypes = template.rwTypes,
        rwIds = template.rwIds,
        rwValues = template.rwValues,
    };
}
