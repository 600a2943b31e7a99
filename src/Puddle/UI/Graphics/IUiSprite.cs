using System.Numerics;
using Puddle.Maths;

namespace Puddle.UI.Graphics;

/// <summary>
/// A sprite as the UI sees it: a part of a texture with a nominal size in reference pixels, a pivot, nine-slice
/// borders and a pixel density.
/// </summary>
public interface IUiSprite
{
    /// <summary>The texture the sprite is cut from; null for a plain white sprite.</summary>
    IUiTexture? Texture { get; }

    /// <summary>The sprite's area of the texture, in texture pixels from the bottom left.</summary>
    Rect TextureRect { get; }

    /// <summary>The sprite's nominal size in reference pixels (an SVG's view box), whatever its texture's resolution.</summary>
    Vector2 Size { get; }

    /// <summary>The pivot as a fraction of the size.</summary>
    Vector2 Pivot { get; }

    /// <summary>Nine-slice borders in reference pixels: left, bottom, right, top.</summary>
    Vector4 Border { get; }

    /// <summary>Reference pixels per world unit (100 makes one canvas unit per pixel on a default canvas).</summary>
    float PixelsPerUnit { get; }
}
