using System.Collections.Concurrent;

namespace Puddle.Tests.Net;

/// <summary>A one-thread synchronisation context that runs posted work in order, standing in for the main loop.</summary>
public sealed class LoopContext : SynchronizationContext
{
    private readonly BlockingCollection<(SendOrPostCallback Callback, object? State)> m_queue = [];

    /// <summary>Runs <paramref name="body"/> on a new loop thread until its task ends, and returns its result.</summary>
    public static T Run<T>(Func<LoopContext, Task<T>> body)
    {
        var context = new LoopContext();
        T result = default!;
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            context.ThreadId = Environment.CurrentManagedThreadId;
            SetSynchronizationContext(context);
            var task = body(context);
            task.ContinueWith(_ => context.m_queue.CompleteAdding(), TaskScheduler.Default);
            foreach (var (callback, state) in context.m_queue.GetConsumingEnumerable())
            {
                callback(state);
            }

            try
            {
                result = task.GetAwaiter().GetResult();
            }
            catch (Exception e)
            {
                failure = e;
            }
        });
        thread.Start();
        if (!thread.Join(TimeSpan.FromSeconds(30)))
        {
            throw new TimeoutException("the loop did not finish");
        }

        return failure is null ? result : throw new AggregateException(failure);
    }

    /// <summary>The loop's thread.</summary>
    public int ThreadId { get; private set; }

    public override void Post(SendOrPostCallback d, object? state) => m_queue.Add((d, state));

    public override void Send(SendOrPostCallback d, object? state) => throw new NotSupportedException();
}
