using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Puddle.Logging;
using Puddle.Storage;

namespace Puddle.Services.Common;

/// <summary>
/// A provider's small JSON state file in the data folder, read member by member and entry by entry: what reads is
/// kept, what does not is named, and a damaged file is set aside before the provider writes its state anew. Nothing
/// here throws into the game.
/// </summary>
public sealed class StateFile
{
    private static readonly JsonSerializer Serializer = JsonSerializer.Create(new JsonSerializerSettings
    {
        // A null member keeps the type's own default (an empty text), never a null the provider would trip on.
        NullValueHandling = NullValueHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
        Culture = CultureInfo.InvariantCulture,
    });

    // A line names this many problems at most; a file of a thousand bad entries needs no thousand-part line.
    private const int MaxNamed = 10;

    private readonly List<string> m_problems = [];
    private readonly JObject? m_root;

    private StateFile(string path, JObject? root)
    {
        Path = path;
        m_root = root;
    }

    public string Path { get; }

    /// <summary>Whether anything in the file could not be read; <see cref="Finish"/> then sets it aside.</summary>
    public bool IsDamaged => m_problems.Count > 0;

    /// <summary>Reads the file: nothing there is a first start; anything but a regular file holding a JSON object is a problem.</summary>
    public static StateFile Open(string path)
    {
        var read = RegularFile.ReadText(path);
        if (read.Status == FileReadStatus.Missing)
        {
            return new StateFile(path, null);
        }

        if (!read.Succeeded)
        {
            return Damaged(path, $"it {read.Problem}");
        }

        JToken? root;
        try
        {
            using var json = new JsonTextReader(new StringReader(read.Text!))
            {
                DateParseHandling = DateParseHandling.None,
                FloatParseHandling = FloatParseHandling.Double,
                Culture = CultureInfo.InvariantCulture,
                MaxDepth = null,
            };
            root = json.Read() ? JToken.ReadFrom(json) : null;
            if (root is not null && json.Read())
            {
                return Damaged(path, "text follows its JSON value");
            }
        }
        catch (JsonException e)
        {
            return Damaged(path, $"it is not JSON ({Shorten(e.Message)})");
        }

        return root switch
        {
            JObject obj => new StateFile(path, obj),
            null => Damaged(path, "it is empty"),
            _ => Damaged(path, $"it holds {Kind(root)}, not an object"),
        };
    }

    /// <summary>Writes <paramref name="value"/> atomically (see <see cref="AtomicFile"/>); false, with an error line, when it cannot.</summary>
    public static bool Write<T>(string path, T value)
    {
        try
        {
            AtomicFile.WriteAllText(path, JsonConvert.SerializeObject(value, Formatting.Indented));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{System.IO.Path.GetFileName(path)} could not be written: {e.Message}");
            return false;
        }
    }

    /// <summary>A whole-number member; a missing or bad one is named and gives <paramref name="fallback"/>.</summary>
    public int Int(string member, int fallback = 0)
    {
        if (Member(member) is not { } token)
        {
            return fallback;
        }

        if (token is JValue { Type: JTokenType.Integer, Value: long l } && l is >= int.MinValue and <= int.MaxValue)
        {
            return (int)l;
        }

        m_problems.Add($"\"{member}\" is {Kind(token)}, not a whole number");
        return fallback;
    }

    /// <summary>An object member read entry by entry; a missing or null member is named and gives an empty map.</summary>
    /// <param name="key">The key in its own type; throws <see cref="InvalidDataException"/> when the name cannot be one.</param>
    /// <param name="value">Reads one entry; throws (<see cref="InvalidDataException"/> with the reason) when it cannot.</param>
    public Dictionary<TKey, TValue> Map<TKey, TValue>(string member, Func<string, TKey> key, Func<JToken, TValue> value)
        where TKey : notnull
    {
        var map = new Dictionary<TKey, TValue>();
        if (Member(member) is not { } token)
        {
            return map;
        }

        if (token is not JObject entries)
        {
            m_problems.Add($"\"{member}\" is {Kind(token)}, not an object");
            return map;
        }

        foreach (var (name, entry) in entries)
        {
            if (TryRead(entry, value, out var read, out var why) && TryKey(name, key, out var typedKey, out why))
            {
                map[typedKey] = read;
            }
            else
            {
                m_problems.Add($"entry \"{name}\" of \"{member}\" {why}");
            }
        }

        return map;
    }

    /// <summary>A list member read item by item; a missing or null member is named and gives an empty list.</summary>
    public List<T> List<T>(string member, Func<JToken, T> item)
    {
        var list = new List<T>();
        if (Member(member) is not { } token)
        {
            return list;
        }

        if (token is not JArray items)
        {
            m_problems.Add($"\"{member}\" is {Kind(token)}, not a list");
            return list;
        }

        for (var i = 0; i < items.Count; i++)
        {
            if (TryRead(items[i], item, out var read, out var why))
            {
                list.Add(read);
            }
            else
            {
                m_problems.Add($"item {i} of \"{member}\" {why}");
            }
        }

        return list;
    }

    /// <summary>The whole file as one map of entries, for a file that is nothing but one (an empty object is fine).</summary>
    public Dictionary<string, TValue> Entries<TValue>(Func<JToken, TValue> value)
    {
        var map = new Dictionary<string, TValue>(StringComparer.Ordinal);
        foreach (var (name, entry) in m_root ?? [])
        {
            if (TryRead(entry, value, out var read, out var why))
            {
                map[name] = read;
            }
            else
            {
                m_problems.Add($"entry \"{name}\" {why}");
            }
        }

        return map;
    }

    /// <summary>Reads one entry as <typeparamref name="T"/> with the state files' own rules (a null member keeps its default).</summary>
    public static T As<T>(JToken token) => token.ToObject<T>(Serializer) ?? throw new InvalidDataException("is null");

    /// <summary>A text entry; anything else is refused.</summary>
    public static string Text(JToken token) =>
        token is JValue { Type: JTokenType.String, Value: string s } ? s : throw new InvalidDataException($"is {Kind(token)}, not a text");

    /// <summary>
    /// Ends the reading: when anything was damaged, says what in one warning and sets the file aside, so that the
    /// provider's next write cannot lose it.
    /// </summary>
    /// <returns>
    /// Whether the provider should write what it kept now, so that the file in place reads clean: only once the
    /// damaged one is safely aside.
    /// </returns>
    public bool Finish()
    {
        if (!IsDamaged)
        {
            return false;
        }

        var name = System.IO.Path.GetFileName(Path);
        var target = DamagedFile.SetAside(Path, out var error);
        var kept = target is null
            ? $"the file could not be set aside ({error})"
            : $"the file is kept as {System.IO.Path.GetFileName(target)}";
        var what = m_root is null ? "starting afresh" : "the rest is kept";
        var problems = string.Join("; ", m_problems.Take(MaxNamed));
        var more = m_problems.Count > MaxNamed ? $"; and {m_problems.Count - MaxNamed} more" : "";
        Log.Warning($"{name} is damaged: {problems}{more}; {what}; {kept}");
        return target is not null;
    }

    private static StateFile Damaged(string path, string problem)
    {
        var file = new StateFile(path, null);
        file.m_problems.Add(problem);
        return file;
    }

    /// <summary>Whether the file has the member at all: a member added in a later version is absent from older files.</summary>
    public bool Has(string member) => m_root?[member] is not null;

    private JToken? Member(string member)
    {
        if (m_root is null)
        {
            return null;
        }

        var token = m_root[member];
        if (token is null || token.Type == JTokenType.Null)
        {
            m_problems.Add(token is null ? $"\"{member}\" is missing" : $"\"{member}\" is null");
            return null;
        }

        return token;
    }

    private static bool TryKey<TKey>(string name, Func<string, TKey> key, out TKey typed, out string? why)
    {
        try
        {
            typed = key(name);
            why = null;
            return true;
        }
        catch (InvalidDataException e)
        {
            typed = default!;
            why = e.Message;
            return false;
        }
    }

    private static bool TryRead<T>(JToken? token, Func<JToken, T> read, out T value, out string? why)
    {
        value = default!;
        why = null;
        if (token is null || token.Type == JTokenType.Null)
        {
            why = "is null";
            return false;
        }

        try
        {
            value = read(token);
            return true;
        }
        catch (InvalidDataException e)
        {
            why = e.Message;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidCastException or OverflowException or ArgumentException)
        {
            why = $"could not be read ({Shorten(e.Message)})";
        }

        return false;
    }

    // Some reasons quote the value they could not read, which may be a text of any length.
    private static string Shorten(string reason) => reason.Length <= 200 ? reason : $"{reason[..197]}...";

    private static string Kind(JToken token) => token.Type switch
    {
        JTokenType.Object => "an object",
        JTokenType.Array => "a list",
        JTokenType.Null => "null",
        JTokenType.String => "a text",
        JTokenType.Integer or JTokenType.Float => "a number",
        JTokenType.Boolean => "true or false",
        _ => token.Type.ToString().ToLowerInvariant(),
    };
}
