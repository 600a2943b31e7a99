namespace Puddle.Logging;

/// <summary>The text form of a log entry shared by the console and the log file.</summary>
internal static class LogFormat
{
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
