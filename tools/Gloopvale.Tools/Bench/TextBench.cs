using System.Diagnostics;
using System.Numerics;
using System.Text;
using Puddle.Text;
using SkiaSharp;

namespace Gloopvale.Tools.Bench;

/// <summary>
/// Text: shaping and atlas update of a thousand outlined characters the atlas has not seen (the time the calling
/// thread spends, and until the workers have drawn them), the same work done with the drawing library alone on one
/// thread, and the same text again.
/// </summary>
public sealed class TextBench : IBenchmark
{
    private const int CHARACTERS = 1000;

    public void Run(BenchReport report)
    {
        using var fonts = FontLibrary.Load(Path.Combine(ToolPaths.Content, "fonts"));
        var text = DistinctCharacters(fonts.Default, CHARACTERS);
        var style = new TextStyle { Size = 48, OutlineWidth = 0.08f };
        var box = new Vector2(1080, 0);

        // A fresh atlas every time: every character is new to it, so each one is rasterised (face and outline), at
        // the canvas's own size (a full-screen window) and at the default window's half scale. The layout call is
        // what the main thread spends; the workers go on drawing after it returns, until the pages hold the text.
        var (fresh, drawn) = FirstUse(fonts, text, style, box, scale: 1f);
        report.Figure("text.shape_and_atlas_1000_new_chars", fresh, "ms");
        report.Figure("text.1000_new_chars_until_drawn", drawn, "ms");
        report.Figure("text.shape_and_atlas_1000_new_chars_half_scale", FirstUse(fonts, text, style, box, scale: 0.5f).Layout, "ms");

        var bare = BenchReport.BestMilliseconds(() => BareLibrary(fonts.Default, text, style), repetitions: 3);
        report.Figure("text.bare_library_1000_new_chars", bare, "ms");
        report.Figure("text.new_chars_to_bare_library_ratio", fresh / bare, "x");

        using var warmAtlas = new GlyphAtlas();
        using var warm = new TextLayouter(fonts, warmAtlas);
        warm.Layout(text, style, box);
        var seen = BenchReport.BestMilliseconds(() => warm.Layout(text, style, box), repetitions: 10);
        report.Figure("text.shape_1000_seen_chars", seen, "ms");
    }

    /// <summary>The best of five rounds of three: the layout call alone, and the time until the pages hold its glyphs.</summary>
    private static (double Layout, double Drawn) FirstUse(FontLibrary fonts, string text, TextStyle style, Vector2 box, float scale)
    {
        (double, double) Once()
        {
            var start = Stopwatch.GetTimestamp();
            using var atlas = new GlyphAtlas(scale);
            using var layouter = new TextLayouter(fonts, atlas);
            layouter.Layout(text, style, box);
            var laidOut = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            atlas.WaitForDrawing();
            return (laidOut, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        for (var i = 0; i < 3; i++)
        {
            Once();
        }

        var best = (Layout: double.MaxValue, Drawn: double.MaxValue);
        for (var round = 0; round < 5; round++)
        {
            var sum = (Layout: 0.0, Drawn: 0.0);
            for (var i = 0; i < 3; i++)
            {
                var (layout, drawn) = Once();
                sum = (sum.Layout + layout, sum.Drawn + drawn);
            }

            best = (Math.Min(best.Layout, sum.Layout / 3), Math.Min(best.Drawn, sum.Drawn / 3));
        }

        return best;
    }

    /// <summary>
    /// What the atlas does for each character, with the drawing library alone on the calling thread: the glyph's path
    /// at the drawn size from the first font that has it, filled for the face and stroked and filled for the outline,
    /// each into a bitmap of its own.
    /// </summary>
    private static void BareLibrary(FontAsset font, string text, TextStyle style)
    {
        var chain = font.Chain();
        var fonts = new Dictionary<FontFace, SKFont>();
        var size = GlyphAtlas.BucketFor(style.Size);
        using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Fill };
        using var grown = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.StrokeAndFill, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = 2f * style.OutlineWidth * size };
        try
        {
            for (var i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
            {
                var codepoint = char.ConvertToUtf32(text, i);
                var face = chain.Select(a => a.Regular).FirstOrDefault(f => f.HasCharacter(codepoint));
                if (face is null || codepoint == ' ')
                {
                    continue;
                }

                if (!fonts.TryGetValue(face, out var skFont))
                {
                    skFont = new SKFont(face.Typeface, size) { Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.None, Subpixel = true };
                    fonts.Add(face, skFont);
                }

                using var path = skFont.GetGlyphPath(skFont.GetGlyph(codepoint));
                foreach (var paint in new[] { fill, grown })
                {
                    var bounds = path.TightBounds;
                    var grow = paint == grown ? paint.StrokeWidth / 2f : 0f;
                    using var bitmap = new SKBitmap(new SKImageInfo((int)MathF.Ceiling(bounds.Width + 2f * grow) + 2, (int)MathF.Ceiling(bounds.Height + 2f * grow) + 2, SKColorType.Alpha8, SKAlphaType.Premul));
                    using var canvas = new SKCanvas(bitmap);
                    canvas.Clear(SKColors.Transparent);
                    canvas.Translate(1f + grow - bounds.Left, 1f + grow - bounds.Top);
                    canvas.DrawPath(path, paint);
                }
            }
        }
        finally
        {
            foreach (var skFont in fonts.Values)
            {
                skFont.Dispose();
            }
        }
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
