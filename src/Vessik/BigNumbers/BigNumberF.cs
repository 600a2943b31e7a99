using System.Globalization;

namespace Vessik;

/// <summary>A quantity as a float mantissa of at most 12 integer digits times a power of ten.</summary>
public sealed partial class BigNumberF : BigNumberCore<BigNumberF, float>
{
    public static readonly int MAX_READ_LENGTH = 12;

    /// <summary>The float nearest to 999,999,999,999: 999,999,995,904.</summary>
    public static readonly float MAX_READ_VALUE = float.Parse("999999999999", CultureInfo.InvariantCulture);

    private static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    // 10^n for n in [-45, 38], each as single precision computes it.
    private const int POW_OFFSET = 45;
    private static readonly float[] PowersOfTen = Enumerable.Range(-POW_OFFSET, POW_OFFSET + 39).Select(n => MathF.Pow(10f, n)).ToArray();

    /// <summary>Zero.</summary>
    public BigNumberF()
    {
    }

    public BigNumberF(BigNumberF pNumber)
    {
        ArgumentNullException.ThrowIfNull(pNumber);
        readableValue = pNumber.readableValue;
        pow = pNumber.pow;
        valueLength = pNumber.valueLength;
    }

    public BigNumberF(int pValue)
        : this((float)pValue, 0)
    {
    }

    public BigNumberF(long pValue)
        : this((float)pValue, 0)
    {
    }

    public BigNumberF(float pValue)
        : this(pValue, 0)
    {
    }

    public BigNumberF(decimal pValue)
        : this((float)pValue, 0)
    {
    }

    /// <summary>A double beyond 12 integer digits keeps its first 12 in the mantissa and the rest as the power.</summary>
    public BigNumberF(double pValue)
    {
        var k = GetLength(pValue);
        if (k > MAX_READ_LENGTH)
        {
            pValue /= TenF(k - MAX_READ_LENGTH);
            pow = k - MAX_READ_LENGTH;
        }

        readableValue = (float)pValue;
        ConvertMaximum();
    }

    /// <summary>Mantissa and power as given (a saved number reads back with it), then normalised.</summary>
    public BigNumberF(float pValue, int pPow)
    {
        readableValue = pValue;
        pow = pPow;
        ConvertMaximum();
    }

    /// <summary>Mantissa as given, the power that of the unit ("K" 3, "AA" 15), in either letter case.</summary>
    public BigNumberF(float pValue, string pKKKUnit)
        : this(pValue, GetPowFromUnit(pKKKUnit?.ToUpperInvariant()))
    {
    }

    /// <summary>
    /// Parses a decimal text, with an optional "E" exponent. Past 12 integer digits only the first 12 are read and the
    /// rest count as the power; a shorter text that is not a number throws the parser's format error.
    /// </summary>
    public BigNumberF(string pValue)
    {
        if (string.IsNullOrEmpty(pValue))
        {
            return;
        }

        var text = pValue;
        var e = text.IndexOf('E', StringComparison.Ordinal);
        if (e >= 0)
        {
            pow = int.TryParse(text.AsSpan(e + 1), NumberStyles.Integer, Culture, out var exponent) ? exponent : 0;
            text = text[..e];
        }

        var integer = BigNumberHelper.RemoveDecimalPart(text);
        var l = integer.Length;
        if (l > MAX_READ_LENGTH)
        {
            if (float.TryParse(integer.AsSpan(0, MAX_READ_LENGTH), NumberStyles.Float, Culture, out var head))
            {
                readableValue = head;
                pow += l - MAX_READ_LENGTH;
            }
            else
            {
                LogFailure("Could not convert value " + integer);
                pow = 0;
            }
        }
        else
        {
            readableValue = float.Parse(text, NumberStyles.Float, Culture);
        }

        ConvertMaximum();
    }

    public static BigNumberF Zero => new();

    public static BigNumberF One => new(1f);

    public static BigNumberF Two => new(2f);

    public static BigNumberF Ten => new(10f);

    public static BigNumberF OneHundred => new(100f);

    protected override float MaxReadValue => MAX_READ_VALUE;

    protected override int MaxReadLength => MAX_READ_LENGTH;

    // A float holds 38 integer digits; two 12-digit mantissas never come near.
    private protected override int MaxProductDigits => 38;

    private protected override float PowReductionLimit => 100000f;

    public static BigNumberF Create(int pValue) => new(pValue);

    public static BigNumberF Create(float pValue) => new(pValue);

    public static BigNumberF Create(long pValue) => new(pValue);

    public static BigNumberF Create(string pValue) => new(pValue);

    /// <summary>1 for 0, else floor(log10 |x|) + 1, in double precision.</summary>
    public override int GetLength(double x) => DigitsOf(x);

    /// <summary>Zero, in place.</summary>
    public BigNumberF Clear()
    {
        SetZero();
        return this;
    }

    /// <summary>Zero compares the mantissa with 0; a float below the mantissa gives 1; otherwise as a big number.</summary>
    public int CompareTo(float pNumber)
    {
        if (pNumber == 0f)
        {
            return readableValue.CompareTo(0f);
        }

        return pNumber < readableValue ? 1 : CompareTo(new BigNumberF(pNumber));
    }

    /// <summary>The nearest int, ties to even; 0 with an error line from 2^31 up or below -2^31.</summary>
    public int ToInt()
    {
        if (pow == 0)
        {
            if (readableValue >= 2147483648f || readableValue < -2147483648f)
            {
                LogFailure("Value is too big that can not be Integer!");
                return 0;
            }

            return (int)MathF.Round(readableValue, MidpointRounding.ToEven);
        }

        var text = GetString(true);
        if (int.TryParse(text, NumberStyles.Integer, Culture, out var value))
        {
            return value;
        }

        LogFailure("Value is invalid, can not be Integer! " + text);
        return int.MaxValue;
    }

    /// <summary>The value truncated to a long; 0 with an error line beyond the long range.</summary>
    public long ToLong()
    {
        if (pow == 0)
        {
            if (readableValue >= 9.223372E+18f || readableValue < -9.223372E+18f)
            {
                LogFailure("Value is too big that can not be Long!");
                return 0;
            }

            return (long)readableValue;
        }

        var text = GetString(true);
        if (long.TryParse(text, NumberStyles.Integer, Culture, out var value))
        {
            return value;
        }

        LogFailure("Value is invalid, can not be Long! " + text);
        return long.MaxValue;
    }

    /// <summary>The whole decimal text; digits beyond the float's precision are zeros. Below 4 digits, 2 decimals unless stripped.</summary>
    public string GetString(bool pStripDecimal)
    {
        if (pow + valueLength < 4)
        {
            if (!pStripDecimal)
            {
                return Math.Round((double)readableValue, 2, MidpointRounding.ToEven).ToString(Culture);
            }

            return Digits(MathF.Round(readableValue, MidpointRounding.ToEven));
        }

        if (pow == 0)
        {
            if (readableValue == 0f)
            {
                return "0";
            }

            var plain = readableValue.ToString("G7", Culture);
            return pStripDecimal || plain.Contains('E', StringComparison.Ordinal) ? Digits(readableValue) : plain;
        }

        var t = readableValue.ToString("G7", Culture);
        if (t.Contains('E', StringComparison.Ordinal))
        {
            t = Digits(readableValue);
        }

        var sb = NumberBuilder;
        var dot = t.IndexOf('.', StringComparison.Ordinal);
        if (dot < 0)
        {
            return sb.Append(t).Append('0', pow).ToString();
        }

        if (t.IndexOf('.', dot + 1) >= 0)
        {
            LogFailure("Number should never have more than one dot!");
            return "0";
        }

        var fraction = t.AsSpan(dot + 1);
        var taken = Math.Min(pow, fraction.Length);
        return sb.Append(t, 0, dot).Append(fraction[..taken]).Append('0', pow - taken).ToString();
    }

    public override string ToString() => GetString(true);

    private protected override float TenPow(int n) => TenF(n);

    private protected override float RaiseTo(float x, float p) => MathF.Pow(x, p);

    private protected override float SquareRoot(float x) => MathF.Sqrt(x);

    private protected override float RoundTo(float x, int decimals) => MathHelper.Round(x, decimals);

    private protected override string Format(float x) => x.ToString("G7", Culture);

    private protected override string SmallKKKString() => MathHelper.Round(readableValue, 2).ToString("G7", Culture);

    private protected override string? SmallNotationString() =>
        valueLength < 4 ? Math.Round((double)readableValue, 2, MidpointRounding.ToEven).ToString(Culture) : null;

    private protected override void LogFailure(string message) => Debug.LogError(message);

    private protected override BigNumberF Copy() => new(this);

    private protected override BigNumberF FromFloat(float value) => new(value);

    private protected override BigNumberF FromInt(int value) => new(value);

    private protected override BigNumberF FromDouble(double value) => new(value);

    private static float TenF(int n) =>
        n + POW_OFFSET is var i && (uint)i < (uint)PowersOfTen.Length ? PowersOfTen[i] : MathF.Pow(10f, n);

    /// <summary>The integer digits of the float's plain rendering ("0" when there are none).</summary>
    private static string Digits(float x)
    {
        var text = x.ToString("#", Culture);
        return text.Length == 0 || text == "-" ? "0" : text;
    }
}
