using Puddle.Platform;

namespace Vessik;

public static partial class VUtil
{
    /// <summary>
    /// The two-letter country most players of a system language live in. Several languages share a code, Hungarian
    /// and unknown languages give "US", and so does any value the engine does not declare.
    /// </summary>
    public static string GetCountryCode(SystemLanguage language) => language switch
    {
        SystemLanguage.Arabic => "SA",
        SystemLanguage.Chinese => "CN",
        SystemLanguage.ChineseSimplified => "CN",
        SystemLanguage.ChineseTraditional => "TW",
        SystemLanguage.Czech => "CZ",
        SystemLanguage.Danish => "DK",
        SystemLanguage.Dutch => "NL",
        SystemLanguage.English => "US",
        SystemLanguage.Finnish => "FI",
        SystemLanguage.French => "FR",
        SystemLanguage.German => "DE",
        SystemLanguage.Greek => "GR",
        SystemLanguage.Hebrew => "IL",
        SystemLanguage.Hindi => "IN",
        SystemLanguage.Hungarian => "US",
        SystemLanguage.Indonesian => "ID",
        SystemLanguage.Italian => "IT",
        SystemLanguage.Japanese => "JP",
        SystemLanguage.Korean => "KR",
        SystemLanguage.Malay => "MY",
        SystemLanguage.Norwegian => "NO",
        SystemLanguage.Polish => "PL",
        SystemLanguage.Portuguese => "PT",
        SystemLanguage.Romanian => "RO",
        SystemLanguage.Russian => "RU",
        SystemLanguage.Spanish => "ES",
        SystemLanguage.Swedish => "SE",
        SystemLanguage.Thai => "TH",
        SystemLanguage.Turkish => "TR",
        SystemLanguage.Ukrainian => "UA",
        SystemLanguage.Vietnamese => "VN",
        _ => "US",
    };
}
