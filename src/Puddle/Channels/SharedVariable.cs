using Puddle.Scenes;

namespace Puddle.Channels;

/// <summary>A named value that several parts of the game read, and that tells its listeners when it really changes.</summary>
/// <remarks>
/// Setting a value equal to the current one (by <see cref="EqualityComparer{T}.Default"/>) notifies nobody. A handler
/// may set the variable again: the new value is stored at once, and its notification follows when the current
/// round of handlers has finished, so every listener hears every real change, in the order they happened, and the
/// last value each hears is the final one. Subscribing during a notification counts from the next round.
/// </remarks>
public class SharedVariable<T> : Asset
{
    private readonly SubscriberList<Action<T>> m_subscribers = new();
    private Queue<T>? m_pending;
    private bool m_notifying;
    private T m_value;

    public SharedVariable()
        : this(default!)
    {
    }

    public SharedVariable(T value)
    {
        m_value = value;
    }

    public int SubscriberCount => m_subscribers.Count;

    /// <summary>The current value; setting a different one notifies every listener with it.</summary>
    public T Value
    {
        get => m_value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(m_value, value))
            {
                return;
            }

            m_value = value;
            if (m_notifying)
            {
                (m_pending ??= new Queue<T>()).Enqueue(value);
                return;
            }

            Notify(value);
        }
    }

    /// <summary>Adds a handler for changes, called with the new value; the same handler added twice is called twice.</summary>
    public void Subscribe(Action<T> handler) => m_subscribers.Add(handler);

    /// <summary>Removes the latest subscription of handler; a handler not subscribed is ignored.</summary>
    public void Unsubscribe(Action<T> handler) => m_subscribers.Remove(handler);

    public void UnsubscribeAll() => m_subscribers.Clear();

    public override string ToString() => $"{Name} = {m_value}";

    private void Notify(T value)
    {
        m_notifying = true;
        try
        {
            m_subscribers.Invoke(value, static (handler, argument) => handler(argument));
            while (m_pending is { Count: > 0 })
            {
                m_subscribers.Invoke(m_pending.Dequeue(), static (handler, argument) => handler(argument));
            }
        }
        finally
        {
            m_notifying = false;
            m_pending?.Clear();
        }
    }
}
