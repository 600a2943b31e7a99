/*
 * Converts colours to and from hexadecimal text and packed integers, with red in the highest byte
 * and alpha in the lowest. HexToColor also builds the palette while the class initialises, so the
 * parser must depend on no static field that is assigned later. The text path out clamps through
 * Color32, while ColorToInt scales the raw channels, so the two can disagree for channels outside
 * 0 to 1.
 */
using System.Globalization;
using Puddle.Maths;

namespace Vessik;

/// <summary>Hexadecimal and integer colour conversions, and a palette of named opaque colours.</summary>
public static class ColorHelper
{
    /// <summary>
    /// IntToColor multiplies by this where HexToColor divides by 255, so the same byte can differ
    /// in the last bit of the float; compare such colours with a tolerance.
    /// </summary>
    private const float BYTE_TO_UNIT = 1f / 255f;

    /// <summary>
    /// A malformed literal in this palette would throw during type initialisation and make the
    /// whole class unusable, not just that one colour.
    /// </summary>
    public static readonly Color LightAzure = HexToColor("#92CBF1");
    public static readonly Color LightBrown = HexToColor("#D3B683");
    public static readonly Color LightLime = HexToColor("#AEFD6C");
    public static readonly Color LightGold = HexToColor("#FDDC5C");
    public static readonly Color LightPurple = HexToColor("#BF77F6");
    public static readonly Color LightYellow = HexToColor("#FFFE7A");
    public static readonly Color DarkBlueGray = HexToColor("#666699");
    public static readonly Color DarkBrown = HexToColor("#654321");
    public static readonly Color DarkByzantium = HexToColor("#5D3954");
    public static readonly Color DarkCornflowerBlue = HexToColor("#26428B");
    public static readonly Color DarkCyan = HexToColor("#008B8B");
    public static readonly Color DarkElectricBlue = HexToColor("#536878");
    public static readonly Color DarkGreen = HexToColor("#013220");
    public static readonly Color DarkGreenX11 = HexToColor("#006400");
    public static readonly Color DarkJungleGreen = HexToColor("#1A2421");
    public static readonly Color DarkKhaki = HexToColor("#BDB76B");
    public static readonly Color DarkLava = HexToColor("#483C32");
    public static readonly Color DarkLiver = HexToColor("#534B4F");
    public static readonly Color DarkLiverHorses = HexToColor("#543D37");
    public static readonly Color DarkMagenta = HexToColor("#8B008B");
    public static readonly Color DarkMossGreen = HexToColor("#4A5D23");
    public static readonly Color DarkOliveGreen = HexToColor("#556B2F");
    public static readonly Color DarkOrange = HexToColor("#FF8C00");
    public static readonly Color DarkOrchid = HexToColor("#9932CC");
    public static readonly Color DarkPastelGreen = HexToColor("#03C03C");
    public static readonly Color DarkPurple = HexToColor("#301934");
    public static readonly Color DarkRed = HexToColor("#8B0000");
    public static readonly Color DarkSalmon = HexToColor("#E9967A");
    public static readonly Color DarkSeaGreen = HexToColor("#8FBC8F");
    public static readonly Color DarkSienna = HexToColor("#3C1414");
    public static readonly Color DarkSkyBlue = HexToColor("#8CBED6");
    public static readonly Color DarkSlateBlue = HexToColor("#483D8B");
    public static readonly Color DarkSlateGray = HexToColor("#2F4F4F");
    public static readonly Color DarkSpringGreen = HexToColor("#177245");

    /// <summary>"#RRGGBB" from the clamped 8-bit channels; alpha is left out.</summary>
    public static string ToHex(Color color)
    {
        // The cast bounds the channels to bytes, and X2 pads to two digits (5 becomes "05"), which
        // keeps the fixed positions HexToColor reads.
        var c = (Color32)color;
        return "#" + c.R.ToString("X2", CultureInfo.InvariantCulture) + c.G.ToString("X2", CultureInfo.InvariantCulture)
            + c.B.ToString("X2", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Reads RRGGBB or RRGGBBAA, with any "#" and "0x" removed first; alpha is 255 unless exactly eight digits remain.
    /// Throws a format or range error for a text too short or not hexadecimal.
    /// </summary>
    public static Color HexToColor(string pHex)
    {
        ArgumentNullException.ThrowIfNull(pHex);
        // Both marks are removed wherever they occur, but the match is case-sensitive: "0X" stays
        // and fails to parse.
        var hex = pHex.Replace("0x", "", StringComparison.Ordinal).Replace("#", "", StringComparison.Ordinal);
        var r = ParseByte(hex, 0);
        var g = ParseByte(hex, 2);
        var b = ParseByte(hex, 4);
        // "#92CBF1" leaves six digits and gives 146, 203, 241 with alpha 255; seven digits also
        // give 255, the last one being ignored.
        var a = hex.Length == 8 ? ParseByte(hex, 6) : 255;
        return new Color(r / 255f, g / 255f, b / 255f, a / 255f);
    }

    /// <summary>Each channel times 255, rounded half to even and not clamped, as 0xRRGGBBAA: a channel above 1 spills over.</summary>
    public static int ColorToInt(Color color) =>
        (ToByteUnclamped(color.R) << 24) | (ToByteUnclamped(color.G) << 16) | (ToByteUnclamped(color.B) << 8) | ToByteUnclamped(color.A);

    /// <summary>The colour of 0xRRGGBBAA.</summary>
    public static Color IntToColor(int val)
    {
        // Unsigned, so the shift by 24 brings in zeros: 0xFF0000FF is -16776961 as an int, and a
        // signed shift would make red -1 instead of 255.
        var u = unchecked((uint)val);
        return new Color((u >> 24) * BYTE_TO_UNIT, ((u >> 16) & 0xFF) * BYTE_TO_UNIT, ((u >> 8) & 0xFF) * BYTE_TO_UNIT, (u & 0xFF) * BYTE_TO_UNIT);
    }

    /// <summary>
    /// The slice throws when fewer than two characters remain at the position.
    /// </summary>
    private static int ParseByte(string hex, int at) =>
        byte.Parse(hex.AsSpan(at, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    /// <summary>
    /// Returns an int because the result may exceed a byte: green 2 gives 510 (0x1FE), whose ninth
    /// bit lands in red's lowest bit in ColorToInt.
    /// </summary>
    private static int ToByteUnclamped(float channel) => Mathx.RoundToInt(channel * 255f);
}
