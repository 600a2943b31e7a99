using HarfBuzzSharp;

namespace Puddle.Text;

/// <summary>
/// The texel box a glyph's image takes at its key's size (its edge grown as the key says, a clear margin around the
/// ink), and where the box's top-left lies from the pen position, y downwards. It comes from the font's own glyph
/// extents, so it is known before the glyph's outline is built, and it holds the whole outline.
/// </summary>
internal readonly record struct GlyphBox(int Left, int Top, int Width, int Height)
{
    // The image keeps this many clear texels around the ink, so filtering fades its edge inside the quad.
    public const int MARGIN = 1;

    // The drawn outline is rounded to the rasteriser's fixed point (1/64 texel), which may put it just outside the
    // font's extents.
    private const float ROUNDING = 1f / 16f;

    /// <summary>The box of a glyph, or null for one with no ink (a space).</summary>
    public static GlyphBox? Of(FontFace face, GlyphKey key)
    {
        if (!face.Shaper.TryGetGlyphExtents(key.Glyph, out GlyphExtents extents) || extents.Width == 0 || extents.Height == 0)
        {
            return null;
        }

        // The shaping font is scaled to font units; the extents are y up, their height negative.
        var scale = key.Bucket / (float)face.UnitsPerEm;
        var grow = key.GrowQuarterTexels / 4f + ROUNDING;
        var x0 = Math.Min(extents.XBearing, extents.XBearing + extents.Width) * scale;
        var x1 = Math.Max(extents.XBearing, extents.XBearing + extents.Width) * scale;
        var y0 = -Math.Max(extents.YBearing, extents.YBearing + extents.Height) * scale;
        var y1 = -Math.Min(extents.YBearing, extents.YBearing + extents.Height) * scale;
        var left = (int)MathF.Floor(x0 - grow) - MARGIN;
        var top = (int)MathF.Floor(y0 - grow) - MARGIN;
        return new GlyphBox(left, top, (int)MathF.Ceiling(x1 + grow) + MARGIN - left, (int)MathF.Ceiling(y1 + grow) + MARGIN - top);
    }
}
