using Puddle.Logging;

namespace Puddle.Tests.Storage;

/// <summary>Collects the engine log lines that mention a given text, while it is alive; tests run side by side, so each filters on its own folder.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly string _mention;
    private readonly List<(LogLevel Level, string Message)> _lines = [];

    public LogCapture(string mention)
    {
        _mention = mention;
        Log.AddSink(this);
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            lock (_lines)
            {
                return [.. _lines];
            }
        }
    }

    public void Write(LogLevel level, string message, Exception? exception)
    {
        if (!message.Contains(_mention, StringComparison.Ordinal))
        {
            return;
        }

        lock (_lines)
        {
            _lines.Add((level, message));
        }
    }

    public void Dispose() => Log.RemoveSink(this);
}
