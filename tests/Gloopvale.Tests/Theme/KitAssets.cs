using Gloopvale.Theme;

namespace Gloopvale.Tests.Theme;

/// <summary>The shipped theme (fonts and sprites), loaded once for every test that builds with the kit.</summary>
internal static class KitAssets
{
    /// <summary>The folder holding the solution, found upwards from the test's output folder.</summary>
    public static string RepositoryRoot { get; } = FindRoot();

    private static readonly Lazy<ThemeAssets> Shared = new(() => ThemeAssets.Load(Path.Combine(FindRoot(), "content")));

    /// <summary>Makes the shared theme the kit's and the labels' layouter.</summary>
    public static ThemeAssets Install() => Shared.Value.Install();

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Gloopvale.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("no Gloopvale.slnx above the test folder");
    }
}
