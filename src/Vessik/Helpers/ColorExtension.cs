using System.Globalization;
using Puddle.Maths;

namespace Vessik;

/// <summary>Colours derived from others, and their hexadecimal and packed-integer forms. Nothing here clamps.</summary>
public static class ColorExtension
{
    public const float LightOffset = 0.0625f;
    public const float DarkerFactor = 0.9f;

    public static Color SetAlpha(this Color color, float alpha) => new(color.R, color.G, color.B, alpha);

    public static Color Invert(this Color color) => new(1f - color.R, 1f - color.G, 1f - color.B, color.A);

    public static Color Opaque(this Color color) => new(color.R, color.G, color.B, 1f);

    /// <summary>In practice only exact black.</summary>
    public static bool IsApproximatelyBlack(this Color color) => color.R + color.G + color.B <= Mathx.Epsilon;

    /// <summary>In practice only exact white.</summary>
    public static bool IsApproximatelyWhite(this Color color) => color.R + color.G + color.B >= 3f - Mathx.Epsilon;

    public static Color Lighter(this Color color) =>
        new(color.R + LightOffset, color.G + LightOffset, color.B + LightOffset, color.A);

    public static Color Darker(this Color color) =>
        new(color.R - LightOffset, color.G - LightOffset, color.B - LightOffset, color.A);

    public static float Brightness(this Color color) => (color.R + color.G + color.B) / 3f;

    /// <summary>RRGGBBAA in upper-case digits, from the clamped 8-bit channels.</summary>
    public static string ToRGBAHexString(this Color color)
    {
        var c = (Color32)color;
        return string.Format(CultureInfo.InvariantCulture, "{0:X2}{1:X2}{2:X2}{3:X2}", c.R, c.G, c.B, c.A);
    }

    /// <summary>0xRRGGBBAA from the clamped 8-bit channels (negative when red is 128 or more).</summary>
    public static int ToRGBAHex(this Color color) => ToRGBAHex((Color32)color);

    /// <inheritdoc cref="ToRGBAHex(Color)"/>
    public static int ToRGBAHex(this Color32 color) => unchecked((color.R << 24) + (color.G << 16) + (color.B << 8) + color.A);

    /// <summary>As <see cref="ColorHelper.ColorToInt"/>.</summary>
    public static int ToInt(this Color color) => ColorHelper.ColorToInt(color);
}
