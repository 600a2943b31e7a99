using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Puddle.Logging;

namespace Puddle.Storage;

/// <summary>
/// The key-value preference store: typed integers, floats and texts kept in memory and flushed on request to
/// <c>preferences.json</c>, one JSON object of key to value.
/// </summary>
/// <remarks>
/// A flush writes a temporary file, syncs it to the disk, renames it over the main file and syncs the folder (see
/// <see cref="AtomicFile"/>), so that a kill or a power cut at any moment leaves either the old or the new file. The
/// file it replaces is kept as the last good copy. A damaged main file, or a directory or pipe in its place, found at
/// start is set aside under a new name and the last good copy is read instead; nothing is thrown away unsaid.
/// </remarks>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly object m_gate = new();
    private readonly Dictionary<string, object> m_values = new(StringComparer.Ordinal);
    private readonly string m_tempPath;
    private readonly string m_backupPath;

    private bool m_dirty;

    // Whether the main file on disk holds a set we read or wrote ourselves; only such a file may become the backup.
    private bool m_mainIsGood;

    // After a wipe the backup holds what was wiped; it goes once the next flush has reached the disk.
    private bool m_wipePending;

    /// <summary>Opens the store over <paramref name="folder"/>, reading what is on disk. IO errors are logged, never thrown.</summary>
    public Preferences(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        m_tempPath = AtomicFile.TemporaryPathOf(FilePath);
        m_backupPath = FilePath + ".bak";
        Load();
    }

    public string Folder { get; }

    /// <summary>The main file, <c>preferences.json</c> in the folder.</summary>
    public string FilePath { get; }

    /// <summary>Whether something changed since the last successful flush.</summary>
    public bool HasUnsavedChanges
    {
        get
        {
            lock (m_gate)
            {
                return m_dirty;
            }
        }
    }

    /// <summary>The integer stored at <paramref name="key"/>, or <paramref name="fallback"/> when there is none or it is not an integer.</summary>
    public int GetInt(string key, int fallback = 0) => TryGet(key, out int value) ? value : fallback;

    /// <summary>The float stored at <paramref name="key"/>, or <paramref name="fallback"/> when there is none or it is not a float.</summary>
    public float GetFloat(string key, float fallback = 0f) => TryGet(key, out float value) ? value : fallback;

    /// <summary>The text stored at <paramref name="key"/>, or <paramref name="fallback"/> when there is none or it is not a text.</summary>
    public string GetString(string key, string fallback = "") => TryGet(key, out string? value) ? value! : fallback;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (m_gate)
        {
            return m_values.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (m_gate)
        {
            m_dirty |= m_values.Remove(key);
        }
    }

    /// <summary>Removes every key. The next flush writes an empty set and drops the last good copy, so nothing comes back.</summary>
    public void DeleteAll()
    {
        lock (m_gate)
        {
            m_values.Clear();
            m_dirty = true;
            m_wipePending = true;
        }
    }

    /// <summary>
    /// Flushes the store to disk if anything changed. A failure is reported, not thrown, and leaves both the values in
    /// memory and the file on disk as they were; a later flush tries again.
    /// </summary>
    public SaveResult Save()
    {
        lock (m_gate)
        {
            if (!m_dirty)
            {
                return SaveResult.Success;
            }

            string temp;
            try
            {
                temp = AtomicFile.WriteTemporary(FilePath, Encode(m_values));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                return Failed($"could not write {m_tempPath}: {e.Message}");
            }

            // A main file we could not read is kept under a new name rather than replaced.
            if (File.Exists(FilePath) && !m_mainIsGood && DamagedFile.SetAside(FilePath, out var error) is null)
            {
                TryDelete(temp);
                return Failed($"could not set the unreadable {FilePath} aside: {error}");
            }

            try
            {
                // After a wipe the file being replaced must not become the last good copy.
                AtomicFile.Commit(temp, FilePath, m_wipePending ? null : m_backupPath);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                return Failed($"could not replace {FilePath}: {e.Message}");
            }

            m_mainIsGood = true;
            m_dirty = false;
            if (m_wipePending && TryDelete(m_backupPath))
            {
                m_wipePending = false;
            }

            return SaveResult.Success;
        }
    }

    private static SaveResult Failed(string error)
    {
        Log.Error($"preferences not saved: {error}");
        return new SaveResult(false, error);
    }

    private bool TryGet<T>(string key, out T? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (m_gate)
        {
            if (m_values.TryGetValue(key, out var stored) && stored is T typed)
            {
                value = typed;
                return true;
            }
        }

        value = default;
        return false;
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (m_gate)
        {
            if (m_values.TryGetValue(key, out var old) && old.Equals(value))
            {
                return;
            }

            m_values[key] = value;
            m_dirty = true;
        }
    }

    private void Load()
    {
        // A temporary file is never trusted: it is left only by a flush that did not finish.
        DiscardTemporary();

        var main = Read(FilePath);
        if (main.Values is not null)
        {
            Adopt(main.Values);
            m_mainIsGood = true;
            return;
        }

        var backup = Read(m_backupPath);
        if (main.Problem is null && backup.Problem is null && backup.Values is null)
        {
            // A first start.
            return;
        }

        // The main file was lost or cannot be read: the last good copy, if any, stands in.
        var mainNote = main.Problem is null
            ? $"{FilePath} is missing"
            : $"{FilePath} {main.Problem}; {SetAsideNote(FilePath, main.Unreadable)}";
        if (backup.Values is not null)
        {
            Adopt(backup.Values);
            m_dirty = true;
            Log.Warning($"{mainNote}; read the last good copy {m_backupPath}");
            return;
        }

        var backupNote = backup.Problem is null
            ? "there is no last good copy"
            : $"the last good copy {m_backupPath} {backup.Problem}; {SetAsideNote(m_backupPath, backup.Unreadable)}";
        Log.Error($"{mainNote}; {backupNote}; starting with no preferences");
    }

    private void DiscardTemporary()
    {
        if (RegularFile.KindOf(m_tempPath) == FileKind.Regular)
        {
            TryDelete(m_tempPath);
        }
        else
        {
            DamagedFile.ClearWay(m_tempPath);
        }
    }

    /// <summary>Sets a damaged file aside, unless it could not even be read, and says where it went.</summary>
    private static string SetAsideNote(string path, bool unreadable)
    {
        if (unreadable)
        {
            return "left in place";
        }

        var target = DamagedFile.SetAside(path, out var error);
        return target is null ? $"could not set it aside ({error})" : $"set aside as {Path.GetFileName(target)}";
    }

    private void Adopt(Dictionary<string, object> values)
    {
        foreach (var (key, value) in values)
        {
            m_values[key] = value;
        }
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"could not delete {path}: {e.Message}");
            return false;
        }
    }

    private static byte[] Encode(Dictionary<string, object> values)
    {
        using var buffer = new MemoryStream();
        using (var text = new StreamWriter(buffer, StrictUtf8, leaveOpen: true))
        using (var json = new JsonTextWriter(text) { Formatting = Formatting.Indented, Culture = CultureInfo.InvariantCulture })
        {
            // NaN and the infinities are written bare so that they read back as floats, not as texts.
            json.FloatFormatHandling = FloatFormatHandling.Symbol;
            json.WriteStartObject();
            foreach (var key in values.Keys.Order(StringComparer.Ordinal))
            {
                json.WritePropertyName(key);
                switch (values[key])
                {
                    case int i:
                        json.WriteValue(i);
                        break;
                    case float f:
                        json.WriteValue(f);
                        break;
                    case string s:
                        json.WriteValue(s);
                        break;
                }
            }

            json.WriteEndObject();
        }

        return buffer.ToArray();
    }

    /// <summary>The stored set, or what is wrong with the file as it reads after its name; "unreadable" when it could not even be read, and so stays in place.</summary>
    private static (Dictionary<string, object>? Values, string? Problem, bool Unreadable) Read(string path)
    {
        var read = RegularFile.ReadText(path);
        switch (read.Status)
        {
            case FileReadStatus.Missing:
                return (null, null, false);
            case FileReadStatus.Unreadable:
                return (null, read.Problem, true);
            case FileReadStatus.NotAFile or FileReadStatus.NotText:
                return (null, read.Problem, false);
        }

        try
        {
            return (Decode(read.Text!), null, false);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException)
        {
            return (null, $"is damaged ({e.Message})", false);
        }
    }

    /// <summary>Reads the stored object strictly: anything but integers, floats and texts means the file is damaged.</summary>
    private static Dictionary<string, object> Decode(string text)
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        using var json = new JsonTextReader(new StringReader(text))
        {
            DateParseHandling = DateParseHandling.None,
            FloatParseHandling = FloatParseHandling.Double,
            Culture = CultureInfo.InvariantCulture,
        };
        if (!json.Read() || json.TokenType != JsonToken.StartObject)
        {
            throw new InvalidDataException("not a JSON object");
        }

        while (json.Read() && json.TokenType == JsonToken.PropertyName)
        {
            var key = (string)json.Value!;
            if (!json.Read())
            {
                break;
            }

            values[key] = json.TokenType switch
            {
                JsonToken.Integer when json.Value is long l && l is >= int.MinValue and <= int.MaxValue => (int)l,
                JsonToken.Float => (float)(double)json.Value!,
                JsonToken.String => (string)json.Value!,
                _ => throw new InvalidDataException($"the value of \"{key}\" is not an integer, a float or a text"),
            };
        }

        if (json.TokenType != JsonToken.EndObject)
        {
            throw new InvalidDataException("the object is not closed");
        }

        if (json.Read())
        {
            throw new InvalidDataException("text follows the object");
        }

        return values;
    }
}
