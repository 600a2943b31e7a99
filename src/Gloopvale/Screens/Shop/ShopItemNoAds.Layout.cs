/*
 * Lays out the no-ads tile and hands its picture, button and price label to the view. OnStart
 * attaches the purchase to the button and writes the price again; the item's name is written only
 * here, as no field keeps its label.
 */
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
        var (tile, view) = ShopLayout.Tile<ShopItemNoAds>(parent, $"NoAds {item.name}", item, width, height, 8f, 24f);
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
