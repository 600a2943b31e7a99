namespace Puddle.Timing;

/// <summary>
/// The things a routine can yield. <c>yield return null</c> also waits one frame; a nested
/// <see cref="System.Collections.IEnumerator"/> runs inside the routine; a <see cref="Routine"/>,
/// <see cref="IWaitable"/> or <see cref="Task"/> is waited for.
/// </summary>
public static class Wait
{
    /// <summary>Resumes in the next frame, after the frame handlers.</summary>
    public static object? NextFrame => null;

    /// <summary>Resumes at the end of this frame, after the late frame handlers.</summary>
    public static WaitEndOfFrame EndOfFrame { get; } = new();

    /// <summary>Scaled seconds; the instance can be yielded again and again.</summary>
    public static WaitSeconds Seconds(float seconds) => new(seconds);

    /// <summary>Real seconds, whatever the time scale; reusable too.</summary>
    public static WaitRealSeconds RealSeconds(float seconds) => new(seconds);

    public static WaitCondition Until(Func<bool> condition) => new(condition, true);

    public static WaitCondition While(Func<bool> condition) => new(condition, false);
}
