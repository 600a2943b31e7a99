/*
 * Exercises the timer component behind TimerEventsGlobal: countdowns, conditions, delayed events
 * and task waits, all served in passes as the headless host advances frames. Tests register
 * entries, advance time and compare the calls collected in m_calls. They pin the rules that
 * callers depend on: an id replaces its pending entry, newer countdowns are served first, an
 * exception ends only its own entry or cycle, and an idle component switches itself off.
 */
using Puddle.Testing;
using Puddle.Timing;
using Vessik.Tests.Events;

namespace Vessik.Tests.Timers;

public sealed class CountdownTests : IDisposable
{
    private readonly HeadlessHost m_host = HeadlessHost.Start();
    private readonly List<string> m_calls = [];

    /// <summary>
    /// This is the timer component under test, while m_host is the engine that supplies its frames;
    /// time moves only through m_host.
    /// </summary>
    private static TimerEventsGlobal Host => TimerEventsGlobal.Instance;

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void A_countdown_with_the_id_of_a_pending_one_replaces_it_and_counts_from_its_own_registration()
    {
        Host.WaitForSeconds(new CountdownEvent(7) { waitTime = 1f, onTimeOut = _ => m_calls.Add("old") });
        m_host.AdvanceSeconds(0.5);
        Host.WaitForSeconds(new CountdownEvent(7) { waitTime = 1f, onTimeOut = _ => m_calls.Add("new") });
        // The old countdown would end at 1.0 s. The new one starts at 0.5 s and ends at 1.5 s, so
        // nothing has happened at 1.4 s and only "new" has been called at 1.6 s.
        Assert.Equal(1, Host.CountdownCount);

        m_host.AdvanceSeconds(0.9);
        Assert.Empty(m_calls);
        m_host.AdvanceSeconds(0.2);
        Assert.Equal(["new"], m_calls);
    }

    [Fact]
    public void The_same_anonymous_countdown_is_listed_once_and_the_same_anonymous_condition_twice()
    {
        // Without an id the object itself identifies a countdown, so adding it twice keeps one
        // entry. Conditions have no such check, and the same one is served twice.
        var countdown = new CountdownEvent { waitTime = 0f, onTimeOut = _ => m_calls.Add("countdown") };
        Host.WaitForSeconds(countdown);
        Host.WaitForSeconds(countdown);
        var condition = new ConditionEvent { triggerCondition = () => true, onTrigger = () => m_calls.Add("condition") };
        Host.WaitForCondition(condition);
        Host.WaitForCondition(condition);
        Assert.Equal(1, Host.CountdownCount);
        Assert.Equal(2, Host.ConditionCount);

        m_host.Advance();
        // The expected order also shows that countdowns are served before conditions within a
        // pass.
        Assert.Equal(["countdown", "condition", "condition"], m_calls);
    }

    [Fact]
    public void Entries_due_in_the_same_frame_are_served_newest_first()
    {
        Host.WaitForSeconds(0.5f, () => m_calls.Add("first"));
        Host.WaitForSeconds(0.5f, () => m_calls.Add("second"));
        Host.WaitForSeconds(0.5f, () => m_calls.Add("third"));
        m_host.AdvanceSeconds(0.6);
        // The list is walked from its end, so code that needs registration order cannot rely on
        // equal wait times.
        Assert.Equal(["third", "second", "first"], m_calls);
    }

    [Fact]
    public void A_zero_second_countdown_times_out_at_the_first_pass_with_the_frame_time_as_overtime()
    {
        var overtime = -1f;
        Host.WaitForSeconds(0f, t => overtime = t);
        m_host.Advance();
        // The first pass adds one frame to the elapsed time before comparing, so the overtime
        // beyond a wait of 0 is that frame.
        Assert.Equal((float)m_host.FrameStep, overtime, 4);
    }

    [Fact]
    public void Stop_makes_a_running_countdown_time_out_at_the_next_pass()
    {
        var countdown = Host.WaitForSeconds(100f, () => m_calls.Add("done"));
        m_host.AdvanceSeconds(1);
        countdown.Stop();
        // Stop only makes the countdown due; the callback waits for the next pass.
        Assert.Empty(m_calls);
        m_host.Advance();
        Assert.Equal(["done"], m_calls);
        Assert.Equal(0f, countdown.RemainSeconds());
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_break_condition_ends_a_countdown_silently_or_restarts_it(bool autoRestart, int listedAfter)
    {
        var broken = false;
        var countdown = new CountdownEvent
        {
            waitTime = 1f,
            autoRestart = autoRestart,
            breakCondition = () => broken,
            onTimeOut = _ => m_calls.Add("timeout"),
        };
        Host.WaitForSeconds(countdown);
        m_host.AdvanceSeconds(0.8);
        // Broken at 0.8 s of 1 s, so a timeout cannot be what ends the entry.
        broken = true;
        m_host.Advance();
        Assert.Equal(listedAfter, Host.CountdownCount);
        Assert.Empty(m_calls);
        if (autoRestart)
        {
            // A restart through the break condition sets the count back to zero and still does not
            // call onTimeOut.
            Assert.Equal(0f, countdown.Elapsed);
        }
    }

    [Fact]
    public void An_auto_restarting_countdown_calls_back_with_its_full_count_then_starts_each_cycle_from_zero()
    {
        var overtimes = new List<float>();
        var elapsedInside = new List<float>();
        // Declared before it is assigned because the callback reads the countdown it belongs to.
        CountdownEvent? countdown = null;
        countdown = new CountdownEvent
        {
            waitTime = 0.245f,
            autoRestart = true,
            onTimeOut = o =>
            {
                overtimes.Add(o);
                elapsedInside.Add(countdown!.Elapsed);
            },
        };

        // 14.7 frames a cycle: every cycle takes 15 frames when none carries the last one's overtime.
        Host.WaitForSeconds(countdown);
        m_host.Advance(61);
        // Four cycles of 15 frames fill 60 of the 61 frames, and the last frame belongs to the
        // fifth cycle.
        Assert.Equal(4, overtimes.Count);
        Assert.All(overtimes, o => Assert.InRange(o, 0f, (float)m_host.FrameStep));
        // Inside the callback Elapsed is still the wait time plus the overtime, so the reset to
        // zero must come after the call. The small tolerance allows for float rounding.
        Assert.Equal(overtimes.Select(o => 0.245f + o), elapsedInside, (a, b) => Math.Abs(a - b) < 1e-5f);
        Assert.InRange(countdown.Elapsed, 0f, 0.245f);
    }

    [Fact]
    public void An_auto_restarting_countdown_whose_callback_throws_still_restarts()
    {
        var countdown = new CountdownEvent { waitTime = 0.1f, autoRestart = true, onTimeOut = _ => throw new InvalidOperationException("boom") };
        Host.WaitForSeconds(countdown);
        // Long enough for one timeout at about 0.1 s and too short for a second, so one logged
        // exception is expected.
        m_host.AdvanceSeconds(0.15);

        Assert.Single(m_host.Logs.Entries, e => e.Exception?.Message == "boom");
        Assert.Equal(1, Host.CountdownCount);
        // The count has gone back below the wait time, so the restart happens even though the
        // callback did not return normally.
        Assert.InRange(countdown.Elapsed, 0f, 0.1f);
    }

    [Fact]
    public void An_unscaled_countdown_counts_a_minimise_and_a_scaled_one_does_not()
    {
        Host.WaitForSeconds(10f, true, _ => m_calls.Add("unscaled"));
        Host.WaitForSeconds(10f, false, _ => m_calls.Add("scaled"));
        m_host.Advance();
        // The minimise lasts 60 s, well past the 10 s wait, but the entries are not served until
        // the next frame.
        m_host.Suspend(60);
        Assert.Empty(m_calls);

        m_host.Advance();
        Assert.Equal(["unscaled"], m_calls);
        // The scaled countdown has counted only the frames run, so 9.5 s more leave it just short
        // of 10 s and the next 0.6 s take it over.
        m_host.AdvanceSeconds(9.5);
        Assert.Equal(["unscaled"], m_calls);
        m_host.AdvanceSeconds(0.6);
        Assert.Equal(["unscaled", "scaled"], m_calls);
    }

    [Fact]
    public void A_throwing_callback_is_logged_served_once_and_holds_up_no_other_entry()
    {
        Host.WaitForSeconds(0.1f, () => m_calls.Add("older"));
        // Registered after "older" and therefore served before it in the same pass, so the call to
        // "older" proves that the pass goes on after an exception.
        Host.WaitForSeconds(0.1f, () => throw new InvalidOperationException("boom"));
        Host.WaitForCondition(() => true, () => m_calls.Add("condition"));
        Host.AddDelayableEvent(new DelayableEvent(new OtherEvent(), 0.05f));
        var heard = 0;
        EventDispatcher.EventDelegate<OtherEvent> listener = _ => heard++;
        EventDispatcher.AddListener(listener);
        try
        {
            m_host.AdvanceSeconds(0.5);
        }
        finally
        {
            // The dispatcher is static, so a listener left behind would hear the events of later
            // tests.
            EventDispatcher.RemoveListener(listener);
        }

        // Sorted before comparing, because this test is about which callbacks ran and not about
        // their order.
        Assert.Equal(["condition", "older"], m_calls.Order());
        Assert.Equal(1, heard);
        Assert.Single(m_host.Logs.Entries, e => e.Exception?.Message == "boom");
        Assert.Equal(0, Host.CountdownCount);
    }

    [Fact]
    public void Throwing_predicates_end_their_entries_and_are_logged_once()
    {
        // The wait is longer than the second advanced below, so only the failed predicate can have
        // ended this entry.
        Host.WaitForSeconds(new CountdownEvent { waitTime = 5f, breakCondition = () => throw new InvalidOperationException("break") });
        Host.WaitForCondition(() => throw new InvalidOperationException("trigger"), () => m_calls.Add("never"));
        Host.WaitForSeconds(0.2f, () => m_calls.Add("other"));
        m_host.AdvanceSeconds(1);
        Assert.Equal(["other"], m_calls);
        // One exception for each predicate; entries that stayed listed would throw and log again
        // on later frames.
        Assert.Equal(2, m_host.Logs.Entries.Count(e => e.Exception is InvalidOperationException));
        Assert.False(Host.Enabled);
    }

    [Fact]
    public void Callbacks_may_remove_other_entries_and_re_register_their_own_id()
    {
        // Lets the callback register its id again only on its first run.
        var rescheduled = 0;
        Host.WaitForSeconds(new CountdownEvent(1) { waitTime = 0.1f, onTimeOut = _ => m_calls.Add("removed") });
        Host.WaitForSeconds(0.1f, () => m_calls.Add("kept"));
        Host.WaitForSeconds(new CountdownEvent(2)
        {
            waitTime = 0.1f,
            onTimeOut = _ =>
            {
                m_calls.Add("remover");
                // Entry 1 is due in this same pass but is older, so it is removed before its turn
                // comes. "kept", which lies between the two, must still be served after the list
                // has changed.
                Host.RemoveCountdownEvent(1);
                if (rescheduled++ == 0)
                {
                    // Reuses the id of the entry now being served; ending that entry must not take
                    // the new one with it.
                    Host.WaitForSeconds(new CountdownEvent(2) { waitTime = 0.1f, onTimeOut = _ => m_calls.Add("again") });
                }
            },
        });

        m_host.AdvanceSeconds(0.15);
        // The replacement was registered at about 0.1 s and is due at about 0.2 s, so it is
        // missing here and present after the next advance.
        Assert.Equal(["remover", "kept"], m_calls);
        m_host.AdvanceSeconds(0.15);
        Assert.Equal(["remover", "kept", "again"], m_calls);
    }

    [Fact]
    public void An_entry_registered_by_a_callback_is_first_served_in_the_next_frame()
    {
        // The inner countdown is due at once, yet it waits a frame. Callbacks that keep
        // registering zero waits therefore cannot hold a pass open.
        Host.WaitForSeconds(0f, () => Host.WaitForSeconds(0f, () => m_calls.Add("inner")));
        m_host.Advance();
        Assert.Empty(m_calls);
        m_host.Advance();
        Assert.Equal(["inner"], m_calls);
    }

    [Fact]
    public void A_delayed_event_added_again_before_it_fired_is_raised_once_after_the_new_delay()
    {
        var heard = new List<int>();
        EventDispatcher.EventDelegate<OtherEvent> listener = e => heard.Add(e.value);
        EventDispatcher.AddListener(listener);
        try
        {
            Host.AddDelayableEvent(new DelayableEvent(new OtherEvent { value = 1 }, 1f));
            m_host.AdvanceSeconds(0.5);
            Host.AddDelayableEvent(new DelayableEvent(new OtherEvent { value = 2 }, 1f));
            // The second event replaces the first although its value differs, and its delay starts
            // anew: due at 1.5 s, so silent at 1.4 s and heard at 1.6 s with value 2.
            Assert.Equal(1, Host.DelayableEventCount);
            m_host.AdvanceSeconds(0.9);
            Assert.Empty(heard);
            m_host.AdvanceSeconds(0.2);
            Assert.Equal([2], heard);
        }
        finally
        {
            EventDispatcher.RemoveListener(listener);
        }
    }

    [Fact]
    public void A_host_with_nothing_left_switches_itself_off_and_a_registration_switches_it_on()
    {
        Host.WaitForSeconds(0.1f, () => { });
        Assert.True(Host.Enabled);
        m_host.AdvanceSeconds(0.2);
        Assert.False(Host.Enabled);
        var condition = Host.WaitForCondition(() => false, () => { });
        Assert.True(Host.Enabled);
        Host.RemoveConditionEvent(condition);
        // A frame is run after the removal because the component finds itself idle during a pass.
        m_host.Advance();
        Assert.False(Host.Enabled);
    }

    [Fact]
    public void The_global_host_is_one_hidden_object_kept_across_scenes()
    {
        var host = TimerEventsGlobal.Instance;
        Assert.Same(host, TimerEventsGlobal.Instance);
        Assert.True(host.SceneObject.HideInHierarchy);
        Assert.Equal(nameof(TimerEventsGlobal), host.SceneObject.Name);
        // Lying in the persistent scene is what keeps the object, and its pending entries, through
        // scene changes.
        Assert.Same(m_host.Engine.Scenes.Persistent, host.SceneObject.Scene);
    }

    [Fact]
    public void Clear_drops_every_pending_entry_without_calling_back()
    {
        Host.WaitForSeconds(0.1f, () => m_calls.Add("countdown"));
        Host.WaitForCondition(() => true, () => m_calls.Add("condition"));
        Host.AddDelayableEvent(new DelayableEvent(new OtherEvent(), 0.1f));
        // Clear covers countdowns, conditions and delayed events alike; the time advanced below is
        // longer than their waits, so a survivor would call back.
        Host.Clear();
        m_host.AdvanceSeconds(0.3);
        Assert.Empty(m_calls);
        Assert.False(Host.Enabled);
    }

    [Fact]
    public void Waiting_on_a_task_calls_back_in_the_first_pass_after_it_completes()
    {
        var source = new TaskCompletionSource();
        Host.WaitTask(source.Task, () => m_calls.Add("done"));
        m_host.Advance(3);
        Assert.Empty(m_calls);
        // Completing the task ends the wait, and the callback then arrives in the next frame's
        // pass.
        source.SetResult();
        m_host.Advance();
        Assert.Equal(["done"], m_calls);
    }
}
