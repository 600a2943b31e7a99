using System.Numerics;
using System.Text;
using Puddle.Text;

namespace Gloopvale.Tools.Bench;

/// <summary>Text: shaping and atlas update of a thousand characters the atlas has not seen, and the same text again.</summary>
public sealed class TextBench : IBenchmark
{
    private const int CHARACTERS = 1000;

    public void Run(BenchReport report)
    {
        using var fonts = FontLibrary.Load(Path.Combine(ToolPaths.Content, "fonts"));
        var text = DistinctCharacters(fonts.Default, CHARACTERS);
        var style = new TextStyle { Size = 48, OutlineWidth = 0.08f };
        var box = new Vector2(1080, 0);

        // A fresh atlas every time: every character is new to it, so each one is rasterised (face and outline).
        var fresh = BenchReport.BestMilliseconds(() =>
        {
            using var atlas = new GlyphAtlas();
            using var layouter = new TextLayouter(fonts, atlas);
            layouter.Layout(text, style, box);
        }, repetitions: 3);
        report.Figure("text.shape_and_atlas_1000_new_chars", fresh, "ms");

        using var warmAtlas = new GlyphAtlas();
        using var warm = new TextLayouter(fonts, warmAtlas);
        warm.Layout(text, style, box);
        var seen = BenchReport.BestMilliseconds(() => warm.Layout(text, style, box), repetitions: 10);
        report.Figure("text.shape_1000_seen_chars", seen, "ms");
    }

    /// <summary>
    /// The first <paramref name="count"/> code points that the font or its fallbacks draw, from Latin, Cyrillic,
    /// kana, Hangul and Han, with a space every eight so that the text wraps like a page.
    /// </summary>
    private static string DistinctCharacters(FontAsset font, int count)
    {
        var chain = font.Chain();
        var ranges = new[] { (0x21, 0x17F), (0x410, 0x44F), (0x3041, 0x30FA), (0xAC00, 0xD7A3), (0x4E00, 0x9FFF) };
        var text = new StringBuilder();
        var found = 0;
        foreach (var (first, last) in ranges)
        {
            for (var c = first; c <= last && found < count; c++)
            {
                if (chain.Any(a => a.Regular.HasCharacter(c)))
                {
                    text.Append(char.ConvertFromUtf32(c));
                    if (++found % 8 == 0)
                    {
                        text.Append(' ');
                    }
                }
            }
        }

        if (found < count)
        {
            throw new InvalidOperationException($"the fonts draw only {found} of the {count} characters the bench needs");
        }

        return text.ToString();
    }
}
