namespace Puddle.Assets;

/// <summary>
/// Finds content files by their path relative to the content folder. A path may leave out the extension when one
/// file alone matches. Paths that would lead out of the folder (rooted ones, "..") are refused: part of a path can
/// come from a stored preference, such as a language code.
/// </summary>
internal static class ContentPaths
{
    /// <summary>The full path of the file or folder at <paramref name="relative"/>; throws <see cref="FileNotFoundException"/> when there is none.</summary>
    public static string Find(string root, string relative)
    {
        var full = Resolve(root, relative);
        if (File.Exists(full) || Directory.Exists(full))
        {
            return full;
        }

        var directory = Path.GetDirectoryName(full)!;
        var matches = Directory.Exists(directory)
            ? Directory.GetFiles(directory, Path.GetFileName(full) + ".*").Where(f => Path.GetFileNameWithoutExtension(f) == Path.GetFileName(full)).ToArray()
            : [];
        return matches.Length switch
        {
            1 => matches[0],
            0 => throw new FileNotFoundException($"there is no file '{relative}' in the content folder"),
            _ => throw new FileNotFoundException($"'{relative}' could be any of {string.Join(", ", matches.Select(Path.GetFileName).Order(StringComparer.Ordinal))}"),
        };
    }

    public static string Resolve(string root, string relative)
    {
        var rootFull = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        var normal = relative.Replace('\\', '/');
        if (normal.Length == 0 || Path.IsPathRooted(normal) || normal.Split('/').Contains(".."))
        {
            throw new UnauthorizedAccessException($"'{relative}' is not a path inside the content folder");
        }

        var full = Path.GetFullPath(Path.Combine(rootFull, normal));
        if (!full.StartsWith(rootFull + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            throw new UnauthorizedAccessException($"'{relative}' is not a path inside the content folder");
        }

        return full;
    }
}
