using System.Globalization;

namespace Puddle.Rendering;

/// <summary>One texel or vertex colour: red, green, blue and alpha as bytes, with straight (not premultiplied) alpha.</summary>
public readonly record struct TextureColor(byte R, byte G, byte B, byte A = 255)
{
    public static TextureColor White => new(255, 255, 255);

    public static TextureColor Black => new(0, 0, 0);

    public static TextureColor Clear => new(0, 0, 0, 0);

    /// <summary>Component-wise product, as a tint multiplies a texel.</summary>
    public static TextureColor operator *(TextureColor a, TextureColor b) =>
        new(Mul(a.R, b.R), Mul(a.G, b.G), Mul(a.B, b.B), Mul(a.A, b.A));

    public TextureColor WithAlpha(byte alpha) => this with { A = alpha };

    /// <summary>The same colour with its alpha scaled by <paramref name="factor"/> (clamped to 0..1).</summary>
    public TextureColor Fade(float factor) => this with { A = (byte)MathF.Round(A * Math.Clamp(factor, 0f, 1f)) };

    public static TextureColor Lerp(TextureColor a, TextureColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new(Mix(a.R, b.R, t), Mix(a.G, b.G, t), Mix(a.B, b.B, t), Mix(a.A, b.A, t));
    }

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA" (the hash is optional); false for anything else.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out TextureColor color)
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
            // Short forms repeat each digit: "#F80" is "#FF8800".
            color = new(Hex(text, 0, 1), Hex(text, 1, 1), Hex(text, 2, 1), text.Length == 4 ? Hex(text, 3, 1) : (byte)255);
            return true;
        }

        color = new(Hex(text, 0, 2), Hex(text, 2, 2), Hex(text, 4, 2), text.Length == 8 ? Hex(text, 6, 2) : (byte)255);
        return true;
    }

    private static byte Hex(ReadOnlySpan<char> text, int start, int digits)
    {
        var value = int.Parse(text.Slice(start, digits), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return (byte)(digits == 1 ? value * 17 : value);
    }

    /// <summary>"#RRGGBBAA" in upper case.</summary>
    public string ToHex() => string.Create(CultureInfo.InvariantCulture, $"#{R:X2}{G:X2}{B:X2}{A:X2}");

    public override string ToString() => ToHex();

    private static byte Mul(byte a, byte b) => (byte)((a * b + 127) / 255);

    private static byte Mix(byte a, byte b, float t) => (byte)MathF.Round(a + (b - a) * t);
}
