namespace Vessik;

/// <summary>Integer vector component division that never throws.</summary>
internal static class IntDivision
{
    /// <summary>
    /// <paramref name="a"/> / <paramref name="b"/>, truncated toward zero; a zero divisor gives 0 and the one overflowing
    /// case (the smallest integer over -1) wraps back to the smallest integer, as the other operators wrap.
    /// </summary>
    public static int Divide(int a, int b) => b switch
    {
        0 => 0,
        -1 => unchecked(-a),
        _ => a / b,
    };
}
