using Gloopvale.Theme;
using Puddle.Rendering.Sprites;
using Puddle.UI;
using Vessik;
using Vessik.UI;

namespace Gloopvale.Screens.Shop;

public partial class SpecialOfferButton
{
    public const float SIZE = 150f;

    /// <summary>
    /// An offer's round button in <paramref name="parent"/>: its <paramref name="picture"/> with <paramref name="caption"/>
    /// under it, opening the offer popup <paramref name="popup"/> loads.
    /// </summary>
    public static SpecialOfferButton Build(Box parent, int shopItemId, Sprite picture, string caption, AssetBundleWrap<PanelController> popup)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var column = parent.Column(spacing: 0f, alignment: UiAlignment.UpperCenter);
        column.Object.Name = $"Offer {shopItemId}";
        column.Flexible(0f);
        column.Size(SIZE + 40f, SIZE + 56f);
        var view = column.Object.AddComponent<SpecialOfferButton>();
        view.shopItemId = shopItemId;
        view.m_btnOpen = column.IconButton(picture, null, SIZE);
        var label = column.Label(TextStyle.Caption, caption);
        label.Wrap = false;
        label.AutoSize = true;
        Kit.Prefer(label.Rect, SIZE + 40f, 50f);
        view.m_popupSpecialOffer = popup;
        return view;
    }
}
