using Puddle.Logging;
using Puddle.Timing;

namespace Puddle.DevTools;

/// <summary>
/// The last <see cref="Capacity"/> engine log lines, for the console's log tab. Lines may come from any thread; the
/// console reads a copy on the main loop. Counts are of the lines kept, by the level shown (exceptions count as errors).
/// </summary>
public sealed class ConsoleLog : ILogSink
{
    public const int Capacity = 2000;

    private readonly ConsoleLogLine[] m_lines = new ConsoleLogLine[Capacity];
    private readonly int[] m_counts = new int[3];
    private readonly object m_gate = new();
    private int m_start;
    private int m_count;
    private long m_version;

    /// <summary>Grows with every line written and every clear: a reader redraws only when it changed.</summary>
    public long Version
    {
        get
        {
            lock (m_gate)
            {
                return m_version;
            }
        }
    }

    public int Count
    {
        get
        {
            lock (m_gate)
            {
                return m_count;
            }
        }
    }

    /// <summary>The three levels the console shows a line as: info, warning, error (exceptions among them).</summary>
    public static int Shown(LogLevel level) => level switch
    {
        LogLevel.Warning => 1,
        LogLevel.Error or LogLevel.Exception => 2,
        _ => 0,
    };

    /// <summary>How many kept lines show at each level: (info, warnings, errors).</summary>
    public (int Info, int Warnings, int Errors) Counts
    {
        get
        {
            lock (m_gate)
            {
                return (m_counts[0], m_counts[1], m_counts[2]);
            }
        }
    }

    public void Write(LogLevel level, string message, Exception? exception)
    {
        var text = exception is null ? message : $"{exception.GetType().Name}: {message}";
        var line = new ConsoleLogLine(level, Clock.Now.DateTime, text);
        lock (m_gate)
        {
            if (m_count == Capacity)
            {
                m_counts[Shown(m_lines[m_start].Level)]--;
                m_lines[m_start] = line;
                m_start = (m_start + 1) % Capacity;
            }
            else
            {
                m_lines[(m_start + m_count) % Capacity] = line;
                m_count++;
            }

            m_counts[Shown(level)]++;
            m_version++;
        }
    }

    public void Clear()
    {
        lock (m_gate)
        {
            Array.Clear(m_lines);
            Array.Clear(m_counts);
            m_start = 0;
            m_count = 0;
            m_version++;
        }
    }

    /// <summary>The kept lines whose shown level passes <paramref name="shows"/>, oldest first, into <paramref name="into"/>.</summary>
    public void Copy(List<ConsoleLogLine> into, Func<LogLevel, bool>? shows = null)
    {
        into.Clear();
        lock (m_gate)
        {
            for (var i = 0; i < m_count; i++)
            {
                var line = m_lines[(m_start + i) % Capacity];
                if (shows is null || shows(line.Level))
                {
                    into.Add(line);
                }
            }
        }
    }
}
