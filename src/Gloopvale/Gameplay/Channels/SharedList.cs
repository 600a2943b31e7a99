using Puddle.Scenes;

namespace Gloopvale;

/// <summary>A list asset that several scene objects fill and read, telling its listeners of every addition and removal.</summary>
public class SharedList<T> : Asset
{
    private readonly List<T> m_items = [];

    /// <summary>Raised after an item was added.</summary>
    public event Action<T>? Added;

    /// <summary>Raised after an item was removed.</summary>
    public event Action<T>? Removed;

    public IReadOnlyList<T> Items => m_items;

    public int Count => m_items.Count;

    public void Add(T item)
    {
        m_items.Add(item);
        Added?.Invoke(item);
    }

    /// <returns>True when the item was held.</returns>
    public bool Remove(T item)
    {
        if (!m_items.Remove(item))
        {
            return false;
        }

        Removed?.Invoke(item);
        return true;
    }

    /// <summary>Removes every item, telling of each in order.</summary>
    public void Clear()
    {
        var items = m_items.ToArray();
        m_items.Clear();
        foreach (var item in items)
        {
            Removed?.Invoke(item);
        }
    }
}
