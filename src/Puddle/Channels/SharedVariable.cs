namespace Puddle.Channels;

/// <summary>A named value that several parts of the game read, and that tells its listeners when it really changes.</summary>
/// <remarks>
/// Setting a value equal to the current one (by <see cref="EqualityComparer{T}.Default"/>) notifies nobody. A handler
/// may set the variable again: the new value is stored at once, and its notification follows when the current
/// round of handlers has finished, so every listener hears every real change, in the order they happened, and the
/// last value each hears is the final one. Subscribing during a notification counts from the next round.
/// </remarks>
public class SharedVariable<T>
{
    private readonly SubscriberList<Action<T>> _subscribers = new();
    private Queue<T>? _pending;
    private bool _notifying;
    private T _value;

    public SharedVariable()
        : this(default!)
    {
    }

    public SharedVariable(T value)
    {
        _value = value;
    }

    public string Name { get; set; } = "";

    public int SubscriberCount => _subscribers.Count;

    /// <summary>The current value; setting a different one notifies every listener with it.</summary>
    public T Value
    {
        get => _value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(_value, value))
            {
                return;
            }

            _value = value;
            if (_notifying)
            {
                (_pending ??= new Queue<T>()).Enqueue(value);
                return;
            }

            Notify(value);
        }
    }

    /// <summary>Adds a handler for changes, called with the new value; the same handler added twice is called twice.</summary>
    public void Subscribe(Action<T> handler) => _subscribers.Add(handler);

    /// <summary>Removes the latest subscription of handler; a handler not subscribed is ignored.</summary>
    public void Unsubscribe(Action<T> handler) => _subscribers.Remove(handler);

    public void UnsubscribeAll() => _subscribers.Clear();

    public override string ToString() => $"{Name} = {_value}";

    private void Notify(T value)
    {
        _notifying = true;
        try
        {
            _subscribers.Invoke(value, static (handler, argument) => handler(argument));
            while (_pending is { Count: > 0 })
            {
                _subscribers.Invoke(_pending.Dequeue(), static (handler, argument) => handler(argument));
            }
        }
        finally
        {
            _notifying = false;
            _pending?.Clear();
        }
    }
}
