using System.Numerics;
using Gloopvale.Config;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Puddle.UI.Layout;
using Vessik.UI;

namespace Gloopvale.Screens.Shop;

/// <summary>
/// Pieces the shop's pages, tiles and popups share: a scrolling list, a tile's card and name, and a
/// reward view (a picture with its amount under it).
/// </summary>
internal static class ShopLayout
{
    // Canvas units a wheel notch moves a list: the shop runs several screens long, so a notch moves about a tile's third.
    private const float WHEEL_STEP = 140f;

    /// <summary>
    /// A clipped list scrolling up and down in <paramref name="area"/> (placed by the caller), its column of tiles
    /// <paramref name="width"/> wide with <paramref name="spacing"/> between them, as tall as they are.
    /// </summary>
    public static (UiScrollView Scroll, UiRect Content) ScrollList(UiRect area, float width, float spacing, float top, float bottom)
    {
        area.SceneObject.AddComponent<UiRectClip>();
        area.SceneObject.AddComponent<UiImage>().Color = Palette.White with { A = 0.01f };
        var scroll = area.SceneObject.AddComponent<UiScrollView>();
        scroll.Horizontal = false;
        scroll.Vertical = true;
        scroll.ScrollSensitivity = WHEEL_STEP;
        var content = UiRect.Create("Content", area).Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(width, 0f));
        var column = content.SceneObject.AddComponent<ColumnLayout>();
        Kit.Arrange(column, spacing, UiAlignment.UpperCenter);
        column.ChildForceExpandWidth = true;
        column.Padding = new UiPadding(0f, 0f, top, bottom);
        content.SceneObject.AddComponent<ContentFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        scroll.Viewport = area;
        return (scroll, content);
    }

    /// <summary>
    /// A tile's card named <paramref name="name"/>, <paramref name="width"/> by <paramref name="height"/> (a width of
    /// -1 fills the row), with its behaviour for <paramref name="item"/> (none: the tile sells no shop item).
    /// </summary>
    public static (Box Tile, T View) Tile<T>(Box parent, string name, ShopItemConfig? item, float width, float height, float spacing, float padding)
        where T : ShopItemUI, new()
    {
        ArgumentNullException.ThrowIfNull(parent);
        var tile = parent.Panel(spacing: spacing, padding: padding);
        tile.Object.Name = name;
        tile.Size(width, height);
        if (width > 0f)
        {
            Kit.Element(tile.Rect).FlexibleWidth = 0f;
        }

        var view = tile.Object.AddComponent<T>();
        if (item is not null)
        {
            view.id = item.id;
        }

        return (tile, view);
    }

    /// <summary>A full-width tile's card <paramref name="height"/> tall with its behaviour for <paramref name="item"/> and the item's name on top.</summary>
    public static (Box Tile, T View, UiLabel Name) NamedTile<T>(Box parent, ShopItemConfig item, float height, string kind)
        where T : ShopItemUI, new()
    {
        var (tile, view) = Tile<T>(parent, $"{kind} {item.name}", item, -1f, height, 10f, 30f);
        var name = tile.Label(TextStyle.Heading, item.name);
        name.Wrap = false;
        name.AutoSize = true;
        Kit.Prefer(name.Rect, -1f, 76f);
        return (tile, view, name);
    }

    /// <summary>A popup's card as a template named <paramref name="name"/>, for a loadable reference.</summary>
    public static UiRect TemplateRect(string name) => (UiRect)SceneObject.CreateTemplate<UiRect>(name).Transform;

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
