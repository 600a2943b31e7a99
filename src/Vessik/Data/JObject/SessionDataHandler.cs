namespace Vessik.Data.JObject;

/// <summary>
/// The older arrangement's session logic over its collection's session record. Unlike the session model it breaks
/// the streak at load after two whole days of elapsed time, announces a new day found at load, and keeps no week
/// countdown.
/// </summary>
public class SessionDataHandler : JObjectHandler<JObjectDataCollection>
{
    /// <summary>Seconds left until the next local midnight.</summary>
    public float secondsTillNextDay;

    // Unix seconds (UTC) of the pause being handled, 0 while running; see the session model.
    private int m_pausedAt;

    private SessionData Data => dataCollection?.sessionData
        ?? throw new InvalidOperationException("the session handler has no collection with a session record");

    /// <summary>Unix seconds (UTC) of the pause being handled; 0 while running.</summary>
    internal int PausedAt => m_pausedAt;

    public override void OnPostLoad(int utcNowTimestamp, int offlineSeconds)
    {
        if (SessionCalendar.CountLoad(Data, utcNowTimestamp, streakByElapsedTime: true, out var now))
        {
            DispatchEvent(new NewDayStartedEvent(), 0f);
        }

        secondsTillNextDay = SessionCalendar.SecondsTillNextDay(now);
    }

    public override void OnPause(bool pause, int utcNowTimestamp, int offlineSeconds) =>
        SessionCalendar.Pause(Data, pause, utcNowTimestamp, ref m_pausedAt, CheckNewDay);

    public override void OnUpdate(float deltaTime)
    {
        if (SessionCalendar.Tick(Data, deltaTime, ref secondsTillNextDay))
        {
            CheckNewDay();
        }
    }

    public override void OnPreSave(int utcNowTimestamp) => SessionCalendar.StampSave(Data, utcNowTimestamp);

    /// <summary>Counts a new day (days and streak up, today's first session) and raises <see cref="NewDayStartedEvent"/>.</summary>
    public void AddOneDay()
    {
        SessionCalendar.CountDay(Data);
        DispatchEvent(new NewDayStartedEvent(), 0f);
    }

    private void CheckNewDay() =>
        secondsTillNextDay = SessionCalendar.SecondsTillNextDay(SessionCalendar.CheckNewDay(Data, AddOneDay));
}
