using System.Diagnostics;
using System.Globalization;
using Puddle.Desktop.Hosting;

namespace Puddle.Desktop.Tests.Hosting;

/// <summary>The window's title and icon, read back from the X server as a window manager reads them.</summary>
public sealed class WindowIconTests : IDisposable
{
    private const string Title = "Gloopvale icon probe";

    private readonly string m_picture = Path.Combine(Path.GetTempPath(), $"icon-probe-{Guid.NewGuid():N}.svg");

    public void Dispose() => File.Delete(m_picture);

    [DisplayFact]
    public void The_window_carries_its_title_and_its_picture_as_a_square_icon()
    {
        // A picture half as large as the icon, red on a clear ground with a clear border: it must be scaled up to fit.
        File.WriteAllText(m_picture, """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64"><rect x="8" y="8" width="48" height="48" fill="#FF0000"/></svg>""");
        using var display = VirtualDisplay.Open();
        using var window = new RaylibWindow(Title, size: (90, 160), icon: WindowIcon.Draw(m_picture));

        var id = Run("xdotool", "search", "--name", $"^{Title}$").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
        Assert.Contains($"\"{Title}\"", Run("xprop", "-id", id, "_NET_WM_NAME"), StringComparison.Ordinal);

        // Width, height, then one ARGB value a pixel, rows from the top.
        var values = Run("xprop", "-id", id, "-notype", "32c", "_NET_WM_ICON").Split('=', 2)[1]
            .Split(',', StringSplitOptions.TrimEntries).Select(v => uint.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        Assert.Equal((WindowIcon.Size, WindowIcon.Size), ((int)values[0], (int)values[1]));
        uint At(int x, int y) => values[2 + (y * WindowIcon.Size) + x];
        Assert.Equal(0xFFFF0000u, At(64, 64));
        Assert.Equal(0u, At(4, 4) >> 24);
    }

    private static string Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} failed: {process.StandardError.ReadToEnd()}");
        return output;
    }
}
