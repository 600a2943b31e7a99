namespace Gloopvale.Tools.Sound;

/// <summary>
/// The sounds of a level and its result: pickups, missions, boosters and power-ups, hazards, the slime's bite, the
/// win and loss stings and the three star chimes. Pitched ones sit on the notes of C major (G major for the stars'
/// climb) so that sounds overlapping each other and the music stay in tune.
/// </summary>
public static class LevelSounds
{
    private const int Rate = EffectSounds.SampleRate;

    /// <summary>A little spray of bell pings climbing a G major arpeggio, as coins pop out.</summary>
    public static SampleBuffer CoinSpawn()
    {
        var buffer = Silence(0.6);
        string[] notes = ["G6", "B6", "D7", "G7"];
        for (var i = 0; i < notes.Length; i++)
        {
            buffer.Mix(Voices.Bell(Rate, Hz(notes[i]), 0.08 + (0.025 * i), 0.45), 0.05 * i, 0.55 - (0.08 * i));
        }

        return EffectSounds.Finish(buffer, 0.002, 0.1);
    }

    /// <summary>A bright marimba tick up a fifth: one more piece of a mission.</summary>
    public static SampleBuffer MissionCollect()
    {
        var buffer = Silence(0.45);
        buffer.Mix(Voices.Marimba(Rate, Hz("C6"), 0.3, 71), 0.0, 0.7);
        buffer.Mix(Voices.Marimba(Rate, Hz("G6"), 0.4, 72), 0.065, 0.8);
        buffer.Mix(Voices.Bell(Rate, Hz("G7"), 0.08, 0.3), 0.065, 0.12);
        return EffectSounds.Finish(buffer, 0.002, 0.08);
    }

    /// <summary>A mission done: a quick climb to the octave on marimba, crowned by a held bell chord.</summary>
    public static SampleBuffer MissionComplete()
    {
        var buffer = Silence(1.0);
        Line(buffer, [("C5", 0.0), ("E5", 0.07), ("G5", 0.14), ("C6", 0.21)], (hz, seed) => Voices.Marimba(Rate, hz, 0.5, seed), 0.6);
        foreach (var note in new[] { "C6", "E6", "G6" })
        {
            buffer.Mix(Voices.Bell(Rate, Hz(note), 0.3, 0.75), 0.21, 0.22);
        }

        return EffectSounds.Finish(buffer, 0.002, 0.2);
    }

    /// <summary>A power-up whoosh: air rising through a band-pass under a sine that sweeps up an octave and a half, ending on a ping.</summary>
    public static SampleBuffer BoosterUse()
    {
        var noise = new Noise(81);
        var air = new StateVariableFilter(Rate);
        var sweep = new Oscillator(Rate);
        var vibrato = new Oscillator(Rate);
        var buffer = SampleBuffer.Render(Rate, 0.7, t =>
        {
            air.Process(noise.Next(), SynthMath.Glide(400.0, 5000.0, t / 0.35), 1.8);
            var whoosh = 0.5 * Envelope.Rise(t / 0.2) * Envelope.FallBetween(t, 0.2, 0.42) * air.Band;
            var hz = SynthMath.Glide(Hz("G4"), Hz("C6"), t / 0.3) * (1.0 + (0.01 * vibrato.Next(9.0, Waveform.Sine)));
            var tone = 0.4 * Envelope.Rise(t / 0.03) * Envelope.FallBetween(t, 0.26, 0.4) * sweep.Next(hz, Waveform.Triangle);
            return whoosh + tone;
        });
        buffer.Mix(Voices.Bell(Rate, Hz("C7"), 0.15, 0.35), 0.3, 0.35);
        return EffectSounds.Finish(buffer, 0.004, 0.06);
    }

    /// <summary>Frost: a cascade of glassy pings falling down a pentatonic scale over a cold, hissing shimmer.</summary>
    public static SampleBuffer FreezeBooster()
    {
        const double Seconds = 1.3;
        var noise = new Noise(91);
        var hiss = new StateVariableFilter(Rate);
        var tremolo = new Oscillator(Rate);
        var buffer = SampleBuffer.Render(Rate, Seconds, t =>
        {
            hiss.Process(noise.Next(), SynthMath.Glide(9000.0, 4000.0, t / Seconds), 0.9);
            var shimmer = 0.5 + (0.5 * tremolo.Next(13.0, Waveform.Sine));
            return 0.1 * Envelope.Rise(t / 0.05) * Envelope.FallBetween(t, 0.3, Seconds) * shimmer * hiss.High;
        });
        string[] scale = ["E8", "D8", "C8", "A7", "G7", "E7", "D7", "C7", "A6", "G6", "E6"];
        for (var i = 0; i < scale.Length; i++)
        {
            buffer.Mix(Voices.Bell(Rate, Hz(scale[i]), 0.12 + (0.02 * i), 0.5), 0.045 * i, 0.32);
        }

        // A low, round settle under the ice so it does not sound thin.
        buffer.Mix(Voices.Bell(Rate, Hz("E5"), 0.35, 0.8), 0.45, 0.3);
        return EffectSounds.Finish(buffer, 0.003, 0.25, -3.0);
    }

    /// <summary>A magnet's pull: a warm hum that wobbles and rises a fifth, with a faint singing edge.</summary>
    public static SampleBuffer MagnetBooster()
    {
        const double Seconds = 1.4;
        var low = new Oscillator(Rate);
        var mid = new Oscillator(Rate, 0.3);
        var edge = new Oscillator(Rate);
        var wobble = new Oscillator(Rate);
        var tone = new OnePole(Rate);
        var buffer = SampleBuffer.Render(Rate, Seconds, t =>
        {
            var hz = SynthMath.Glide(Hz("C3"), Hz("G3"), t / Seconds);
            var pulse = 0.65 + (0.35 * wobble.Next(SynthMath.Lerp(5.0, 9.0, t / Seconds), Waveform.Sine));
            var s = (0.6 * low.Next(hz, Waveform.Sine)) + (0.35 * mid.Next(hz * 2.0, Waveform.Triangle));
            s += 0.08 * edge.Next(hz * 4.0, Waveform.Sine) * Envelope.Rise(t / 0.6);
            return Envelope.Rise(t / 0.08) * Envelope.FallBetween(t, Seconds - 0.35, Seconds) * pulse * tone.Lowpass(s, 1800.0);
        });
        return EffectSounds.Finish(buffer, 0.01, 0.1, -6.0);
    }

    /// <summary>Experience: a fast climb up the major pentatonic on marimba and bell, with a sparkle at the top.</summary>
    public static SampleBuffer ExpPowerUp()
    {
        var buffer = Silence(1.0);
        string[] run = ["C5", "D5", "E5", "G5", "A5", "C6", "D6", "E6"];
        for (var i = 0; i < run.Length; i++)
        {
            var hz = Hz(run[i]);
            buffer.Mix(Voices.Marimba(Rate, hz, 0.4, (ulong)(100 + i)), 0.045 * i, 0.5);
            buffer.Mix(Voices.Bell(Rate, hz * 2.0, 0.08, 0.3), 0.045 * i, 0.12);
        }

        buffer.Mix(Voices.Bell(Rate, Hz("G7"), 0.2, 0.55), 0.37, 0.25);
        buffer.Mix(Voices.Bell(Rate, Hz("C8"), 0.18, 0.5), 0.41, 0.18);
        return EffectSounds.Finish(buffer, 0.002, 0.15);
    }

    /// <summary>More time: a clock's tick-tock on wood blocks, then a two-note bell ding.</summary>
    public static SampleBuffer TimePowerUp()
    {
        var buffer = Silence(1.0);
        var tick = Voices.WoodBlock(Rate, 1300.0, 111);
        var tock = Voices.WoodBlock(Rate, 950.0, 112);
        for (var i = 0; i < 4; i++)
        {
            buffer.Mix(i % 2 == 0 ? tick : tock, 0.09 * i, 0.6);
        }

        buffer.Mix(Voices.Bell(Rate, Hz("A6"), 0.25, 0.6), 0.38, 0.45);
        buffer.Mix(Voices.Bell(Rate, Hz("E7"), 0.22, 0.55), 0.38, 0.25);
        return EffectSounds.Finish(buffer, 0.001, 0.15);
    }

    /// <summary>Growing up: horn and marimba leap C, G, C, then a bell chord rings over a rising sine.</summary>
    public static SampleBuffer LevelUp()
    {
        var buffer = Silence(1.2);
        (string Note, double At)[] leap = [("C5", 0.0), ("G5", 0.08), ("C6", 0.16)];
        foreach (var (note, at) in leap)
        {
            buffer.Mix(Voices.ToyHorn(Rate, Hz(note), 0.07, 0.3), at, 0.35);
        }

        Line(buffer, leap, (hz, seed) => Voices.Marimba(Rate, hz, 0.45, seed), 0.5);
        foreach (var note in new[] { "E6", "G6", "C7" })
        {
            buffer.Mix(Voices.Bell(Rate, Hz(note), 0.32, 0.85), 0.26, 0.2);
        }

        var rise = new Oscillator(Rate);
        var glide = SampleBuffer.Render(Rate, 0.5, t =>
            Envelope.Rise(t / 0.05) * Envelope.FallBetween(t, 0.25, 0.5) * rise.Next(SynthMath.Glide(Hz("C4"), Hz("C5"), t / 0.4), Waveform.Sine));
        buffer.Mix(glide, 0.16, 0.3);
        return EffectSounds.Finish(buffer, 0.002, 0.2);
    }

    /// <summary>A soft "aww": a muted horn sinking by semitones to a long note that droops, without anything harsh.</summary>
    public static SampleBuffer Lose()
    {
        var buffer = Silence(1.7);
        (string Note, double At, double Gate)[] line = [("G4", 0.0, 0.2), ("F#4", 0.24, 0.2), ("F4", 0.48, 0.2)];
        foreach (var (note, at, gate) in line)
        {
            buffer.Mix(Voices.ToyHorn(Rate, Hz(note), gate, gate + 0.2), at, 0.5);
        }

        // The last note bends down a little with a slow, sad vibrato.
        var saw = new Oscillator(Rate);
        var vibrato = new Oscillator(Rate);
        var filter = new StateVariableFilter(Rate);
        var last = SampleBuffer.Render(Rate, 1.0, t =>
        {
            var hz = SynthMath.Glide(Hz("E4"), Hz("D#4"), (t - 0.35) / 0.5) * (1.0 + (0.012 * Envelope.Rise(t / 0.3) * vibrato.Next(4.5, Waveform.Sine)));
            filter.Process(saw.Next(hz, Waveform.Saw), hz * 2.5, 0.8);
            return Envelope.Adsr(t, 0.02, 0.3, 0.7, 0.65, 0.12) * filter.Low;
        });
        buffer.Mix(last, 0.72, 0.5);
        buffer.Mix(Voices.Bass(Rate, Hz("C3"), 0.7, 0.95), 0.72, 0.4);

        // Muted as through a hat: the horn's upper harmonics would make a loss sound like a buzzer.
        var mute = new OnePole(Rate);
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer.Samples[i] = mute.Lowpass(buffer.Samples[i], 1800.0);
        }

        return EffectSounds.Finish(buffer, 0.003, 0.25, -2.0);
    }

    /// <summary>A win: a marimba run up two octaves into a full horn chord with bass, kick and falling sparkles.</summary>
    public static SampleBuffer Win()
    {
        var buffer = Silence(1.7);
        Line(buffer, [("C5", 0.0), ("E5", 0.06), ("G5", 0.12), ("C6", 0.18), ("E6", 0.24), ("G6", 0.30)], (hz, seed) => Voices.Marimba(Rate, hz, 0.45, seed), 0.5);
        const double ChordAt = 0.38;
        foreach (var note in new[] { "C5", "E5", "G5", "C6" })
        {
            buffer.Mix(Voices.ToyHorn(Rate, Hz(note), 0.7, 1.0), ChordAt, 0.3);
        }

        buffer.Mix(Voices.Bass(Rate, Hz("C3"), 0.7, 1.0), ChordAt, 0.6);
        buffer.Mix(Voices.Kick(Rate), ChordAt, 0.5);
        string[] sparkle = ["C8", "G7", "E7", "C7", "G6"];
        for (var i = 0; i < sparkle.Length; i++)
        {
            buffer.Mix(Voices.Bell(Rate, Hz(sparkle[i]), 0.2, 0.6), ChordAt + 0.05 + (0.07 * i), 0.14);
        }

        return EffectSounds.Finish(buffer, 0.002, 0.25);
    }

    /// <summary>A round, cushioned boom: a falling thump under noise whose brightness closes fast, and a few soft crackles.</summary>
    public static SampleBuffer Explosion()
    {
        const double Seconds = 1.2;
        var thump = new Oscillator(Rate);
        var noise = new Noise(121);
        var body = new StateVariableFilter(Rate);
        var tone = new OnePole(Rate);
        var buffer = SampleBuffer.Render(Rate, Seconds, t =>
        {
            var hz = 38.0 + (90.0 * SynthMath.Exp(-t / 0.06));
            var low = Envelope.Percussive(t, 0.004, 0.22) * thump.Next(hz, Waveform.Sine);
            body.Process(noise.Next(), 140.0 + (2400.0 * SynthMath.Exp(-t / 0.08)), 0.7);
            var rumble = 0.8 * Envelope.Percussive(t, 0.003, 0.28) * body.Low;
            return tone.Lowpass(low + rumble, 4000.0);
        });

        // Crackles: tiny grains of band-passed noise, each with its own soft envelope, thinning out after the blast.
        var rng = new Noise(122);
        for (var i = 0; i < 9; i++)
        {
            var grainNoise = new Noise(130 + (ulong)i);
            var grain = new StateVariableFilter(Rate);
            var soft = new OnePole(Rate);
            var centre = rng.Range(1500.0, 2600.0);
            var crackle = SampleBuffer.Render(Rate, 0.05, t =>
            {
                grain.Process(grainNoise.Next(), centre, 3.0);
                return Envelope.Percussive(t, 0.002, 0.008) * soft.Lowpass(grain.Band, 3500.0);
            });
            buffer.Mix(crackle, 0.06 + (0.07 * i) + rng.Range(0.0, 0.04), 0.35 * SynthMath.Exp(-i / 4.0));
        }

        return EffectSounds.Finish(buffer, 0.002, 0.3);
    }

    /// <summary>The slime's bite: a short wet gulp, a sine falling an octave through a squelchy formant.</summary>
    public static SampleBuffer SlimeEat()
    {
        var gulp = new Oscillator(Rate);
        var noise = new Noise(131);
        var mouth = new StateVariableFilter(Rate);
        var bubble = new Oscillator(Rate);
        var tone = new OnePole(Rate);
        var buffer = SampleBuffer.Render(Rate, 0.28, t =>
        {
            var hz = SynthMath.Glide(340.0, 120.0, t / 0.08);
            var g = Envelope.Percussive(t, 0.005, 0.05) * gulp.Next(hz, Waveform.Sine);
            mouth.Process(noise.Next(), SynthMath.Glide(1100.0, 450.0, t / 0.06), 5.0);
            var squelch = 0.45 * Envelope.Percussive(t, 0.003, 0.025) * mouth.Band;
            var bt = t - 0.13;
            var b = bt < 0.0 ? 0.0 : 0.3 * Envelope.Percussive(bt, 0.002, 0.016) * bubble.Next(SynthMath.Glide(650.0, 1300.0, bt / 0.03), Waveform.Sine);
            return tone.Lowpass(g + squelch + b, 5000.0);
        });
        return EffectSounds.Finish(buffer, 0.003, 0.04);
    }

    /// <summary>A collection piece: a quick bell arpeggio over a soft chorused chord that swells open.</summary>
    public static SampleBuffer CollectSpecial()
    {
        const double Seconds = 1.1;
        var chord = new[] { "C5", "E5", "G5", "B5" }.Select(Hz).ToArray();
        var saws = chord.SelectMany(_ => new[] { new Oscillator(Rate), new Oscillator(Rate, 0.41) }).ToArray();
        var pad = new StateVariableFilter(Rate);
        var buffer = SampleBuffer.Render(Rate, Seconds, t =>
        {
            var s = 0.0;
            for (var i = 0; i < chord.Length; i++)
            {
                s += saws[2 * i].Next(chord[i] * 0.997, Waveform.Saw) + saws[(2 * i) + 1].Next(chord[i] * 1.003, Waveform.Saw);
            }

            pad.Process(s * 0.1, SynthMath.Glide(400.0, 3500.0, t / 0.5), 1.0);
            return Envelope.Rise(t / 0.3) * Envelope.FallBetween(t, 0.5, Seconds) * pad.Low;
        });
        string[] run = ["C6", "E6", "G6", "B6", "D7", "G7"];
        for (var i = 0; i < run.Length; i++)
        {
            buffer.Mix(Voices.Bell(Rate, Hz(run[i]), 0.15, 0.5), 0.055 * i, 0.4);
        }

        return EffectSounds.Finish(buffer, 0.004, 0.25);
    }

    /// <summary>Seeing stars: two little whistles circling round each other, drifting down as the daze wears off.</summary>
    public static SampleBuffer DizzySound()
    {
        const double Seconds = 1.3;
        var a = new Oscillator(Rate);
        var b = new Oscillator(Rate);
        var circleA = new Oscillator(Rate);
        var circleB = new Oscillator(Rate, 0.5);
        var buffer = SampleBuffer.Render(Rate, Seconds, t =>
        {
            var centre = SynthMath.Glide(Hz("E6"), Hz("C6"), t / Seconds);
            var ha = centre * (1.0 + (0.06 * circleA.Next(4.0, Waveform.Sine)));
            var hb = centre * 1.5 * (1.0 + (0.06 * circleB.Next(4.0, Waveform.Sine)));
            var s = (0.5 * a.Next(ha, Waveform.Sine)) + (0.3 * b.Next(hb, Waveform.Sine));
            return Envelope.Rise(t / 0.06) * Envelope.FallBetween(t, 0.8, Seconds) * s;
        });
        return EffectSounds.Finish(buffer, 0.005, 0.1, -6.0);
    }

    /// <summary>Spikes coming up: a short metallic "shing" of inharmonic partials over a bright sweep of air.</summary>
    public static SampleBuffer Spike()
    {
        double[] ratios = [1.0, 2.76, 5.4, 8.93];
        double[] gains = [1.0, 0.55, 0.3, 0.15];
        var partials = ratios.Select(_ => new Oscillator(Rate)).ToArray();
        var noise = new Noise(141);
        var air = new StateVariableFilter(Rate);
        var tone = new OnePole(Rate);
        var buffer = SampleBuffer.Render(Rate, 0.5, t =>
        {
            var s = 0.0;
            for (var p = 0; p < ratios.Length; p++)
            {
                s += gains[p] * Envelope.Percussive(t, 0.002, 0.14 / (1.0 + p)) * partials[p].Next(Hz("E5") * ratios[p], Waveform.Sine);
            }

            air.Process(noise.Next(), SynthMath.Glide(2500.0, 7000.0, t / 0.12), 1.5);
            s += 0.5 * Envelope.Rise(t / 0.05) * Envelope.FallBetween(t, 0.06, 0.16) * air.Band;
            return tone.Lowpass(s, 7500.0);
        });
        return EffectSounds.Finish(buffer, 0.002, 0.06, -3.0);
    }

    /// <summary>A jab from the spikes: a dull thud and a rubbery boing that bends down and wobbles away.</summary>
    public static SampleBuffer SpikeStab()
    {
        var noise = new Noise(151);
        var thud = new OnePole(Rate);
        var boing = new Oscillator(Rate);
        var wobble = new Oscillator(Rate);
        var buffer = SampleBuffer.Render(Rate, 0.45, t =>
        {
            var hit = 0.8 * Envelope.Percussive(t, 0.001, 0.02) * thud.Lowpass(noise.Next(), 600.0);
            var bend = 1.0 + (0.08 * SynthMath.Exp(-t / 0.15) * wobble.Next(18.0, Waveform.Sine));
            var hz = SynthMath.Glide(Hz("C5"), Hz("G4"), t / 0.12) * bend;
            var b = Envelope.Percussive(t, 0.003, 0.1) * boing.Next(hz, Waveform.Triangle);
            return hit + (0.7 * b);
        });
        return EffectSounds.Finish(buffer, 0.001, 0.06);
    }

    /// <summary>The chime of the result screen's <paramref name="star"/>-th star (1 to 3): each one a step higher, the last with a sparkle.</summary>
    public static SampleBuffer Star(int star)
    {
        string[] notes = ["E6", "G6", "C7"];
        var note = notes[Math.Clamp(star, 1, notes.Length) - 1];
        var buffer = Silence(0.8);
        buffer.Mix(Voices.Bell(Rate, Hz(note), 0.28, 0.8), 0.0, 0.6);
        buffer.Mix(Voices.Marimba(Rate, Hz(note) / 2.0, 0.5, (ulong)(160 + star)), 0.0, 0.45);
        if (star >= notes.Length)
        {
            foreach (var (sparkle, at) in new[] { ("E7", 0.06), ("G7", 0.11), ("C8", 0.16) })
            {
                buffer.Mix(Voices.Bell(Rate, Hz(sparkle), 0.15, 0.45), at, 0.16);
            }
        }

        return EffectSounds.Finish(buffer, 0.002, 0.15);
    }

    private static double Hz(string note) => SynthMath.NoteHz(Pattern.NoteNumber(note));

    private static SampleBuffer Silence(double seconds) => new(Rate, SampleBuffer.SampleCount(Rate, seconds));

    private static void Line(SampleBuffer buffer, IEnumerable<(string Note, double At)> notes, Func<double, ulong, SampleBuffer> voice, double gain)
    {
        foreach (var (note, at) in notes)
        {
            var hz = Hz(note);
            buffer.Mix(voice(hz, (ulong)hz), at, gain);
        }
    }
}
