using System.Numerics;
using Gloopvale.Theme;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.Settings;

/// <summary>A text field in the kit's look: a sunken well with the typed text in ink and a faded hint while it is empty.</summary>
internal static class InputBox
{
    /// <summary>
    /// A field <paramref name="width"/> by <paramref name="height"/> in <paramref name="parent"/>'s layout, holding at
    /// most <paramref name="limit"/> characters (0: no limit); <paramref name="wrap"/> lets a long text run onto more lines.
    /// </summary>
    public static UiTextField Build(Box parent, string hint, int limit, float width, float height, bool wrap = false)
    {
        var rect = UiRect.Create("Input", parent.Rect);
        rect.SizeDelta = new Vector2(width, height);
        Kit.Prefer(rect, width, height);
        Kit.Element(rect).FlexibleWidth = 0f;
        var well = rect.SceneObject.AddComponent<UiImage>();
        well.Type = ImageType.Sliced;
        well.Sprite = Sprites.Well;

        var alignment = wrap ? UiAlignment.UpperLeft : UiAlignment.MiddleLeft;
        var text = Inset(rect, "Text", alignment, wrap);
        text.Color = Palette.Ink;
        text.FontMaterial = null;
        var placeholder = Inset(rect, "Hint", alignment, wrap);
        placeholder.Color = Palette.SoftInk with { A = 0.55f };
        placeholder.FontMaterial = null;
        placeholder.Text = hint;

        var field = rect.SceneObject.AddComponent<UiTextField>();
        field.Label = text;
        field.Placeholder = placeholder;
        field.CharacterLimit = limit;
        field.CaretColor = Palette.Ink;
        return field;
    }

    private static UiLabel Inset(UiRect parent, string name, UiAlignment alignment, bool wrap)
    {
        var label = UiRect.Create(name, parent).SceneObject.AddComponent<UiLabel>();
        Kit.Style(label, TextStyle.Body);
        label.Rect.Stretch();
        label.Rect.OffsetMin = new Vector2(36f, 18f);
        label.Rect.OffsetMax = new Vector2(-36f, -18f);
        label.Alignment = alignment;
        label.Wrap = wrap;
        label.AutoSize = !wrap;
        label.Mode = Puddle.Text.TextMode.Plain;
        return label;
    }
}
