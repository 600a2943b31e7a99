namespace Puddle.UI;

/// <summary>How a reference resolution is fitted to a screen of another shape.</summary>
public enum ScreenMatch
{
    /// <summary>Blends between matching the width (0) and the height (1) by <see cref="UiScaler.MatchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,

    /// <summary>The canvas grows so that the whole reference area fits on screen.</summary>
    Expand,

    /// <summary>The canvas shrinks so that the screen is covered by the reference area.</summary>
    Shrink,
}
