using System.Globalization;
using System.Numerics;
using System.Text;
using Puddle.Json;
using Puddle.Logging;
using Puddle.Maths;
using Puddle.Timing;

namespace Vessik;

/// <summary>
/// The framework's logging front. It writes to the engine log only while logging is switched on (the preference
/// "EnabledLog" = 1, off by default), errors included; each line starts with "[H] " or with the local time.
/// Main thread only: all writers share one text builder.
/// </summary>
public static class Debug
{
    internal const string ENABLED_KEY = "EnabledLog";

    // Callers that pass no colour pass transparent black; it stands for this yellow.
    private static readonly Color DefaultColor = new(1f, 0.92156863f, 0.015686275f, 1f);

    private static readonly StringBuilder m_StrBuilder = new();
    private static bool m_Enabled = LogSwitch.Read();

    /// <summary>Reads the switch from the preferences again, as a fresh start of the application would.</summary>
    internal static void Reload() => m_Enabled = LogSwitch.Read();

    /// <summary>Raised when the switch changes.</summary>
    public static event Action? OnEnabled;

    /// <summary>The logging switch; a change is stored as "EnabledLog" (1 or 0) and raises <see cref="OnEnabled"/>.</summary>
    public static bool Enabled
    {
        get => m_Enabled;
        set
        {
            if (m_Enabled == value)
            {
                return;
            }

            m_Enabled = value;
            LogSwitch.Write(value);
            OnEnabled?.Invoke();
        }
    }

    public static void Log(object? message) => Write(LogLevel.Info, false, message);

    public static void Log(object? message, bool pShowTime) => Write(LogLevel.Info, pShowTime, message);

    public static void LogWarning(object? message, bool pShowTime = false) => Write(LogLevel.Warning, pShowTime, message);

    public static void LogError(object? message, bool pShowTime = false) => Write(LogLevel.Error, pShowTime, message);

    public static void LogException(Exception e, bool pShowTime = false) => Write(LogLevel.Error, pShowTime, e);

    /// <summary>The message in a colour tag.</summary>
    public static void Log(object? message, Color pColor)
    {
        if (!m_Enabled)
        {
            return;
        }

        Begin(false).Append("<color=\"#").Append(Hex(pColor)).Append("\">").Append(message).Append("</color>");
        Flush(LogLevel.Info);
    }

    /// <summary>A bold coloured title, a blank, then the message.</summary>
    public static void Log(object? title, object? message, Color pColor)
    {
        if (!m_Enabled)
        {
            return;
        }

        Begin(false).Append("<b><color=\"#").Append(Hex(pColor)).Append("\">").Append(title).Append("</color></b> ").Append(message);
        Flush(LogLevel.Info);
    }

    /// <summary>The object's type name in colour, then its by-field JSON; nothing for none or for "{}".</summary>
    public static void LogJson<T>(T pObj, Color pColor)
    {
        if (!m_Enabled || pObj is null)
        {
            return;
        }

        var json = FieldJson.Serialize(pObj);
        if (json == "{}")
        {
            return;
        }

        Begin(false).Append("<color=\"#").Append(Hex(pColor)).Append("\">").Append(pObj.GetType().FullName).Append("</color>").Append(json);
        Flush(LogLevel.Info);
    }

    /// <summary>"{a, null, c}": the elements separated by ", ", an absent one as "null".</summary>
    public static void LogArray<T>(T[] array, string additionalText = "")
    {
        if (m_Enabled)
        {
            AppendItems(Begin(false).Append(additionalText), array, ", ", "null");
            Flush(LogLevel.Info);
        }
    }

    /// <summary>"{a,,c}": the elements separated by ",", an absent one as nothing.</summary>
    public static void LogList<T>(IList<T> list, string additionalText = "")
    {
        if (m_Enabled)
        {
            AppendItems(Begin(false).Append(additionalText), list, ",", "");
            Flush(LogLevel.Info);
        }
    }

    /// <summary>"{{a:1},{b:2}}": each entry in braces as key:value, separated by ",".</summary>
    public static void LogDictionary<K, V>(IDictionary<K, V> dictionary, string additionalText = "")
    {
        if (!m_Enabled)
        {
            return;
        }

        var sb = Begin(false).Append(additionalText).Append('{');
        var first = true;
        foreach (var (key, value) in dictionary)
        {
            if (!first)
            {
                sb.Append(',');
            }

            first = false;
            sb.Append('{').Append(key).Append(':').Append(value).Append('}');
        }

        sb.Append('}');
        Flush(LogLevel.Info);
    }

    /// <summary>"{a,,c}": the objects separated by ",", an absent one as nothing.</summary>
    public static void LogNull(params object?[] objects)
    {
        if (m_Enabled)
        {
            AppendItems(Begin(false), objects, ",", "");
            Flush(LogLevel.Info);
        }
    }

    /// <summary>Does nothing; kept for callers of the older JSON dump.</summary>
    public static void LogNewtonJson(object? obj, Color pColor)
    {
    }

    /// <summary>Has no effect: the condition is not examined.</summary>
    public static void Assert(bool pCondition, string pLog)
    {
    }

    /// <summary>Does nothing in the game; the development editor's trace file has no counterpart here.</summary>
    public static void LogToFile(object? context, string fileName, bool flag = false)
    {
    }

    /// <summary>
    /// While logging is on, writes the object's by-field JSON to "<paramref name="pFileName"/>.txt" in the data
    /// folder's exports. A name with a folder separator or ".." is refused.
    /// </summary>
    public static void WriteJsonObject(object pObj, string pFileName)
    {
        ArgumentNullException.ThrowIfNull(pObj);
        if (m_Enabled)
        {
            Exports.Write(pFileName, FieldJson.Serialize(pObj));
        }
    }

    /// <summary>While logging is on, writes the text to "<paramref name="pFileName"/>.txt" in the data folder's exports.</summary>
    public static void WriteFile(string pContent, string pFileName)
    {
        ArgumentNullException.ThrowIfNull(pContent);
        if (m_Enabled)
        {
            Exports.Write(pFileName, pContent);
        }
    }

    private static void Write(LogLevel level, bool showTime, object? message)
    {
        if (!m_Enabled)
        {
            return;
        }

        Begin(showTime).Append(message);
        Flush(level);
    }

    private static StringBuilder Begin(bool showTime)
    {
        m_StrBuilder.Clear();
        return showTime
            ? m_StrBuilder.Append('[').Append(Clock.Now.DateTime.ToString(CultureInfo.CurrentCulture)).Append("] ")
            : m_StrBuilder.Append("[H] ");
    }

    /// <summary>"{" + the items joined by <paramref name="separator"/>, an absent one as <paramref name="absent"/>, + "}".</summary>
    private static void AppendItems<T>(StringBuilder sb, IEnumerable<T> items, string separator, string absent)
    {
        sb.Append('{');
        var first = true;
        foreach (var item in items)
        {
            if (!first)
            {
                sb.Append(separator);
            }

            first = false;
            sb.Append(item is null ? absent : item.ToString());
        }

        sb.Append('}');
    }

    private static void Flush(LogLevel level) => Puddle.Logging.Log.Write(level, m_StrBuilder.ToString(), null);

    /// <summary>RRGGBBAA in capitals, each channel clamped to [0, 1]; transparent black stands for the default yellow.</summary>
    private static string Hex(Color color)
    {
        var d = (Vector4)(color - Color.Clear);
        if (d.LengthSquared() < 9.9999994e-11f)
        {
            color = DefaultColor;
        }

        return color.ToHex(withAlpha: true)[1..];
    }
}
