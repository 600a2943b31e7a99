namespace Vessik.Data.JObject;

/// <summary>
/// Static notifications known by their owner's full type name and their own name, so that a component can follow a
/// service it has no build-time reference to. The service registers its notification when it starts; a name that
/// nobody registered is simply not found.
/// </summary>
public static class NamedStaticEvents
{
    private static readonly Dictionary<(string Type, string Event), Entry> m_Entries = [];

    /// <summary>Registers (or replaces) the notification <paramref name="eventName"/> of the type <paramref name="typeFullName"/>.</summary>
    public static void Register(string typeFullName, string eventName, Action<Action> subscribe, Action<Action> unsubscribe)
    {
        ArgumentNullException.ThrowIfNull(typeFullName);
        ArgumentNullException.ThrowIfNull(eventName);
        ArgumentNullException.ThrowIfNull(subscribe);
        ArgumentNullException.ThrowIfNull(unsubscribe);
        lock (m_Entries)
        {
            m_Entries[(typeFullName, eventName)] = new Entry(subscribe, unsubscribe);
        }
    }

    /// <summary>Removes a registration; nothing when there is none.</summary>
    public static void Unregister(string typeFullName, string eventName)
    {
        lock (m_Entries)
        {
            m_Entries.Remove((typeFullName, eventName));
        }
    }

    /// <summary>Whether any notification of the type <paramref name="typeFullName"/> is registered.</summary>
    public static bool HasType(string typeFullName)
    {
        lock (m_Entries)
        {
            return m_Entries.Keys.Any(k => k.Type == typeFullName);
        }
    }

    /// <summary>Adds <paramref name="handler"/> to the named notification; false when it is not registered.</summary>
    public static bool TryAdd(string typeFullName, string eventName, Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (!TryGet(typeFullName, eventName, out var entry))
        {
            return false;
        }

        entry.Subscribe(handler);
        return true;
    }

    /// <summary>Removes <paramref name="handler"/> from the named notification; false when it is not registered.</summary>
    public static bool TryRemove(string typeFullName, string eventName, Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (!TryGet(typeFullName, eventName, out var entry))
        {
            return false;
        }

        entry.Unsubscribe(handler);
        return true;
    }

    private static bool TryGet(string typeFullName, string eventName, out Entry entry)
    {
        lock (m_Entries)
        {
            return m_Entries.TryGetValue((typeFullName, eventName), out entry);
        }
    }

    private readonly record struct Entry(Action<Action> Subscribe, Action<Action> Unsubscribe);
}
