using Puddle.Logging;

namespace Puddle.Desktop.Hosting;

/// <summary>Writes engine log lines to standard error, for the window's first start before any log file exists.</summary>
public sealed class StandardErrorSink : ILogSink
{
    public void Write(LogLevel level, string message, Exception? exception) =>
        Console.Error.WriteLine(exception is null ? $"[{level}] {message}" : $"[{level}] {message}\n{exception}");
}
