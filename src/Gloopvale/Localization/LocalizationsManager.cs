using Puddle;
using Puddle.Platform;

namespace Gloopvale.Localization;

/// <summary>The supported languages and the current one (a preference both string tables read), and loading both tables.</summary>
public static class LocalizationsManager
{
    public const string DefaultLanguage = "en";

    /// <summary>The preference key of the current language code.</summary>
    public const string CURRENT_LANGUAGE_KEY = "CurrentLanguage";

    /// <summary>The supported language codes; a code's position here is its language index.</summary>
    public static readonly IReadOnlyList<string> languages =
    [
        "en", "vi", "es", "pt", "ru", "jp", "ko", "th", "de", "tr", "id", "fr", "it", "ar",
    ];

    /// <summary>Raised after both tables were asked to load the current language.</summary>
    public static event Action? OnLanguageChanged;

    /// <summary>The stored language code, "en" when none is stored. Writing a new supported code stores it and loads it.</summary>
    public static string CurrentLanguage
    {
        get => App.Preferences.GetString(CURRENT_LANGUAGE_KEY, DefaultLanguage);
        set
        {
            if (value != CurrentLanguage && IndexOf(value) >= 0)
            {
                App.Preferences.SetString(CURRENT_LANGUAGE_KEY, value);
                Init("");
            }
        }
    }

    /// <summary>The language index of a code; -1 when it is not supported.</summary>
    public static int IndexOf(string pLang)
    {
        for (var i = 0; i < languages.Count; i++)
        {
            if (languages[i] == pLang)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Stores <paramref name="pLang"/> when supported, then loads both tables (the notification one first) at once.</summary>
    public static void Init(string pLang)
    {
        StoreWhenSupported(pLang);
        LocalizationNotif.Init();
        LocalizationCommon.Init();
        OnLanguageChanged?.Invoke();
    }

    /// <summary>Stores <paramref name="pLang"/> when supported, then loads the notification table and the common table in turn.</summary>
    public static async Task InitAsync(string pLang)
    {
        StoreWhenSupported(pLang);
        await LocalizationNotif.InitAsync();
        await LocalizationCommon.InitAsync();
        OnLanguageChanged?.Invoke();
    }

    /// <summary>The folder of both tables' language assets under the content.</summary>
    public static void SetFolder(string pFolder)
    {
        LocalizationNotif.Folder = pFolder;
        LocalizationCommon.Folder = pFolder;
    }

    /// <summary>Whether both tables load through the asset catalogue instead of by path.</summary>
    public static void UseAddressable(bool pValue)
    {
        LocalizationNotif.Addressable = pValue;
        LocalizationCommon.Addressable = pValue;
    }

    /// <summary>The stored language when there is one, else the system language's code ("en" for any without texts of its own).</summary>
    public static string GetSystemLanguage()
    {
        if (App.Preferences.HasKey(CURRENT_LANGUAGE_KEY))
        {
            return CurrentLanguage;
        }

        return App.Device.Language switch
        {
            SystemLanguage.Arabic => "ar",
            SystemLanguage.French => "fr",
            SystemLanguage.German => "de",
            SystemLanguage.Indonesian => "id",
            SystemLanguage.Italian => "it",
            SystemLanguage.Japanese => "jp",
            SystemLanguage.Portuguese => "pt",
            SystemLanguage.Russian => "ru",
            SystemLanguage.Spanish => "es",
            SystemLanguage.Thai => "th",
            _ => DefaultLanguage,
        };
    }

    private static void StoreWhenSupported(string pLang)
    {
        if (IndexOf(pLang) >= 0)
        {
            App.Preferences.SetString(CURRENT_LANGUAGE_KEY, pLang);
        }
    }
}
