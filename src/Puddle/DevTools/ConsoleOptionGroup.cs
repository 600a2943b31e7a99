namespace Puddle.DevTools;

/// <summary>The options of one category, in the order the console lists them.</summary>
public sealed record ConsoleOptionGroup(string Category, IReadOnlyList<ConsoleOption> Options);
