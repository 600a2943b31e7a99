namespace Vessik.Data.JObject;

/// <summary>
/// The model over the session record: counts sessions and days at load, announces a new day that begins while the
/// game runs or on a resume, and tells the other models the seconds spent away.
/// </summary>
public class SessionModel : JObjectModel<SessionData>
{
    /// <summary>Seconds left until the next local midnight.</summary>
    public float secondsTillNextDay;

    /// <summary>Seconds left until the next local Monday 00:00.</summary>
    public float secondsTillNextWeek;

    // Unix seconds (UTC) of the pause being handled, 0 while running. Kept in memory only: a pause mid-level is not
    // saved, and the seconds away must still be measured from it rather than from the last save.
    private int m_pausedAt;

    public override void Init()
    {
    }

    public override void OnRemoteConfigFetched()
    {
    }

    /// <summary>Counts this session, and a new day when the date changed since the last active time (no event here).</summary>
    public override void OnPostLoad(int utcNowTimestamp, int offlineSeconds)
    {
        SessionCalendar.CountLoad(data, utcNowTimestamp, streakByElapsedTime: false, out var now);
        secondsTillNextDay = SessionCalendar.SecondsTillNextDay(now);
    }

    /// <summary>Pausing remembers the moment; resuming counts a day change since the last active time and stamps now.</summary>
    public override void OnPause(bool pause, int utcNowTimestamp, int offlineSeconds) =>
        SessionCalendar.Pause(data, pause, utcNowTimestamp, ref m_pausedAt, CheckNewDay);

    public override void OnUpdate(float deltaTime)
    {
        if (SessionCalendar.Tick(data, deltaTime, ref secondsTillNextDay))
        {
            CheckNewDay();
        }

        if (secondsTillNextWeek > 0f)
        {
            secondsTillNextWeek -= deltaTime;
        }
    }

    public override void OnPreSave(int utcNowTimestamp) => SessionCalendar.StampSave(data, utcNowTimestamp);

    /// <summary>Whole seconds since the pause being handled, or since the last active time; 0 when never active.</summary>
    public virtual int GetOfflineSeconds() =>
        data is null ? 0 : SessionCalendar.OfflineSeconds(m_pausedAt, data.lastActive);

    /// <summary>Counts a new day (days and streak up, today's first session) and raises <see cref="NewDayStartedEvent"/>.</summary>
    public void AddOneDay()
    {
        SessionCalendar.CountDay(data);
        DispatchEvent(new NewDayStartedEvent(), 0f);
    }

    private void CheckNewDay()
    {
        var now = SessionCalendar.CheckNewDay(data, AddOneDay);
        secondsTillNextDay = SessionCalendar.SecondsTillNextDay(now);
        secondsTillNextWeek = (float)TimeHelper.GetSecondsTillDayOfWeek(DayOfWeek.Monday, now);
    }
}
