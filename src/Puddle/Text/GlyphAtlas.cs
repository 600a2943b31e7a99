using System.Collections.Concurrent;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Rendering.Sprites;

namespace Puddle.Text;

/// <summary>
/// Glyph images for text, rasterised on first use and kept: coverage on alpha pages (a byte a texel, read as white
/// with that alpha) at the smallest size bucket at or above the drawn size in texels, so a glyph is never magnified
/// and at most a quarter minified. An outline is a second image of the same glyph with its edge grown.
/// <see cref="Version"/> changes only when an image is added, never for text whose glyphs are all already here.
/// Glyphs are asked for in batches: a layout notes every glyph it lacks, and the atlas draws them all at once on
/// worker threads and places them in the order asked, so the pages come out the same whatever the threads did.
/// </summary>
public sealed class GlyphAtlas : IDisposable
{
    /// <summary>Em sizes in texels that glyphs are rasterised at; each is at most a quarter above the one before.</summary>
    public static readonly IReadOnlyList<int> SizeBuckets = [8, 10, 12, 14, 16, 20, 24, 28, 32, 40, 48, 56, 64, 80, 96, 112, 128, 160, 192, 224, 256, 320];

    public const int DEFAULT_PAGE_SIZE = 1024;

    private readonly AtlasPages m_pages;
    private readonly Dictionary<GlyphKey, GlyphImage?> m_glyphs = [];
    private readonly List<(FontFace Face, GlyphKey Key)> m_wanted = [];
    private readonly HashSet<GlyphKey> m_wantedKeys = [];

    // Idle rasterisers, one taken by each thread while it draws a batch; they keep their fonts between batches.
    private readonly ConcurrentBag<GlyphRasteriser> m_rasterisers = [];

    /// <param name="scale">Texels per reference pixel: the window's scale, so that glyphs are sharp on screen.</param>
    public GlyphAtlas(float scale = 1f, int pageSize = DEFAULT_PAGE_SIZE)
    {
        if (!(scale > 0) || float.IsInfinity(scale))
        {
            throw new ArgumentOutOfRangeException(nameof(scale), $"the scale must be above 0, not {scale}");
        }

        Scale = scale;
        // Pages start as zeros, with no fill to pay for when one opens: every glyph image carries its own clear
        // margin, and an alpha page reads white wherever it is clear, so filtering never darkens a glyph's edge.
        m_pages = new AtlasPages("glyphs", pageSize, 1, format: TextureFormat.Alpha8);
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
    /// <paramref name="growEm"/> em (null for a glyph with no ink), when the atlas has it. When it has not, the glyph
    /// is noted for the next <see cref="RasteriseWanted"/> and the answer is false.
    /// </summary>
    internal bool TryGet(FontFace face, ushort glyph, float size, float growEm, out GlyphImage? image)
    {
        var key = KeyFor(face, glyph, size, growEm);
        if (m_glyphs.TryGetValue(key, out image))
        {
            return true;
        }

        if (m_wantedKeys.Add(key))
        {
            m_wanted.Add((face, key));
        }

        return false;
    }

    /// <summary>
    /// Draws every glyph noted since the last call, on worker threads when there are many (the calling thread draws
    /// too), and places them on the pages in the order they were noted, on the calling thread, as they come in.
    /// </summary>
    internal void RasteriseWanted()
    {
        if (m_wanted.Count == 0)
        {
            return;
        }

        try
        {
            new GlyphBatch(m_wanted, TakeRasteriser, m_rasterisers.Add).Run((i, image) =>
            {
                m_glyphs.Add(m_wanted[i].Key, Place(image, m_wanted[i].Key.Bucket));
                Version++;
            });
        }
        finally
        {
            m_wanted.Clear();
            m_wantedKeys.Clear();
        }
    }

    private GlyphKey KeyFor(FontFace face, ushort glyph, float size, float growEm)
    {
        var bucket = BucketFor(size * Scale);
        return new GlyphKey(face.Id, glyph, bucket, (int)MathF.Round(Math.Max(0f, growEm) * bucket * 4f));
    }

    private GlyphRasteriser TakeRasteriser() => m_rasterisers.TryTake(out var rasteriser) ? rasteriser : new GlyphRasteriser();

    private GlyphImage? Place(GlyphCoverage? coverage, int bucket)
    {
        if (coverage is null)
        {
            return null;
        }

        m_pages.Allocate(coverage.Width, coverage.Height, out var page, out var rect);
        page.SetCoverage(rect, coverage.Texels, Color32.White);
        return new GlyphImage(page, rect, coverage.Left, coverage.Top, bucket);
    }

    public void Dispose()
    {
        while (m_rasterisers.TryTake(out var rasteriser))
        {
            rasteriser.Dispose();
        }
    }
}
