namespace Puddle.Text;

/// <summary>
/// Draws a list of glyphs on worker threads while the calling thread places the finished ones in list order, so
/// placing overlaps drawing and the result does not depend on which thread drew what. The calling thread draws too
/// whenever the next glyph in order is not ready, so it never waits for a worker that has not started: a busy pool
/// only makes the batch slower, never stuck.
/// </summary>
internal sealed class GlyphBatch
{
    // Glyphs per worker below which another worker is not worth starting.
    private const int GLYPHS_PER_WORKER = 16;

    private readonly (FontFace Face, GlyphKey Key)[] m_glyphs;
    private readonly GlyphCoverage?[] m_drawn;
    private readonly int[] m_ready;
    private readonly Func<GlyphRasteriser> m_take;
    private readonly Action<GlyphRasteriser> m_give;
    private int m_next = -1;
    private Exception? m_failure;

    /// <param name="glyphs">Copied: a worker that starts after the batch is over finds nothing left and leaves.</param>
    public GlyphBatch(IEnumerable<(FontFace Face, GlyphKey Key)> glyphs, Func<GlyphRasteriser> take, Action<GlyphRasteriser> give)
    {
        m_glyphs = [.. glyphs];
        m_drawn = new GlyphCoverage?[m_glyphs.Length];
        m_ready = new int[m_glyphs.Length];
        m_take = take;
        m_give = give;
    }

    /// <summary>Draws every glyph and hands each to <paramref name="place"/> (index, image or null), in order, on this thread.</summary>
    public void Run(Action<int, GlyphCoverage?> place)
    {
        var count = m_glyphs.Length;
        var workers = Math.Min(Environment.ProcessorCount - 1, count / GLYPHS_PER_WORKER);
        for (var w = 0; w < workers; w++)
        {
            // The shared pool, never the main loop's context: these must run while the main thread is busy here.
            Task.Factory.StartNew(DrawUntilDone, CancellationToken.None, TaskCreationOptions.DenyChildAttach, TaskScheduler.Default);
        }

        GlyphRasteriser? own = null;
        try
        {
            for (var i = 0; i < count && m_failure is null; i++)
            {
                var spin = default(SpinWait);
                while (Volatile.Read(ref m_ready[i]) == 0)
                {
                    // Draw the next glyph nobody has taken rather than wait; spin only while workers finish theirs.
                    if (!DrawNext(ref own))
                    {
                        spin.SpinOnce();
                    }
                }

                if (m_failure is null)
                {
                    place(i, m_drawn[i]);
                    m_drawn[i]?.Release();
                    m_drawn[i] = null;
                }
            }
        }
        finally
        {
            if (own is not null)
            {
                m_give(own);
            }
        }

        if (m_failure is not null)
        {
            throw new InvalidOperationException($"drawing glyphs failed: {m_failure.Message}", m_failure);
        }
    }

    private void DrawUntilDone()
    {
        GlyphRasteriser? rasteriser = null;
        try
        {
            while (DrawNext(ref rasteriser))
            {
            }
        }
        finally
        {
            if (rasteriser is not null)
            {
                m_give(rasteriser);
            }
        }
    }

    /// <summary>Draws the next glyph nobody has taken (taking a rasteriser for it if need be); false when all are taken.</summary>
    private bool DrawNext(ref GlyphRasteriser? rasteriser)
    {
        var i = Interlocked.Increment(ref m_next);
        if (i >= m_glyphs.Length)
        {
            return false;
        }

        try
        {
            rasteriser ??= m_take();
            m_drawn[i] = rasteriser.Rasterise(m_glyphs[i].Face, m_glyphs[i].Key);
        }
        catch (Exception e)
        {
            Interlocked.CompareExchange(ref m_failure, e, null);
        }
        finally
        {
            Volatile.Write(ref m_ready[i], 1);
        }

        return true;
    }
}
