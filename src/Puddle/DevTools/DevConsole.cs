using Puddle.Logging;

namespace Puddle.DevTools;

/// <summary>
/// The in-window developer console: the engine's recent log lines and the registered options objects. It knows no
/// game. <see cref="Start"/> makes it available (a corner pill with the error counts opens it); with developer keys
/// on, the backquote key toggles it, and Escape closes it. Once built it stays across scenes, on top of every canvas,
/// and takes the taps while it is open.
/// </summary>
public static class DevConsole
{
    private static ConsoleLog? s_log;

    /// <summary>The running engine's last lines.</summary>
    public static ConsoleLog Lines => s_log ?? throw new InvalidOperationException("no engine has started: the console keeps no lines yet");

    /// <summary>Whether the console was started in the running engine.</summary>
    public static bool IsStarted => Module?.IsStarted ?? false;

    public static bool IsOpen => Module?.IsOpen ?? false;

    /// <summary>The options objects registered in this run, in the order they came.</summary>
    public static IReadOnlyList<object> Registered => Module?.Registered ?? [];

    /// <summary>The console on screen, once built.</summary>
    internal static ConsoleView? View => Module?.BuiltView;

    private static DevConsoleModule? Module => Engine.Current.GetModule<DevConsoleModule>();

    /// <summary>Makes the console available in this run: the pill shows. A second start does nothing.</summary>
    public static void Start() => Engine.Current.GetOrAddModule<DevConsoleModule>().Start();

    /// <summary>Starts the console when need be and opens it on a tab.</summary>
    public static void Open(ConsoleTab tab = ConsoleTab.Log) => Engine.Current.GetOrAddModule<DevConsoleModule>().Open(tab);

    public static void Close() => Module?.Close();

    /// <summary>Adds an options object: its members show on the options tab, and are read again after every edit.</summary>
    public static void AddOptions(object options)
    {
        ArgumentNullException.ThrowIfNull(options);
        Engine.Current.GetOrAddModule<DevConsoleModule>().AddOptions(options);
    }

    /// <summary>Hooked into every engine start: the log lines are kept from the first one, and the keys are watched.</summary>
    internal static void Attach(Engine engine)
    {
        if (s_log is null)
        {
            s_log = new ConsoleLog();
            Log.AddSink(s_log);
        }
        else
        {
            // A new run shows its own lines only.
            s_log.Clear();
        }

        engine.GetOrAddModule<DevConsoleModule>();
    }
}
