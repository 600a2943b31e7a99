using System.Buffers;
using Puddle.Rendering;

namespace Puddle.Text;

/// <summary>
/// Draws a list of glyphs into rects already reserved for them on atlas pages, on worker threads, while the thread
/// that reserved them goes on. Each glyph has a rect of its own, so the pages come out the same whatever the threads
/// did. The thread that draws the last glyph raises the pages' versions, so a renderer uploads them once they are
/// whole. <see cref="Wait"/> draws what no worker has taken yet, so waiting on a busy pool is slower, never stuck.
/// </summary>
internal sealed class GlyphBatch
{
    /// <summary>Glyphs per worker below which another worker is not worth starting.</summary>
    public const int GLYPHS_PER_WORKER = 16;

    private readonly Item[] m_items;
    private readonly (Texture Page, MemoryHandle Pin, nint Pixels)[] m_pages;
    private readonly int[] m_pageOf;
    private readonly Func<GlyphRasteriser> m_take;
    private readonly Action<GlyphRasteriser> m_give;
    private int m_next = -1;
    private int m_finished;
    private int m_done;
    private int m_started;

    // Rasterisers taken and not yet given back.
    private int m_lent;
    private Exception? m_failure;

    /// <param name="items">Copied. Each rect must be clear and the size of its glyph's box.</param>
    public GlyphBatch(IEnumerable<Item> items, Func<GlyphRasteriser> take, Action<GlyphRasteriser> give)
    {
        m_items = [.. items];
        m_take = take;
        m_give = give;

        // Pinned from here until the last glyph is drawn: workers write through the address.
        var pages = new List<(Texture, MemoryHandle, nint)>();
        var index = new Dictionary<Texture, int>();
        m_pageOf = new int[m_items.Length];
        for (var i = 0; i < m_items.Length; i++)
        {
            var page = m_items[i].Page;
            if (!index.TryGetValue(page, out var p))
            {
                var pin = page.PinPixels();
                unsafe
                {
                    pages.Add((page, pin, (nint)pin.Pointer));
                }

                p = pages.Count - 1;
                index.Add(page, p);
            }

            m_pageOf[i] = p;
        }

        m_pages = [.. pages];
        if (m_items.Length == 0)
        {
            Finish();
        }
    }

    /// <summary>
    /// True once every glyph is drawn (or the batch failed), the pages' versions went up and every rasteriser is back.
    /// </summary>
    public bool IsDone => Volatile.Read(ref m_done) == 1 && Volatile.Read(ref m_lent) == 0;

    /// <summary>What stopped the batch: its glyphs after the failure are left clear.</summary>
    public Exception? Failure => Volatile.Read(ref m_failure);

    /// <summary>
    /// Starts the workers (one at least, on a single core too, sharing it with the caller) and returns at once; a
    /// second call does nothing.
    /// </summary>
    public void Start()
    {
        if (Interlocked.Exchange(ref m_started, 1) != 0)
        {
            return;
        }

        var workers = Math.Max(1, Math.Min(Environment.ProcessorCount - 1, m_items.Length / GLYPHS_PER_WORKER));
        for (var w = 0; w < workers; w++)
        {
            // The shared pool, never the main loop's context: these must run while the main thread goes on.
            Task.Factory.StartNew(WorkUntilDone, CancellationToken.None, TaskCreationOptions.DenyChildAttach, TaskScheduler.Default);
        }
    }

    /// <summary>Draws every glyph no worker has taken, then waits for those being drawn and their rasterisers' return.</summary>
    public void Wait()
    {
        WorkUntilDone();
        var spin = default(SpinWait);
        while (!IsDone)
        {
            spin.SpinOnce();
        }
    }

    private void WorkUntilDone()
    {
        GlyphRasteriser? rasteriser = null;
        try
        {
            while (Step(ref rasteriser))
            {
            }
        }
        finally
        {
            if (rasteriser is not null)
            {
                // Its canvases point into pages that are unpinned once the batch is over.
                rasteriser.ForgetPages();
                m_give(rasteriser);
                Interlocked.Decrement(ref m_lent);
            }
        }
    }

    /// <summary>Draws the next glyph nobody has taken (taking a rasteriser if need be); false when all are taken.</summary>
    private bool Step(ref GlyphRasteriser? rasteriser)
    {
        var i = Interlocked.Increment(ref m_next);
        if (i >= m_items.Length)
        {
            return false;
        }

        try
        {
            if (Failure is null)
            {
                var item = m_items[i];
                var page = m_pages[m_pageOf[i]];
                if (rasteriser is null)
                {
                    Interlocked.Increment(ref m_lent);
                    try
                    {
                        rasteriser = m_take();
                    }
                    catch
                    {
                        Interlocked.Decrement(ref m_lent);
                        throw;
                    }
                }

                rasteriser.Draw(item.Face, item.Key, item.Box, page.Pixels, page.Page.Width, page.Page.Height, item.Rect);
            }
        }
        catch (Exception e)
        {
            Interlocked.CompareExchange(ref m_failure, e, null);
        }
        finally
        {
            if (Interlocked.Increment(ref m_finished) == m_items.Length)
            {
                Finish();
            }
        }

        return true;
    }

    /// <summary>On the thread that finished the last glyph: every write is in, so the pages may be uploaded.</summary>
    private void Finish()
    {
        foreach (var (page, pin, _) in m_pages)
        {
            pin.Dispose();
            page.MarkWritten();
        }

        Volatile.Write(ref m_done, 1);
    }

    /// <summary>A glyph to draw and the clear rect reserved for it.</summary>
    public readonly record struct Item(FontFace Face, GlyphKey Key, GlyphBox Box, Texture Page, TextureRect Rect);
}
