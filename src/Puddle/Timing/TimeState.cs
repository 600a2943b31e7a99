/*
 * Turns clock readings into frame times. BeginFrame measures the step since the previous frame,
 * takes off suspended time, then caps and scales it into DeltaTime and adds that to ScaledTime.
 * Suspend and Resume only keep the running total it subtracts. FixedTime and InPhysicsStep are set
 * from outside.
 */
namespace Puddle.Timing;

/// <summary>The engine's time bookkeeping, advanced once a frame from the host's frame clock.</summary>
internal sealed class TimeState
{
    // Smoothing factor of the smoothed frame time: about a quarter second of memory at 60 frames a second.
    private const float SmoothingWeight = 0.2f;

    private readonly IFrameClock m_clock;
    private readonly double m_startSeconds;
    private double m_lastFrameSeconds;
    /// <summary>
    /// Clock reading at which the open suspension began; negative when none is open.
    /// </summary>
    private double m_suspendedSince = -1;
    private double m_suspendedTotal;
    private double m_suspendedAtLastFrame;

    public TimeState(IFrameClock clock)
    {
        m_clock = clock;
        m_startSeconds = clock.Seconds;
        m_lastFrameSeconds = m_startSeconds;
    }

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public float SmoothDeltaTime { get; private set; }

    public double ScaledTime { get; private set; }

    public double FixedTime { get; set; }

    public double UnscaledTime { get; private set; }

    public float TimeScale { get; set; } = 1f;

    public float FixedDeltaTime { get; set; } = 0.02f;

    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public long FrameCount { get; private set; }

    public bool InPhysicsStep { get; set; }

    public double Realtime => m_clock.Seconds - m_startSeconds;

    /// <summary>Starts the next frame: measures the real time since the last, less any time suspended.</summary>
    public void BeginFrame()
    {
        var now = m_clock.Seconds;
        var suspended = CurrentSuspendedTotal(now) - m_suspendedAtLastFrame;
        // Last frame at 10, suspended from 11 to 14, now 15: 5 - 3 leaves 2 seconds.
        var unscaled = Math.Max(0, now - m_lastFrameSeconds - suspended);
        m_suspendedAtLastFrame = CurrentSuspendedTotal(now);
        m_lastFrameSeconds = now;

        FrameCount++;
        UnscaledDeltaTime = (float)unscaled;
        // The cap comes before the scale, so at scale 2 a long stall still moves 2/3 of a second
        // by default.
        DeltaTime = Math.Min(UnscaledDeltaTime, MaximumDeltaTime) * TimeScale;
        // The first frame seeds the average, which would otherwise climb from 0.
        SmoothDeltaTime = FrameCount == 1 ? DeltaTime : SmoothDeltaTime + ((DeltaTime - SmoothDeltaTime) * SmoothingWeight);
        ScaledTime += DeltaTime;
        UnscaledTime = now - m_startSeconds;
    }

    public void Suspend()
    {
        // A repeated call keeps the first start.
        if (m_suspendedSince < 0)
        {
            m_suspendedSince = m_clock.Seconds;
        }
    }

    public void Resume()
    {
        if (m_suspendedSince >= 0)
        {
            m_suspendedTotal += m_clock.Seconds - m_suspendedSince;
            m_suspendedSince = -1;
        }
    }

    /// <summary>
    /// Counts a still open suspension up to now, so frames run during it measure no suspended time.
    /// </summary>
    private double CurrentSuspendedTotal(double now) =>
        m_suspendedTotal + (m_suspendedSince >= 0 ? now - m_suspendedSince : 0);
}
