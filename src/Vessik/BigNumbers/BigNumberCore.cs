using System.Numerics;
using System.Text;
using Puddle.Maths;

namespace Vessik;

/// <summary>
/// The arithmetic both big-number types share: a signed mantissa of at most <see cref="MaxReadLength"/> integer
/// digits times a power of ten, kept normalised so that whenever the power is above 0 the mantissa is as long as it
/// may be. <typeparamref name="TSelf"/> is the concrete type and <typeparamref name="T"/> its mantissa (float or
/// decimal). Operations change the instance in place and return it.
/// </summary>
public abstract class BigNumberCore<TSelf, T>
    where TSelf : BigNumberCore<TSelf, T>
    where T : struct, IFloatingPoint<T>
{
    /// <summary>The signed mantissa.</summary>
    public T readableValue;

    /// <summary>The power of ten; 0 or more after normalisation.</summary>
    public int pow;

    /// <summary>Count of integer digits of the mantissa (1 for 0).</summary>
    public int valueLength = 1;

    // The text buffers of this instance, made on first use and reused by its text operations.
    private StringBuilder? m_numberBuilder;
    private StringBuilder? m_powBuilder;

    private protected static readonly T TEN = T.CreateChecked(10);

    /// <summary>The largest mantissa magnitude kept.</summary>
    protected abstract T MaxReadValue { get; }

    /// <summary>The most integer digits kept in the mantissa.</summary>
    protected abstract int MaxReadLength { get; }

    /// <summary>Integer digits a product of two mantissas may have before the mantissa type overflows.</summary>
    private protected abstract int MaxProductDigits { get; }

    /// <summary>The mantissa limit up to which <see cref="Pow(float)"/> keeps reducing while it raises to the fourth power.</summary>
    private protected abstract T PowReductionLimit { get; }

    /// <summary>Count of integer digits of a double: 1 for 0.</summary>
    public abstract int GetLength(double x);

    /// <summary>10 to an integer power, in the mantissa's precision.</summary>
    private protected abstract T TenPow(int n);

    /// <summary>x to a power, in the mantissa's precision.</summary>
    private protected abstract T RaiseTo(T x, T p);

    private protected abstract T SquareRoot(T x);

    /// <summary>Rounded to <paramref name="decimals"/> decimals, ties to even, in the mantissa's precision.</summary>
    private protected abstract T RoundTo(T x, int decimals);

    /// <summary>The mantissa type's text of a value (shortest for decimals, 7 significant digits for floats).</summary>
    private protected abstract string Format(T x);

    /// <summary>The unit text of a value of fewer than 4 integer digits.</summary>
    private protected abstract string SmallKKKString();

    /// <summary>The "E+" text of a value of power 0 short enough to be written as it stands, or none.</summary>
    private protected abstract string? SmallNotationString();

    private protected abstract void LogFailure(string message);

    // 10^0 to 10^38 as doubles, for counting digits without a logarithm.
    private static readonly double[] DecimalPowers = Enumerable.Range(0, 39).Select(static n => Math.Pow(10, n)).ToArray();

    /// <summary>
    /// Count of integer digits of a double: 1 for 0, 0 or less below 1. Counted against the powers of ten, as the
    /// logarithm misjudges a value just below one (log10 of 999,999,999,999,999 rounds to 15).
    /// </summary>
    private protected static int DigitsOf(double x)
    {
        x = Math.Abs(x);
        if (x == 0 || !double.IsFinite(x))
        {
            return 1;
        }

        if (x < 1 || x >= DecimalPowers[^1])
        {
            return (int)Math.Floor(Math.Log10(x)) + 1;
        }

        var d = 1;
        while (d < DecimalPowers.Length && x >= DecimalPowers[d])
        {
            d++;
        }

        return d;
    }

    private protected StringBuilder NumberBuilder => (m_numberBuilder ??= new StringBuilder(32)).Clear();

    private protected StringBuilder PowBuilder => (m_powBuilder ??= new StringBuilder(16)).Clear();

    private TSelf This => (TSelf)this;

    private static BigNumberCore<TSelf, T> Operand(BigNumberCore<TSelf, T> x)
    {
        ArgumentNullException.ThrowIfNull(x);
        return x;
    }

    /// <summary>Count of integer digits of the whole value.</summary>
    public int Length() => pow + valueLength;

    /// <summary>Whether the value is above 0.</summary>
    public bool HasValue() => readableValue > T.Zero;

    public TSelf UpdateValueLength()
    {
        valueLength = GetLength(double.CreateChecked(readableValue));
        return This;
    }

    /// <summary>Normalises: the mantissa within its limit, the power never below 0, zero with power 0.</summary>
    public TSelf ConvertMaximum()
    {
        if (!T.IsFinite(readableValue))
        {
            LogFailure("Could not convert value " + readableValue);
            readableValue = T.Zero;
            pow = 0;
            valueLength = 1;
            return This;
        }

        var max = MaxReadValue;
        var a = T.Abs(readableValue);
        while (a > max)
        {
            readableValue /= TEN;
            pow++;
            a /= TEN;
        }

        var low = max / TEN;
        while (a < low && pow > 0 && a != T.Zero)
        {
            readableValue *= TEN;
            pow--;
            a *= TEN;
        }

        if (pow < 0)
        {
            readableValue *= TenPow(pow);
            pow = 0;
        }

        if (readableValue == T.Zero)
        {
            pow = 0;
        }

        return UpdateValueLength();
    }

    /// <summary>
    /// Gives <paramref name="pAlpha"/> the longest mantissa its power allows (this instance is not touched): its
    /// mantissa brought within the limit, then lengthened by as many powers as it has and there is room for.
    /// </summary>
    public TSelf ConvertMaximum(TSelf pAlpha)
    {
        ArgumentNullException.ThrowIfNull(pAlpha);
        var max = MaxReadValue;
        while (T.Abs(pAlpha.readableValue) > max)
        {
            pAlpha.readableValue /= TEN;
            pAlpha.pow++;
        }

        if (T.Abs(pAlpha.readableValue) != max)
        {
            var s = Math.Max(0, Math.Min(pAlpha.pow, MaxReadLength - GetLength(double.CreateChecked(T.Abs(pAlpha.readableValue)))));
            pAlpha.readableValue *= TenPow(s);
            pAlpha.pow -= s;
            pAlpha.UpdateValueLength();
        }

        return This;
    }

    public TSelf Add(TSelf pNumber)
    {
        ArgumentNullException.ThrowIfNull(pNumber);
        return Combine(pNumber, subtract: false);
    }

    public TSelf Subtract(TSelf pNumber)
    {
        ArgumentNullException.ThrowIfNull(pNumber);
        return Combine(pNumber, subtract: true);
    }

    public TSelf Multiply(TSelf pNumber)
    {
        ArgumentNullException.ThrowIfNull(pNumber);
        if (pNumber.readableValue == T.Zero)
        {
            SetZero();
            return This;
        }

        // A product the mantissa type cannot hold is made in a shorter mantissa first; only digits beyond the kept
        // ones are lost.
        var excess = valueLength + pNumber.valueLength - MaxProductDigits;
        if (excess > 0 && readableValue != T.Zero)
        {
            readableValue /= TenPow(excess);
            pow += excess;
            UpdateValueLength();
        }

        if (pow == pNumber.pow)
        {
            readableValue *= pNumber.readableValue;
            pow *= 2;
        }
        else if (pNumber.pow < pow)
        {
            readableValue *= pNumber.readableValue / TenPow(pNumber.valueLength - 1);
            pow += pNumber.pow + pNumber.valueLength - 1;
        }
        else
        {
            readableValue = pNumber.readableValue * (readableValue / TenPow(valueLength - 1));
            pow += valueLength - 1 + pNumber.pow;
        }

        return ConvertMaximum();
    }

    /// <summary>Divides; by zero logs "Could not divide to Zero!" and changes nothing. The divisor is renormalised.</summary>
    public TSelf Divide(TSelf pNumber)
    {
        ArgumentNullException.ThrowIfNull(pNumber);
        if (readableValue == T.Zero)
        {
            return This;
        }

        if (pNumber.readableValue == T.Zero)
        {
            LogFailure("Could not divide to Zero!");
            return This;
        }

        var scale = TenPow(5);
        var t = MaxReadValue / scale;
        if (readableValue > t)
        {
            readableValue /= scale;
            pow += 5;
        }

        if (pNumber.readableValue > t)
        {
            pNumber.readableValue /= scale;
            pNumber.pow += 5;
        }

        readableValue /= pNumber.readableValue;
        pow -= pNumber.pow;
        ConvertMaximum();
        pNumber.ConvertMaximum();
        return This;
    }

    /// <summary>
    /// Raises to a power by reducing the mantissa to one integer digit and raising it to the fourth power while the
    /// exponent is above 1, moving what outgrows the mantissa into the power of ten. A negative exponent gives the
    /// reciprocal.
    /// </summary>
    public TSelf Pow(float pHat)
    {
        if (pHat == 1f)
        {
            return This;
        }

        if (pHat == 0f)
        {
            readableValue = T.One;
            pow = 0;
            valueLength = 1;
            return This;
        }

        if (readableValue == T.Zero)
        {
            return This;
        }

        var r = readableValue;
        var m = T.Abs(r) / TenPow(valueLength - 1);
        T mantissa;
        int e;
        if (m == T.One)
        {
            mantissa = TEN;
            e = pow + valueLength - 2;
        }
        else
        {
            mantissa = m;
            e = pow + valueLength - 1;
        }

        var p = T.Abs(T.CreateChecked(pHat));
        var n = int.CreateSaturating(T.Truncate(p));
        var eT = T.CreateChecked(e);
        var b = (p - T.CreateChecked(n)) * eT;
        var four = T.CreateChecked(4);
        var limit = PowReductionLimit;
        while (p > T.One)
        {
            mantissa = RaiseTo(mantissa, four);
            p /= four;
            while (mantissa > limit)
            {
                mantissa /= TEN;
                b += p;
            }
        }

        var bTrunc = T.Truncate(b);
        pow = (e * n) + int.CreateSaturating(bTrunc);
        if (p > T.Zero)
        {
            mantissa = RaiseTo(mantissa, p);
        }

        var f = b - bTrunc;
        if (f > T.Zero)
        {
            mantissa *= RaiseTo(TEN, f);
        }

        readableValue = mantissa;
        ConvertMaximum();
        if (pHat < 0f)
        {
            var quotient = FromFloat(1f).Divide(This);
            readableValue = quotient.readableValue;
            pow = quotient.pow;
            valueLength = quotient.valueLength;
        }

        if (r < T.Zero && (n & 1) == 1)
        {
            readableValue = -readableValue;
            ConvertMaximum();
        }

        return This;
    }

    /// <summary>
    /// The square root. An odd power first lends one digit to the mantissa, so the power halves exactly; a negative
    /// value has no root and stays as it is, with an error line.
    /// </summary>
    public TSelf Sqrt()
    {
        if (readableValue < T.Zero)
        {
            LogFailure("Could not take the square root of a negative number!");
            return This;
        }

        if ((pow & 1) == 1)
        {
            readableValue *= TEN;
            pow--;
        }

        readableValue = SquareRoot(readableValue);
        pow /= 2;
        return ConvertMaximum();
    }

    /// <summary>Different powers: 1 when this one's is larger, else -1 (the sign plays no part); equal powers compare mantissas.</summary>
    public int CompareTo(TSelf pNumber)
    {
        ArgumentNullException.ThrowIfNull(pNumber);
        if (pow != pNumber.pow)
        {
            return pow > pNumber.pow ? 1 : -1;
        }

        return readableValue > pNumber.readableValue ? 1 : readableValue < pNumber.readableValue ? -1 : 0;
    }

    public bool GreaterThan(TSelf pNumber)
    {
        ArgumentNullException.ThrowIfNull(pNumber);
        return pow == pNumber.pow ? readableValue > pNumber.readableValue : pow > pNumber.pow;
    }

    public TSelf Add(float pNumber) => Add(FromFloat(pNumber));

    public TSelf Add(int pNumber) => Add(FromInt(pNumber));

    public TSelf Subtract(float pNumber) => Subtract(FromFloat(pNumber));

    public TSelf Subtract(int pNumber) => Subtract(FromInt(pNumber));

    public TSelf Multiply(float pNumber) => Multiply(FromFloat(pNumber));

    public TSelf Multiply(int pNumber) => Multiply(FromInt(pNumber));

    public TSelf Divide(float pNumber) => Divide(FromFloat(pNumber));

    public TSelf Divide(int pNumber) => Divide(FromInt(pNumber));

    /// <summary>The remainder of dividing by <paramref name="pNumber"/>, as a new number (a copy of this one when it is smaller).</summary>
    public TSelf Mod(TSelf pNumber)
    {
        ArgumentNullException.ThrowIfNull(pNumber);
        if (CompareTo(pNumber) < 0)
        {
            return Copy();
        }

        var q = Copy().Divide(pNumber);
        var f = q.readableValue - T.Truncate(q.readableValue);
        return FromDouble(double.CreateChecked(f)).Multiply(pNumber);
    }

    /// <summary>The larger of the two, itself (not a copy); the second when they are equal.</summary>
    public static TSelf Max(TSelf p1, TSelf p2)
    {
        ArgumentNullException.ThrowIfNull(p1);
        return p1.CompareTo(p2) <= 0 ? p2 : p1;
    }

    /// <summary>A new number between the smaller and the larger of the two, drawn from the engine's shared generator.</summary>
    public static TSelf Random(TSelf p1, TSelf p2)
    {
        ArgumentNullException.ThrowIfNull(p1);
        var (lo, hi) = p1.CompareTo(p2) <= 0 ? (p1, p2) : (p2, p1);
        var r = Rng.Range(0f, float.CreateSaturating(hi.Copy().Divide(lo).readableValue));
        return lo.Copy().Multiply(lo.FromFloat(r));
    }

    /// <summary>The logarithm of <paramref name="pLeft"/> to the base <paramref name="pRight"/>; base 1 logs "Infinity" and gives zero.</summary>
    public static TSelf Lg(TSelf pLeft, float pRight)
    {
        ArgumentNullException.ThrowIfNull(pLeft);
        if (pRight == 1f)
        {
            pLeft.LogFailure("Infinity");
            return pLeft.FromInt(0);
        }

        var v = Math.Log(double.CreateChecked(pLeft.readableValue), pRight);
        if (pLeft.pow > 0)
        {
            v += pLeft.pow * Math.Log(10, pRight);
        }

        return pLeft.FromDouble(v);
    }

    /// <summary>The square root of a copy.</summary>
    public static TSelf Sqrt(TSelf pNumber)
    {
        ArgumentNullException.ThrowIfNull(pNumber);
        return pNumber.Copy().Sqrt();
    }

    // Each operator works on a copy of its big-number operand, or on a new number of a left float for - and /.
    public static TSelf operator +(BigNumberCore<TSelf, T> a, TSelf b) => Operand(a).Copy().Add(b);

    public static TSelf operator +(BigNumberCore<TSelf, T> a, float b) => Operand(a).Copy().Add(b);

    public static TSelf operator +(float a, BigNumberCore<TSelf, T> b) => Operand(b).Copy().Add(a);

    public static TSelf operator -(BigNumberCore<TSelf, T> a, TSelf b) => Operand(a).Copy().Subtract(b);

    public static TSelf operator -(BigNumberCore<TSelf, T> a, float b) => Operand(a).Copy().Subtract(b);

    public static TSelf operator -(float a, BigNumberCore<TSelf, T> b) => Operand(b).FromFloat(a).Subtract(b.This);

    public static TSelf operator *(BigNumberCore<TSelf, T> a, TSelf b) => Operand(a).Copy().Multiply(b);

    public static TSelf operator *(BigNumberCore<TSelf, T> a, float b) => Operand(a).Copy().Multiply(b);

    public static TSelf operator *(float a, BigNumberCore<TSelf, T> b) => Operand(b).Copy().Multiply(a);

    public static TSelf operator /(BigNumberCore<TSelf, T> a, TSelf b) => Operand(a).Copy().Divide(b);

    public static TSelf operator /(BigNumberCore<TSelf, T> a, float b) => Operand(a).Copy().Divide(b);

    public static TSelf operator /(float a, BigNumberCore<TSelf, T> b) => Operand(b).FromFloat(a).Divide(b.This);

    public static TSelf operator %(BigNumberCore<TSelf, T> a, TSelf b) => Operand(a).Mod(b);

    public static TSelf operator %(BigNumberCore<TSelf, T> a, float b) => Operand(a).Mod(a.FromFloat(b));

    /// <summary>The unit of the value ("" below 4 integer digits): K, M, B, T, AA, BB, ...</summary>
    public string GetKKKUnit()
    {
        var d = Length();
        return d < 4 ? "" : BigNumberHelper.GetUnit(d);
    }

    /// <summary>Head digits with up to two decimals and the unit: 1234 gives "1.23K", 999999 "1000K" (no carry into the next unit).</summary>
    public string GetKKKString()
    {
        var d = Length();
        if (d < 4)
        {
            return SmallKKKString();
        }

        var h = BigNumberHelper.HeadLength(d);
        var x = readableValue / TenPow(valueLength - h);
        var t = T.Truncate(x);
        if (x - t > T.Zero)
        {
            var hundred = TEN * TEN;
            x = RoundTo(x, t >= hundred ? 0 : t >= TEN ? 1 : 2);
        }
        else
        {
            // A negative mantissa is never rounded: its decimals are dropped.
            x = t;
        }

        var sb = NumberBuilder.Append(Format(x));
        return BigNumberHelper.AppendUnit(sb, d).ToString();
    }

    /// <summary>The mantissa with up to two decimals, "E+" and the exponent: 1234 gives "123.4E+1", 1.5e15 "1.5E+15".</summary>
    public string GetNotationString()
    {
        int k;
        if (pow == 0)
        {
            if (SmallNotationString() is { } small)
            {
                return small;
            }

            k = valueLength - 3;
        }
        else
        {
            k = valueLength - 1;
        }

        var m = RoundTo(readableValue / TenPow(k), 2);
        return PowBuilder.Append(Format(m)).Append("E+").Append(k + pow).ToString();
    }

    private protected void SetZero()
    {
        readableValue = T.Zero;
        pow = 0;
        valueLength = 1;
    }

    private protected abstract TSelf Copy();

    private protected abstract TSelf FromFloat(float value);

    private protected abstract TSelf FromInt(int value);

    private protected abstract TSelf FromDouble(double value);

    private TSelf Combine(TSelf pNumber, bool subtract)
    {
        var other = pNumber.readableValue;
        if (other == T.Zero)
        {
            return This;
        }

        if (subtract)
        {
            other = -other;
        }

        if (readableValue == T.Zero)
        {
            readableValue = other;
            pow = pNumber.pow;
        }
        else if (pow == pNumber.pow)
        {
            readableValue += other;
        }
        else if (pNumber.pow < pow)
        {
            readableValue += other * TenPow(pNumber.pow - pow);
        }
        else
        {
            readableValue = other + (readableValue * TenPow(pow - pNumber.pow));
            pow = pNumber.pow;
        }

        return ConvertMaximum();
    }
}
