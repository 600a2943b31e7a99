/*
 * Checks the clock side of TimeHelper under a headless host whose start time is known: the current
 * time in UTC and local time, the parsing of dates and the culture log line. No server time may be
 * present, so WebRequestHelper is reset before and after each test. Two tests replace the current
 * culture, which Dispose puts back.
 */
using System.Globalization;
using Puddle.Testing;

namespace Vessik.Tests.Time;

public sealed class ClockTests : IDisposable
{
    private readonly CultureInfo m_culture = CultureInfo.CurrentCulture;

    /// <summary>
    /// A server time left by another test would break the check that none is known.
    /// </summary>
    public ClockTests() => WebRequestHelper.Reset();

    public void Dispose()
    {
        CultureInfo.CurrentCulture = m_culture;
        WebRequestHelper.Reset();
    }

    [Fact]
    public void Now_is_the_device_clock_before_any_server_time_in_utc_or_in_the_local_zone()
    {
        // A custom zone with a fixed offset and no daylight rules keeps the result independent of
        // the machine's zone.
        var zone = TimeZoneInfo.CreateCustomTimeZone("Plus3", TimeSpan.FromHours(3), "Plus3", "Plus3");
        using var host = HeadlessHost.Start(new HeadlessOptions { TimeZone = zone });
        Assert.Null(TimeHelper.GetServerTimeUtc());
        Assert.Equal(HeadlessHost.DefaultStart.UtcDateTime, TimeHelper.GetNow(true));
        Assert.Equal(HeadlessHost.DefaultStart.UtcDateTime.AddHours(3), TimeHelper.GetNow(false));
        Assert.Equal(3 * 3600, TimeHelper.GetNowTimestamp(false) - TimeHelper.GetNowTimestamp(true));
        // The host starts at 09:00 UTC, which leaves 15 hours to midnight.
        Assert.Equal(15 * 3600, TimeHelper.GetSecondsTillMidNightUtc());
    }

    [Fact]
    public void Text_that_is_no_date_gives_the_fallback_and_a_log_line()
    {
        using var host = HeadlessHost.Start();
        CultureInfo.CurrentCulture = Configuration.CreateCulture();
        var fallback = new DateTime(2000, 1, 1);
        // The configured culture puts the day first, so 02-03 is 2 March and not 3 February.
        Assert.True(TimeHelper.TryParse("02-03-2026 09:00:00", out var parsed, fallback));
        Assert.Equal(new DateTime(2026, 3, 2, 9, 0, 0), parsed);
        // ISO text parses as well, although it does not follow the culture's own pattern.
        Assert.True(TimeHelper.TryParse("2026-03-02T09:00:00", out parsed, fallback));

        Assert.False(TimeHelper.TryParse("soon", out parsed, fallback));
        // On failure the out value is the fallback, not the date left from the earlier call.
        Assert.Equal(fallback, parsed);
        Assert.Contains(host.Logs.Entries, e => e.Message == "String was not recognized as a valid DateTime soon");
        Assert.False(TimeHelper.TryParse("", out parsed, fallback));
    }

    [Fact]
    public void The_culture_log_line_names_the_patterns_with_the_time_in_each()
    {
        using var host = HeadlessHost.Start();
        CultureInfo.CurrentCulture = Configuration.CreateCulture();
        TimeHelper.LogCulture();
        // The whole report is a single log entry with line breaks inside it.
        var line = Assert.Single(host.Logs.Entries).Message;
        Assert.Contains("\n Now: \t 02-03-2026 09:00:00", line);
        Assert.Contains("\n ShortDatePattern: \t dd-MM-yyyy \t 02-03-2026", line);
        Assert.Contains("\n ShortTimePattern: \t HH:mm \t 09:00", line);
    }
}
