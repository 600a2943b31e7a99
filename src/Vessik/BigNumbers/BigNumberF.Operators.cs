/*
 * Gives BigNumberF its arithmetic operators, with a float allowed on either side of +, -, * and /,
 * by handing the work to the instance methods. Apart from %, the receiver is a new number, so a
 * shared operand can stand in several expressions.
 */
namespace Vessik;

public sealed partial class BigNumberF
{
    // Each operator works on a copy of its big-number operand, or on a new number of a left float for - and /.
    public static BigNumberF operator +(BigNumberF a, BigNumberF b) => new BigNumberF(a).Add(b);

    public static BigNumberF operator +(BigNumberF a, float b) => new BigNumberF(a).Add(b);

    /// <summary>
    /// The order of a sum does not matter, so the copy of b takes a: 2 + b runs as b + 2.
    /// </summary>
    public static BigNumberF operator +(float a, BigNumberF b) => new BigNumberF(b).Add(a);

    public static BigNumberF operator -(BigNumberF a, BigNumberF b) => new BigNumberF(a).Subtract(b);

    public static BigNumberF operator -(BigNumberF a, float b) => new BigNumberF(a).Subtract(b);

    /// <summary>
    /// Order matters here, so a must be the receiver: 5 - b starts from 5.
    /// </summary>
    public static BigNumberF operator -(float a, BigNumberF b) => new BigNumberF(a).Subtract(b);

    public static BigNumberF operator *(BigNumberF a, BigNumberF b) => new BigNumberF(a).Multiply(b);

    public static BigNumberF operator *(BigNumberF a, float b) => new BigNumberF(a).Multiply(b);

    public static BigNumberF operator *(float a, BigNumberF b) => new BigNumberF(b).Multiply(a);

    public static BigNumberF operator /(BigNumberF a, BigNumberF b) => new BigNumberF(a).Divide(b);

    public static BigNumberF operator /(BigNumberF a, float b) => new BigNumberF(a).Divide(b);

    public static BigNumberF operator /(float a, BigNumberF b) => new BigNumberF(a).Divide(b);

    public static BigNumberF operator %(BigNumberF a, BigNumberF b)
    {
        // No copy is made here, so a null a needs its own check.
        ArgumentNullException.ThrowIfNull(a);
        return a.Mod(b);
    }

    public static BigNumberF operator %(BigNumberF a, float b)
    {
        ArgumentNullException.ThrowIfNull(a);
        return a.Mod(new BigNumberF(b));
    }
}
