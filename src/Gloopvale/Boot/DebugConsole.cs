namespace Gloopvale.Boot;

/// <summary>
/// The in-game developer console: started by the boot when logging is on, by the menu's hidden gesture, or on a
/// developer device. Developer cheats take effect only once it has been started.
/// </summary>
public static class DebugConsole
{
    public static bool IsStarted { get; private set; }

    public static void Start() => IsStarted = true;

    /// <summary>Back to a new run's state: not started.</summary>
    internal static void Reset() => IsStarted = false;
}
