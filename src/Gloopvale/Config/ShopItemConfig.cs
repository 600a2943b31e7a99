namespace Gloopvale.Config;

/// <summary>One item of the shop: its rewards, store product, shown price and sale rules.</summary>
public class ShopItemConfig : RewardsConfig
{
    public int id;
    public string name = "";

    /// <summary>The store product id.</summary>
    public string packId = "";

    /// <summary>The reward the item's card puts forward; -1 for none.</summary>
    public int highlightRwIdx;

    /// <summary>The price shown on the card.</summary>
    public float price;

    /// <summary>Sold once only.</summary>
    public bool limited;
    public int cooldown;
    public IDs.ShopItemGroup group;

    public string PackId => packId;
}
