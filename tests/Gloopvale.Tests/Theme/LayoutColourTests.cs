/*
 * Reads the `*.Layout.cs` files under src line by line against one regular expression and gathers
 * the hits, so a single failure lists them all with path and line number.
 */
using System.Text.RegularExpressions;

namespace Gloopvale.Tests.Theme;

/// <summary>Screens take their colours from the kit: no layout file names a colour of its own.</summary>
public sealed partial class LayoutColourTests
{
    [Fact]
    public void No_layout_names_a_raw_colour()
    {
        var src = Path.Combine(KitAssets.RepositoryRoot, "src");
        var layouts = Directory.GetFiles(src, "*.Layout.cs", SearchOption.AllDirectories);
        // A search in the wrong place would find no colours and pass, so a known layout must be
        // among the results.
        Assert.Contains(layouts, f => Path.GetFileName(f) == "AdCard.Layout.cs");

        var found = new List<string>();
        foreach (var file in layouts)
        {
            var lines = File.ReadAllLines(file);
            for (var i = 0; i < lines.Length; i++)
            {
                if (RawColour().IsMatch(lines[i]))
                {
                    found.Add($"{Path.GetRelativePath(src, file)}:{i + 1}: {lines[i].Trim()}");
                }
            }
        }

        Assert.True(found.Count == 0, "layouts name raw colours (use Palette):\n" + string.Join("\n", found));
    }

    /// <summary>
    /// The bare # matches anywhere in a line, so a directive or a comment holding one counts too.
    /// </summary>
    [GeneratedRegex(@"#|new\s+Color(32)?\s*\(|Color(32)?\.(FromHex|FromHsv|TryParseHex)")]
    private static partial Regex RawColour();
}
