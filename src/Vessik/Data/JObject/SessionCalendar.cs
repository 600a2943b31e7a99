using System.Globalization;
using Puddle;
using Puddle.Timing;

namespace Vessik.Data.JObject;

/// <summary>The calendar rules the session model and the older session handler share.</summary>
internal static class SessionCalendar
{
    /// <summary>A stored Unix time (UTC) as a local date and time; 0 gives 1 January 1970 00:00 UTC in local time.</summary>
    public static DateTime ToLocal(int unixSeconds) =>
        TimeZoneInfo.ConvertTimeFromUtc(TimeHelper.UnixTimestampToDateTime(unixSeconds), Clock.LocalTimeZone);

    /// <summary>Whole calendar days from the date of <paramref name="last"/> to the date of <paramref name="now"/>.</summary>
    public static int DayDifference(DateTime last, DateTime now) => (now.Date - last.Date).Days;

    public static bool IsNewWeek(DateTime last, DateTime now) =>
        last.Year != now.Year || TimeHelper.GetCurrentWeekNumber(last) != TimeHelper.GetCurrentWeekNumber(now);

    public static bool IsNewMonth(DateTime last, DateTime now) => last.Year != now.Year || last.Month != now.Month;

    public static float SecondsTillNextDay(DateTime now) => (float)TimeHelper.GetSecondsTillMidNight(now);

    /// <summary>The version text: the application's version, a point, the build's version code.</summary>
    public static string VersionText() =>
        string.Format(CultureInfo.InvariantCulture, "{0}.{1}", App.Device.Version, VUtil.GetVersionCode());

    /// <summary>
    /// Counts the session of a load: the first active time, a new day when the date changed since the last active
    /// time (today's count restarts, and reaches 1 below, which is how models recognise a day's first session), the
    /// week's and month's restarts, then one more session on all four counters. The streak breaks after a gap of
    /// more than one date, or with <paramref name="streakByElapsedTime"/> after two whole days of elapsed time.
    /// Returns whether the date changed; <paramref name="now"/> is the load's local time.
    /// </summary>
    public static bool CountLoad(SessionData data, int utcNowTimestamp, bool streakByElapsedTime, out DateTime now)
    {
        if (data.firstActive == 0)
        {
            data.firstActive = utcNowTimestamp;
        }

        var last = ToLocal(data.lastActive);
        now = ToLocal(utcNowTimestamp);
        if (streakByElapsedTime ? (now - last).TotalDays >= 2 : DayDifference(last, now) > 1)
        {
            data.daysStreak = 0;
        }

        var newDay = last.Date != now.Date;
        if (newDay)
        {
            data.days++;
            data.daysStreak++;
            data.SessionsDaily = 0;
        }

        if (IsNewWeek(last, now))
        {
            data.SessionsWeekly = 0;
        }

        if (IsNewMonth(last, now))
        {
            data.SessionsMonthly = 0;
        }

        data.SessionsTotal++;
        data.SessionsDaily++;
        data.SessionsWeekly++;
        data.SessionsMonthly++;
        return newDay;
    }

    /// <summary>
    /// The day check while running or on a resume: compares the last active time's date with today's, breaks the
    /// streak after a gap, restarts the week's and month's counts, and calls <paramref name="addOneDay"/> when the
    /// date changed. The last active time is left as it is. Returns the local time now.
    /// </summary>
    public static DateTime CheckNewDay(SessionData data, Action addOneDay)
    {
        var last = ToLocal(data.lastActive);
        var now = TimeHelper.GetNow(false);
        if (DayDifference(last, now) > 1)
        {
            data.daysStreak = 0;
        }

        RestartPeriods(data, last, now);
        if (last.Date != now.Date)
        {
            addOneDay();
        }

        return now;
    }

    /// <summary>Counts a new day while running or on a resume: days and streak up, today's first session.</summary>
    public static void CountDay(SessionData data)
    {
        data.days++;
        data.daysStreak++;
        data.SessionsDaily = 1;
    }

    private static void RestartPeriods(SessionData data, DateTime last, DateTime now)
    {
        if (IsNewWeek(last, now))
        {
            data.SessionsWeekly = 1;
        }

        if (IsNewMonth(last, now))
        {
            data.SessionsMonthly = 1;
        }
    }

    /// <summary>Stamps the record before a save: the last active time and the versions.</summary>
    public static void StampSave(SessionData data, int utcNowTimestamp)
    {
        data.lastActive = utcNowTimestamp;
        var version = VersionText();
        if (string.IsNullOrEmpty(data.installVersion))
        {
            data.installVersion = version;
        }

        data.updateVersion = version;
    }

    /// <summary>
    /// A pause remembers its moment in <paramref name="pausedAt"/>; a resume runs the day check, stamps the last active
    /// time and forgets the pause.
    /// </summary>
    public static void Pause(SessionData data, bool pause, int utcNowTimestamp, ref int pausedAt, Action checkNewDay)
    {
        if (pause)
        {
            pausedAt = utcNowTimestamp;
            return;
        }

        checkNewDay();
        data.lastActive = utcNowTimestamp;
        pausedAt = 0;
    }

    /// <summary>Adds the frame time to the active time and counts down to midnight; true when midnight has come.</summary>
    public static bool Tick(SessionData data, float deltaTime, ref float secondsTillNextDay)
    {
        data.activeTime += deltaTime;
        if (secondsTillNextDay <= 0f)
        {
            return false;
        }

        secondsTillNextDay -= deltaTime;
        return secondsTillNextDay <= 0f;
    }

    /// <summary>
    /// Seconds spent away, measured from the pause moment when the game is paused (whether or not that pause was
    /// saved), else from the last active time; 0 when neither is known, never below 0.
    /// </summary>
    public static int OfflineSeconds(int pausedAt, int lastActive)
    {
        var from = pausedAt > 0 ? pausedAt : lastActive;
        return from <= 0 ? 0 : Math.Max(0, TimeHelper.GetNowTimestamp(true) - from);
    }
}
