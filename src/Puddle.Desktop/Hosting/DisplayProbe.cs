using System.Runtime.InteropServices;

namespace Puddle.Desktop.Hosting;

/// <summary>
/// Makes sure the X display answers before the window library is asked for a window. The library goes on into its
/// drawing set-up when it cannot reach the display and crashes the process there, so a display that refuses a
/// connection (a server busy resetting, or overloaded) is tried again for a while and then reported as an error.
/// </summary>
internal static partial class DisplayProbe
{
    private const string X11 = "libX11.so.6";

    /// <summary>How long a refusing display is tried before the window gives up.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Returns once the display named by DISPLAY accepts a connection; throws when it will not within
    /// <see cref="Patience"/>. Does nothing off Linux or without DISPLAY (the library then finds its own way).
    /// </summary>
    public static void WaitUntilReachable()
    {
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(name))
        {
            return;
        }

        var attempts = 0;
        if (!SpinWait.SpinUntil(() => ++attempts > 0 && TryOpen(name), Patience))
        {
            throw new InvalidOperationException($"the display {name} refused {attempts} connections in {Patience.TotalSeconds:0} s");
        }
    }

    private static bool TryOpen(string name)
    {
        nint display;
        try
        {
            display = XOpenDisplay(name);
        }
        catch (DllNotFoundException)
        {
            // No client library to ask: the window library reports the display itself.
            return true;
        }

        if (display == 0)
        {
            return false;
        }

        _ = XCloseDisplay(display);
        return true;
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);
}
