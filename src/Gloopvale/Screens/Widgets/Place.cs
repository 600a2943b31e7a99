using System.Numerics;
using Cindrals.Runtime.UI;
using Gloopvale.Theme;
using Puddle.Maths;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.Widgets;

/// <summary>
/// Free placement for layouts that are drawn rather than stacked (a wheel, a chest, stars on a card): rects, pictures
/// and kit text at a position from the parent's centre, in canvas units.
/// </summary>
public static class Place
{
    /// <summary>A rect centred at <paramref name="position"/> from the parent's centre.</summary>
    public static UiRect At(UiRect parent, string name, Vector2 position, Vector2 size) =>
        UiRect.Create(name, parent).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), position, size);

    /// <summary>A rect over the whole parent.</summary>
    public static UiRect Fill(UiRect parent, string name) => UiRect.Create(name, parent).Stretch();

    /// <summary>A picture that takes no taps; the sprite keeps its shape inside the size.</summary>
    public static UiImage Image(UiRect parent, string name, Sprite? sprite, Vector2 position, Vector2 size)
    {
        var image = At(parent, name, position, size).SceneObject.AddComponent<UiImage>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.CatchesInput = false;
        return image;
    }

    /// <summary>A sliced frame of the kit (a card, a well) that takes no taps.</summary>
    public static UiImage Frame(UiRect parent, string name, Sprite sprite, Vector2 position, Vector2 size)
    {
        var image = At(parent, name, position, size).SceneObject.AddComponent<UiImage>();
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        image.CatchesInput = false;
        return image;
    }

    /// <summary>One line of kit text that shrinks to fit its box rather than wrapping.</summary>
    public static UiLabel Label(UiRect parent, string name, TextStyle style, string text, Vector2 position, Vector2 size, float? fontSize = null)
    {
        var label = At(parent, name, position, size).SceneObject.AddComponent<UiLabel>();
        Kit.Style(label, style);
        if (fontSize is { } sized)
        {
            label.FontSize = sized;
            label.MaxFontSize = sized;
            label.MinFontSize = sized * 0.6f;
        }

        label.Alignment = UiAlignment.MiddleCenter;
        label.Wrap = false;
        label.AutoSize = true;
        label.Text = text;
        return label;
    }

    /// <summary>Kit text that wraps within its box.</summary>
    public static UiLabel Paragraph(UiRect parent, string name, TextStyle style, string text, Vector2 position, Vector2 size)
    {
        var label = Label(parent, name, style, text, position, size);
        label.Wrap = true;
        return label;
    }

    /// <summary>Makes the element pop in with a small overshoot each time it is shown (and shrink away when closed).</summary>
    public static UIZoom PopIn(SceneObject element, float seconds = 0.3f)
    {
        ArgumentNullException.ThrowIfNull(element);
        var zoom = element.AddComponent<UIZoom>();
        zoom.duration = seconds;
        zoom.closeDuration = seconds * 0.7f;
        zoom.useCustomCurve = true;
        zoom.curve = Curve.Polyline((0f, 0f), (0.6f, 1.12f), (0.8f, 0.97f), (1f, 1f));
        zoom.deltaTimeIndependent = true;
        return zoom;
    }

    /// <summary>The round close button on a card's top right corner, half over its rim.</summary>
    public static KitButton CornerClose(Box card, Action? onTap = null)
    {
        ArgumentNullException.ThrowIfNull(card);
        var close = card.IconButton(Sprites.Close, onTap, 120f);
        var rect = (UiRect)close.Transform;
        Kit.Element(rect).IgnoreLayout = true;
        rect.Place(Vector2.One, Vector2.One, new Vector2(0.5f), new Vector2(-30f, -30f), new Vector2(120f));
        return close;
    }

    /// <summary>A full-window veil that takes the taps behind it.</summary>
    public static UiImage Veil(UiRect parent, string name = "Veil")
    {
        var image = Fill(parent, name).SceneObject.AddComponent<UiImage>();
        image.Color = Palette.Dimmer;
        return image;
    }
}
