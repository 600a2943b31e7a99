namespace Gloopvale.Tools;

/// <summary>Locates the repository's folders from wherever the tool runs.</summary>
public static class ToolPaths
{
    /// <summary>The repository root: the nearest folder upwards holding Gloopvale.slnx.</summary>
    public static string RepositoryRoot { get; } = FindRoot();

    public static string Content => Path.Combine(RepositoryRoot, "content");

    /// <summary>A fresh scratch data folder, so that no verb touches the player's own.</summary>
    public static string NewScratchDataFolder(string verb)
    {
        var dir = Path.Combine(Path.GetTempPath(), "gloopvale-tools", $"{verb}-{Environment.ProcessId}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(dir);
        return dir;
    }

    private static string FindRoot()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Gloopvale.slnx")))
                {
                    return dir.FullName;
                }
            }
        }

        throw new DirectoryNotFoundException("could not find the repository root (no Gloopvale.slnx above this folder)");
    }
}
