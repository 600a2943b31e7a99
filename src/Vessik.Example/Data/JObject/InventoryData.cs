using Vessik.Data.JObject;

namespace Vessik.Example.Data.JObject;

/// <summary>
/// A saved document inventory: its items, the automatic id counter, the ids of deleted items (reused, last freed
/// first) and the automatically given ids the player has not looked at yet. No two items share an id.
/// </summary>
public class InventoryData<T> : JObjectData
    where T : InvItemData
{
    public List<T> items = [];
    public int lastItemId;
    public List<int> freedIds = [];
    public List<int> noticedItemIds = [];

    public int Count => items.Count;

    public T this[int index]
    {
        get => items[index];
        set => items[index] = value;
    }

    /// <summary>Adds an item, giving it an id when it has none; an explicit id already present is refused.</summary>
    public virtual bool Insert(T item) => Insert(new[] { item });

    public virtual bool Insert(List<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        return Insert(list.ToArray());
    }

    /// <summary>
    /// Adds the items in order. Explicit ids are checked against the inventory and against each other first; a clash
    /// logs "Id of inventory item must be unique!" and adds nothing. The others get ids that no item has.
    /// </summary>
    public virtual bool Insert(T[] array)
    {
        ArgumentNullException.ThrowIfNull(array);
        var taken = new HashSet<int>();
        foreach (var item in array)
        {
            ArgumentNullException.ThrowIfNull(item);
            if (item.id > 0 && (IndexOf(item.id) >= 0 || !taken.Add(item.id)))
            {
                Debug.LogError("Id of inventory item must be unique!");
                return false;
            }
        }

        foreach (var item in array)
        {
            if (item.id <= 0)
            {
                item.id = NextId(taken);
                taken.Add(item.id);
            }

            lastItemId = Math.Max(lastItemId, item.id);
        }

        items.AddRange(array);
        return true;
    }

    /// <summary>Replaces the item with the same id in place.</summary>
    public virtual bool Update(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var index = IndexOf(item.id);
        if (index < 0)
        {
            Debug.LogError("Could not update item, because Id is not found!");
            return false;
        }

        items[index] = item;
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
        var index = IndexOf(id);
        if (index < 0)
        {
            Debug.LogError("Could not delete item, because Id is not found!");
            return false;
        }

        items.RemoveAt(index);
        freedIds.Add(id);
        return true;
    }

    public virtual T GetItemByIndex(int pIndex) => items[pIndex];

    /// <summary>The item with the id; none for an id of 0 or less.</summary>
    public virtual T? GetItemById(int pId) => pId <= 0 ? null : items.Find(x => x.id == pId);

    public virtual void RemoveNoticedId(int pId) => noticedItemIds.Remove(pId);

    /// <summary>A new list of the items not yet looked at, in item order.</summary>
    public virtual List<T> GetNoticedItems() => items.FindAll(x => noticedItemIds.Contains(x.id));

    public virtual void SortById(bool des) => SortBy(static x => x.id, des);

    public virtual void SortByBaseId(bool des) => SortBy(static x => x.fk, des);

    /// <summary>Whether an item of that kind is held; <paramref name="pId"/> receives the first one's id, else 0.</summary>
    public virtual bool Exist(int pBaseId, out int pId)
    {
        pId = items.Find(x => x.fk == pBaseId)?.id ?? 0;
        return pId != 0;
    }

    /// <summary>An exchange sort in place: an item moves only past a strictly smaller (or, descending, larger) key.</summary>
    protected void SortBy(Func<T, int> key, bool des)
    {
        for (var i = 0; i < items.Count - 1; i++)
        {
            for (var j = i + 1; j < items.Count; j++)
            {
                var a = key(items[i]);
                var b = key(items[j]);
                if (des ? a < b : b < a)
                {
                    (items[i], items[j]) = (items[j], items[i]);
                }
            }
        }
    }

    private int IndexOf(int id) => items.FindIndex(x => x.id == id);

    /// <summary>
    /// The counter goes up by one; the last freed id is reused unless an item (or another item of the same insert)
    /// holds it, else the counter's value, stepped past ids in use. The id joins the noticed ids.
    /// </summary>
    private int NextId(HashSet<int> taken)
    {
        lastItemId++;
        var id = 0;
        while (id == 0 && freedIds.Count > 0)
        {
            var freed = freedIds[^1];
            freedIds.RemoveAt(freedIds.Count - 1);
            if (IndexOf(freed) < 0 && !taken.Contains(freed))
            {
                id = freed;
            }
        }

        if (id == 0)
        {
            while (IndexOf(lastItemId) >= 0 || taken.Contains(lastItemId))
            {
                lastItemId++;
            }

            id = lastItemId;
        }

        noticedItemIds.Add(id);
        return id;
    }
}
