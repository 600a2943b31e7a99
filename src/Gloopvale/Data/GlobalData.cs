using Vessik;

namespace Gloopvale.Data;

/// <summary>Holds the developer cheat settings, kept obfuscated in the preferences.</summary>
public static class GlobalData
{
    public const string CHEAT_KEY = "BBB";
    public const string ACTIVE_CHEAT_KEY = "AAA";

    /// <summary>The cheat settings; on a recognised developer device they move to their active binding.</summary>
    public static VPlayerPrefObject<Cheat> Cheat { get; private set; } = new(CHEAT_KEY, true, new Cheat());

    /// <summary>Binds the cheat settings to the developer preference; the boot calls it on a developer device.</summary>
    public static void ActiveCheat() => Cheat = new VPlayerPrefObject<Cheat>(ACTIVE_CHEAT_KEY, true, new Cheat());

    /// <summary>Back to a new run's binding (tests only).</summary>
    internal static void Reset() => Cheat = new VPlayerPrefObject<Cheat>(CHEAT_KEY, true, new Cheat());
}
