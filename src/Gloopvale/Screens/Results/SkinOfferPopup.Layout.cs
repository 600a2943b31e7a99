/*
 * Builds the skin offer on its own root canvas, so it can sort above the results screen, and
 * returns it hidden. The avatar and price start empty because LoadAsync fills both from the
 * offered skin before it activates the root. The claim and close buttons go to Get and Close.
 */
using System.Numerics;
using Cindrals.Runtime.UI;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.Tweening;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.Results;

public partial class SkinOfferPopup
{
    /// <summary>Sorted over the results screen.</summary>
    public const int SORTING_ORDER = 70;

    /// <summary>The offer on a canvas of its own: the skin's picture on rays, its price, the claim and the close.</summary>
    internal static SkinOfferPopup Build(ResultsContext context)
    {
        var canvas = UiCanvas.CreateRoot("SkinOffer", sortingOrder: SORTING_ORDER);
        var root = Place.Fill(canvas.Rect, "Popup");
        Place.Veil(root);
        var popup = root.SceneObject.AddComponent<SkinOfferPopup>();
        popup.m_playerModel = context.playerModel;

        var card = Kit.Card(root, "New Skin!", out _, 820f);
        var stage = UiRect.Create("Stage", card.Rect);
        Kit.Prefer(stage, 700f, 460f);
        var rays = Place.Image(stage, "Rays", Sprites.Get(ScreenSprites.BURST_RAYS), Vector2.Zero, new Vector2(620f));
        rays.Color = Palette.GoldLight;
        // A full turn ends at the angle it began, so with linear easing the endless loop shows no
        // jump; unscaled time keeps it turning while the game clock is stopped.
        rays.Transform.LocalRotateTo(new Vector3(0f, 0f, 360f), 12f).SetEase(Puddle.Maths.Ease.Linear).SetLoops(-1).SetUnscaled();
        Place.Image(stage, "Glow", Sprites.Get(ScreenSprites.GLOW_SOFT), Vector2.Zero, new Vector2(460f));
        popup.skinAvatar = Place.Image(stage, "Avatar", null, Vector2.Zero, new Vector2(400f));

        card.Label(TextStyle.Body, "Unlock it now, for free!");
        var price = card.Row(spacing: 12f);
        popup.skinOriginalPrice = price.Label(TextStyle.Number, "");
        popup.skinOriginalPrice.Wrap = false;
        card.Button(ButtonStyle.Ad, "Get it", popup.Get, width: 420f, height: 140f);

        Place.CornerClose(card, popup.Close);

        // Close looks for a UIEffect on the popup's own object before falling back to plain
        // deactivation, so the zoom belongs on the root beside the popup.
        var zoom = root.SceneObject.AddComponent<UIZoom>();
        zoom.startScale = new Vector3(0.85f, 0.85f, 1f);
        zoom.useFade = true;
        zoom.duration = 0.3f;
        zoom.closeDuration = 0.2f;
        zoom.deltaTimeIndependent = true;
        root.SceneObject.SetActive(false);
        return popup;
    }
}
