/*
 * Tests the static Log class through a MemoryLogSink that records what reaches it. The sinks and
 * the filter belong to the whole process, so the constructor sets a known state and Dispose puts
 * the former one back. Tests that change the filter depend on that pair for their clean-up.
 */
using Puddle.Logging;

namespace Puddle.Tests.Logging;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, which keeps others in it
/// from changing the shared log meanwhile.
/// </summary>
[Collection(ProcessWideState.Name)]
public sealed class LogTests : IDisposable
{
    private readonly MemoryLogSink m_sink = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the filter from before the
    /// test changed it.
    /// </summary>
    private readonly LogLevel m_filterBefore = Log.Filter;

    public LogTests()
    {
        Log.Filter = LogLevel.Info;
        Log.AddSink(m_sink);
    }

    public void Dispose()
    {
        Log.RemoveSink(m_sink);
        Log.Filter = m_filterBefore;
    }

    [Fact]
    public void Every_level_reaches_the_sinks_with_its_exception()
    {
        var failure = new InvalidOperationException("boom");
        Log.Info("i");
        Log.Warning("w");
        Log.Error("e");
        // No text is passed, so the entry takes its message, "boom", from the exception.
        Log.Exception(failure);

        Assert.Equal(
            [new LogEntry(LogLevel.Info, "i", null), new LogEntry(LogLevel.Warning, "w", null),
             new LogEntry(LogLevel.Error, "e", null), new LogEntry(LogLevel.Exception, "boom", failure)],
            m_sink.Entries);
    }

    [Theory]
    [InlineData(LogLevel.Info, 4)]
    [InlineData(LogLevel.Warning, 3)]
    [InlineData(LogLevel.Error, 2)]
    [InlineData(LogLevel.Exception, 1)]
    public void The_filter_drops_lines_below_its_level(LogLevel filter, int kept)
    {
        Log.Filter = filter;
        WriteOneOfEach();
        Assert.Equal(kept, m_sink.Entries.Count);
        // The comparison relies on the enum's order: Info, Warning, Error, Exception, from lowest
        // to highest.
        Assert.All(m_sink.Entries, entry => Assert.True(entry.Level >= filter));
    }

    [Fact]
    public void A_pushed_filter_is_restored_when_its_scope_ends_even_when_nested()
    {
        Log.Filter = LogLevel.Warning;
        using (Log.PushFilter(LogLevel.Exception))
        {
            WriteOneOfEach();
            Assert.Single(m_sink.Entries);

            var inner = Log.PushFilter(LogLevel.Info);
            Assert.Equal(LogLevel.Info, Log.Filter);
            inner.Dispose();
            Assert.Equal(LogLevel.Exception, Log.Filter);

            // Disposing twice must not put back a filter from another time.
            Log.Filter = LogLevel.Error;
            inner.Dispose();
            Assert.Equal(LogLevel.Error, Log.Filter);
        }

        // The outer scope restores the Warning it replaced, whatever the filter was set to in
        // between.
        Assert.Equal(LogLevel.Warning, Log.Filter);
    }

    [Fact]
    public void A_removed_sink_hears_nothing_more_and_Clear_empties_the_capture()
    {
        Log.Info("before");
        m_sink.Clear();
        // Dispose removes the sink a second time, so removing one that is no longer there has to
        // be harmless.
        Log.RemoveSink(m_sink);
        Log.Info("after");
        Assert.Empty(m_sink.Entries);
    }

    private static void WriteOneOfEach()
    {
        Log.Info("info");
        Log.Warning("warning");
        Log.Error("error");
        Log.Exception(new InvalidOperationException("exception"));
    }
}
