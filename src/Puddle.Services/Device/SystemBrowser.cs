using System.Diagnostics;
using Puddle.Logging;
using Puddle.Platform;

namespace Puddle.Services.Device;

/// <summary>
/// Opens http and https links in the system's browser. The address goes to the opener as one argument, never
/// through a shell; anything else is refused and logged.
/// </summary>
public static class SystemBrowser
{
    /// <summary>The program that hands an address to the desktop's browser.</summary>
    public const string Opener = "xdg-open";

    public static bool Open(string url)
    {
        if (!LinkPolicy.IsOpenable(url))
        {
            Log.Warning($"refused to open a link that is not http or https: {url}");
            return false;
        }

        try
        {
            var start = new ProcessStartInfo(Opener) { UseShellExecute = false };
            start.ArgumentList.Add(new Uri(url).AbsoluteUri);
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"could not open the browser for {url}: {e.Message}");
            return false;
        }
    }
}
