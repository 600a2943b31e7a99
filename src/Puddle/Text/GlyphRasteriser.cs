using Puddle.Rendering;
using SkiaSharp;

namespace Puddle.Text;

/// <summary>
/// Draws glyph keys straight into coverage pages (a byte a texel). One instance serves one thread at a time: it owns
/// its fonts, its paints and a canvas over each page it draws into, so drawing a glyph allocates only its outline.
/// </summary>
internal sealed class GlyphRasteriser : IDisposable
{
    private readonly Dictionary<(int Face, int Bucket), SKFont> m_fonts = [];
    private readonly SKPaint m_fill = new() { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Fill };
    private readonly SKPaint m_grown = new() { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.StrokeAndFill, StrokeJoin = SKStrokeJoin.Round };

    // A canvas over each page this rasteriser has drawn into in the current batch, by the page's pinned address.
    private readonly Dictionary<nint, (SKBitmap Bitmap, SKCanvas Canvas)> m_targets = [];

    /// <summary>
    /// Draws a glyph into <paramref name="rect"/> of a page's pinned coverage bytes (a byte a texel, the page's width
    /// to a row), clear there and the size of the glyph's <paramref name="box"/>. Nothing outside the rect is touched,
    /// so threads may draw into one page at once.
    /// </summary>
    public void Draw(FontFace face, GlyphKey key, GlyphBox box, nint pixels, int pageWidth, int pageHeight, TextureRect rect)
    {
        using var path = Font(face, key.Bucket).GetGlyphPath(key.Glyph);
        if (path is null || path.IsEmpty)
        {
            return;
        }

        if (!m_targets.TryGetValue(pixels, out var target))
        {
            var bitmap = new SKBitmap();
            if (!bitmap.InstallPixels(new SKImageInfo(pageWidth, pageHeight, SKColorType.Alpha8, SKAlphaType.Premul), pixels, pageWidth))
            {
                bitmap.Dispose();
                throw new InvalidOperationException($"a {pageWidth} x {pageHeight} glyph page cannot be drawn into");
            }

            target = (bitmap, new SKCanvas(bitmap));
            m_targets.Add(pixels, target);
        }

        var canvas = target.Canvas;
        var paint = m_fill;
        if (key.GrowQuarterTexels > 0)
        {
            paint = m_grown;
            paint.StrokeWidth = key.GrowQuarterTexels / 2f;
        }

        canvas.Save();
        canvas.ClipRect(new SKRect(rect.X, rect.Y, rect.X + rect.Width, rect.Y + rect.Height));
        canvas.Translate(rect.X - box.Left, rect.Y - box.Top);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>The outline of a glyph as <see cref="Draw"/> fills it, in texels from the pen position, y downwards.</summary>
    public SKPath? Outline(FontFace face, GlyphKey key) => Font(face, key.Bucket).GetGlyphPath(key.Glyph);

    private SKFont Font(FontFace face, int bucket)
    {
        if (!m_fonts.TryGetValue((face.Id, bucket), out var font))
        {
            font = new SKFont(face.Typeface, bucket)
            {
                Edging = SKFontEdging.Antialias,
                Hinting = SKFontHinting.None,
                Subpixel = true,
                LinearMetrics = true,
            };
            m_fonts.Add((face.Id, bucket), font);
        }

        return font;
    }

    /// <summary>Lets go of the pages drawn into, before they are unpinned.</summary>
    public void ForgetPages()
    {
        foreach (var (bitmap, canvas) in m_targets.Values)
        {
            canvas.Dispose();
            bitmap.Dispose();
        }

        m_targets.Clear();
    }

    public void Dispose()
    {
        foreach (var font in m_fonts.Values)
        {
            font.Dispose();
        }

        m_fonts.Clear();
        ForgetPages();
        m_fill.Dispose();
        m_grown.Dispose();
    }
}
