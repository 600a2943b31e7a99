using Puddle.Logging;
using Puddle.Text;

namespace Puddle.UI.Graphics;

/// <summary>Where labels find the text layouter (fonts, glyph atlas, inline sprites); the application registers it at start.</summary>
public static class UiText
{
    private static bool s_warned;

    public static TextLayouter? Layouter { get; set; }

    /// <summary>The layouter, or null after a one-time warning that labels draw nothing without one.</summary>
    internal static TextLayouter? Require()
    {
        if (Layouter is null && !s_warned)
        {
            s_warned = true;
            Log.Warning("no text layouter is registered (UiText.Layouter): labels lay out and draw nothing");
        }

        return Layouter;
    }
}
