using System.Globalization;
using Gloopvale.Config;
using Puddle.Scenes;

namespace Gloopvale.Screens.Shop;

/// <summary>A tile of the shop, naming its offer by shop item id.</summary>
public abstract class ShopItemUI : Component
{
    /// <summary>The shop item the tile sells.</summary>
    public int id;

    /// <summary>The tile's purchases, one at a time.</summary>
    protected readonly ShopPurchase m_purchase = new();

    /// <summary>The tile's shop item, or none when the id is unknown.</summary>
    public ShopItemConfig? Item => DataConfigCollection.Instance.GetShopItem(id);

    /// <summary>A shown price: "$" and the configured price as written, so 4.99 reads $4.99.</summary>
    public static string PriceText(float price) => "$" + price.ToString(CultureInfo.InvariantCulture);
}
