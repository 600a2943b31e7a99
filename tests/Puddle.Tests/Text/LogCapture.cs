/*
 * Registers itself as a log sink when constructed and leaves on Dispose, so it belongs in a using;
 * Write and the readers share one list under a lock.
 */
using Puddle.Logging;

namespace Puddle.Tests.Text;

/// <summary>Collects engine log lines while it is alive.</summary>
internal sealed class LogCapture : ILogSink, IDisposable
{
    private readonly List<string> m_lines = [];

    public LogCapture() => Log.AddSink(this);

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (m_lines)
            {
                // The copy lets Count go through the lines without holding the lock while others
                // write.
                return [.. m_lines];
            }
        }
    }

    public int Count(string fragment) => Lines.Count(l => l.Contains(fragment, StringComparison.Ordinal));

    public void Write(LogLevel level, string message, Exception? exception)
    {
        lock (m_lines)
        {
            m_lines.Add($"{level}: {message}");
        }
    }

    public void Dispose() => Log.RemoveSink(this);
}
