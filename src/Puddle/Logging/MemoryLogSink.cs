namespace Puddle.Logging;

/// <summary>Keeps every entry it receives, so a test can see what was logged.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> _entries = [];
    private readonly object _gate = new();

    /// <summary>A copy of the entries received so far, oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_gate)
            {
                return [.. _entries];
            }
        }
    }

    public void Write(LogLevel level, string message, Exception? exception)
    {
        lock (_gate)
        {
            _entries.Add(new LogEntry(level, message, exception));
        }
    }

    public void Clear()
    {
        lock (_gate)
        {
            _entries.Clear();
        }
    }
}
