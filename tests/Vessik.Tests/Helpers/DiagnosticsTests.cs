/*
 * Checks the text of two diagnostic helpers, the memory report and the safe area log, by reading
 * the entries the headless host collects. Each test opens a logging scope so that a logged line
 * can be seen at all.
 */
using Puddle.Maths;
using Puddle.Testing;
using Puddle.UI;

namespace Vessik.Tests.Helpers;

public sealed class DiagnosticsTests
{
    [Fact]
    public void The_memory_report_has_five_lines_and_is_logged_only_when_asked()
    {
        using var host = HeadlessHost.Start();
        using var logging = new LoggingScope();

        var quiet = VUtil.LogMemoryUsages(false);
        Assert.Empty(host.Logs.Entries);
        // The piece before the first line break is dropped; the five report lines follow it.
        var lines = quiet.Split('\n')[1..];
        Assert.Equal(5, lines.Length);
        Assert.All(lines, l => Assert.Matches(@"\[[^\]]+\]: \d+mb$", l));
        Assert.All(lines.Skip(1), l => Assert.StartsWith(" - ", l));

        VUtil.LogMemoryUsages(true);
        Assert.Single(host.Logs.Entries);
    }

    [Fact]
    public void The_safe_area_log_gives_the_offsets_from_each_edge()
    {
        using var host = HeadlessHost.Start();
        using var logging = new LoggingScope();
        using var screen = UiScreen.Simulate(new System.Numerics.Vector2(1080f, 1920f), new Rect(0f, 100f, 1080f, 1700f));

        VUtil.LogScreenSafeArea();

        var text = Assert.Single(host.Logs.Entries).Message;
        Assert.StartsWith("[H] Screen size: (width:1080, height:1920)\nSafe area: ", text);
        // The safe area spans 100 to 1800 of 1920, leaving 120 above and 100 below; each offset is
        // half its gap, the bottom one negated. Negating a zero width prints as -0.
        Assert.EndsWith("\nOffset Top: (width:0, height:60)\nOffset Bottom: (width:-0, height:-50)", text);
    }
}
