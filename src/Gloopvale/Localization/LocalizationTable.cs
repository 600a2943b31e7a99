using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using Puddle;
using Puddle.Assets;
using Puddle.Json;
using Puddle.Logging;

namespace Gloopvale.Localization;

/// <summary>
/// The core both string tables share: one language's texts at a time, read from a JSON array of texts in key order,
/// looked up by position, key member or key text through one reused builder. Every member is static and belongs
/// to the table type that derives from it (<typeparamref name="TTable"/>), so each table keeps its own state.
/// </summary>
/// <typeparam name="TId">The table's key enumeration, backed by int, with NONE = -1.</typeparam>
public abstract partial class LocalizationTable<TTable, TId>
    where TTable : LocalizationTable<TTable, TId>, ILocalizationKeys
    where TId : struct, Enum
{
    public const string DefaultLanguage = LocalizationsManager.DefaultLanguage;

    /// <summary>Language code to asset name, for every supported language in language-index order.</summary>
    public static readonly IReadOnlyDictionary<string, string> LanguageFiles =
        LocalizationsManager.languages.ToDictionary(code => code, code => TTable.AssetPrefix + code);

    private static readonly TId s_none = FromPosition(-1);

    private static string[] m_Texts = [];
    private static string? m_LanguageTemp;
    private static readonly StringBuilder m_StringBuilder = new();

    /// <summary>Whether the assets come from the asset catalogue (under the path plus ".txt") instead of by path.</summary>
    public static bool Addressable { get; set; }

    /// <summary>The folder of the language assets under the content; empty for the content's root.</summary>
    public static string Folder { get; set; } = "Localizations";

    /// <summary>The language index of the loaded language; -1 while nothing is loaded.</summary>
    public static int CurLangIndex { get; private set; } = -1;

    /// <summary>The number of texts loaded.</summary>
    public static int Count => m_Texts.Length;

    /// <summary>Raised after the table loaded a language.</summary>
    public static event Action? OnLanguageChanged;

    /// <summary>The stored language code, shared with the manager. Writing a new code that has an asset stores it and loads it.</summary>
    public static string CurrentLanguage
    {
        get => LocalizationsManager.CurrentLanguage;
        set
        {
            if (value != CurrentLanguage && LanguageFiles.ContainsKey(value))
            {
                App.Preferences.SetString(LocalizationsManager.CURRENT_LANGUAGE_KEY, value);
                Init();
            }
        }
    }

    /// <summary>Loads the current language at once (from the catalogue, it finishes inside the call too).</summary>
    public static void Init()
    {
        if (ChooseLanguage() is not { } lang)
        {
            return;
        }

        var handle = Load(lang);
        try
        {
            var asset = handle.WaitForCompletion();
            if (!Accept(lang, asset))
            {
                return;
            }
        }
        finally
        {
            handle.Release();
        }

        Loaded(lang);
    }

    /// <summary>Loads the current language, finishing on a later frame.</summary>
    public static async Task InitAsync()
    {
        if (ChooseLanguage() is not { } lang)
        {
            return;
        }

        var handle = Load(lang);
        try
        {
            var asset = await handle.Task;
            if (!Accept(lang, asset))
            {
                return;
            }
        }
        finally
        {
            handle.Release();
        }

        Loaded(lang);
    }

    /// <summary>Back to a new run's state: nothing loaded, no dynamic texts, the shipped folder and loading by path.</summary>
    internal static void Reset()
    {
        m_Texts = [];
        m_LanguageTemp = null;
        CurLangIndex = -1;
        m_DynamicTexts.Clear();
        Folder = "Localizations";
        Addressable = false;
        OnLanguageChanged = null;
    }

    /// <summary>The texts of a language asset: a JSON array of texts. None, with a log line, when it is not one.</summary>
    public static string[]? GetJsonList(string json)
    {
        try
        {
            return FieldJson.Deserialize<StringArray>("{\"array\":" + json + "}")?.array;
        }
        catch (Exception e)
        {
            Log.Error($"{typeof(TTable).Name}: a language asset is not a JSON array of texts ({e.Message})");
            return null;
        }
    }

    /// <summary>The language code at a language index; empty when there is none.</summary>
    public static string GetLanguage(int index) =>
        index >= 0 && index < LocalizationsManager.languages.Count ? LocalizationsManager.languages[index] : "";

    /// <summary>The position of a key text (exact, case-sensitive); -1 when it is not a key.</summary>
    public static int GetIndex(string pIdString) => Array.IndexOf(TTable.KeyTexts, pIdString);

    /// <summary>The key text at a position; empty when there is none.</summary>
    public static string GetIdString(int pId) => pId >= 0 && pId < TTable.KeyTexts.Length ? TTable.KeyTexts[pId] : "";

    /// <summary>The key member of a position.</summary>
    internal static TId FromPosition(int position) => Unsafe.As<int, TId>(ref position);

    /// <summary>The position of a key member.</summary>
    internal static int ToPosition(TId id) => Unsafe.As<TId, int>(ref id);

    /// <summary>The language to load, or none when it is the one already loaded.</summary>
    private static string? ChooseLanguage()
    {
        var lang = m_LanguageTemp;
        var current = CurrentLanguage;
        if (LanguageFiles.ContainsKey(current))
        {
            lang = current;
        }
        else if (string.IsNullOrEmpty(m_LanguageTemp))
        {
            lang = DefaultLanguage;
        }

        return lang == m_LanguageTemp ? null : lang;
    }

    private static AssetHandle<TextFile> Load(string lang)
    {
        var name = LanguageFiles[lang];
        var path = string.IsNullOrEmpty(Folder) ? name : Folder + "/" + name;
        return Addressable
            ? AssetLibrary.Current.LoadAsync<TextFile>(path + ".txt")
            : AssetLibrary.Current.LoadPathAsync<TextFile>(path, AssetKinds.Text);
    }

    /// <summary>
    /// Takes the asset's texts. A missing or unreadable asset by path leaves the table as it was (false); from the
    /// catalogue the old texts stay but the language still counts as loaded. A short table is padded with "".
    /// </summary>
    private static bool Accept(string lang, TextFile? asset)
    {
        var texts = asset is null ? null : GetJsonList(asset.Text);
        if (texts is null)
        {
            Log.Warning($"{typeof(TTable).Name}: no texts for the language \"{lang}\"");
            return Addressable;
        }

        var count = TTable.KeyTexts.Length;
        if (texts.Length < count)
        {
            Log.Warning($"{typeof(TTable).Name}_{lang} holds {texts.Length} texts for {count} keys; the missing ones are empty");
            var padded = new string[count];
            texts.CopyTo(padded, 0);
            Array.Fill(padded, "", texts.Length, count - texts.Length);
            texts = padded;
        }

        m_Texts = texts;
        return true;
    }

    private static void Loaded(string lang)
    {
        m_LanguageTemp = lang;
        CurLangIndex = LocalizationsManager.IndexOf(lang);
        RefreshDynamicTexts();
        OnLanguageChanged?.Invoke();
    }

    /// <summary>The shape a language asset is read into.</summary>
    public sealed class StringArray
    {
        public string[] array = [];
    }
}
