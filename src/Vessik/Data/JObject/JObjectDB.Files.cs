using System.Globalization;
using Newtonsoft.Json;
using Puddle;
using Puddle.Json;
using Puddle.Logging;
using Puddle.Timing;

namespace Vessik.Data.JObject;

public static partial class JObjectDB
{
    // Document texts are read as texts, never as dates.
    private static readonly JsonSerializerSettings WholeSaveSettings = new()
    {
        DateParseHandling = DateParseHandling.None,
        Culture = CultureInfo.InvariantCulture,
        CheckAdditionalContent = true,
    };

    /// <summary>
    /// Imports a whole save into the store and the live documents, all or nothing: only the members of registered
    /// documents are taken (others are skipped), and a reserved key or a document text that cannot be read refuses
    /// the whole import before anything is written. The store is flushed.
    /// </summary>
    /// <exception cref="InvalidDataException">The save names a reserved key or holds an unreadable document; nothing changed.</exception>
    /// <exception cref="JsonException">The text is not a JSON object of texts; nothing changed.</exception>
    public static void Import(string jsonData)
    {
        var members = ParseWholeSave(jsonData)
            ?? throw new InvalidDataException("the save to import is not a JSON object of document texts; nothing was imported");
        var accepted = new List<(string Key, string Text)>();
        foreach (var (key, text) in members)
        {
            if (IsReservedKey(key))
            {
                throw new InvalidDataException($"the save to import names the reserved key \"{key}\"; nothing was imported");
            }

            if (!Registry.TryGetValue(key, out var document))
            {
                Debug.LogWarning($"Import skipped \"{key}\": no document uses that key.");
                continue;
            }

            if (!CanRead(document, text, out var error))
            {
                throw new InvalidDataException($"the document \"{key}\" in the save to import cannot be read ({error}); nothing was imported");
            }

            accepted.Add((key, text!));
        }

        foreach (var (key, text) in accepted)
        {
            App.Preferences.SetString(key, text);
            Registry[key].Load(text);
        }

        SaveCollectionKeys([.. accepted.Select(a => a.Key)]);
        App.Preferences.Save();
    }

    /// <summary>
    /// Writes the whole save to "<paramref name="customFileName"/>.json" in the data folder, or by default to the
    /// application's name and the local date and time ("gloopvale_261220_13h08.json"), replacing a file of that name.
    /// </summary>
    public static void Backup(string? customFileName = null, bool openDirectory = false)
    {
        var name = string.IsNullOrEmpty(customFileName) ? BackupName(Clock.Now.DateTime) : customFileName;
        var path = GetFilePath(name);

        // An interrupted backup must never replace a good one with half a file.
        Puddle.Storage.AtomicFile.WriteAllText(path, ToJson());
    }

    /// <summary>Reads a backup file and imports it (see <see cref="Import"/>); an empty file imports nothing.</summary>
    public static void Restore(string filePath)
    {
        var text = File.ReadAllText(filePath);
        if (text.Length > 0)
        {
            Import(text);
        }
    }

    /// <summary>Whether <paramref name="key"/> belongs to the store or the framework and may never be imported.</summary>
    internal static bool IsReservedKey(string key) =>
        key == COLLECTIONS || key == Debug.ENABLED_KEY || key.EndsWith(DAMAGED_SUFFIX, StringComparison.Ordinal);

    /// <summary>The whole-save text as key to document text; none for the text "null".</summary>
    internal static Dictionary<string, string>? ParseWholeSave(string jsonData)
    {
        ArgumentNullException.ThrowIfNull(jsonData);
        return JsonConvert.DeserializeObject<Dictionary<string, string>>(jsonData, WholeSaveSettings);
    }

    /// <summary>The default backup name: the identifier's last part, "_", then year modulo 100, month, day, "_", hour, "h", minute.</summary>
    internal static string BackupName(DateTime localNow)
    {
        var identifier = App.Device.Identifier;
        return identifier[(identifier.LastIndexOf('.') + 1)..] + "_" + string.Format(
            CultureInfo.InvariantCulture,
            "{0}{1:00}{2:00}_{3:00}h{4:00}",
            localNow.Year % 100,
            localNow.Month,
            localNow.Day,
            localNow.Hour,
            localNow.Minute);
    }

    private static string GetFilePath(string fileName) => App.Storage.PathOf(fileName + ".json");

    /// <summary>
    /// Whether <paramref name="text"/> reads whole into a document of <paramref name="document"/>'s type: every member
    /// it names goes in as written (members this version does not know are allowed, a newer version wrote them).
    /// </summary>
    internal static bool CanRead(JObjectData document, string? text, out string? error)
    {
        if (string.IsNullOrEmpty(text))
        {
            error = "it is empty";
            return false;
        }

        var scratch = (JObjectData)Activator.CreateInstance(document.GetType())!;
        var report = FieldJson.ReadMembers(text, scratch);
        var whole = report.WasRead && report.BrokenOff is null && report.SkippedMembers.Count == 0;
        error = whole ? null : report.ToString();
        return whole;
    }
}
