using Puddle.Maths;

namespace Vessik;

public sealed partial class BigNumberD
{
    public static BigNumberD Pow(BigNumberD pNumber, int pHat) => new BigNumberD(pNumber).Pow(pHat);

    public static BigNumberD Pow(float pNumber, int pHat) => new BigNumberD(pNumber).Pow(pHat);

    public static BigNumberD Pow(BigNumberF pNumber, int pHat) => new BigNumberD(pNumber).Pow(pHat);

    public static BigNumberD Sqrt(BigNumberD pNumber) => new BigNumberD(pNumber).Sqrt();

    /// <summary>The logarithm of <paramref name="pLeft"/> to the base <paramref name="pRight"/>; base 1 logs "Infinity" and gives zero.</summary>
    public static BigNumberD Lg(BigNumberD pLeft, float pRight)
    {
        ArgumentNullException.ThrowIfNull(pLeft);
        if (pRight == 1f)
        {
            Debug.LogError("Infinity");
            return new BigNumberD();
        }

        var v = Math.Log((double)pLeft.readableValue, pRight);
        if (pLeft.pow > 0)
        {
            v += pLeft.pow * Math.Log(10, pRight);
        }

        return new BigNumberD(v);
    }

    /// <summary>The larger of the two, itself (not a copy); the second when they are equal.</summary>
    public static BigNumberD Max(BigNumberD p1, BigNumberD p2)
    {
        ArgumentNullException.ThrowIfNull(p1);
        return p1.CompareTo(p2) <= 0 ? p2 : p1;
    }

    /// <summary>A new number between the smaller and the larger of the two, drawn from the engine's shared generator.</summary>
    public static BigNumberD Random(BigNumberD p1, BigNumberD p2)
    {
        ArgumentNullException.ThrowIfNull(p1);
        var (lo, hi) = p1.CompareTo(p2) <= 0 ? (p1, p2) : (p2, p1);
        var r = Rng.Range(0f, (float)(hi / lo).readableValue);
        return lo * r;
    }

    /// <summary>The power of ten of a unit: "K" 3, "M" 6, "B" 9, "T" 12, "AA" 15; expects upper case.</summary>
    public static int GetPowFromUnit(string? pUnit) => BigNumberHelper.GetPowFromUnit(pUnit);

    public static BigNumberD operator +(BigNumberD a, BigNumberD b) => new BigNumberD(a).Add(b);

    public static BigNumberD operator +(BigNumberD a, float b) => new BigNumberD(a).Add(b);

    public static BigNumberD operator +(float a, BigNumberD b) => new BigNumberD(b).Add(a);

    public static BigNumberD operator +(BigNumberD a, BigNumberF b) => new BigNumberD(a).Add(new BigNumberD(b));

    public static BigNumberD operator -(BigNumberD a, BigNumberD b) => new BigNumberD(a).Subtract(b);

    public static BigNumberD operator -(BigNumberD a, float b) => new BigNumberD(a).Subtract(b);

    public static BigNumberD operator -(float a, BigNumberD b) => new BigNumberD(a).Subtract(b);

    public static BigNumberD operator -(BigNumberD a, BigNumberF b) => new BigNumberD(a).Subtract(new BigNumberD(b));

    public static BigNumberD operator *(BigNumberD a, BigNumberD b) => new BigNumberD(a).Multiply(b);

    public static BigNumberD operator *(BigNumberD a, float b) => new BigNumberD(a).Multiply(b);

    public static BigNumberD operator *(float a, BigNumberD b) => new BigNumberD(b).Multiply(a);

    public static BigNumberD operator *(BigNumberD a, BigNumberF b) => new BigNumberD(a).Multiply(new BigNumberD(b));

    public static BigNumberD operator /(BigNumberD a, BigNumberD b) => new BigNumberD(a).Divide(b);

    public static BigNumberD operator /(BigNumberD a, float b) => new BigNumberD(a).Divide(b);

    public static BigNumberD operator /(float a, BigNumberD b) => new BigNumberD(a).Divide(b);

    public static BigNumberD operator /(BigNumberD a, BigNumberF b) => new BigNumberD(a).Divide(new BigNumberD(b));

    public static BigNumberD operator %(BigNumberD a, BigNumberD b)
    {
        ArgumentNullException.ThrowIfNull(a);
        return a.Mod(b);
    }

    public static BigNumberD operator %(BigNumberD a, float b)
    {
        ArgumentNullException.ThrowIfNull(a);
        return a.Mod(new BigNumberD(b));
    }

    public static BigNumberD operator %(BigNumberD a, BigNumberF b)
    {
        ArgumentNullException.ThrowIfNull(a);
        return a.Mod(new BigNumberD(b));
    }

    /// <summary>Raises a copy to a power.</summary>
    public static BigNumberD operator ^(BigNumberD a, float b) => new BigNumberD(a).Pow(b);
}
