using Puddle.Logging;
using Puddle.Platform;
using Puddle.Scenes;
using Puddle.Timing;

namespace Puddle.Testing;

/// <summary>
/// Runs the engine's own frame loop with the platform swapped out: no window, GPU or sound device, and clocks that
/// move a fixed step per frame, so a run is as fast as the CPU allows and the same every time.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>The wall-clock start of every headless run unless a test picks another.</summary>
    public static readonly DateTimeOffset DefaultStart = new(2026, 3, 2, 9, 0, 0, TimeSpan.Zero);

    private double m_tickRemainder;

    private HeadlessHost(HeadlessOptions options)
    {
        FrameStep = options.FrameStep;
        WallClock = new ManualTimeProvider(options.Start, options.TimeZone);
        Logs = new MemoryLogSink();
        Log.AddSink(Logs);
        try
        {
            StartEngine(options);
        }
        catch
        {
            Engine.Shutdown();
            Log.RemoveSink(Logs);
            throw;
        }
    }

    public Engine Engine { get; private set; } = null!;

    public ManualFrameClock FrameClock { get; } = new();

    public ManualTimeProvider WallClock { get; }

    /// <summary>Every engine log line written while the host runs.</summary>
    public MemoryLogSink Logs { get; }

    /// <summary>Seconds of real time per frame (1/60 unless chosen).</summary>
    public double FrameStep { get; }

    public static HeadlessHost Start(HeadlessOptions options) => new(options);

    /// <summary>Starts an engine whose first scene is built by <paramref name="build"/>.</summary>
    public static HeadlessHost Start(Action<Scene> build) =>
        new(new HeadlessOptions { Scenes = [new SceneDefinition("Test", 0, build)] });

    /// <summary>Starts an engine with an empty scene.</summary>
    public static HeadlessHost Start() => Start(static _ => { });

    /// <summary>Runs <paramref name="frames"/> frames, each one <see cref="FrameStep"/> of real and wall-clock time.</summary>
    public void Advance(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Tick(FrameStep);
        }
    }

    /// <summary>Runs as many frames as fit in <paramref name="seconds"/> (at least one).</summary>
    public void AdvanceSeconds(double seconds) => Advance(Math.Max(1, (int)Math.Ceiling((seconds / FrameStep) - 1e-9)));

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails after <paramref name="maxSeconds"/>.</summary>
    public void AdvanceUntil(Func<bool> condition, double maxSeconds = 10, string? what = null)
    {
        var frames = (int)Math.Ceiling(maxSeconds / FrameStep);
        for (var i = 0; i < frames && !condition(); i++)
        {
            Tick(FrameStep);
        }

        if (!condition())
        {
            throw new TimeoutException($"{what ?? "the condition"} did not come true within {maxSeconds} s of game time");
        }
    }

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds, bounded in real time: some completions reach the main loop
    /// from a worker thread (file reads, network answers) while a headless frame takes microseconds.
    /// </summary>
    public void AdvanceUntilReal(Func<bool> condition, string what, double maxRealSeconds = 10)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > maxRealSeconds)
            {
                throw new TimeoutException($"{what} did not happen within {maxRealSeconds} s");
            }

            Advance();
            Thread.Yield();
        }
    }

    /// <summary>Minimises for <paramref name="seconds"/>: pause, focus lost, no frames, then resume and focus.</summary>
    public void Suspend(double seconds)
    {
        HoldMainThread();
        Engine.NotifyPause(true);
        Engine.NotifyFocus(false);
        PassTime(seconds);
        Engine.NotifyPause(false);
        Engine.NotifyFocus(true);
    }

    /// <summary>Moves both clocks on without running a frame.</summary>
    public void PassTime(double seconds)
    {
        HoldMainThread();
        FrameClock.Advance(seconds);

        // Whole ticks only, carrying the remainder, so sixty frames make exactly one second of wall clock.
        m_tickRemainder += seconds * TimeSpan.TicksPerSecond;
        var ticks = Math.Floor(m_tickRemainder + 1e-6);
        m_tickRemainder -= ticks;
        WallClock.Advance(TimeSpan.FromTicks((long)ticks));
    }

    /// <summary>Finds an object by name in every open scene, inactive and hidden ones included.</summary>
    public SceneObject? Find(string name) => AllObjects().FirstOrDefault(o => o.Name == name);

    /// <summary>Every object of the open scenes and the kept-across-scenes one, depth first.</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        var scenes = Engine.Scenes.OpenScenes.Append(Engine.Scenes.Persistent).ToArray();
        foreach (var scene in scenes)
        {
            foreach (var root in scene.GetRootObjects())
            {
                foreach (var o in Walk(root))
                {
                    yield return o;
                }
            }
        }
    }

    public void Dispose()
    {
        Engine.Shutdown();
        Log.RemoveSink(Logs);
    }

    private void StartEngine(HeadlessOptions options) =>
        Engine.Start(new EngineOptions
        {
            BeforeFirstScene = engine =>
            {
                Engine = engine;
                options.BeforeFirstScene?.Invoke(this);
            },
            FrameClock = FrameClock,
            WallClock = WallClock,
            Platform = options.Platform,
            Scenes = options.Scenes,
            FirstScene = options.FirstScene ?? options.Scenes.FirstOrDefault()?.Name,
            HookAssemblies = options.HookAssemblies,
            DataFolder = options.DataFolder,
        });

    private void Tick(double seconds)
    {
        PassTime(seconds);
        Engine.RunFrame();
    }

    /// <summary>
    /// The test's thread is the game's main thread, whose ambient context is the main loop's. The test runner puts a
    /// context of its own around each test method, over the one the engine installed when the host started in the
    /// test class's constructor, and counts every callback posted through it as the test's unfinished work. Game work
    /// that the test started between frames (a raised event that begins an upload, say) would post its continuation
    /// there after the last frame; the runner would then wait for it for ever, as no frame drains the main loop once
    /// the test has returned. So every call that hands the thread back to the test leaves the main loop's context on
    /// it, and such work resumes in a frame, as in the game, or is dropped with the engine.
    /// </summary>
    private void HoldMainThread()
    {
        if (SynchronizationContext.Current != Engine.Context)
        {
            SynchronizationContext.SetSynchronizationContext(Engine.Context);
        }
    }

    private static IEnumerable<SceneObject> Walk(SceneObject obj)
    {
        yield return obj;
        foreach (var child in obj.Transform.Children.ToArray())
        {
            foreach (var o in Walk(child.SceneObject))
            {
                yield return o;
            }
        }
    }
}
