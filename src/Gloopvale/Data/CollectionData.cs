using Vessik;

namespace Gloopvale.Data;

/// <summary>The weekly collection: pieces found per item, the current item and milestone, the week's end and item order.</summary>
public sealed class CollectionData
{
    /// <summary>(collection item index, pieces collected).</summary>
    public List<SerializableKeyValue<int, int>> items = [];

    /// <summary>The current item's index in the item catalogue.</summary>
    public int itemIdx;
    public int milestone = 1;

    /// <summary>The week's end: seconds from 1970-01-01 00:00 to it, both read as local wall-clock times.</summary>
    public int endTime;

    /// <summary>Every milestone is claimed.</summary>
    public bool end;

    /// <summary>This week's item indexes in shuffled order.</summary>
    public List<int> itemsPool = [];

    public int CountItem(int id) => items.Find(p => p.k == id)?.v ?? 0;

    public int CountCurItem() => CountItem(itemIdx);
}
