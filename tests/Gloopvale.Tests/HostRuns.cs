using Puddle.Testing;

namespace Gloopvale.Tests;

/// <summary>Running a headless game until a task that waits on files or sockets as well as frames has ended.</summary>
public static class HostRuns
{
    /// <summary>Runs the task to its end and gives its result (or throws its exception).</summary>
    public static T Run<T>(this HeadlessHost host, Task<T> task, string what = "the task")
    {
        host.AdvanceUntilReal(() => task.IsCompleted, what);
        return task.GetAwaiter().GetResult();
    }

    public static void Run(this HeadlessHost host, Task task, string what = "the task")
    {
        host.AdvanceUntilReal(() => task.IsCompleted, what);
        task.GetAwaiter().GetResult();
    }
}
