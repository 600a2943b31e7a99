using System.Runtime.InteropServices;
using HarfBuzzSharp;
using SkiaSharp;
using HbFont = HarfBuzzSharp.Font;

namespace Puddle.Text;

/// <summary>
/// One loaded font file: the typeface that rasterises its glyphs and the shaping font that lays them out, with the
/// metrics that line layout needs (as fractions of the em, ascent up and descent down both positive).
/// </summary>
public sealed class FontFace : IDisposable
{
    private static int s_nextId;

    private readonly Blob m_blob;
    private readonly Face m_face;
    private readonly HbFont? m_shaper;
    private readonly SKTypeface? m_typeface;
    private bool m_disposed;

    private FontFace(string name, byte[] data)
    {
        Name = name;
        Id = Interlocked.Increment(ref s_nextId);

        // The shaping font reads the file from native memory of its own, freed when the blob is released.
        var memory = Marshal.AllocHGlobal(data.Length);
        Marshal.Copy(data, 0, memory, data.Length);
        m_blob = new Blob(memory, data.Length, MemoryMode.ReadOnly, () => Marshal.FreeHGlobal(memory));

        m_blob.MakeImmutable();
        m_face = new Face(m_blob, 0);
        if (m_face.GlyphCount == 0)
        {
            Dispose();
            throw new InvalidDataException($"'{name}' is not a font file this engine can read");
        }

        UnitsPerEm = m_face.UnitsPerEm;
        m_shaper = new HbFont(m_face);
        m_shaper.SetFunctionsOpenType();
        m_shaper.SetScale(UnitsPerEm, UnitsPerEm);

        using (var skData = SKData.CreateCopy(data))
        {
            m_typeface = SKTypeface.FromData(skData);
        }

        if (m_typeface is null)
        {
            Dispose();
            throw new InvalidDataException($"'{name}' could not be read for drawing");
        }

        var extents = Shaper.TryGetHorizontalFontExtents(out var e) ? e : default;
        Ascent = extents.Ascender / (float)UnitsPerEm;
        Descent = -extents.Descender / (float)UnitsPerEm;
        LineGap = extents.LineGap / (float)UnitsPerEm;
        using var font = new SKFont(Typeface, UnitsPerEm);
        var metrics = font.Metrics;
        CapHeight = Math.Abs(metrics.CapHeight) / UnitsPerEm;
        XHeight = Math.Abs(metrics.XHeight) / UnitsPerEm;
    }

    /// <summary>The file name without extension (or the name given for bytes).</summary>
    public string Name { get; }

    /// <summary>Unique in the process; glyph caches key on it.</summary>
    public int Id { get; }

    public int UnitsPerEm { get; }

    public float Ascent { get; }

    public float Descent { get; }

    public float LineGap { get; }

    public float CapHeight { get; }

    public float XHeight { get; }

    /// <summary>True once freed: the native font is gone, so using it again is an error, never a read of freed memory.</summary>
    public bool IsDisposed => m_disposed;

    internal SKTypeface Typeface => m_disposed ? throw Gone() : m_typeface!;

    /// <summary>The shaping font, scaled so that positions come out in font units.</summary>
    internal HbFont Shaper => m_disposed ? throw Gone() : m_shaper!;

    public static FontFace FromFile(string path) => new(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));

    public static FontFace FromBytes(byte[] data, string name) => new(name, data);

    /// <summary>True when the font has a glyph of its own for the code point.</summary>
    public bool HasCharacter(int codepoint) => Shaper.TryGetGlyph((uint)codepoint, out var glyph) && glyph != 0;

    public void Dispose()
    {
        if (m_disposed)
        {
            return;
        }

        m_disposed = true;
        m_shaper?.Dispose();
        m_typeface?.Dispose();
        m_face.Dispose();
        m_blob.Dispose();
    }

    public override string ToString() => Name;

    private ObjectDisposedException Gone() => new(nameof(FontFace), $"the font '{Name}' was freed with the fonts it belonged to");
}
