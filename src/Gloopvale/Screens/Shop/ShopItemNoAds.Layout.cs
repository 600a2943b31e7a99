using Gloopvale.Config;
using Gloopvale.Theme;

namespace Gloopvale.Screens.Shop;

public partial class ShopItemNoAds
{
    /// <summary>The no-ads tile: its crossed-out advert picture, the item's name and the price button.</summary>
    public static ShopItemNoAds Build(Box parent, ShopItemConfig item, float width, float height)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(item);
        var tile = parent.Panel(spacing: 8f, padding: 24f);
        tile.Object.Name = $"NoAds {item.name}";
        tile.Size(width, height);
        Kit.Element(tile.Rect).FlexibleWidth = 0f;
        var view = tile.Object.AddComponent<ShopItemNoAds>();
        view.id = item.id;
        view.m_imgIcon = tile.Icon(Sprites.Get(ShopSprites.NO_ADS), 130f);
        var name = tile.Label(TextStyle.Body, item.name);
        name.Wrap = false;
        name.AutoSize = true;
        var buy = tile.Button(ButtonStyle.Play, PriceText(item.price), width: width - 70f, height: 110f);
        view.m_btnBuy = buy;
        view.m_txtPrice = buy.Label;
        return view;
    }
}
