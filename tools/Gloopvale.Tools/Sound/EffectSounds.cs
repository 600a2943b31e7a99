namespace Gloopvale.Tools.Sound;

/// <summary>The game's effect sounds, each built from the voices and finished to the same level.</summary>
public static class EffectSounds
{
    public const int SampleRate = 44100;

    /// <summary>The peak every finished sound is scaled to, in decibels below full scale.</summary>
    public const double PeakDb = -1.0;

    private const int Rate = SampleRate;

    /// <summary>A soft, bubbly click: a tiny bubble whose pitch rises as it closes, over a muffled tick.</summary>
    public static SampleBuffer ButtonClick()
    {
        var bubble = new Oscillator(Rate);
        var overtone = new Oscillator(Rate);
        var noise = new Noise(11);
        var tick = new StateVariableFilter(Rate);
        var tone = new OnePole(Rate);
        var buffer = SampleBuffer.Render(Rate, 0.14, t =>
        {
            var hz = SynthMath.Glide(420.0, 1150.0, t / 0.06);
            var env = Envelope.Percussive(t, 0.003, 0.022);
            var s = env * (bubble.Next(hz, Waveform.Sine) + (0.18 * overtone.Next(hz * 2.0, Waveform.Sine)));
            tick.Process(noise.Next(), 2200.0, 1.2);
            s += 0.35 * Envelope.Percussive(t, 0.0008, 0.003) * tick.Band;
            return tone.Lowpass(s, 6000.0);
        });
        return Finish(buffer, 0.002, 0.03);
    }

    /// <summary>A bright two-note chime a fourth apart, the first note choked by the second.</summary>
    public static SampleBuffer CoinCollect()
    {
        var buffer = new SampleBuffer(Rate, SampleBuffer.SampleCount(Rate, 0.8));
        var first = Voices.Bell(Rate, SynthMath.NoteHz(Pattern.NoteNumber("B5")), 0.09, 0.3);
        first.FadeOut(0.03);
        buffer.Mix(first, 0.0, 0.8);
        buffer.Mix(Voices.Bell(Rate, SynthMath.NoteHz(Pattern.NoteNumber("E6")), 0.22, 0.72), 0.075, 1.0);

        // A quiet octave above gives the sparkle of a struck coin.
        buffer.Mix(Voices.Bell(Rate, SynthMath.NoteHz(Pattern.NoteNumber("E7")), 0.12, 0.4), 0.075, 0.18);
        return Finish(buffer, 0.002, 0.1);
    }

    /// <summary>A short, happy fanfare: a rising pickup on horn and marimba, then a held major chord with bells.</summary>
    public static SampleBuffer LevelComplete()
    {
        var buffer = new SampleBuffer(Rate, SampleBuffer.SampleCount(Rate, 1.55));
        (string Note, double At, double Gate)[] line =
        [
            ("G4", 0.00, 0.08), ("C5", 0.10, 0.08), ("E5", 0.20, 0.08), ("G5", 0.30, 0.15), ("E5", 0.47, 0.07),
            ("G5", 0.56, 0.09),
        ];
        foreach (var (note, at, gate) in line)
        {
            var hz = SynthMath.NoteHz(Pattern.NoteNumber(note));
            buffer.Mix(Voices.ToyHorn(Rate, hz, gate, gate + 0.25), at, 0.55);
            buffer.Mix(Voices.Marimba(Rate, hz, 0.5, (ulong)(at * 1000) + 1), at, 0.5);
        }

        const double ChordAt = 0.68;
        foreach (var note in new[] { "C5", "E5", "G5", "C6" })
        {
            var hz = SynthMath.NoteHz(Pattern.NoteNumber(note));
            buffer.Mix(Voices.ToyHorn(Rate, hz, 0.6, 0.87), ChordAt, 0.35);
            buffer.Mix(Voices.Marimba(Rate, hz, 0.8, (ulong)hz), ChordAt, 0.3);
        }

        buffer.Mix(Voices.Bass(Rate, SynthMath.NoteHz(Pattern.NoteNumber("C3")), 0.55, 0.85), ChordAt, 0.6);
        buffer.Mix(Voices.Kick(Rate), ChordAt, 0.5);
        var sparkle = new[] { "C7", "E7", "G7", "C8" };
        for (var i = 0; i < sparkle.Length; i++)
        {
            var hz = SynthMath.NoteHz(Pattern.NoteNumber(sparkle[i]));
            buffer.Mix(Voices.Bell(Rate, hz, 0.25, 0.7), ChordAt + 0.04 + (i * 0.06), 0.14);
        }

        return Finish(buffer, 0.002, 0.2);
    }

    /// <summary>A light whoosh of rising band-passed air that ends in a small bloop.</summary>
    public static SampleBuffer ElementAppear()
    {
        var noise = new Noise(33);
        var air = new StateVariableFilter(Rate);
        var bloop = new Oscillator(Rate);
        var buffer = SampleBuffer.Render(Rate, 0.34, t =>
        {
            air.Process(noise.Next(), SynthMath.Glide(500.0, 4200.0, t / 0.2), 1.6);
            var whoosh = 0.55 * Envelope.Rise(t / 0.12) * Envelope.FallBetween(t, 0.12, 0.24) * air.Band;
            var bt = t - 0.09;
            var b = bt < 0.0 ? 0.0 : Envelope.Percussive(bt, 0.004, 0.05) * bloop.Next(SynthMath.Glide(330.0, 820.0, bt / 0.07), Waveform.Sine);
            return whoosh + (0.8 * b);
        });
        return Finish(buffer, 0.004, 0.06);
    }

    /// <summary>A juicy slurp through a wobbling wet formant, a low gulp, and one small bubble after.</summary>
    public static SampleBuffer ItemCollect()
    {
        var buzz = new Oscillator(Rate);
        var wobble = new Oscillator(Rate);
        var noise = new Noise(44);
        var mouth = new StateVariableFilter(Rate);
        var gulp = new Oscillator(Rate);
        var thumpNoise = new Noise(45);
        var thump = new OnePole(Rate);
        var bubble = new Oscillator(Rate);
        var buffer = SampleBuffer.Render(Rate, 0.46, t =>
        {
            // The slurp: a buzzing source whose formant sweeps upwards and wobbles like liquid through a straw.
            var sweep = SynthMath.Glide(450.0, 1700.0, t / 0.2) * (1.0 + (0.22 * wobble.Next(24.0, Waveform.Sine)));
            mouth.Process((0.6 * buzz.Next(130.0 + (90.0 * t), Waveform.Saw)) + (0.5 * noise.Next()), sweep, 4.5);
            var slurp = Envelope.Rise(t / 0.05) * Envelope.FallBetween(t, 0.14, 0.22) * mouth.Band;

            // The gulp: a sine dropping an octave, with a thump of low noise.
            var gt = t - 0.17;
            var g = 0.0;
            if (gt >= 0.0)
            {
                var hz = SynthMath.Glide(280.0, 105.0, gt / 0.07);
                g = Envelope.Percussive(gt, 0.004, 0.06) * gulp.Next(hz, Waveform.Sine);
                g += 0.5 * Envelope.Percussive(gt, 0.002, 0.02) * thump.Lowpass(thumpNoise.Next(), 400.0);
            }

            var bt = t - 0.31;
            var b = bt < 0.0 ? 0.0 : Envelope.Percussive(bt, 0.002, 0.018) * bubble.Next(SynthMath.Glide(700.0, 1500.0, bt / 0.03), Waveform.Sine);
            return (0.9 * slurp) + (1.1 * g) + (0.35 * b);
        });
        return Finish(buffer, 0.004, 0.05);
    }

    /// <summary>A rubbery pop: a sine snapping down in pitch with a decaying wobble, and a soft snap on the front.</summary>
    public static SampleBuffer ItemPop()
    {
        var body = new Oscillator(Rate);
        var second = new Oscillator(Rate);
        var wobble = new Oscillator(Rate);
        var noise = new Noise(55);
        var snap = new StateVariableFilter(Rate);
        var tone = new OnePole(Rate);
        var buffer = SampleBuffer.Render(Rate, 0.26, t =>
        {
            var bend = 1.0 + (0.16 * SynthMath.Exp(-t / 0.05) * wobble.Next(26.0, Waveform.Sine));
            var hz = (210.0 + (760.0 * SynthMath.Exp(-t / 0.014))) * bend;
            var env = Envelope.Percussive(t, 0.0015, 0.045);
            var s = env * (body.Next(hz, Waveform.Sine) + (0.3 * second.Next(hz * 2.0, Waveform.Sine)));
            snap.Process(noise.Next(), 3000.0, 1.0);
            s += 0.4 * Envelope.Percussive(t, 0.0005, 0.0025) * snap.Band;
            return tone.Lowpass(s, 5000.0);
        });
        return Finish(buffer, 0.0015, 0.05);
    }

    /// <summary>A shimmering reveal: a chord swelling open under a trembling shimmer, showered with rising sparkles.</summary>
    public static SampleBuffer OpenMagicChest()
    {
        const double Seconds = 1.6;
        var chord = new[] { "C4", "G4", "D5", "E5" }.Select(n => SynthMath.NoteHz(Pattern.NoteNumber(n))).ToArray();
        var saws = chord.SelectMany(_ => new[] { new Oscillator(Rate), new Oscillator(Rate, 0.37) }).ToArray();
        var tremolo = new Oscillator(Rate);
        var pad = new StateVariableFilter(Rate);
        var noise = new Noise(66);
        var air = new StateVariableFilter(Rate);
        var buffer = SampleBuffer.Render(Rate, Seconds, t =>
        {
            var s = 0.0;
            for (var i = 0; i < chord.Length; i++)
            {
                // Two saws a few cents apart per note make the slow shimmer of a chorus.
                s += saws[2 * i].Next(chord[i] * 0.9965, Waveform.Saw) + saws[(2 * i) + 1].Next(chord[i] * 1.0035, Waveform.Saw);
            }

            pad.Process(s * 0.12, SynthMath.Glide(280.0, 4800.0, t / 0.75), 1.1);
            var swell = Envelope.Rise(t / 0.5) * Envelope.FallBetween(t, 0.8, Seconds);
            var shimmer = 1.0 - (0.25 * (0.5 + (0.5 * tremolo.Next(7.0, Waveform.Sine))));
            air.Process(noise.Next(), SynthMath.Glide(800.0, 7000.0, t / 0.55), 1.4);
            var whoosh = 0.35 * Envelope.Rise(t / 0.45) * Envelope.FallBetween(t, 0.45, 0.8) * air.Band;
            return (swell * shimmer * pad.Low) + whoosh;
        });

        // Sparkles: bell pings on a high pentatonic scale at scattered times, climbing as the reveal goes on.
        string[] scale = ["C6", "D6", "E6", "G6", "A6", "C7", "D7", "E7", "G7", "A7"];
        var rng = new Noise(67);
        const int Sparkles = 26;
        for (var i = 0; i < Sparkles; i++)
        {
            var progress = (double)i / (Sparkles - 1);
            var at = 0.3 + (0.95 * progress) + rng.Range(-0.04, 0.04);
            var index = Math.Clamp((int)((progress * (scale.Length - 3)) + rng.Range(0.0, 3.0)), 0, scale.Length - 1);
            var hz = SynthMath.NoteHz(Pattern.NoteNumber(scale[index]));
            buffer.Mix(Voices.Bell(Rate, hz, rng.Range(0.1, 0.22), 0.5), at, rng.Range(0.08, 0.16));
        }

        buffer.Mix(Voices.Bell(Rate, SynthMath.NoteHz(Pattern.NoteNumber("C7")), 0.5, 0.85), 0.72, 0.2);
        buffer.Mix(Voices.Bell(Rate, SynthMath.NoteHz(Pattern.NoteNumber("G7")), 0.4, 0.8), 0.76, 0.12);
        return Finish(buffer, 0.006, 0.3);
    }

    /// <summary>A rising filling tone: a glide up two octaves with a bubbling tremolo that quickens as it fills.</summary>
    public static SampleBuffer BarFill()
    {
        const double Seconds = 0.8;
        var tri = new Oscillator(Rate);
        var sine = new Oscillator(Rate);
        var bubbles = new Oscillator(Rate);
        var buffer = SampleBuffer.Render(Rate, Seconds, t =>
        {
            var hz = SynthMath.Glide(260.0, 1040.0, t / 0.72);
            var bubbleHz = SynthMath.Lerp(14.0, 26.0, t / Seconds);
            var pulse = 0.5 + (0.5 * bubbles.Next(bubbleHz, Waveform.Sine));
            var bubble = 0.25 + (0.75 * pulse * pulse);
            var s = (0.45 * tri.Next(hz, Waveform.Triangle)) + (0.6 * sine.Next(hz, Waveform.Sine));
            return Envelope.Rise(t / 0.03) * Envelope.FallBetween(t, 0.66, Seconds) * bubble * s;
        });
        return Finish(buffer, 0.004, 0.02);
    }

    /// <summary>No offset, a click-free start, exact silence at the end and the common peak (or a lower one for long sounds).</summary>
    internal static SampleBuffer Finish(SampleBuffer buffer, double fadeIn, double fadeOut, double peakDb = PeakDb)
    {
        // The fades shape the offset too, so it is taken out along the same window; the ends stay exactly zero.
        var window = new SampleBuffer(buffer.SampleRate, buffer.Length);
        Array.Fill(window.Samples, 1.0);
        foreach (var b in new[] { buffer, window })
        {
            b.FadeIn(fadeIn);
            b.FadeOut(fadeOut);
        }

        var offset = buffer.Samples.Sum() / window.Samples.Sum();
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer.Samples[i] -= offset * window.Samples[i];
        }

        buffer.NormalizeTo(peakDb);
        return buffer;
    }
}
