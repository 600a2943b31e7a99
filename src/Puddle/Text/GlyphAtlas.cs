using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Rendering.Sprites;
using SkiaSharp;

namespace Puddle.Text;

/// <summary>
/// Glyph images for text, rasterised on first use and kept: coverage (white, alpha = coverage) at the smallest size
/// bucket at or above the drawn size in texels, so a glyph is never magnified and at most a quarter minified. An
/// outline is a second image of the same glyph with its edge grown. <see cref="Version"/> changes only when an
/// image is added, never for text whose glyphs are all already here.
/// </summary>
public sealed class GlyphAtlas : IDisposable
{
    /// <summary>Em sizes in texels that glyphs are rasterised at; each is at most a quarter above the one before.</summary>
    public static readonly IReadOnlyList<int> SizeBuckets = [8, 10, 12, 14, 16, 20, 24, 28, 32, 40, 48, 56, 64, 80, 96, 112, 128, 160, 192, 224, 256, 320];

    public const int DEFAULT_PAGE_SIZE = 1024;

    // The glyph's rect keeps this many clear texels around the ink, so filtering fades its edge inside the quad.
    private const int MARGIN = 1;

    private readonly AtlasPages m_pages;
    private readonly Dictionary<GlyphKey, GlyphImage?> m_glyphs = [];
    private readonly Dictionary<(int Face, int Bucket), SKFont> m_fonts = [];
    private readonly SKPaint m_fill = new() { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Fill };
    private readonly SKPaint m_grown = new() { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.StrokeAndFill, StrokeJoin = SKStrokeJoin.Round };

    /// <param name="scale">Texels per reference pixel: the window's scale, so that glyphs are sharp on screen.</param>
    public GlyphAtlas(float scale = 1f, int pageSize = DEFAULT_PAGE_SIZE)
    {
        if (!(scale > 0) || float.IsInfinity(scale))
        {
            throw new ArgumentOutOfRangeException(nameof(scale), $"the scale must be above 0, not {scale}");
        }

        Scale = scale;
        m_pages = new AtlasPages("glyphs", pageSize, 1, Color32.White.WithAlpha(0));
    }

    public float Scale { get; }

    public IReadOnlyList<Texture> Pages => m_pages.Pages;

    /// <summary>Goes up by one for every glyph image added.</summary>
    public long Version { get; private set; }

    /// <summary>Glyph images held, blank glyphs (spaces) included.</summary>
    public int Count => m_glyphs.Count;

    /// <summary>The bucket for a glyph drawn <paramref name="texels"/> to the em.</summary>
    public static int BucketFor(float texels)
    {
        foreach (var bucket in SizeBuckets)
        {
            if (bucket >= texels - 0.01f)
            {
                return bucket;
            }
        }

        return SizeBuckets[^1];
    }

    /// <summary>
    /// The image of a glyph drawn <paramref name="size"/> reference pixels to the em with its edge grown by
    /// <paramref name="growEm"/> em; null for a glyph with no ink.
    /// </summary>
    internal GlyphImage? Get(FontFace face, ushort glyph, float size, float growEm)
    {
        var bucket = BucketFor(size * Scale);
        var key = new GlyphKey(face.Id, glyph, bucket, (int)MathF.Round(Math.Max(0f, growEm) * bucket * 4f));
        if (!m_glyphs.TryGetValue(key, out var image))
        {
            image = Rasterise(face, key);
            m_glyphs.Add(key, image);
            Version++;
        }

        return image;
    }

    private GlyphImage? Rasterise(FontFace face, GlyphKey key)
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

        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(-left, -top);
            var paint = m_fill;
            if (grow > 0)
            {
                paint = m_grown;
                paint.StrokeWidth = grow * 2f;
            }

            canvas.DrawPath(path, paint);
        }

        var source = bitmap.GetPixelSpan();
        var rowBytes = bitmap.RowBytes;
        var coverage = new byte[width * height];
        for (var y = 0; y < height; y++)
        {
            source.Slice(y * rowBytes, width).CopyTo(coverage.AsSpan(y * width));
        }

        m_pages.Allocate(width, height, out var page, out var rect);
        page.SetCoverage(rect, coverage, Color32.White);
        return new GlyphImage(page, rect, left, top, key.Bucket);
    }

    public void Dispose()
    {
        foreach (var font in m_fonts.Values)
        {
            font.Dispose();
        }

        m_fonts.Clear();
        m_fill.Dispose();
        m_grown.Dispose();
    }
}
