using System.Globalization;
using System.Text;
using Puddle;

namespace Vessik;

/// <summary>
/// Environment settings from dotenv-style KEY=VALUE text: an optional ".env" file in the data folder and the
/// built-in "env" resource. Typed lookups read the built-in set only; the file's entries are only listed.
/// </summary>
public static class Env
{
    private const string FileName = ".env";
    private const string BUILT_IN_NAME = "env";

    // Masks every value in the listing: these files hold secrets, and even a value's length says something.
    private const string MaskedValue = "****";

    private static bool s_loaded;
    private static string s_envPath = "";
    private static Dictionary<string, string> s_variables = new(StringComparer.Ordinal);
    private static Dictionary<string, string>? s_builtInVariables;

    /// <summary>The ".env" file's path: in the data folder itself, which belongs to this application alone.</summary>
    public static string EnvPath
    {
        get
        {
            EnsureLoaded();
            return s_envPath;
        }
    }

    /// <summary>The ".env" file's entries; empty when there is no file.</summary>
    public static IReadOnlyDictionary<string, string> variables
    {
        get
        {
            EnsureLoaded();
            return s_variables;
        }
    }

    /// <summary>The built-in resource's entries; none when the build has no such resource.</summary>
    public static IReadOnlyDictionary<string, string>? builtInVariables
    {
        get
        {
            EnsureLoaded();
            return s_builtInVariables;
        }
    }

    /// <summary>The built-in text under <paramref name="key"/> (upper case); false, with "", when there is none.</summary>
    public static bool TryParse(string key, out string value)
    {
        value = "";
        if (Lookup(key) is not { } text)
        {
            return false;
        }

        value = text;
        return true;
    }

    public static bool TryParse(string key, out bool value)
    {
        value = false;
        return Lookup(key) is { } text && bool.TryParse(text, out value);
    }

    public static bool TryParse(string key, out double value)
    {
        value = 0;
        return Lookup(key) is { } text && double.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out value);
    }

    public static bool TryParse(string key, out float value)
    {
        value = 0;
        return Lookup(key) is { } text && float.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out value);
    }

    public static bool TryParse(string key, out int value)
    {
        value = 0;
        return Lookup(key) is { } text && int.TryParse(text, NumberStyles.Integer, CultureInfo.CurrentCulture, out value);
    }

    /// <summary>Sets a process environment variable to the value's text, only when it is unset or empty.</summary>
    public static void SetSystemVariable(string key, object value)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(key)))
        {
            Environment.SetEnvironmentVariable(key, value?.ToString());
        }
    }

    /// <summary>Lists the keys of both sets while logging is on; the values never appear.</summary>
    public static void LogEnv()
    {
        if (!Debug.Enabled)
        {
            return;
        }

        foreach (var key in variables.Keys)
        {
            Debug.Log("[.env] " + key + " " + MaskedValue);
        }

        foreach (var key in builtInVariables?.Keys ?? Enumerable.Empty<string>())
        {
            Debug.Log("[builtIn env]" + key + " " + MaskedValue);
        }
    }

    /// <summary>
    /// Reads KEY=VALUE lines. Blank lines, lines starting with "#" (before any trimming) and lines without "=" are
    /// skipped. Keys are trimmed and upper-cased; values are trimmed and lose surrounding quotes; "=" signs after the
    /// first belong to the value. A key given twice takes its last value.
    /// </summary>
    public static Dictionary<string, string> Parse(string text)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);

        // Either line break is accepted, whatever the platform wrote.
        foreach (var raw in text.Trim().Split('\n'))
        {
            var line = raw.TrimEnd('\r');
            if (string.IsNullOrWhiteSpace(line) || line.StartsWith('#'))
            {
                continue;
            }

            var at = line.IndexOf('=');
            if (at < 0)
            {
                continue;
            }

            var key = line[..at].Trim().ToUpperInvariant();
            var value = line[(at + 1)..].Trim().Trim('"', '\'');
            result[key] = value;
        }

        return result;
    }

    /// <summary>Loads both sets: the file from <paramref name="dataFolder"/>, the built-in set from <paramref name="builtInText"/>.</summary>
    internal static void Load(string dataFolder, string? builtInText)
    {
        s_envPath = Path.Combine(dataFolder, FileName);
        s_variables = File.Exists(s_envPath)
            ? Parse(File.ReadAllText(s_envPath, Encoding.UTF8))
            : new Dictionary<string, string>(StringComparer.Ordinal);
        s_builtInVariables = builtInText is null ? null : Parse(builtInText);
        s_loaded = true;
    }

    private static string? Lookup(string key)
    {
        EnsureLoaded();
        return s_builtInVariables is not null && s_builtInVariables.TryGetValue(key, out var text) ? text : null;
    }

    /// <summary>The data folder's ".env" and the built-in "env" text of the shipped content, read again.</summary>
    internal static void LoadDefault()
    {
        var builtIn = Path.Combine(App.Storage.ContentPath, BUILT_IN_NAME);
        Load(App.Storage.FolderPath, File.Exists(builtIn) ? File.ReadAllText(builtIn, Encoding.UTF8) : null);
    }

    private static void EnsureLoaded()
    {
        if (!s_loaded)
        {
            LoadDefault();
        }
    }
}
