namespace Vessik.Data.JObject;

/// <summary>The models' and handlers' way of raising bus events, at once or after a delay of real time.</summary>
internal static class DelayedEvents
{
    /// <summary>
    /// Raises <paramref name="e"/> at once, or after <paramref name="pDeBounce"/> seconds of real time (background
    /// time included) on the global timer host. The countdown is named for the event type, so a newer delayed event
    /// of that type replaces the one waiting.
    /// </summary>
    public static void Dispatch<TEvent>(TEvent e, float pDeBounce)
        where TEvent : BaseEvent
    {
        ArgumentNullException.ThrowIfNull(e);
        if (pDeBounce <= 0f)
        {
            EventDispatcher.Raise(e);
            return;
        }

        TimerEventsGlobal.Instance.WaitForSeconds(new CountdownEvent(VUtil.GetStableHashCode(typeof(TEvent).Name))
        {
            waitTime = pDeBounce,
            unscaledTime = true,
            onTimeOut = _ => EventDispatcher.Raise(e),
        });
    }
}
