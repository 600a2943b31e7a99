using Puddle.Net;
using Puddle.Platform;
using Puddle.Storage;

namespace Puddle;

/// <summary>The application as the game sees it: whether it is playing, its frame rate, the platform, quitting.</summary>
public static class App
{
    /// <summary>True while an engine runs frames; false in tools that only build objects.</summary>
    public static bool IsPlaying => Engine.Current.IsRunning;

    /// <summary>The frame rate the host holds the loop to.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    public static IPlatform Platform => Engine.Current.Platform;

    public static DeviceInfo Device => Engine.Current.Platform.Device;

    public static bool IsFocused => Engine.Current.IsFocused;

    /// <summary>The data folder, its preference store and the settings.</summary>
    public static EngineStorage Storage => Engine.Current.Storage;

    public static Preferences Preferences => Engine.Current.Storage.Preferences;

    public static SettingsStore Settings => Engine.Current.Storage.Settings;

    /// <summary>The HTTP client, with the time and location endpoints from the settings.</summary>
    public static HttpService Http => Engine.Current.Http;

    /// <summary>Quits the way closing the window does: pause, focus lost, quit, then flush.</summary>
    public static void Quit() => Engine.Current.Quit();
}
