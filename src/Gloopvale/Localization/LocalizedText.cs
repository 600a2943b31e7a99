using System.Globalization;
using System.Text.RegularExpressions;
using Puddle;
using Puddle.Scenes;
using Puddle.Text;
using Puddle.UI.Graphics;

namespace Gloopvale.Localization;

/// <summary>
/// The core of both text components: shows one key's text of a table on the labels of its object, in a case style
/// and with format arguments, and shows it again whenever the table loads another language.
/// </summary>
public abstract class LocalizedText<TTable, TId> : Component
    where TTable : LocalizationTable<TTable, TId>, ILocalizationKeys
    where TId : struct, Enum
{
    private static readonly Regex SentenceStarts = new(@"(^[a-z])|\.\s+(.)", RegexOptions.ExplicitCapture | RegexOptions.CultureInvariant);
    private static readonly Regex WordStarts = new(@"(^\w)|(\s\w)", RegexOptions.ExplicitCapture | RegexOptions.CultureInvariant);

    /// <summary>The rich-text label (reads tags); may be absent.</summary>
    [Serialized]
    protected UiLabel? m_TxtPro;

    /// <summary>The plain label (shows text as written); may be absent.</summary>
    [Serialized]
    protected UiLabel? m_Txt;

    [Serialized]
    protected string m_LocalizedIDString = "";

    [Serialized]
    protected CaseType m_CaseType;

    [Serialized]
    protected string[] m_Args = [];

    /// <summary>Languages in which the labels keep their authored text.</summary>
    [Serialized]
    protected List<string> m_IgnoredLangs = [];

    [Serialized]
    protected TId m_LocalizedEnumId = LocalizationTable<TTable, TId>.FromPosition(-1);

    // Resolved from the key text on first use.
    protected int m_LocalizedID = -1;

    // The language index last shown.
    protected int m_LanguageIndex = -1;

    /// <summary>How the text's letters are cased before the arguments go in.</summary>
    public enum CaseType
    {
        None = 0,
        LowerCase = 1,
        UpperCase = 2,
        SentenceCase = 3,
        CapitalizeEachWord = 4,
    }

    public string LocalizedIDString => m_LocalizedIDString;

    public TId LocalizedEnumId => m_LocalizedEnumId;

    /// <summary>Lower case, with a capital at the start and after a full stop and white space.</summary>
    public static string ToSentenceCase(string text) =>
        SentenceStarts.Replace(text.ToLower(CultureInfo.CurrentCulture), Upper);

    /// <summary>A capital at the start of every word; no other letter changes.</summary>
    public static string ToCapitalizeEachWord(string text) => WordStarts.Replace(text, Upper);

    /// <summary>
    /// What a layout sets up once: the key text, the case style, the format arguments and the languages in which
    /// the labels keep their authored text. Shows the result at once when a language is loaded.
    /// </summary>
    public void Setup(string pKey, CaseType pCaseType = CaseType.None, string[]? pArgs = null, IEnumerable<string>? pIgnoredLangs = null)
    {
        m_CaseType = pCaseType;
        m_IgnoredLangs = pIgnoredLangs?.ToList() ?? [];
        Set(pKey, pArgs);
    }

    /// <summary>Shows the key at a position (which must be one) with these arguments, at once.</summary>
    public void Set(int pId, string[]? pArgs)
    {
        if (pId != m_LocalizedID)
        {
            m_LocalizedEnumId = LocalizationTable<TTable, TId>.FromPosition(pId);
            m_LocalizedID = pId;
            m_LocalizedIDString = LocalizationTable<TTable, TId>.GetIdString(pId);
        }

        m_Args = pArgs ?? [];
        RefreshNow();
    }

    /// <summary>Shows the key of a key text with these arguments, at once.</summary>
    public void Set(string pId, string[]? pArgs)
    {
        if (pId != m_LocalizedIDString)
        {
            m_LocalizedIDString = pId ?? "";
            m_LocalizedEnumId = LocalizationTable<TTable, TId>.FromPosition(-1);
            m_LocalizedID = -1;
        }

        m_Args = pArgs ?? [];
        RefreshNow();
    }

    /// <summary>Shows the same key with other arguments, at once.</summary>
    public void SetArgs(string[]? pArgs)
    {
        m_Args = pArgs ?? [];
        RefreshNow();
    }

    /// <summary>Finds the labels on this object when none was set.</summary>
    public void Init()
    {
        if (m_TxtPro is null && m_Txt is null)
        {
            m_TxtPro = LocalizationTable<TTable, TId>.FindLabel(SceneObject, TextMode.Rich);
            m_Txt = LocalizationTable<TTable, TId>.FindLabel(SceneObject, TextMode.Plain);
        }
    }

    /// <summary>Puts the text of the loaded language on the labels, unless it is shown already or the language is ignored.</summary>
    public void Refresh()
    {
        var table = LocalizationTable<TTable, TId>.CurLangIndex;
        if (App.IsPlaying && m_LanguageIndex == table)
        {
            return;
        }

        if (m_IgnoredLangs.Count > 0 && m_IgnoredLangs.Contains(LocalizationTable<TTable, TId>.CurrentLanguage))
        {
            return;
        }

        string text;
        if (m_LocalizedID >= 0)
        {
            text = LocalizationTable<TTable, TId>.Get(m_LocalizedID).ToString();
        }
        else if (string.IsNullOrEmpty(m_LocalizedIDString))
        {
            text = "";
        }
        else
        {
            text = LocalizationTable<TTable, TId>.Get(m_LocalizedIDString, out m_LocalizedID).ToString();
        }

        text = m_CaseType switch
        {
            CaseType.LowerCase => text.ToLower(CultureInfo.CurrentCulture),
            CaseType.UpperCase => text.ToUpper(CultureInfo.CurrentCulture),
            CaseType.SentenceCase => ToSentenceCase(text),
            CaseType.CapitalizeEachWord => ToCapitalizeEachWord(text),
            _ => text,
        };

        if (m_Args.Length > 0 && text.Length > 0)
        {
            text = LocalizationTable<TTable, TId>.Format(text, m_Args);
        }

        if (text.Length > 0)
        {
            m_Txt?.Text = text;
            m_TxtPro?.Text = text;
        }

        m_LanguageIndex = table;
    }

    protected override void OnWake() => Init();

    protected override void OnEnable()
    {
        if (LocalizationTable<TTable, TId>.CurLangIndex >= 0)
        {
            Refresh();
        }

        LocalizationTable<TTable, TId>.OnLanguageChanged += Refresh;
    }

    protected override void OnDisable() => LocalizationTable<TTable, TId>.OnLanguageChanged -= Refresh;

    private static string Upper(Match m) => m.Value.ToUpper(CultureInfo.CurrentCulture);

    private void RefreshNow()
    {
        m_LanguageIndex = -1;
        Refresh();
    }
}
