namespace Puddle.Logging;

/// <summary>A destination for engine log lines (the console, the log file, a test's capture).</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message, Exception? exception);
}
