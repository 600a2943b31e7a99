/*
 * Checks how the session model counts sessions, days and streaks by local calendar dates in a
 * fixed UTC+3 zone. Launch and Relaunch call Load and PostLoad directly to isolate the start-up
 * counting, while LaunchWithManager lets frames, pauses and resumes reach the model. Relaunch
 * flushes the store, starts the host at a new time and replaces the collection, so assertions
 * through Record read the newly loaded state. New-day events gather in a list that lasts for the
 * whole test.
 */
using Vessik.Data.JObject;

namespace Vessik.Tests.Data.JObject;

public sealed class SessionTests : IDisposable
{
    /// <summary>
    /// Local midnight falls at 21:00 UTC, so counting by UTC dates would give different results
    /// near midnight.
    /// </summary>
    private static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("Test+3", TimeSpan.FromHours(3), "Test+3", "Test+3");

    private readonly List<NewDayStartedEvent> m_newDays = [];
    private SaveRun? m_run;
    private TestCollection m_collection = new();

    public SessionTests() => EventDispatcher.AddListener<NewDayStartedEvent>(OnNewDay);

    private SessionData Record => m_collection.session.data;

    public void Dispose()
    {
        EventDispatcher.RemoveListener<NewDayStartedEvent>(OnNewDay);
        // Null when a test failed before it started a run.
        m_run?.Dispose();
    }

    /// <summary>A wall-clock time given in the test zone's local time.</summary>
    private static DateTimeOffset Local(int y, int mo, int d, int h, int mi = 0, int s = 0) => new(y, mo, d, h, mi, s, TimeSpan.FromHours(3));

    [Fact]
    public void A_first_run_counts_one_session_on_one_day_without_announcing_it()
    {
        var at = Local(2026, 3, 2, 9);
        Launch(at);

        Assert.Equal(at.ToUnixTimeSeconds(), Record.firstActive);
        Assert.Equal((1, 1), (Record.days, Record.daysStreak));
        Assert.Equal([1, 1, 1, 1], Record.sessions);
        Assert.Equal(0, m_collection.session.GetOfflineSeconds());
        // The model counts the first day silently, whereas the older handler announces it.
        Assert.Empty(m_newDays);
        // From 09:00 to midnight is 15 hours, or 54000 seconds.
        Assert.Equal(15 * 3600, m_collection.session.secondsTillNextDay, 0.01f);
    }

    /// <summary>
    /// The counters run total, daily, weekly, monthly. Sunday 8 to Monday 9 March restarts the
    /// daily and weekly ones, giving 2, 1, 1, 2; 30 March to 1 April stays in one week but restarts
    /// the monthly one, and the skipped date resets the streak. In the last row the clock goes back
    /// a day, which still counts as a new day and extends the streak.
    /// </summary>
    [Theory]
    [InlineData("2026-03-02 09:00", "2026-03-02 23:59", 1, 1, new[] { 2, 2, 2, 2 })]
    [InlineData("2026-03-02 23:00", "2026-03-03 00:30", 2, 2, new[] { 2, 1, 2, 2 })]
    [InlineData("2026-03-02 09:00", "2026-03-04 09:00", 2, 1, new[] { 2, 1, 2, 2 })]
    [InlineData("2026-03-08 09:00", "2026-03-09 09:00", 2, 2, new[] { 2, 1, 1, 2 })]
    [InlineData("2026-03-30 09:00", "2026-04-01 09:00", 2, 1, new[] { 2, 1, 2, 1 })]
    [InlineData("2026-03-02 09:00", "2026-03-01 09:00", 2, 2, new[] { 2, 1, 1, 2 })]
    public void A_second_launch_counts_sessions_days_and_the_streak_by_local_dates(
        string first, string second, int days, int streak, int[] sessions)
    {
        Launch(Parse(first));
        // Puts the first launch's dates and counters in the store; Relaunch then flushes them for
        // the second launch to compare with.
        m_collection.Save();
        Relaunch(Parse(second));

        Assert.Equal((days, streak), (Record.days, Record.daysStreak));
        Assert.Equal(sessions, Record.sessions);
        Assert.Empty(m_newDays);
        Assert.Equal(Parse(first).ToUnixTimeSeconds(), Record.firstActive);
    }

    [Fact]
    public void Running_across_midnight_counts_and_announces_one_new_day()
    {
        LaunchWithManager(Local(2026, 3, 2, 23, 59, 50)).Save(true);

        m_run!.Host.AdvanceSeconds(20);

        Assert.Single(m_newDays);
        Assert.Equal((2, 2, 1), (Record.days, Record.daysStreak, Record.SessionsDaily));
        // The clock stands near 00:00:10 on a Tuesday, so about 86390 seconds remain in the day
        // and six days, less those ten seconds, until Monday.
        Assert.InRange(m_collection.session.secondsTillNextDay, 86380f, 86400f);
        Assert.InRange(m_collection.session.secondsTillNextWeek, (6 * 86400) - 20f, 6 * 86400f);
    }

    [Fact]
    public void Resuming_on_a_later_date_after_a_saved_pause_counts_the_day_once_and_stamps_now()
    {
        LaunchWithManager(Local(2026, 3, 2, 23));
        m_run!.Host.AdvanceSeconds(1);

        m_run.Host.Suspend(2 * 3600);
        // Runs a frame after the resume, so that a day counted by the resume and again by the
        // update would show as two.
        m_run.Host.Advance();

        Assert.Single(m_newDays);
        Assert.Equal((2, 2, 1), (Record.days, Record.daysStreak, Record.SessionsDaily));
        Assert.InRange(Record.lastActive, m_run.Now.ToUnixTimeSeconds() - 1, m_run.Now.ToUnixTimeSeconds());
    }

    [Fact]
    public void Every_save_stamps_the_current_version_and_keeps_the_installing_one()
    {
        Launch(Local(2026, 3, 2, 9));
        m_collection.Save();
        Assert.Equal(("0.1.0.1", "0.1.0.1"), (Record.installVersion, Record.updateVersion));

        // Both versions are made to look old; the save must replace the update version and leave
        // the install version alone.
        Record.installVersion = "0.0.9.1";
        Record.updateVersion = "0.0.9.1";
        m_collection.Save();

        Assert.Equal(("0.0.9.1", "0.1.0.1"), (Record.installVersion, Record.updateVersion));
        Assert.Equal(m_run!.Now.ToUnixTimeSeconds(), Record.lastActive);
    }

    [Fact]
    public void A_stored_counter_array_that_is_too_short_starts_again_from_zeros()
    {
        // The run is started by hand because Launch loads at once, leaving no moment to plant the
        // stored text.
        m_run = new SaveRun(Local(2026, 3, 2, 9), Zone);
        m_run.Store.SetString("SessionData", "{\"sessions\":[5,5],\"days\":4}");

        var record = JObjectDB.CreateCollection<SessionData>("SessionData", null)!;

        // The two stored fives are discarded rather than padded to four entries, while the other
        // fields of the document survive.
        Assert.Equal([0, 0, 0, 0], record.sessions);
        Assert.Equal(4, record.days);
    }

    [Fact]
    public void Adding_a_day_counts_it_and_announces_it()
    {
        Launch(Local(2026, 3, 2, 9));
        m_collection.session.AddOneDay();
        Assert.Equal((2, 2, 1), (Record.days, Record.daysStreak, Record.SessionsDaily));
        Assert.Single(m_newDays);
    }

    private static DateTimeOffset Parse(string local) =>
        new(DateTime.ParseExact(local, "yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture), TimeSpan.FromHours(3));

    private void OnNewDay(NewDayStartedEvent e) => m_newDays.Add(e);

    private void Launch(DateTimeOffset at)
    {
        m_run = new SaveRun(at, Zone);
        m_collection = new TestCollection();
        m_collection.Load();
        m_collection.PostLoad();
    }

    private TestManager LaunchWithManager(DateTimeOffset at)
    {
        m_run = new SaveRun(at, Zone);
        m_collection = new TestCollection();
        return m_run.AddManager(m_collection);
    }

    private void Relaunch(DateTimeOffset at)
    {
        m_run!.Relaunch(at);
        m_collection = new TestCollection();
        m_collection.Load();
        m_collection.PostLoad();
    }
}
