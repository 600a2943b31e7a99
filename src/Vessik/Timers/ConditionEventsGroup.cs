using Puddle.Logging;

namespace Vessik;

/// <summary>A timer host's condition waits.</summary>
public sealed class ConditionEventsGroup
{
    private readonly EntryList<ConditionEvent> m_ConditionEvents = new();

    public bool IsEmpty => m_ConditionEvents.Count == 0;

    public int Count => m_ConditionEvents.Count;

    internal void Register(ConditionEvent e)
    {
        // An anonymous wait is listed again even when it is listed already, and then fires once per listing.
        if (e.id == 0 || !m_ConditionEvents.ReplaceFirst(x => x.id == e.id, e))
        {
            m_ConditionEvents.Add(e);
        }
    }

    internal void Remove(int id) => m_ConditionEvents.RemoveAll(x => x.id == id);

    internal void Remove(ConditionEvent e) => m_ConditionEvents.Remove(e);

    /// <summary>One pass, newest first; a met wait leaves the list before its callback, and exceptions are logged.</summary>
    internal void Update()
    {
        lock (m_ConditionEvents)
        {
            m_ConditionEvents.BeginWalk();
            try
            {
                for (var i = m_ConditionEvents.Slots - 1; i >= 0; i--)
                {
                    if (m_ConditionEvents[i] is { } e)
                    {
                        Serve(i, e);
                    }
                }
            }
            finally
            {
                m_ConditionEvents.EndWalk();
            }
        }
    }

    internal void Clear()
    {
        lock (m_ConditionEvents)
        {
            m_ConditionEvents.RemoveAll(static _ => true);
        }
    }

    private void Serve(int slot, ConditionEvent e)
    {
        bool met;
        try
        {
            met = e.triggerCondition!();
        }
        catch (Exception ex)
        {
            // A trigger that throws would throw again every frame; the wait ends without firing.
            Log.Exception(ex);
            m_ConditionEvents.RemoveAt(slot);
            return;
        }

        if (!met)
        {
            try
            {
                e.onUpdate?.Invoke();
            }
            catch (Exception ex)
            {
                Log.Exception(ex);
            }

            return;
        }

        m_ConditionEvents.RemoveAt(slot);
        try
        {
            e.onTrigger?.Invoke();
        }
        catch (Exception ex)
        {
            Log.Exception(ex);
        }
    }
}
