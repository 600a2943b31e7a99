using Puddle.Logging;
using Puddle.Timing;

namespace Vessik;

/// <summary>A timer host's countdowns, with the bookkeeping that lets unscaled ones count time spent paused.</summary>
public sealed class CountdownEventsGroup
{
    private readonly EntryList<CountdownEvent> m_countdownEvents = new();

    // Real seconds since start-up at the last pause, and the paused seconds still to add to unscaled countdowns.
    private float m_timeBeforePause;
    private float m_pauseSeconds;

    public bool IsEmpty => m_countdownEvents.Count == 0;

    public int Count => m_countdownEvents.Count;

    internal void Register(CountdownEvent e)
    {
        var listed = e.id != 0
            ? m_countdownEvents.ReplaceFirst(x => x.id == e.id, e)
            : m_countdownEvents.IndexOf(e) >= 0;
        if (!listed)
        {
            m_countdownEvents.Add(e);
        }
    }

    internal void Remove(int id) => m_countdownEvents.RemoveAll(x => x.id == id);

    internal void Remove(CountdownEvent e) => m_countdownEvents.Remove(e);

    internal void OnApplicationPause(bool paused)
    {
        var now = (float)GameTime.RealtimeSinceStartup;
        if (paused)
        {
            m_timeBeforePause = now;
        }
        else if (m_timeBeforePause > 0f)
        {
            m_pauseSeconds = now - m_timeBeforePause;

            // Used once: a later resume without a pause seen by this host must not count this pause again.
            m_timeBeforePause = 0f;
        }
    }

    /// <summary>
    /// One pass, newest entry first. A due one-shot leaves the list before its callback runs (a repeating one restarts
    /// right after it), and a callback's or condition's exception is logged, so one faulty entry can neither repeat
    /// early nor hold up the others.
    /// </summary>
    internal void Update(float scaledDelta, float unscaledDelta)
    {
        lock (m_countdownEvents)
        {
            m_countdownEvents.BeginWalk();
            try
            {
                for (var i = m_countdownEvents.Slots - 1; i >= 0; i--)
                {
                    if (m_countdownEvents[i] is { } e)
                    {
                        Serve(i, e, scaledDelta, unscaledDelta);
                    }
                }
            }
            finally
            {
                m_countdownEvents.EndWalk();
            }

            m_pauseSeconds = 0f;
        }
    }

    internal void Clear()
    {
        lock (m_countdownEvents)
        {
            m_countdownEvents.RemoveAll(static _ => true);
            m_timeBeforePause = 0f;
            m_pauseSeconds = 0f;
        }
    }

    private void Serve(int slot, CountdownEvent e, float scaledDelta, float unscaledDelta)
    {
        e.AddElapsedTime(e.unscaledTime ? unscaledDelta + m_pauseSeconds : scaledDelta);
        if (e.breakCondition is { } breakCondition)
        {
            bool broken;
            try
            {
                broken = breakCondition();
            }
            catch (Exception ex)
            {
                // A condition that throws would throw again every frame; it ends its countdown.
                Log.Exception(ex);
                m_countdownEvents.RemoveAt(slot);
                return;
            }

            if (broken)
            {
                EndOrRestart(slot, e);
                return;
            }
        }

        if (e.Elapsed < e.waitTime)
        {
            return;
        }

        // A one-shot leaves before its callback; a repeating one restarts after it, so the callback reads the full count.
        var overtime = e.Elapsed - e.waitTime;
        var restart = e.autoRestart;
        if (!restart)
        {
            m_countdownEvents.RemoveAt(slot);
        }

        try
        {
            e.onTimeOut?.Invoke(overtime);
        }
        catch (Exception ex)
        {
            Log.Exception(ex);
        }
        finally
        {
            if (restart)
            {
                e.Restart();
            }
        }
    }

    private void EndOrRestart(int slot, CountdownEvent e)
    {
        if (e.autoRestart)
        {
            e.Restart();
        }
        else
        {
            m_countdownEvents.RemoveAt(slot);
        }
    }
}
