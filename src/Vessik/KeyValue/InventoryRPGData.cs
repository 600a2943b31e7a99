namespace Vessik.Data.KeyValue;

/// <summary>An inventory of role-playing items, with sorts and filters by rarity, level and quantity.</summary>
public class InventoryRPGData(int id) : InventoryData<InvRPGItemData>(id)
{
    public void SortByRarity(bool des) => SortBy(static x => x.rarity, des);

    public void SortByLevel(bool des) => SortBy(static x => x.level, des);

    public void SortByQuantity(bool des) => SortBy(static x => x.quantity, des);

    /// <summary>The ids of the items of exactly that rarity, in item order.</summary>
    public List<int> GetItemsByRarity(int rarity) => IdsWhere(x => x.rarity == rarity);

    /// <summary>The ids of the items of at least that rarity, in item order.</summary>
    public List<int> GetItemsByMinRarity(int rarity) => IdsWhere(x => x.rarity >= rarity);

    private List<int> IdsWhere(Func<InvRPGItemData, bool> match)
    {
        var result = new List<int>();
        for (var i = 0; i < Count; i++)
        {
            if (match(this[i]))
            {
                result.Add(this[i].id);
            }
        }

        return result;
    }
}
