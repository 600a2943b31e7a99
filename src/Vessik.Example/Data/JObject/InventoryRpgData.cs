namespace Vessik.Example.Data.JObject;

/// <summary>A document inventory of role-playing items, with sorts and filters by rarity, level and quantity.</summary>
public class InventoryRpgData<T> : InventoryData<T>
    where T : InvRPGItemData
{
    public void SortByRarity(bool des) => SortBy(static x => x.rarity, des);

    public void SortByLevel(bool des) => SortBy(static x => x.level, des);

    public void SortByQuantity(bool des) => SortBy(static x => x.quantity, des);

    /// <summary>The ids of the items of exactly that rarity, in item order.</summary>
    public List<int> GetItemsByRarity(int pRarity) => [.. items.Where(x => x.rarity == pRarity).Select(x => x.id)];

    /// <summary>The ids of the items of at least that rarity, in item order.</summary>
    public List<int> GetItemsByMinRarity(int pRarity) => [.. items.Where(x => x.rarity >= pRarity).Select(x => x.id)];
}
