namespace Gloopvale.Tools.Sound;

/// <summary>A one-pole low-pass filter (6 dB per octave); its high-pass is the input minus the low-pass.</summary>
public sealed class OnePole(int sampleRate)
{
    private double m_state;

    public double Lowpass(double x, double hz)
    {
        var a = 1.0 - SynthMath.Exp(-SynthMath.TwoPi * hz / sampleRate);
        m_state += a * (x - m_state);
        return m_state;
    }

    public double Highpass(double x, double hz) => x - Lowpass(x, hz);
}
