using System.Globalization;
using System.Text;

namespace Vessik;

/// <summary>
/// Short texts for large quantities: "1.5K", "12.3M", "420BB" (unit letters), and "1234.56E+05". Also holds the unit
/// rule and its reverse, which the big-number types share. Main thread only: the string forms share two buffers.
/// </summary>
public static class BigNumberHelper
{
    private static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    // Reused by the string overload of ToKKKNumber and by ToNotation.
    private static readonly StringBuilder numberBuilder = new();
    private static readonly StringBuilder builderScience = new();

    /// <summary>
    /// The value with a unit letter and at most <paramref name="maxNum"/> leading digits, the rest cut (never rounded):
    /// 1999 gives "1.99K", 1000 gives "1K". Below 1000 the value itself with at most one decimal; below 1, "0".
    /// </summary>
    public static string ToKKKNumber(float pValue, int maxNum)
    {
        if (float.IsNaN(pValue))
        {
            return "0";
        }

        if (float.IsInfinity(pValue))
        {
            return pValue.ToString(Culture);
        }

        var a = MathF.Abs(pValue);
        if (a < 1f)
        {
            return "0";
        }

        if (a < 1000f)
        {
            return pValue.ToString("0.#", Culture);
        }

        // The integer digits as the runtime renders a float: 7 significant ones, the rest zeros. Counting the rendered
        // digits (not the logarithm) keeps head and unit together where the rendering rounds up to the next power of ten.
        var digits = a.ToString("0.##########", Culture);
        var dot = digits.IndexOf('.');
        var d = dot < 0 ? digits.Length : dot;
        var h = HeadLength(d);

        var sb = new StringBuilder(16);
        if (pValue < 0f)
        {
            sb.Append('-');
        }

        sb.Append(digits, 0, h);
        if (h < maxNum)
        {
            var tail = digits.AsSpan(h, Math.Min(maxNum - h, d - h)).TrimEnd('0');
            if (!tail.IsEmpty)
            {
                sb.Append('.').Append(tail);
            }
        }

        return AppendUnit(sb, d).ToString();
    }

    /// <summary>
    /// The unit text of a string of decimal digits (no sign, no point), its decimals kept as they are:
    /// "1000" with 3 digits gives "1.00K". Fewer than 4 digits come back unchanged.
    /// </summary>
    public static string ToKKKNumber(string pNumber, int maxNum)
    {
        ArgumentNullException.ThrowIfNull(pNumber);
        var l = pNumber.Length;
        if (l < 4)
        {
            return pNumber;
        }

        var h = HeadLength(l);
        numberBuilder.Clear().Append(pNumber, 0, h);
        if (h < maxNum)
        {
            numberBuilder.Append('.').Append(pNumber, h, Math.Min(maxNum - h, l - h));
        }

        return AppendUnit(numberBuilder, l).ToString();
    }

    /// <summary>
    /// Four leading integer digits, up to <paramref name="pLenAfterDot"/> more as decimals, and the exponent of ten:
    /// "123456789" gives "1234.56E+05". Four digits or fewer read as the number rounded to two decimals; a text with
    /// "E" keeps its exponent. A part that is not a number throws the parser's format error.
    /// </summary>
    public static string ToNotation(string pNumber, int pLenAfterDot)
    {
        if (string.IsNullOrEmpty(pNumber))
        {
            return "0";
        }

        var e = pNumber.IndexOf('E', StringComparison.Ordinal);
        if (e >= 0)
        {
            var mantissa = Math.Round(double.Parse(pNumber.AsSpan(0, e), NumberStyles.Float, Culture), 2, MidpointRounding.ToEven);
            return builderScience.Clear().Append(mantissa.ToString(Culture)).Append("E+").Append(pNumber, e + 1, pNumber.Length - e - 1).ToString();
        }

        var integer = RemoveDecimalPart(pNumber);
        var l = integer.Length;
        if (l <= 4)
        {
            return Math.Round(double.Parse(pNumber, NumberStyles.Float, Culture), 2, MidpointRounding.ToEven).ToString(Culture);
        }

        builderScience.Clear().Append(integer, 0, 4);
        var fraction = integer.AsSpan(4, Math.Clamp(pLenAfterDot, 0, l - 4));
        if (fraction.ContainsAnyExcept('0'))
        {
            builderScience.Append('.').Append(fraction);
        }

        return builderScience.Append("E+").Append((l - 4).ToString("00", Culture)).ToString();
    }

    /// <summary>The text before the first "." (the whole text when there is none).</summary>
    public static string RemoveDecimalPart(string pNumber)
    {
        ArgumentNullException.ThrowIfNull(pNumber);
        var dot = pNumber.IndexOf('.', StringComparison.Ordinal);
        return dot < 0 ? pNumber : pNumber[..dot];
    }

    /// <summary>Count of integer digits in single precision: 1 for 0, 0 or less for magnitudes below 1.</summary>
    public static int GetLength(float pNumber) => pNumber == 0f ? 1 : (int)MathF.Floor(MathF.Log10(MathF.Abs(pNumber))) + 1;

    /// <summary>How many leading digits a unit text shows for a value of <paramref name="digits"/> integer digits: 1, 2 or 3.</summary>
    internal static int HeadLength(int digits) => ((digits - 1) % 3) + 1;

    /// <summary>The unit of a value of <paramref name="digits"/> integer digits: "" up to 3, K, M, B, T, then AA, BB, ... ZZ, AAA.</summary>
    internal static string GetUnit(int digits) => AppendUnit(new StringBuilder(4), digits).ToString();

    internal static StringBuilder AppendUnit(StringBuilder sb, int digits)
    {
        switch (digits)
        {
            case <= 3:
                return sb;
            case <= 6:
                return sb.Append('K');
            case <= 9:
                return sb.Append('M');
            case <= 12:
                return sb.Append('B');
            case <= 15:
                return sb.Append('T');
        }

        var letter = (char)('A' + ((digits - 16) / 3 % 26));
        return sb.Append(letter, ((digits - 16) / 78) + 2);
    }

    /// <summary>
    /// The power of ten a unit stands for, the reverse of <see cref="GetUnit"/>: K 3, M 6, B 9, T 12, another single
    /// letter or "" 0; longer units read only their first letter and length ("AA" 15, "ZZ" 90, "AAA" 93). Upper case.
    /// </summary>
    internal static int GetPowFromUnit(string? pUnit)
    {
        if (string.IsNullOrEmpty(pUnit))
        {
            return 0;
        }

        if (pUnit.Length == 1)
        {
            return pUnit[0] switch
            {
                'K' => 3,
                'M' => 6,
                'B' => 9,
                'T' => 12,
                _ => 0,
            };
        }

        return PowOfLongUnit(pUnit[0], pUnit.Length);
    }

    /// <summary>The power of a unit of two or more letters, from its first letter and its length.</summary>
    internal static int PowOfLongUnit(char first, int length) => (3 * first) + (78 * length) - 336;
}
