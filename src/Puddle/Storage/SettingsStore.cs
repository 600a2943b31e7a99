using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Puddle.Json;
using Puddle.Logging;

namespace Puddle.Storage;

/// <summary>
/// The game's settings: every key with its default from the shipped settings file, overridden key by key by a
/// <c>settings.json</c> in the data folder. A bad override is reported, naming the file and the key, and the default stays;
/// the other keys of the file still apply.
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";

    private readonly Dictionary<string, JValue> m_values;
    private readonly List<string> m_problems = [];

    private SettingsStore(Dictionary<string, JValue> defaults)
    {
        m_values = defaults;
    }

    /// <summary>Every problem found in the override file, one clear line each, for the caller to show.</summary>
    public IReadOnlyList<string> Problems => m_problems;

    public IEnumerable<string> Keys => m_values.Keys;

    /// <summary>
    /// Reads the defaults from <paramref name="defaultsPath"/> and applies <paramref name="overridesPath"/> when it exists.
    /// A broken defaults file is a broken build and throws; a broken override file never does.
    /// </summary>
    public static SettingsStore Load(string defaultsPath, string? overridesPath)
    {
        var store = new SettingsStore(ReadDefaults(defaultsPath));
        if (overridesPath is not null)
        {
            store.ApplyOverrides(overridesPath);
        }

        return store;
    }

    public bool GetBool(string key) => Get(key, JTokenType.Boolean).Value<bool>();

    public int GetInt(string key) => Get(key, JTokenType.Integer).Value<int>();

    public float GetFloat(string key) => Get(key, JTokenType.Float).Value<float>();

    public string GetString(string key) => Get(key, JTokenType.String).Value<string>()!;

    private JValue Get(string key, JTokenType type)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!m_values.TryGetValue(key, out var value))
        {
            throw new KeyNotFoundException($"there is no setting \"{key}\"; every setting needs a default in the shipped {FileName}");
        }

        if (value.Type != type)
        {
            throw new InvalidOperationException($"the setting \"{key}\" is {Describe(value.Type)}, not {Describe(type)}");
        }

        return value;
    }

    private static Dictionary<string, JValue> ReadDefaults(string path)
    {
        JToken root;
        try
        {
            root = StrictJson.Parse(File.ReadAllText(path));
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path} is not valid JSON: {e.Message}", e);
        }

        if (root is not JObject defaults)
        {
            throw new InvalidDataException($"{path} must hold a JSON object of setting to default value");
        }

        var values = new Dictionary<string, JValue>(StringComparer.Ordinal);
        foreach (var (key, token) in defaults)
        {
            var supported = token is JValue value && value.Type switch
            {
                JTokenType.Boolean or JTokenType.Float or JTokenType.String => true,
                JTokenType.Integer => value.Value is long l && l is >= int.MinValue and <= int.MaxValue,
                _ => false,
            };
            if (!supported)
            {
                throw new InvalidDataException($"{path}: the default of \"{key}\" must be true/false, a whole number, a number or a text");
            }

            values[key] = (JValue)token!;
        }

        return values;
    }

    private void ApplyOverrides(string path)
    {
        var read = RegularFile.ReadText(path);
        if (read.Status == FileReadStatus.Missing)
        {
            return;
        }

        if (!read.Succeeded)
        {
            Report($"{path} {read.Problem}; every setting keeps its default");
            return;
        }

        List<(string Key, JToken Value)> overrides;
        try
        {
            overrides = ReadOverrides(read.Text!);
        }
        catch (JsonException e)
        {
            Report($"{path} could not be read ({Shorten(e.Message, 200)}); every setting keeps its default");
            return;
        }
        catch (InvalidDataException)
        {
            Report($"{path} must hold a JSON object of setting to value; every setting keeps its default");
            return;
        }

        foreach (var (key, token) in overrides)
        {
            if (!m_values.TryGetValue(key, out var current))
            {
                Report($"{path}: \"{Shorten(key)}\" is not a setting; it is ignored");
                continue;
            }

            if (Convert(token, current.Type) is { } value)
            {
                m_values[key] = value;
            }
            else
            {
                Report($"{path}: \"{key}\" must be {Describe(current.Type)}, not {Show(token)}; the default {current.ToString(Formatting.None)} is used");
            }
        }
    }

    /// <summary>
    /// The file's keys in order with their values, read one by one so that a value of any size or depth costs only its
    /// own key: a list or an object (never a setting) is skipped over, not built. Bad JSON anywhere still throws.
    /// </summary>
    private static List<(string Key, JToken Value)> ReadOverrides(string text)
    {
        using var json = new JsonTextReader(new StringReader(text))
        {
            DateParseHandling = DateParseHandling.None,
            FloatParseHandling = FloatParseHandling.Double,
            Culture = CultureInfo.InvariantCulture,
            MaxDepth = null,
        };
        if (!ReadContent(json) || json.TokenType != JsonToken.StartObject)
        {
            throw new InvalidDataException("not a JSON object");
        }

        var overrides = new List<(string, JToken)>();
        while (ReadContent(json) && json.TokenType == JsonToken.PropertyName)
        {
            var key = (string)json.Value!;
            ReadContent(json);
            switch (json.TokenType)
            {
                case JsonToken.StartObject:
                    json.Skip();
                    overrides.Add((key, new JObject()));
                    break;
                case JsonToken.StartArray:
                    json.Skip();
                    overrides.Add((key, new JArray()));
                    break;
                default:
                    overrides.Add((key, new JValue(json.Value)));
                    break;
            }
        }

        if (json.TokenType != JsonToken.EndObject || ReadContent(json))
        {
            throw new JsonReaderException($"unexpected text after the settings object, line {json.LineNumber}, position {json.LinePosition}");
        }

        return overrides;
    }

    private static bool ReadContent(JsonReader json)
    {
        while (json.Read())
        {
            if (json.TokenType != JsonToken.Comment)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A value as a log line shows it: lists and objects by their kind, long texts cut short.</summary>
    private static string Show(JToken token) => token switch
    {
        JObject => "an object",
        JArray => "a list",
        _ => Shorten(token.ToString(Formatting.None)),
    };

    private static string Shorten(string text, int length = 60) =>
        text.Length <= length ? text : $"{text[..(length - 3)]}... ({text.Length} characters)";

    /// <summary>The override as the setting's type, or null when it does not fit; a whole number serves a number setting and vice versa.</summary>
    private static JValue? Convert(JToken? token, JTokenType type)
    {
        if (token is not JValue value)
        {
            return null;
        }

        return (type, value.Type) switch
        {
            (JTokenType.Boolean, JTokenType.Boolean) or (JTokenType.String, JTokenType.String) => value,
            (JTokenType.Integer, JTokenType.Integer) when value.Value is long l && l is >= int.MinValue and <= int.MaxValue => value,
            (JTokenType.Integer, JTokenType.Float) when value.Value<double>() is var d && d == Math.Floor(d) && d is >= int.MinValue and <= int.MaxValue =>
                new JValue((long)d),
            (JTokenType.Float, JTokenType.Float) when double.IsFinite(value.Value<double>()) => value,
            (JTokenType.Float, JTokenType.Integer) when value.Value is long l => new JValue((double)l),
            _ => null,
        };
    }

    private void Report(string problem)
    {
        m_problems.Add(problem);
        Log.Warning(problem);
    }

    private static string Describe(JTokenType type) => type switch
    {
        JTokenType.Boolean => "true or false",
        JTokenType.Integer => "a whole number",
        JTokenType.Float => "a number",
        JTokenType.String => "a text in quotes",
        _ => type.ToString().ToLowerInvariant(),
    };
}
