using Puddle;
using Puddle.Logging;

namespace Gloopvale.Boot;

/// <summary>
/// The in-game developer console: started by the boot when logging is on, by the menu's hidden gesture, or on a
/// developer device. Developer cheats take effect only once it has been started; it stays started for the run.
/// </summary>
public static class DebugConsole
{
    // The engine whose run the console was started in: a new run starts without it.
    private static Engine? m_startedIn;

    /// <summary>Raised once a run, when the console starts.</summary>
    public static event Action? Started;

    /// <summary>Started by a call here, or by the console itself (its developer key).</summary>
    public static bool IsStarted => ReferenceEquals(m_startedIn, Engine.Current) || Puddle.DevTools.DevConsole.IsStarted;

    /// <summary>Starts the console; a second start in the same run does nothing.</summary>
    public static void Start()
    {
        if (ReferenceEquals(m_startedIn, Engine.Current))
        {
            return;
        }

        m_startedIn = Engine.Current;
        Puddle.DevTools.DevConsole.Start();
        Log.Info("the debug console is started");
        Started?.Invoke();
    }

    /// <summary>Back to a new run's state: not started.</summary>
    internal static void Reset() => m_startedIn = null;
}
