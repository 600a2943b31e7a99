/*
 * Covers async waits whose continuations run on the host's main loop, along with their scaled and
 * real-time variants. The test thread acts as the main thread: async code proceeds up to an
 * unfinished await, and later steps run when the test advances the host. Each test gets its own
 * host, which is disposed afterwards.
 */
using Puddle.Testing;
using Puddle.Timing;

namespace Puddle.Tests.Timing;

public sealed class TaskTests : IDisposable
{
    private readonly HeadlessHost m_host = HeadlessHost.Start();

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void Awaited_waits_resume_on_the_main_loop_during_a_frame()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var steps = new List<string>();
        using var release = new ManualResetEventSlim();
        var task = Run();

        Assert.Equal(["started"], steps);
        m_host.Advance();
        Assert.Equal(["started", "next frame"], steps);
        // One second outlasts the 0.5 s wait, so the task moves on to the off-thread work, which
        // blocks until the event is set.
        m_host.AdvanceSeconds(1);

        // The off-thread work is held until the await has been reached, so its continuation is always posted back;
        // the thread pool posts it whenever it gets to it, and frames here take microseconds.
        release.Set();
        Assert.True(SpinWait.SpinUntil(() => m_host.Engine.Context.Pending > 0, TimeSpan.FromSeconds(5)));
        m_host.Advance();
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(["started", "next frame", "one second", "off-thread work back on main"], steps);

        async Task Run()
        {
            steps.Add("started");
            await Frames.NextFrame();
            steps.Add("next frame");
            await Frames.Seconds(0.5f);
            steps.Add("one second");
            await Task.Run(release.Wait);
            // The final step is logged only on the main thread; a continuation resumed elsewhere
            // would leave the list one entry short and fail the test.
            if (Environment.CurrentManagedThreadId == mainThread)
            {
                steps.Add("off-thread work back on main");
            }
        }
    }

    [Fact]
    public void A_wait_that_is_over_completes_synchronously()
    {
        // A condition that already holds, or a zero duration, needs no frame: the host is not
        // advanced here.
        Assert.True(Frames.Until(() => true).IsCompleted);
        Assert.True(Frames.Seconds(0).IsCompleted);
    }

    [Fact]
    public void An_exception_nobody_awaits_is_logged()
    {
        Fail().Forget();
        // The exception is thrown only once the next-frame wait ends, so frames must run before
        // the log is read.
        m_host.Advance(2);
        Assert.Contains(m_host.Logs.Exceptions(), e => e.Message == "unobserved");

        static async Task Fail()
        {
            await Frames.NextFrame();
            throw new InvalidOperationException("unobserved");
        }
    }

    [Fact]
    public void Scaled_waits_stop_at_time_scale_zero_and_real_ones_go_on()
    {
        GameTime.TimeScale = 0;
        var scaled = Frames.Seconds(0.1f);
        var real = Frames.Seconds(0.1f, realtime: true);
        // Half a second is five times the wait, yet the scaled clock has not moved at all.
        m_host.AdvanceSeconds(0.5);
        Assert.False(scaled.IsCompleted);
        Assert.True(real.IsCompleted);
    }
}
