/*
 * Checks what the analytics log leaves on disk: one JSON object a line, a size cap with rotation,
 * and recovery when something other than a file holds its path. Events and crash keys go through
 * their own front ends into one shared log, and the tests then read the file itself.
 */
using Newtonsoft.Json.Linq;
using Puddle.Services.Analytics;
using Puddle.Testing;

namespace Puddle.Services.Tests.Analytics;

public sealed class AnalyticsLogTests : IDisposable
{
    private readonly TempFolder m_folder = new();

    public void Dispose() => m_folder.Dispose();

    [Fact]
    public void Events_are_json_lines_with_typed_parameters_and_the_device_id_only()
    {
        using var log = new AnalyticsLog(m_folder.File("analytics.jsonl"), "abc123");
        var analytics = new LocalAnalytics(log);
        analytics.LogEvent("level_track", AnalyticsParameter.Of("level", 3), AnalyticsParameter.Of("mode", "coin"), AnalyticsParameter.Of("ratio", 0.5));
        new LocalCrashReports(log).SetCustomKey("stage", "3");
        analytics.CollectionEnabled = false;
        analytics.LogEvent("ignored");

        // The log is still open here, so its lines must already be on disk and readable.
        var lines = File.ReadAllLines(log.Path).Select(JObject.Parse).ToArray();
        // Two lines, not three: the event logged after collection was switched off leaves none.
        Assert.Equal(2, lines.Length);
        Assert.Equal("level_track", (string?)lines[0]["name"]);
        Assert.Equal(3, (int)lines[0]["parameters"]!["level"]!);
        Assert.Equal("coin", (string?)lines[0]["parameters"]!["mode"]);
        Assert.Equal("abc123", (string?)lines[0]["device"]);
        Assert.Equal("custom_key", (string?)lines[1]["kind"]);
    }

    [Fact]
    public void The_file_is_capped_and_rotated()
    {
        using var log = new AnalyticsLog(m_folder.File("analytics.jsonl"), "id", maxBytes: 2_000);
        var analytics = new LocalAnalytics(log);
        // 2,000 bytes would allow only 10 for each of the 200 events, less than the event's name
        // takes, so rotation is certain.
        for (var i = 0; i < 200; i++)
        {
            analytics.LogEvent("tick", AnalyticsParameter.Of("i", i));
        }

        Assert.True(new FileInfo(log.Path).Length <= 2_000);
        Assert.True(File.Exists(log.RotatedPath));
        // The newest event must be in the current file, not only in the rotated one.
        Assert.Contains("\"i\":199", File.ReadAllText(log.Path));
    }

    [Fact]
    public void A_pipe_in_place_of_the_file_is_moved_aside_and_never_waited_on()
    {
        var path = m_folder.File("analytics.jsonl");
        NamedPipe.Make(path);

        // Opening a pipe with nobody at its other end can block for ever, hence the guard.
        NamedPipe.Guard(() =>
        {
            using var log = new AnalyticsLog(path, "id");
            new LocalAnalytics(log).LogEvent("start");
        }, path);

        Assert.Contains("\"start\"", File.ReadAllText(path));
        Assert.Equal(Storage.FileKind.Pipe, Storage.RegularFile.KindOf(path + ".damaged-1"));
    }
}
