using System.Collections;
using Puddle.Scenes;

namespace Puddle.Timing;

/// <summary>Keeps the running routines and resumes those whose wait is over, once in the frame and once at its end.</summary>
internal sealed class RoutineRunner(TimeState time)
{
    private readonly List<Routine> m_routines = [];

    public int Count => m_routines.Count;

    public Routine Start(Component host, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(host, body);
        if (!host.SceneObject.ActiveInHierarchy)
        {
            // A routine cannot start on an inactive object; it would end at once anyway.
            Logging.Log.Warning($"routine not started: '{host.Name}' is inactive");
            routine.Stop();
            return routine;
        }

        m_routines.Add(routine);
        routine.Advance(time);
        return routine;
    }

    public void StopAll(Component host)
    {
        foreach (var r in m_routines)
        {
            if (ReferenceEquals(r.Host, host))
            {
                r.Stop();
            }
        }
    }

    public void StopAllOn(SceneObject obj)
    {
        foreach (var r in m_routines)
        {
            if (ReferenceEquals(r.Host.OwnerOrNull, obj))
            {
                r.Stop();
            }
        }
    }

    /// <summary>Resumes every routine whose wait is over in this phase; those started meanwhile wait their turn.</summary>
    public void Resume(bool endOfFrame)
    {
        var count = m_routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = m_routines[i];
            if (!r.IsDone && r.IsReady(time, endOfFrame))
            {
                r.Advance(time);
            }
        }

        m_routines.RemoveAll(static r => r.IsDone);
    }

    public void Clear()
    {
        foreach (var r in m_routines)
        {
            r.Stop();
        }

        m_routines.Clear();
    }
}
