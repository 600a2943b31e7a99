using HarfBuzzSharp;

namespace Puddle.Text;

/// <summary>
/// A simple bidirectional ordering at the level of runs, enough for mixed left-to-right and right-to-left lines with
/// no explicit embedding controls: the paragraph takes the direction of its first strong letter; digits follow the
/// strong letter before them; neutrals between two letters of one direction take it, others the paragraph's. Runs
/// of a line are then reversed from the highest level down to the lowest odd one. The shaper orders the glyphs
/// inside each right-to-left run and mirrors its brackets.
/// </summary>
internal static class Bidi
{
    public static BidiClass Classify(int codepoint)
    {
        var category = UnicodeFunctions.Default.GetGeneralCategory((uint)codepoint);
        switch (category)
        {
            case UnicodeGeneralCategory.NonSpacingMark:
            case UnicodeGeneralCategory.EnclosingMark:
                return BidiClass.Mark;
            case UnicodeGeneralCategory.DecimalNumber:
                return BidiClass.Number;
        }

        var rightToLeft = codepoint is >= 0x0590 and <= 0x08FF or >= 0xFB1D and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF
            or >= 0x10800 and <= 0x10FFF or >= 0x1E800 and <= 0x1EFFF;
        switch (category)
        {
            case UnicodeGeneralCategory.UppercaseLetter:
            case UnicodeGeneralCategory.LowercaseLetter:
            case UnicodeGeneralCategory.TitlecaseLetter:
            case UnicodeGeneralCategory.ModifierLetter:
            case UnicodeGeneralCategory.OtherLetter:
            case UnicodeGeneralCategory.SpacingMark:
                return rightToLeft ? BidiClass.Right : BidiClass.Left;
            default:
                return BidiClass.Neutral;
        }
    }

    /// <summary>
    /// Levels for one paragraph's classes (0 and 2 left to right, 1 right to left), and the paragraph's own level.
    /// <paramref name="isNumberSeparator"/> marks the characters (".", ",", ":") that stay inside a number.
    /// </summary>
    public static byte[] ResolveLevels(ReadOnlySpan<BidiClass> classes, ReadOnlySpan<bool> isNumberSeparator, out byte paragraphLevel)
    {
        var n = classes.Length;
        var resolved = classes.ToArray();
        paragraphLevel = 0;
        foreach (var c in resolved)
        {
            if (c is BidiClass.Left or BidiClass.Right)
            {
                paragraphLevel = c == BidiClass.Right ? (byte)1 : (byte)0;
                break;
            }
        }

        var paragraph = paragraphLevel == 1 ? BidiClass.Right : BidiClass.Left;

        // Marks take the class of what they sit on; a separator between two digits joins the number.
        for (var i = 0; i < n; i++)
        {
            if (resolved[i] == BidiClass.Mark)
            {
                resolved[i] = i > 0 ? resolved[i - 1] : BidiClass.Neutral;
            }
        }

        for (var i = 1; i + 1 < n; i++)
        {
            if (resolved[i] == BidiClass.Neutral && isNumberSeparator[i] && resolved[i - 1] == BidiClass.Number && resolved[i + 1] == BidiClass.Number)
            {
                resolved[i] = BidiClass.Number;
            }
        }

        // Digits after a left-to-right letter (or at the start of a left-to-right paragraph) are plain left-to-right
        // text; after a right-to-left letter they are a number inside right-to-left text.
        var numberInRight = new bool[n];
        var lastStrong = paragraph;
        for (var i = 0; i < n; i++)
        {
            if (resolved[i] is BidiClass.Left or BidiClass.Right)
            {
                lastStrong = resolved[i];
            }
            else if (resolved[i] == BidiClass.Number)
            {
                if (lastStrong == BidiClass.Left)
                {
                    resolved[i] = BidiClass.Left;
                }
                else
                {
                    numberInRight[i] = true;
                }
            }
        }

        // Neutrals: a number inside right-to-left text counts as right to left for its neighbours.
        BidiClass Strong(int i) => resolved[i] == BidiClass.Number ? BidiClass.Right : resolved[i];
        for (var i = 0; i < n; i++)
        {
            if (resolved[i] != BidiClass.Neutral)
            {
                continue;
            }

            var end = i;
            while (end < n && resolved[end] == BidiClass.Neutral)
            {
                end++;
            }

            var before = i > 0 ? Strong(i - 1) : paragraph;
            var after = end < n ? Strong(end) : paragraph;
            var direction = before == after ? before : paragraph;
            for (var k = i; k < end; k++)
            {
                resolved[k] = direction;
            }

            i = end - 1;
        }

        var levels = new byte[n];
        for (var i = 0; i < n; i++)
        {
            levels[i] = numberInRight[i] ? (byte)2
                : resolved[i] == BidiClass.Right ? (byte)1
                : paragraphLevel == 1 ? (byte)2 : (byte)0;
        }

        return levels;
    }

    /// <summary>The visual order of runs given in logical order with their levels.</summary>
    public static int[] VisualOrder(IReadOnlyList<byte> levels)
    {
        var order = Enumerable.Range(0, levels.Count).ToArray();
        if (levels.Count < 2)
        {
            return order;
        }

        var highest = levels.Max();
        var lowestOdd = levels.Where(l => (l & 1) == 1).DefaultIfEmpty(highest).Min();
        for (int level = highest; level >= Math.Max(1, (int)lowestOdd); level--)
        {
            for (var i = 0; i < order.Length; i++)
            {
                if (levels[order[i]] < level)
                {
                    continue;
                }

                var end = i;
                while (end < order.Length && levels[order[end]] >= level)
                {
                    end++;
                }

                Array.Reverse(order, i, end - i);
                i = end;
            }
        }

        return order;
    }
}
