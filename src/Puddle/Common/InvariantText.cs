using System.Text;

namespace Puddle.Common;

/// <summary>Letter-case changes that read the same on every machine, whatever its language (no Turkish dotless i).</summary>
public static class InvariantText
{
    public static string ToUpper(string text) => text.ToUpperInvariant();

    public static string ToLower(string text) => text.ToLowerInvariant();

    /// <summary>The text with its first letter in capitals and the rest left as it is ("élan vital" to "Élan vital").</summary>
    public static string Capitalize(string text)
    {
        if (text.Length == 0 || Rune.DecodeFromUtf16(text, out var first, out var length) != System.Buffers.OperationStatus.Done)
        {
            return text;
        }

        var upper = Rune.ToUpperInvariant(first);
        return upper == first ? text : string.Concat(upper.ToString(), text.AsSpan(length));
    }
}
