using Gloopvale.Theme;

namespace Gloopvale.Screens.Shop;

public partial class ShopItemAdBonus
{
    /// <summary>The free-gift tile: a gift, its line and the advert button.</summary>
    public static ShopItemAdBonus Build(Box parent, float width, float height)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var tile = parent.Panel(spacing: 8f, padding: 24f);
        tile.Object.Name = "AdBonus";
        tile.Size(width, height);
        Kit.Element(tile.Rect).FlexibleWidth = 0f;
        var view = tile.Object.AddComponent<ShopItemAdBonus>();
        tile.Icon(Sprites.Gift, 130f);
        var line = tile.Label(TextStyle.Body, "Free Gift");
        line.Wrap = false;
        line.AutoSize = true;
        view.m_btnBuy = tile.Button(ButtonStyle.Ad, "Free", width: width - 70f, height: 110f);
        return view;
    }
}
