using Puddle.Maths;

namespace Puddle.UI.Graphics;

/// <summary>
/// A shine band for the renderer: its centre runs from -<see cref="Width"/> to 1 + width across the graphic at
/// <see cref="Progress"/> 0 to 1, tilted by <see cref="AngleDegrees"/>, added in <see cref="Color"/> where the
/// graphic is opaque.
/// </summary>
public readonly record struct UiShineState(float Progress, float Width, float AngleDegrees, Color Color);
