using SkiaSharp;

namespace Puddle.Text;

/// <summary>
/// Draws glyph keys into coverage images (a byte a texel). One instance serves one thread at a time: it owns its fonts, paints and a
/// scratch canvas that grows to the largest glyph it has drawn, so drawing a glyph allocates only its coverage.
/// </summary>
internal sealed class GlyphRasteriser : IDisposable
{
    // The image keeps this many clear texels around the ink, so filtering fades its edge inside the quad.
    private const int MARGIN = 1;

    private readonly Dictionary<(int Face, int Bucket), SKFont> m_fonts = [];
    private readonly SKPaint m_fill = new() { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Fill };
    private readonly SKPaint m_grown = new() { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.StrokeAndFill, StrokeJoin = SKStrokeJoin.Round };
    private SKBitmap? m_scratch;
    private SKCanvas? m_canvas;

    /// <summary>The coverage of a glyph at its key's bucket, its edge grown as the key says; null for a glyph with no ink.</summary>
    public GlyphCoverage? Rasterise(FontFace face, GlyphKey key)
    {
        if (!m_fonts.TryGetValue((face.Id, key.Bucket), out var font))
        {
            font = new SKFont(face.Typeface, key.Bucket)
            {
                Edging = SKFontEdging.Antialias,
                Hinting = SKFontHinting.None,
                Subpixel = true,
                LinearMetrics = true,
            };
            m_fonts.Add((face.Id, key.Bucket), font);
        }

        using var path = font.GetGlyphPath(key.Glyph);
        if (path is null || path.IsEmpty)
        {
            return null;
        }

        var grow = key.GrowQuarterTexels / 4f;
        var bounds = path.TightBounds;
        var left = (int)MathF.Floor(bounds.Left - grow) - MARGIN;
        var top = (int)MathF.Floor(bounds.Top - grow) - MARGIN;
        var width = (int)MathF.Ceiling(bounds.Right + grow) + MARGIN - left;
        var height = (int)MathF.Ceiling(bounds.Bottom + grow) + MARGIN - top;
        if (bounds.IsEmpty || width <= 0 || height <= 0)
        {
            return null;
        }

        var canvas = Canvas(width, height);
        canvas.Save();
        canvas.ClipRect(new SKRect(0, 0, width, height));
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(-left, -top);
        var paint = m_fill;
        if (grow > 0)
        {
            paint = m_grown;
            paint.StrokeWidth = grow * 2f;
        }

        canvas.DrawPath(path, paint);
        canvas.Restore();

        // Coverage bytes, as the atlas pages hold them, so placing a glyph is a copy of its rows.
        var source = m_scratch!.GetPixelSpan();
        var rowBytes = m_scratch.RowBytes;
        var image = new GlyphCoverage(width, height, left, top);
        var texels = image.Texels;
        for (var y = 0; y < height; y++)
        {
            source.Slice(y * rowBytes, width).CopyTo(texels.Slice(y * width, width));
        }

        return image;
    }

    private SKCanvas Canvas(int width, int height)
    {
        if (m_scratch is null || m_scratch.Width < width || m_scratch.Height < height)
        {
            var side = (int)Math.Max(128u, System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(width, height)));
            m_canvas?.Dispose();
            m_scratch?.Dispose();
            m_scratch = new SKBitmap(new SKImageInfo(side, side, SKColorType.Alpha8, SKAlphaType.Premul));
            m_canvas = new SKCanvas(m_scratch);
        }

        return m_canvas!;
    }

    public void Dispose()
    {
        foreach (var font in m_fonts.Values)
        {
            font.Dispose();
        }

        m_fonts.Clear();
        m_canvas?.Dispose();
        m_scratch?.Dispose();
        m_fill.Dispose();
        m_grown.Dispose();
    }
}
