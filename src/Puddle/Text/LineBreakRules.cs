namespace Puddle.Text;

/// <summary>
/// Where a line may end: after spaces, after a hyphen inside a word, after a zero-width space, and between Han,
/// kana or full-width characters (not before closing punctuation, small kana or the long-vowel mark, nor after
/// opening punctuation). Korean breaks at its spaces; Thai, written without spaces, breaks only where a word is too
/// long for the line, between its clusters.
/// </summary>
internal static class LineBreakRules
{
    private const string NO_BREAK_BEFORE = "、。，．・：；？！ー～）」』】〕〉》〙〗｝］｡｣､ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ々ゝゞヽヾ!%),.:;?]}¢°’”‰";
    private const string NO_BREAK_AFTER = "（「『【〔〈《〘〖｛［｢([{£¥$‘“";

    public static bool IsSpace(char c) => c is ' ' or '\t' or '\u3000' or '\u1680' or >= '\u2000' and <= '\u2006' or >= '\u2008' and <= '\u200A' or '\u205F';

    /// <summary>Whether a line may end just before <paramref name="i"/> (both characters in one paragraph).</summary>
    public static bool CanBreakBefore(string text, int i, int paragraphStart)
    {
        if (i <= paragraphStart)
        {
            return false;
        }

        var previous = text[i - 1];
        var current = text[i];
        if (IsSpace(current) || char.IsLowSurrogate(current))
        {
            return false;
        }

        if (IsSpace(previous) || previous == '\u200B')
        {
            return true;
        }

        if (previous == '-' && i >= paragraphStart + 2 && char.IsLetter(text[i - 2]) && char.IsLetter(current))
        {
            return true;
        }

        var previousCodepoint = char.IsLowSurrogate(previous) && i >= paragraphStart + 2 ? char.ConvertToUtf32(text[i - 2], previous) : previous;
        var currentCodepoint = char.IsHighSurrogate(current) && i + 1 < text.Length ? char.ConvertToUtf32(current, text[i + 1]) : current;
        if (!IsIdeographic(previousCodepoint) && !IsIdeographic(currentCodepoint))
        {
            return false;
        }

        return !NO_BREAK_BEFORE.Contains(current) && !NO_BREAK_AFTER.Contains(previous);
    }

    /// <summary>Han, kana, CJK punctuation and full-width forms: a line may break on either side of them.</summary>
    private static bool IsIdeographic(int c) =>
        c is >= 0x2E80 and <= 0x2FDF or >= 0x3000 and <= 0x303F or >= 0x3040 and <= 0x30FF or >= 0x31F0 and <= 0x31FF
            or >= 0x3400 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFF60
            or >= 0x20000 and <= 0x3FFFF;
}
