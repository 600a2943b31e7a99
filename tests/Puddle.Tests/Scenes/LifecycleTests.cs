/*
 * Pins down when the engine calls component handlers: wake and enable on activation, start and the
 * frame passes on Advance, disable and destroy on the way out. Most tests start a host, add
 * Recorder components, step frames, and compare the shared journal with an exact list of entries.
 * The constructor empties that journal before a test starts its host, since handlers may already
 * run during the start. The last tests also use the static Hooks log to place start-up hooks
 * around the building of the first scene.
 */
using Puddle.Scenes;
using Puddle.Testing;
using Puddle.Timing;

namespace Puddle.Tests.Scenes;

public sealed class LifecycleTests : IDisposable
{
    // Recorders write to the shared journal from their first handler on, before a test could hand them another.
    private readonly List<string> m_log = Journal.Shared;
    /// <summary>
    /// Null until the test starts its host, since some tests need their own scene builder or
    /// options; Dispose copes with a test that fails before that.
    /// </summary>
    private HeadlessHost? m_host;

    /// <summary>
    /// The journal is static and outlives a test, so entries left by an earlier one would break the
    /// exact comparisons.
    /// </summary>
    public LifecycleTests() => Journal.Shared.Clear();

    public void Dispose() => m_host?.Dispose();

    private Recorder Add(string name, Transform? parent = null)
    {
        var obj = new SceneObject(name);
        if (parent is not null)
        {
            // The parent is set before the component is added, so the recorder already wakes at
            // its place in the hierarchy.
            obj.Transform.SetParent(parent, false);
        }

        return obj.AddComponent<Recorder>();
    }

    [Fact]
    public void Every_wake_of_a_scene_comes_before_any_start()
    {
        m_host = HeadlessHost.Start(_ =>
        {
            var a = new SceneObject("A");
            a.AddComponent<Recorder>();
            var b = new SceneObject("B");
            b.Transform.SetParent(a.Transform, false);
            b.AddComponent<Recorder>();
        });
        m_host.Advance();

        var log = Journal.Shared;
        var lastWake = log.FindLastIndex(e => e.EndsWith(".Wake", StringComparison.Ordinal));
        var firstStart = log.FindIndex(e => e.EndsWith(".Start", StringComparison.Ordinal));
        // Wake and enable come as a pair for each component, parent before child; it is not all
        // wakes followed by all enables.
        Assert.Equal(["A.Wake", "A.Enable", "B.Wake", "B.Enable"], log.Take(4));
        Assert.True(lastWake < firstStart);
        Assert.Contains("A.Frame", log);
    }

    [Fact]
    public void Wake_and_enable_run_inside_the_activating_call_and_start_waits_for_the_frame()
    {
        m_host = HeadlessHost.Start();
        var r = Add("X");
        Assert.Equal(["X.Wake", "X.Enable"], m_log);

        // Set after the wake but before the first frame. Start must read 42, which shows that a
        // creator can configure a component after adding it.
        r.setByCreator = 42;
        m_host.Advance();

        Assert.Equal(42, r.seenAtStart);
        Assert.Equal(["X.Wake", "X.Enable", "X.Start", "X.Frame", "X.Late"], m_log);

        // The second frame crosses the first 0.02 s physics step, which runs before the frame handlers.
        m_log.Clear();
        m_host.Advance();
        Assert.Equal(["X.Physics", "X.Frame", "X.Late"], m_log);
    }

    [Fact]
    public void Wake_is_put_off_until_the_object_is_first_active()
    {
        m_host = HeadlessHost.Start();
        var obj = new SceneObject("Off");
        obj.SetActive(false);
        obj.AddComponent<Recorder>();
        m_host.Advance(2);
        // Two frames pass without an entry: an inactive object gets neither its wake nor its frame
        // calls.
        Assert.Empty(m_log);

        obj.SetActive(true);
        Assert.Equal(["Off.Wake", "Off.Enable"], m_log);
    }

    [Fact]
    public void A_disabled_component_gets_no_frame_calls_but_its_routines_go_on()
    {
        m_host = HeadlessHost.Start();
        var r = Add("D");
        var ticks = 0;
        r.StartRoutine(Count());
        m_host.Advance();
        r.Enabled = false;
        m_log.Clear();
        // The count is taken after the first frame, so the check measures growth alone: one tick
        // for each of the three frames, however many ran before.
        var before = ticks;

        m_host.Advance(3);

        Assert.DoesNotContain("D.Frame", m_log);
        Assert.Equal(before + 3, ticks);

        System.Collections.IEnumerator Count()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void Deactivating_the_object_disables_its_components_and_ends_its_routines()
    {
        m_host = HeadlessHost.Start();
        var parent = Add("P");
        var child = Add("C", parent.Transform);
        // The routine runs on the child, while the parent is what gets deactivated, so the end of
        // the routine has to travel down the hierarchy.
        var routine = child.StartRoutine(Forever());
        m_host.Advance();
        m_log.Clear();

        parent.SceneObject.SetActive(false);

        Assert.Equal(["P.Disable", "C.Disable"], m_log);
        Assert.False(child.SceneObject.ActiveInHierarchy);
        // The child's own flag stays true; it is inactive merely through its parent, and the two
        // properties must not be merged.
        Assert.True(child.SceneObject.ActiveSelf);
        Assert.True(routine.IsDone);

        static System.Collections.IEnumerator Forever()
        {
            while (true)
            {
                yield return null;
            }
        }
    }

    [Fact]
    public void Destroy_is_deferred_to_the_frames_end_and_immediate_on_request()
    {
        m_host = HeadlessHost.Start();
        var a = Add("A");
        var b = Add("B");
        m_host.Advance();
        m_log.Clear();

        // This marks the object as pending and runs no handler yet, which is why the journal below
        // holds B's entries alone.
        EngineObject.Destroy(a.SceneObject);
        Assert.False(a.IsDestroyed);
        Assert.True(a.SceneObject.IsDestroyPending);
        EngineObject.DestroyImmediate(b.SceneObject);
        Assert.True(b.IsDestroyed);
        Assert.Equal(["B.Disable", "B.Destroy"], m_log);

        // Fetched while the component is still alive, because reading Transform on a destroyed
        // component throws.
        var aObject = a.SceneObject;
        m_host.Advance();
        Assert.True(a.IsDestroyed);
        Assert.True(aObject == null);
        // The cast removes the component type, so the check goes through IsAlive on a plain object
        // and not through the overloaded ==.
        Assert.False(((object)a).IsAlive());
        Assert.Throws<MissingObjectException>(() => a.Transform);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_loop_goes_on()
    {
        m_host = HeadlessHost.Start();
        new SceneObject("Bad").AddComponent<Throws>();
        var good = Add("Good");
        m_host.Advance(2);

        Assert.Contains(m_host.Logs.Exceptions(), e => e.Message == "boom");
        // Two entries in two frames show that the exception thrown by the other component cost
        // Good none of its calls.
        Assert.Equal(2, m_log.Count(e => e == "Good.Frame"));
    }

    [Fact]
    public void Only_overridden_handlers_take_part_in_the_passes()
    {
        m_host = HeadlessHost.Start();
        for (var i = 0; i < 5; i++)
        {
            // Quiet overrides no handler, so of the six components added in this test the frame
            // pass counts 1, the recorder.
            new SceneObject().AddComponent<Quiet>();
        }

        Add("Busy");
        m_host.Advance();
        Assert.Equal(1, m_host.Engine.Passes.FrameCount);
    }

    [Fact]
    public void Static_hooks_run_before_the_first_scene_and_after_its_wakes()
    {
        // The hook log is static as well, and the index checks below need it to begin with this
        // host's entries.
        Hooks.Log.Clear();
        m_host = HeadlessHost.Start(new HeadlessOptions
        {
            Scenes = [new SceneDefinition("Boot", 0, _ => new SceneObject("Booted").AddComponent<Recorder>())],
            HookAssemblies = [typeof(Hooks).Assembly],
        });

        Assert.Equal("before", Hooks.Log[0]);
        // The hook writes "after" when Booted.Wake is already in the journal, and "after (early)"
        // otherwise, so the text itself proves the order.
        Assert.Equal("after", Hooks.Log[^1]);
        Assert.Contains("Booted.Wake", Journal.Shared);
    }

    [Fact]
    public void The_hosts_step_runs_after_the_early_hooks_and_before_the_first_scene_is_built()
    {
        Hooks.Log.Clear();
        m_host = HeadlessHost.Start(new HeadlessOptions
        {
            Scenes = [new SceneDefinition("Boot", 0, _ =>
            {
                // Written from inside the scene builder, so its place in the list shows when the
                // scene is built relative to the hooks and the host's step.
                Hooks.Log.Add("build");
                new SceneObject("Booted").AddComponent<Recorder>();
            })],
            HookAssemblies = [typeof(Hooks).Assembly],
            BeforeFirstScene = host => Hooks.Log.Add(host.Engine == Engine.Current ? "host step" : "host step (no engine)"),
        });

        // The exact list also rules out a hook that runs twice, and "host step" without its suffix
        // means the engine was already current at that point.
        Assert.Equal(["before", "host step", "build", "after"], Hooks.Log);
    }

    private sealed class Throws : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException("boom");
    }

    private sealed class Quiet : Component;
}
