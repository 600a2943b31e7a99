using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Puddle.Net;

/// <summary>What the time and location endpoints would say, made up from this machine's clock, time zone and locale.</summary>
internal static class LocalAnswers
{
    /// <summary>The country used when the machine's locale names none.</summary>
    public const string FallbackCountry = "US";

    public static string Time(TimeProvider time) =>
        time.GetUtcNow().ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);

    public static string Location(TimeProvider time, string country) => new JObject
    {
        ["ip"] = "127.0.0.1",
        ["city"] = "",
        ["region"] = "",
        ["country"] = country,
        ["timezone"] = time.LocalTimeZone.Id,
    }.ToString(Newtonsoft.Json.Formatting.None);

    /// <summary>
    /// The country of the process's locale. The build carries no culture data, so it is read from the environment the
    /// way the C library does: LC_ALL when set, else LANG.
    /// </summary>
    public static string MachineCountry()
    {
        var locale = Environment.GetEnvironmentVariable("LC_ALL");
        if (string.IsNullOrEmpty(locale))
        {
            locale = Environment.GetEnvironmentVariable("LANG");
        }

        return CountryOf(locale) ?? FallbackCountry;
    }

    /// <summary>The two-letter region of a locale name such as "de_DE.UTF-8", "pt-BR" or "sr_RS@latin"; null when it has none.</summary>
    public static string? CountryOf(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale))
        {
            return null;
        }

        var name = locale.Split('.', '@')[0];
        var parts = name.Split('_', '-');
        if (parts.Length < 2)
        {
            return null;
        }

        var region = parts[^1];
        return region.Length == 2 && char.IsAsciiLetter(region[0]) && char.IsAsciiLetter(region[1])
            ? region.ToUpperInvariant()
            : null;
    }
}
