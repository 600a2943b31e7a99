using Gloopvale.Screens.Widgets;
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
        var (popup, body, title, close) = TitledCard.Build<PopupBuyItem>(parent, "PopupBuyItem", "Booster");
        popup.itemName = title;
        popup.m_window = body.Rect;
        popup.m_textLayout = body.Layout;

        var well = body.Well(spacing: 4f, padding: 24f);
        popup.itemIcon = well.Icon(Sprites.BoosterSize, 220f);
        popup.countText = well.Label(TextStyle.Heading, "x3");
        popup.itemDescription = body.Label(TextStyle.Body, "");
        popup.itemDescription.Wrap = true;
        var buttons = body.Row(spacing: 32f);
        popup.purchaseButton = buttons.Button(ButtonStyle.Coins, "0", width: 340f);
        popup.priceText = ((KitButton)popup.purchaseButton).Label;
        popup.purchaseRWButton = buttons.Button(ButtonStyle.Ad, "Free", width: 340f);
        TitledCard.Finish(title, close);
        return popup;
    }
}
