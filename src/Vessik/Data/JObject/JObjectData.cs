using Newtonsoft.Json;
using Puddle;
using Puddle.Json;
using Puddle.Logging;

namespace Vessik.Data.JObject;

/// <summary>
/// Base of every saved document: its stored fields as one JSON object under <see cref="key"/> in the preference
/// store. Documents override <see cref="Load()"/> to repair their fields after reading.
/// </summary>
public class JObjectData : IJObjectData
{
    // The compact form leaves out nulls and defaults and never follows a loop; nothing in the game asks for it.
    private static readonly JsonSerializerSettings MinimizedSettings = new()
    {
        ContractResolver = FieldContractResolver.Instance,
        NullValueHandling = NullValueHandling.Ignore,
        DefaultValueHandling = DefaultValueHandling.Ignore,
        ReferenceLoopHandling = ReferenceLoopHandling.Ignore,
        Formatting = Formatting.None,
        Culture = System.Globalization.CultureInfo.InvariantCulture,
    };

    /// <summary>The preference key the document lives under; set by its creator, never part of its JSON text.</summary>
    [JsonIgnore]
    public string key { get; set; } = "";

    /// <summary>The document's JSON text: the by-field mapping, or with <paramref name="minimizeSize"/> only the members that differ from their defaults.</summary>
    public string ToJson(bool minimizeSize) =>
        minimizeSize ? JsonConvert.SerializeObject(this, MinimizedSettings) : FieldJson.Serialize(this);

    /// <summary>Writes the JSON text under <see cref="key"/>; the store reaches the disk at its next flush.</summary>
    public virtual void Save(bool minimizeSize)
    {
        if (string.IsNullOrEmpty(key))
        {
            // Always reported: a document that cannot be saved loses the player's progress.
            Log.Error(GetType().Name + ": Cannot save because the 'key' is null or empty.");
            return;
        }

        App.Preferences.SetString(key, ToJson(minimizeSize));
    }

    /// <summary>What the last read of a text did not take as written; none when nothing was read.</summary>
    [JsonIgnore]
    public FieldReadReport? LastRead { get; private set; }

    /// <summary>Reads the stored text over the fields; false when nothing is stored or the text cannot be read.</summary>
    public virtual bool Load()
    {
        LastRead = null;
        return App.Preferences.HasKey(key) && Load(App.Preferences.GetString(key));
    }

    /// <summary>
    /// Reads <paramref name="json"/> over the fields member by member: members it names are replaced, the others
    /// keep their values, and so does a member that cannot be read (see <see cref="LastRead"/>). False for an absent
    /// or empty text and for one that holds no JSON object, which then changes nothing.
    /// </summary>
    public bool Load(string? json)
    {
        LastRead = null;
        if (string.IsNullOrEmpty(json))
        {
            return false;
        }

        var report = FieldJson.ReadMembers(json, this);
        LastRead = report;
        if (!report.IsWhole)
        {
            Debug.LogError("Error loading JSON for key '" + key + "': " + report);
        }

        return report.WasRead;
    }

    /// <summary>Removes the stored text; the key list and the registry keep the document.</summary>
    public void Delete() => App.Preferences.DeleteKey(key);

    /// <summary>Raises <paramref name="e"/> on the bus at once, or debounced by <paramref name="pDeBounce"/> seconds of game time.</summary>
    protected void DispatchEvent<T>(T e, float pDeBounce)
        where T : BaseEvent
    {
        if (pDeBounce > 0f)
        {
            EventDispatcher.RaiseDeBounce(e, pDeBounce);
        }
        else
        {
            EventDispatcher.Raise(e);
        }
    }
}
