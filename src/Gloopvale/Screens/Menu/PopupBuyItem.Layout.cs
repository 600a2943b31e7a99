using Gloopvale.Theme;
using Puddle.UI;

namespace Gloopvale.UI;

public sealed partial class PopupBuyItem
{
    /// <summary>
    /// The offer's card under <paramref name="parent"/> (inactive until pushed): the item's picture with the pack's
    /// count, its use, and the coin and advert buttons, with a close button.
    /// </summary>
    public static PopupBuyItem Build(UiRect parent)
    {
        var rect = UiRect.Create("PopupBuyItem", parent).Stretch();
        rect.SceneObject.SetActive(false);
        var popup = rect.SceneObject.AddComponent<PopupBuyItem>();
        popup.enableFXTransition = true;

        var body = Kit.Card(rect, "Booster", out var title);
        popup.itemName = title;
        popup.m_window = body.Rect;
        popup.m_textLayout = body.Layout;
        var close = body.IconButton(Sprites.Close, null, size: 120f);
        var closeRect = (UiRect)close.Transform;
        Kit.Element(closeRect).IgnoreLayout = true;
        closeRect.Place(System.Numerics.Vector2.One, System.Numerics.Vector2.One, new System.Numerics.Vector2(0.5f), new System.Numerics.Vector2(-30f, -30f), new System.Numerics.Vector2(120f));
        popup.btnBack = close;

        var well = body.Well(spacing: 4f, padding: 24f);
        popup.itemIcon = well.Icon(Sprites.BoosterSize, 220f);
        popup.countText = well.Label(TextStyle.Heading, "x3");
        popup.itemDescription = body.Label(TextStyle.Body, "");
        popup.itemDescription.Wrap = true;
        var buttons = body.Row(spacing: 32f);
        popup.purchaseButton = buttons.Button(ButtonStyle.Coins, "0", width: 340f);
        popup.priceText = ((KitButton)popup.purchaseButton).Label;
        popup.purchaseRWButton = buttons.Button(ButtonStyle.Ad, "Free", width: 340f);
        title.Transform.Parent!.SetAsLastSibling();
        close.Transform.SetAsLastSibling();
        return popup;
    }
}
