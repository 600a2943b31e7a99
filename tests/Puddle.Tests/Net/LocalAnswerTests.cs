/*
 * Covers the answers the HTTP service gives by itself when no endpoint address is set. A fixed
 * clock and a made-up time zone go in through TimeProvider, so the time and zone can be compared
 * exactly. The country depends on the machine, so its form is checked there and the locale parsing
 * is tested separately.
 */
using Newtonsoft.Json.Linq;
using Puddle.Net;

namespace Puddle.Tests.Net;

public sealed class LocalAnswerTests
{
    /// <summary>A fixed clock in a fixed time zone.</summary>
    private sealed class FixedTime(DateTimeOffset now, TimeZoneInfo zone) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;

        public override TimeZoneInfo LocalTimeZone => zone;
    }

    /// <summary>
    /// The extra 900 ms show that the fraction is dropped: 1700000123.9 must be answered as
    /// 1700000123, not rounded up.
    /// </summary>
    private static readonly TimeProvider Clock = new FixedTime(
        DateTimeOffset.FromUnixTimeSeconds(1_700_000_123).AddMilliseconds(900),
        TimeZoneInfo.CreateCustomTimeZone("Europe/Testville", TimeSpan.FromHours(1), "Testville", "Testville"));

    [Fact]
    public async Task WithNoAddressTheTimeEndpointAnswersUnixSecondsFromTheClock()
    {
        using var http = new HttpService(EndpointSettings.Local, Clock);

        var result = await http.GetTimeAsync(TimeSpan.FromSeconds(1));

        Assert.Equal(new HttpResult(200, "1700000123", null), result);
    }

    [Fact]
    public async Task WithNoAddressTheLocationEndpointAnswersTheMachinesRegion()
    {
        // An address of only white space counts as none, just as an empty one does.
        using var http = new HttpService(new EndpointSettings("", " "), Clock);

        var result = await http.GetLocationAsync(TimeSpan.FromSeconds(1));

        Assert.Equal(200, result.Status);
        var info = JObject.Parse(result.Body);
        // The order of the properties is checked too, not only their presence.
        Assert.Equal(["ip", "city", "region", "country", "timezone"], info.Properties().Select(p => p.Name));
        Assert.Equal("127.0.0.1", (string?)info["ip"]);
        Assert.Matches("^[A-Z]{2}$", (string?)info["country"]);
        Assert.Equal("Europe/Testville", (string?)info["timezone"]);
    }

    [Fact]
    public void LocalAnswersCountAsReachable()
    {
        using var http = new HttpService(EndpointSettings.Local);

        Assert.Equal(NetworkReachability.ViaLocalArea, http.Reachability);
    }

    /// <summary>
    /// The encoding after the dot and the modifier after @ do not count, and a script such as Hant
    /// is passed over for the TW behind it. Names without a two-letter region, such as C or the
    /// numeric en_001, give null.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "DE")]
    [InlineData("pt-br", "BR")]
    [InlineData("sr_RS@latin", "RS")]
    [InlineData("zh_Hant_TW.UTF-8", "TW")]
    [InlineData("C.UTF-8", null)]
    [InlineData("POSIX", null)]
    [InlineData("en_001", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void TheCountryComesFromTheLocaleName(string? locale, string? expected)
    {
        Assert.Equal(expected, LocalAnswers.CountryOf(locale));
    }
}
