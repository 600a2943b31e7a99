namespace Vessik;

public sealed partial class BigNumberF
{
    /// <summary>A copy of <paramref name="pNumber"/> raised to <paramref name="pHat"/>.</summary>
    public static BigNumberF Pow(BigNumberF pNumber, float pHat) => new BigNumberF(pNumber).Pow(pHat);

    /// <summary>A new number of <paramref name="pNumber"/> raised to <paramref name="pHat"/>.</summary>
    public static BigNumberF Pow(float pNumber, float pHat) => new BigNumberF(pNumber).Pow(pHat);

    /// <summary>The power of ten of a unit: "K" 3, "M" 6, "B" 9, "T" 12, "AA" 15, "BB" 18; expects upper case.</summary>
    public static int GetPowFromUnit(string? pUnit) => BigNumberHelper.GetPowFromUnit(pUnit);

    /// <summary>
    /// Reads a unit text such as "1.5K" or "12.5aa": the digits, the point, then a unit of any letter case. A text
    /// without digits gives zero; a leading "-" makes the value negative; decimals beyond the unit's power are kept
    /// as decimals.
    /// </summary>
    public static BigNumberF ToBigNumber(string pKKKNumber)
    {
        ArgumentNullException.ThrowIfNull(pKKKNumber);
        var text = pKKKNumber.Trim();
        var negative = text.StartsWith('-');
        if (negative)
        {
            text = text[1..];
        }

        var point = text.IndexOf('.', StringComparison.Ordinal);
        var digits = new System.Text.StringBuilder(text.Length + 16);
        var decimals = 0;
        var unit = "";
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsAsciiDigit(c))
            {
                digits.Append(c);
                if (point >= 0 && i > point)
                {
                    decimals++;
                }
            }
            else if (i != point)
            {
                unit = text[i..];
                break;
            }
        }

        if (digits.Length == 0)
        {
            return new BigNumberF();
        }

        var c0 = UnitPower(unit) - decimals;
        if (c0 > 0)
        {
            digits.Append('0', c0);
        }
        else if (c0 < 0)
        {
            // More decimals than the unit's power: they stay decimals.
            digits.Insert(digits.Length + c0, '.');
        }

        var result = new BigNumberF(digits.ToString());
        if (negative)
        {
            result.readableValue = -result.readableValue;
        }

        return result;
    }

    /// <summary>A new number of <paramref name="pBase"/> x 10^10.</summary>
    public static BigNumberF AA(int pBase) => Pow(Ten, 10).Multiply(pBase);

    private static int UnitPower(string unit)
    {
        if (unit.Length == 0)
        {
            return 0;
        }

        if (unit.Length == 1)
        {
            return char.ToUpperInvariant(unit[0]) switch
            {
                'K' => 3,
                'M' => 6,
                'B' => 9,
                'T' => 12,
                _ => 0,
            };
        }

        return BigNumberHelper.PowOfLongUnit(char.ToUpperInvariant(unit[0]), unit.Length);
    }
}
