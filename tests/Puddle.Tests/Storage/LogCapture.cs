using Puddle.Logging;

namespace Puddle.Tests.Storage;

/// <summary>Collects the engine log lines that mention a given text, while it is alive; tests run side by side, so each filters on its own folder.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly string m_mention;
    private readonly List<(LogLevel Level, string Message)> m_lines = [];

    public LogCapture(string mention)
    {
        m_mention = mention;
        Log.AddSink(this);
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            lock (m_lines)
            {
                return [.. m_lines];
            }
        }
    }

    public void Write(LogLevel level, string message, Exception? exception)
    {
        if (!message.Contains(m_mention, StringComparison.Ordinal))
        {
            return;
        }

        lock (m_lines)
        {
            m_lines.Add((level, message));
        }
    }

    public void Dispose() => Log.RemoveSink(this);
}
