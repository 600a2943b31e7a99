using System.Numerics;
using Puddle.Maths;
using Puddle.Rendering;

namespace Puddle.Text;

/// <summary>
/// How a label sets its text. Sizes are in reference pixels; outline, shadow and spacings are in em (fractions of
/// the font size) so that they follow the size, auto-size included. A material, when set here or by a font tag,
/// replaces the style's own outline, shadow and gradient.
/// </summary>
public sealed record TextStyle
{
    /// <summary>Null is the library's default font.</summary>
    public FontAsset? Font { get; init; }

    /// <summary>Null is the font's default material, or else the style's own look.</summary>
    public FontMaterial? Material { get; init; }

    public float Size { get; init; } = 36f;

    public Color32 Color { get; init; } = Color32.White;

    public bool Bold { get; init; }

    public float OutlineWidth { get; init; }

    public Color32 OutlineColor { get; init; } = Color32.Black;

    /// <summary>The shadow's offset from the character, y up; a shadow shows when its colour is not clear.</summary>
    public Vector2 ShadowOffset { get; init; }

    public Color32 ShadowColor { get; init; } = Color32.Clear;

    /// <summary>Added after every character (not between the joined letters of Arabic).</summary>
    public float CharacterSpacing { get; init; }

    /// <summary>Added to every space.</summary>
    public float WordSpacing { get; init; }

    /// <summary>Added between lines, on top of the font's own line height; may be negative.</summary>
    public float LineSpacing { get; init; }

    public TextHorizontalAlignment HorizontalAlignment { get; init; }

    public TextVerticalAlignment VerticalAlignment { get; init; }

    public bool Wrapping { get; init; } = true;

    /// <summary>When on, the largest size between <see cref="MinSize"/> and <see cref="MaxSize"/> that fits the box is used.</summary>
    public bool AutoSize { get; init; }

    public float MinSize { get; init; } = 12f;

    public float MaxSize { get; init; } = 72f;

    public TextOverflow Overflow { get; init; }

    public TextMode Mode { get; init; }
}
