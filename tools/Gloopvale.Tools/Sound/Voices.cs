namespace Gloopvale.Tools.Sound;

/// <summary>The instruments: each renders one note as a buffer that starts and ends in silence.</summary>
public static class Voices
{
    /// <summary>A struck wooden bar: the fundamental, the bar's tuned fourth partial and a short mallet knock.</summary>
    public static SampleBuffer Marimba(int rate, double hz, double seconds, ulong seed)
    {
        // Low bars ring longer than high ones.
        var tau = Math.Clamp(0.42 * Math.Sqrt(330.0 / hz), 0.12, 0.6);
        var body = new Oscillator(rate);
        var overtone = new Oscillator(rate);
        var knockTone = new Oscillator(rate);
        var noise = new Noise(seed);
        var knock = new StateVariableFilter(rate);
        var buffer = SampleBuffer.Render(rate, seconds, t =>
        {
            var s = Envelope.Percussive(t, 0.002, tau) * body.Next(hz, Waveform.Sine);
            s += 0.22 * Envelope.Percussive(t, 0.001, tau * 0.16) * overtone.Next(hz * 3.93, Waveform.Sine);
            s += 0.05 * Envelope.Percussive(t, 0.0005, 0.012) * knockTone.Next(hz * 9.2, Waveform.Sine);
            knock.Process(noise.Next(), hz * 2.0, 2.0);
            return s + (0.12 * Envelope.Percussive(t, 0.0005, 0.004) * knock.Band);
        });
        buffer.FadeOut(0.01);
        return buffer;
    }

    /// <summary>A plucked string: a burst of filtered noise circulating in a tuned, damped delay loop.</summary>
    public static SampleBuffer Pluck(int rate, double hz, double seconds, double damping, ulong seed)
    {
        var period = rate / hz;
        var size = (int)Math.Ceiling(period) + 2;
        var line = new double[size];
        var noise = new Noise(seed);
        var excite = new OnePole(rate);
        for (var i = 0; i < size; i++)
        {
            line[i] = excite.Lowpass(noise.Next(), hz * 6.0);
        }

        var write = 0;
        var last = 0.0;
        var dc = new OnePole(rate);
        var buffer = SampleBuffer.Render(rate, seconds, t =>
        {
            // Read one period back (less the averaging filter's half sample) with linear interpolation, so the pitch
            // is exact rather than rounded to whole samples.
            var readAt = write - (period - 0.5);
            while (readAt < 0)
            {
                readAt += size;
            }

            var i0 = (int)readAt;
            var frac = readAt - i0;
            var delayed = SynthMath.Lerp(line[i0 % size], line[(i0 + 1) % size], frac);
            var next = damping * (0.5 * (delayed + last));
            last = delayed;
            line[write] = next;
            write = (write + 1) % size;
            return dc.Highpass(delayed, 30.0) * Envelope.Rise(t / 0.002);
        });
        buffer.FadeOut(0.02);
        return buffer;
    }

    /// <summary>A round, soft bass: a sine for weight and a triangle for edge, rolled off above a few hundred hertz.</summary>
    public static SampleBuffer Bass(int rate, double hz, double gate, double seconds)
    {
        var tri = new Oscillator(rate);
        var sine = new Oscillator(rate);
        var tone = new OnePole(rate);
        var buffer = SampleBuffer.Render(rate, seconds, t =>
        {
            var env = Envelope.Adsr(t, 0.006, 0.18, 0.55, gate, 0.06);
            var s = (0.55 * tri.Next(hz, Waveform.Triangle)) + (0.5 * sine.Next(hz, Waveform.Sine));
            return env * tone.Lowpass(s, 700.0);
        });
        buffer.FadeOut(0.01);
        return buffer;
    }

    /// <summary>A soft, short kick: a sine falling from a knock to a low thump.</summary>
    public static SampleBuffer Kick(int rate)
    {
        var osc = new Oscillator(rate);
        var buffer = SampleBuffer.Render(rate, 0.3, t =>
        {
            var hz = 48.0 + (110.0 * SynthMath.Exp(-t / 0.03));
            return Envelope.Percussive(t, 0.002, 0.09) * osc.Next(hz, Waveform.Sine);
        });
        buffer.FadeOut(0.02);
        return buffer;
    }

    /// <summary>A shaker grain: high-passed noise with a quick swell and fall.</summary>
    public static SampleBuffer Shaker(int rate, double length, ulong seed)
    {
        var noise = new Noise(seed);
        var filter = new StateVariableFilter(rate);
        var buffer = SampleBuffer.Render(rate, length, t =>
        {
            filter.Process(noise.Next(), 6500.0, 0.7);
            return Envelope.Percussive(t, 0.008, length / 5.0) * filter.High;
        });
        buffer.FadeOut(0.005);
        return buffer;
    }

    /// <summary>A hollow wood-block tock: a short sine with a breath of band-passed noise.</summary>
    public static SampleBuffer WoodBlock(int rate, double hz, ulong seed)
    {
        var osc = new Oscillator(rate);
        var noise = new Noise(seed);
        var filter = new StateVariableFilter(rate);
        var buffer = SampleBuffer.Render(rate, 0.12, t =>
        {
            filter.Process(noise.Next(), hz * 1.5, 3.0);
            var s = osc.Next(hz * (1.0 + (0.06 * SynthMath.Exp(-t / 0.004))), Waveform.Sine);
            return (Envelope.Percussive(t, 0.0008, 0.022) * s) + (0.25 * Envelope.Percussive(t, 0.0005, 0.006) * filter.Band);
        });
        buffer.FadeOut(0.01);
        return buffer;
    }

    /// <summary>A small metal bell: harmonic partials with faster-dying, slightly stretched upper ones.</summary>
    public static SampleBuffer Bell(int rate, double hz, double tau, double seconds)
    {
        double[] ratios = [1.0, 2.0, 3.01, 4.17, 6.3];
        double[] gains = [1.0, 0.4, 0.18, 0.09, 0.04];
        double[] decays = [1.0, 0.5, 0.3, 0.16, 0.08];
        var oscs = ratios.Select(_ => new Oscillator(rate)).ToArray();
        var buffer = SampleBuffer.Render(rate, seconds, t =>
        {
            var s = 0.0;
            for (var p = 0; p < ratios.Length; p++)
            {
                var partialHz = hz * ratios[p];
                if (partialHz < 0.45 * rate)
                {
                    s += gains[p] * Envelope.Percussive(t, 0.0015, tau * decays[p]) * oscs[p].Next(partialHz, Waveform.Sine);
                }
            }

            return s;
        });
        buffer.FadeOut(0.01);
        return buffer;
    }

    /// <summary>A toy horn: saw and square through a low-pass that opens on the attack, with a late, gentle vibrato.</summary>
    public static SampleBuffer ToyHorn(int rate, double hz, double gate, double seconds)
    {
        var saw = new Oscillator(rate);
        var square = new Oscillator(rate, 0.25);
        var vibrato = new Oscillator(rate);
        var filter = new StateVariableFilter(rate);
        var buffer = SampleBuffer.Render(rate, seconds, t =>
        {
            var depth = 0.006 * Envelope.Rise((t - 0.12) / 0.2);
            var f = hz * (1.0 + (depth * vibrato.Next(5.5, Waveform.Sine)));
            var s = (0.6 * saw.Next(f, Waveform.Saw)) + (0.35 * square.Next(f, Waveform.Square));
            var cutoff = (hz * 2.0) + (hz * 5.0 * Envelope.Percussive(t, 0.015, 0.12));
            filter.Process(s, cutoff, 0.9);
            return Envelope.Adsr(t, 0.012, 0.15, 0.75, gate, 0.07) * filter.Low;
        });
        buffer.FadeOut(0.01);
        return buffer;
    }
}
