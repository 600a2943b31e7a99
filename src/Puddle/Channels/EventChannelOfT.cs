using Puddle.Scenes;

namespace Puddle.Channels;

/// <summary>A named event carrying a value (null allowed) to every subscribed listener at once.</summary>
/// <remarks>Same rules as <see cref="EventChannel"/>: synchronous, in subscription order, re-entrant, changes to the subscribers count from the next raise.</remarks>
public class EventChannel<T> : Asset
{
    private readonly SubscriberList<Action<T>> m_subscribers = new();

    public int SubscriberCount => m_subscribers.Count;

    /// <summary>Adds a handler at the end; the same handler added twice is called twice.</summary>
    public void Subscribe(Action<T> handler) => m_subscribers.Add(handler);

    /// <summary>Removes the latest subscription of handler; a handler not subscribed is ignored.</summary>
    public void Unsubscribe(Action<T> handler) => m_subscribers.Remove(handler);

    public void UnsubscribeAll() => m_subscribers.Clear();

    public void Raise(T value) => m_subscribers.Invoke(value, static (handler, argument) => handler(argument));

    public override string ToString() => Name;
}
