namespace Gloopvale.Tools.Sound;

/// <summary>Sine, exponential and friends from plain arithmetic, so that a render gives the same bytes on every machine.</summary>
/// <remarks>
/// The runtime's own transcendental functions come from the platform's maths library and may differ in the last bit
/// between systems; these use only operations IEEE 754 rounds exactly.
/// </remarks>
public static class SynthMath
{
    public const double TwoPi = 2.0 * Math.PI;

    private const double HalfPi = 0.5 * Math.PI;
    private const double Ln2 = 0.693147180559945309417232121458;

    /// <summary>The sine of an angle in radians, to about 1e-13.</summary>
    public static double Sin(double radians)
    {
        var r = radians - (Math.Round(radians / TwoPi) * TwoPi);
        if (r > HalfPi)
        {
            r = Math.PI - r;
        }
        else if (r < -HalfPi)
        {
            r = -Math.PI - r;
        }

        // Taylor series to the 17th power: the next term is below 1e-13 on [-pi/2, pi/2].
        var r2 = r * r;
        var p = 1.0 / 355687428096000.0;
        p = (p * r2) - (1.0 / 1307674368000.0);
        p = (p * r2) + (1.0 / 6227020800.0);
        p = (p * r2) - (1.0 / 39916800.0);
        p = (p * r2) + (1.0 / 362880.0);
        p = (p * r2) - (1.0 / 5040.0);
        p = (p * r2) + (1.0 / 120.0);
        p = (p * r2) - (1.0 / 6.0);
        p = (p * r2) + 1.0;
        return r * p;
    }

    public static double Cos(double radians) => Sin(radians + HalfPi);

    /// <summary>The sine of a phase counted in whole turns (1 is a full cycle).</summary>
    public static double SinTurns(double turns) => Sin(turns * TwoPi);

    /// <summary>e to the power <paramref name="x"/>.</summary>
    public static double Exp(double x)
    {
        if (x < -700.0)
        {
            return 0.0;
        }

        if (x > 700.0)
        {
            return double.PositiveInfinity;
        }

        var k = Math.Round(x / Ln2);
        var r = x - (k * Ln2);

        // |r| is at most ln 2 / 2, where the 14th Taylor term is far below a double's precision.
        var p = 1.0;
        for (var n = 13; n >= 1; n--)
        {
            p = 1.0 + (p * r / n);
        }

        return Math.ScaleB(p, (int)k);
    }

    /// <summary>2 to the power <paramref name="x"/>.</summary>
    public static double Pow2(double x) => Exp(x * Ln2);

    public static double Tanh(double x)
    {
        if (x > 20.0)
        {
            return 1.0;
        }

        if (x < -20.0)
        {
            return -1.0;
        }

        var e = Exp(2.0 * x);
        return (e - 1.0) / (e + 1.0);
    }

    /// <summary>The frequency in hertz of a MIDI note number (69 is A at 440 Hz); fractions bend the pitch.</summary>
    public static double NoteHz(double note) => 440.0 * Pow2((note - 69.0) / 12.0);

    /// <summary>The amplitude factor of a level in decibels.</summary>
    public static double DbToGain(double db) => Pow2(db / 20.0 * 3.32192809488736234787);

    /// <summary>Linear interpolation from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static double Lerp(double a, double b, double t) => a + ((b - a) * t);

    /// <summary>An exponential glide from <paramref name="from"/> to <paramref name="to"/> as t goes from 0 to 1, clamped.</summary>
    public static double Glide(double from, double to, double t)
    {
        t = Math.Clamp(t, 0.0, 1.0);
        return from * Exp(t * Log(to / from));
    }

    /// <summary>The natural logarithm of a positive number.</summary>
    public static double Log(double x)
    {
        if (x <= 0.0)
        {
            throw new ArgumentOutOfRangeException(nameof(x), x, "the logarithm needs a positive number");
        }

        // x = m * 2^e with m in [sqrt(1/2), sqrt(2)), then the atanh series of (m - 1) / (m + 1).
        var e = Math.ILogB(x);
        var m = Math.ScaleB(x, -e);
        if (m > 1.41421356237309504880)
        {
            m *= 0.5;
            e++;
        }

        var s = (m - 1.0) / (m + 1.0);
        var s2 = s * s;
        var sum = 0.0;
        for (var n = 29; n >= 1; n -= 2)
        {
            sum = (sum * s2) + (1.0 / n);
        }

        return (2.0 * s * sum) + (e * Ln2);
    }
}
