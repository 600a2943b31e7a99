namespace Puddle.Logging;

/// <summary>The engine log: every line goes to the registered sinks unless the filter drops it.</summary>
public static class Log
{
    private static readonly List<ILogSink> Sinks = [];
    private static readonly object Gate = new();

    /// <summary>Lines below this level are dropped. The boot can lower output to exceptions only and restore it later.</summary>
    public static LogLevel Filter { get; set; } = LogLevel.Info;

    /// <summary>
    /// Sets the filter until the returned scope is disposed, which puts back the filter in force now.
    /// <c>using (Log.PushFilter(LogLevel.Exception)) { ... }</c> keeps only exceptions inside the block.
    /// </summary>
    public static IDisposable PushFilter(LogLevel filter)
    {
        var scope = new LogFilterScope(Filter);
        Filter = filter;
        return scope;
    }

    public static void AddSink(ILogSink sink)
    {
        lock (Gate)
        {
            Sinks.Add(sink);
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
        {
            Sinks.Remove(sink);
        }
    }

    public static void Info(string message) => Write(LogLevel.Info, message, null);

    public static void Warning(string message) => Write(LogLevel.Warning, message, null);

    public static void Error(string message) => Write(LogLevel.Error, message, null);

    public static void Exception(Exception exception) => Write(LogLevel.Exception, exception.Message, exception);

    public static void Write(LogLevel level, string message, Exception? exception)
    {
        if (level < Filter)
        {
            return;
        }

        ILogSink[] sinks;
        lock (Gate)
        {
            sinks = [.. Sinks];
        }

        foreach (var sink in sinks)
        {
            sink.Write(level, message, exception);
        }
    }
}
