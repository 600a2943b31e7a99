using Puddle.Timing;

namespace Puddle.Scenes;

/// <summary>Deferred destroys: carried out at the end of the frame, or once their scaled delay has run out.</summary>
internal sealed class DestroyQueue(TimeState time)
{
    private readonly List<(EngineObject Target, double Due)> m_entries = [];

    public void Request(EngineObject target, float delay)
    {
        if (target is Transform)
        {
            Logging.Log.Error($"a transform cannot be destroyed on its own; destroy its object '{target.Name}' instead");
            return;
        }

        target.IsDestroyPending = true;
        m_entries.Add((target, time.ScaledTime + Math.Max(0, delay)));
    }

    /// <summary>Destroys every entry that is due; those queued meanwhile wait for the next frame's end.</summary>
    public void Process()
    {
        if (m_entries.Count == 0)
        {
            return;
        }

        var due = new List<EngineObject>();
        for (var i = m_entries.Count - 1; i >= 0; i--)
        {
            if (m_entries[i].Due <= time.ScaledTime)
            {
                due.Add(m_entries[i].Target);
                m_entries.RemoveAt(i);
            }
        }

        for (var i = due.Count - 1; i >= 0; i--)
        {
            due[i].DestroyNow();
        }
    }

    public void Clear() => m_entries.Clear();
}
