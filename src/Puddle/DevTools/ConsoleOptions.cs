using System.Reflection;

namespace Puddle.DevTools;

/// <summary>Reads a registered options object into the console's groups.</summary>
public static class ConsoleOptions
{
    /// <summary>The category of options that name none, listed last.</summary>
    public const string Uncategorised = "Other";

    /// <summary>
    /// Every option of <paramref name="target"/>, grouped by category in the order the categories first appear among
    /// its members (uncategorised ones last), ordered within a group by sort priority (unmarked last), then label.
    /// </summary>
    public static IReadOnlyList<ConsoleOptionGroup> Read(object target)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        var type = target.GetType();
        // Declaration order: properties, then methods (the two tables' tokens each follow the source).
        var members = type.GetProperties(flags).OrderBy(p => p.MetadataToken).Cast<MemberInfo>()
            .Concat(type.GetMethods(flags).OrderBy(m => m.MetadataToken));
        var options = members.Select(m => ConsoleOption.For(target, m)).OfType<ConsoleOption>().ToList();
        var categories = options.Select(o => o.Category).Where(c => c.Length > 0).Distinct().ToList();
        if (options.Any(o => o.Category.Length == 0))
        {
            categories.Add("");
        }

        return [.. categories.Select(category => new ConsoleOptionGroup(
            category.Length == 0 ? Uncategorised : category,
            [.. options.Where(o => o.Category == category)
                .OrderBy(o => o.SortPriority ?? int.MaxValue)
                .ThenBy(o => o.Label, StringComparer.OrdinalIgnoreCase)]))];
    }
}
