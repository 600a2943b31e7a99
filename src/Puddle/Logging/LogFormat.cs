namespace Puddle.Logging;

/// <summary>The text form of a log entry shared by the console and the log file.</summary>
internal static class LogFormat
{
    /// <summary>The local time of day that starts each line of a sink that stamps its lines.</summary>
    public static string Stamp(DateTimeOffset localTime) =>
        localTime.ToString("HH:mm:ss.fff ", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The entry's line as <see cref="Format(LogLevel, string, Exception?)"/> gives it, after the time when stamped.</summary>
    public static string Format(LogLevel level, string message, Exception? exception, bool stampTime) =>
        stampTime ? Stamp(Timing.Clock.Now) + Format(level, message, exception) : Format(level, message, exception);

    /// <summary>
    /// The entry's line: the message, after "Warning: ", "Error: " or "Exception: " for those levels; an exception
    /// follows with its type and stack trace on the lines below.
    /// </summary>
    public static string Format(LogLevel level, string message, Exception? exception)
    {
        var prefix = level switch
        {
            LogLevel.Warning => "Warning: ",
            LogLevel.Error => "Error: ",
            LogLevel.Exception => "Exception: ",
            _ => "",
        };

        if (exception is null)
        {
            return prefix + message;
        }

        // The exception's own text starts with its type and message, so a message that only repeats it is dropped.
        return message == exception.Message
            ? prefix + exception
            : prefix + message + "\n" + exception;
    }
}
