using System.Numerics;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.UI;
using Puddle.UI.Graphics;
using Vessik.UI;

namespace Gloopvale.Screens.Rewards;

/// <summary>
/// The kit's look on the framework's progress bar: a sunk track with a round-ended fill that grows by width, and an
/// optional "value/max" text over it.
/// </summary>
public static class MeterBar
{
    /// <summary>Canvas units between the track's edge and the fill.</summary>
    public const float INSET = 7f;

    /// <summary>A bar centred at <paramref name="position"/> of <paramref name="parent"/>, <paramref name="size"/> in all.</summary>
    public static ProgressBar Build(UiRect parent, Vector2 position, Vector2 size, bool withText, string name = "Bar", string fill = "bar_fill_round")
    {
        ArgumentNullException.ThrowIfNull(parent);
        var back = Place.Frame(parent, name, Sprites.BarBack, position, size);
        var inner = new Vector2(size.X - (INSET * 2f), size.Y - (INSET * 2f));
        var image = Place.Frame(back.Rect, "Fill", Sprites.Get(fill), Vector2.Zero, inner);
        image.Rect.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(INSET, 0f), inner);
        var bar = back.SceneObject.AddComponent<ProgressBar>();
        bar.imgBackground = back;
        bar.imgProgressValue = image;
        bar.fillByBarWidth = true;
        bar.mWidthOffset = INSET * 2f;

        // A fill narrower than its height would lose its round ends.
        bar.minFillRatio = inner.Y / inner.X;
        if (withText)
        {
            bar.txtValue = Place.Label(back.Rect, "Value", TextStyle.Number, "", Vector2.Zero, new Vector2(size.X - 24f, size.Y), size.Y * 0.62f);
        }

        return bar;
    }
}
