using Puddle.Logging;

namespace Puddle.Timing;

/// <summary>The pending awaitable waits of <see cref="Frames"/>, completed by the loop in their phase.</summary>
internal sealed class TaskWaits(TimeState time)
{
    private readonly List<Entry> m_entries = [];

    public Task Add(TaskWaitKind kind, double seconds, Func<bool>? condition, CancellationToken cancel)
    {
        var tcs = new TaskCompletionSource();
        if (cancel.IsCancellationRequested)
        {
            tcs.SetCanceled(cancel);
            return tcs.Task;
        }

        var deadline = kind switch
        {
            TaskWaitKind.ScaledSeconds => time.ScaledTime + seconds,
            TaskWaitKind.RealSeconds => time.Realtime + seconds,
            _ => 0,
        };
        var entry = new Entry(kind, deadline, time.FrameCount, condition, tcs);
        if (cancel.CanBeCanceled)
        {
            cancel.Register(static e => ((Entry)e!).Tcs.TrySetCanceled(), entry);
        }

        m_entries.Add(entry);
        return tcs.Task;
    }

    /// <summary>Completes the waits that are over in this phase; their continuations run on the main loop.</summary>
    public void Complete(bool endOfFrame)
    {
        var count = m_entries.Count;
        for (var i = 0; i < count; i++)
        {
            var e = m_entries[i];
            if (e.Tcs.Task.IsCompleted)
            {
                continue;
            }

            bool ready;
            try
            {
                ready = e.Kind switch
                {
                    TaskWaitKind.EndOfFrame => endOfFrame,
                    _ when endOfFrame => false,
                    TaskWaitKind.NextFrame => time.FrameCount > e.Frame,
                    TaskWaitKind.ScaledSeconds => time.ScaledTime >= e.Deadline,
                    TaskWaitKind.RealSeconds => time.Realtime >= e.Deadline,
                    TaskWaitKind.Condition => e.Condition!(),
                    _ => true,
                };
            }
            catch (Exception ex)
            {
                Log.Exception(ex);
                e.Tcs.TrySetException(ex);
                continue;
            }

            if (ready)
            {
                e.Tcs.TrySetResult();
            }
        }

        m_entries.RemoveAll(static e => e.Tcs.Task.IsCompleted);
    }

    /// <summary>
    /// Cancels every pending wait. A cancelled waiter may resume at once, inside this call, and wait again: the
    /// waits of that moment are cancelled, and what is added while they are is left to the stopped engine.
    /// </summary>
    public void CancelAll()
    {
        var pending = m_entries.ToArray();
        m_entries.Clear();
        foreach (var e in pending)
        {
            e.Tcs.TrySetCanceled();
        }
    }

    private sealed record Entry(
        TaskWaitKind Kind,
        double Deadline,
        long Frame,
        Func<bool>? Condition,
        TaskCompletionSource Tcs);
}
