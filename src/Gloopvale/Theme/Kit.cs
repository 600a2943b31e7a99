using System.Numerics;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Puddle.UI.Layout;
using Vessik.UI;

namespace Gloopvale.Theme;

/// <summary>
/// The one kit every screen is built from: popups, screens and boxes to build into, and the text styling they
/// share. See <see cref="Box"/> for the elements (labels, icons, buttons, bars, counters, rows, wells).
/// </summary>
public static class Kit
{
    /// <summary>The sorting order of a popup made on a canvas of its own: above every screen.</summary>
    public const int POPUP_SORTING_ORDER = 100;

    /// <summary>The card's width in a popup, in canvas units (the canvas is 1080 wide).</summary>
    public const float POPUP_WIDTH = 920f;

    /// <summary>Builds into an existing rect.</summary>
    public static Box Box(UiRect rect) => new(rect);

    /// <summary>A full-window screen on a canvas of its own, to build into.</summary>
    public static Box Screen(string name, int sortingOrder = 0)
    {
        var canvas = UiCanvas.CreateRoot(name, sortingOrder: sortingOrder);
        return new Box(canvas.Rect);
    }

    /// <summary>
    /// A screen on a canvas of its own, sorted over the others, whose popups open as panels: one at a time from
    /// its queue, under its dimmer, closed by their close button, the dimmer or the back action.
    /// </summary>
    public static KitRoot Root(string name, int sortingOrder = POPUP_SORTING_ORDER)
    {
        var canvas = UiCanvas.CreateRoot(name, sortingOrder: sortingOrder);
        return canvas.SceneObject.AddComponent<KitRoot>();
    }

    /// <summary>A popup with its behaviour <typeparamref name="T"/>: see <see cref="Popup(string, Action{Box}, Transform?)"/>.</summary>
    public static T Popup<T>(string title, Action<T, Box> build, Transform? parent = null)
        where T : Component, new()
    {
        T? behaviour = null;
        var popup = BuildPopup(typeof(T).Name, title, parent, root => behaviour = root.AddComponent<T>(), body => build(behaviour!, body));
        Open(popup, parent);
        return behaviour!;
    }

    /// <summary>
    /// A popup over everything: a dimmer, a card of <see cref="POPUP_WIDTH"/> as tall as what
    /// <paramref name="build"/> puts in its body column, the title on a ribbon across its top and a close button
    /// in its corner. Without a parent it gets a canvas and a dimmer of its own and appears at once; under a panel
    /// stack (a <see cref="Root"/>, another popup) it opens on top of that stack; inside a template it waits to
    /// be copied and pushed.
    /// </summary>
    public static KitPopup Popup(string title, Action<Box> build, Transform? parent = null)
    {
        var popup = BuildPopup("Popup", title, parent, null, build);
        Open(popup, parent);
        return popup;
    }

    /// <summary>Sets a label in a kit style: the display face, white, with the style's size, outline and line spacing.</summary>
    public static void Style(UiLabel label, TextStyle style)
    {
        var look = TextStyles.Of(style);
        var assets = ThemeAssets.Current;
        label.Font = assets.Display;
        label.FontMaterial = assets.Material(style, Palette.Ink);
        label.FontSize = look.Size;
        label.MaxFontSize = look.Size;
        label.MinFontSize = look.Size * 0.6f;
        label.Bold = look.Bold;
        label.Color = Palette.White;
        label.LineSpacing = TextStyles.LINE_SPACING;
        label.CatchesInput = false;
    }

    /// <summary>
    /// A card centred on <paramref name="parent"/>, <paramref name="width"/> wide and as tall as what is built into
    /// the column it gives, with <paramref name="title"/> on a ribbon across its top.
    /// </summary>
    public static Box Card(UiRect parent, string title, out UiLabel titleLabel, float width = POPUP_WIDTH)
    {
        var window = UiRect.Create("Window", parent);
        window.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, -20f), new Vector2(width, 600f));
        var card = window.SceneObject.AddComponent<UiImage>();
        card.Type = ImageType.Sliced;
        card.Sprite = Sprites.Panel;
        var column = window.SceneObject.AddComponent<ColumnLayout>();
        Arrange(column, 28f, UiAlignment.UpperCenter);
        column.Padding = new UiPadding(56f, 56f, 108f, 84f);
        window.SceneObject.AddComponent<ContentFitter>().VerticalFit = FitMode.PreferredSize;

        var ribbon = UiRect.Create("Ribbon", window);
        Element(ribbon).IgnoreLayout = true;
        ribbon.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f), new Vector2(0f, 14f), new Vector2(Math.Min(720f, width - 200f), 150f));
        titleLabel = RibbonOn(ribbon, title);
        return new Box(window);
    }

    /// <summary>The rect's layout element, added when it has none.</summary>
    internal static LayoutElement Element(UiRect rect) =>
        rect.SceneObject.GetComponent<LayoutElement>() ?? rect.SceneObject.AddComponent<LayoutElement>();

    internal static void Prefer(UiRect rect, float width, float height)
    {
        var element = Element(rect);
        if (width >= 0f)
        {
            element.PreferredWidth = width;
        }

        if (height >= 0f)
        {
            element.PreferredHeight = height;
        }
    }

    /// <summary>The kit's rows and columns size their children as the children ask and never stretch them.</summary>
    internal static void Arrange(LinearLayout layout, float spacing, UiAlignment alignment)
    {
        layout.Spacing = spacing;
        layout.ChildAlignment = alignment;
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
    }

    /// <summary>Puts the ribbon picture on a rect and the title on its band.</summary>
    internal static UiLabel RibbonOn(UiRect rect, string title)
    {
        var image = rect.SceneObject.AddComponent<UiImage>();
        image.Type = ImageType.Sliced;
        image.Sprite = Sprites.Ribbon;
        image.CatchesInput = false;

        // The band is the ribbon's upper part; its folded ends hang below it at the sides.
        var height = rect.SizeDelta.Y;
        var label = UiRect.Create("Title", rect).SceneObject.AddComponent<UiLabel>();
        Style(label, TextStyle.Title);
        label.Rect.Stretch();
        label.Rect.OffsetMin = new Vector2(84f, height * 0.3f);
        label.Rect.OffsetMax = new Vector2(-84f, -height * 0.04f);
        label.Wrap = false;
        label.AutoSize = true;
        label.MaxFontSize = Math.Min(TextStyles.Of(TextStyle.Title).Size, height * 0.5f);
        label.FontMaterial = ThemeAssets.Current.Material(TextStyle.Title, Palette.RedOutline);
        label.Text = title;
        return label;
    }

    private static void Open(KitPopup popup, Transform? parent)
    {
        if (parent?.SceneObject.IsTemplate == true)
        {
            return;
        }

        if (parent?.SceneObject.GetComponent<PanelStack>() is { } stack)
        {
            KitPopup? opened = popup;
            stack.PushPanelToTop(ref opened);
            return;
        }

        popup.Show();
    }

    private static KitPopup BuildPopup(string name, string title, Transform? parent, Action<SceneObject>? addBehaviour, Action<Box> build)
    {
        var root = parent is null
            ? UiCanvas.CreateRoot(name, sortingOrder: POPUP_SORTING_ORDER).Rect
            : UiRect.Create(name, parent).Stretch();
        var popup = root.SceneObject.AddComponent<KitPopup>();

        // A popup on a canvas of its own is hit-tested by it; one under a stack is hit-tested by the stack's.
        popup.nested = false;
        addBehaviour?.Invoke(root.SceneObject);

        var dimmerRect = UiRect.Create("Dimmer", root).Stretch();
        var dimmer = dimmerRect.SceneObject.AddComponent<UiImage>();
        dimmer.Color = Palette.Dimmer;
        var dimmerButton = dimmerRect.SceneObject.AddComponent<UiButton>();
        dimmerButton.Transition = TransitionMode.None;
        dimmerButton.Clicked.AddListener(popup.DimmerTapped);

        // The window grows and fades as one: its group carries the alpha, its pivot the centre of the grow.
        var body = Card(root, title, out var titleLabel);
        var window = body.Rect;
        var group = window.SceneObject.AddComponent<UiGroup>();

        // The close button sits on the card's top right corner, half over its rim.
        var close = body.IconButton(Sprites.Close, popup.Close, size: 120f);
        close.SceneObject.Name = "Btn Close";
        var closeRect = (UiRect)close.Transform;
        Element(closeRect).IgnoreLayout = true;
        closeRect.Place(Vector2.One, Vector2.One, new Vector2(0.5f), new Vector2(-30f, -30f), new Vector2(120f, 120f));

        popup.Setup(dimmer, window, group, titleLabel, close, window);
        build(body);

        // The ribbon and the close button draw over whatever the body put on the card.
        titleLabel.Transform.Parent!.SetAsLastSibling();
        close.Transform.SetAsLastSibling();
        return popup;
    }
}
