using System.Globalization;

namespace Gloopvale.Tools.Sound;

/// <summary>Reads a line of notes written one token to a step: a note name starts a note, "-" holds it, "." rests.</summary>
/// <remarks>Note names are a letter, an optional "#" or "b" and an octave, "C4" being middle C; "|" marks bars and is skipped.</remarks>
public static class Pattern
{
    public static IReadOnlyList<PatternNote> Parse(string text)
    {
        var notes = new List<PatternNote>();
        var step = 0;
        var current = -1;
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (token)
            {
                case "|":
                    continue;
                case "-":
                    if (current < 0)
                    {
                        throw new FormatException($"step {step}: '-' holds no note");
                    }

                    notes[current] = notes[current] with { Steps = notes[current].Steps + 1 };
                    break;
                case ".":
                    current = -1;
                    break;
                default:
                    notes.Add(new PatternNote(step, NoteNumber(token), 1));
                    current = notes.Count - 1;
                    break;
            }

            step++;
        }

        return notes;
    }

    /// <summary>The MIDI note number of a name such as "C4" (60), "F#3" or "Bb5".</summary>
    public static int NoteNumber(string name)
    {
        int[] semitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G
        if (name.Length < 2 || name[0] < 'A' || name[0] > 'G')
        {
            throw new FormatException($"'{name}' is not a note name");
        }

        var semitone = semitones[name[0] - 'A'];
        var rest = name.AsSpan(1);
        if (rest[0] is '#' or 'b')
        {
            semitone += rest[0] == '#' ? 1 : -1;
            rest = rest[1..];
        }

        if (!int.TryParse(rest, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave))
        {
            throw new FormatException($"'{name}' has no octave");
        }

        return (12 * (octave + 1)) + semitone;
    }
}
