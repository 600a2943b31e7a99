/*
 * Exercises coroutines started on a component and driven frame by frame through a headless host.
 * The iterators write to a shared log or bump counters, and the tests compare these after a known
 * number of frames or seconds. xUnit creates a fresh instance per test, so host, owner and log
 * start anew each time. Nothing resumes between the explicit advance calls, which makes the
 * expected order exact.
 */
using System.Collections;
using Puddle.Scenes;
using Puddle.Testing;
using Puddle.Timing;

namespace Puddle.Tests.Timing;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost m_host = HeadlessHost.Start();
    /// <summary>
    /// Field initializers run in textual order, so the host has started by the time this object is
    /// created; keep the two in this order.
    /// </summary>
    private readonly Host m_owner = new SceneObject("Owner").AddComponent<Host>();
    private readonly List<string> m_log = [];

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void A_routine_runs_to_its_first_wait_inside_the_starting_call()
    {
        m_owner.StartRoutine(Steps());
        Assert.Equal(["a"], m_log);
        m_host.Advance();
        Assert.Equal(["a", "b"], m_log);

        IEnumerator Steps()
        {
            m_log.Add("a");
            yield return null;
            m_log.Add("b");
        }
    }

    [Fact]
    public void Seconds_waits_are_reusable_and_follow_scaled_or_real_time()
    {
        var wait = Wait.Seconds(0.5f);
        var scaled = 0;
        var real = 0;
        m_owner.StartRoutine(Loop(wait, () => scaled++));
        m_owner.StartRoutine(Loop(Wait.RealSeconds(0.5f), () => real++));

        // Waits of 0.5 s end near 0.5 and 1.0 s; the extra 0.1 s absorbs frame rounding and stays
        // well short of a third tick near 1.5 s.
        m_host.AdvanceSeconds(1.1);
        Assert.Equal(2, scaled);
        Assert.Equal(2, real);

        GameTime.TimeScale = 0;
        m_host.AdvanceSeconds(1.1);
        Assert.Equal(2, scaled);
        // Real time now stands near 2.2 s, adding ticks near 1.5 and 2.0 s, while the scaled loop
        // is still inside its third wait.
        Assert.Equal(4, real);

        static IEnumerator Loop(object wait, Action tick)
        {
            while (true)
            {
                yield return wait;
                tick();
            }
        }
    }

    [Fact]
    public void Nested_routines_conditions_and_end_of_frame_resume_in_order()
    {
        var ready = false;
        m_owner.StartRoutine(Outer());
        m_host.Advance();
        // The first two entries are logged by the starting call. One frame then finishes the inner
        // routine, resumes the outer one and reaches the end of that same frame, where the false
        // condition holds it.
        Assert.Equal(["outer", "inner", "inner done", "end of frame"], m_log);
        ready = true;
        m_host.Advance();
        Assert.Equal("condition", m_log[^1]);

        IEnumerator Outer()
        {
            m_log.Add("outer");
            yield return Inner();
            yield return Wait.EndOfFrame;
            m_log.Add("end of frame");
            yield return Wait.Until(() => ready);
            m_log.Add("condition");
        }

        IEnumerator Inner()
        {
            m_log.Add("inner");
            yield return null;
            m_log.Add("inner done");
        }
    }

    [Fact]
    public void A_routine_can_be_stopped_from_outside_and_from_within()
    {
        Routine? self = null;
        var outside = m_owner.StartRoutine(Counter("outside"));
        // The body runs to its first yield before this assignment happens, so the iterator must
        // wait a frame before it uses the variable.
        self = m_owner.StartRoutine(StopsItself());
        m_host.Advance();
        outside.Stop();
        m_host.Advance(3);

        // One entry comes from the starting call and one from the first frame; the three frames
        // after the stop add none.
        Assert.Equal(2, m_log.Count(e => e == "outside"));
        Assert.Equal(["self"], m_log.Where(e => e.StartsWith("self", StringComparison.Ordinal)));
        Assert.True(self.IsDone);

        IEnumerator StopsItself()
        {
            yield return null;
            m_log.Add("self");
            // Stopping does not cut the iterator off mid-statement: it runs on to the next yield
            // and is not resumed after it.
            self!.Stop();
            yield return null;
            m_log.Add("self after stop");
        }

        IEnumerator Counter(string name)
        {
            while (true)
            {
                m_log.Add(name);
                yield return null;
            }
        }
    }

    [Fact]
    public void A_routine_waits_for_another_and_can_be_awaited()
    {
        var first = m_owner.StartRoutine(Frames(3));
        var second = m_owner.StartRoutine(After(first));
        var awaited = Awaits(second);

        // Three yields put "first done" in the third frame, leaving two spare frames for the
        // dependent routine and the awaiting task.
        m_host.Advance(5);
        Assert.Equal(["first done", "second done"], m_log);
        Assert.True(awaited.IsCompletedSuccessfully);

        IEnumerator Frames(int n)
        {
            for (var i = 0; i < n; i++)
            {
                yield return null;
            }

            m_log.Add("first done");
        }

        IEnumerator After(Routine r)
        {
            yield return r;
            m_log.Add("second done");
        }

        static async Task Awaits(Routine r) => await r;
    }

    private sealed class Host : Component;
}
