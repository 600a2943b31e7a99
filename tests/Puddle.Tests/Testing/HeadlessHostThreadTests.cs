using Puddle.Testing;

namespace Puddle.Tests.Testing;

/// <summary>
/// The host starts in the constructor, as most test classes have it, so the test runner's per-method context sits
/// over the engine's. Work a test starts between frames must still be the main loop's, not the runner's.
/// </summary>
public sealed class HeadlessHostThreadTests : IDisposable
{
    private readonly HeadlessHost m_host = HeadlessHost.Start();

    public void Dispose() => m_host.Dispose();

    [Theory]
    [InlineData("advance")]
    [InlineData("pass time")]
    [InlineData("suspend")]
    public void A_host_call_leaves_the_main_loops_context_on_the_test_thread(string call)
    {
        Assert.NotSame(m_host.Engine.Context, SynchronizationContext.Current);

        switch (call)
        {
            case "advance":
                m_host.Advance();
                break;
            case "pass time":
                m_host.PassTime(1);
                break;
            default:
                m_host.Suspend(1);
                break;
        }

        Assert.Same(m_host.Engine.Context, SynchronizationContext.Current);
    }

    [Fact]
    public void A_test_that_returns_with_a_continuation_still_queued_ends()
    {
        // Before the mend this test never ended: the runner waited for the queued continuation, which only a frame runs.
        m_host.Advance();
        using var release = new ManualResetEventSlim();
        var work = AfterWorkerAsync(release);
        release.Set();

        Assert.True(SpinWait.SpinUntil(() => m_host.Engine.Context.Pending > 0, TimeSpan.FromSeconds(5)));
        Assert.False(work.IsCompleted);
    }

    // The worker waits until the await has been reached, so its continuation is always posted rather than run inline.
    private static async Task AfterWorkerAsync(ManualResetEventSlim release)
    {
        await Task.Run(release.Wait);
    }
}
