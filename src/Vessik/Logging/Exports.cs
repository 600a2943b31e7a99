using Puddle;

namespace Vessik;

/// <summary>The data folder's "exports" folder, where the logging facade writes its dumps.</summary>
internal static class Exports
{
    public const string FOLDER = "exports";

    /// <summary>Writes "<paramref name="name"/>.txt"; a name that could leave the folder is refused and logged.</summary>
    public static bool Write(string name, string content)
    {
        if (!IsPlainName(name))
        {
            Debug.LogError($"refused to write \"{name}\": an export name must be a plain file name");
            return false;
        }

        try
        {
            var folder = App.Storage.PathOf(FOLDER);
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, name + ".txt"), content);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"could not write the export \"{name}\": {e.Message}");
            return false;
        }
    }

    private static bool IsPlainName(string? name) =>
        !string.IsNullOrWhiteSpace(name)
        && !name.Contains("..", StringComparison.Ordinal)
        && name.IndexOfAny(['/', '\\', ':']) < 0
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && !Path.IsPathRooted(name);
}
