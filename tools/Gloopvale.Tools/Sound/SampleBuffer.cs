namespace Gloopvale.Tools.Sound;

/// <summary>A mono run of samples in [-1, 1] at a fixed rate, with the mixing and level steps a render needs.</summary>
public sealed class SampleBuffer
{
    public SampleBuffer(int sampleRate, int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        SampleRate = sampleRate;
        Samples = new double[length];
    }

    public int SampleRate { get; }

    public double[] Samples { get; }

    public int Length => Samples.Length;

    public double Seconds => (double)Samples.Length / SampleRate;

    /// <summary>The largest absolute sample.</summary>
    public double Peak
    {
        get
        {
            var peak = 0.0;
            foreach (var s in Samples)
            {
                peak = Math.Max(peak, Math.Abs(s));
            }

            return peak;
        }
    }

    public double Mean => Samples.Length == 0 ? 0.0 : Samples.Sum() / Samples.Length;

    public double Rms => Samples.Length == 0 ? 0.0 : Math.Sqrt(Samples.Sum(s => s * s) / Samples.Length);

    /// <summary>A buffer of <paramref name="seconds"/> whose samples come from <paramref name="sample"/>, called with each time in order.</summary>
    public static SampleBuffer Render(int sampleRate, double seconds, Func<double, double> sample)
    {
        var buffer = new SampleBuffer(sampleRate, SampleCount(sampleRate, seconds));
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer.Samples[i] = sample((double)i / sampleRate);
        }

        return buffer;
    }

    /// <summary>The sample index nearest a time in seconds.</summary>
    public static int SampleCount(int sampleRate, double seconds) => (int)Math.Round(seconds * sampleRate);

    /// <summary>Adds <paramref name="other"/> starting at <paramref name="atSeconds"/>; what runs past the end is dropped.</summary>
    public void Mix(SampleBuffer other, double atSeconds, double gain = 1.0) => MixInto(other, atSeconds, gain, wrap: false);

    /// <summary>Adds <paramref name="other"/> as into a loop: what runs past the end comes in again at the start.</summary>
    public void MixWrapped(SampleBuffer other, double atSeconds, double gain = 1.0) => MixInto(other, atSeconds, gain, wrap: true);

    public void Scale(double gain)
    {
        for (var i = 0; i < Samples.Length; i++)
        {
            Samples[i] *= gain;
        }
    }

    /// <summary>Subtracts the mean, so the buffer has no DC offset.</summary>
    public void RemoveDc()
    {
        var mean = Mean;
        for (var i = 0; i < Samples.Length; i++)
        {
            Samples[i] -= mean;
        }
    }

    /// <summary>A raised-cosine fade from silence over the first <paramref name="seconds"/>.</summary>
    public void FadeIn(double seconds)
    {
        var n = Math.Min(Samples.Length, SampleCount(SampleRate, seconds));
        for (var i = 0; i < n; i++)
        {
            Samples[i] *= Envelope.Rise((double)i / n);
        }
    }

    /// <summary>A raised-cosine fade over the last <paramref name="seconds"/>, reaching exact silence on the last sample.</summary>
    public void FadeOut(double seconds)
    {
        var n = Math.Min(Samples.Length, SampleCount(SampleRate, seconds));
        for (var i = 0; i < n; i++)
        {
            Samples[Samples.Length - 1 - i] *= Envelope.Rise((double)i / n);
        }
    }

    /// <summary>Scales the buffer so its peak sits at <paramref name="db"/> decibels below full scale; silence stays silence.</summary>
    public void NormalizeTo(double db)
    {
        var peak = Peak;
        if (peak > 0.0)
        {
            Scale(SynthMath.DbToGain(db) / peak);
        }
    }

    private void MixInto(SampleBuffer other, double atSeconds, double gain, bool wrap)
    {
        if (other.SampleRate != SampleRate)
        {
            throw new ArgumentException($"cannot mix {other.SampleRate} Hz into {SampleRate} Hz", nameof(other));
        }

        if (Samples.Length == 0)
        {
            return;
        }

        var start = SampleCount(SampleRate, atSeconds);
        for (var i = 0; i < other.Length; i++)
        {
            var at = start + i;
            if (wrap)
            {
                at %= Samples.Length;
                if (at < 0)
                {
                    at += Samples.Length;
                }
            }
            else if (at < 0 || at >= Samples.Length)
            {
                continue;
            }

            Samples[at] += gain * other.Samples[i];
        }
    }
}
