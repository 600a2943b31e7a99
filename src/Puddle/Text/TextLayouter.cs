using System.Numerics;
using Puddle.Rendering.Sprites;

namespace Puddle.Text;

/// <summary>
/// Lays out labels: reads tags (unless the style is plain), shapes with font fallback and bidi ordering, breaks
/// lines at word boundaries (and between CJK characters), aligns, auto-sizes, handles overflow, and gives glyph
/// quads drawn from <see cref="Atlas"/>. A box of size 0 on an axis is unbounded on it.
/// </summary>
public sealed partial class TextLayouter : IDisposable
{
    /// <summary>How far bold text drawn from a regular face grows each glyph's edge, in em.</summary>
    public const float SYNTHETIC_BOLD_GROW = 0.025f;

    /// <summary>An inline sprite's height, in em of the text around it.</summary>
    public const float SPRITE_HEIGHT = 1.1f;

    // Slack for comparing widths, so that text measured to fit exactly is not wrapped by rounding.
    private const float FIT_EPSILON = 0.01f;

    private readonly TextShaper m_shaper;

    /// <param name="sprites">Finds the sprite that a sprite tag names; null when text has no inline sprites.</param>
    public TextLayouter(FontLibrary fonts, GlyphAtlas atlas, Func<string, Sprite?>? sprites = null)
    {
        Fonts = fonts;
        Atlas = atlas;
        m_shaper = new TextShaper(fonts, sprites);
    }

    public FontLibrary Fonts { get; }

    public GlyphAtlas Atlas { get; }

    /// <summary>Lays out <paramref name="text"/> in a box of <paramref name="box"/> reference pixels.</summary>
    public TextLayout Layout(string text, TextStyle style, Vector2 box)
    {
        var rich = RichTextParser.Parse(text, style.Mode);
        var block = m_shaper.Shape(rich, style);
        var maxWidth = box.X > 0 ? box.X : float.PositiveInfinity;
        var maxHeight = box.Y > 0 ? box.Y : float.PositiveInfinity;
        var wrapWidth = style.Wrapping ? maxWidth : float.PositiveInfinity;

        var size = style.AutoSize ? FitSize(block, style, maxWidth, maxHeight, wrapWidth) : style.Size;
        var lines = BreakLines(block, style, size, wrapWidth);
        var preferredWidth = style.Wrapping && !float.IsPositiveInfinity(wrapWidth)
            ? BreakLines(block, style, size, float.PositiveInfinity).Max(l => l.Width)
            : lines.Max(l => l.Width);
        var preferred = new Vector2(preferredWidth, BlockHeight(lines, lines.Count, style, size));

        var visible = lines.Count;
        var truncated = false;
        if (style.Overflow != TextOverflow.Overflow)
        {
            visible = VisibleLineCount(lines, style, size, maxHeight);
            truncated = visible < lines.Count;
            if (style.Overflow == TextOverflow.Ellipsis)
            {
                for (var k = 0; k < visible; k++)
                {
                    var cut = (k == visible - 1 && truncated) || lines[k].Width > maxWidth + FIT_EPSILON;
                    if (cut)
                    {
                        AddEllipsis(block, style, size, lines[k], maxWidth);
                        truncated = true;
                    }
                }
            }
        }

        return Emit(block, style, size, lines, visible, box, preferred, truncated);
    }

    /// <summary>The size the text would like at the given width (0 for unbounded), without drawing it.</summary>
    public Vector2 Measure(string text, TextStyle style, float width = 0f) =>
        Layout(text, style with { Overflow = TextOverflow.Overflow, AutoSize = false }, new Vector2(width, 0f)).PreferredSize;

    /// <summary>The largest size within the style's limits at which the text fits the box (the smallest if none does).</summary>
    private float FitSize(TextBlock block, TextStyle style, float maxWidth, float maxHeight, float wrapWidth)
    {
        var low = Math.Max(0.5f, Math.Min(style.MinSize, style.MaxSize));
        var high = Math.Max(low, style.MaxSize);
        bool Fits(float size)
        {
            var lines = BreakLines(block, style, size, wrapWidth);
            return lines.All(l => l.Width <= maxWidth + FIT_EPSILON) && BlockHeight(lines, lines.Count, style, size) <= maxHeight + FIT_EPSILON;
        }

        if (Fits(high))
        {
            return high;
        }

        if (!Fits(low))
        {
            return low;
        }

        // Widths grow with the size but wrapping makes fitting only roughly monotonic; halving to a tenth of a
        // pixel finds a size that fits, close to the largest.
        while (high - low > 0.1f)
        {
            var middle = (low + high) / 2f;
            if (Fits(middle))
            {
                low = middle;
            }
            else
            {
                high = middle;
            }
        }

        return MathF.Floor(low * 10f) / 10f;
    }

    private static int VisibleLineCount(List<LaidLine> lines, TextStyle style, float size, float maxHeight)
    {
        var count = 1;
        while (count < lines.Count && BlockHeight(lines, count + 1, style, size) <= maxHeight + FIT_EPSILON)
        {
            count++;
        }

        return count;
    }

    /// <summary>The height of the first <paramref name="count"/> lines, from the first's top to the last's bottom.</summary>
    private static float BlockHeight(List<LaidLine> lines, int count, TextStyle style, float size)
    {
        var height = 0f;
        for (var k = 0; k < count; k++)
        {
            height += lines[k].Ascent + lines[k].Descent;
            if (k + 1 < count)
            {
                height += lines[k].Gap + style.LineSpacing * size;
            }
        }

        return height;
    }

    public void Dispose() => m_shaper.Dispose();
}
