using System.Buffers;

namespace Puddle.Text;

/// <summary>
/// A drawn glyph: its coverage (a byte a texel, rows top down) in a pooled buffer, and where its top-left lies
/// from the pen position, in texels. <see cref="Release"/> gives the buffer back once the texels are copied.
/// </summary>
internal sealed class GlyphCoverage(int width, int height, int left, int top)
{
    private byte[] m_texels = ArrayPool<byte>.Shared.Rent(width * height);

    public int Width { get; } = width;

    public int Height { get; } = height;

    public int Left { get; } = left;

    public int Top { get; } = top;

    public Span<byte> Texels => m_texels.AsSpan(0, Width * Height);

    public void Release()
    {
        ArrayPool<byte>.Shared.Return(m_texels);
        m_texels = [];
    }
}
