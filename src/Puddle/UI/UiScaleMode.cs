namespace Puddle.UI;

/// <summary>How a <see cref="UiScaler"/> picks a canvas's scale factor.</summary>
public enum UiScaleMode
{
    /// <summary>A fixed factor (<see cref="UiScaler.ScaleFactor"/>).</summary>
    ConstantPixelSize,

    /// <summary>Fits the reference resolution to the screen by the <see cref="ScreenMatch"/> rule.</summary>
    ScaleWithScreenSize,
}
