using System.Numerics;
using Gloopvale.Theme;
using Puddle.Rendering.Sprites;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Gloopvale.UI;

public sealed partial class TweenItem
{
    /// <summary>
    /// A burst's template under <paramref name="parent"/>, switched off: one icon view of <paramref name="icon"/>,
    /// <paramref name="iconSize"/> across (the pool copies it as a burst needs more), and the value text above it.
    /// </summary>
    public static TweenItem Create(UiRect parent, string name, Sprite icon, float iconSize)
    {
        var rect = UiRect.Create(name, parent);
        rect.SizeDelta = new Vector2(iconSize);
        var item = rect.SceneObject.AddComponent<TweenItem>();

        var image = UiRect.Create("Icon", rect).SceneObject.AddComponent<UiImage>();
        image.Sprite = icon;
        image.PreserveAspect = true;
        image.CatchesInput = false;
        image.Rect.SizeDelta = new Vector2(iconSize);
        var view = image.SceneObject.AddComponent<TweenItemView>();
        view.imgIcon = image;
        item.m_fxItems.Add(view);

        var value = UiRect.Create("Value", rect).SceneObject.AddComponent<UiLabel>();
        Kit.Style(value, TextStyle.Number);
        value.Wrap = false;
        value.Rect.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, iconSize * 0.9f), new Vector2(iconSize * 4f, iconSize));
        item.m_txtValue = value;

        rect.SceneObject.SetActive(false);
        return item;
    }
}
