using System.Collections.Concurrent;
using Puddle.Logging;
using Puddle.Rendering;
using Puddle.Rendering.Sprites;

namespace Puddle.Text;

/// <summary>
/// Glyph images for text, rasterised on first use and kept: coverage on alpha pages (a byte a texel, read as white
/// with that alpha) at the smallest size bucket at or above the drawn size in texels, so a glyph is never magnified
/// and at most a quarter minified. An outline is a second image of the same glyph with its edge grown.
/// <see cref="Version"/> changes only when an image is added, never for text whose glyphs are all already here.
/// Glyphs are asked for in batches: a layout notes every glyph it lacks, and the atlas reserves their rects in the
/// order asked (so the pages come out the same whatever the threads did) and draws them on worker threads.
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

    // Batches whose glyphs may still be being drawn, with the glyphs each reserved.
    private readonly List<(GlyphBatch Batch, GlyphKey[] Keys)> m_drawing = [];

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
    /// is noted for the next <see cref="ReserveWanted"/> and the answer is false.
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
    /// Reserves a rect on the pages for every glyph noted since the last call, in the order they were noted, so text
    /// can be given its quads at once. A few glyphs are drawn there and then on the calling thread; many wait for
    /// <see cref="DrawReserved"/>, which has them drawn on worker threads while the caller goes on.
    /// </summary>
    internal void ReserveWanted()
    {
        Collect();
        if (m_wanted.Count == 0)
        {
            return;
        }

        var items = new List<GlyphBatch.Item>(m_wanted.Count);
        var keys = new GlyphKey[m_wanted.Count];
        try
        {
            for (var i = 0; i < m_wanted.Count; i++)
            {
                var (face, key) = m_wanted[i];
                GlyphImage? image = null;
                if (GlyphBox.Of(face, key) is { } box)
                {
                    m_pages.Allocate(box.Width, box.Height, out var page, out var rect);
                    image = new GlyphImage(page, rect, box.Left, box.Top, key.Bucket);
                    items.Add(new GlyphBatch.Item(face, key, box, page, rect));
                }

                m_glyphs.Add(key, image);
                keys[i] = key;
                Version++;
            }
        }
        finally
        {
            m_wanted.Clear();
            m_wantedKeys.Clear();
        }

        var batch = new GlyphBatch(items, TakeRasteriser, m_rasterisers.Add);
        m_drawing.Add((batch, keys));
        if (items.Count < GlyphBatch.GLYPHS_PER_WORKER)
        {
            batch.Wait();
            Collect();
        }
    }

    /// <summary>
    /// Starts drawing every reserved glyph not being drawn yet, on worker threads. The pages' versions go up once they
    /// hold a whole batch, so its text shows from the frame its pages are uploaded.
    /// </summary>
    internal void DrawReserved()
    {
        foreach (var (batch, _) in m_drawing)
        {
            batch.Start();
        }
    }

    /// <summary>
    /// Waits until the pages hold every glyph asked for so far, drawing on this thread what no worker has taken: for
    /// code that reads the pages' texels itself rather than through a renderer.
    /// </summary>
    public void WaitForDrawing()
    {
        foreach (var (batch, _) in m_drawing)
        {
            batch.Wait();
        }

        Collect();
    }

    /// <summary>Forgets finished batches; the glyphs of one that failed are named in the log and asked for again.</summary>
    private void Collect()
    {
        m_drawing.RemoveAll(drawing =>
        {
            if (!drawing.Batch.IsDone)
            {
                return false;
            }

            if (drawing.Batch.Failure is { } failure)
            {
                Log.Error($"drawing {drawing.Keys.Length} glyphs failed, they are drawn again when next used: {failure.Message}");
                foreach (var key in drawing.Keys)
                {
                    m_glyphs.Remove(key);
                }

                Version++;
            }

            return true;
        });
    }

    private GlyphKey KeyFor(FontFace face, ushort glyph, float size, float growEm)
    {
        var bucket = BucketFor(size * Scale);
        return new GlyphKey(face.Id, glyph, bucket, (int)MathF.Round(Math.Max(0f, growEm) * bucket * 4f));
    }

    private GlyphRasteriser TakeRasteriser() => m_rasterisers.TryTake(out var rasteriser) ? rasteriser : new GlyphRasteriser();

    public void Dispose()
    {
        foreach (var (batch, _) in m_drawing)
        {
            batch.Wait();
        }

        m_drawing.Clear();
        while (m_rasterisers.TryTake(out var rasteriser))
        {
            rasteriser.Dispose();
        }
    }
}
