using System.Collections.Concurrent;
using Puddle.Logging;

namespace Puddle.Timing;

/// <summary>
/// The synchronisation context of the main loop: awaited work posted from anywhere resumes here, during the frame.
/// An exception that escapes a posted callback (an async void method, say) is logged and the loop goes on.
/// </summary>
public sealed class MainLoopContext : SynchronizationContext
{
    // A callback that posts itself again must not keep one drain going for ever.
    private const int MaxCallbacksPerDrain = 100_000;

    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> m_queue = new();
    private readonly int m_threadId = Environment.CurrentManagedThreadId;

    public bool IsMainThread => Environment.CurrentManagedThreadId == m_threadId;

    public int Pending => m_queue.Count;

    public override void Post(SendOrPostCallback d, object? state) => m_queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsMainThread)
        {
            d(state);
            return;
        }

        using var done = new ManualResetEventSlim();
        Exception? error = null;
        Post(
            _ =>
            {
                try
                {
                    d(state);
                }
                catch (Exception e)
                {
                    error = e;
                }
                finally
                {
                    done.Set();
                }
            },
            null);
        done.Wait();
        if (error is not null)
        {
            throw new InvalidOperationException("a callback sent to the main loop failed", error);
        }
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs the queued callbacks, including those they queue, up to a bound.</summary>
    public void Drain()
    {
        var previous = Current;
        SetSynchronizationContext(this);
        try
        {
            for (var i = 0; i < MaxCallbacksPerDrain && m_queue.TryDequeue(out var item); i++)
            {
                try
                {
                    item.Callback(item.State);
                }
                catch (Exception e)
                {
                    Log.Exception(e);
                }
            }
        }
        finally
        {
            SetSynchronizationContext(previous);
        }
    }
}
