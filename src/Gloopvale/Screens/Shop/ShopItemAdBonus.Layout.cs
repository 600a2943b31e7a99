/*
 * Lays out the free-gift tile and keeps its advert button in m_btnBuy, where OnStart attaches the
 * click handler. The tile is made with a null shop item, since its reward is drawn only after the
 * advert.
 */
using Gloopvale.Theme;

namespace Gloopvale.Screens.Shop;

public partial class ShopItemAdBonus
{
    /// <summary>The free-gift tile: a gift, its line and the advert button.</summary>
    public static ShopItemAdBonus Build(Box parent, float width, float height)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var (tile, view) = ShopLayout.Tile<ShopItemAdBonus>(parent, "AdBonus", null, width, height, 8f, 24f);
        tile.Icon(Sprites.Gift, 130f);
        var line = tile.Label(TextStyle.Body, "Free Gift");
        line.Wrap = false;
        line.AutoSize = true;
        view.m_btnBuy = tile.Button(ButtonStyle.Ad, "Free", width: width - 70f, height: 110f);
        return view;
    }
}
