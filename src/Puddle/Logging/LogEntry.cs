namespace Puddle.Logging;

/// <summary>One log line as a sink received it.</summary>
public sealed record LogEntry(LogLevel Level, string Message, Exception? Exception);
