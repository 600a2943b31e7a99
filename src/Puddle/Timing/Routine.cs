using System.Collections;
using System.Runtime.CompilerServices;
using Puddle.Logging;
using Puddle.Scenes;

namespace Puddle.Timing;

/// <summary>
/// A running routine: an iterator that yields what to wait for. It runs to its first wait inside the call that
/// starts it, can be stopped from outside or from within, and ends when its host's object is deactivated.
/// </summary>
public sealed class Routine : IWaitable
{
    private readonly Stack<IEnumerator> m_stack = new();
    private TaskCompletionSource? m_tcs;
    private object? m_wait;
    private double m_deadline;
    private long m_waitFrame;
    private bool m_running;

    internal Routine(Component host, IEnumerator body)
    {
        Host = host;
        m_stack.Push(body);
    }

    /// <summary>The component hosting the routine.</summary>
    public Component Host { get; }

    /// <summary>True once the routine has finished, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    public bool IsStopped { get; private set; }

    /// <summary>Stops the routine; inside its own body it ends at the next yield.</summary>
    public void Stop()
    {
        if (IsDone)
        {
            return;
        }

        IsStopped = true;
        if (!m_running)
        {
            Finish();
        }
    }

    /// <summary>Completes when the routine ends (also when stopped).</summary>
    public TaskAwaiter GetAwaiter()
    {
        m_tcs ??= new TaskCompletionSource();
        if (IsDone)
        {
            m_tcs.TrySetResult();
        }

        return m_tcs.Task.GetAwaiter();
    }

    /// <summary>Whether the current wait is over, judged in the given phase.</summary>
    internal bool IsReady(TimeState time, bool endOfFrame) => m_wait switch
    {
        WaitEndOfFrame => endOfFrame,
        _ when endOfFrame => false,
        null => time.FrameCount > m_waitFrame,
        WaitSeconds => time.ScaledTime >= m_deadline,
        WaitRealSeconds => time.Realtime >= m_deadline,
        WaitCondition c => c.IsSatisfied,
        IWaitable w => w.IsDone,
        Task t => t.IsCompleted,
        _ => time.FrameCount > m_waitFrame,
    };

    /// <summary>Runs the body until it yields a wait that is not yet over, or ends.</summary>
    internal void Advance(TimeState time)
    {
        m_running = true;
        try
        {
            while (!IsStopped && m_stack.Count > 0)
            {
                var top = m_stack.Peek();
                bool moved;
                try
                {
                    moved = top.MoveNext();
                }
                catch (Exception e)
                {
                    Log.Exception(e);
                    IsStopped = true;
                    break;
                }

                if (!moved)
                {
                    m_stack.Pop();
                    continue;
                }

                if (IsStopped)
                {
                    break;
                }

                if (top.Current is IEnumerator nested)
                {
                    m_stack.Push(nested);
                    continue;
                }

                BeginWait(top.Current, time);
                return;
            }
        }
        finally
        {
            m_running = false;
        }

        Finish();
    }

    private void BeginWait(object? wait, TimeState time)
    {
        m_wait = wait;
        m_waitFrame = time.FrameCount;
        m_deadline = wait switch
        {
            WaitSeconds s => time.ScaledTime + s.Seconds,
            WaitRealSeconds r => time.Realtime + r.Seconds,
            _ => 0,
        };
    }

    private void Finish()
    {
        if (IsDone)
        {
            return;
        }

        IsDone = true;
        m_stack.Clear();
        m_wait = null;
        m_tcs?.TrySetResult();
    }
}
