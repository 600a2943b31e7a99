using Puddle.Scenes;

namespace Puddle.Channels;

/// <summary>A named event with no payload that any number of listeners subscribe to; raising it calls them at once.</summary>
/// <remarks>
/// Handlers run synchronously, in subscription order. Raising from inside a handler works (the nested raise runs in
/// full before the outer one goes on). Subscribing or unsubscribing during a raise takes effect from the next raise.
/// A handler that throws is logged and the others still run.
/// </remarks>
public class EventChannel : Asset
{
    private readonly SubscriberList<Action> m_subscribers = new();

    public int SubscriberCount => m_subscribers.Count;

    /// <summary>Adds a handler at the end; the same handler added twice is called twice.</summary>
    public void Subscribe(Action handler) => m_subscribers.Add(handler);

    /// <summary>Removes the latest subscription of handler; a handler not subscribed is ignored.</summary>
    public void Unsubscribe(Action handler) => m_subscribers.Remove(handler);

    public void UnsubscribeAll() => m_subscribers.Clear();

    public void Raise() => m_subscribers.Invoke(0, static (handler, _) => handler());

    public override string ToString() => Name;
}
