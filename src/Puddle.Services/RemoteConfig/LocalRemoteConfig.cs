/*
 * Serves configuration values that pass through three dictionaries. FetchAsync reads one source
 * file into m_fetched, ActivateAsync moves that set into m_active and writes it to disk, and
 * GetValue looks in m_active before m_defaults. A fetch alone changes no value a reader sees, so
 * ActivateAsync has to follow it. The constructor reloads the last activated set, which is why
 * remote values can be served before the first fetch of a run.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;
using Puddle.Logging;
using Puddle.Services.Common;
using Puddle.Storage;
using Puddle.Timing;

namespace Puddle.Services.RemoteConfig;

/// <summary>
/// Remote configuration served from a file: the data folder's remote-config.json when present, else the shipped
/// one. Fetches succeed (unless a test forces failure); activated values are kept in the data folder.
/// </summary>
public sealed class LocalRemoteConfig : IRemoteConfigService
{
    private const string ActiveFileName = "remote-config.active.json";

    private readonly string m_shippedFile;
    private readonly string m_dataFolder;
    private readonly Dictionary<string, string> m_defaults = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> m_active;
    /// <summary>
    /// Null means no fetch is waiting for activation. An empty dictionary is a real result, and
    /// activating it empties m_active.
    /// </summary>
    private Dictionary<string, string>? m_fetched;

    public LocalRemoteConfig(string shippedFile, string dataFolder)
    {
        m_shippedFile = shippedFile;
        m_dataFolder = dataFolder;
        // Needs m_dataFolder assigned first, because ActiveFile is built from it.
        m_active = LoadActive(ActiveFile);
    }

    /// <summary>When set, the next fetches fail with this reason (tests only).</summary>
    public FetchFailureReason ForcedFailure { get; set; }

    public FetchInfo Info { get; private set; } = FetchInfo.None;

    public IReadOnlyCollection<string> Keys => m_defaults.Keys.Union(m_active.Keys).ToArray();

    private string ActiveFile => Path.Combine(m_dataFolder, ActiveFileName);

    public Task<DependencyStatus> CheckDependenciesAsync() => Later.Answer(DependencyStatus.Available);

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object?> defaults)
    {
        foreach (var (key, value) in defaults)
        {
            // A repeated key takes the newer default, and defaults set earlier under other keys
            // stay.
            m_defaults[key] = ToText(value);
        }

        return Later.Answer();
    }

    public async Task FetchAsync(TimeSpan cacheExpiry)
    {
        // Set before the wait, so callers see Pending during that frame while the other fields
        // still describe the previous fetch.
        Info = Info with { LastStatus = FetchStatus.Pending };
        await Frames.NextFrame();
        if (ForcedFailure != FetchFailureReason.None)
        {
            // Keeps the previous FetchTime and leaves m_fetched alone, so an earlier fetch not yet
            // activated can still be activated.
            Info = new FetchInfo(FetchStatus.Failure, ForcedFailure, Clock.UtcNow.AddMinutes(1), Info.FetchTime);
            return;
        }

        m_fetched = ReadSource();
        Info = new FetchInfo(FetchStatus.Success, FetchFailureReason.None, DateTimeOffset.MinValue, Clock.UtcNow);
    }

    public async Task<bool> ActivateAsync()
    {
        await Frames.NextFrame();
        if (m_fetched is null)
        {
            return false;
        }

        // Compared before m_active is cleared. Equal counts alone prove nothing: active a=1, b=2
        // against fetched a=1, c=2 has two entries on each side, but c is not found, so the result
        // is true.
        var changed = m_fetched.Count != m_active.Count
            || m_fetched.Any(p => !m_active.TryGetValue(p.Key, out var v) || v != p.Value);
        m_active.Clear();
        foreach (var (key, value) in m_fetched)
        {
            m_active[key] = value;
        }

        // Uses up the fetch, so a second activation without a new one returns false and writes
        // nothing.
        m_fetched = null;
        StateFile.Write(ActiveFile, m_active);
        return changed;
    }

    public RemoteValue GetValue(string key)
    {
        if (m_active.TryGetValue(key, out var remote))
        {
            return new RemoteValue(remote, ValueSource.Remote);
        }

        return m_defaults.TryGetValue(key, out var fallback) ? new RemoteValue(fallback, ValueSource.Default) : RemoteValue.Empty;
    }

    /// <summary>The activated values kept from an earlier run: every text entry; anything else is dropped and named.</summary>
    private static Dictionary<string, string> LoadActive(string path)
    {
        var file = StateFile.Open(path);
        var active = new Dictionary<string, string>(file.Entries(StateFile.Text), StringComparer.Ordinal);
        if (file.Finish())
        {
            StateFile.Write(path, active);
        }

        return active;
    }

    private Dictionary<string, string> ReadSource()
    {
        var overridden = Path.Combine(m_dataFolder, "remote-config.json");
        var kind = RegularFile.KindOf(overridden);
        if (kind is not (FileKind.Missing or FileKind.Regular))
        {
            Log.Warning($"{overridden} {RegularFile.Describe(kind)}; serving the shipped remote values");
        }

        // One file is chosen and the two are not merged: with a regular override present, a key
        // found only in the shipped file is not served.
        var file = kind == FileKind.Regular ? overridden : m_shippedFile;
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        var read = RegularFile.ReadText(file);
        if (!read.Succeeded)
        {
            Log.Warning($"{Path.GetFileName(file)} {read.Problem ?? "is missing"}; serving no remote values");
            return values;
        }

        try
        {
            // The whole text is parsed before the first entry is stored, so malformed JSON leaves
            // values empty, not half filled.
            if (JToken.Parse(read.Text!) is JObject obj)
            {
                foreach (var (key, token) in obj)
                {
                    // ToText puts tokens in the same text form as defaults: a JSON true becomes
                    // "true", like a default bool.
                    values[key] = token is null ? "" : ToText(token);
                }
            }
            else
            {
                Log.Warning($"{Path.GetFileName(file)} is not a JSON object; serving no remote values");
            }
        }
        catch (Newtonsoft.Json.JsonException e)
        {
            Log.Warning($"{Path.GetFileName(file)} could not be read ({e.Message}); serving no remote values");
        }

        return values;
    }

    /// <summary>Texts stay as they are; other values keep their JSON form, numbers in invariant culture.</summary>
    private static string ToText(object? value) => value switch
    {
        null => "",
        string s => s,
        bool b => b ? "true" : "false",
        JValue { Type: JTokenType.String } j => (string)j!,
        JValue { Type: JTokenType.Boolean } j => (bool)j ? "true" : "false",
        JToken token => token.ToString(Newtonsoft.Json.Formatting.None),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
