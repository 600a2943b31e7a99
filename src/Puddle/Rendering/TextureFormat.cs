namespace Puddle.Rendering;

/// <summary>How a <see cref="Texture"/> keeps its texels.</summary>
public enum TextureFormat
{
    /// <summary>Four bytes a texel: red, green, blue and straight alpha.</summary>
    Rgba32,

    /// <summary>One byte a texel, the alpha of a white texel: coverage, as glyph pages hold it, at a quarter of the memory.</summary>
    Alpha8,
}
