using Puddle.Timing;

namespace Vessik;

/// <summary>
/// The global typed event bus. Listeners subscribe per event type; a raise reaches the listeners of the event's
/// exact run-time type (by its short name), in subscription order. Main thread only.
/// </summary>
public static class EventDispatcher
{
    /// <summary>A typed listener. Two are equal when they bind the same target and method.</summary>
    public delegate void EventDelegate<in T>(T e)
        where T : BaseEvent;

    /// <summary>The untyped wrapper the bus stores for each typed listener.</summary>
    public delegate void EventDelegate(BaseEvent e);

    // Chains are immutable arrays, replaced on every change, so a delivery in progress keeps the chain it began with.
    private static readonly Dictionary<int, EventDelegate[]> delegates = [];
    private static readonly Dictionary<Delegate, EventDelegate> delegateLookup = [];
    private static readonly Dictionary<Type, CancellationTokenSource> debounceTokens = [];

    /// <summary>The number of live subscriptions.</summary>
    public static int DelegateLookupCount => delegateLookup.Count;

    /// <summary>Subscribes <paramref name="del"/> for <typeparamref name="T"/> unless an equal listener already is.</summary>
    public static void AddListener<T>(EventDelegate<T> del)
        where T : BaseEvent
    {
        ArgumentNullException.ThrowIfNull(del);
        if (delegateLookup.ContainsKey(del))
        {
            return;
        }

        EventDelegate wrapper = e => del((T)e);
        delegateLookup[del] = wrapper;
        var key = KeyOf(typeof(T));
        delegates[key] = delegates.TryGetValue(key, out var chain) ? [.. chain, wrapper] : [wrapper];
    }

    /// <summary>Unsubscribes the listener equal to <paramref name="del"/>; nothing when there is none.</summary>
    public static void RemoveListener<T>(EventDelegate<T> del)
        where T : BaseEvent
    {
        ArgumentNullException.ThrowIfNull(del);
        if (!delegateLookup.TryGetValue(del, out var wrapper))
        {
            return;
        }

        var key = KeyOf(typeof(T));
        if (delegates.TryGetValue(key, out var chain))
        {
            var at = Array.IndexOf(chain, wrapper);
            if (at >= 0)
            {
                if (chain.Length == 1)
                {
                    delegates.Remove(key);
                }
                else
                {
                    delegates[key] = [.. chain[..at], .. chain[(at + 1)..]];
                }
            }
        }

        delegateLookup.Remove(del);
    }

    /// <summary>
    /// Delivers <paramref name="e"/> at once to the listeners of its run-time type. A listener's exception ends the
    /// delivery and reaches the caller.
    /// </summary>
    public static void Raise(BaseEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (!delegates.TryGetValue(KeyOf(e.GetType()), out var chain))
        {
            return;
        }

        foreach (var wrapper in chain)
        {
            wrapper(e);
        }
    }

    /// <summary>
    /// Delivers <paramref name="e"/> after <paramref name="pDeBounce"/> seconds of scaled game time, unless a newer
    /// debounced raise of <typeparamref name="T"/> comes first and replaces it. Returns at once.
    /// </summary>
    public static void RaiseDeBounce<T>(T e, float pDeBounce)
        where T : BaseEvent
    {
        ArgumentNullException.ThrowIfNull(e);
        if (debounceTokens.TryGetValue(typeof(T), out var previous))
        {
            previous.Cancel();
            previous.Dispose();
        }

        var source = new CancellationTokenSource();
        debounceTokens[typeof(T)] = source;
        RaiseLaterAsync(e, pDeBounce, source.Token).Forget();
    }

    private static async Task RaiseLaterAsync(BaseEvent e, float seconds, CancellationToken cancel)
    {
        // A listener's exception ends this task, never the caller's call; Forget logs it.
        try
        {
            await Frames.Seconds(seconds, realtime: false, cancel);
        }
        catch (OperationCanceledException)
        {
            return;
        }

        if (!cancel.IsCancellationRequested)
        {
            Raise(e);
        }
    }

    private static int KeyOf(Type type) => VUtil.GetStableHashCode(type.Name);
}
