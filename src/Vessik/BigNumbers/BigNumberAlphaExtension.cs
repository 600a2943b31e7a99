namespace Vessik;

/// <summary>Big numbers from plain floats.</summary>
public static class BigNumberAlphaExtension
{
    public static BigNumberF ToBigNumber(this float pValue) => new(pValue);
}
