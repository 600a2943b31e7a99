/*
 * Checks a countdown task that goes on while the application is closed. A test starts the task,
 * saves, moves the clocks, restarts the engine and calls Boot, which builds a new tree and loads
 * it; the task then works out the time away. The boot clock and the server time are static
 * delegates replaced by values the test controls, and Dispose puts the real ones back. Finished
 * callbacks collect their remaining seconds in m_finished.
 */
using Puddle.Scenes;
using Puddle.Testing;
using Vessik.Data.KeyValue;

namespace Vessik.Tests.KeyValue;

public sealed class TimedTaskTests : IDisposable
{
    private readonly StoreRun m_run = new();
    private readonly List<float> m_finished = [];
    private long m_boot = 1000;
    private KeyValueDBManager m_manager = null!;
    private TimedTaskData m_task = null!;

    public TimedTaskTests()
    {
        // This has to be set before Boot, because loading a task may read the clock. The lambda
        // reads the field, so later changes to m_boot take effect.
        TimedTaskData.SecondsSinceBoot = () => m_boot;
        Boot();
    }

    public void Dispose()
    {
        TimedTaskData.SecondsSinceBoot = VNative.getSecondsSinceBoot;
        TimedTaskData.ServerTimeUtc = TimeHelper.GetServerTimeUtc;
        m_run.Dispose();
    }

    private string StoredTriple =>
        string.Join(",", new[] { "0.8.0", "0.8.1", "0.8.2" }.Select(k => KeyValueDB.GetCollection("example")!.Get(k, out _)));

    /// <summary>
    /// Both cases leave 100 - 30 - 50 = 20 seconds. In the first the boot clock went from 1030 to
    /// 1080 and agrees with the 50 seconds; in the second it fell to 5, which means a reboot, so
    /// the wall clock has to give the time away.
    /// </summary>
    [Theory]
    [InlineData(50, 1080, 20)]
    [InlineData(50, 5, 20)]
    public void A_task_goes_on_with_what_is_left_after_the_time_away(int awaySeconds, long bootAtRestart, float left)
    {
        m_task.Start(100);
        Pass(30);
        m_manager.Save(true);

        m_boot = bootAtRestart;
        m_run.Restart(HeadlessHost.DefaultStart.AddSeconds(30 + awaySeconds));
        Boot();
        Assert.True(m_task.IsRunning);
        Assert.Equal(left, m_task.RemainSeconds, 0.05f);
        Assert.Empty(m_finished);
    }

    [Fact]
    public void A_known_server_time_decides_even_when_the_device_clock_moved()
    {
        var server = HeadlessHost.DefaultStart.UtcDateTime;
        TimedTaskData.ServerTimeUtc = () => server;
        m_task.Start(100);
        Pass(30);
        // Pass does not move the server time, so the same 30 seconds are added by hand.
        server = server.AddSeconds(30);
        m_manager.Save(true);

        // The device clock was set a day ahead and the machine restarted; the server says 50 s passed.
        server = server.AddSeconds(50);
        m_boot = 5;
        m_run.Restart(HeadlessHost.DefaultStart.AddDays(1));
        Boot();
        Assert.Equal(20f, m_task.RemainSeconds, 0.05f);
    }

    [Fact]
    public void A_task_that_ran_out_while_away_finishes_at_load_with_the_overrun()
    {
        m_task.Start(100);
        Pass(30);
        m_manager.Save(true);

        m_boot = 1030 + 200;
        m_run.Restart(HeadlessHost.DefaultStart.AddSeconds(230));
        Boot();
        // 70 seconds were left and 200 went by, so the callback gets -130.
        Assert.Equal(-130f, Assert.Single(m_finished), 0.05f);
        Assert.False(m_task.IsRunning);
        m_manager.Save(true);
        Assert.Equal("0,0,0", StoredTriple);
    }

    [Fact]
    public void Adding_seconds_lengthens_the_run_and_is_saved()
    {
        Assert.Equal(0f, m_task.RemainSeconds);
        Assert.False(m_task.IsRunning);
        // On an idle task adding seconds does nothing, and a start with 0 seconds does not run.
        m_task.AddSeconds(5);
        m_task.Start(0);
        Assert.False(m_task.IsRunning);

        m_task.Start(60);
        Pass(20);
        m_task.AddSeconds(10);
        // 60 - 20 + 10 = 50.
        Assert.Equal(50f, m_task.RemainSeconds, 0.05f);
        m_manager.Save(true);
        Assert.StartsWith("50", KeyValueDB.GetCollection("example")!.Get("0.8.2", out _), StringComparison.Ordinal);
    }

    [Fact]
    public void A_run_out_or_stopped_task_calls_back_once()
    {
        m_task.Start(1);
        Pass(1.5);
        Assert.Single(m_finished);
        Assert.InRange(m_finished[0], 0f, 0.1f);

        m_task.Start(60);
        m_task.Stop();
        Assert.False(m_task.IsRunning);
        // Stop ends the run at once, but its callback comes with the next frame.
        Assert.Single(m_finished);
        m_run.Host.Advance(1);
        Assert.Equal(2, m_finished.Count);
    }

    [Fact]
    public void Starting_again_after_a_stop_keeps_the_new_run()
    {
        m_task.Start(30);
        m_task.Stop();
        // Starting before that frame discards the callback still waiting from the stop.
        m_task.Start(60);
        m_run.Host.Advance(2);
        Assert.True(m_task.IsRunning);
        Assert.Empty(m_finished);
        Assert.Equal(60f, m_task.RemainSeconds, 0.1f);

        // A restart while running replaces the countdown too: only the newer one finishes the task.
        m_task.Start(1);
        Pass(1.5);
        Assert.Single(m_finished);
        Assert.False(m_task.IsRunning);
    }

    /// <summary>Moves the wall clock, the frames and the boot clock on together.</summary>
    private void Pass(double seconds)
    {
        m_run.Host.AdvanceSeconds(seconds);
        // The boot clock counts whole seconds, so 1.5 becomes 2.
        m_boot += (long)Math.Round(seconds);
    }

    private void Boot()
    {
        var collection = KeyValueDB.CreateCollection("example")!;
        var root = new DataGroup(0);
        m_task = root.AddData(new TimedTaskData(8));
        // The callback must be set before Init, because a task that ran out while away finishes
        // during loading.
        m_task.SetOnFinished(m_finished.Add);
        m_manager = new SceneObject("Saves").AddComponent<KeyValueDBManager>();
        m_manager.AddMainDataGroup(root, collection);
        m_manager.Init();
    }
}
