using Gloopvale.Theme;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.Shop;

public partial class PopupSkinPackOffer
{
    public const float PREVIEW_SIZE = 520f;

    /// <summary>The skin-pack offer as a template, for its loadable reference.</summary>
    public static PopupSkinPackOffer BuildSkinPackTemplate(string name, int shopItemId, string oldPricePackId = "")
    {
        return BuildSkinPack(ShopLayout.TemplateRect(name), shopItemId, oldPricePackId);
    }

    /// <summary>The skin-pack offer on <paramref name="rect"/>: the live preview of the slime in a well over the offer's coins and contents.</summary>
    public static PopupSkinPackOffer BuildSkinPack(UiRect rect, int shopItemId, string oldPricePackId = "") =>
        Build<PopupSkinPackOffer>(rect, shopItemId, oldPricePackId, (popup, body) =>
        {
            var well = body.Well(spacing: 0f, padding: 14f);
            well.Size(PREVIEW_SIZE + 28f, PREVIEW_SIZE + 32f);
            well.Flexible(0f);
            var preview = UiRect.Create("Preview", well.Rect);
            Kit.Prefer(preview, PREVIEW_SIZE, PREVIEW_SIZE);
            popup.m_rawImage = preview.SceneObject.AddComponent<UiRawImage>();
            popup.m_rawImage.CatchesInput = false;
        });
}
