namespace Puddle.Text;

/// <summary>
/// Draws a list of glyphs on worker threads while the calling thread places the finished ones in list order, so
/// placing overlaps drawing and the result does not depend on which thread drew what. The calling thread draws too
/// whenever the next glyph in order is not ready.
/// </summary>
internal sealed class GlyphBatch
{
    // Glyphs per worker below which another worker is not worth starting.
    private const int GLYPHS_PER_WORKER = 16;

    private readonly IReadOnlyList<(FontFace Face, GlyphKey Key)> m_glyphs;
    private readonly GlyphCoverage?[] m_drawn;
    private readonly int[] m_ready;
    private readonly Func<GlyphRasteriser> m_take;
    private readonly Action<GlyphRasteriser> m_give;
    private int m_next = -1;
    private Exception? m_failure;

    public GlyphBatch(IReadOnlyList<(FontFace Face, GlyphKey Key)> glyphs, Func<GlyphRasteriser> take, Action<GlyphRasteriser> give)
    {
        m_glyphs = glyphs;
        m_drawn = new GlyphCoverage?[glyphs.Count];
        m_ready = new int[glyphs.Count];
        m_take = take;
        m_give = give;
    }

    /// <summary>Draws every glyph and hands each to <paramref name="place"/> (index, image or null), in order, on this thread.</summary>
    public void Run(Action<int, GlyphCoverage?> place)
    {
        var count = m_glyphs.Count;
        var workers = Math.Min(Environment.ProcessorCount - 1, count / GLYPHS_PER_WORKER);
        var tasks = new Task[Math.Max(0, workers)];
        for (var w = 0; w < tasks.Length; w++)
        {
            // The shared pool, never the main loop's context: these must run while the main thread waits.
            tasks[w] = Task.Factory.StartNew(DrawUntilDone, CancellationToken.None, TaskCreationOptions.DenyChildAttach, TaskScheduler.Default);
        }

        var own = m_take();
        try
        {
            for (var i = 0; i < count; i++)
            {
                var spin = default(SpinWait);
                while (Volatile.Read(ref m_ready[i]) == 0)
                {
                    // Draw the next glyph nobody has taken rather than wait; spin only when all are taken.
                    if (!DrawNext(own))
                    {
                        spin.SpinOnce();
                    }
                }

                if (m_failure is not null)
                {
                    break;
                }

                place(i, m_drawn[i]);
                m_drawn[i]?.Release();
                m_drawn[i] = null;
            }
        }
        finally
        {
            m_give(own);
            Task.WaitAll(tasks);
        }

        if (m_failure is not null)
        {
            throw new InvalidOperationException($"drawing glyphs failed: {m_failure.Message}", m_failure);
        }
    }

    private void DrawUntilDone()
    {
        var rasteriser = m_take();
        try
        {
            while (DrawNext(rasteriser))
            {
            }
        }
        finally
        {
            m_give(rasteriser);
        }
    }

    /// <summary>Draws the next glyph nobody has taken; false when all are taken.</summary>
    private bool DrawNext(GlyphRasteriser rasteriser)
    {
        var i = Interlocked.Increment(ref m_next);
        if (i >= m_glyphs.Count)
        {
            return false;
        }

        try
        {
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
