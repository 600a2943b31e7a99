using System.Runtime.InteropServices;

namespace Puddle.Desktop.Hosting;

/// <summary>
/// Makes sure the X display answers before the window library is asked for a window, and keeps it from resetting
/// meanwhile. The library goes on into its drawing set-up when it cannot reach the display and crashes the process
/// there; a server started without -noreset resets whenever its last client leaves (another process's window
/// closing, say) and refuses connections while it does. So a connection is opened first, tried again for a while
/// when refused, and held until the window has its own.
/// </summary>
internal sealed partial class DisplayProbe : IDisposable
{
    private const string X11 = "libX11.so.6";

    /// <summary>How long a refusing display is tried before the window gives up.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private nint m_display;

    private DisplayProbe(nint display) => m_display = display;

    /// <summary>
    /// Returns a held connection once the display named by DISPLAY accepts one; throws when it will not within
    /// <see cref="Patience"/>. Holds nothing off Linux, without DISPLAY or without the X client library (the window
    /// library then finds its own way).
    /// </summary>
    public static DisplayProbe Hold()
    {
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(name))
        {
            return new DisplayProbe(0);
        }

        var attempts = 0;
        nint display = 0;
        try
        {
            if (!SpinWait.SpinUntil(() => ++attempts > 0 && (display = XOpenDisplay(name)) != 0, Patience))
            {
                throw new InvalidOperationException($"the display {name} refused {attempts} connections in {Patience.TotalSeconds:0} s");
            }
        }
        catch (DllNotFoundException)
        {
            return new DisplayProbe(0);
        }

        return new DisplayProbe(display);
    }

    public void Dispose()
    {
        if (m_display != 0)
        {
            _ = XCloseDisplay(m_display);
            m_display = 0;
        }
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);
}
