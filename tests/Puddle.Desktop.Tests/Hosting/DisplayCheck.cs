namespace Puddle.Desktop.Tests.Hosting;

/// <summary>Whether a window can be opened: a display is set, or Xvfb can start one.</summary>
internal static class DisplayCheck
{
    /// <summary>Null where a display can be had, and always in CI, which must draw these and fails without one.</summary>
    public static readonly string? SkipReason = Available() ? null : "no display: set DISPLAY or install Xvfb (Debian package xvfb)";

    private static bool Available()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || Environment.GetEnvironmentVariable("CI") == "true")
        {
            return true;
        }

        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        return path.Split(Path.PathSeparator).Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, "Xvfb")));
    }
}
