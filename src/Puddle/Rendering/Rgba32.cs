using System.Globalization;
using System.Numerics;

namespace Puddle.Rendering;

/// <summary>A packed 8-bit RGBA colour, the form vertex colours take on their way to the GPU.</summary>
public readonly record struct Rgba32(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba32 White = new(255, 255, 255);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA" (the hash is optional).</summary>
    public static Rgba32 FromHex(string hex)
    {
        var s = hex.TrimStart('#');
        if (s.Length is not (6 or 8) || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
        {
            throw new FormatException($"not a colour: '{hex}'");
        }

        if (s.Length == 6)
        {
            v = (v << 8) | 0xFF;
        }

        return new Rgba32((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    /// <summary>From components in [0, 1]; values outside are clamped.</summary>
    public static Rgba32 FromVector(Vector4 c) => new(ToByte(c.X), ToByte(c.Y), ToByte(c.Z), ToByte(c.W));

    public Vector4 ToVector() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    /// <summary>Multiplies the colour channels by <paramref name="factor"/> (a darker or lighter shade), alpha kept.</summary>
    public Rgba32 Shade(float factor)
    {
        var v = ToVector();
        return FromVector(new Vector4(v.X * factor, v.Y * factor, v.Z * factor, v.W));
    }

    public static Rgba32 Lerp(Rgba32 a, Rgba32 b, float t) => FromVector(Vector4.Lerp(a.ToVector(), b.ToVector(), Math.Clamp(t, 0f, 1f)));

    private static byte ToByte(float f) => (byte)MathF.Round(Math.Clamp(f, 0f, 1f) * 255f);
}
