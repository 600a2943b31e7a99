using System.Numerics;
using Gloopvale.Theme;
using Puddle.UI;
using Vessik.UI;

namespace Gloopvale.Screens.Shop;

/// <summary>Pieces the shop's tiles and offers share: a reward view (a picture with its amount under it).</summary>
internal static class ShopLayout
{
    /// <summary>
    /// A reward view <paramref name="size"/> big under <paramref name="parent"/>: the picture at the top (resized to
    /// each new sprite within <paramref name="iconBox"/>) and the amount under it.
    /// </summary>
    public static ImageWithTextTMP RewardView(UiRect parent, Vector2 size, float iconBox, TextStyle style = TextStyle.Number)
    {
        var rect = UiRect.Create("Reward", parent);
        rect.SizeDelta = size;
        Kit.Prefer(rect, size.X, size.Y);
        Kit.Element(rect).FlexibleWidth = 0f;
        var box = Kit.Box(rect);
        var icon = box.Icon(Sprites.Gift, iconBox);
        icon.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f), new Vector2(0f, -iconBox * 0.5f), new Vector2(iconBox));
        var label = box.Label(style, "");
        label.Wrap = false;
        label.AutoSize = true;
        label.Rect.Place(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, size.Y - iconBox));
        var view = rect.SceneObject.AddComponent<ImageWithTextTMP>();
        view.AutoResize = true;
        view.FixedSize = new Vector2(iconBox);
        return view;
    }
}
