namespace Puddle.Logging;

/// <summary>Keeps every entry it receives, so a test can see what was logged.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> m_entries = [];
    private readonly object m_gate = new();

    /// <summary>A copy of the entries received so far, oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (m_gate)
            {
                return [.. m_entries];
            }
        }
    }

    public void Write(LogLevel level, string message, Exception? exception)
    {
        lock (m_gate)
        {
            m_entries.Add(new LogEntry(level, message, exception));
        }
    }

    public void Clear()
    {
        lock (m_gate)
        {
            m_entries.Clear();
        }
    }
}
