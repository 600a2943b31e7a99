using System.Globalization;
using Puddle;
using Puddle.Json;
using Puddle.Logging;

namespace Vessik;

/// <summary>
/// The build configuration: free key-value settings and the build environments with their directives. Its start-up
/// hook fixes the process culture that every date and number text inherits.
/// </summary>
public sealed partial class Configuration
{
    /// <summary>The configuration's name among the shipped content ("Configuration.json").</summary>
    public const string RESOURCE_NAME = "Configuration";

    private static Configuration? m_Instance;
    private static bool s_looked;

    /// <summary>Free settings.</summary>
    public SerializableDictionary<string, string> keyValues = new();

    /// <summary>Build environments; the first is the default "do_not_remove".</summary>
    public List<Env> envs = [];

    /// <summary>The environment chosen for a build; nothing reads it at run time.</summary>
    public Env? curEnv;

    /// <summary>The shipped configuration, read once; none when the build ships no configuration.</summary>
    public static Configuration? Instance
    {
        get
        {
            if (m_Instance is null && !s_looked)
            {
                s_looked = true;
                m_Instance = Load();
            }

            return m_Instance;
        }
    }

    /// <summary>The free settings of <see cref="Instance"/>; none without a configuration.</summary>
    public static SerializableDictionary<string, string>? KeyValues => Instance?.keyValues;

    /// <summary>
    /// Runs before the first scene: dates read day-month-year with dashes and 24-hour time with seconds, numbers use
    /// "." as the decimal point. The build carries no culture data, so the culture is the invariant one with these
    /// patterns set; its other rules (month and day names, number format) are the invariant ones, which for numbers
    /// match en-US.
    /// </summary>
    [StartupHook(StartupPhase.BeforeFirstScene)]
    public static void RunOnGameStart()
    {
        var culture = CreateCulture();
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = culture;
        CultureInfo.DefaultThreadCurrentCulture = culture;
        CultureInfo.DefaultThreadCurrentUICulture = culture;
    }

    private static Configuration? Load()
    {
        var path = Path.Combine(App.Storage.ContentPath, RESOURCE_NAME + ".json");
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            return FieldJson.Deserialize<Configuration>(File.ReadAllText(path));
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or IOException)
        {
            Log.Error($"{path} could not be read: {e.Message}");
            return null;
        }
    }

    internal static CultureInfo CreateCulture()
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        var format = (DateTimeFormatInfo)DateTimeFormatInfo.InvariantInfo.Clone();
        format.ShortDatePattern = "dd-MM-yyyy";
        format.LongTimePattern = "HH:mm:ss";
        format.ShortTimePattern = "HH:mm";
        culture.DateTimeFormat = format;
        return culture;
    }
}
