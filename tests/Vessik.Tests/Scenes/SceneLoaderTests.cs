/*
 * Tests loading and unloading scenes through SceneLoader, with progress and completion callbacks.
 * LoadRun starts an engine with "First" open and "Next" available and records each callback; a
 * WakeProbe placed in "Next" reports the frame in which that scene becomes active. Tests start an
 * operation, advance frames until a condition holds, then compare the recorded order and values.
 */
using Puddle.Scenes;
using Puddle.Testing;
using Puddle.Timing;

namespace Vessik.Tests.Scenes;

public sealed class SceneLoaderTests
{
    [Fact]
    public void A_load_without_a_fixed_time_stretches_the_engine_progress_and_completes_before_activating()
    {
        using var run = new LoadRun();
        var handle = SceneLoader.LoadSceneAsync("Next", false, true, run.Progress.Add, run.Complete, 0f);

        run.Host.AdvanceUntil(() => run.Woke, 2);

        Assert.NotNull(handle);
        // Progress reaches 1 before the scene is active, so 1 means ready to activate. The frame
        // comparison below confirms that Complete ran in an earlier frame than the wake.
        Assert.Equal([0f, 0f, 1f, 1f], run.Progress);
        Assert.True(run.CompletedAtFrame < run.WokeAtFrame);
        Assert.True(handle.IsDone);
    }

    [Fact]
    public void A_fixed_minimum_time_fills_the_last_quarter_frame_by_frame_then_activates_last()
    {
        using var run = new LoadRun();
        SceneLoader.LoadSceneAsync("Next", false, true, run.Progress.Add, run.Complete, 3f);

        run.Host.AdvanceUntil(() => run.Woke, 5);

        // With a minimum time, the engine's own loading fills only the range up to 0.75, and the
        // last quarter is spread over the time that remains.
        Assert.Equal([0f, 0f, 0.75f], run.Progress.Take(3));
        Assert.Equal(1f, run.Progress[^1]);
        Assert.True(run.Progress.Count > 150, $"one value a frame for about two seconds, got {run.Progress.Count}");
        // Each value is paired with its successor, so progress may stand still but never fall.
        Assert.All(run.Progress.Zip(run.Progress.Skip(1)), p => Assert.True(p.Second >= p.First));
        Assert.All(run.Progress.Skip(3).SkipLast(1), p => Assert.InRange(p, 0.75f, 1f));
        Assert.InRange(run.CompletedAt, 2.95f, 3.1f);
        Assert.True(run.CompletedAtFrame < run.WokeAtFrame);
    }

    [Fact]
    public void Without_auto_activation_the_scene_waits_for_the_caller()
    {
        using var run = new LoadRun();
        var handle = SceneLoader.LoadSceneAsync("Next", true, false, null, run.Complete)!;

        run.Host.AdvanceSeconds(1);
        // Complete runs although activation is held back, so a caller that passes false must set
        // AllowActivation itself, and nothing in the scene wakes before that.
        Assert.True(run.CompletedAtFrame > 0);
        Assert.False(run.Woke);

        handle.AllowActivation = true;
        run.Host.Advance(2);
        Assert.True(run.Woke);
        Assert.NotNull(run.Host.Engine.Scenes.GetSceneByName("First"));
    }

    [Fact]
    public void A_loaded_scene_is_not_loaded_again_unless_asked()
    {
        using var run = new LoadRun();
        // No handle comes back for a scene that is already open, yet both callbacks run during the
        // call, so callers can rely on them but must check the handle for null.
        Assert.Null(SceneLoader.LoadSceneAsync("First", false, true, run.Progress.Add, run.Complete));
        Assert.Equal([1f], run.Progress);
        Assert.Equal(1, run.Completions);

        var again = SceneLoader.LoadSceneAsync("First", false, true, null, null, reLoad: true);
        Assert.NotNull(again);
        run.Host.AdvanceUntil(() => again.IsDone, 2);

        SceneLoader.LoadScene("Next", true, false);
        // The scene has woken without a frame being advanced, so LoadScene works synchronously.
        // The flag is then reset to show that the repeated call wakes nothing.
        Assert.True(run.Woke);
        run.Woke = false;
        SceneLoader.LoadScene("Next", true, false);
        Assert.False(run.Woke);
    }

    [Fact]
    public void Unloading_reports_progress_and_completes_also_for_a_scene_that_is_not_loaded()
    {
        using var run = new LoadRun();
        Assert.Null(SceneLoader.UnloadSceneAsync("Next", run.Progress.Add, run.Complete));
        Assert.Equal([1f], run.Progress);
        Assert.Equal(1, run.Completions);

        SceneLoader.LoadScene("Next", true, false);
        // Only the progress list is cleared. The completion count goes on from 1, which is why 2
        // is expected at the end.
        run.Progress.Clear();
        var handle = SceneLoader.UnloadSceneAsync("Next", run.Progress.Add, run.Complete);
        Assert.NotNull(handle);
        run.Host.AdvanceUntil(() => run.Progress.Count > 0 && run.Progress[^1] == 1f && handle.IsDone, 2);
        // Two more frames give a repeated completion call the chance to show up in the count.
        run.Host.Advance(2);

        Assert.Equal(0f, run.Progress[0]);
        Assert.Equal(1f, run.Progress[^1]);
        Assert.Null(run.Host.Engine.Scenes.GetSceneByName("Next"));
        Assert.Equal(2, run.Completions);
    }

    /// <summary>An engine with the scenes "First" (open) and "Next", recording when Next wakes and when loads complete.</summary>
    private sealed class LoadRun : IDisposable
    {
        public LoadRun()
        {
            Host = HeadlessHost.Start(new HeadlessOptions
            {
                Scenes =
                [
                    new SceneDefinition("First", 0, _ => { }),
                    new SceneDefinition("Next", 1, _ => new SceneObject("Probe").AddComponent<WakeProbe>().Run = this),
                ],
            });
        }

        public HeadlessHost Host { get; }

        public List<float> Progress { get; } = [];

        public bool Woke { get; set; }

        public long WokeAtFrame { get; private set; }

        /// <summary>
        /// Stays 0 until Complete runs, so a value above 0 also proves that it ran.
        /// </summary>
        public long CompletedAtFrame { get; private set; }

        public float CompletedAt { get; private set; }

        public int Completions { get; private set; }

        public void Complete()
        {
            Completions++;
            CompletedAtFrame = GameTime.FrameCount;
            CompletedAt = GameTime.UnscaledTime;
        }

        public void OnWoke()
        {
            Woke = true;
            WokeAtFrame = GameTime.FrameCount;
        }

        public void Dispose() => Host.Dispose();
    }

    private sealed class WakeProbe : Component
    {
        public LoadRun? Run;

        /// <summary>
        /// Run is assigned after AddComponent returns, so the probe depends on waking later than
        /// that. A wake during AddComponent would find null and record nothing.
        /// </summary>
        protected override void OnWake() => Run?.OnWoke();
    }
}
