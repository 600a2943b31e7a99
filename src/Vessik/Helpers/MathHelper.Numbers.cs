using System.Globalization;
using System.Numerics;

namespace Vessik;

public static partial class MathHelper
{
    /// <summary>
    /// Rounds to <paramref name="pDecimal"/> decimals (negative: to tens, hundreds...) in single precision, halves to
    /// the even neighbour: Round(2.5, 0) is 2, Round(12.345, 2) is 12.34. A scale beyond single precision leaves the
    /// value as it is.
    /// </summary>
    public static float Round(float pValue, int pDecimal) => RoundScaled(pValue, Scale(pDecimal));

    public static Vector2 Round(Vector2 pValue, int pDecimal)
    {
        var s = Scale(pDecimal);
        return new Vector2(RoundScaled(pValue.X, s), RoundScaled(pValue.Y, s));
    }

    public static Vector3 Round(Vector3 pValue, int pDecimal)
    {
        var s = Scale(pDecimal);
        return new Vector3(RoundScaled(pValue.X, s), RoundScaled(pValue.Y, s), RoundScaled(pValue.Z, s));
    }

    /// <summary>to·factor + (1 − factor)·from, the factor not clamped.</summary>
    public static float Lerp(float from, float to, float factor) => (to * factor) + ((1f - factor) * from);

    /// <summary>0 below 0, max − 1 from max up (so -1 for a max of 0), else the value.</summary>
    public static int ClampIndex(int val, int max) => val < 0 ? 0 : val < max ? val : max - 1;

    /// <summary>The value wrapped into [0, max); 0 when max is 0 or less.</summary>
    public static int RepeatIndex(int val, int max) => max <= 0 ? 0 : ((val % max) + max) % max;

    /// <summary>The base-2 digits (two's complement for a negative value), padded with "0" to at least <paramref name="bits"/>.</summary>
    public static string IntToBinary(int val, int bits) => Convert.ToString(val, 2).PadLeft(Math.Max(bits, 0), '0');

    /// <summary>The value of a hexadecimal digit of either case; -1 for any other character.</summary>
    public static int HexToDecimal(char ch) => ch switch
    {
        >= '0' and <= '9' => ch - '0',
        >= 'A' and <= 'F' => ch - 'A' + 10,
        >= 'a' and <= 'f' => ch - 'a' + 10,
        _ => -1,
    };

    /// <summary>The upper-case hexadecimal digit of 0 to 15; "?" for anything else.</summary>
    public static char DecimalToHexChar(int num) => num switch
    {
        >= 0 and <= 9 => (char)('0' + num),
        >= 10 and <= 15 => (char)('A' + num - 10),
        _ => '?',
    };

    public static string DecimalToHex8(int num) => (num & 0xFF).ToString("X2", CultureInfo.InvariantCulture);

    public static string DecimalToHex24(int num) => (num & 0xFFFFFF).ToString("X6", CultureInfo.InvariantCulture);

    public static string DecimalToHex32(int num) => num.ToString("X8", CultureInfo.InvariantCulture);

    /// <summary>The sum, wrapping around on overflow.</summary>
    public static int Sum(int[] pNumbers)
    {
        ArgumentNullException.ThrowIfNull(pNumbers);
        var total = 0;
        foreach (var n in pNumbers)
        {
            total = unchecked(total + n);
        }

        return total;
    }

    /// <summary>Euclid's algorithm while b is above 0.</summary>
    public static int GCD(int a, int b)
    {
        while (b > 0)
        {
            (a, b) = (b, a % b);
        }

        return a;
    }

    /// <summary>The greatest common divisor of the list; 0 for none.</summary>
    public static int GCD(List<int>? arr)
    {
        if (arr is null || arr.Count == 0)
        {
            return 0;
        }

        var a = arr[0];
        for (var i = 1; i < arr.Count; i++)
        {
            a = GCD(a, arr[i]);
        }

        return a;
    }

    /// <summary>pVal! wrapping around on overflow; 0 for a negative value.</summary>
    public static int Factorial(int pVal)
    {
        if (pVal < 0)
        {
            return 0;
        }

        var product = 1;
        for (var i = 2; i <= pVal; i++)
        {
            product = unchecked(product * i);
        }

        return product;
    }

    /// <summary>The value at a level when each level adds <paramref name="pGrow"/> percent to the one before; level 1 is the base.</summary>
    public static float CalcCompoundingValue(float pBase, float pGrow, int pLevel) =>
        pLevel < 2 ? pBase : pBase * MathF.Pow(1f + (pGrow / 100f), pLevel - 1);

    /// <summary>
    /// The base value whose compounding values for levels 1 to <paramref name="pMaxLevel"/> add up to the total less
    /// the surplus percentage.
    /// </summary>
    public static float CalcBaseValue(int pMaxLevel, float pTotalValue, float pValueGrow, float pSurplus)
    {
        var divisor = 1f;
        for (var k = 1; k < pMaxLevel; k++)
        {
            divisor += MathF.Pow(1f + (pValueGrow / 100f), k);
        }

        return pTotalValue * (1f - (pSurplus / 100f)) / divisor;
    }

    private static float Scale(int decimals) => MathF.Pow(10f, decimals);

    private static float RoundScaled(float value, float scale)
    {
        var x = value * scale;

        // 10^n overflows single precision, or underflows to 0, for large |n|; nothing can be rounded there.
        if (!float.IsFinite(x) || scale == 0f)
        {
            return scale == 0f && float.IsFinite(value) ? 0f : value;
        }

        return MathF.Round(x, MidpointRounding.ToEven) / scale;
    }
}
