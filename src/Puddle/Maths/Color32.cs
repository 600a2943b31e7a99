using System.Globalization;

namespace Puddle.Maths;

/// <summary>A colour as red, green, blue and alpha bytes: the form of pixels and of "#RRGGBBAA" text.</summary>
public struct Color32 : IEquatable<Color32>
{
    public byte R;
    public byte G;
    public byte B;
    public byte A;

    public Color32(byte r, byte g, byte b, byte a = 255)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    public static bool operator ==(Color32 a, Color32 b) => a.Equals(b);

    public static bool operator !=(Color32 a, Color32 b) => !a.Equals(b);

    public static Color32 White => new(255, 255, 255);

    public static Color32 Black => new(0, 0, 0);

    public static Color32 Clear => new(0, 0, 0, 0);

    /// <summary>Channel-wise product, as a tint multiplies a texel.</summary>
    public static Color32 operator *(Color32 a, Color32 b) =>
        new(MulByte(a.R, b.R), MulByte(a.G, b.G), MulByte(a.B, b.B), MulByte(a.A, b.A));

    public readonly Color32 WithAlpha(byte alpha) => new(R, G, B, alpha);

    /// <summary>The same colour with its alpha scaled by <paramref name="factor"/> (clamped to 0..1).</summary>
    public readonly Color32 Fade(float factor) => WithAlpha((byte)MathF.Round(A * Math.Clamp(factor, 0f, 1f)));

    /// <summary>
    /// Reads a colour as rich text writes it: "#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA", the hash optional; short
    /// forms repeat each digit ("#F80" is "#FF8800").
    /// </summary>
    public static bool TryParseMarkup(ReadOnlySpan<char> text, out Color32 color)
    {
        color = default;
        if (text.Length > 0 && text[0] == '#')
        {
            text = text[1..];
        }

        if (text.Length is not (3 or 4 or 6 or 8))
        {
            return false;
        }

        foreach (var c in text)
        {
            if (!char.IsAsciiHexDigit(c))
            {
                return false;
            }
        }

        if (text.Length <= 4)
        {
            color = new(HexDigits(text, 0, 1), HexDigits(text, 1, 1), HexDigits(text, 2, 1), text.Length == 4 ? HexDigits(text, 3, 1) : (byte)255);
            return true;
        }

        color = new(HexDigits(text, 0, 2), HexDigits(text, 2, 2), HexDigits(text, 4, 2), text.Length == 8 ? HexDigits(text, 6, 2) : (byte)255);
        return true;
    }

    private static byte HexDigits(ReadOnlySpan<char> text, int start, int digits)
    {
        var value = int.Parse(text.Slice(start, digits), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return (byte)(digits == 1 ? value * 17 : value);
    }

    private static byte MulByte(byte a, byte b) => (byte)(((a * b) + 127) / 255);

    /// <summary>Interpolates every channel, t clamped to [0, 1], rounding halves to even.</summary>
    public static Color32 Lerp(Color32 a, Color32 b, float t) => (Color32)Color.Lerp(a, b, t);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA" (hex digits of either case; alpha 255 when absent).</summary>
    public static bool TryParseHex(string? text, out Color32 color)
    {
        color = default;
        if (text is null || text.Length is not (7 or 9) || text[0] != '#')
        {
            return false;
        }

        if (!uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }

        if (text.Length == 7)
        {
            value = (value << 8) | 0xFF;
        }

        color = new Color32((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    /// <summary>"#RRGGBB" in capitals, or "#RRGGBBAA" with alpha.</summary>
    public readonly string ToHex(bool withAlpha = false) =>
        withAlpha ? $"#{R:X2}{G:X2}{B:X2}{A:X2}" : $"#{R:X2}{G:X2}{B:X2}";

    public readonly bool Equals(Color32 other) => R == other.R && G == other.G && B == other.B && A == other.A;

    public override readonly bool Equals(object? obj) => obj is Color32 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(R, G, B, A);

    public override readonly string ToString() => $"RGBA({R}, {G}, {B}, {A})";
}
