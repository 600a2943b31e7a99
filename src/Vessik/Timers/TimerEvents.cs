using Puddle.Logging;
using Puddle.Scenes;
using Puddle.Timing;

namespace Vessik;

/// <summary>
/// A timer host: advances its countdowns, condition waits and delayed bus events once a frame, after all frame
/// handlers. It switches itself off when it has nothing left, so an idle host costs nothing.
/// </summary>
public class TimerEvents : Component
{
    protected readonly CountdownEventsGroup m_countdownEventsGroup = new();
    protected readonly ConditionEventsGroup m_conditionEventsGroup = new();
    private readonly EntryList<DelayableEvent> m_delayableEvents = new();

    public int CountdownCount => m_countdownEventsGroup.Count;

    public int ConditionCount => m_conditionEventsGroup.Count;

    public int DelayableEventCount => m_delayableEvents.Count;

    public CountdownEvent WaitForSeconds(CountdownEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        m_countdownEventsGroup.Register(e);
        Enabled = true;
        return e;
    }

    public CountdownEvent WaitForSeconds(float seconds, Action<float> callback) =>
        WaitForSeconds(new CountdownEvent { waitTime = seconds, onTimeOut = callback });

    public CountdownEvent WaitForSeconds(float seconds, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return WaitForSeconds(seconds, _ => callback());
    }

    public CountdownEvent WaitForSeconds(float seconds, bool unscaledTime, Action<float> callback) =>
        WaitForSeconds(new CountdownEvent { waitTime = seconds, unscaledTime = unscaledTime, onTimeOut = callback });

    /// <summary>Removes every countdown with this id (0 removes all anonymous ones).</summary>
    public void RemoveCountdownEvent(int id) => m_countdownEventsGroup.Remove(id);

    public void RemoveCountdownEvent(CountdownEvent e) => m_countdownEventsGroup.Remove(e);

    public ConditionEvent WaitForCondition(ConditionEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        m_conditionEventsGroup.Register(e);
        Enabled = true;
        return e;
    }

    public ConditionEvent WaitForCondition(ConditionalDelegate trigger, Action callback) =>
        WaitForCondition(new ConditionEvent { triggerCondition = trigger, onTrigger = callback });

    public void RemoveConditionEvent(int id) => m_conditionEventsGroup.Remove(id);

    public void RemoveConditionEvent(ConditionEvent e) => m_conditionEventsGroup.Remove(e);

    /// <summary>Calls back once the task has completed (in any way).</summary>
    public Task WaitTask(Task task, Action callback)
    {
        ArgumentNullException.ThrowIfNull(task);
        WaitForCondition(() => task.IsCompleted, callback);
        return task;
    }

    /// <summary>Calls back once a load request (or any waitable) is done.</summary>
    public T WaitTask<T>(T request, Action callback)
        where T : IWaitable
    {
        ArgumentNullException.ThrowIfNull(request);
        WaitForCondition(() => request.IsDone, callback);
        return request;
    }

    /// <summary>Lists a delayed event; one of the same type already listed takes its event and delay instead.</summary>
    public void AddDelayableEvent(DelayableEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        var at = m_delayableEvents.FindIndex(x => string.Equals(x.key, e.key, StringComparison.Ordinal));
        if (at >= 0)
        {
            // The listed entry keeps its place and takes the newer event and delay.
            var listed = m_delayableEvents[at]!;
            listed.@event = e.@event;
            listed.delay = e.delay;
        }
        else
        {
            m_delayableEvents.Add(e);
        }

        Enabled = true;
    }

    /// <summary>Drops every pending entry without calling back.</summary>
    public void Clear()
    {
        m_countdownEventsGroup.Clear();
        m_conditionEventsGroup.Clear();
        m_delayableEvents.RemoveAll(static _ => true);
    }

    /// <summary>Whether the host has work left; it runs its passes only while this holds.</summary>
    protected virtual bool CheckEnabled() =>
        !m_countdownEventsGroup.IsEmpty || !m_conditionEventsGroup.IsEmpty || m_delayableEvents.Count > 0;

    /// <summary>The frame pass: countdowns, then conditions, then delayed events, each newest first.</summary>
    protected override void OnLateFrame()
    {
        m_countdownEventsGroup.Update(GameTime.DeltaTime, GameTime.UnscaledDeltaTime);
        m_conditionEventsGroup.Update();
        UpdateDelayableEvents(GameTime.DeltaTime);
        Enabled = CheckEnabled();
    }

    protected override void OnPause(bool paused) => m_countdownEventsGroup.OnApplicationPause(paused);

    private void UpdateDelayableEvents(float scaledDelta)
    {
        m_delayableEvents.BeginWalk();
        try
        {
            for (var i = m_delayableEvents.Slots - 1; i >= 0; i--)
            {
                if (m_delayableEvents[i] is not { } e)
                {
                    continue;
                }

                e.delay -= scaledDelta;
                if (e.delay > 0f)
                {
                    continue;
                }

                m_delayableEvents.RemoveAt(i);
                try
                {
                    EventDispatcher.Raise(e.@event);
                }
                catch (Exception ex)
                {
                    Log.Exception(ex);
                }
            }
        }
        finally
        {
            m_delayableEvents.EndWalk();
        }
    }
}
