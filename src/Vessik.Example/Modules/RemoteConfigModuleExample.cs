/*
 * Serves configuration values from an in-memory dictionary that Initialize fills and Shutdown
 * empties. The three typed getters share one generic lookup, so outside that span each call logs a
 * warning and returns the caller's default.
 */
using Puddle.Logging;

namespace Vessik.ModulePattern.Example;

/// <summary>A sample module started after the inventory (load order 5) that serves a few fixed configuration values.</summary>
[Module("RemoteConfigModuleExample", AutoCreate = true, LoadOrder = 5)]
public sealed class RemoteConfigModuleExample : IRemoteConfigModuleExample
{
    private const string ID = "FirebaseRemoteConfig_v1";

    /// <summary>
    /// Keys are compared ordinally, so "Max_Lives" does not find "max_lives".
    /// </summary>
    private readonly Dictionary<string, object> m_mockConfigValues = new(StringComparer.Ordinal);

    public string ModuleID => ID;

    public void Initialize()
    {
        Log.Info("[RemoteConfigModuleExample] Started. ID: " + ID);
        // Assigning through the indexer overwrites, so a second Initialize does not throw on
        // existing keys.
        m_mockConfigValues["welcome_message"] = "Hello from Firebase Remote Config!";
        m_mockConfigValues["feature_x_enabled"] = true;
        m_mockConfigValues["max_lives"] = 5;
        Log.Info("[RemoteConfigModuleExample] Mock config loaded.");
    }

    public void Tick()
    {
    }

    public void Shutdown()
    {
        Log.Info("[RemoteConfigModuleExample] Destroyed. ID: " + ID);
        m_mockConfigValues.Clear();
    }

    public string GetString(string key, string defaultValue) => Get(key, defaultValue, "a string");

    public int GetInt(string key, int defaultValue) => Get(key, defaultValue, "an int");

    public bool GetBool(string key, bool defaultValue) => Get(key, defaultValue, "a bool");

    private T Get<T>(string key, T defaultValue, string kind)
    {
        // The stored type must match exactly, with no conversion: GetInt on "max_lives" gives 5,
        // while GetString on it warns and gives the default, just as for a missing key.
        if (m_mockConfigValues.TryGetValue(key, out var value) && value is T typed)
        {
            return typed;
        }

        Log.Warning("[RemoteConfigModuleExample] Key '" + key + "' not found or not " + kind + ". Returning default.");
        return defaultValue;
    }
}
