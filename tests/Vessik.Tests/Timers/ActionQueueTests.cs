/*
 * Covers the action queue of TimerEventsGlobal, which takes actions from other threads and runs
 * them on the main thread when the headless host advances a frame. Actions run in the order they
 * were queued, including those added during the drain. The component switches itself off when
 * idle, and Enqueue brings it back.
 */
using Puddle.Testing;

namespace Vessik.Tests.Timers;

public sealed class ActionQueueTests
{
    [Fact]
    public void Actions_posted_from_other_threads_run_on_the_main_thread_in_order()
    {
        using var host = HeadlessHost.Start();
        var global = TimerEventsGlobal.Instance;
        // With nothing queued, the component has switched itself off, so the posts below must also
        // wake it.
        host.Advance(2);
        Assert.False(global.Enabled);

        var mainThread = Environment.CurrentManagedThreadId;
        var ran = new List<(int Value, int Thread)>();
        var poster = new Thread(() =>
        {
            for (var i = 0; i < 3; i++)
            {
                // The loop variable is shared by the lambdas, so each needs its own copy to record
                // 0, 1 and 2.
                var value = i;
                global.Enqueue(() => ran.Add((value, Environment.CurrentManagedThreadId)));
            }
        });
        poster.Start();
        // Joining first makes sure that the three actions are queued, so the empty list below
        // shows that posting runs nothing.
        poster.Join();

        Assert.Empty(ran);
        host.Advance(2);
        Assert.Equal([0, 1, 2], ran.Select(r => r.Value));
        Assert.All(ran, r => Assert.Equal(mainThread, r.Thread));
        host.Advance();
        Assert.False(global.Enabled);
    }

    [Fact]
    public void An_action_queued_by_an_action_runs_in_the_same_drain()
    {
        using var host = HeadlessHost.Start();
        var global = TimerEventsGlobal.Instance;
        var ran = new List<string>();
        global.Enqueue(() =>
        {
            ran.Add("first");
            global.Enqueue(() => ran.Add("queued by first"));
        });
        global.Enqueue(() => ran.Add("second"));

        host.Advance();
        // The nested action joins the end of the queue, behind "second", yet needs no further
        // frame.
        Assert.Equal(["first", "second", "queued by first"], ran);
    }

    [Fact]
    public void A_throwing_action_is_logged_and_leaves_the_rest_for_the_next_frame()
    {
        using var host = HeadlessHost.Start();
        var global = TimerEventsGlobal.Instance;
        var ran = new List<string>();
        global.Enqueue(() => throw new InvalidOperationException("bad action"));
        global.Enqueue(() => ran.Add("after the failure"));

        host.Advance();
        // The exception ends the drain for this frame. The failed action has already left the
        // queue, so the next frame goes on with the one behind it.
        Assert.Empty(ran);
        Assert.Contains(host.Logs.Entries, e => e.Exception?.Message == "bad action");
        host.Advance();
        Assert.Equal(["after the failure"], ran);
    }
}
