namespace Vessik;

/// <summary>
/// A countdown on a timer host: calls back after <see cref="waitTime"/> seconds of scaled or unscaled time, unless
/// its break condition ends it first. A non-zero <see cref="id"/> makes it unique on its host.
/// </summary>
public class CountdownEvent
{
    /// <summary>0 for an anonymous countdown; a registration with a non-zero id replaces the pending one with it.</summary>
    public int id;

    /// <summary>Called at time-out with the overtime in seconds (elapsed minus wait time).</summary>
    public Action<float>? onTimeOut;

    /// <summary>Checked every pass after the time is added; when true the countdown ends (or restarts) silently.</summary>
    public ConditionalDelegate? breakCondition;

    /// <summary>Seconds to count.</summary>
    public float waitTime;

    /// <summary>Counts real frame time plus the time the application spent paused, instead of scaled game time.</summary>
    public bool unscaledTime;

    /// <summary>Restarts from zero at time-out or break instead of leaving the host.</summary>
    public bool autoRestart;

    public CountdownEvent(int id = 0)
    {
        this.id = id;
    }

    /// <summary>Seconds counted so far.</summary>
    public float Elapsed { get; protected set; }

    /// <summary>An offset for the owner's use; the host clears it on every restart and reads it nowhere.</summary>
    public float ElapsedOffset { get; protected set; }

    public bool IsTimeOut => Elapsed >= waitTime;

    public float RemainSeconds() => Math.Max(waitTime - Elapsed, 0f);

    /// <summary>Adds counted time; a subclass may count differently.</summary>
    public virtual void AddElapsedTime(float seconds) => Elapsed += seconds;

    public void Restart()
    {
        Elapsed = 0f;
        ElapsedOffset = 0f;
    }

    public void SetElapsedOffset(float value) => ElapsedOffset = value;

    public void SetId(int value) => id = value;

    /// <summary>Makes the countdown time out at the host's next pass, with that frame's time as overtime.</summary>
    public void Stop() => waitTime = Elapsed;

    /// <summary>Copies everything but <see cref="autoRestart"/> from <paramref name="other"/>.</summary>
    public void Set(CountdownEvent other)
    {
        id = other.id;
        onTimeOut = other.onTimeOut;
        breakCondition = other.breakCondition;
        waitTime = other.waitTime;
        unscaledTime = other.unscaledTime;
        Elapsed = other.Elapsed;
        ElapsedOffset = other.ElapsedOffset;
    }
}
