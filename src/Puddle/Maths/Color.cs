/*
 * Keeps a colour as four independent floats and moves it between arithmetic, hue/saturation/value,
 * vector and hex forms. The constructor and the operators never clamp, so sums and products may
 * leave [0, 1]. Range is enforced only where a form needs it: on the inputs of the hue conversion,
 * on the interpolation factor, and in the cast to Color32. Hex text passes through Color32 in both
 * directions, so it carries just 8 bits per channel.
 */
using System.Globalization;
using System.Numerics;

namespace Puddle.Maths;

/// <summary>A colour as red, green, blue and alpha floats, nominally in [0, 1] (values outside are kept for HDR maths).</summary>
public struct Color : IEquatable<Color>
{
    public float R;
    public float G;
    public float B;
    public float A;

    public Color(float r, float g, float b, float a = 1f)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    public static Color White => new(1f, 1f, 1f);

    public static Color Black => new(0f, 0f, 0f);

    public static Color Red => new(1f, 0f, 0f);

    public static Color Green => new(0f, 1f, 0f);

    public static Color Blue => new(0f, 0f, 1f);

    public static Color Yellow => new(1f, 1f, 0f);

    public static Color Cyan => new(0f, 1f, 1f);

    public static Color Magenta => new(1f, 0f, 1f);

    public static Color Gray => new(0.5f, 0.5f, 0.5f);

    /// <summary>Transparent black.</summary>
    public static Color Clear => new(0f, 0f, 0f, 0f);

    /// <summary>
    /// Alpha is added like the other channels: two opaque colours sum to an alpha of 2 until
    /// something clamps it.
    /// </summary>
    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    /// <summary>Component-wise product (tinting).</summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Scales alpha as well, so White * 0.5f is half transparent, not an opaque grey.
    /// </summary>
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);

    public static Color operator *(float k, Color a) => a * k;

    /// <summary>
    /// Float division: a zero k gives infinities or NaN, not an exception.
    /// </summary>
    public static Color operator /(Color a, float k) => new(a.R / k, a.G / k, a.B / k, a.A / k);

    public static bool operator ==(Color a, Color b) => a.Equals(b);

    public static bool operator !=(Color a, Color b) => !a.Equals(b);

    public static implicit operator Vector4(Color c) => new(c.R, c.G, c.B, c.A);

    public static implicit operator Color(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    public static implicit operator Color(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    /// <summary>Each channel clamped to [0, 1] and rounded (halves to even) to the nearest byte.</summary>
    public static explicit operator Color32(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>Interpolates every channel, alpha included, with t clamped to [0, 1].</summary>
    public static Color Lerp(Color a, Color b, float t)
    {
        // Only t is limited, so t = 1.5 yields b, while end colours with channels above 1 keep
        // them.
        t = Mathx.Clamp01(t);
        return new Color(
            Mathx.LerpUnclamped(a.R, b.R, t),
            Mathx.LerpUnclamped(a.G, b.G, t),
            Mathx.LerpUnclamped(a.B, b.B, t),
            Mathx.LerpUnclamped(a.A, b.A, t));
    }

    /// <summary>An opaque colour from hue, saturation and value, each in [0, 1]; hue wraps (1 is red again).</summary>
    public static Color FromHsv(float hue, float saturation, float value)
    {
        saturation = Mathx.Clamp01(saturation);
        value = Mathx.Clamp01(value);
        // Splits the hue circle into six sectors: the whole part of h picks the sector, and the
        // remainder f is the position within it.
        var h = Mathx.Repeat(hue, 1f) * 6f;
        // Guards the top edge: were h to round up to 6, sector 5 with f = 1 still gives the red of
        // hue 0.
        var sector = Math.Min((int)h, 5);
        var f = h - sector;
        // p is the lowest channel, q falls and t rises across the sector. Hue 0.25 at full
        // saturation and value gives h = 1.5, sector 1, f = 0.5, q = 0.5, hence (0.5, 1, 0).
        var p = value * (1f - saturation);
        var q = value * (1f - (saturation * f));
        var t = value * (1f - (saturation * (1f - f)));
        return sector switch
        {
            0 => new Color(value, t, p),
            1 => new Color(q, value, p),
            2 => new Color(p, value, t),
            3 => new Color(p, q, value),
            4 => new Color(t, p, value),
            _ => new Color(value, p, q),
        };
    }

    /// <summary>Hue in [0, 1), saturation and value in [0, 1] of the colour's red, green and blue; alpha is ignored.</summary>
    public readonly (float Hue, float Saturation, float Value) ToHsv()
    {
        var max = MathF.Max(R, MathF.Max(G, B));
        var min = MathF.Min(R, MathF.Min(G, B));
        var delta = max - min;
        // Returns before the division by max, which would fail for black.
        if (max <= 0f)
        {
            return (0f, 0f, 0f);
        }

        var saturation = delta / max;
        // Greys have no hue; 0 is returned, and dividing by delta is avoided.
        if (delta <= 0f)
        {
            return (0f, saturation, max);
        }

        float hue;
        // Exact comparison works because max is a copy of one channel. Ties go to red, then green:
        // yellow takes this branch and gets 1 / 6.
        if (max == R)
        {
            hue = (G - B) / delta;
        }
        else if (max == G)
        {
            hue = 2f + ((B - R) / delta);
        }
        else
        {
            hue = 4f + ((R - G) / delta);
        }

        // The red branch is negative when blue exceeds green: magenta gives -1, and -1/6 wraps to
        // 5/6.
        return (Mathx.Repeat(hue / 6f, 1f), saturation, max);
    }

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA" (hex digits of either case; alpha 255 when absent).</summary>
    public static bool TryParseHex(string? text, out Color color)
    {
        if (Color32.TryParseHex(text, out var bytes))
        {
            color = bytes;
            return true;
        }

        color = default;
        return false;
    }

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA"; throws FormatException for anything else.</summary>
    public static Color FromHex(string text) =>
        TryParseHex(text, out var color) ? color : throw new FormatException($"'{text}' is not a colour of the form #RRGGBB or #RRGGBBAA.");

    /// <summary>"#RRGGBB" in capitals, or "#RRGGBBAA" with alpha.</summary>
    public readonly string ToHex(bool withAlpha = false) => ((Color32)this).ToHex(withAlpha);

    /// <summary>
    /// Exact, without tolerance; unlike the float == operator, float.Equals treats NaN as equal to
    /// NaN.
    /// </summary>
    public readonly bool Equals(Color other) => R.Equals(other.R) && G.Equals(other.G) && B.Equals(other.B) && A.Equals(other.A);

    public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(R, G, B, A);

    public override readonly string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "RGBA({0:0.###}, {1:0.###}, {2:0.###}, {3:0.###})", R, G, B, A);

    /// <summary>
    /// Clamping comes before the cast so that out-of-range channels saturate and don't wrap: 1.2
    /// becomes 255, and 0.5 becomes 127.5, then 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)Mathx.RoundToInt(Mathx.Clamp01(channel) * 255f);
}
