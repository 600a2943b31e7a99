using System.Numerics;
using Puddle.Rendering;

namespace Puddle.Text;

/// <summary>
/// A named look for text (face tint, outline, shadow, gradient), chosen by a label or by a font tag's material.
/// Widths and offsets are in em, fractions of the font size, so one look fits every size. Compared by identity.
/// </summary>
public sealed class FontMaterial(string name)
{
    public string Name { get; } = name;

    /// <summary>Multiplies the text colour.</summary>
    public TextureColor FaceTint { get; init; } = TextureColor.White;

    public float OutlineWidth { get; init; }

    public TextureColor OutlineColor { get; init; } = TextureColor.Black;

    /// <summary>The shadow's offset from the character, y up.</summary>
    public Vector2 ShadowOffset { get; init; }

    public TextureColor ShadowColor { get; init; } = TextureColor.Clear;

    public TextGradient? Gradient { get; init; }

    public override string ToString() => Name;
}
