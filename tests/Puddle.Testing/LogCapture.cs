/*
 * Gathers log entries in memory behind one lock, so that threads which log and a test which reads
 * don't collide. Reading Entries copies the list under that lock; Exceptions and Contains search
 * such a copy.
 */
using Puddle.Logging;

namespace Puddle.Testing;

/// <summary>Keeps the log lines of a test run so that a test can look at them.</summary>
public sealed class LogCapture : ILogSink
{
    private readonly List<(LogLevel Level, string Message, Exception? Exception)> m_entries = [];
    private readonly object m_gate = new();

    /// <summary>
    /// A list taken earlier doesn't grow with later writes, so read the property again after more
    /// frames.
    /// </summary>
    public IReadOnlyList<(LogLevel Level, string Message, Exception? Exception)> Entries
    {
        get
        {
            lock (m_gate)
            {
                return [.. m_entries];
            }
        }
    }

    public IEnumerable<Exception> Exceptions => Entries.Where(e => e.Exception is not null).Select(e => e.Exception!);

    public void Write(LogLevel level, string message, Exception? exception)
    {
        lock (m_gate)
        {
            m_entries.Add((level, message, exception));
        }
    }

    public bool Contains(string fragment) => Entries.Any(e => e.Message.Contains(fragment, StringComparison.Ordinal));

    public void Clear()
    {
        lock (m_gate)
        {
            m_entries.Clear();
        }
    }
}
