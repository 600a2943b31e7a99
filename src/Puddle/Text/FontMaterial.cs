using System.Numerics;
using Puddle.Maths;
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
    public Color32 FaceTint { get; init; } = Color32.White;

    public float OutlineWidth { get; init; }

    public Color32 OutlineColor { get; init; } = Color32.Black;

    /// <summary>The shadow's offset from the character, y up.</summary>
    public Vector2 ShadowOffset { get; init; }

    public Color32 ShadowColor { get; init; } = Color32.Clear;

    public TextGradient? Gradient { get; init; }

    public override string ToString() => Name;
}
