/*
 * Writes 500 lines more than a ConsoleLog holds and checks which remain, then a filtered copy and
 * a clear. Levels follow from the line number, so each expected count can be worked out.
 */
using Puddle.DevTools;
using Puddle.Logging;

namespace Puddle.Tests.DevTools;

/// <summary>The console's line store: the last 2,000 lines, counted by the level they show at.</summary>
public sealed class ConsoleLogTests
{
    [Fact]
    public void Keeps_the_newest_lines_and_counts_only_those_kept()
    {
        var log = new ConsoleLog();
        // 2,500 lines go in and numbers 500 to 2499 stay, 500 of each level. Exceptions join the
        // 500 errors, hence 1,000 in the counts.
        for (var i = 0; i < ConsoleLog.Capacity + 500; i++)
        {
            var level = (i % 4) switch { 0 => LogLevel.Info, 1 => LogLevel.Warning, 2 => LogLevel.Error, _ => LogLevel.Exception };
            log.Write(level, $"line {i}", level == LogLevel.Exception ? new InvalidOperationException($"line {i}") : null);
        }

        var lines = new List<ConsoleLogLine>();
        log.Copy(lines);
        Assert.Equal(ConsoleLog.Capacity, lines.Count);
        Assert.Equal("line 500", lines[0].Text);
        // 2499 leaves 3 when divided by 4, so the last line is an exception, and its text starts
        // with the type name.
        Assert.Equal("InvalidOperationException: line 2499", lines[^1].Text);

        // Exceptions show, and count, as errors.
        Assert.Equal((500, 500, 1000), log.Counts);

        // The list is still full from the first copy, so Copy has to replace its content; leftover
        // lines of other levels would fail the next check.
        log.Copy(lines, level => ConsoleLog.Shown(level) == 1);
        Assert.All(lines, l => Assert.Equal(LogLevel.Warning, l.Level));

        var before = log.Version;
        log.Clear();
        Assert.Equal((0, 0, 0), log.Counts);
        Assert.True(log.Version > before, "a clear is a change the view redraws for");
    }
}
