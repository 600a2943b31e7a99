using System.Globalization;

namespace Vessik;

/// <summary>A quantity as a decimal mantissa of at most 15 integer digits times a power of ten; the twin of <see cref="BigNumberF"/>.</summary>
public sealed partial class BigNumberD : BigNumberCore<BigNumberD, decimal>
{
    public static readonly int MAX_READ_LENGTH = 15;

    public static readonly decimal MAX_READ_VALUE = 999_999_999_999_999m;

    private static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    // Decimal text without the trailing zeros a decimal's scale keeps.
    private const string PLAIN = "0.############################";

    private static readonly decimal[] PowersOfTen = Enumerable.Range(0, 29).Select(n => Enumerable.Repeat(10m, n).Aggregate(1m, (a, b) => a * b)).ToArray();

    /// <summary>Zero.</summary>
    public BigNumberD()
    {
    }

    public BigNumberD(int pValue)
        : this((decimal)pValue, 0)
    {
    }

    public BigNumberD(long pValue)
        : this((decimal)pValue, 0)
    {
    }

    /// <summary>A float converts with 7 significant digits; past 15 integer digits the rest count as the power.</summary>
    public BigNumberD(float pValue)
        : this(pValue, asFloat: true)
    {
    }

    /// <summary>A double converts with 15 significant digits; past 15 integer digits the rest count as the power.</summary>
    public BigNumberD(double pValue)
        : this(pValue, asFloat: false)
    {
    }

    public BigNumberD(decimal pValue)
        : this(pValue, 0)
    {
    }

    public BigNumberD(decimal pValue, int pPow)
    {
        readableValue = pValue;
        pow = pPow;
        ConvertMaximum();
    }

    public BigNumberD(decimal pValue, string pKKKUnit)
        : this(pValue, GetPowFromUnit(pKKKUnit?.ToUpperInvariant()))
    {
    }

    public BigNumberD(BigNumberD pNumber)
    {
        ArgumentNullException.ThrowIfNull(pNumber);
        readableValue = pNumber.readableValue;
        pow = pNumber.pow;
        valueLength = pNumber.valueLength;
    }

    /// <summary>The float mantissa as a decimal, power and length copied as they are.</summary>
    public BigNumberD(BigNumberF pNumber)
    {
        ArgumentNullException.ThrowIfNull(pNumber);
        readableValue = ToDecimal(pNumber.readableValue);
        pow = pNumber.pow;
        valueLength = pNumber.valueLength;
    }

    private BigNumberD(double pValue, bool asFloat)
    {
        var k = GetLength(pValue);
        if (k > MAX_READ_LENGTH)
        {
            pValue /= Math.Pow(10, k - MAX_READ_LENGTH);
            pow = k - MAX_READ_LENGTH;
        }

        readableValue = asFloat ? ToDecimal((float)pValue) : ToDecimal(pValue);
        ConvertMaximum();
    }

    /// <summary>A decimal text; past 15 integer digits only the first 15 are read and the rest count as the power.</summary>
    public BigNumberD(string pValue)
    {
        if (string.IsNullOrEmpty(pValue))
        {
            return;
        }

        var l = BigNumberHelper.RemoveDecimalPart(pValue).Length;
        if (l > MAX_READ_LENGTH)
        {
            readableValue = decimal.Parse(pValue.AsSpan(0, MAX_READ_LENGTH), NumberStyles.Float, Culture);
            pow = l - MAX_READ_LENGTH;
        }
        else
        {
            readableValue = decimal.Parse(pValue, NumberStyles.Float, Culture);
        }

        ConvertMaximum();
    }

    public static BigNumberD One => new(1m);

    public static BigNumberD Two => new(2m);

    public static BigNumberD Ten => new(10m);

    public static BigNumberD OneHundred => new(100m);

    protected override decimal MaxReadValue => MAX_READ_VALUE;

    protected override int MaxReadLength => MAX_READ_LENGTH;

    // A decimal holds 28 integer digits; two 15-digit mantissas would overflow it.
    private protected override int MaxProductDigits => 28;

    private protected override decimal PowReductionLimit => 1000m;

    public static BigNumberD Create(int pValue) => new(pValue);

    public static BigNumberD Create(float pValue) => new(pValue);

    public static BigNumberD Create(long pValue) => new(pValue);

    public static BigNumberD Create(string pValue) => new(pValue);

    /// <summary>The count of integer digits of the argument rounded to a whole number (ties to even); 1 for 0.</summary>
    public override int GetLength(double x) => DigitsOf(Math.Round(x, MidpointRounding.ToEven));

    /// <summary>A float below the mantissa gives 1; otherwise the comparison with it as a big number.</summary>
    public int CompareTo(float pNumber) => pNumber < (float)readableValue ? 1 : CompareTo(new BigNumberD(pNumber));

    /// <summary>Whether this value is more than 9 digits shorter than <paramref name="pOther"/>, so adding it would change nothing shown.</summary>
    public bool IsTooSmallTo(BigNumberD pOther)
    {
        ArgumentNullException.ThrowIfNull(pOther);
        return pOther.pow + pOther.valueLength - (pow + valueLength) > 9;
    }

    /// <summary>Truncated to an int; beyond its range an error line and the int's limit on that side.</summary>
    public int ToInt()
    {
        if (pow == 0)
        {
            if (readableValue > int.MaxValue || readableValue < int.MinValue)
            {
                Debug.LogError("Value is too big that can not be Integer!");
                return readableValue > 0 ? int.MaxValue : int.MinValue;
            }

            return (int)decimal.Truncate(readableValue);
        }

        var text = GetString(true);
        if (int.TryParse(text, NumberStyles.Integer, Culture, out var value))
        {
            return value;
        }

        Debug.LogError("Value is invalid, can not be Integer! " + text);
        return int.MaxValue;
    }

    /// <summary>Truncated to a long; the long's maximum with an error line when it does not fit.</summary>
    public long ToLong()
    {
        if (pow == 0)
        {
            // A mantissa of at most 15 digits always fits.
            return (long)decimal.Truncate(readableValue);
        }

        var text = GetString(true);
        if (long.TryParse(text, NumberStyles.Integer, Culture, out var value))
        {
            return value;
        }

        Debug.LogError("Value is invalid, can not be Integer! " + text);
        return long.MaxValue;
    }

    /// <summary>The whole decimal text; below 4 digits the mantissa with 2 decimals (none when stripped).</summary>
    public string GetString(bool pStripDecimal)
    {
        if (pow + valueLength < 4)
        {
            return decimal.Round(readableValue, pStripDecimal ? 0 : 2, MidpointRounding.ToEven).ToString(PLAIN, Culture);
        }

        if (pow == 0)
        {
            return (pStripDecimal ? decimal.Truncate(readableValue) : readableValue).ToString(PLAIN, Culture);
        }

        // Above power 0 the mantissa is whole (14 or 15 digits): its digits, then the power as zeros.
        return NumberBuilder.Append(decimal.Truncate(readableValue).ToString(PLAIN, Culture)).Append('0', pow).ToString();
    }

    public override string ToString() => GetString(true);

    private protected override decimal TenPow(int n) => n switch
    {
        >= 0 and <= 28 => PowersOfTen[n],
        < 0 and >= -28 => 1m / PowersOfTen[-n],
        < -28 => 0m,
        _ => throw new OverflowException("10^" + n + " is beyond a decimal"),
    };

    private protected override decimal RaiseTo(decimal x, decimal p) => ToDecimal(Math.Pow((double)x, (double)p));

    private protected override decimal SquareRoot(decimal x) => ToDecimal(Math.Sqrt((double)x));

    private protected override decimal RoundTo(decimal x, int decimals) => decimal.Round(x, decimals, MidpointRounding.ToEven);

    private protected override string Format(decimal x) => x.ToString(PLAIN, Culture);

    private protected override string SmallKKKString() => decimal.Round(readableValue, 0, MidpointRounding.ToEven).ToString(PLAIN, Culture);

    private protected override string? SmallNotationString()
    {
        if (valueLength >= 6)
        {
            return null;
        }

        var decimals = readableValue == decimal.Truncate(readableValue) ? 0 : 2;
        return decimal.Round(readableValue, decimals, MidpointRounding.ToEven).ToString(PLAIN, Culture);
    }

    private protected override void LogFailure(string message) => Debug.LogError(message);

    private protected override BigNumberD Copy() => new(this);

    private protected override BigNumberD FromFloat(float value) => new(value);

    private protected override BigNumberD FromInt(int value) => new(value);

    private protected override BigNumberD FromDouble(double value) => new(value);

    // Out-of-range doubles saturate rather than throw: a mantissa is never near the decimal's limit.
    private static decimal ToDecimal(double x) => double.IsFinite(x)
        ? x >= (double)decimal.MaxValue ? decimal.MaxValue : x <= (double)decimal.MinValue ? decimal.MinValue : (decimal)x
        : 0m;

    private static decimal ToDecimal(float x) => float.IsFinite(x) && Math.Abs(x) < 7.9e27f ? (decimal)x : ToDecimal((double)x);
}
