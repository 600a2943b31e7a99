using SkiaSharp;

namespace Puddle.Rendering;

/// <summary>A captured frame: RGBA8 pixels, rows from the top down; an RGB capture holds every pixel opaque.</summary>
public sealed class CapturedImage
{
    public CapturedImage(int width, int height, byte[] rgba, CaptureFormat format = CaptureFormat.Rgba)
    {
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"{width} x {height} pixels need {width * height * 4} bytes, not {rgba.Length}");
        }

        Width = width;
        Height = height;
        Rgba = rgba;
        Format = format;
        if (format == CaptureFormat.Rgb)
        {
            for (var i = 3; i < rgba.Length; i += 4)
            {
                rgba[i] = 255;
            }
        }
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }

    public CaptureFormat Format { get; }

    /// <summary>The pixels as RGB8, three bytes a pixel, rows top down.</summary>
    public byte[] ToRgb()
    {
        var rgb = new byte[Width * Height * 3];
        for (int p = 0, q = 0; p < Rgba.Length; p += 4, q += 3)
        {
            rgb[q] = Rgba[p];
            rgb[q + 1] = Rgba[p + 1];
            rgb[q + 2] = Rgba[p + 2];
        }

        return rgb;
    }

    /// <summary>
    /// Scales an area of a frame (pixels, rows top down) to <paramref name="width"/> x <paramref name="height"/>.
    /// The area is first cut to the frame, so no pixel past its edge is read; each output pixel averages the
    /// source pixels under it.
    /// </summary>
    public static CapturedImage FromRegion(int frameWidth, int frameHeight, ReadOnlySpan<byte> frame, PixelRect area, int width, int height)
    {
        var a = area.Intersect(new PixelRect(0, 0, frameWidth, frameHeight));
        var output = new byte[width * height * 4];
        if (a.Width <= 0 || a.Height <= 0)
        {
            return new CapturedImage(width, height, output);
        }

        var sx = (double)a.Width / width;
        var sy = (double)a.Height / height;
        for (var y = 0; y < height; y++)
        {
            var y0 = a.Y + (y * sy);
            var y1 = a.Y + ((y + 1) * sy);
            for (var x = 0; x < width; x++)
            {
                var x0 = a.X + (x * sx);
                var x1 = a.X + ((x + 1) * sx);
                Average(frame, frameWidth, x0, x1, y0, y1, output.AsSpan(((y * width) + x) * 4, 4));
            }
        }

        return new CapturedImage(width, height, output);
    }

    public byte[] EncodePng()
    {
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, Format == CaptureFormat.Rgb ? SKAlphaType.Opaque : SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, Rgba);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public void SavePng(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
        }

        File.WriteAllBytes(path, EncodePng());
    }

    private static void Average(ReadOnlySpan<byte> frame, int stride, double x0, double x1, double y0, double y1, Span<byte> into)
    {
        // Area-weighted box filter: exact for downscales, nearest-like for upscales.
        double r = 0, g = 0, b = 0, al = 0, total = 0;
        for (var py = (int)Math.Floor(y0); py < (int)Math.Ceiling(y1); py++)
        {
            var wy = Math.Min(py + 1, y1) - Math.Max(py, y0);
            for (var px = (int)Math.Floor(x0); px < (int)Math.Ceiling(x1); px++)
            {
                var w = wy * (Math.Min(px + 1, x1) - Math.Max(px, x0));
                var i = ((py * stride) + px) * 4;
                r += frame[i] * w;
                g += frame[i + 1] * w;
                b += frame[i + 2] * w;
                al += frame[i + 3] * w;
                total += w;
            }
        }

        if (total <= 0)
        {
            return;
        }

        into[0] = (byte)Math.Round(r / total);
        into[1] = (byte)Math.Round(g / total);
        into[2] = (byte)Math.Round(b / total);
        into[3] = (byte)Math.Round(al / total);
    }
}
