using System.Buffers;
using System.Runtime.InteropServices;
using Puddle.Maths;
using Puddle.Scenes;
using SkiaSharp;

namespace Puddle.Rendering;

/// <summary>
/// A CPU-side image with straight (not premultiplied) alpha, rows from the top: RGBA8, or alpha alone for white
/// coverage (<see cref="TextureFormat.Alpha8"/>, whose texels read as white with that alpha). <see cref="Version"/> goes
/// up on every change so that a renderer knows when to upload it again; a renderer that filters should premultiply on
/// upload.
/// </summary>
public sealed class Texture : Asset
{
    private readonly byte[] m_pixels;

    // Raised from the thread that finished an in-place write too (see PinPixels).
    private long m_version;

    public Texture(int width, int height, string name = "texture", TextureFormat format = TextureFormat.Rgba32)
        : base(name)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Format = format;
        TexelBytes = format == TextureFormat.Alpha8 ? 1 : 4;
        m_pixels = new byte[checked(width * height * TexelBytes)];
    }

    public TextureFormat Format { get; }

    /// <summary>Bytes a texel takes in <see cref="Pixels"/>: 4, or 1 for alpha alone.</summary>
    public int TexelBytes { get; }

    public int Width { get; }

    public int Height { get; }

    public TextureRect Bounds => new(0, 0, Width, Height);

    /// <summary>Bumped by every write, so it changes exactly when the pixels may have changed.</summary>
    public long Version => Interlocked.Read(ref m_version);

    /// <summary>The texels as R, G, B, A bytes (or one alpha byte each, as <see cref="Format"/> says), row by row from the top.</summary>
    public ReadOnlySpan<byte> Pixels => m_pixels;

    /// <summary>
    /// Pins the texels for code that writes them in place (the glyph atlas's workers, each into rects of its own);
    /// <see cref="MarkWritten"/> afterwards, on the thread that owns the texture.
    /// </summary>
    internal MemoryHandle PinPixels() => m_pixels.AsMemory().Pin();

    /// <summary>Counts writes made in place through <see cref="PinPixels"/>.</summary>
    internal void MarkWritten() => Touch();

    private void Touch() => Interlocked.Increment(ref m_version);

    public Color32 GetPixel(int x, int y)
    {
        var i = Offset(x, y);
        return TexelBytes == 1 ? Color32.White with { A = m_pixels[i] } : new(m_pixels[i], m_pixels[i + 1], m_pixels[i + 2], m_pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color32 color)
    {
        Put(Offset(x, y), color);
        Touch();
    }

    /// <summary>The texels of <paramref name="rect"/>, row by row from its top.</summary>
    public Color32[] GetPixels(TextureRect rect)
    {
        CheckInside(rect);
        var result = new Color32[rect.Width * rect.Height];
        for (var y = 0; y < rect.Height; y++)
        {
            var target = result.AsSpan(y * rect.Width, rect.Width);
            if (TexelBytes == 1)
            {
                var alpha = m_pixels.AsSpan((rect.Y + y) * Width + rect.X, rect.Width);
                for (var x = 0; x < alpha.Length; x++)
                {
                    target[x] = Color32.White with { A = alpha[x] };
                }
            }
            else
            {
                MemoryMarshal.Cast<byte, Color32>(m_pixels.AsSpan(((rect.Y + y) * Width + rect.X) * 4, rect.Width * 4)).CopyTo(target);
            }
        }

        return result;
    }

    public Color32[] GetPixels() => GetPixels(Bounds);

    /// <summary>Writes <paramref name="colors"/> (row by row, <paramref name="rect"/>'s width to a row) into the rect.</summary>
    public void SetPixels(TextureRect rect, ReadOnlySpan<Color32> colors)
    {
        CheckInside(rect);
        if (colors.Length != rect.Width * rect.Height)
        {
            throw new ArgumentException($"{rect} needs {rect.Width * rect.Height} colours, got {colors.Length}", nameof(colors));
        }

        for (var y = 0; y < rect.Height; y++)
        {
            var row = colors.Slice(y * rect.Width, rect.Width);
            if (TexelBytes == 1)
            {
                var alpha = m_pixels.AsSpan((rect.Y + y) * Width + rect.X, rect.Width);
                for (var x = 0; x < row.Length; x++)
                {
                    alpha[x] = row[x].A;
                }
            }
            else
            {
                MemoryMarshal.AsBytes(row).CopyTo(m_pixels.AsSpan(((rect.Y + y) * Width + rect.X) * 4));
            }
        }

        Touch();
    }

    /// <summary>Copies <paramref name="sourceRect"/> of <paramref name="source"/> (of the same format) so that its top-left lands at (x, y).</summary>
    public void CopyFrom(Texture source, TextureRect sourceRect, int x, int y)
    {
        if (source.Format != Format)
        {
            throw new ArgumentException($"{source.Name} is {source.Format} and {Name} {Format}: copies keep the format", nameof(source));
        }

        source.CheckInside(sourceRect);
        CheckInside(new TextureRect(x, y, sourceRect.Width, sourceRect.Height));
        var n = TexelBytes;
        for (var row = 0; row < sourceRect.Height; row++)
        {
            source.m_pixels.AsSpan(((sourceRect.Y + row) * source.Width + sourceRect.X) * n, sourceRect.Width * n)
                .CopyTo(m_pixels.AsSpan(((y + row) * Width + x) * n));
        }

        Touch();
    }

    /// <summary>
    /// Writes a coverage mask (one byte a texel, <paramref name="rect"/>'s width to a row) as <paramref name="color"/>
    /// whose alpha is scaled by the coverage: how glyphs go into an atlas. An alpha texture keeps the alpha alone, and
    /// takes opaque colour's coverage as it comes, a copy of each row.
    /// </summary>
    public void SetCoverage(TextureRect rect, ReadOnlySpan<byte> coverage, Color32 color)
    {
        CheckInside(rect);
        if (coverage.Length != rect.Width * rect.Height)
        {
            throw new ArgumentException($"{rect} needs {rect.Width * rect.Height} coverage bytes, got {coverage.Length}", nameof(coverage));
        }

        for (var y = 0; y < rect.Height; y++)
        {
            var cover = coverage.Slice(y * rect.Width, rect.Width);
            if (TexelBytes == 1)
            {
                var alpha = m_pixels.AsSpan((rect.Y + y) * Width + rect.X, rect.Width);
                if (color.A == 255)
                {
                    cover.CopyTo(alpha);
                    continue;
                }

                for (var x = 0; x < alpha.Length; x++)
                {
                    alpha[x] = (byte)((cover[x] * color.A + 127) / 255);
                }

                continue;
            }

            var row = MemoryMarshal.Cast<byte, Color32>(m_pixels.AsSpan(((rect.Y + y) * Width + rect.X) * 4, rect.Width * 4));
            for (var x = 0; x < row.Length; x++)
            {
                row[x] = color with { A = (byte)((cover[x] * color.A + 127) / 255) };
            }
        }

        Touch();
    }

    public void Fill(Color32 color) => Fill(Bounds, color);

    public void Fill(TextureRect rect, Color32 color)
    {
        CheckInside(rect);
        for (var y = rect.Y; y < rect.Bottom; y++)
        {
            if (TexelBytes == 1)
            {
                m_pixels.AsSpan(y * Width + rect.X, rect.Width).Fill(color.A);
            }
            else
            {
                MemoryMarshal.Cast<byte, Color32>(m_pixels.AsSpan((y * Width + rect.X) * 4, rect.Width * 4)).Fill(color);
            }
        }

        Touch();
    }

    public byte[] EncodePng()
    {
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, TexelBytes == 1 ? MemoryMarshal.AsBytes(GetPixels().AsSpan()) : m_pixels);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Decodes a PNG (or any format the decoder knows) into a texture; throws <see cref="InvalidDataException"/> on bad data.</summary>
    public static Texture FromPng(ReadOnlySpan<byte> bytes, string name = "texture")
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException($"'{name}' is not a readable image");
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var texture = new Texture(info.Width, info.Height, name);
        var handle = GCHandle.Alloc(texture.m_pixels, GCHandleType.Pinned);
        try
        {
            var result = codec.GetPixels(info, handle.AddrOfPinnedObject());
            if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
            {
                throw new InvalidDataException($"'{name}' could not be decoded: {result}");
            }
        }
        finally
        {
            handle.Free();
        }

        return texture;
    }

    /// <summary>Takes the pixels of a Skia bitmap (any alpha type) as straight RGBA.</summary>
    internal static Texture FromBitmap(SKBitmap bitmap, string name)
    {
        var texture = new Texture(bitmap.Width, bitmap.Height, name);
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var handle = GCHandle.Alloc(texture.m_pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = bitmap.PeekPixels();
            if (pixmap is null || !pixmap.ReadPixels(info, handle.AddrOfPinnedObject(), info.RowBytes, 0, 0))
            {
                throw new InvalidOperationException($"could not read the pixels of '{name}'");
            }
        }
        finally
        {
            handle.Free();
        }

        return texture;
    }

    private int Offset(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is outside {Name} ({Width} x {Height})");
        }

        return (y * Width + x) * TexelBytes;
    }

    private void Put(int offset, Color32 color)
    {
        if (TexelBytes == 1)
        {
            m_pixels[offset] = color.A;
            return;
        }

        m_pixels[offset] = color.R;
        m_pixels[offset + 1] = color.G;
        m_pixels[offset + 2] = color.B;
        m_pixels[offset + 3] = color.A;
    }

    private void CheckInside(TextureRect rect)
    {
        if (rect.X < 0 || rect.Y < 0 || rect.Width < 0 || rect.Height < 0 || rect.Right > Width || rect.Bottom > Height)
        {
            throw new ArgumentOutOfRangeException(nameof(rect), $"{rect} is outside {Name} ({Width} x {Height})");
        }
    }
}
