namespace Puddle.Json;

/// <summary>
/// Holds the after-read callbacks of one read until the whole text has gone in, so that a read that fails midway
/// calls none of them.
/// </summary>
internal sealed class CallbackQueue
{
    // Reads run synchronously on one thread, so the queue of the read in progress is found per thread.
    [ThreadStatic]
    private static CallbackQueue? t_current;

    private readonly List<ISerializationCallbacks> m_pending = [];
    private CallbackQueue? m_outer;

    /// <summary>The queue of the read in progress on this thread, if any.</summary>
    public static CallbackQueue? Current => t_current;

    /// <summary>Makes a queue current for one read; dispose the result when the read ends.</summary>
    public static CallbackQueue Begin()
    {
        var queue = new CallbackQueue { m_outer = t_current };
        t_current = queue;
        return queue;
    }

    public void Add(ISerializationCallbacks target) => m_pending.Add(target);

    /// <summary>Ends the read: the queue stops being current, and its callbacks run only when the read succeeded.</summary>
    public void End(bool succeeded)
    {
        t_current = m_outer;
        if (!succeeded)
        {
            m_pending.Clear();
            return;
        }

        foreach (var target in m_pending)
        {
            target.OnAfterRead();
        }

        m_pending.Clear();
    }
}
