namespace Puddle.Timing;

/// <summary>
/// Awaitable waits on the main loop, for async code: the next frame, the end of the frame, scaled or real seconds,
/// a condition. A wait that is already over completes synchronously.
/// </summary>
public static class Frames
{
    public static Task NextFrame(CancellationToken cancel = default) =>
        Engine.Current.TaskWaits.Add(TaskWaitKind.NextFrame, 0, null, cancel);

    public static Task EndOfFrame(CancellationToken cancel = default) =>
        Engine.Current.TaskWaits.Add(TaskWaitKind.EndOfFrame, 0, null, cancel);

    /// <summary>Waits scaled seconds (stopped while the time scale is 0), or real seconds when <paramref name="realtime"/>.</summary>
    public static Task Seconds(float seconds, bool realtime = false, CancellationToken cancel = default)
    {
        if (seconds <= 0)
        {
            return Task.CompletedTask;
        }

        return Engine.Current.TaskWaits.Add(realtime ? TaskWaitKind.RealSeconds : TaskWaitKind.ScaledSeconds, seconds, null, cancel);
    }

    public static Task Until(Func<bool> condition, CancellationToken cancel = default)
    {
        if (condition())
        {
            return Task.CompletedTask;
        }

        return Engine.Current.TaskWaits.Add(TaskWaitKind.Condition, 0, condition, cancel);
    }

    public static Task While(Func<bool> condition, CancellationToken cancel = default) => Until(() => !condition(), cancel);

    /// <summary>Waits for a routine, tween or load handle to finish.</summary>
    public static Task For(IWaitable waitable, CancellationToken cancel = default) =>
        waitable.IsDone ? Task.CompletedTask : Until(() => waitable.IsDone, cancel);
}
