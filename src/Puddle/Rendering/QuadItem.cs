using System.Numerics;

namespace Puddle.Rendering;

/// <summary>An axis-aligned rectangle in canvas units, flat-coloured or showing a texture.</summary>
public sealed class QuadItem : CanvasItem
{
    /// <summary>Lower left corner, canvas units.</summary>
    public required Vector2 Min { get; init; }

    public required Vector2 Max { get; init; }

    public Vector4 Color { get; init; } = Vector4.One;

    public RenderTexture? Texture { get; init; }

    /// <summary>The part of the texture shown: u0, v0, u1, v1 (v up).</summary>
    public Vector4 UvRect { get; init; } = new(0, 0, 1, 1);
}
