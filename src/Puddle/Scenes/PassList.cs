/*
 * Keeps started, live components in three ordered lists (physics, frame, late frame), plus a queue
 * of those awaiting their start. Lifecycle.Refresh queues a component when it first goes live, and
 * Lifecycle.RunStart adds it to the lists once its start handler has run; later changes of live
 * state add or remove it directly. Each list pairs its items with a slot map, so removal needs no
 * search.
 */
namespace Puddle.Scenes;

/// <summary>
/// The components that take part in each per-frame pass, holding only those whose type overrides the pass's
/// handler. Removal during a pass leaves a gap that is swept afterwards; additions wait for the next pass.
/// </summary>
internal sealed class PassList
{
    private readonly Pass m_physics = new();
    private readonly Pass m_frame = new();
    private readonly Pass m_late = new();
    private readonly List<Component> m_starts = [];

    public int FrameCount => m_frame.Count;

    public void Add(Component c)
    {
        var h = c.Handlers;
        if (h.PhysicsStep)
        {
            m_physics.Add(c);
        }

        if (h.Frame)
        {
            m_frame.Add(c);
        }

        if (h.LateFrame)
        {
            m_late.Add(c);
        }
    }

    public void Remove(Component c)
    {
        var h = c.Handlers;
        if (h.PhysicsStep)
        {
            m_physics.Remove(c);
        }

        if (h.Frame)
        {
            m_frame.Remove(c);
        }

        if (h.LateFrame)
        {
            m_late.Remove(c);
        }
    }

    public void QueueStart(Component c) => m_starts.Add(c);

    /// <summary>Runs every pending start, including those queued by the starts themselves.</summary>
    public void RunStarts()
    {
        // Indexing against the current count reaches starts appended by a running handler, where a
        // foreach would throw on the changed list.
        for (var i = 0; i < m_starts.Count; i++)
        {
            Lifecycle.RunStart(m_starts[i]);
        }

        // A component that went dark before its start keeps it pending for when it comes back.
        m_starts.RemoveAll(static c => !c.IsStartPending || c.IsDestroyed);
    }

    public void RunPhysicsStep() => m_physics.Run(static c => c.RunPhysicsStep());

    public void RunFrame() => m_frame.Run(static c => c.RunFrame());

    public void RunLateFrame() => m_late.Run(static c => c.RunLateFrame());

    public void Clear()
    {
        m_physics.Clear();
        m_frame.Clear();
        m_late.Clear();
        m_starts.Clear();
    }

    private sealed class Pass
    {
        private readonly List<Component?> m_items = [];
        /// <summary>
        /// Maps a component to its slot in m_items. Comparing by reference keeps an overridden
        /// Equals from merging two components.
        /// </summary>
        private readonly Dictionary<Component, int> m_index = new(ReferenceEqualityComparer.Instance);
        private int m_gaps;
        private bool m_running;

        public int Count => m_items.Count - m_gaps;

        public void Add(Component c)
        {
            // A second entry would run the handler twice per pass, and Remove would clear only the
            // newer slot.
            if (m_index.ContainsKey(c))
            {
                return;
            }

            m_index[c] = m_items.Count;
            m_items.Add(c);
        }

        public void Remove(Component c)
        {
            if (!m_index.Remove(c, out var at))
            {
                return;
            }

            // The slot is emptied, not removed, because the slot map and a running loop both
            // depend on later items staying where they are.
            m_items[at] = null;
            m_gaps++;
            if (!m_running)
            {
                Sweep();
            }
        }

        public void Run(Action<Component> call)
        {
            m_running = true;
            // Fixed before the loop: with 3 items, one added by a handler lands in slot 3 and
            // first runs in the next pass.
            var count = m_items.Count;
            try
            {
                for (var i = 0; i < count; i++)
                {
                    var c = m_items[i];
                    if (c is null)
                    {
                        continue;
                    }

                    // Caught per component, so one failing handler does not keep the rest from
                    // running.
                    try
                    {
                        call(c);
                    }
                    catch (Exception e)
                    {
                        Logging.Log.Exception(e);
                    }
                }
            }
            finally
            {
                m_running = false;
            }

            if (m_gaps > 0)
            {
                Sweep();
            }
        }

        public void Clear()
        {
            m_items.Clear();
            m_index.Clear();
            m_gaps = 0;
        }

        private void Sweep()
        {
            if (m_gaps == 0)
            {
                return;
            }

            // Closes gaps in place, keeping order: [A, null, C] moves C from slot 2 to 1, updates
            // its map entry, then trims the last slot.
            var write = 0;
            for (var read = 0; read < m_items.Count; read++)
            {
                var c = m_items[read];
                if (c is null)
                {
                    continue;
                }

                m_items[write] = c;
                m_index[c] = write;
                write++;
            }

            m_items.RemoveRange(write, m_items.Count - write);
            m_gaps = 0;
        }
    }
}
