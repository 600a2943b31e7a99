using System.Numerics;
using Puddle.Maths;

namespace Puddle.UI.Graphics;

/// <summary>
/// One character of laid-out text as a quad: corners in the label's local space (bottom left, top left, top right,
/// bottom right), their texture points, colour and texture. Effects move the corners.
/// </summary>
public struct UiGlyph
{
    /// <summary>Index of the character in the text as shown (tags removed).</summary>
    public int CharacterIndex;

    public Vector2 BottomLeft;
    public Vector2 TopLeft;
    public Vector2 TopRight;
    public Vector2 BottomRight;

    public Vector2 UvBottomLeft;
    public Vector2 UvTopRight;

    public Color Color;

    /// <summary>The glyph atlas or sprite texture; null for a glyph drawn as a plain box.</summary>
    public IUiTexture? Texture;

    /// <summary>False for spaces and characters with nothing to draw.</summary>
    public bool Visible;

    public readonly Vector2 Middle => (BottomLeft + TopLeft + TopRight + BottomRight) * 0.25f;
}
