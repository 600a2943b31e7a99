namespace Puddle.Logging;

/// <summary>Writes each log entry as a line on the console (or another writer), warnings and errors marked.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly TextWriter? m_writer;

    /// <summary>Writes to writer, or to whatever <see cref="Console.Out"/> is at the time of each line when none is given.</summary>
    public ConsoleLogSink(TextWriter? writer = null)
    {
        m_writer = writer;
    }

    /// <summary>Whether each line starts with the local time of day (the injected clock's).</summary>
    public bool StampTime { get; init; }

    public void Write(LogLevel level, string message, Exception? exception)
    {
        var writer = m_writer ?? Console.Out;

        try
        {
            // One call per entry so that lines from two threads never interleave mid-entry.
            writer.Write(LogFormat.Format(level, message, exception, StampTime) + "\n");
        }
        catch (IOException)
        {
            // The console went away (a closed pipe); the game goes on without it.
        }
    }
}
