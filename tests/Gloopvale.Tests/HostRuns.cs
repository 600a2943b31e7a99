using System.Diagnostics;
using Puddle.Testing;

namespace Gloopvale.Tests;

/// <summary>Running a headless game until something happens that waits on files or sockets as well as frames.</summary>
public static class HostRuns
{
    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds. Files and sockets work on other threads in real time
    /// while headless frames take microseconds, so the bound is real time, not game time.
    /// </summary>
    public static void RunUntil(this HeadlessHost host, Func<bool> condition, string what, double seconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(seconds))
            {
                throw new TimeoutException($"{what} did not happen within {seconds} s");
            }

            host.Advance();
            Thread.Yield();
        }
    }

    /// <summary>Runs the task to its end and gives its result (or throws its exception).</summary>
    public static T Run<T>(this HeadlessHost host, Task<T> task, string what = "the task")
    {
        host.RunUntil(() => task.IsCompleted, what);
        return task.GetAwaiter().GetResult();
    }

    public static void Run(this HeadlessHost host, Task task, string what = "the task")
    {
        host.RunUntil(() => task.IsCompleted, what);
        task.GetAwaiter().GetResult();
    }
}
