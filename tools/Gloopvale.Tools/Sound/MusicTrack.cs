namespace Gloopvale.Tools.Sound;

/// <summary>The game's music: a song's marimba tune over plucked off-beat chords, bass and light percussion, as one loop.</summary>
/// <remarks>Notes ringing past the last bar sound again at the start, so the loop has no seam.</remarks>
public static class MusicTrack
{
    public const int SampleRate = 22050;

    private const int StepsPerBar = Song.StepsPerBar;

    /// <summary>The song's finished loop, peaking at the effects' level.</summary>
    public static SampleBuffer Render(Song song)
    {
        var seq = new Sequencer(SampleRate, song.BeatsPerMinute, StepsPerBar / 4, song.Bars.Count * StepsPerBar);
        var rng = new Noise(song.Seed);
        PlayMelody(seq, song);
        PlayChords(seq, song.Bars, rng);
        PlayBass(seq, song.Bars);
        PlayPercussion(seq, song.Bars.Count, rng);

        var loop = seq.Loop;
        loop.RemoveDc();

        // A gentle, memoryless saturation rounds the few loudest peaks off without touching the loop's seam.
        loop.NormalizeTo(0.0);
        const double Drive = 1.6;
        var norm = SynthMath.Tanh(Drive);
        for (var i = 0; i < loop.Length; i++)
        {
            loop.Samples[i] = SynthMath.Tanh(Drive * loop.Samples[i]) / norm;
        }

        loop.RemoveDc();
        loop.NormalizeTo(EffectSounds.PeakDb);
        return loop;
    }

    private static void PlayMelody(Sequencer seq, Song song)
    {
        foreach (var note in Pattern.Parse(song.Melody))
        {
            var hz = SynthMath.NoteHz(note.Note);
            var accent = note.Step % 4 == 0 ? 1.0 : 0.85;
            seq.Play(note.Step, Voices.Marimba(SampleRate, hz, 1.3, (ulong)note.Step + 1), 0.55 * accent);

            // From the song's bell bar on, a quiet bell an octave up doubles the tune's longer notes.
            if (note.Step / StepsPerBar >= song.FirstBellBar && note.Steps >= 2)
            {
                seq.Play(note.Step, Voices.Bell(SampleRate, hz * 2.0, 0.3, 0.9), 0.09);
            }
        }
    }

    private static void PlayChords(Sequencer seq, IReadOnlyList<(string Voicing, string Root)> bars, Noise rng)
    {
        for (var bar = 0; bar < bars.Count; bar++)
        {
            var voicing = bars[bar].Voicing.Split(' ').Select(Pattern.NoteNumber).ToArray();
            for (var step = 1; step < StepsPerBar; step += 2)
            {
                for (var v = 0; v < voicing.Length; v++)
                {
                    var seed = (ulong)((((bar * StepsPerBar) + step) * 8) + v + 1000);
                    var pluck = Voices.Pluck(SampleRate, SynthMath.NoteHz(voicing[v]), 0.45, 0.994, seed);

                    // A slight strum: each string a few milliseconds after the one below.
                    seq.Play((bar * StepsPerBar) + step, pluck, 0.45 * rng.Range(0.85, 1.0), v * 0.006);
                }
            }
        }
    }

    private static void PlayBass(Sequencer seq, IReadOnlyList<(string Voicing, string Root)> bars)
    {
        var gate = seq.StepSeconds;
        for (var bar = 0; bar < bars.Count; bar++)
        {
            var root = Pattern.NoteNumber(bars[bar].Root);
            var start = bar * StepsPerBar;

            // Root and fifth; the last bar walks up to the first one's root instead.
            (int Step, int Note, int Steps)[] line = bar == bars.Count - 1
                ? [(0, root, 2), (2, root, 1), (4, root + 2, 2), (6, root + 4, 2)]
                : [(0, root, 3), (3, root + 7, 1), (4, root, 2), (6, root + 7, 2)];
            foreach (var (step, note, steps) in line)
            {
                var held = (gate * steps) - 0.03;
                seq.Play(start + step, Voices.Bass(SampleRate, SynthMath.NoteHz(note), held, held + 0.3), 0.35);
            }
        }
    }

    private static void PlayPercussion(Sequencer seq, int barCount, Noise rng)
    {
        var kick = Voices.Kick(SampleRate);
        var shakers = Enumerable.Range(0, 4).Select(i => Voices.Shaker(SampleRate, 0.09, (ulong)(300 + i))).ToArray();
        var blockHigh = Voices.WoodBlock(SampleRate, 1050.0, 401);
        var blockLow = Voices.WoodBlock(SampleRate, 800.0, 402);
        for (var bar = 0; bar < barCount; bar++)
        {
            var start = bar * StepsPerBar;
            seq.Play(start, kick, 0.5);
            seq.Play(start + 4, kick, 0.42);
            for (var step = 0; step < StepsPerBar; step++)
            {
                var shaker = shakers[(int)(rng.NextUnit() * shakers.Length)];
                seq.Play(start + step, shaker, (step % 2 == 1 ? 0.11 : 0.07) * rng.Range(0.8, 1.0), rng.Range(0.0, 0.004));
            }

            // The wood block marks beats two and four; the end of each half adds a small run into the next bar.
            seq.Play(start + 2, blockLow, 0.22);
            seq.Play(start + 6, blockLow, 0.22);
            if (bar % 8 == 7)
            {
                seq.Play(start + 5, blockHigh, 0.15);
                seq.Play(start + 7, blockHigh, 0.18);
                seq.Play(start + 7.5, blockHigh, 0.2);
            }
        }
    }
}
