using System.Globalization;
using System.Text;
using Puddle.Logging;

namespace Gloopvale.Localization;

/// <summary>The lookups. Each empties the table's one builder, appends the text and returns that builder.</summary>
public abstract partial class LocalizationTable<TTable, TId>
{
    /// <summary>The text at a position; an empty builder for a position outside the loaded texts.</summary>
    public static StringBuilder Get(int pId)
    {
        m_StringBuilder.Clear();
        if (pId >= 0 && pId < m_Texts.Length)
        {
            m_StringBuilder.Append(m_Texts[pId]);
        }

        return m_StringBuilder;
    }

    /// <summary>The text at a position filled with the arguments ({0} the first); empty outside the loaded texts.</summary>
    public static StringBuilder Get(int pId, params object?[]? pArgs)
    {
        m_StringBuilder.Clear();
        if (pId >= 0 && pId < m_Texts.Length)
        {
            AppendFormatted(m_Texts[pId], pArgs);
        }

        return m_StringBuilder;
    }

    public static StringBuilder Get(TId pId) => Get(ToPosition(pId));

    public static StringBuilder Get(TId pId, params object?[]? pArgs) => Get(ToPosition(pId), pArgs);

    /// <summary>The text of a key text; an empty builder when it is not a key.</summary>
    public static StringBuilder Get(string pIdString) => Get(GetIndex(pIdString));

    public static StringBuilder Get(string pIdString, params object?[]? pArgs) => Get(GetIndex(pIdString), pArgs);

    /// <summary>The text of a key text, and its position (-1 when it is not a key).</summary>
    public static StringBuilder Get(string pIdString, out int pIndex)
    {
        pIndex = GetIndex(pIdString);
        return Get(pIndex);
    }

    public static StringBuilder Get(string pIdString, out int pIndex, params object?[]? pArgs)
    {
        pIndex = GetIndex(pIdString);
        return Get(pIndex, pArgs);
    }

    /// <summary>The text of a key text, and its key member (NONE when it is not a key).</summary>
    public static StringBuilder Get(string pIdString, out TId pId)
    {
        var builder = Get(pIdString, out int index);
        pId = index >= 0 ? FromPosition(index) : s_none;
        return builder;
    }

    public static StringBuilder Get(string pIdString, out TId pId, params object?[]? pArgs)
    {
        var builder = Get(pIdString, out int index, pArgs);
        pId = index >= 0 ? FromPosition(index) : s_none;
        return builder;
    }

    /// <summary>The text filled with the arguments, as the lookups with arguments fill it.</summary>
    internal static string Format(string text, object?[] args) => AppendFormatted(new StringBuilder(), text, args).ToString();

    private static void AppendFormatted(string text, object?[]? args) => AppendFormatted(m_StringBuilder, text, args);

    /// <summary>
    /// Composite formatting by the current culture. A text whose placeholders do not fit its arguments (a slip in a
    /// translation) is shown unformatted rather than failing the screen that asked for it.
    /// </summary>
    private static StringBuilder AppendFormatted(StringBuilder target, string text, object?[]? args)
    {
        if (args is null || args.Length == 0)
        {
            return target.Append(text);
        }

        var start = target.Length;
        try
        {
            return target.AppendFormat(CultureInfo.CurrentCulture, text, args);
        }
        catch (FormatException e)
        {
            Log.Warning($"{typeof(TTable).Name}: \"{text}\" does not fit its {args.Length} arguments ({e.Message})");
            return target.Remove(start, target.Length - start).Append(text);
        }
    }
}
