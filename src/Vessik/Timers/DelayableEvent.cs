namespace Vessik;

/// <summary>A bus event a timer host raises after a delay of scaled time; one pending entry per event type.</summary>
public class DelayableEvent
{
    /// <summary>The event's full type name, which keeps one pending entry per type.</summary>
    public string key;

    /// <summary>Seconds still to wait.</summary>
    public float delay;

    public BaseEvent @event;

    public DelayableEvent(BaseEvent e, float delay)
    {
        ArgumentNullException.ThrowIfNull(e);
        key = e.GetType().FullName ?? e.GetType().Name;
        this.delay = delay;
        @event = e;
    }
}
