using Puddle;
using Puddle.Json;
using Puddle.Logging;

namespace Vessik.Data.JObject;

/// <summary>
/// The document store: the registry of the documents live in this run, the stored list of every document key
/// ("JObjectDB"), and the whole save as one JSON object of document texts (the cloud copy and backup files).
/// </summary>
public static partial class JObjectDB
{
    /// <summary>The preference key of the key list.</summary>
    public const string COLLECTIONS = "JObjectDB";

    private static readonly OrderedDictionary<string, JObjectData> collections = new(StringComparer.Ordinal);

    // The damaged key list warned about last, so that the many reads of a run give one warning.
    private static string? s_warnedKeyList;

    // The registry belongs to one run of the engine: a new engine (a relaunch, or the next test) starts it empty.
    private static Engine? s_run;

    private static OrderedDictionary<string, JObjectData> Registry
    {
        get
        {
            if (!ReferenceEquals(s_run, Engine.Current))
            {
                collections.Clear();
                s_run = Engine.Current;
            }

            return collections;
        }
    }

    /// <summary>
    /// The live document for <paramref name="key"/>: its first-use values (a copy of <paramref name="defaultVal"/>,
    /// or the type's own) with the stored text read over them member by member. A stored text that is not read whole
    /// is set aside and named in the log before anything can overwrite it; one that cannot be read at all, or whose
    /// reading throws, leaves the document at its first-use values. None when the key is registered with a document
    /// of another type.
    /// </summary>
    public static T? CreateCollection<T>(string key, T? defaultVal)
        where T : JObjectData, new()
    {
        ArgumentNullException.ThrowIfNull(key);
        var registry = Registry;
        if (registry.TryGetValue(key, out var document))
        {
            Debug.LogError("Overwrite the existed Collection: " + key);
        }
        else
        {
            document = FirstUse(key, defaultVal);
            registry[key] = document;
        }

        document.key = key;
        if (ReadStored(document) is { } damage)
        {
            SetAside(key, damage);
            if (damage.Whole && document is T)
            {
                document = FirstUse(key, defaultVal);
                registry[key] = document;
            }
        }

        SaveCollectionKey(key);
        return document as T;
    }

    /// <summary>The registered document for <paramref name="key"/>, or none.</summary>
    public static JObjectData? GetCollection(string key) => Registry.GetValueOrDefault(key);

    /// <summary>The registered keys in creation order, or the stored key list before any document was created.</summary>
    public static List<string> GetCollectionKeys() =>
        Registry.Count > 0 ? [.. Registry.Keys] : GetSavedCollectionKeys();

    /// <summary>
    /// Key to JSON text of every document: the live documents when any exist, else the stored texts of the listed
    /// keys (keys with no text are left out).
    /// </summary>
    public static Dictionary<string, string> GetAllData()
    {
        var all = new Dictionary<string, string>(StringComparer.Ordinal);
        if (Registry.Count > 0)
        {
            foreach (var (key, document) in Registry)
            {
                all[key] = document.ToJson(false);
            }

            return all;
        }

        foreach (var key in GetSavedCollectionKeys())
        {
            var text = App.Preferences.GetString(key);
            if (text.Length > 0)
            {
                all[key] = text;
            }
        }

        return all;
    }

    /// <summary>As <see cref="GetAllData"/>, with the live documents themselves or the stored texts read as generic JSON.</summary>
    public static Dictionary<string, object> GetAllDataObjects()
    {
        var all = new Dictionary<string, object>(StringComparer.Ordinal);
        if (Registry.Count > 0)
        {
            foreach (var (key, document) in Registry)
            {
                all[key] = document;
            }

            return all;
        }

        foreach (var (key, text) in GetAllData())
        {
            all[key] = JsonText.Deserialize<object>(text)!;
        }

        return all;
    }

    /// <summary>The whole save: one JSON object whose members are the document keys and whose values are the documents' texts.</summary>
    public static string ToJson() => JsonText.Serialize(GetAllData());

    /// <summary>Removes one document from the key list, the store and the registry.</summary>
    public static void Delete(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var keys = GetSavedCollectionKeys();
        if (keys.Remove(key))
        {
            WriteCollectionKeys(keys);
            App.Preferences.DeleteKey(key);
        }

        Registry.Remove(key);
    }

    /// <summary>Removes every listed document and the key list, and empties the registry; the store is not flushed.</summary>
    public static void DeleteAll()
    {
        foreach (var key in GetSavedCollectionKeys())
        {
            App.Preferences.DeleteKey(key);
        }

        App.Preferences.DeleteKey(COLLECTIONS);
        Registry.Clear();
    }

    /// <summary>Every registered document reads its stored text again.</summary>
    public static void Reload()
    {
        foreach (var document in Registry.Values.ToArray())
        {
            document.Load();
        }
    }

    /// <summary>Every registered document writes its text into the store; the store is not flushed.</summary>
    public static void Save()
    {
        foreach (var document in Registry.Values.ToArray())
        {
            document.Save(false);
        }
    }

    /// <summary>Writes the whole save to the log and puts it on the clipboard.</summary>
    public static void CopyAllData()
    {
        var json = ToJson();
        Debug.Log(json);
        App.Platform.ClipboardText = json;
    }

    /// <summary>
    /// The stored key list; an unreadable one reads as empty and one with elements that are not keys loses them, with
    /// a warning in the engine's log (once for each damaged text in a run), and the next key added writes a new list.
    /// </summary>
    private static List<string> GetSavedCollectionKeys()
    {
        var text = App.Preferences.GetString(COLLECTIONS);
        if (text.Length == 0)
        {
            return [];
        }

        var keys = JsonHelper.ToList<string>(text);
        var kept = keys?.Where(k => !string.IsNullOrEmpty(k)).ToList() ?? [];
        if ((keys is null || kept.Count != keys.Count) && s_warnedKeyList != text)
        {
            s_warnedKeyList = text;
            Log.Warning($"the stored document key list \"{COLLECTIONS}\" is damaged ({(keys is null ? "it is not a JSON array of texts" : "it holds empty or null keys")}); "
                + $"it is read as [{string.Join(", ", kept)}] and written again as documents are created");
        }

        return kept;
    }

    private static void SaveCollectionKey(string pKey) => SaveCollectionKeys([pKey]);

    /// <summary>Appends the keys the stored list lacks, in order, and writes the list only when it changed.</summary>
    private static void SaveCollectionKeys(IReadOnlyList<string> pKeys)
    {
        if (pKeys.Count == 0)
        {
            return;
        }

        var keys = GetSavedCollectionKeys();
        var changed = false;
        foreach (var key in pKeys)
        {
            if (!keys.Contains(key, StringComparer.Ordinal))
            {
                keys.Add(key);
                changed = true;
            }
        }

        if (changed)
        {
            WriteCollectionKeys(keys);
        }
    }

    private static void WriteCollectionKeys(List<string> keys) => App.Preferences.SetString(COLLECTIONS, JsonHelper.ToJson(keys));
}
