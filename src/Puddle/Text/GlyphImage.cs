using Puddle.Rendering;

namespace Puddle.Text;

/// <summary>
/// A glyph's place in the atlas: its page and texel rect, and where the rect's top-left lies from the pen position on
/// the baseline (texels at <see cref="Bucket"/> texels to the em, y downwards).
/// </summary>
internal sealed class GlyphImage(Texture page, TextureRect rect, float left, float top, int bucket)
{
    public Texture Page { get; } = page;

    public TextureRect Rect { get; } = rect;

    public float Left { get; } = left;

    public float Top { get; } = top;

    public int Bucket { get; } = bucket;
}
