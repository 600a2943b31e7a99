namespace Gloopvale.Tools.Sound;

/// <summary>
/// What a music loop plays: its tempo, one chord to a bar (the plucked voicing, then the bass root), the tune as a
/// <see cref="Pattern"/> of eighth notes, the seed of its small variations, and the bar from which a bell doubles the tune.
/// </summary>
public sealed record Song(double BeatsPerMinute, IReadOnlyList<(string Voicing, string Root)> Bars, string Melody, ulong Seed, int FirstBellBar)
{
    /// <summary>Eighth notes in 4/4.</summary>
    public const int StepsPerBar = 8;

    /// <summary>The menu's loop: relaxed, in C major, sixteen bars at 112 beats a minute.</summary>
    public static Song Menu { get; } = new(
        112.0,
        [
            ("C4 E4 G4", "C2"), ("C4 E4 A4", "A1"), ("C4 F4 A4", "F2"), ("B3 D4 G4", "G2"),
            ("C4 E4 G4", "C2"), ("C4 E4 A4", "A1"), ("C4 F4 A4", "F2"), ("B3 D4 G4", "G2"),
            ("C4 F4 A4", "F2"), ("B3 D4 G4", "G2"), ("B3 E4 G4", "E2"), ("C4 E4 A4", "A1"),
            ("A3 D4 F4", "D2"), ("B3 D4 G4", "G2"), ("C4 E4 G4", "C2"), ("B3 F4 G4", "G2"),
        ],
        "C5 E5 G5 - E5 - C5 . | A4 C5 E5 - C5 - A4 . | F4 A4 C5 - D5 C5 A4 - | G4 - B4 - D5 - G5 - | " +
        "E5 - G5 E5 C6 - G5 . | A5 - E5 - C5 - E5 . | F5 E5 D5 C5 A4 - C5 . | D5 - - . B4 - G4 . | " +
        "A5 - G5 F5 A5 - C6 . | B5 - A5 G5 D5 - G5 . | G5 - E5 - B4 - E5 . | C6 - B5 A5 E5 - A5 . | " +
        "F5 - E5 D5 A4 - D5 F5 | G5 - F5 E5 D5 - B4 . | C5 E5 G5 C6 - - G5 . | F5 - D5 - B4 - G4 .",
        2024,
        8);

    /// <summary>The level's loop: brighter and quicker, in G major, sixteen bars at 126 beats a minute.</summary>
    public static Song Level { get; } = new(
        126.0,
        [
            ("B3 D4 G4", "G2"), ("A3 D4 F#4", "D2"), ("B3 E4 G4", "E2"), ("C4 E4 G4", "C2"),
            ("B3 D4 G4", "G2"), ("A3 D4 F#4", "D2"), ("B3 E4 G4", "E2"), ("C4 E4 G4", "C2"),
            ("C4 E4 G4", "C2"), ("A3 D4 F#4", "D2"), ("B3 D4 F#4", "B1"), ("B3 E4 G4", "E2"),
            ("C4 E4 A4", "A1"), ("A3 D4 F#4", "D2"), ("B3 D4 G4", "G2"), ("A3 C4 F#4", "D2"),
        ],
        "G5 - D5 - B4 D5 G5 . | F#5 - D5 - A4 - D5 . | E5 - G5 - B5 - G5 E5 | E5 - - D5 C5 - . . | " +
        "B4 D5 G5 - A5 - B5 . | A5 - F#5 - D5 - A5 . | G5 - E5 - B4 - E5 G5 | G5 - - E5 D5 - . . | " +
        "E5 - G5 - C6 - G5 . | F#5 - A5 - D6 - A5 . | F#5 - D5 - B4 - D5 F#5 | G5 - - . E5 - B4 . | " +
        "C5 - E5 - A5 - G5 . | F#5 - A5 - D6 - C6 . | B5 - G5 - D5 - G5 . | A5 - F#5 - D5 - C5 .",
        1126,
        4);
}
