using Puddle;
using Puddle.Logging;

namespace Vessik.Data.KeyValue;

/// <summary>
/// The registry of key-value collections: creates them, keeps the list of every collection id ever created (in the
/// preference entry <see cref="COLLECTIONS"/>), and exports, imports, backs up, restores, deletes and logs them all.
/// Collections live in the engine's preference store beside the game's saves, and also in files when the file
/// backend is on. Main thread only.
/// </summary>
public static class KeyValueDB
{
    /// <summary>The preference key of the id list: the ids joined by ':'.</summary>
    public const string COLLECTIONS = "6597123654782136";

    /// <summary>Collections are stored in the preference store.</summary>
    public static bool USE_PREFERENCE_STORE = true;

    /// <summary>Collections are also stored in files of the data folder; when on, reading takes the file.</summary>
    public static bool USE_BINARY;

    private const char SEPARATOR = ':';

    private static readonly Dictionary<string, KeyValueCollection> collections = new(StringComparer.Ordinal);

    // The registry belongs to one run of the engine: a new engine (a relaunch, or the next test) starts it empty.
    private static Engine? s_run;

    private static Dictionary<string, KeyValueCollection> Registry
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
    /// Creates the collection <paramref name="key"/>, loading its stored pairs, and adds the id to the id list. An id
    /// created before in this run logs "Collection {key} Existed" and gives none. An id must be a plain name (no ':',
    /// folder separator or "..", not the id list's own key): it names a preference entry and a file.
    /// </summary>
    public static KeyValueCollection? CreateCollection(string key, IEncryption? encryption = null)
    {
        if (!IsPlainId(key, out var why))
        {
            Log.Error($"key-value collection id '{key}' refused: {why}");
            return null;
        }

        var registry = Registry;
        if (registry.ContainsKey(key))
        {
            Debug.LogError("Collection " + key + " Existed");
            return null;
        }

        var collection = new KeyValueCollection(key, encryption);
        AddToIdList(key);
        registry[key] = collection;
        return collection;
    }

    /// <summary>The collection created in this run under the id, or none.</summary>
    public static KeyValueCollection? GetCollection(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Registry.GetValueOrDefault(key);
    }

    /// <summary>The ids of the id list, in creation order.</summary>
    public static string[] GetCollectionKeys()
    {
        var text = App.Preferences.GetString(COLLECTIONS, "");
        return text.Length == 0 ? [] : text.Split(SEPARATOR);
    }

    /// <summary>The stored pairs of one collection, or none when nothing readable is stored.</summary>
    public static List<KeyValueSS>? GetCollectionKeys(string saverKey) => KeyValueCollection.Parse(GetData(saverKey));

    /// <summary>The stored text of a collection: the file's when the file backend is on, else the preference entry's.</summary>
    public static string GetData(string saverKey)
    {
        ArgumentNullException.ThrowIfNull(saverKey);
        var text = USE_PREFERENCE_STORE ? App.Preferences.GetString(saverKey, "") : "";
        return USE_BINARY ? BinaryDataSaver.Load(saverKey) : text;
    }

    /// <summary>Writes a collection's text and flushes the preference store at once.</summary>
    public static void SetData(string saverKey, string data)
    {
        ArgumentNullException.ThrowIfNull(saverKey);
        ArgumentNullException.ThrowIfNull(data);
        if (USE_PREFERENCE_STORE)
        {
            App.Preferences.SetString(saverKey, data);
            App.Preferences.Save();
        }

        if (USE_BINARY)
        {
            BinaryDataSaver.Save(data, saverKey);
        }
    }

    /// <summary>Every listed collection's stored text, as a JSON array of (id, text) pairs.</summary>
    public static string GetAllData() => JsonHelper.ToJson(ListedIds().Select(id => new KeyValueSS(id, GetData(id))).ToList());

    public static Dictionary<string, List<KeyValueSS>?> GetAllDataKeyValues() =>
        ListedIds().ToDictionary(id => id, GetCollectionKeys, StringComparer.Ordinal);

    /// <summary>
    /// Imports an export text. Only collections on the id list are taken; other ids are skipped with a warning, so a
    /// tampered file can write neither the game's entries nor outside the data folder. Every text is read before any
    /// is written: when one is not a readable list of pairs, nothing is imported. Collections created in this run take
    /// the imported pairs; their leaves must be reloaded. Returns whether anything was imported.
    /// </summary>
    public static bool ImportData(string jsonData)
    {
        var pairs = string.IsNullOrEmpty(jsonData) ? null : JsonHelper.ToList<KeyValueSS>(jsonData);
        if (pairs is null)
        {
            Log.Error("key-value import refused: the text is not a list of collections");
            return false;
        }

        var listed = new HashSet<string>(ListedIds(), StringComparer.Ordinal);
        var accepted = new List<(string Id, string Text, List<KeyValueSS> Pairs)>();
        var skipped = new List<string>();
        foreach (var pair in pairs)
        {
            if (pair?.k is not { } id || !listed.Contains(id))
            {
                skipped.Add(pair?.k ?? "(none)");
                continue;
            }

            var text = pair.v ?? "";
            var parsed = text.Length == 0 ? [] : KeyValueCollection.Parse(text);
            if (parsed is null)
            {
                Log.Error($"key-value import refused: the collection '{id}' is not a list of pairs; nothing was imported");
                return false;
            }

            accepted.Add((id, text, parsed));
        }

        if (skipped.Count > 0)
        {
            Log.Warning($"key-value import skipped {skipped.Count} unknown collection id(s): {string.Join(", ", skipped)}");
        }

        foreach (var (id, text, parsed) in accepted)
        {
            if (USE_PREFERENCE_STORE)
            {
                App.Preferences.SetString(id, text);
            }

            if (USE_BINARY)
            {
                BinaryDataSaver.Save(text, id);
            }

            GetCollection(id)?.Replace(parsed);
        }

        if (USE_PREFERENCE_STORE)
        {
            App.Preferences.Save();
        }

        return accepted.Count > 0;
    }

    /// <summary>
    /// While running, empties every collection of this run (its storage holds "[]"); otherwise deletes every listed
    /// collection's entry and file. The id list stays.
    /// </summary>
    public static void DeleteAll()
    {
        if (App.IsPlaying)
        {
            foreach (var collection in Registry.Values)
            {
                collection.RemoveAll();
            }
        }
        else
        {
            foreach (var id in ListedIds())
            {
                if (USE_PREFERENCE_STORE)
                {
                    App.Preferences.DeleteKey(id);
                }

                if (USE_BINARY)
                {
                    BinaryDataSaver.Delete(id);
                }
            }
        }

        if (USE_PREFERENCE_STORE)
        {
            App.Preferences.Save();
        }
    }

    /// <summary>Logs "Key {id}: {text}" for each listed collection, or "No Data", through the framework's switchable log.</summary>
    public static void LogData()
    {
        var any = false;
        foreach (var id in ListedIds())
        {
            Debug.Log("Key " + id + ": " + GetData(id));
            any = true;
        }

        if (!any)
        {
            Debug.Log("No Data");
        }
    }

    /// <summary>Writes the export text (<see cref="GetAllData"/>) as the whole UTF-8 file at <paramref name="filePath"/>.</summary>
    public static void BackupData(string filePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        Puddle.Storage.AtomicFile.WriteAllText(filePath, GetAllData());
    }

    /// <summary>Reads the whole file and imports it (see <see cref="ImportData"/>); a file that cannot be read throws.</summary>
    public static bool RestoreData(string filePath)
    {
        var text = BinaryDataSaver.ReadWhole(filePath);
        return text.Length > 0 && ImportData(text);
    }

    /// <summary>Whether an id may name a collection: a plain name, no ':', folder separator or "..", not the id list's key.</summary>
    internal static bool IsPlainId(string? id, out string why)
    {
        why = id switch
        {
            null or "" => "it is empty",
            COLLECTIONS => "it is the key of the id list",
            _ when id.Contains(SEPARATOR) => "it holds ':', the id list's separator",
            _ when !BinaryDataSaver.IsPlainName(id) => "it is not a plain file name",
            _ => "",
        };
        return why.Length == 0;
    }

    private static IEnumerable<string> ListedIds() => GetCollectionKeys().Where(static id => id.Length > 0);

    private static void AddToIdList(string id)
    {
        var text = App.Preferences.GetString(COLLECTIONS, "");
        if (text.Split(SEPARATOR).Contains(id, StringComparer.Ordinal))
        {
            return;
        }

        App.Preferences.SetString(COLLECTIONS, text.Length == 0 ? id : text + SEPARATOR + id);
        App.Preferences.Save();
    }
}
