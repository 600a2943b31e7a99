using System.Numerics;
using Puddle.Maths;
using Puddle.Rendering;

namespace Puddle.Text;

/// <summary>
/// One textured quad of a glyph: corners in reference pixels (y up) from the bottom left going clockwise, texture
/// coordinates of the same corners (v downwards) and a colour for each. <see cref="Character"/> indexes
/// <see cref="TextLayout.Characters"/>, so an effect can move a character's quads together.
/// </summary>
public readonly record struct TextQuad
{
    public required Texture Texture { get; init; }

    public required TextQuadLayer Layer { get; init; }

    public required int Character { get; init; }

    /// <summary>The index in the source text of the character this glyph draws.</summary>
    public required int SourceIndex { get; init; }

    public Vector2 BottomLeft { get; init; }

    public Vector2 TopLeft { get; init; }

    public Vector2 TopRight { get; init; }

    public Vector2 BottomRight { get; init; }

    /// <summary>Texture coordinates of the top-left corner.</summary>
    public Vector2 UvMin { get; init; }

    /// <summary>Texture coordinates of the bottom-right corner.</summary>
    public Vector2 UvMax { get; init; }

    public Color32 ColorBottomLeft { get; init; }

    public Color32 ColorTopLeft { get; init; }

    public Color32 ColorTopRight { get; init; }

    public Color32 ColorBottomRight { get; init; }

    /// <summary>The same quad moved by <paramref name="offset"/>.</summary>
    public TextQuad Moved(Vector2 offset) => this with
    {
        BottomLeft = BottomLeft + offset,
        TopLeft = TopLeft + offset,
        TopRight = TopRight + offset,
        BottomRight = BottomRight + offset,
    };
}
