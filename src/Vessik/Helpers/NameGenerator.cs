using System.Text.Json;
using Puddle;
using Puddle.Maths;

namespace Vessik;

/// <summary>
/// Player-like display names for generated opponents, in the script of a country: a first and a second part drawn
/// from the script's two tables with the shared seeded generator and joined by the script's rule. The number and
/// order of draws are fixed, so a reseeded builder gets the same names back.
/// </summary>
public static class NameGenerator
{
    /// <summary>The name tables' file under the content folder.</summary>
    public const string TABLES_FILE = "names/opponent-names.json";

    /// <summary>The number of first and second parts of each script's tables; they bound the draws, so a name depends on them.</summary>
    public static readonly IReadOnlyDictionary<string, (int first, int second)> TABLE_SIZES = new Dictionary<string, (int, int)>
    {
        ["Latin"] = (90, 100),
        ["English"] = (50, 50),
        ["Vietnamese"] = (100, 100),
        ["Cyrillic"] = (100, 100),
        ["Chinese"] = (100, 100),
        ["Japanese"] = (100, 100),
        ["Korean"] = (100, 100),
        ["Thai"] = (100, 100),
        ["Arabic"] = (80, 50),
    };

    // Country codes by script; any other code is Latin, none or empty English.
    private static readonly Dictionary<string, string> CHARACTER_SETS = Build(
        ("English", ["US", "GB", "CA", "AU", "NZ", "IE", "PH", "ZA", "NG", "IN"]),
        ("Cyrillic", ["RU", "BY", "BG", "UA", "RS", "MK", "KZ", "KG", "MN"]),
        ("Chinese", ["CN", "HK", "TW", "SG"]),
        ("Japanese", ["JP"]),
        ("Korean", ["KR"]),
        ("Arabic", ["SA", "AE", "EG", "IQ", "SY", "JO", "LB", "OM", "QA", "KW", "DZ", "LY"]),
        ("Vietnamese", ["VN"]),
        ("Thai", ["TH"]));

    private static Dictionary<string, NameTable>? s_tables;

    /// <summary>The tables by script name, read from the content folder on first use.</summary>
    public static IReadOnlyDictionary<string, NameTable> Tables => s_tables ??= Load();

    /// <summary>The script name of a country code.</summary>
    public static string GetCharacterSet(string? countryCode)
    {
        if (string.IsNullOrEmpty(countryCode))
        {
            return "English";
        }

        return CHARACTER_SETS.TryGetValue(countryCode.ToUpperInvariant(), out var set) ? set : "Latin";
    }

    /// <summary>A name for the country; one draw in nine or so is Latin whatever the country.</summary>
    public static string GenerateDisplayName(string? countryCode)
    {
        if (Rng.Value < 0.11f)
        {
            return GenerateLatinDisplayName();
        }

        return GetCharacterSet(countryCode) switch
        {
            "English" => GenerateEnglishDisplayName(),
            "Cyrillic" => GenerateCyrillicDisplayName(),
            "Chinese" => GenerateChineseDisplayName(),
            "Japanese" => GenerateJapaneseDisplayName(),
            "Korean" => GenerateKoreanDisplayName(),
            "Arabic" => GenerateArabicDisplayName(),
            "Vietnamese" => GenerateVietnameseDisplayName(),
            "Thai" => GenerateThailandDisplayName(),
            _ => GenerateLatinDisplayName(),
        };
    }

    public static string GenerateLatinDisplayName() => Spaced("Latin");

    public static string GenerateEnglishDisplayName() => Spaced("English");

    public static string GenerateVietnameseDisplayName() => Spaced("Vietnamese");

    public static string GenerateCyrillicDisplayName() => Joined("Cyrillic");

    public static string GenerateChineseDisplayName() => Joined("Chinese");

    public static string GenerateJapaneseDisplayName() => Joined("Japanese");

    public static string GenerateKoreanDisplayName() => Joined("Korean");

    public static string GenerateThailandDisplayName() => Joined("Thai");

    public static string GenerateArabicDisplayName() => Joined("Arabic");

    private static (string a, string b) Draw(string script)
    {
        var table = Tables[script];
        var i = Rng.Range(0, table.first.Length);
        var j = Rng.Range(0, table.second.Length);
        return (table.first[i], table.second[j]);
    }

    private static string Joined(string script)
    {
        var (a, b) = Draw(script);
        return a + b;
    }

    // Short parts always stand together; two long ones give one of them alone or both, each lower-cased half the time.
    private static string Spaced(string script)
    {
        var (a, b) = Draw(script);
        if (a.Length <= 3 || b.Length <= 3)
        {
            return a + " " + b;
        }

        var p = Rng.Value;
        if (p < 0.4f)
        {
            return Rng.Value > 0.5f ? a : a.ToLowerInvariant();
        }

        if (p < 0.8f)
        {
            return Rng.Value > 0.5f ? b : b.ToLowerInvariant();
        }

        return Rng.Value <= 0.5f ? a.ToLowerInvariant() + " " + b.ToLowerInvariant() : a + " " + b;
    }

    /// <summary>Reads the name tables of a content folder, by script name.</summary>
    public static Dictionary<string, NameTable> ReadTables(string contentFolder)
    {
        var path = Path.Combine(contentFolder, TABLES_FILE);
        var tables = JsonSerializer.Deserialize<Dictionary<string, NameTable>>(File.ReadAllText(path), new JsonSerializerOptions { IncludeFields = true });
        return tables ?? throw new InvalidDataException("the name tables are empty: " + TABLES_FILE);
    }

    private static Dictionary<string, NameTable> Load() => ReadTables(App.Storage.ContentPath);

    private static Dictionary<string, string> Build(params (string set, string[] codes)[] sets)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (set, codes) in sets)
        {
            foreach (var code in codes)
            {
                map[code] = set;
            }
        }

        return map;
    }
}
