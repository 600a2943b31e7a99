using System.Globalization;
using Puddle;
using Puddle.Json;
using Puddle.Logging;

namespace Vessik.Data.JObject;

public static partial class JObjectDB
{
    /// <summary>The suffix of the key (and file name) a damaged document's text is kept under.</summary>
    internal const string DAMAGED_SUFFIX = ".damaged";

    /// <summary>How many numbered copies of one document's damaged texts the data folder may hold.</summary>
    internal const int MAX_DAMAGED_FILES = 200;

    /// <summary>Opens a new file for a damaged copy; failing if the name is taken. Tests put a full disk in its place.</summary>
    internal static Func<string, Stream> OpenNewFile { get; set; } = static path => new FileStream(path, FileMode.CreateNew, FileAccess.Write);

    /// <summary>
    /// Sets the stored text of <paramref name="key"/> aside as damaged, starts its document again from its first-use
    /// values and writes those to disk, so that a text that broke the model after loading is not met again at the
    /// next start, even one after a kill. The live document for the key, which replaces the registered one.
    /// </summary>
    internal static T StartAgain<T>(string key, T? defaultVal, string why)
        where T : JObjectData, new()
    {
        if (StoredValue(key, out _) is { } text)
        {
            SetAside(key, new Damage(text, why, Whole: true));
        }

        var document = FirstUse(key, defaultVal);
        Registry[key] = document;
        document.Save(false);
        App.Preferences.Save();
        return document;
    }

    /// <summary>A fresh document for <paramref name="key"/> at its first-use values: a copy of the default, or the type's own.</summary>
    private static T FirstUse<T>(string key, T? defaultVal)
        where T : JObjectData, new()
    {
        var document = new T();
        if (defaultVal is not null)
        {
            FieldJson.Overwrite(defaultVal.ToJson(false), document);
        }

        document.key = key;
        return document;
    }

    /// <summary>
    /// Reads the stored text over <paramref name="document"/>; what was not taken as written, or none when it read
    /// whole or nothing is stored.
    /// </summary>
    private static Damage? ReadStored(JObjectData document)
    {
        bool loaded;
        try
        {
            loaded = document.Load();
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return StoredValue(document.key, out _) is { } stored
                ? new Damage(stored, "reading it failed: " + e.Message, Whole: true)
                : null;
        }

        if (StoredValue(document.key, out var isText) is not { } text)
        {
            return null;
        }

        if (!isText)
        {
            return new Damage(text, $"it is stored as the number {text}, not as a text", Whole: true);
        }

        if (text.Length == 0)
        {
            return new Damage(text, "its stored text is empty", Whole: true);
        }

        return document.LastRead switch
        {
            { WasRead: false } report => new Damage(text, report.ToString(), Whole: true),
            { IsWhole: false } report => new Damage(text, report.ToString(), Whole: false),
            null when !loaded => new Damage(text, "it could not be read", Whole: true),
            _ => null,
        };
    }

    /// <summary>The stored value of <paramref name="key"/> as text (a number as its digits); none when nothing is stored.</summary>
    private static string? StoredValue(string key, out bool isText)
    {
        isText = true;
        var store = App.Preferences;
        if (!store.HasKey(key))
        {
            return null;
        }

        var text = store.GetString(key);
        if (text.Length > 0)
        {
            return text;
        }

        // Not a text, or an empty one: the store's other values are integers and floats.
        var asFloat = store.GetFloat(key, float.NaN);
        if (!float.IsNaN(asFloat))
        {
            isText = false;
            return asFloat.ToString("R", CultureInfo.InvariantCulture);
        }

        if (store.GetInt(key, 0) == store.GetInt(key, 1))
        {
            isText = false;
            return store.GetInt(key).ToString(CultureInfo.InvariantCulture);
        }

        return "";
    }

    /// <summary>
    /// Keeps a damaged stored text under a side key and in a numbered file of the data folder, before the
    /// document's next save replaces it, and says so in the engine's log. The same text met again is only logged.
    /// </summary>
    private static void SetAside(string key, Damage damage)
    {
        var sideKey = key + DAMAGED_SUFFIX;
        var outcome = damage.Whole
            ? "the document starts again from its first-use values"
            : "the rest of the document is loaded, and what was not read keeps its first-use values";
        if (App.Preferences.HasKey(sideKey) && App.Preferences.GetString(sideKey) == damage.Text)
        {
            Report(damage, $"the stored document \"{key}\" is still damaged ({damage.Why}); its text was set aside under \"{sideKey}\" before, and {outcome}");
            return;
        }

        App.Preferences.SetString(sideKey, damage.Text);
        string where;
        try
        {
            where = $"and in {Path.GetFileName(WriteNewFile(key + DAMAGED_SUFFIX, damage.Text))}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"no copy of the damaged document \"{key}\" could be written to the data folder: {e.Message}");
            where = "(no file could be written)";
        }

        Report(damage, $"the stored document \"{key}\" is damaged ({damage.Why}); its text is kept under the key \"{sideKey}\" {where}, and {outcome}");
    }

    private static void Report(Damage damage, string line)
    {
        if (damage.Whole)
        {
            Log.Error(line);
        }
        else
        {
            Log.Warning(line);
        }
    }

    /// <summary>
    /// Writes <paramref name="text"/> to the first free "name-N.json" of the data folder, never over an older file. A
    /// name is taken only when something of that name exists; any other failure (a full disk) removes the partial
    /// file and ends the attempt, and so does finding the last of the allowed names taken.
    /// </summary>
    private static string WriteNewFile(string name, string text)
    {
        for (var n = 1; n <= MAX_DAMAGED_FILES; n++)
        {
            var path = GetFilePath($"{name}-{n}");
            Stream file;
            try
            {
                file = OpenNewFile(path);
            }
            catch (IOException) when (File.Exists(path) || Directory.Exists(path))
            {
                continue;
            }

            try
            {
                using (file)
                {
                    using var writer = new StreamWriter(file);
                    writer.Write(text);
                    writer.Flush();
                    if (file is FileStream onDisk)
                    {
                        onDisk.Flush(flushToDisk: true);
                    }
                }

                return path;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                TryDelete(path);
                throw;
            }
        }

        throw new IOException($"the names {name}-1.json to {name}-{MAX_DAMAGED_FILES}.json are all taken");
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"the partial file {Path.GetFileName(path)} could not be removed: {e.Message}");
        }
    }

    /// <summary>A stored text not taken as written: why, and whether nothing of it was read.</summary>
    private sealed record Damage(string Text, string Why, bool Whole);
}
