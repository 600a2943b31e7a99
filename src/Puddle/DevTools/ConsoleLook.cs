using System.Numerics;
using Puddle.Assets;
using Puddle.Logging;
using Puddle.Maths;
using Puddle.Rendering.Sprites;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Puddle.UI.Layout;

namespace Puddle.DevTools;

/// <summary>
/// The console's own plain look (it knows no game theme): dark, translucent panels, light text in three level
/// colours, and the pictures in the content's "sprites/console" folder. Also the few builders its views share.
/// </summary>
internal static class ConsoleLook
{
    public const float TextSize = 30f;
    public const float SmallTextSize = 26f;

    public static readonly Color Backdrop = new(0.02f, 0.03f, 0.05f, 0.45f);
    public static readonly Color Window = Color.FromHex("#11151B") with { A = 0.93f };
    public static readonly Color Well = Color.FromHex("#07090C") with { A = 0.7f };
    public static readonly Color TabOff = Color.FromHex("#252C36");
    public static readonly Color TabOn = Color.FromHex("#3B475A");
    public static readonly Color Button = Color.FromHex("#2C3440");
    public static readonly Color ButtonLit = Color.FromHex("#44536A");
    public static readonly Color Field = Color.FromHex("#222A35");
    public static readonly Color Text = Color.FromHex("#E8EDF3");
    public static readonly Color Muted = Color.FromHex("#8D97A5");
    public static readonly Color Heading = Color.FromHex("#86B7FF");
    public static readonly Color Info = Color.FromHex("#C9D1DC");
    public static readonly Color Warning = Color.FromHex("#F2C14E");
    public static readonly Color Error = Color.FromHex("#FF7C7C");
    public static readonly Color Pill = Color.FromHex("#11151B") with { A = 0.78f };

    /// <summary>The colour of a line's text by the level it shows at.</summary>
    public static Color OfLevel(LogLevel level) => ConsoleLog.Shown(level) switch
    {
        1 => Warning,
        2 => Error,
        _ => Info,
    };

    /// <summary>The icon of a shown level (0 info, 1 warning, 2 error).</summary>
    public static string LevelIcon(int shown) => shown switch
    {
        1 => "level_warning",
        2 => "level_error",
        _ => "level_info",
    };

    /// <summary>A picture of the console folder, or none when there is no asset library or no such picture.</summary>
    public static Sprite? Sprite(string name)
    {
        if (Engine.Current.GetModule<AssetLibrary>() is not { } library)
        {
            return null;
        }

        var handle = library.LoadPathAsync<Sprite>($"sprites/console/{name}.svg");
        return handle.WaitForCompletion();
    }

    public static UiRect Rect(string name, UiRect parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size) =>
        UiRect.Create(name, parent).Place(anchorMin, anchorMax, pivot, position, size);

    /// <summary>A rect in the parent's upper left corner, <paramref name="x"/> right and <paramref name="y"/> down from it.</summary>
    public static UiRect TopLeft(string name, UiRect parent, float x, float y, float width, float height) =>
        Rect(name, parent, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(x, -y), new Vector2(width, height));

    public static UiImage Image(UiRect rect, string? sprite, Color color, bool sliced = true)
    {
        var image = rect.SceneObject.AddComponent<UiImage>();
        image.Sprite = sprite is null ? null : Sprite(sprite);
        image.Type = sliced && image.Sprite is { Border.IsZero: false } ? ImageType.Sliced : ImageType.Simple;
        image.PreserveAspect = !sliced;
        image.Color = color;
        return image;
    }

    public static UiLabel Label(UiRect rect, string text, float size, Color color, UiAlignment alignment = UiAlignment.MiddleLeft)
    {
        var label = rect.SceneObject.AddComponent<UiLabel>();
        label.Mode = Puddle.Text.TextMode.Plain;
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.Wrap = true;
        label.CatchesInput = false;
        return label;
    }

    /// <summary>Stacks the rect's children top down at their preferred heights, full width, and fits its height to them.</summary>
    public static void Column(UiRect rect, UiPadding padding, float spacing)
    {
        var column = rect.SceneObject.AddComponent<ColumnLayout>();
        column.Padding = padding;
        column.Spacing = spacing;
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        rect.SceneObject.AddComponent<ContentFitter>().VerticalFit = FitMode.PreferredSize;
    }

    /// <summary>A plain button: a rounded plate with a label that wraps to the plate.</summary>
    public static (UiButton Button, UiLabel Label) TextButton(UiRect rect, string text, Action onTap, float size = TextSize)
    {
        var plate = Image(rect, "button", Button);
        var button = rect.SceneObject.AddComponent<UiButton>();
        button.TargetGraphic = plate;
        button.Clicked.AddListener(onTap);
        var inner = Rect("Label", rect, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-24f, -8f));
        return (button, Label(inner, text, size, Text, UiAlignment.MiddleCenter));
    }

    /// <summary>A button that is only a picture.</summary>
    public static UiButton IconButton(UiRect rect, string sprite, Action onTap)
    {
        var image = Image(rect, sprite, Puddle.Maths.Color.White, sliced: false);
        var button = rect.SceneObject.AddComponent<UiButton>();
        button.TargetGraphic = image;
        button.Clicked.AddListener(onTap);
        return button;
    }
}
