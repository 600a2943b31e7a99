using Puddle;
using Puddle.Logging;
using Puddle.Net;

namespace Vessik;

/// <summary>
/// The bridge to the platform's helper: installed apps, store links, connectivity, the boot clock, short messages
/// and the version code. On the desktop the answers come from the machine itself: no other app is known to be
/// installed and there is no store link, connectivity is the HTTP layer's reachability, the boot clock is the
/// system's uptime, and a short message goes to the engine log.
/// </summary>
public static class VNative
{
    private static bool adr_initialized;

    /// <summary>Prepares the bridge once; every operation but <see cref="getVersionCode"/> calls it first.</summary>
    public static void config()
    {
        if (adr_initialized)
        {
            return;
        }

        // Nothing to look up on the desktop: the answers below need no native class.
        adr_initialized = true;
    }

    /// <summary>Whether the app with that package identifier is installed; the desktop knows of none.</summary>
    public static bool isAppInstalled(string pAppPackage)
    {
        ArgumentNullException.ThrowIfNull(pAppPackage);
        config();
        return false;
    }

    /// <summary>The store link of a package; the desktop has no store, so the text is empty.</summary>
    public static string getMarketLink(string pAppPackage)
    {
        ArgumentNullException.ThrowIfNull(pAppPackage);
        config();
        return "";
    }

    public static bool isOnline()
    {
        config();
        return App.Http.Reachability != NetworkReachability.NotReachable;
    }

    /// <summary>Milliseconds since the machine started, from a clock the user cannot set.</summary>
    public static long getMillisSinceBoot()
    {
        config();
        return Environment.TickCount64;
    }

    public static long getSecondsSinceBoot() => getMillisSinceBoot() / 1000;

    /// <summary>The application's version code, from the build.</summary>
    public static int getVersionCode() => App.Device.VersionCode;

    /// <summary>A short message to the player; the desktop has no toasts, so it is written to the engine log.</summary>
    public static void showToast(string pMessage)
    {
        ArgumentNullException.ThrowIfNull(pMessage);
        config();
        Log.Info("toast: " + pMessage);
    }
}
