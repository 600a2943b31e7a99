using Puddle;
using Puddle.Json;
using Puddle.Storage;

namespace Vessik.Data;

/// <summary>
/// The key-value store's file backend: one collection per file "&lt;id&gt;.bin" in the data folder, holding a record
/// with the collection's text, written as UTF-8 JSON through an atomic replace.
/// </summary>
public static class BinaryDataSaver
{
    public const string EXTENSION = ".bin";

    /// <summary>The file's full path; a name with a folder separator or ".." is refused, so no file lands outside the data folder.</summary>
    public static string GetFilePath(string fileName)
    {
        if (!IsPlainName(fileName))
        {
            throw new ArgumentException($"'{fileName}' is not a plain file name", nameof(fileName));
        }

        return App.Storage.PathOf(fileName + EXTENSION);
    }

    /// <summary>Writes the text as the file's record; a failure throws after nothing partial was left behind.</summary>
    public static void Save(string data, string fileName)
    {
        ArgumentNullException.ThrowIfNull(data);
        AtomicFile.WriteAllText(GetFilePath(fileName), FieldJson.Serialize(new DataWrap { document = data }));
    }

    /// <summary>The stored text; empty when there is no file. A file that cannot be read or parsed throws.</summary>
    public static string Load(string fileName)
    {
        var path = GetFilePath(fileName);
        if (RegularFile.KindOf(path) == FileKind.Missing)
        {
            return "";
        }

        var wrap = FieldJson.Deserialize<DataWrap>(ReadWhole(path));
        return wrap?.document ?? "";
    }

    public static void Delete(string fileName)
    {
        var path = GetFilePath(fileName);
        if (File.Exists(path))
        {
            File.Delete(path);
        }
    }

    /// <summary>Whether a name stays inside its folder: not empty, no folder separator, no "..", no character a file name cannot hold.</summary>
    internal static bool IsPlainName(string? name) =>
        !string.IsNullOrEmpty(name)
        && !name.Contains("..", StringComparison.Ordinal)
        && name.IndexOfAny(['/', '\\']) < 0
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && name.Trim().Length == name.Length;

    /// <summary>A whole text file; a missing one, or anything but a readable UTF-8 file, throws an IO error naming it.</summary>
    internal static string ReadWhole(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var read = RegularFile.ReadText(path);
        return read.Status switch
        {
            FileReadStatus.Read => read.Text!,
            FileReadStatus.Missing => throw new FileNotFoundException($"{path} is missing", path),
            _ => throw new IOException($"{path} {read.Problem}"),
        };
    }

    /// <summary>The record written to a file.</summary>
    [Serializable]
    public sealed class DataWrap
    {
        public string document = "";
    }
}
