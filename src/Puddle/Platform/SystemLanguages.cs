/*
 * Turns a locale string, passed in or taken from the environment, into a language by looking up
 * its leading code in a fixed table, then splitting Chinese by region or script.
 */
namespace Puddle.Platform;

/// <summary>Maps ISO 639-1 language codes (from the environment's locale) to <see cref="SystemLanguage"/>.</summary>
public static class SystemLanguages
{
    /// <summary>
    /// Keys match in any letter case. The Chinese entry is only a marker: FromLocale swaps it for
    /// the simplified or traditional value before returning.
    /// </summary>
    private static readonly Dictionary<string, SystemLanguage> ByCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["ar"] = SystemLanguage.Arabic,
        ["zh"] = SystemLanguage.Chinese,
        ["cs"] = SystemLanguage.Czech,
        ["da"] = SystemLanguage.Danish,
        ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English,
        ["fi"] = SystemLanguage.Finnish,
        ["fr"] = SystemLanguage.French,
        ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek,
        ["he"] = SystemLanguage.Hebrew,
        ["hi"] = SystemLanguage.Hindi,
        ["hu"] = SystemLanguage.Hungarian,
        ["id"] = SystemLanguage.Indonesian,
        ["it"] = SystemLanguage.Italian,
        ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean,
        ["ms"] = SystemLanguage.Malay,
        ["nb"] = SystemLanguage.Norwegian,
        ["no"] = SystemLanguage.Norwegian,
        ["pl"] = SystemLanguage.Polish,
        ["pt"] = SystemLanguage.Portuguese,
        ["ro"] = SystemLanguage.Romanian,
        ["ru"] = SystemLanguage.Russian,
        ["es"] = SystemLanguage.Spanish,
        ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai,
        ["tr"] = SystemLanguage.Turkish,
        ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese,
    };

    /// <summary>Reads a locale such as "pt_BR.UTF-8" or "zh-Hant"; unknown or empty gives <see cref="SystemLanguage.Unknown"/>.</summary>
    public static SystemLanguage FromLocale(string? locale)
    {
        // These names carry no language. "C.UTF-8" gets past this test but still ends as Unknown,
        // because the table has no "c" key.
        if (string.IsNullOrWhiteSpace(locale) || locale is "C" or "POSIX")
        {
            return SystemLanguage.Unknown;
        }

        // Cuts at the first separator of any kind, so "pt_BR.UTF-8" gives "pt" and a bare "pt"
        // stays whole.
        var code = locale.Split('_', '-', '.', '@')[0];
        if (!ByCode.TryGetValue(code, out var language))
        {
            return SystemLanguage.Unknown;
        }

        if (language == SystemLanguage.Chinese)
        {
            // Upper-casing lets "zh-Hant" match "HANT". "zh_TW.UTF-8" gives traditional, while
            // "zh_CN" and plain "zh" give simplified.
            var rest = locale.ToUpperInvariant();
            return rest.Contains("TW") || rest.Contains("HK") || rest.Contains("HANT")
                ? SystemLanguage.ChineseTraditional
                : SystemLanguage.ChineseSimplified;
        }

        return language;
    }

    /// <summary>The language of the process environment (LC_ALL, LC_MESSAGES, LANG), read before any culture is forced.</summary>
    public static SystemLanguage FromEnvironment()
    {
        // The order is the precedence, and the first non-empty variable decides even when it maps
        // to nothing: LC_ALL=C with LANG=fr_FR.UTF-8 gives Unknown, not French.
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = Environment.GetEnvironmentVariable(name);
            if (!string.IsNullOrEmpty(value))
            {
                return FromLocale(value);
            }
        }

        // DeviceInfoReader.Read replaces Unknown with English.
        return SystemLanguage.Unknown;
    }
}
