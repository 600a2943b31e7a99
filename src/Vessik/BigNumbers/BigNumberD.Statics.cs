/*
 * Computes powers and mixed arithmetic in decimal: a BigNumberF operand first becomes a
 * BigNumberD, so the result is one too. Apart from %, the work runs on a new number, which keeps
 * the caller's operand out of reach of in-place changes, and its constructor rejects a null.
 */
namespace Vessik;

public sealed partial class BigNumberD
{
    public static BigNumberD Pow(BigNumberD pNumber, int pHat) => new BigNumberD(pNumber).Pow(pHat);

    public static BigNumberD Pow(float pNumber, int pHat) => new BigNumberD(pNumber).Pow(pHat);

    public static BigNumberD Pow(BigNumberF pNumber, int pHat) => new BigNumberD(pNumber).Pow(pHat);

    /// <summary>The power of ten of a unit: "K" 3, "M" 6, "B" 9, "T" 12, "AA" 15; expects upper case.</summary>
    public static int GetPowFromUnit(string? pUnit) => BigNumberHelper.GetPowFromUnit(pUnit);

    public static BigNumberD operator +(BigNumberD a, BigNumberF b) => new BigNumberD(a).Add(new BigNumberD(b));

    public static BigNumberD operator -(BigNumberD a, BigNumberF b) => new BigNumberD(a).Subtract(new BigNumberD(b));

    public static BigNumberD operator *(BigNumberD a, BigNumberF b) => new BigNumberD(a).Multiply(new BigNumberD(b));

    public static BigNumberD operator /(BigNumberD a, BigNumberF b) => new BigNumberD(a).Divide(new BigNumberD(b));

    public static BigNumberD operator %(BigNumberD a, BigNumberF b)
    {
        // Mod runs on a itself, so no copying constructor checks it for null.
        ArgumentNullException.ThrowIfNull(a);
        return a.Mod(new BigNumberD(b));
    }

    /// <summary>Raises a copy to a power.</summary>
    public static BigNumberD operator ^(BigNumberD a, float b) => new BigNumberD(a).Pow(b);
}
