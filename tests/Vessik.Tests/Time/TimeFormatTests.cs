/*
 * Pins the two duration formats of TimeHelper, one with unit letters and one like a clock, by
 * tables of seconds, part count and expected text.
 */
namespace Vessik.Tests.Time;

public sealed class TimeFormatTests
{
    /// <summary>
    /// Parts count from the largest unit that is not zero. A zero is dropped only if nothing
    /// remains after it: 86400 gives "1d", but 86405 in two parts gives "1d 0h". 59.9996 rounds up
    /// to a minute.
    /// </summary>
    [Theory]
    [InlineData(0, 4, "")]
    [InlineData(-5, 4, "")]
    [InlineData(3725, 4, "1h 2m 5s")]
    [InlineData(86400, 4, "1d")]
    [InlineData(86405, 4, "1d 0h 0m 5s")]
    [InlineData(65, 4, "1m 5s")]
    [InlineData(5, 4, "5s")]
    [InlineData(3725, 2, "1h 2m")]
    [InlineData(90061, 2, "1d 1h")]
    [InlineData(86405, 2, "1d 0h")]
    [InlineData(3600, 2, "1h")]
    [InlineData(3605, 4, "1h 0m 5s")]
    [InlineData(172800 + 60, 0, "2d")]
    [InlineData(59.9996, 2, "1m")]
    public void FormatDHMs_writes_the_largest_parts_with_inner_zeros(double seconds, int parts, string expected) =>
        Assert.Equal(expected, TimeHelper.FormatDHMs(seconds, parts));

    /// <summary>
    /// Two parts mean minutes and seconds below an hour, then hours and minutes. Three parts let
    /// hours pass 24. Fractions are cut, so 59.7 shows 0:59.
    /// </summary>
    [Theory]
    [InlineData(59, 2, "0:59")]
    [InlineData(3600, 2, "1:00")]
    [InlineData(3725, 2, "1:02")]
    [InlineData(125, 3, "2:05")]
    [InlineData(3725, 3, "1:02:05")]
    [InlineData(90061, 3, "25:01:01")]
    [InlineData(90061, 4, "1d1:01:01")]
    [InlineData(3725, 4, "0d1:02:05")]
    [InlineData(59.7, 3, "0:59")]
    [InlineData(42.5, 1, "42.5")]
    public void FormatHhMmSs_writes_clock_text_of_whole_seconds(double seconds, int parts, string expected) =>
        Assert.Equal(expected, TimeHelper.FormatHhMmSs(seconds, parts));
}
