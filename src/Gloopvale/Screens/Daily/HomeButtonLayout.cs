using System.Numerics;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.Rendering.Sprites;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.Daily;

/// <summary>The look the daily home buttons share: a picture that takes the taps, a caption pill under it and a red badge.</summary>
internal static class HomeButtonLayout
{
    public static readonly Vector2 Size = new(220f, 250f);

    /// <summary>The button's rect and its tap target; the picture stands in a rect of its own, so it can pulse.</summary>
    public static (UiRect rect, UiButton button, UiRect picture) Frame(UiRect parent, string name, Vector2 position, Sprite icon)
    {
        var rect = Place.At(parent, name, position, Size);
        var hit = rect.SceneObject.AddComponent<UiImage>();
        hit.Color = Palette.White with { A = 0.01f };
        var button = rect.SceneObject.AddComponent<UiButton>();
        button.Transition = TransitionMode.None;
        var picture = Place.At(rect, "Picture", new Vector2(0f, 34f), new Vector2(180f));
        Place.Image(picture, "Glow", Sprites.Get(ScreenSprites.GLOW_SOFT), Vector2.Zero, new Vector2(220f));
        Place.Image(picture, "Icon", icon, Vector2.Zero, new Vector2(160f));
        return (rect, button, picture);
    }

    /// <summary>A pill along the bottom with a line of text, for a time or a word: dark, or green for a call to act.</summary>
    public static UiLabel Caption(UiRect parent, string name, string text, bool green = false)
    {
        var pill = Place.Frame(parent, name, green ? Sprites.Button(ButtonStyle.Play) : Sprites.Get("toast"), new Vector2(0f, -86f), new Vector2(216f, 70f));
        pill.PixelsPerUnitMultiplier = green ? 1.6f : 1f;
        return Place.Label(pill.Rect, "Text", TextStyle.Caption, text, new Vector2(0f, 3f), new Vector2(190f, 54f), 40f);
    }

    /// <summary>The red badge on the top right corner with a short text ("!" or a count).</summary>
    public static (UiImage badge, UiLabel text) Badge(UiRect parent, string text)
    {
        var badge = Place.Image(parent, "Badge", Sprites.Button(ButtonStyle.Red), new Vector2(80f, 100f), new Vector2(76f));
        badge.PreserveAspect = false;
        var label = Place.Label(badge.Rect, "Count", TextStyle.Number, text, new Vector2(0f, 4f), new Vector2(60f, 66f), 48f);
        return (badge, label);
    }
}
