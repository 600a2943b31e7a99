using Puddle.Logging;

namespace Puddle.DevTools;

/// <summary>One engine log line as the console keeps it: its level, the local time it came and its text.</summary>
public sealed record ConsoleLogLine(LogLevel Level, DateTime Time, string Text);
