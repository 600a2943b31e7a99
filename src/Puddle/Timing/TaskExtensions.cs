using Puddle.Logging;

namespace Puddle.Timing;

/// <summary>Helpers for tasks that nobody awaits.</summary>
public static class TaskExtensions
{
    /// <summary>Lets a task run on without an awaiter; if it fails, its exception is logged.</summary>
    public static void Forget(this Task task)
    {
        if (task.IsCompleted)
        {
            LogIfFaulted(task);
            return;
        }

        task.ContinueWith(LogIfFaulted, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private static void LogIfFaulted(Task t)
    {
        if (t.IsFaulted && t.Exception is { } e)
        {
            Log.Exception(e.InnerExceptions.Count == 1 ? e.InnerExceptions[0] : e);
        }
    }
}
