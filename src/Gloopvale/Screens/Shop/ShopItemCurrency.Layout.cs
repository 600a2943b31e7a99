using System.Numerics;
using Gloopvale.Config;
using Gloopvale.Theme;
using Puddle.UI;

namespace Gloopvale.Screens.Shop;

public partial class ShopItemCurrency
{
    public static readonly Vector2 TILE_SIZE = new(300f, 470f);

    /// <summary>
    /// A coin pack's tile: the amount with a coin, the pile (<paramref name="size"/> 1 to 6, the picture growing with
    /// it) and the price button; the first-purchase amount and multiplier badges wait hidden.
    /// </summary>
    public static ShopItemCurrency Build(Box parent, ShopItemConfig item, int size, Vector2 tileSize = default)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(item);
        var dimensions = tileSize == default ? TILE_SIZE : tileSize;
        var (tile, view) = ShopLayout.Tile<ShopItemCurrency>(parent, $"Coins {item.name}", item, dimensions.X, dimensions.Y, 4f, 20f);

        var amount = tile.Row(spacing: 8f);
        amount.Icon(Sprites.Coin, 56f);
        view.m_txtValue1 = amount.Label(TextStyle.Number, "");
        view.m_txtValue1.Wrap = false;
        view.m_txtValue1.AutoSize = true;
        Kit.Element(view.m_txtValue1.Rect).FlexibleWidth = 0f;
        Kit.Prefer(view.m_txtValue1.Rect, dimensions.X - 120f, 64f);

        // The pile's picture grows with the pack inside a room of one size, so every tile lines up.
        var room = UiRect.Create("Pile", tile.Rect);
        var pileRoom = dimensions.Y - 240f;
        Kit.Prefer(room, -1f, pileRoom);
        // The pictures stand on the lower half of their square, so the square may be taller than the room.
        var largest = Math.Min(dimensions.X - 40f, pileRoom * 1.25f);
        var pile = Kit.Box(room).Icon(Sprites.Get(ShopSprites.CoinPile(size)), largest * (0.7f + (0.3f * (size - 1) / (ShopSprites.COIN_PILES - 1))));
        pile.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, pile.Rect.SizeDelta);
        view.m_imgIcon = pile;

        var badges = Kit.Box(room);
        view.m_txtFirstTimeValue = badges.Label(TextStyle.Caption, "");
        view.m_txtFirstTimeValue.Rect.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 50f));
        view.m_txtMultiplier = badges.Label(TextStyle.Caption, "");
        view.m_txtMultiplier.Rect.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(1f), Vector2.Zero, new Vector2(90f, 50f));

        var buy = tile.Button(ButtonStyle.Play, PriceText(item.price), width: dimensions.X - 50f, height: 110f);
        view.m_btnBuy = buy;
        view.m_txtPrice = buy.Label;
        return view;
    }
}
