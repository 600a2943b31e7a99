/*
 * Climbs from the test's output folder to the nearest parent that holds the solution file and
 * gives paths below its "content" folder.
 */
namespace Puddle.Tests.Text;

/// <summary>Finds the repository's content folder from the test's output folder.</summary>
internal static class ContentFolder
{
    /// <summary>
    /// Found once, at type initialization, so a failed search reaches callers wrapped in a
    /// TypeInitializationException.
    /// </summary>
    public static string Root { get; } = Find();

    public static string Fonts => Path.Combine(Root, "fonts");

    public static string Sprites => Path.Combine(Root, "sprites");

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Gloopvale.slnx")))
            {
                return Path.Combine(dir.FullName, "content");
            }
        }

        throw new DirectoryNotFoundException("no Gloopvale.slnx above the test folder");
    }
}
