using Puddle.Storage;

namespace Gloopvale.Tools;

/// <summary>
/// Where the framework's sample scene keeps its data: a folder of its own, never the player's. The samples write
/// keys the game's save uses too ("SessionData", the document list), so on the player's folder they would wipe them.
/// </summary>
public static class SamplesFolder
{
    public const string DefaultFolderName = "Gloopvale Samples";

    /// <summary>The samples' own folder beside the player's.</summary>
    public static string DefaultPath => Path.Combine(Path.GetDirectoryName(DataFolder.DefaultPath)!, DefaultFolderName);

    /// <summary>
    /// The folder to run the samples on: <paramref name="requested"/>, or the default one. Refused, with the reason in
    /// <paramref name="error"/>, when it is the player's data folder or lies inside it.
    /// </summary>
    public static string? Resolve(string? requested, string playerFolder, out string? error)
    {
        var folder = Real(requested ?? DefaultPath);
        var player = Real(playerFolder);
        if (IsSameOrInside(folder, player))
        {
            error = $"{folder} is the game's own data folder (or inside it): the samples would overwrite the player's save there; give a folder of their own";
            return null;
        }

        error = null;
        return folder;
    }

    private static bool IsSameOrInside(string folder, string player)
    {
        var withSeparator = player.EndsWith(Path.DirectorySeparatorChar) ? player : player + Path.DirectorySeparatorChar;
        return string.Equals(folder, player, StringComparison.Ordinal) || folder.StartsWith(withSeparator, StringComparison.Ordinal);
    }

    // The full path with every existing link on it followed, so that a link to the player's folder is seen for what it is.
    private static string Real(string path)
    {
        var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        var parts = new List<string>();
        var at = full;
        while (!Directory.Exists(at) && Path.GetDirectoryName(at) is { } parent)
        {
            parts.Insert(0, Path.GetFileName(at));
            at = parent;
        }

        return Path.TrimEndingDirectorySeparator(Path.Combine([RealDirectory(at), .. parts]));
    }

    // Each folder of an existing path in turn, a link replaced by where it leads.
    private static string RealDirectory(string existing)
    {
        var result = Path.GetPathRoot(existing) ?? "/";
        foreach (var name in existing[result.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            var next = Path.Combine(result, name);
            result = Directory.ResolveLinkTarget(next, returnFinalTarget: true)?.FullName ?? next;
        }

        return result;
    }
}
