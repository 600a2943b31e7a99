using Puddle;

namespace Vessik;

/// <summary>Where the logging switch is kept: the integer preference "EnabledLog", 1 for on (absent counts as off).</summary>
internal static class LogSwitch
{
    public static bool Read() => App.Preferences.GetInt(Debug.ENABLED_KEY, 0) == 1;

    /// <summary>Stores the switch; the store is flushed later, with everything else.</summary>
    public static void Write(bool enabled) => App.Preferences.SetInt(Debug.ENABLED_KEY, enabled ? 1 : 0);
}
