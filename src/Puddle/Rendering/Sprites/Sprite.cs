using System.Numerics;
using Puddle.Maths;

namespace Puddle.Rendering.Sprites;

/// <summary>
/// A picture inside a texture: its texel rect, pivot, nine-slice border and nominal size. Sizes that layout uses are
/// in reference pixels (<see cref="NominalSize"/>, <see cref="Border"/>) whatever density the texture was made at.
/// </summary>
public sealed class Sprite
{
    /// <summary>Reference pixels per world unit unless told otherwise.</summary>
    public const float DEFAULT_PIXELS_PER_UNIT = 100f;

    /// <param name="pivot">Normalised, from the bottom left; null is the centre.</param>
    /// <param name="nominalSize">The size in reference pixels; null takes the rect's texel size (a texture made at density 1).</param>
    public Sprite(
        string name,
        Texture texture,
        TextureRect rect,
        Vector2? pivot = null,
        SpriteBorder border = default,
        float pixelsPerUnit = DEFAULT_PIXELS_PER_UNIT,
        Vector2? nominalSize = null)
    {
        if (rect.IsEmpty || !texture.Bounds.Contains(rect))
        {
            throw new ArgumentOutOfRangeException(nameof(rect), $"{rect} is empty or outside {texture.Name} ({texture.Width} x {texture.Height})");
        }

        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        var size = nominalSize ?? new Vector2(rect.Width, rect.Height);
        if (size.X <= 0 || size.Y <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(nominalSize), $"a sprite's size must be positive, not {size}");
        }

        if (border.Left < 0 || border.Bottom < 0 || border.Right < 0 || border.Top < 0
            || border.Left + border.Right > size.X || border.Bottom + border.Top > size.Y)
        {
            throw new ArgumentOutOfRangeException(nameof(border), $"border {border} does not fit in {size.X} x {size.Y}");
        }

        Name = name;
        Texture = texture;
        Rect = rect;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
        NominalSize = size;
    }

    public string Name { get; }

    public Texture Texture { get; }

    /// <summary>Where the picture lies in <see cref="Texture"/>, in texels.</summary>
    public TextureRect Rect { get; }

    /// <summary>The point the sprite turns and is placed about, normalised from its bottom left.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Nine-slice edges in reference pixels; zero when the sprite is not sliced.</summary>
    public SpriteBorder Border { get; }

    /// <summary>Reference pixels per world unit: <see cref="Bounds"/> times this is the native size.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>The size in reference pixels (for a vector sprite, its view box), whatever the texture's density.</summary>
    public Vector2 NominalSize { get; }

    /// <summary>The native size in pixels, as image sizing uses it: bounds times pixels per unit.</summary>
    public Vector2 NativeSize => NominalSize;

    /// <summary>The size in world units.</summary>
    public Vector2 Bounds => NominalSize / PixelsPerUnit;

    /// <summary>Texels per reference pixel: 2 for a sprite rasterised for a window at twice the reference size.</summary>
    public float TextureScale => Rect.Width / NominalSize.X;

    /// <summary>The border in texels, for texture coordinates of the slices.</summary>
    public SpriteBorder TextureBorder =>
        new(Border.Left * TextureScale, Border.Bottom * TextureScale, Border.Right * TextureScale, Border.Top * TextureScale);

    /// <summary>The rect's top-left corner in texture coordinates (0 to 1, v downwards).</summary>
    public Vector2 UvMin => new((float)Rect.X / Texture.Width, (float)Rect.Y / Texture.Height);

    /// <summary>The rect's bottom-right corner in texture coordinates (0 to 1, v downwards).</summary>
    public Vector2 UvMax => new((float)Rect.Right / Texture.Width, (float)Rect.Bottom / Texture.Height);

    /// <summary>A copy of the sprite's texels, row by row from its top.</summary>
    public Color32[] GetPixels() => Texture.GetPixels(Rect);

    public override string ToString() => $"{Name} ({NominalSize.X} x {NominalSize.Y})";
}
