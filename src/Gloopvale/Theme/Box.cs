using System.Numerics;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;
using Puddle.Text;
using Puddle.UI;
using Puddle.UI.Graphics;
using Puddle.UI.Layout;

namespace Gloopvale.Theme;

/// <summary>
/// A rect that kit elements are built into, in the order they appear; its row, column or grid places them. Every
/// method adds one child and gives it back (an element, or a box to build into), so a layout reads as a tree.
/// </summary>
public sealed partial class Box(UiRect rect)
{
    /// <summary>A button's size unless told otherwise, in canvas units.</summary>
    public static readonly Vector2 ButtonSize = new(340f, 150f);

    public UiRect Rect { get; } = rect;

    public SceneObject Object => Rect.SceneObject;

    /// <summary>The row, column or grid arranging this box's children; null for a free box.</summary>
    public LayoutGroup? Layout => Object.GetComponent<LayoutGroup>();

    /// <summary>Asks the layout above for this size (a negative value leaves that axis as it was).</summary>
    public Box Size(float width = -1f, float height = -1f)
    {
        Kit.Prefer(Rect, width, height);
        return this;
    }

    /// <summary>Lets this box take a share of the spare room above it (0 takes none).</summary>
    public Box Flexible(float width = -1f, float height = -1f)
    {
        var element = Kit.Element(Rect);
        if (width >= 0f)
        {
            element.FlexibleWidth = width;
        }

        if (height >= 0f)
        {
            element.FlexibleHeight = height;
        }

        return this;
    }

    /// <summary>Space kept free inside this box's row, column or grid.</summary>
    public Box Padding(float left, float right, float top, float bottom)
    {
        if (Layout is { } layout)
        {
            layout.Padding = new UiPadding(left, right, top, bottom);
        }

        return this;
    }

    public Box Padding(float all) => Padding(all, all, all, all);

    /// <summary>
    /// Text in a kit style, as wide as the box allows and as tall as its lines. <paramref name="plain"/> shows every
    /// character as written: use it for anything a player typed, such as a name.
    /// </summary>
    public UiLabel Label(TextStyle style, string text = "", UiAlignment alignment = UiAlignment.MiddleCenter, bool plain = false)
    {
        var label = UiRect.Create("Label", Rect).SceneObject.AddComponent<UiLabel>();
        Kit.Style(label, style);
        label.Alignment = alignment;
        label.Mode = plain ? TextMode.Plain : TextMode.Rich;
        label.Text = text;
        Kit.Element(label.Rect).FlexibleWidth = 1f;
        return label;
    }

    /// <summary>A picture of the set, <paramref name="size"/> canvas units on its longer side.</summary>
    public UiImage Icon(Sprite sprite, float size = 96f)
    {
        var image = UiRect.Create(sprite.Name, Rect).SceneObject.AddComponent<UiImage>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.CatchesInput = false;
        var aspect = sprite.NominalSize.X / sprite.NominalSize.Y;
        var width = aspect >= 1f ? size : size * aspect;
        var height = aspect >= 1f ? size / aspect : size;
        Kit.Prefer(image.Rect, width, height);
        image.Rect.SizeDelta = new Vector2(width, height);
        return image;
    }

    /// <summary>
    /// A pressable button of a style, with its word and the style's icon (a coin before a price, the video badge on
    /// an advert button) unless <paramref name="icon"/> names another. Size 0 takes <see cref="ButtonSize"/>.
    /// </summary>
    public KitButton Button(ButtonStyle style, string text = "", Action? onTap = null, Sprite? icon = null, float width = 0f, float height = 0f)
    {
        var size = new Vector2(width > 0f ? width : ButtonSize.X, height > 0f ? height : ButtonSize.Y);
        var rect = UiRect.Create(string.IsNullOrEmpty(text) ? $"Btn {style}" : $"Btn {text}", Rect);
        rect.SizeDelta = size;
        Kit.Prefer(rect, size.X, size.Y);
        Kit.Element(rect).FlexibleWidth = 0f;

        // The face squashes towards its base, so it stands on its lower edge.
        var faceRect = UiRect.Create("Face", rect);
        faceRect.Pivot = new Vector2(0.5f, 0f);
        faceRect.Stretch();
        var face = faceRect.SceneObject.AddComponent<UiImage>();
        face.Type = ImageType.Sliced;
        face.Sprite = Sprites.Get(ButtonStyles.Of(style).Face);
        face.PixelsPerUnitMultiplier = Math.Max(1f, 120f / size.Y);

        // The content sits on the raised face, above the darker lip along the bottom.
        var content = UiRect.Create("Content", faceRect).Stretch();
        var lip = size.Y * 0.11f;
        content.OffsetMin = new Vector2(size.Y * 0.22f, lip + 4f);
        content.OffsetMax = new Vector2(-size.Y * 0.22f, -4f);
        var row = content.SceneObject.AddComponent<RowLayout>();
        Kit.Arrange(row, size.Y * 0.07f, UiAlignment.MiddleCenter);
        var inside = new Box(content);

        var iconName = ButtonStyles.Of(style).Icon;
        var iconSprite = icon ?? (iconName is null ? null : Sprites.Get(iconName));
        var iconSize = size.Y * (string.IsNullOrEmpty(text) ? 0.5f : 0.46f);
        var iconImage = iconSprite is null ? null : inside.Icon(iconSprite, iconSize);
        UiLabel? label = null;
        if (!string.IsNullOrEmpty(text))
        {
            label = inside.Label(TextStyle.Button, text);
            label.Wrap = false;
            label.AutoSize = true;
            label.MaxFontSize = Math.Min(label.FontSize, size.Y * 0.4f);
            label.MinFontSize = label.MaxFontSize * 0.6f;
            Kit.Element(label.Rect).FlexibleWidth = 0f;
        }

        var button = rect.SceneObject.AddComponent<KitButton>();
        button.Setup(style, face, iconImage, label);
        if (onTap is not null)
        {
            button.Clicked.AddListener(onTap);
        }

        return button;
    }

    /// <summary>A button that is a picture alone, such as the round close button, <paramref name="size"/> across.</summary>
    public KitButton IconButton(Sprite picture, Action? onTap = null, float size = 112f)
    {
        var rect = UiRect.Create($"Btn {picture.Name}", Rect);
        rect.SizeDelta = new Vector2(size, size);
        Kit.Prefer(rect, size, size);
        Kit.Element(rect).FlexibleWidth = 0f;
        var faceRect = UiRect.Create("Face", rect);
        faceRect.Pivot = new Vector2(0.5f, 0f);
        faceRect.Stretch();
        var face = faceRect.SceneObject.AddComponent<UiImage>();
        face.Sprite = picture;
        face.PreserveAspect = true;

        var button = rect.SceneObject.AddComponent<KitButton>();
        button.Setup(ButtonStyle.Red, face, null, null, pictureFace: true);
        if (onTap is not null)
        {
            button.Clicked.AddListener(onTap);
        }

        return button;
    }

    /// <summary>A progress bar as wide as the box, <paramref name="value"/> full, with text over it when given.</summary>
    public KitBar Bar(float value = 0f, string? label = null, float height = 64f)
    {
        var rect = UiRect.Create("Bar", Rect);
        Kit.Prefer(rect, -1f, height);
        Kit.Element(rect).FlexibleWidth = 1f;
        var back = rect.SceneObject.AddComponent<UiImage>();
        back.Type = ImageType.Sliced;
        back.Sprite = Sprites.BarBack;
        back.CatchesInput = false;

        var fill = UiRect.Create("Fill", rect).SceneObject.AddComponent<UiImage>();
        fill.Sprite = Sprites.BarFill;
        fill.CatchesInput = false;

        UiLabel? text = null;
        if (label is not null)
        {
            text = UiRect.Create("Label", rect).SceneObject.AddComponent<UiLabel>();
            Kit.Style(text, TextStyle.Caption);
            text.Rect.Stretch();
            text.Wrap = false;
            text.AutoSize = true;
            text.MaxFontSize = Math.Min(text.FontSize, height * 0.62f);
            text.MinFontSize = text.MaxFontSize * 0.6f;
            text.Text = label;
        }

        var bar = rect.SceneObject.AddComponent<KitBar>();
        bar.Setup(fill, text, value);
        return bar;
    }

    /// <summary>An icon with a count beside it on a dark pill (the coins or lives at the top of a screen).</summary>
    public KitCounter Counter(Sprite icon, long value = 0, float width = 280f, float height = 84f)
    {
        var rect = UiRect.Create($"Counter {icon.Name}", Rect);
        rect.SizeDelta = new Vector2(width, height);
        Kit.Prefer(rect, width, height);
        Kit.Element(rect).FlexibleWidth = 0f;

        // The pill starts under the icon's middle, so the icon overlaps its left end.
        var iconSize = height * 1.25f;
        var pill = UiRect.Create("Pill", rect).Stretch();
        pill.OffsetMin = new Vector2(iconSize * 0.5f, height * 0.08f);
        pill.OffsetMax = new Vector2(0f, -height * 0.08f);
        var pillImage = pill.SceneObject.AddComponent<UiImage>();
        pillImage.Type = ImageType.Sliced;
        pillImage.Sprite = Sprites.BarBack;
        pillImage.CatchesInput = false;

        var image = UiRect.Create("Icon", rect).SceneObject.AddComponent<UiImage>();
        image.Sprite = icon;
        image.PreserveAspect = true;
        image.CatchesInput = false;
        image.Rect.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f), new Vector2(iconSize * 0.5f, 0f), new Vector2(iconSize, iconSize));

        var label = UiRect.Create("Label", pill).SceneObject.AddComponent<UiLabel>();
        Kit.Style(label, TextStyle.Number);
        label.Rect.Stretch();
        label.Rect.OffsetMin = new Vector2(iconSize * 0.5f, 0f);
        label.Rect.OffsetMax = new Vector2(-height * 0.2f, 0f);
        label.Wrap = false;
        label.AutoSize = true;
        label.MaxFontSize = Math.Min(label.FontSize, height * 0.62f);
        label.MinFontSize = label.MaxFontSize * 0.6f;

        var counter = rect.SceneObject.AddComponent<KitCounter>();
        counter.Setup(image, label);
        counter.Value = value;
        return counter;
    }

    /// <summary>Children side by side, as tall as the tallest.</summary>
    public Box Row(float spacing = 24f, UiAlignment alignment = UiAlignment.MiddleCenter)
    {
        var rect = UiRect.Create("Row", Rect);
        Kit.Arrange(rect.SceneObject.AddComponent<RowLayout>(), spacing, alignment);
        return new Box(rect);
    }

    /// <summary>Children one under the other, each as tall as it asks.</summary>
    public Box Column(float spacing = 24f, UiAlignment alignment = UiAlignment.UpperCenter)
    {
        var rect = UiRect.Create("Column", Rect);
        Kit.Arrange(rect.SceneObject.AddComponent<ColumnLayout>(), spacing, alignment);
        Kit.Element(rect).FlexibleWidth = 1f;
        return new Box(rect);
    }

    /// <summary>Children in cells of one size, <paramref name="columns"/> to a row (0: as many as fit).</summary>
    public Box Grid(Vector2 cell, float spacing = 16f, int columns = 0)
    {
        var rect = UiRect.Create("Grid", Rect);
        var grid = rect.SceneObject.AddComponent<GridLayout>();
        grid.CellSize = cell;
        grid.Spacing = new Vector2(spacing, spacing);
        grid.ChildAlignment = UiAlignment.UpperCenter;
        if (columns > 0)
        {
            grid.Constraint = GridConstraint.FixedColumnCount;
            grid.ConstraintCount = columns;
        }

        return new Box(rect);
    }

    /// <summary>A sunken well inside a card, holding a column; as wide as the box.</summary>
    public Box Well(float spacing = 16f, float padding = 28f) =>
        Framed("Well", Sprites.Well, spacing, new UiPadding(padding, padding, padding + 4f, padding));

    /// <summary>A thick card with a darker lower edge, holding a column; as wide as the box.</summary>
    public Box Panel(float spacing = 24f, float padding = 48f) =>
        Framed("Panel", Sprites.Panel, spacing, new UiPadding(padding, padding, padding, padding + 16f));

    /// <summary>A ribbon banner with a title on it, <paramref name="width"/> canvas units wide.</summary>
    public UiLabel Ribbon(string title, float width = 680f, float height = 140f)
    {
        var rect = UiRect.Create("Ribbon", Rect);
        rect.SizeDelta = new Vector2(width, height);
        Kit.Prefer(rect, width, height);
        Kit.Element(rect).FlexibleWidth = 0f;
        return Kit.RibbonOn(rect, title);
    }

    /// <summary>Empty room of <paramref name="size"/> canvas units along the box's direction.</summary>
    public UiRect Space(float size)
    {
        var rect = UiRect.Create("Space", Rect);
        Kit.Prefer(rect, size, size);
        return rect;
    }

    private Box Framed(string name, Sprite frame, float spacing, UiPadding padding)
    {
        var rect = UiRect.Create(name, Rect);
        var image = rect.SceneObject.AddComponent<UiImage>();
        image.Type = ImageType.Sliced;
        image.Sprite = frame;
        image.CatchesInput = false;
        var column = rect.SceneObject.AddComponent<ColumnLayout>();
        Kit.Arrange(column, spacing, UiAlignment.UpperCenter);
        column.Padding = padding;
        Kit.Element(rect).FlexibleWidth = 1f;
        return new Box(rect);
    }
}
