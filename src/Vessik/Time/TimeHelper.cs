using System.Globalization;
using System.Text;
using Puddle.Logging;
using Puddle.Maths;
using Puddle.Timing;

namespace Vessik;

/// <summary>
/// The framework's clock and calendar helpers: the server-corrected "now", Unix timestamps, countdown texts, seconds
/// until calendar boundaries, week numbers and the random week days and hours of the competition bots. Date-time
/// arithmetic reads the clock value only and ignores its kind.
/// </summary>
public static class TimeHelper
{
    public static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private const int HOURS_A_WEEK = 7 * 24;

    // Tick 0 of a DateTime is a Monday 00:00: hour 24 of a week counted from Sunday 00:00.
    private const int TICK_ZERO_WEEK_HOUR = 24;

    // Shared by the two formatting routines, which are therefore main-thread only.
    private static readonly StringBuilder m_TimeBuilder = new();

    /// <summary>
    /// A duration as its largest non-zero parts, e.g. "1h 2m 5s". The day part is always written when present;
    /// after the first part written, zero hours or minutes between parts read "0h" or "0m"; zero seconds never show.
    /// </summary>
    public static string FormatDHMs(double seconds, int pMaxSplits = 2)
    {
        if (!(seconds > 0))
        {
            return "";
        }

        var span = TimeSpan.FromMilliseconds(Math.Round(seconds * 1000.0));
        int days = span.Days, hours = span.Hours, minutes = span.Minutes, secs = span.Seconds;
        var sb = m_TimeBuilder.Clear();
        var count = 0;
        if (days > 0)
        {
            Append(sb, days, 'd');
            count = 1;
        }

        if ((hours > 0 || minutes > 0 || secs > 0) && count < pMaxSplits)
        {
            if (count > 0 || hours > 0)
            {
                Append(sb, hours, 'h');
                count++;
            }

            if ((minutes > 0 || secs > 0) && count < pMaxSplits)
            {
                if (count > 0 || minutes > 0)
                {
                    Append(sb, minutes, 'm');
                    count++;
                }

                if (secs > 0 && count < pMaxSplits)
                {
                    Append(sb, secs, 's');
                }
            }
        }

        return sb.ToString();
    }

    /// <summary>
    /// Clock text of whole seconds. 2 parts: "H:MM" from an hour on, else "M:SS"; 3 parts: "M:SS" below an hour,
    /// else "H:MM:SS" with total hours; 4 or more: "Dd" + "H:MM:SS"; fewer than 2: the seconds as a number.
    /// </summary>
    public static string FormatHhMmSs(double seconds, int pMaxSplits = 3)
    {
        var s = (int)seconds;
        int h = s / 3600, m = s % 3600 / 60, sec = s % 60;
        var culture = CultureInfo.CurrentCulture;
        var sb = m_TimeBuilder.Clear();
        switch (pMaxSplits)
        {
            case 2 when s >= 3600:
                sb.Append(h.ToString(culture)).Append(':').Append(m.ToString("D2", culture));
                break;
            case 2:
            case 3 when s < 3600:
                sb.Append(m.ToString(culture)).Append(':').Append(sec.ToString("D2", culture));
                break;
            case 3:
                sb.Append(h.ToString(culture)).Append(':').Append(m.ToString("D2", culture)).Append(':').Append(sec.ToString("D2", culture));
                break;
            case >= 4:
                sb.Append((s / 86400).ToString(culture)).Append('d').Append((h % 24).ToString(culture)).Append(':')
                    .Append(m.ToString("D2", culture)).Append(':').Append(sec.ToString("D2", culture));
                break;
            default:
                sb.Append(seconds.ToString(culture));
                break;
        }

        return sb.ToString();
    }

    /// <summary>The server's UTC time carried forward by the unscaled clock, or none before the first fetch.</summary>
    public static DateTime? GetServerTimeUtc() => WebRequestHelper.GetServerTimeUtc();

    /// <summary>The server-corrected UTC time when known, else the device's; in local time unless <paramref name="utcTime"/>.</summary>
    public static DateTime GetNow(bool utcTime)
    {
        var utc = GetServerTimeUtc() ?? Clock.UtcNow.UtcDateTime;
        return utcTime ? utc : TimeZoneInfo.ConvertTimeFromUtc(utc, Clock.LocalTimeZone);
    }

    /// <summary>Whole seconds from the epoch to <see cref="GetNow"/>'s clock reading (local time includes the zone's offset).</summary>
    public static int GetNowTimestamp(bool utcTime) => DateTimeToUnixTimestampInt(GetNow(utcTime));

    public static double GetSecondsTillMidNightUtc() => GetSecondsTillMidNight(GetNow(true));

    /// <summary>Seconds from <paramref name="pFrom"/> to the start of the next day.</summary>
    public static double GetSecondsTillMidNight(DateTime pFrom) => (pFrom.Date.AddDays(1) - pFrom).TotalSeconds;

    /// <summary>Seconds to the next <paramref name="targetHour"/> o'clock: today while it lies ahead, else tomorrow.</summary>
    public static double GetSecondsTillTargetHour(DateTime pFrom, int targetHour)
    {
        if (targetHour is < 0 or > 23)
        {
            throw new ArgumentException("Hour must be between 0 and 23.");
        }

        var target = pFrom.Date.AddHours(targetHour);
        if (pFrom >= target)
        {
            target = target.AddDays(1);
        }

        return (target - pFrom).TotalSeconds;
    }

    /// <summary>Seconds to the midnight that starts the next <paramref name="pDayOfWeek"/> after today (a week ahead on that day).</summary>
    public static double GetSecondsTillDayOfWeek(DayOfWeek pDayOfWeek, DateTime pNow)
    {
        var d = pDayOfWeek - pNow.DayOfWeek;
        if (d <= 0)
        {
            d += 7;
        }

        return (pNow.Date.AddDays(d) - pNow).TotalSeconds;
    }

    /// <summary>Seconds to the midnight that ends <paramref name="pDayOfWeek"/>, today included; an earlier day of the Sunday-first week is next week's.</summary>
    public static double GetSecondsTillEndDayOfWeek(DayOfWeek pDayOfWeek, DateTime pNow)
    {
        var d = pDayOfWeek - pNow.DayOfWeek;
        var days = d >= 0 ? d + 1 : d + 8;
        return (pNow.Date.AddDays(days) - pNow).TotalSeconds;
    }

    /// <summary>Midnight starting the next <paramref name="pDay"/> strictly after <paramref name="pDate"/>'s day.</summary>
    public static DateTime GetStartTimeOfNextWeekDay(DateTime pDate, DayOfWeek pDay)
    {
        var d = ((pDay - pDate.DayOfWeek) + 7) % 7;
        if (d == 0)
        {
            d = 7;
        }

        return DateTime.SpecifyKind(pDate.Date.AddDays(d), DateTimeKind.Unspecified);
    }

    /// <summary>The start of the day after the next <paramref name="pDay"/>.</summary>
    public static DateTime GetEndTimeOfNextWeekDay(DateTime pDate, DayOfWeek pDay) =>
        GetStartTimeOfNextWeekDay(pDate, pDay).AddDays(1);

    public static DateTime GetStartTimeOfMonth(DateTime pDate) => new(pDate.Year, pDate.Month, 1, 0, 0, 0, pDate.Kind);

    /// <summary>The last day of the month at 23:59:59.999.</summary>
    public static DateTime GetEndTimeOfMonth(DateTime pDate) =>
        new(pDate.Year, pDate.Month, DateTime.DaysInMonth(pDate.Year, pDate.Month), 23, 59, 59, 999, pDate.Kind);

    /// <summary>
    /// Whole intervals in <paramref name="pTotalSeconds"/>, the rest in <paramref name="pModSeconds"/>. Nothing has
    /// passed (0, the whole interval left) for a total of 0 or less; an interval of 0 counts no steps.
    /// </summary>
    public static int CalcStepsPassed(int pTotalSeconds, int pIntervalSeconds, out int pModSeconds)
    {
        if (pTotalSeconds <= 0)
        {
            pModSeconds = pIntervalSeconds;
            return 0;
        }

        if (pIntervalSeconds == 0)
        {
            pModSeconds = pTotalSeconds;
            return 0;
        }

        pModSeconds = pTotalSeconds % pIntervalSeconds;
        return (int)MathF.Floor((float)pTotalSeconds / pIntervalSeconds);
    }

    /// <summary>Parses in the current culture, then the invariant one; on failure logs the text and gives the fallback.</summary>
    public static bool TryParse(string pTimeString, out DateTime pOutput, DateTime pFallback)
    {
        if (!string.IsNullOrEmpty(pTimeString))
        {
            if (DateTime.TryParse(pTimeString, CultureInfo.CurrentCulture, DateTimeStyles.None, out pOutput)
                || DateTime.TryParse(pTimeString, CultureInfo.InvariantCulture, DateTimeStyles.None, out pOutput))
            {
                return true;
            }

            Log.Error("String was not recognized as a valid DateTime " + pTimeString);
        }

        pOutput = pFallback;
        return false;
    }

    public static DateTime UnixTimestampToDateTime(int unixTimestamp) => UnixTimestampToDateTime((double)unixTimestamp);

    public static DateTime UnixTimestampToDateTime(float unixTimestamp) => UnixTimestampToDateTime((double)unixTimestamp);

    /// <summary>The epoch plus that many seconds, kind UTC, rounded to the millisecond.</summary>
    public static DateTime UnixTimestampToDateTime(double unixTimestamp)
    {
        var ms = Math.Round(unixTimestamp * 1000.0, MidpointRounding.AwayFromZero);
        return Epoch.AddTicks((long)ms * TimeSpan.TicksPerMillisecond);
    }

    /// <summary>Whole seconds (truncated) from the epoch to the value's clock reading, whatever its kind.</summary>
    public static long DateTimeToUnixTimestamp(DateTime value) => (long)(value - Epoch).TotalSeconds;

    public static int DateTimeToUnixTimestampInt(DateTime value) => (int)(value - Epoch).TotalSeconds;

    /// <summary>
    /// The week of the year, weeks starting on Monday, week 1 the first with four days in January, counted within
    /// the date's own year: late December gives 52 or 53, never 1; early January may give the previous year's last week.
    /// </summary>
    public static int GetCurrentWeekNumber(DateTime date) =>
        CultureInfo.InvariantCulture.Calendar.GetWeekOfYear(date, CalendarWeekRule.FirstFourDayWeek, DayOfWeek.Monday);

    /// <summary>
    /// Seconds of [<paramref name="fromDate"/>, <paramref name="toDate"/>) that fall in hour slots whose week day
    /// and hour are both included, truncated to whole seconds. The slots start on the whole hours shifted by the
    /// start's sub-second part. Whole weeks count at once and only the rest is walked, so a span of years costs no
    /// more than one of a week.
    /// </summary>
    public static int CalcSecondsPassed(DateTime fromDate, DateTime toDate, DayOfWeek[] includeDays, int[] includeHours)
    {
        if (fromDate >= toDate)
        {
            return 0;
        }

        // Slot index in the week: Sunday 00:00 is 0, as DayOfWeek counts.
        Span<bool> active = stackalloc bool[HOURS_A_WEEK];
        var activePerWeek = 0;
        foreach (var day in includeDays ?? [])
        {
            foreach (var hour in includeHours ?? [])
            {
                if (day is >= DayOfWeek.Sunday and <= DayOfWeek.Saturday && hour is >= 0 and < 24 && !active[((int)day * 24) + hour])
                {
                    active[((int)day * 24) + hour] = true;
                    activePerWeek++;
                }
            }
        }

        if (activePerWeek == 0)
        {
            return 0;
        }

        // Shifted by the start's sub-second part, the slots begin on whole hours of the tick count.
        var fraction = fromDate.Ticks % TimeSpan.TicksPerSecond;
        var from = fromDate.Ticks - fraction;
        var to = toDate.Ticks - fraction;
        var firstSlot = from / TimeSpan.TicksPerHour;
        var lastSlot = to / TimeSpan.TicksPerHour;

        long ticks;
        if (firstSlot == lastSlot)
        {
            ticks = Active(active, firstSlot) ? to - from : 0;
        }
        else
        {
            ticks = Active(active, firstSlot) ? ((firstSlot + 1) * TimeSpan.TicksPerHour) - from : 0;
            var slot = firstSlot + 1;
            var weeks = (lastSlot - slot) / HOURS_A_WEEK;
            ticks += weeks * activePerWeek * TimeSpan.TicksPerHour;
            for (slot += weeks * HOURS_A_WEEK; slot < lastSlot; slot++)
            {
                ticks += Active(active, slot) ? TimeSpan.TicksPerHour : 0;
            }

            ticks += Active(active, lastSlot) ? to - (lastSlot * TimeSpan.TicksPerHour) : 0;
        }

        return (int)Math.Min(ticks / TimeSpan.TicksPerSecond, int.MaxValue);

        static bool Active(ReadOnlySpan<bool> active, long slot) => active[(int)((slot + TICK_ZERO_WEEK_HOUR) % HOURS_A_WEEK)];
    }

    /// <summary>
    /// <see cref="CalcSecondsPassed"/> walked one hour slot at a time, as it was first written: the reference the
    /// closed form is measured and checked against.
    /// </summary>
    internal static int CalcSecondsPassedByWalk(DateTime fromDate, DateTime toDate, DayOfWeek[] includeDays, int[] includeHours)
    {
        includeDays ??= [];
        includeHours ??= [];
        var sum = 0.0;
        var cursor = fromDate;
        while (cursor < toDate)
        {
            // The next whole hour; the sub-second part of the start is carried along, as the slots are counted from it.
            var later = cursor.AddHours(1);
            var next = later.AddMinutes(-later.Minute).AddSeconds(-later.Second);
            if (Array.IndexOf(includeDays, cursor.DayOfWeek) >= 0 && Array.IndexOf(includeHours, cursor.Hour) >= 0)
            {
                var end = next < toDate ? next : toDate;
                sum += (end - cursor).TotalSeconds;
                cursor = end;
            }
            else
            {
                cursor = next;
            }
        }

        return (int)sum;
    }

    /// <summary>2 to 7 distinct week days in random order, drawn from the shared generator.</summary>
    public static DayOfWeek[] GetRandomDayOfWeeks()
    {
        var count = Rng.Range(2, 8);
        DayOfWeek[] week =
        [
            DayOfWeek.Monday, DayOfWeek.Tuesday, DayOfWeek.Wednesday, DayOfWeek.Thursday,
            DayOfWeek.Friday, DayOfWeek.Saturday, DayOfWeek.Sunday,
        ];
        Shuffle(week);
        return week[..count];
    }

    /// <summary><paramref name="pCount"/> distinct hours of the day in random order (at most 24).</summary>
    public static int[] GetRandomHours(int pCount)
    {
        var hours = new int[24];
        for (var i = 0; i < hours.Length; i++)
        {
            hours[i] = i;
        }

        Shuffle(hours);
        return hours[..Math.Clamp(pCount, 0, hours.Length)];
    }

    /// <summary>Writes the culture's name and its date and time patterns, each with the local time in it, to the engine log.</summary>
    public static void LogCulture()
    {
        var culture = CultureInfo.CurrentCulture;
        var format = culture.DateTimeFormat;
        var now = Clock.Now.DateTime;
        var sb = new StringBuilder();
        sb.Append('[').Append(culture.Name).Append(']');
        sb.Append("\n Now: \t ").Append(now.ToString(culture));
        foreach (var (name, pattern) in new[]
        {
            ("ShortDatePattern", format.ShortDatePattern),
            ("LongTimePattern", format.LongTimePattern),
            ("ShortTimePattern", format.ShortTimePattern),
            ("SortableDateTimePattern", format.SortableDateTimePattern),
            ("UniversalSortableDateTimePattern", format.UniversalSortableDateTimePattern),
        })
        {
            sb.Append("\n ").Append(name).Append(": \t ").Append(pattern).Append(" \t ").Append(now.ToString(pattern, culture));
        }

        Log.Info(sb.ToString());
    }

    // Fisher-Yates from the last position down, each step swapping with a position drawn in [0, i].
    private static void Shuffle<T>(T[] items)
    {
        for (var i = items.Length - 1; i > 0; i--)
        {
            var j = Rng.Range(0, i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    private static void Append(StringBuilder sb, int value, char unit)
    {
        if (sb.Length > 0)
        {
            sb.Append(' ');
        }

        sb.Append(value.ToString(CultureInfo.CurrentCulture)).Append(unit);
    }
}
