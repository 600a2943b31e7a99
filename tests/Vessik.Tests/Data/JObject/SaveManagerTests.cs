/*
 * Checks when the save manager writes, holds back or drops a save, and what reaches the disk after
 * a pause, quit, kill or failed flush. The constructor loads a TestCollection through a manager
 * and steps past the start-up window; tests then request saves and drive the host's clock. Each
 * write adds a real-time stamp to the collection's saveTimes, which is how counts and delays are
 * measured. Kill restarts without flushing, so whatever the store holds afterwards was read back
 * from disk.
 */
using Puddle;
using Puddle.Testing;
using Puddle.Timing;
using Vessik.Data.JObject;

namespace Vessik.Tests.Data.JObject;

public sealed class SaveManagerTests : IDisposable
{
    // One frame of slack either way for times read at frame boundaries.
    private const double FRAME = (1.0 / 60.0) + 0.001;

    private readonly SaveRun m_run = new();
    private readonly TestCollection m_collection = new();
    private readonly TestManager m_manager;

    public SaveManagerTests()
    {
        m_manager = m_run.AddManager(m_collection);

        // Past the first 0.2 s of the run, which count as just after a save.
        m_run.Host.AdvanceSeconds(1);
    }

    private static double Realtime => GameTime.RealtimeSinceStartup;

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// A new request replaces the pending countdown. A delay of 0 means the default 3 seconds, and
    /// longer ones are cut to 3. Asking at 0 and 2 writes at 2 + 3 = 5; a delay of 5 writes at 3; a
    /// delay of 2 followed at 0.5 by a delay of 1 writes at 1.5.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.0, 2.0 }, new[] { 0f, 0f }, 5.0)]
    [InlineData(new[] { 0.0 }, new[] { 1f }, 1.0)]
    [InlineData(new[] { 0.0 }, new[] { 5f }, 3.0)]
    [InlineData(new[] { 0.0, 0.5 }, new[] { 1f, 0f }, 3.5)]
    [InlineData(new[] { 0.0, 0.5 }, new[] { 2f, 1f }, 1.5)]
    public void Deferred_saves_debounce_into_one_write(double[] askedAt, float[] customDelays, double writtenAt)
    {
        var start = Realtime;
        for (var i = 0; i < askedAt.Length; i++)
        {
            // The small allowance keeps floating-point rounding from costing an extra frame.
            m_run.Host.AdvanceUntil(() => Realtime - start >= askedAt[i] - 1e-9);
            Assert.False(m_manager.Save(false, customDelays[i]));
        }

        // Eight seconds outlast the latest expected write, so a second write would show up in the
        // Single check.
        m_run.Host.AdvanceSeconds(8);

        var written = Assert.Single(m_collection.saveTimes);
        Assert.InRange(written - start, writtenAt - FRAME, writtenAt + FRAME);
    }

    [Fact]
    public void An_immediate_save_inside_the_throttle_window_is_written_when_the_window_ends()
    {
        Assert.True(m_manager.Save(true));
        var first = Realtime;
        m_collection.player.data.coins = 55;
        m_run.Host.AdvanceSeconds(0.1);

        // Only 0.1 of the 0.2 second window has passed, so the request is held back and reports
        // false.
        Assert.False(m_manager.Save(true));
        Assert.Equal(1, m_collection.Saves);
        m_run.Host.AdvanceSeconds(0.3);

        Assert.Equal(2, m_collection.Saves);
        Assert.InRange(m_collection.saveTimes[1] - first, 0.2 - 1e-4, 0.2 + FRAME);
        // The coins changed after the first write, so finding 55 shows that the held-back save
        // carried the new state.
        Assert.Contains("\"coins\":55", m_run.Store.GetString("Player"));
    }

    [Fact]
    public void A_deferred_save_coming_due_inside_the_window_is_written_when_it_ends()
    {
        Assert.True(m_manager.Save(true));
        var first = Realtime;
        // Due 0.1 seconds after the first write, inside the window, so it has to wait for the
        // remaining 0.1.
        m_manager.Save(false, 0.1f);

        m_run.Host.AdvanceSeconds(1);

        Assert.Equal(2, m_collection.Saves);
        Assert.InRange(m_collection.saveTimes[1] - first, 0.2 - 1e-4, 0.2 + FRAME);
    }

    [Fact]
    public void An_immediate_save_cancels_a_pending_deferred_one()
    {
        m_manager.Save(false);
        Assert.True(m_manager.Save(true));
        // Longer than the 3 second default, so a countdown that had survived would have produced a
        // second write.
        m_run.Host.AdvanceSeconds(5);
        Assert.Equal(1, m_collection.Saves);
    }

    [Fact]
    public void At_time_scale_zero_a_deferred_save_waits_until_the_scale_is_restored()
    {
        GameTime.TimeScale = 0f;
        m_manager.Save(false);
        // The countdown runs on scaled time: ten real seconds at scale 0 take nothing off it, and
        // the full 3 seconds are still to come at scale 1.
        m_run.Host.AdvanceSeconds(10);
        Assert.Equal(0, m_collection.Saves);

        GameTime.TimeScale = 1f;
        m_run.Host.AdvanceSeconds(3.1);
        Assert.Equal(1, m_collection.Saves);
    }

    [Fact]
    public void A_pause_with_focus_loss_saves_once_and_each_change_reaches_the_models_once()
    {
        m_collection.calls.Clear();

        m_run.Host.Suspend(5);

        Assert.Equal(1, m_collection.Saves);
        Assert.Equal(["Player:pause", "Player:resume"], m_collection.calls.Where(c => c is "Player:pause" or "Player:resume"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Minimised_for_40_seconds_the_models_are_given_40_offline_seconds(bool autoSave)
    {
        // Auto-save is off during a level: the pause is not saved, so the last save is a minute and a half old.
        m_manager.EnableAutoSave(autoSave);
        m_manager.Save(true);
        m_run.Host.AdvanceSeconds(90);

        m_run.Host.Suspend(40);

        // Offline time is counted from the pause and not from the last save, which would give 90 +
        // 40 = 130 when auto-save is off.
        Assert.Equal([40], m_collection.player.resumes);
        Assert.Equal(autoSave ? 2 : 1, m_collection.Saves);
    }

    [Fact]
    public void With_auto_save_off_pause_and_quit_write_nothing_but_requested_saves_still_do()
    {
        m_manager.EnableAutoSave(false);
        m_manager.Save(false);
        m_run.Host.AdvanceSeconds(3.5);
        Assert.True(m_manager.Save(true));
        Assert.Equal(2, m_collection.Saves);

        // Moves past the throttle window, so that a write on pause would not merely be held back
        // and missed by the count.
        m_run.Host.AdvanceSeconds(1);
        m_run.Host.Suspend(1);
        App.Quit();
        Assert.Equal(2, m_collection.Saves);
    }

    [Fact]
    public void A_quit_right_after_a_held_back_save_still_writes_it_to_disk()
    {
        Assert.True(m_manager.Save(true));
        m_collection.player.data.coins = 77;
        // Returns false because the first save has just been written; 77 is still waiting when the
        // application quits.
        Assert.False(m_manager.Save(true));

        App.Quit();
        // Restarting without a flush proves that the quit itself put the value on disk.
        m_run.Kill();

        Assert.Contains("\"coins\":77", m_run.Store.GetString("Player"));
    }

    [Theory]
    [InlineData("preferences.json.tmp")]
    [InlineData("preferences.json")]
    public void A_save_cut_short_by_a_kill_leaves_the_last_good_save_readable(string tornFile)
    {
        m_collection.player.data.coins = 1;
        Assert.True(m_manager.Save(true));
        m_run.Host.AdvanceSeconds(1);
        m_collection.player.data.coins = 2;
        Assert.True(m_manager.Save(true));
        // This value goes to the store without a flush, so the kill loses it and neither case
        // expects 3.
        m_collection.player.data.coins = 3;
        m_collection.player.Save();

        // What a kill leaves behind: half of a new file, written over the temporary file or (on a bad disk) the main one.
        var half = File.ReadAllText(m_run.PathOf("preferences.json"));
        File.WriteAllText(m_run.PathOf(tornFile), half[..(half.Length / 2)]);
        m_run.Kill();

        var player = JObjectDB.CreateCollection<PlayerRecord>("Player", null)!;
        // A torn temporary file leaves the main file with 2. A torn main file falls back to the
        // save before it, which holds 1.
        Assert.Equal(tornFile == "preferences.json" ? 1 : 2, player.coins);
    }

    [Fact]
    public void A_flush_that_fails_reports_false_and_is_tried_again_later()
    {
        m_collection.player.data.coins = 9;
        using (var full = new SmallDisk(mountOver: m_run.Folder))
        {
            full.Fill();
            // The full disk covers the run's folder until the using block ends; the retry below
            // then finds room again.
            Assert.False(m_manager.Save(true));
        }

        m_run.Host.AdvanceSeconds(3.1);
        m_run.Kill();

        Assert.Contains("\"coins\":9", m_run.Store.GetString("Player"));
    }

    [Fact]
    public void Before_init_nothing_is_saved_ticked_or_told()
    {
        var idle = m_run.AddManager(new TestCollection(), init: false);
        var collection = idle.DataCollection!;

        Assert.False(idle.Save(true));
        idle.Save(false);
        idle.OnRemoteConfigFetched();
        m_run.Host.Suspend(1);
        // Four seconds exceed the default delay, so the deferred request above would have been
        // written had it been accepted.
        m_run.Host.AdvanceSeconds(4);

        Assert.Empty(collection.calls);
        Assert.False(idle.Initialzied);
    }

    [Fact]
    public void Init_runs_once_and_calls_back_after_loading()
    {
        var manager = m_run.AddManager(new TestCollection(), init: false);
        var calls = 0;
        // The sum tells the outcomes apart: 1 is one call after loading, 2 is two calls, and 100
        // or more is a call made before loading.
        manager.onInitialized = () => calls += manager.DataCollection!.calls.Contains("Player:postload") ? 1 : 100;

        manager.Init();
        manager.Init();

        Assert.Equal(1, calls);
        Assert.Equal(1, manager.DataCollection!.calls.Count(c => c == "SessionData:init"));
    }
}
