namespace Puddle.Timing;

/// <summary>
/// The frame's time: scaled, unscaled and smoothed frame time, time since start, the time scale and the fixed
/// physics step. Inside a physics step, <see cref="DeltaTime"/> is the step length.
/// </summary>
public static class GameTime
{
    private static TimeState State => Engine.Current.Time;

    /// <summary>Scaled seconds since the last frame (the step length inside a physics step).</summary>
    public static float DeltaTime => State.InPhysicsStep ? State.FixedDeltaTime : State.DeltaTime;

    /// <summary>Seconds since the last frame, whatever the time scale; time spent suspended is left out.</summary>
    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;

    /// <summary>A smoothed <see cref="DeltaTime"/>, for motion that must not jitter with the frame rate.</summary>
    public static float SmoothDeltaTime => State.SmoothDeltaTime;

    /// <summary>Scaled seconds since start, at the beginning of this frame.</summary>
    public static float Time => State.InPhysicsStep ? (float)State.FixedTime : (float)State.ScaledTime;

    /// <summary>Unscaled seconds since start at the beginning of this frame, time suspended included; above 0 in the first frame.</summary>
    public static float UnscaledTime => (float)State.UnscaledTime;

    /// <summary>Seconds since start read from the clock now, time suspended included.</summary>
    public static double RealtimeSinceStartup => State.Realtime;

    /// <summary>Multiplies scaled time; 0 also stops the physics steps.</summary>
    public static float TimeScale
    {
        get => State.TimeScale;
        set => State.TimeScale = value < 0 ? 0 : value;
    }

    /// <summary>The length of a physics step in scaled seconds (0.02).</summary>
    public static float FixedDeltaTime
    {
        get => State.FixedDeltaTime;
        set => State.FixedDeltaTime = Math.Max(0.0001f, value);
    }

    /// <summary>The largest scaled step one frame may take, so a stall does not become a leap.</summary>
    public static float MaximumDeltaTime
    {
        get => State.MaximumDeltaTime;
        set => State.MaximumDeltaTime = Math.Max(State.FixedDeltaTime, value);
    }

    /// <summary>Frames run since start; the first frame is number 1.</summary>
    public static long FrameCount => State.FrameCount;

    public static bool InPhysicsStep => State.InPhysicsStep;
}
