namespace Gloopvale.Tools.Sound;

/// <summary>A phase-accumulating oscillator whose frequency may change every sample; saw and square are band-limited.</summary>
public sealed class Oscillator(int sampleRate, double startPhase = 0.0)
{
    private double m_phase = startPhase - Math.Floor(startPhase);

    /// <summary>The current phase in turns, in [0, 1).</summary>
    public double Phase => m_phase;

    /// <summary>The next sample in [-1, 1] at <paramref name="hz"/>, then advances the phase.</summary>
    public double Next(double hz, Waveform wave)
    {
        var dt = hz / sampleRate;
        var p = m_phase;
        var value = wave switch
        {
            Waveform.Sine => SynthMath.SinTurns(p),
            Waveform.Triangle => 1.0 - (4.0 * Math.Abs(p - 0.5)),
            Waveform.Saw => (2.0 * p) - 1.0 - Blep(p, dt),
            Waveform.Square => (p < 0.5 ? 1.0 : -1.0) + Blep(p, dt) - Blep(Wrap(p + 0.5), dt),
            _ => throw new ArgumentOutOfRangeException(nameof(wave), wave, null),
        };
        m_phase = Wrap(p + dt);
        return value;
    }

    private static double Wrap(double p) => p - Math.Floor(p);

    // The polynomial band-limited step: smooths each jump over one sample on either side, which removes most aliasing.
    private static double Blep(double p, double dt)
    {
        if (dt <= 0.0)
        {
            return 0.0;
        }

        if (p < dt)
        {
            var t = p / dt;
            return t + t - (t * t) - 1.0;
        }

        if (p > 1.0 - dt)
        {
            var t = (p - 1.0) / dt;
            return (t * t) + t + t + 1.0;
        }

        return 0.0;
    }
}
