namespace Vessik;

/// <summary>
/// The ordered list behind a timer host's entries. While a pass walks it, removals leave a gap instead of shifting
/// the entries, so callbacks may remove entries (their own included) without the walk skipping or repeating one;
/// the gaps close when the walk ends.
/// </summary>
internal sealed class EntryList<T>
    where T : class
{
    private readonly List<T?> m_items = [];
    private int m_gaps;
    private int m_walks;

    /// <summary>Entries listed, gaps left out.</summary>
    public int Count => m_items.Count - m_gaps;

    /// <summary>Positions, gaps included; a walk reads it once at its start.</summary>
    public int Slots => m_items.Count;

    public T? this[int slot] => m_items[slot];

    public void Add(T item) => m_items.Add(item);

    public int IndexOf(T item)
    {
        for (var i = 0; i < m_items.Count; i++)
        {
            if (ReferenceEquals(m_items[i], item))
            {
                return i;
            }
        }

        return -1;
    }

    public int FindIndex(Func<T, bool> match)
    {
        for (var i = 0; i < m_items.Count; i++)
        {
            if (m_items[i] is { } item && match(item))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Puts <paramref name="item"/> in place of the first entry that matches; false when none does.</summary>
    public bool ReplaceFirst(Func<T, bool> match, T item)
    {
        var at = FindIndex(match);
        if (at < 0)
        {
            return false;
        }

        m_items[at] = item;
        return true;
    }

    /// <summary>Removes the first listing of that very object.</summary>
    public void Remove(T item)
    {
        var at = IndexOf(item);
        if (at >= 0)
        {
            RemoveAt(at);
        }
    }

    public void RemoveAt(int slot)
    {
        if (m_items[slot] is null)
        {
            return;
        }

        if (m_walks > 0)
        {
            m_items[slot] = null;
            m_gaps++;
        }
        else
        {
            m_items.RemoveAt(slot);
        }
    }

    public void RemoveAll(Func<T, bool> match)
    {
        for (var i = m_items.Count - 1; i >= 0; i--)
        {
            if (m_items[i] is { } item && match(item))
            {
                RemoveAt(i);
            }
        }
    }

    public void BeginWalk() => m_walks++;

    public void EndWalk()
    {
        if (--m_walks > 0 || m_gaps == 0)
        {
            return;
        }

        m_items.RemoveAll(static item => item is null);
        m_gaps = 0;
    }
}
