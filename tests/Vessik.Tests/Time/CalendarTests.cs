/*
 * Pins the calendar arithmetic of TimeHelper: seconds until an hour or week day, bounds of days
 * and months, week numbers, active seconds within chosen days and hours, Unix timestamps and
 * random picks. Most checks use fixed dates around Monday 2 March 2026, so the expected numbers
 * can be worked out by hand. The closed form of CalcSecondsPassed is also compared with the
 * hour-by-hour walk on seeded random input, so both must change together.
 */
using Puddle.Maths;

namespace Vessik.Tests.Time;

public sealed class CalendarTests
{
    // A Monday.
    private static readonly DateTime MondayNoon = new(2026, 3, 2, 12, 0, 0);

    [Fact]
    public void Seconds_till_an_hour_move_to_tomorrow_once_the_hour_has_come()
    {
        // At exactly nine the target hour counts as passed, so the answer is a full day and not 0.
        Assert.Equal(86400, TimeHelper.GetSecondsTillTargetHour(new DateTime(2026, 3, 2, 9, 0, 0), 9));
        Assert.Equal(3600, TimeHelper.GetSecondsTillTargetHour(new DateTime(2026, 3, 2, 8, 0, 0), 9));
        Assert.Equal(60, TimeHelper.GetSecondsTillTargetHour(new DateTime(2026, 3, 2, 23, 59, 0), 0));
        var error = Assert.Throws<ArgumentException>(() => TimeHelper.GetSecondsTillTargetHour(MondayNoon, 24));
        Assert.Equal("Hour must be between 0 and 23.", error.Message);
    }

    [Fact]
    public void Seconds_till_a_week_day_and_till_its_end()
    {
        // Asking for the current week day means the next one: from Monday noon to the following
        // Monday at midnight is 6.5 days.
        Assert.Equal(6.5 * 86400, TimeHelper.GetSecondsTillDayOfWeek(DayOfWeek.Monday, MondayNoon));
        // The end of the current day is still ahead, 12 hours away, so this one does not jump a
        // week.
        Assert.Equal(0.5 * 86400, TimeHelper.GetSecondsTillEndDayOfWeek(DayOfWeek.Monday, MondayNoon));
        Assert.Equal(0.5 * 86400, TimeHelper.GetSecondsTillDayOfWeek(DayOfWeek.Tuesday, MondayNoon));
        // Saturday ends at Sunday midnight: half of Monday plus the five days from Tuesday to
        // Saturday.
        Assert.Equal(5.5 * 86400, TimeHelper.GetSecondsTillEndDayOfWeek(DayOfWeek.Saturday, MondayNoon));

        // Sunday is earlier in the Sunday-first week, so its end is next week's.
        Assert.Equal(6.5 * 86400, TimeHelper.GetSecondsTillEndDayOfWeek(DayOfWeek.Sunday, MondayNoon));
        Assert.Equal(43200, TimeHelper.GetSecondsTillMidNight(MondayNoon));
    }

    [Fact]
    public void Next_week_day_and_month_bounds()
    {
        Assert.Equal(new DateTime(2026, 3, 9), TimeHelper.GetStartTimeOfNextWeekDay(MondayNoon, DayOfWeek.Monday));
        Assert.Equal(new DateTime(2026, 3, 4), TimeHelper.GetStartTimeOfNextWeekDay(MondayNoon, DayOfWeek.Wednesday));
        // The end of a day is the midnight that opens the next one, while the end of a month,
        // below, is its last millisecond.
        Assert.Equal(new DateTime(2026, 3, 5), TimeHelper.GetEndTimeOfNextWeekDay(MondayNoon, DayOfWeek.Wednesday));
        Assert.Equal(new DateTime(2026, 3, 1), TimeHelper.GetStartTimeOfMonth(MondayNoon));
        // 2024 is a leap year, so February ends on the 29th.
        Assert.Equal(new DateTime(2024, 2, 29, 23, 59, 59, 999), TimeHelper.GetEndTimeOfMonth(new DateTime(2024, 2, 10)));
    }

    [Theory]
    [InlineData(650, 300, 2, 50)]
    [InlineData(0, 300, 0, 300)]
    [InlineData(-10, 300, 0, 300)]
    [InlineData(300, 300, 1, 0)]
    [InlineData(299, 300, 0, 299)]
    [InlineData(500, 0, 0, 500)]
    public void Steps_passed_and_the_rest(int total, int interval, int steps, int rest)
    {
        // 650 over 300 gives 2 steps and a rest of 50. A total of 0 or less gives no steps and the
        // whole interval as rest, while an exact 300 gives 1 step and rest 0. An interval of 0
        // does not divide: it gives no steps and returns the total as rest.
        Assert.Equal(steps, TimeHelper.CalcStepsPassed(total, interval, out var mod));
        Assert.Equal(rest, mod);
    }

    /// <summary>
    /// Weeks begin on Monday: Sunday 3 January 2021 still has 53, and Monday the 4th has 1. 31
    /// December 2029 is a Monday that ISO 8601 puts in week 1 of 2030, yet it gets 53 here. So the
    /// numbers are not ISO weeks at the end of a year.
    /// </summary>
    [Theory]
    [InlineData(2029, 12, 31, 53)]
    [InlineData(2027, 1, 1, 53)]
    [InlineData(2026, 1, 1, 1)]
    [InlineData(2026, 3, 2, 10)]
    [InlineData(2021, 1, 3, 53)]
    [InlineData(2021, 1, 4, 1)]
    public void Week_numbers_count_within_the_dates_own_year(int year, int month, int day, int week) =>
        Assert.Equal(week, TimeHelper.GetCurrentWeekNumber(new DateTime(year, month, day)));

    [Fact]
    public void Seconds_passed_count_only_included_days_and_hours()
    {
        // Half an hour is left of hour 10 and hour 11 is whole: 1800 + 3600 = 5400. The quarter
        // after twelve is outside the listed hours.
        Monday(10, 30, 12, 15, [DayOfWeek.Monday], [10, 11], 5400);
        Monday(10, 30, 12, 15, [DayOfWeek.Tuesday], [10, 11], 0);
        Monday(10, 30, 12, 15, [DayOfWeek.Monday], [], 0);
        // Start and end lie in the same hour, so only the 15 minutes between them count.
        Monday(10, 30, 10, 45, [DayOfWeek.Monday], [10], 900);
        // An end before the start gives 0, not a negative number.
        Monday(12, 0, 10, 0, [DayOfWeek.Monday], [10], 0);
        // The span crosses midnight from Sunday to Monday. Hours 23 and 1 count, hour 0 is not
        // listed, so two hours remain.
        Assert.Equal(7200, TimeHelper.CalcSecondsPassed(
            new DateTime(2026, 3, 1, 23, 0, 0), new DateTime(2026, 3, 2, 2, 0, 0), [DayOfWeek.Sunday, DayOfWeek.Monday], [23, 1]));

        // Both times fall on Monday 2 March 2026, so a day list without Monday must give 0.
        static void Monday(int h0, int m0, int h1, int m1, DayOfWeek[] days, int[] hours, int expected) =>
            Assert.Equal(expected, TimeHelper.CalcSecondsPassed(
                new DateTime(2026, 3, 2, h0, m0, 0), new DateTime(2026, 3, 2, h1, m1, 0), days, hours));
    }

    [Fact]
    public void Seconds_passed_in_closed_form_equal_the_hour_by_hour_walk()
    {
        // Starts anywhere (off the hour, with sub-second parts), spans from nothing to two years, any day and hour sets
        // (empty, repeated entries, out-of-range hours).
        var random = new Random(20260301);
        var origin = new DateTime(2025, 2, 1).Ticks;
        for (var n = 0; n < 400; n++)
        {
            var from = new DateTime(origin + random.NextInt64(TimeSpan.TicksPerDay * 800));
            // One span in four is shorter than three hours, so starts and ends often share an hour
            // or lie in neighbouring ones; the others reach up to two years.
            var span = n % 4 == 0 ? random.NextInt64(TimeSpan.TicksPerHour * 3) : random.NextInt64(TimeSpan.TicksPerDay * 731);
            // One case in fifty runs backwards, which both versions must answer alike.
            var to = from.AddTicks(n % 50 == 0 ? -span : span);
            // Up to eight picks from seven days, so repeated entries occur and must not count
            // twice.
            var days = Enumerable.Range(0, random.Next(0, 9)).Select(_ => (DayOfWeek)random.Next(0, 7)).ToArray();
            // The range runs from -1 to 24, one step outside the valid hours on each side.
            var hours = Enumerable.Range(0, random.Next(0, 6)).Select(_ => random.Next(-1, 25)).ToArray();

            // The message prints the full input, and the fixed seed makes a failing case come back
            // on the next run.
            Assert.True(
                TimeHelper.CalcSecondsPassedByWalk(from, to, days, hours) == TimeHelper.CalcSecondsPassed(from, to, days, hours),
                $"{from:O} to {to:O}, days {string.Join(",", days)}, hours {string.Join(",", hours)}");
        }

        // A bot active on two days for two hours earns four hours a week, however many weeks pass.
        var monday = new DateTime(2026, 3, 2);
        Assert.Equal(52 * 14400, TimeHelper.CalcSecondsPassed(monday, monday.AddDays(7 * 52), [DayOfWeek.Monday, DayOfWeek.Saturday], [0, 23]));
    }

    [Fact]
    public void Unix_timestamps_read_the_clock_value_whatever_its_kind()
    {
        var utc = new DateTime(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc);
        Assert.Equal(1772442000, TimeHelper.DateTimeToUnixTimestampInt(utc));
        // The same clock reading marked as local gives the same number, so no zone conversion
        // takes place.
        Assert.Equal(1772442000, DateTime.SpecifyKind(utc, DateTimeKind.Local).ToUnixTimestampInt());
        Assert.Equal(1772442000L, utc.ToUnixTimestamp());
        Assert.Equal(utc, TimeHelper.UnixTimestampToDateTime(1772442000));
        Assert.Equal(DateTimeKind.Utc, TimeHelper.UnixTimestampToDateTime(0).Kind);
        // 1.2345 seconds are 1234.5 milliseconds, which come out rounded to 1235.
        Assert.Equal(TimeHelper.Epoch.AddMilliseconds(1235), TimeHelper.UnixTimestampToDateTime(1.2345));
        // The way back to whole seconds cuts the fraction off: 1.9 becomes 1.
        Assert.Equal(1, TimeHelper.DateTimeToUnixTimestampInt(TimeHelper.Epoch.AddSeconds(1.9)));
    }

    [Fact]
    public void Random_week_days_and_hours_are_distinct_and_repeat_for_a_seed()
    {
        Rng.Seed(42);
        var days = TimeHelper.GetRandomDayOfWeeks();
        var hours = TimeHelper.GetRandomHours(5);
        // Both calls draw from the one seeded generator, so after seeding again they must be
        // repeated in the same order to match.
        Rng.Seed(42);
        Assert.Equal(days, TimeHelper.GetRandomDayOfWeeks());
        Assert.Equal(hours, TimeHelper.GetRandomHours(5));

        Assert.InRange(days.Length, 2, 7);
        Assert.Equal(days.Length, days.Distinct().Count());
        Assert.Equal(5, hours.Distinct().Count());
        Assert.All(hours, h => Assert.InRange(h, 0, 23));
        // Asking for all 24 hours must still end, with each hour picked once.
        Assert.Equal(24, TimeHelper.GetRandomHours(24).Distinct().Count());
    }
}
