using System.Numerics;
using Gloopvale.Config;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Graphics;
using Puddle.UI.Layout;

namespace Gloopvale.Screens.Shop;

public partial class PopupSpecialOffer
{
    /// <summary>A reward view of the offer's contents, in canvas units.</summary>
    public static readonly Vector2 ITEM_SIZE = new(170f, 170f);

    /// <summary>An offer popup as a template, for its loadable reference; see <see cref="Build(UiRect, int, string)"/>.</summary>
    public static PopupSpecialOffer BuildTemplate(string name, int shopItemId, string oldPricePackId = "")
    {
        return Build(ShopLayout.TemplateRect(name), shopItemId, oldPricePackId);
    }

    /// <summary>
    /// The offer popup on <paramref name="rect"/> for shop item <paramref name="shopItemId"/>: its coins by a heap of
    /// them, its other contents in a well, the old price of <paramref name="oldPricePackId"/> struck out (none: no old
    /// price) and the buy button.
    /// </summary>
    public static PopupSpecialOffer Build(UiRect rect, int shopItemId, string oldPricePackId = "") =>
        Build<PopupSpecialOffer>(rect, shopItemId, oldPricePackId, NoAdsBadge(shopItemId));

    // An offer that takes the adverts away says so above its coins: the list leaves no-ads out.
    private static Action<PopupSpecialOffer, Box>? NoAdsBadge(int shopItemId)
    {
        if (DataConfigCollection.Instance.GetShopItem(shopItemId) is not { } item || !item.GetRewards().Any(r => r.rwType == IDs.RwType.r_NoAds))
        {
            return null;
        }

        return (_, body) =>
        {
            var row = body.Row(spacing: 18f);
            row.Icon(Sprites.Get(ShopSprites.NO_ADS), 130f);
            var line = row.Label(TextStyle.Heading, "No more ads!");
            line.Wrap = false;
            line.AutoSize = true;
            Kit.Element(line.Rect).FlexibleWidth = 0f;
            Kit.Prefer(line.Rect, 460f, 100f);
        };
    }

    /// <summary>Builds an offer popup of type <typeparamref name="T"/>; <paramref name="above"/> adds what shows over the coins.</summary>
    protected static T Build<T>(UiRect rect, int shopItemId, string oldPricePackId, Action<T, Box>? above)
        where T : PopupSpecialOffer, new()
    {
        var item = DataConfigCollection.Instance.GetShopItem(shopItemId);
        var (popup, body, title, close) = TitledCard.Card<T>(rect, item?.name ?? "Special Offer");
        popup.shopItemId = shopItemId;
        popup.m_packIdForGetOldPrice = oldPricePackId;
        popup.m_window = body.Rect;

        above?.Invoke(popup, body);
        var coins = body.Row(spacing: 20f);
        coins.Icon(Sprites.Get(ShopSprites.CoinPile(5)), 190f);
        popup.m_txtCoinValue = coins.Label(TextStyle.Title, "");
        popup.m_txtCoinValue.Wrap = false;
        popup.m_txtCoinValue.AutoSize = true;
        Kit.Element(popup.m_txtCoinValue.Rect).FlexibleWidth = 0f;
        Kit.Prefer(popup.m_txtCoinValue.Rect, 320f, 130f);

        var well = body.Well(spacing: 0f, padding: 18f);
        popup.m_itemsFrame = well.Object;
        var items = well.Row(spacing: 26f);
        Kit.Prefer(items.Rect, -1f, ITEM_SIZE.Y);
        var first = ShopLayout.RewardView(items.Rect, ITEM_SIZE, 120f);
        first.SceneObject.SetActive(false);
        popup.m_iwtItems.Add(first);

        popup.m_txtDuration = body.Label(TextStyle.Caption, "");
        var prices = body.Row(spacing: 36f);
        popup.m_txtOldPrice = prices.Label(TextStyle.Heading, "");
        popup.m_txtOldPrice.Wrap = false;
        popup.m_txtOldPrice.AutoSize = true;
        popup.m_txtOldPrice.FontMaterial = ThemeAssets.Current.Material(TextStyle.Heading, Palette.GreyOutline);
        popup.m_txtOldPrice.Color = Palette.GreyLight;
        Kit.Element(popup.m_txtOldPrice.Rect).FlexibleWidth = 0f;
        Kit.Prefer(popup.m_txtOldPrice.Rect, 220f, 90f);
        StrikeOut(popup.m_txtOldPrice.Rect);
        var buy = prices.Button(ButtonStyle.Play, item is null ? "" : ShopItemUI.PriceText(item.price), width: 380f, height: 140f);
        popup.m_btnBuy = buy;
        popup.m_txtPrice = buy.Label;

        TitledCard.Finish(title, close);
        return popup;
    }

    // A red bar across the old price, tilted a little, as a pen would strike it.
    private static void StrikeOut(UiRect label)
    {
        var bar = UiRect.Create("Strike", label).Place(new Vector2(0.08f, 0.5f), new Vector2(0.92f, 0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(0f, 11f));
        bar.LocalRotation = Rotations.FromEuler(0f, 0f, 12f);
        var image = bar.SceneObject.AddComponent<UiImage>();
        image.Type = ImageType.Sliced;
        image.Sprite = Sprites.Get("bar_fill_red");
        image.CatchesInput = false;
        Kit.Element(bar).IgnoreLayout = true;
    }
}
