using Puddle.Text;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.Leaderboard;

/// <summary>
/// A participant's name on a board: drawn as written, never read as tags (players type their own), and fitted to
/// its box on one line, shrinking first and then ending in an ellipsis.
/// </summary>
public static class NameLabel
{
    /// <summary>The longest name the boards are laid out for, in characters of any script.</summary>
    public const int MAX_CHARACTERS = 16;

    /// <summary>How far a long name may shrink before it is cut, as a share of the label's size.</summary>
    public const float MIN_SCALE = 0.55f;

    /// <summary>Makes <paramref name="label"/> a name label and gives it back.</summary>
    public static UiLabel Fit(UiLabel label)
    {
        ArgumentNullException.ThrowIfNull(label);
        label.Mode = TextMode.Plain;
        label.Wrap = false;
        label.AutoSize = true;
        label.MinFontSize = label.MaxFontSize * MIN_SCALE;
        label.Overflow = TextOverflow.Ellipsis;
        return label;
    }

    /// <summary>Shows <paramref name="name"/> as written.</summary>
    public static void Show(UiLabel? label, string? name)
    {
        if (label is null)
        {
            return;
        }

        label.Mode = TextMode.Plain;
        label.Text = name ?? "";
    }
}
