using System.Buffers;
using Puddle.Maths;

namespace Puddle.Text;

/// <summary>
/// A drawn glyph: its texels (white, alpha = coverage, rows top down) in a pooled buffer, and where its top-left lies
/// from the pen position, in texels. <see cref="Release"/> gives the buffer back once the texels are copied.
/// </summary>
internal sealed class GlyphCoverage(int width, int height, int left, int top)
{
    private Color32[] m_texels = ArrayPool<Color32>.Shared.Rent(width * height);

    public int Width { get; } = width;

    public int Height { get; } = height;

    public int Left { get; } = left;

    public int Top { get; } = top;

    public Span<Color32> Texels => m_texels.AsSpan(0, Width * Height);

    public void Release()
    {
        ArrayPool<Color32>.Shared.Return(m_texels);
        m_texels = [];
    }
}
