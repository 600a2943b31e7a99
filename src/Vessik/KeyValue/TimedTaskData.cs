using Puddle.Timing;

namespace Vessik.Data.KeyValue;

/// <summary>
/// A persisted countdown: runs on the framework's global timer host while the application runs, stores the seconds
/// left with two clocks at every save, and at the next start works out the time away (by the server's clock when
/// known, else the seconds since boot, else the device's clock) to go on or finish as if it had kept running.
/// Children: 0 seconds since boot, 1 the UTC time, 2 the seconds left; all 0 while idle.
/// </summary>
public class TimedTaskData : DataGroup
{
    /// <summary>The device's seconds since boot; a test stands in for the machine's clock.</summary>
    internal static Func<long> SecondsSinceBoot = VNative.getSecondsSinceBoot;

    /// <summary>The server's UTC time when one was fetched; a test stands in for the time endpoint.</summary>
    internal static Func<DateTime?> ServerTimeUtc = TimeHelper.GetServerTimeUtc;

    protected readonly LongData m_secondSinceBoot;
    protected readonly DateTimeData m_dateTime;
    protected readonly FloatData m_duration;
    protected CountdownEvent? m_countdownEvent;
    protected Action<float>? m_onFinished;

    public TimedTaskData(int id)
        : base(id)
    {
        m_secondSinceBoot = AddData(new LongData(0, 0));
        m_dateTime = AddData(new DateTimeData(1));
        m_duration = AddData(new FloatData(2, 0f));
    }

    public bool IsRunning => m_duration.Value > 0f;

    /// <summary>Seconds left on the countdown; 0 when there is none.</summary>
    public float RemainSeconds => m_countdownEvent?.RemainSeconds() ?? 0f;

    /// <summary>Starts counting <paramref name="duration"/> seconds of real time; a countdown already running is dropped.</summary>
    public void Start(float duration)
    {
        if (duration <= 0f)
        {
            return;
        }

        m_duration.Value = duration;
        m_secondSinceBoot.Value = SecondsSinceBoot();
        m_dateTime.Set(NowSeconds());

        var host = TimerEventsGlobal.Instance;
        if (m_countdownEvent is { } earlier)
        {
            host.RemoveCountdownEvent(earlier);
        }

        var countdown = new CountdownEvent { unscaledTime = true, waitTime = duration };

        // Only the countdown of the task's current run may finish it.
        countdown.onTimeOut = overrun =>
        {
            if (ReferenceEquals(countdown, m_countdownEvent))
            {
                Finish(overrun);
            }
        };
        m_countdownEvent = countdown;
        host.WaitForSeconds(countdown);
    }

    /// <summary>Calls the finished callback with the seconds the countdown overran, then stops the task.</summary>
    public void Finish(float passSeconds)
    {
        m_onFinished?.Invoke(passSeconds);
        Stop();
    }

    /// <summary>Clears the three values at once; a running countdown calls the finished callback at the host's next pass.</summary>
    public void Stop()
    {
        m_duration.Value = 0f;
        m_secondSinceBoot.Value = 0;
        m_dateTime.Set(0);
        m_countdownEvent?.Stop();
    }

    /// <summary>Lengthens (or, negative, shortens) a running task.</summary>
    public void AddSeconds(float value)
    {
        if (m_duration.Value <= 0f)
        {
            return;
        }

        if (m_countdownEvent is { } countdown)
        {
            countdown.waitTime += value;
            m_duration.Value = countdown.RemainSeconds();
        }
        else
        {
            m_duration.Value += value;
        }
    }

    public void SetOnFinished(Action<float>? action) => m_onFinished = action;

    /// <summary>While running, stores the moment of this save: both clocks and the seconds left.</summary>
    public override bool Stage()
    {
        if (m_countdownEvent is { } countdown && IsRunning)
        {
            m_secondSinceBoot.Value = SecondsSinceBoot();
            m_dateTime.Set(NowSeconds());
            m_duration.Value = countdown.RemainSeconds();
        }

        return base.Stage();
    }

    /// <summary>Goes on with what is left after the time away, or finishes with 0 or minus the seconds it ran out by.</summary>
    public override void PostLoad()
    {
        base.PostLoad();
        if (m_duration.Value <= 0f)
        {
            return;
        }

        long away;
        if (ServerTimeUtc() is { } server)
        {
            away = (long)(server - m_dateTime.Get()).TotalSeconds;
        }
        else
        {
            away = SecondsSinceBoot() - m_secondSinceBoot.Value;
            if (away <= 0)
            {
                // Restarted (or no time passed): the device's clock tells.
                away = (long)(Clock.UtcNow.UtcDateTime - m_dateTime.Get()).TotalSeconds;
            }
        }

        var rest = m_duration.Value - away;
        if (rest > 0f)
        {
            Start(rest);
            return;
        }

        m_onFinished?.Invoke(rest);
        Stop();
    }

    private static int NowSeconds()
    {
        var now = ServerTimeUtc() ?? Clock.UtcNow.UtcDateTime;
        return (int)(now - DateTime.UnixEpoch).TotalSeconds;
    }
}
