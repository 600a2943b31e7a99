namespace Gloopvale.Tools.Sound;

/// <summary>Amplitude shapes over time in seconds, all starting from silence without a step.</summary>
public static class Envelope
{
    /// <summary>A smooth rise over <paramref name="attack"/> seconds, then an exponential fall with time constant <paramref name="tau"/>.</summary>
    public static double Percussive(double t, double attack, double tau)
    {
        if (t < 0.0)
        {
            return 0.0;
        }

        if (t < attack)
        {
            return Rise(t / attack);
        }

        return SynthMath.Exp(-(t - attack) / tau);
    }

    /// <summary>
    /// Attack, decay towards <paramref name="sustain"/> (time constant <paramref name="decayTau"/>) while the note is held
    /// for <paramref name="gate"/> seconds, then an exponential release with time constant <paramref name="releaseTau"/>.
    /// </summary>
    public static double Adsr(double t, double attack, double decayTau, double sustain, double gate, double releaseTau)
    {
        if (t < 0.0)
        {
            return 0.0;
        }

        var held = Held(Math.Min(t, gate), attack, decayTau, sustain);
        return t <= gate ? held : held * SynthMath.Exp(-(t - gate) / releaseTau);
    }

    /// <summary>A raised-cosine step from 0 at x = 0 to 1 at x = 1, clamped.</summary>
    public static double Rise(double x)
    {
        x = Math.Clamp(x, 0.0, 1.0);
        return 0.5 - (0.5 * SynthMath.Cos(Math.PI * x));
    }

    /// <summary>1 until <paramref name="start"/>, then a raised-cosine fall to 0 at <paramref name="end"/>.</summary>
    public static double FallBetween(double t, double start, double end) => 1.0 - Rise((t - start) / (end - start));

    private static double Held(double t, double attack, double decayTau, double sustain)
    {
        if (t < attack)
        {
            return Rise(t / attack);
        }

        return sustain + ((1.0 - sustain) * SynthMath.Exp(-(t - attack) / decayTau));
    }
}
