using System.Globalization;
using System.Text.RegularExpressions;

namespace Vessik;

/// <summary>Small extension functions over actions, texts, arrays, lists, dictionaries and positions.</summary>
public static partial class VUtilExtension
{
    // A sentence starts the text or follows a point and white space.
    private static readonly Regex SentenceStart = new(@"(^|\.\s+)([a-z])", RegexOptions.CultureInvariant);

    private static readonly Regex SpecialCharacters = new("[^a-zA-Z0-9_.]+", RegexOptions.Compiled | RegexOptions.CultureInvariant);

    /// <summary>Invokes the action when it is set.</summary>
    public static void Raise(this Action? pAction) => pAction?.Invoke();

    /// <summary>Invokes the action with the value when it is set.</summary>
    public static void Raise<T>(this Action<T>? pAction, T pParam) => pAction?.Invoke(pParam);

    /// <summary>Lower case, with a capital at the start and after each point followed by white space.</summary>
    public static string? ToSentenceCase(this string? pString)
    {
        if (string.IsNullOrEmpty(pString))
        {
            return pString;
        }

        var lower = pString.ToLower(CultureInfo.CurrentCulture);
        return SentenceStart.Replace(lower, static m => m.Value.ToUpper(CultureInfo.CurrentCulture));
    }

    /// <summary>Lower case with the first letter of each word in capitals, by the current culture's rules.</summary>
    public static string? ToCapitalizeEachWord(this string? pString)
    {
        if (string.IsNullOrEmpty(pString))
        {
            return pString;
        }

        return CultureInfo.CurrentCulture.TextInfo.ToTitleCase(pString.ToLower(CultureInfo.CurrentCulture));
    }

    /// <summary>The text with its first character in lower case.</summary>
    public static string? ToLowerCaseFirstChar(this string? pString)
    {
        if (string.IsNullOrEmpty(pString))
        {
            return pString;
        }

        return char.ToLowerInvariant(pString[0]) + pString[1..];
    }

    /// <summary>Replaces each run of characters other than ASCII letters, digits, "_" and "." by one <paramref name="replace"/>.</summary>
    public static string RemoveSpecialCharacters(this string str, string replace)
    {
        ArgumentNullException.ThrowIfNull(str);
        return SpecialCharacters.Replace(str, replace);
    }
}
