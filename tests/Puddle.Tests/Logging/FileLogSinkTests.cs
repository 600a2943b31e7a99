/*
 * Exercises FileLogSink against real files in a temporary folder: appending, rotation at a size
 * cap, recovery from a blocked path, encoding and time stamps. Tests write through a sink and then
 * read the file back, mostly while the sink still has it open. Failures must show up in the
 * failureReport writer and never as exceptions from Write.
 */
using System.Text;
using Puddle.Logging;
using Puddle.Storage;
using Puddle.Testing;
using Puddle.Timing;

namespace Puddle.Tests.Logging;

public sealed class FileLogSinkTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no two cases share a folder.
    /// </summary>
    private readonly string m_folder = Directory.CreateTempSubdirectory("puddle-log-").FullName;

    /// <summary>
    /// Sinks declared with using are closed when their test method ends, before this runs, so no
    /// open file stands in the way of the delete.
    /// </summary>
    public void Dispose() => Directory.Delete(m_folder, recursive: true);

    [Fact]
    public void Lines_are_appended_and_on_disk_at_once()
    {
        var path = Path.Combine(m_folder, "data", "log.txt");
        File.WriteAllText(CreateFolderOf(path), "earlier run\n");
        using var sink = new FileLogSink(path);

        sink.Write(LogLevel.Info, "started", null);
        sink.Write(LogLevel.Warning, "slow", null);

        // Read while the sink still holds the file open: every line is flushed as it is written.
        Assert.Equal("earlier run\nstarted\nWarning: slow\n", ReadShared(path));
    }

    [Theory]
    [InlineData("named pipe")]
    [InlineData("directory")]
    public void Something_not_a_file_at_the_log_path_is_moved_aside_and_never_waited_on(string what)
    {
        var path = Path.Combine(m_folder, "log.txt");
        NotAFile.Put(what, path);
        var report = new StringWriter();
        using var sink = new FileLogSink(path, failureReport: report);

        // Opening a named pipe can block until something opens its other end, so the write runs
        // under a guard.
        NamedPipe.Guard(() => sink.Write(LogLevel.Info, "started", null), path);

        Assert.Equal("started\n", ReadShared(path));
        // The obstacle is renamed, not deleted: it keeps its kind under the new name while a
        // regular file takes over the log path.
        Assert.Equal(what == "directory" ? FileKind.Directory : FileKind.Pipe, RegularFile.KindOf(path + ".damaged-1"));
        Assert.Contains("moved aside as log.txt.damaged-1", report.ToString());
    }

    [Fact]
    public void The_folder_is_made_when_missing()
    {
        var path = Path.Combine(m_folder, "new", "deeper", "log.txt");
        using var sink = new FileLogSink(path);
        sink.Write(LogLevel.Error, "x", null);
        Assert.Equal("Error: x\n", ReadShared(path));
    }

    [Fact]
    public void Past_the_cap_the_file_rotates_keeping_one_previous_file()
    {
        var path = Path.Combine(m_folder, "log.txt");
        var rotated = Path.Combine(m_folder, "log.1.txt");
        // Sizes count the line end: "line one" and "line two" take 9 bytes each, 18 in all, which
        // fits in 20. "line three" adds 11 and would make 29, so the file rotates before that line
        // is written.
        using var sink = new FileLogSink(path, maxBytes: 20);
        Assert.Equal(rotated, sink.RotatedPath);

        sink.Write(LogLevel.Info, "line one", null);
        sink.Write(LogLevel.Info, "line two", null);
        Assert.Equal("line one\nline two\n", ReadShared(path));
        Assert.False(File.Exists(rotated));

        sink.Write(LogLevel.Info, "line three", null);
        Assert.Equal("line one\nline two\n", ReadShared(rotated));
        Assert.Equal("line three\n", ReadShared(path));

        // The next rotation replaces the older previous file.
        sink.Write(LogLevel.Info, "line four", null);
        // "line four" after "line three" would make 21 bytes, so it started a new file. This line
        // brings that file to exactly 20, which is still within the cap.
        sink.Write(LogLevel.Info, "line five", null);
        Assert.Equal("line three\n", ReadShared(rotated));
        Assert.Equal("line four\nline five\n", ReadShared(path));
        // Counts the whole folder, so a leftover third file would be noticed.
        Assert.Equal(2, Directory.GetFiles(m_folder).Length);
    }

    [Fact]
    public void A_line_longer_than_the_cap_is_still_written_whole()
    {
        var path = Path.Combine(m_folder, "log.txt");
        using var sink = new FileLogSink(path, maxBytes: 4);
        // 22 bytes against a cap of 4: no rotation could make this line fit, so the cap gives way
        // and the line is not cut.
        sink.Write(LogLevel.Info, "much longer than four", null);
        Assert.Equal("much longer than four\n", ReadShared(path));
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_reported_once_and_never_throws()
    {
        // A file where the log's folder should be: every open fails.
        var blocker = Path.Combine(m_folder, "logs");
        File.WriteAllText(blocker, "not a folder");
        var path = Path.Combine(blocker, "log.txt");
        var report = new StringWriter();
        using var sink = new FileLogSink(path, failureReport: report);

        sink.Write(LogLevel.Info, "first", null);
        sink.Write(LogLevel.Error, "second", null);

        var lines = report.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Two failed writes, one report: a log that stays blocked does not flood the output.
        var line = Assert.Single(lines);
        Assert.Contains(path, line, StringComparison.Ordinal);

        // Once the file can be written again, the next line goes in.
        File.Delete(blocker);
        // The same sink is used again, so an earlier failure must not switch it off for good; it
        // makes the missing folder and opens the file now.
        sink.Write(LogLevel.Info, "third", null);
        Assert.Equal("third\n", ReadShared(path));
    }

    [Fact]
    public void Text_is_utf8_without_a_byte_order_mark_and_nothing_is_written_after_dispose()
    {
        var path = Path.Combine(m_folder, "log.txt");
        var sink = new FileLogSink(path);
        sink.Write(LogLevel.Info, "Привет, 世界", null);
        sink.Dispose();
        // A write after Dispose is dropped silently; it must not throw or reopen the file.
        sink.Write(LogLevel.Info, "after", null);

        // Raw bytes are needed here, because the StreamReader in ReadShared would swallow a
        // byte-order mark. 0xEF is the first byte of the UTF-8 mark.
        var bytes = File.ReadAllBytes(path);
        Assert.NotEqual(0xEF, bytes[0]);
        Assert.Equal("Привет, 世界\n", Encoding.UTF8.GetString(bytes));
    }

    [Fact]
    public void A_stamping_sink_starts_each_line_with_the_local_time_of_day()
    {
        var path = Path.Combine(m_folder, "log.txt");
        var zone = TimeZoneInfo.CreateCustomTimeZone("two hours east", TimeSpan.FromHours(2), "two hours east", "two hours east");
        var previous = Clock.Provider;
        // 09:00:05.250 UTC is 11:00:05.250 in a zone two hours east, so a stamp in UTC would fail.
        // The manual clock stands still, which gives both lines the same time.
        Clock.Provider = new ManualTimeProvider(new DateTimeOffset(2026, 3, 2, 9, 0, 5, 250, TimeSpan.Zero), zone);
        try
        {
            using var sink = new FileLogSink(path) { StampTime = true };
            sink.Write(LogLevel.Info, "started", null);
            sink.Write(LogLevel.Warning, "slow", null);
        }
        finally
        {
            // Clock.Provider is static, so it is put back even when a write or an assertion fails;
            // otherwise later tests would run on the frozen clock.
            Clock.Provider = previous;
        }

        Assert.Equal("11:00:05.250 started\n11:00:05.250 Warning: slow\n", ReadShared(path));
    }

    private static string CreateFolderOf(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }

    private static string ReadShared(string path)
    {
        // The sink may still have the file open for writing, and on Windows an open that does not
        // share write access would then be refused.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
