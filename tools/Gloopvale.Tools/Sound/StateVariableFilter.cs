namespace Gloopvale.Tools.Sound;

/// <summary>A resonant two-pole filter giving low-, band- and high-pass at once; stable while its cutoff moves.</summary>
/// <remarks>The trapezoidal (zero-delay feedback) form, which stays well-behaved under fast sweeps.</remarks>
public sealed class StateVariableFilter(int sampleRate)
{
    private double m_ic1;
    private double m_ic2;

    public double Low { get; private set; }

    public double Band { get; private set; }

    public double High { get; private set; }

    /// <summary>Filters one sample at cutoff <paramref name="hz"/> and resonance <paramref name="q"/> (0.5 is flat, higher rings).</summary>
    public void Process(double x, double hz, double q)
    {
        var w = Math.PI * Math.Clamp(hz, 10.0, 0.45 * sampleRate) / sampleRate;
        var g = SynthMath.Sin(w) / SynthMath.Cos(w);
        var k = 1.0 / Math.Max(q, 0.1);
        var a1 = 1.0 / (1.0 + (g * (g + k)));
        var a2 = g * a1;
        var a3 = g * a2;
        var v3 = x - m_ic2;
        var v1 = (a1 * m_ic1) + (a2 * v3);
        var v2 = m_ic2 + (a2 * m_ic1) + (a3 * v3);
        m_ic1 = (2.0 * v1) - m_ic1;
        m_ic2 = (2.0 * v2) - m_ic2;
        Low = v2;
        Band = v1;
        High = x - (k * v1) - v2;
    }
}
