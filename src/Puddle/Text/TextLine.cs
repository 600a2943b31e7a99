namespace Puddle.Text;

/// <summary>
/// A laid-out line: its characters (a range of <see cref="TextLayout.Characters"/>), its baseline, its extent up and
/// down from it, and its left edge and width (trailing spaces left out), all in reference pixels with y up.
/// </summary>
public readonly record struct TextLine(int FirstCharacter, int CharacterCount, float Baseline, float Ascent, float Descent, float Left, float Width)
{
    public float Top => Baseline + Ascent;

    public float Bottom => Baseline - Descent;
}
