using System.Numerics;
using Puddle.Maths;

namespace Puddle.Rendering;

/// <summary>An axis-aligned rectangle in canvas units, flat-coloured or showing a texture or a render texture.</summary>
public sealed class QuadItem : CanvasItem
{
    /// <summary>Lower left corner, canvas units.</summary>
    public required Vector2 Min { get; init; }

    public required Vector2 Max { get; init; }

    public Color Color { get; init; } = Color.White;

    /// <summary>An image to show, times <see cref="Color"/>.</summary>
    public Texture? Texture { get; init; }

    /// <summary>A camera's live image to show, when no <see cref="Texture"/> is set.</summary>
    public RenderTexture? RenderTexture { get; init; }

    /// <summary>The part of the image shown: u0, v0 of its top left, u1, v1 of its bottom right (v downwards, as textures count rows).</summary>
    public Vector4 UvRect { get; init; } = new(0, 0, 1, 1);
}
