using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Vessik;

public static partial class VUtil
{
    // A signed decimal number with an optional exponent: "12", "-3.5", ".5", "1e-3".
    private static readonly Regex NumberPattern = new(
        @"[-+]? [0-9]* \.? [0-9]+ (?:[eE] [-+]? [0-9]+)?",
        RegexOptions.IgnorePatternWhitespace | RegexOptions.CultureInvariant);

    /// <summary>
    /// Splits off the first number in the text: <paramref name="pNumberPart"/> is that number's text ("" when the
    /// text holds none) and <paramref name="pStringPart"/> the text with every occurrence of it removed.
    /// </summary>
    public static void SeparateStringAndNum(string pStr, out string pNumberPart, out string pStringPart)
    {
        ArgumentNullException.ThrowIfNull(pStr);
        var match = NumberPattern.Match(pStr);
        pNumberPart = match.Success ? match.Value : "";
        pStringPart = pNumberPart.Length > 0 ? pStr.Replace(pNumberPart, "", StringComparison.Ordinal) : pStr;
    }

    /// <summary>"PlayerData" as "player_data": an underscore before each capital, hyphen or space that follows neither.</summary>
    public static string ToLowerUnderscore(string? input)
    {
        if (string.IsNullOrEmpty(input))
        {
            return "";
        }

        var sb = new StringBuilder(input.Length + 8);
        sb.Append(char.ToLower(input[0], CultureInfo.CurrentCulture));
        for (var i = 1; i < input.Length; i++)
        {
            var c = input[i];
            var p = input[i - 1];
            if ((char.IsUpper(c) || c == '-' || c == ' ') && p != ' ' && p != '-')
            {
                sb.Append('_');
            }

            sb.Append(char.ToLower(c, CultureInfo.CurrentCulture));
        }

        return sb.ToString().Replace("__", "_", StringComparison.Ordinal);
    }

    /// <summary>The entries that are neither absent nor empty, joined with the separator.</summary>
    public static string JoinString(string separator, string?[] strs)
    {
        ArgumentNullException.ThrowIfNull(strs);
        return string.Join(separator, strs.Where(static s => !string.IsNullOrEmpty(s)));
    }

    /// <summary>Reverses the builder's characters in place.</summary>
    public static void Reverse(StringBuilder sb)
    {
        ArgumentNullException.ThrowIfNull(sb);
        for (int i = 0, j = sb.Length - 1; i < j; i++, j--)
        {
            (sb[i], sb[j]) = (sb[j], sb[i]);
        }
    }

    /// <summary>The first <paramref name="length"/> space-separated words, joined with single spaces.</summary>
    public static string GetFirstWords(string text, int length)
    {
        ArgumentNullException.ThrowIfNull(text);
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return string.Join(' ', words, 0, Math.Clamp(length, 0, words.Length));
    }

    /// <summary>The text before the first line break, or all of it.</summary>
    public static string GetFirstLine(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var end = text.AsSpan().IndexOfAny('\n', '\r');
        return end < 0 ? text : text[..end];
    }

    /// <summary>The text up to and including the first ".", "?", "!" or line break, or all of it.</summary>
    public static string GetFirstSentence(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var end = text.AsSpan().IndexOfAny(".?!\n\r");
        return end < 0 ? text : text[..(end + 1)];
    }

    /// <summary>"{ (a, 1), (b, 2), }": each entry in the dictionary's order.</summary>
    public static string DictToString(IDictionary<string, object> d)
    {
        ArgumentNullException.ThrowIfNull(d);
        var sb = new StringBuilder("{ ");
        foreach (var (key, value) in d)
        {
            sb.AppendFormat(CultureInfo.CurrentCulture, "({0}, {1})", key, value).Append(", ");
        }

        return sb.Append('}').ToString();
    }
}
