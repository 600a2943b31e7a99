using System.Numerics;
using Gloopvale.Theme;
using Puddle.Scenes;
using Puddle.Text;
using Puddle.UI;
using Puddle.UI.Graphics;
using TextStyle = Gloopvale.Theme.TextStyle;

namespace Gloopvale.Screens.Race;

/// <summary>What the race screens' layouts share: their roots, name texts and countdown pills.</summary>
public static class RaceLayout
{
    /// <summary>The longest name a participant may have, in characters.</summary>
    public const int NAME_LENGTH = 16;

    /// <summary>
    /// A stretched root rect for a view, hidden until shown: under <paramref name="parent"/>, or as a template of
    /// its own (outside every scene) when none is given.
    /// </summary>
    public static UiRect Root(string name, UiRect? parent)
    {
        var rect = parent is null
            ? (UiRect)SceneObject.CreateTemplate<UiRect>(name).Transform
            : UiRect.Create(name, parent);
        rect.Stretch();
        rect.SceneObject.SetActive(false);
        return rect;
    }

    /// <summary>
    /// Makes a label fit for a participant's name: drawn as plain text (a name is never read as tags), on one line,
    /// shrinking to <see cref="SHRINK"/> of its size and then cut with an ellipsis; any script, right to left too.
    /// </summary>
    public static UiLabel Name(UiLabel label)
    {
        ArgumentNullException.ThrowIfNull(label);
        label.Mode = TextMode.Plain;
        label.Wrap = false;
        label.AutoSize = true;
        label.MaxFontSize = label.FontSize;
        label.MinFontSize = label.FontSize * SHRINK;
        label.Overflow = TextOverflow.Ellipsis;
        return label;
    }

    /// <summary>How far a name shrinks before it is cut.</summary>
    public const float SHRINK = 0.6f;

    /// <summary>
    /// A dark pill with a clock and a one-line text, centred at <paramref name="position"/>; the text's parent is the
    /// pill, so hiding the text's parent hides the whole countdown.
    /// </summary>
    public static UiLabel Countdown(UiRect parent, Vector2 position, Vector2 size, TextStyle style = TextStyle.Caption)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var box = Widgets.Place.Frame(parent, "Countdown", Sprites.BarBack, position, size);
        var icon = Widgets.Place.Image(box.Rect, "Clock", Sprites.Clock, new Vector2((-size.X / 2f) + (size.Y * 0.5f), 2f), new Vector2(size.Y * 1.05f, size.Y * 1.05f));
        icon.Rect.SetAsLastSibling();
        var text = Widgets.Place.Label(box.Rect, "Time", style, "", new Vector2(size.Y * 0.45f, 0f), new Vector2(size.X - (size.Y * 1.3f), size.Y * 0.86f));
        return text;
    }
}
