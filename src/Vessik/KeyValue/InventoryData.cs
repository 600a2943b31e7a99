namespace Vessik.Data.KeyValue;

/// <summary>
/// An inventory in the key-value data tree: the items (child 0), the automatic id counter (1), the freed ids that new
/// items reuse, last freed first (2), and the ids the player has not looked at yet (3). No two items share an id.
/// </summary>
public class InventoryData<T> : DataGroup
    where T : InvItemData
{
    protected readonly ListData<T> m_items;
    protected readonly IntegerData m_lastItemId;
    protected readonly ListData<int> m_deletedIds;
    protected readonly ListData<int> m_noticedIds;

    public InventoryData(int id)
        : base(id)
    {
        m_items = AddData(new ListData<T>(0, (List<T>?)null));
        m_lastItemId = AddData(new IntegerData(1, 0));
        m_deletedIds = AddData(new ListData<int>(2, (List<int>?)null));
        m_noticedIds = AddData(new ListData<int>(3, (List<int>?)null));
    }

    public int Count => m_items.Count;

    /// <summary>The automatic id counter.</summary>
    public int LastItemId => m_lastItemId.Value;

    public T this[int index]
    {
        get => m_items[index];
        set => m_items[index] = value;
    }

    /// <summary>Adds an item, giving it an id when it has none; an explicit id already present is refused.</summary>
    public virtual bool Insert(T item) => Insert(new[] { item });

    public virtual bool Insert(List<T> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        return Insert(items.ToArray());
    }

    /// <summary>
    /// Adds the items in order. Explicit ids are checked against the inventory and against each other first; a clash
    /// logs "Id of inventory item must be unique!" and adds nothing. The others get automatic ids that no item has.
    /// </summary>
    public virtual bool Insert(T[] items)
    {
        ArgumentNullException.ThrowIfNull(items);
        var taken = new HashSet<int>();
        foreach (var item in items)
        {
            ArgumentNullException.ThrowIfNull(item);
            if (item.id > 0 && (FindIndex(item.id) >= 0 || !taken.Add(item.id)))
            {
                Debug.LogError("Id of inventory item must be unique!");
                return false;
            }
        }

        var highest = 0;
        foreach (var item in items)
        {
            if (item.id <= 0)
            {
                item.id = NextId(taken);
                taken.Add(item.id);
            }

            highest = Math.Max(highest, item.id);
        }

        foreach (var item in items)
        {
            m_items.Add(item);
        }

        if (m_lastItemId.Value < highest)
        {
            m_lastItemId.Value = highest;
        }

        return true;
    }

    /// <summary>Replaces the item with the same id in place.</summary>
    public virtual bool Update(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var index = FindIndex(item.id);
        if (index < 0)
        {
            Debug.LogError("Could not update item, because Id is not found!");
            return false;
        }

        m_items[index] = item;
        return true;
    }

    public virtual bool Delete(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        return Delete(item.id);
    }

    /// <summary>Removes the item and frees its id for reuse; the noticed ids keep it.</summary>
    public virtual bool Delete(int id)
    {
        var index = FindIndex(id);
        if (index < 0)
        {
            Debug.LogError("Could not delete item, because Id is not found!");
            return false;
        }

        m_deletedIds.Add(id);
        m_items.RemoveAt(index);
        return true;
    }

    public virtual T GetItemByIndex(int index) => m_items[index];

    /// <summary>The item with the id; none for an id of 0 or less.</summary>
    public virtual T? GetItemById(int id)
    {
        if (id <= 0)
        {
            return null;
        }

        var index = FindIndex(id);
        return index < 0 ? null : m_items[index];
    }

    public virtual void RemoveNoticedId(int id)
    {
        if (m_noticedIds.Contain(id))
        {
            m_noticedIds.Remove(id);
        }
        else
        {
            m_noticedIds.MarkChange();
        }
    }

    /// <summary>A new list of the items not yet looked at, in item order.</summary>
    public virtual List<T> GetNoticedItems()
    {
        var result = new List<T>();
        for (var i = 0; i < m_items.Count; i++)
        {
            if (m_noticedIds.Contain(m_items[i].id))
            {
                result.Add(m_items[i]);
            }
        }

        return result;
    }

    public virtual void SortById(bool des) => SortBy(static x => x.id, des);

    public virtual void SortByBaseId(bool des) => SortBy(static x => x.fk, des);

    /// <summary>Whether an item of the catalogue entry is held; <paramref name="pId"/> receives its id, else 0.</summary>
    public virtual bool Exist(int pBaseId, out int pId)
    {
        pId = 0;
        for (var i = 0; i < m_items.Count; i++)
        {
            if (m_items[i].fk == pBaseId)
            {
                pId = m_items[i].id;
                return true;
            }
        }

        return false;
    }

    /// <summary>An exchange sort through the item list's indexer: equal keys keep a fixed order, and any swap marks the list.</summary>
    protected void SortBy(Func<T, int> key, bool des)
    {
        var count = m_items.Count;
        for (var i = 0; i < count - 1; i++)
        {
            for (var j = i + 1; j < count; j++)
            {
                var a = key(m_items[i]);
                var b = key(m_items[j]);
                if (des ? a < b : b < a)
                {
                    (m_items[i], m_items[j]) = (m_items[j], m_items[i]);
                }
            }
        }
    }

    private int FindIndex(int id)
    {
        for (var i = 0; i < m_items.Count; i++)
        {
            if (m_items[i].id == id)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// The counter goes up by one; the last freed id is reused unless an item (or another item of the same insert)
    /// holds it, else the counter's value, stepped past ids in use. The id joins the noticed ids.
    /// </summary>
    private int NextId(HashSet<int> taken)
    {
        m_lastItemId.Value++;
        var id = 0;
        while (m_deletedIds.Count > 0)
        {
            var freed = m_deletedIds[m_deletedIds.Count - 1];
            m_deletedIds.RemoveAt(m_deletedIds.Count - 1);
            if (FindIndex(freed) < 0 && !taken.Contains(freed))
            {
                id = freed;
                break;
            }
        }

        if (id == 0)
        {
            while (FindIndex(m_lastItemId.Value) >= 0 || taken.Contains(m_lastItemId.Value))
            {
                m_lastItemId.Value++;
            }

            id = m_lastItemId.Value;
        }

        m_noticedIds.Add(id);
        return id;
    }
}
