/*
 * Checks the static event dispatcher: who receives an event, in what order, how often, and when a
 * debounced one arrives. Subscriptions live in static state shared between tests, so tests
 * subscribe through a helper that also queues the matching removal, and Dispose runs those
 * removals at the end. Handlers write short names to a call log that the assertions compare in
 * order. Debounce tests also start a host and advance its time by hand. Two further tests pin down
 * a string hash helper.
 */
using Puddle.Testing;
using Puddle.Timing;

namespace Vessik.Tests.Events;

public sealed class EventDispatcherTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so this log starts empty each time.
    /// </summary>
    private readonly List<string> m_calls = [];
    private readonly List<Action> m_cleanup = [];

    public void Dispose()
    {
        // A test may already have removed a listener itself; removing it again changes nothing, so
        // the list needs no upkeep.
        foreach (var undo in m_cleanup)
        {
            undo();
        }
    }

    /// <summary>
    /// The expected numbers are written out so that a changed algorithm fails here, even if it
    /// still agrees with itself within one run. The built-in string hash in .NET can differ between
    /// processes.
    /// </summary>
    [Theory]
    [InlineData("", 371857150)]
    [InlineData("abc", 1099313834)]
    public void Stable_hash_gives_the_fixed_values(string text, int expected) =>
        Assert.Equal(expected, VUtil.GetStableHashCode(text));

    [Fact]
    public void Stable_hash_of_one_unit_uses_only_the_first_accumulator_and_hashes_nul_like_any_unit()
    {
        // The constant product overflows int, which would not compile without unchecked. The left
        // part is 177573 ^ 120 = 177629; the second accumulator keeps its start value of 5381.
        unchecked
        {
            Assert.Equal(((5381 * 33) ^ 'x') + (5381 * 1566083941), VUtil.GetStableHashCode("x"));
        }

        Assert.NotEqual(VUtil.GetStableHashCode("a"), VUtil.GetStableHashCode("a\0"));
    }

    [Fact]
    public void The_same_listener_subscribes_once_and_one_removal_ends_it()
    {
        // The lookup is shared static state, so the test measures the change and not an absolute
        // count.
        var before = EventDispatcher.DelegateLookupCount;
        Listen<PingEvent>(OnPingA);
        // This makes another delegate from the same object and method; such delegates compare
        // equal, so it is taken as a duplicate.
        Listen<PingEvent>(OnPingA);
        Assert.Equal(before + 1, EventDispatcher.DelegateLookupCount);

        EventDispatcher.Raise(new PingEvent());
        Assert.Equal(["A"], m_calls);

        EventDispatcher.RemoveListener<PingEvent>(OnPingA);
        EventDispatcher.Raise(new PingEvent());
        Assert.Equal(["A"], m_calls);
        Assert.Equal(before, EventDispatcher.DelegateLookupCount);
    }

    [Fact]
    public void The_same_object_and_method_for_two_event_types_are_two_subscriptions()
    {
        var before = EventDispatcher.DelegateLookupCount;
        // One method taking the base type can serve both event types, so the event type has to be
        // part of what identifies a subscription.
        Listen<PingEvent>(OnAny);
        Listen<OtherEvent>(OnAny);
        Assert.Equal(before + 2, EventDispatcher.DelegateLookupCount);

        EventDispatcher.Raise(new OtherEvent());
        EventDispatcher.Raise(new PingEvent());
        Assert.Equal(["OtherEvent", "PingEvent"], m_calls);
    }

    [Fact]
    public void Removing_an_unknown_listener_or_raising_to_nobody_changes_nothing()
    {
        var before = EventDispatcher.DelegateLookupCount;
        EventDispatcher.RemoveListener<PingEvent>(OnPingA);
        EventDispatcher.Raise(new OtherEvent());
        Assert.Equal(before, EventDispatcher.DelegateLookupCount);
    }

    [Fact]
    public void Listeners_run_in_subscription_order_and_a_throwing_one_ends_the_delivery()
    {
        Listen<PingEvent>(OnPingA);
        Listen<PingEvent>(OnPingThrows);
        Listen<PingEvent>(OnPingC);

        var e = new PingEvent();
        var error = Assert.Throws<InvalidOperationException>(() => EventDispatcher.Raise(e));
        Assert.Equal("B failed", error.Message);
        // The exception reaches the raiser unchanged, and the third listener is not called.
        Assert.Equal(["A", "B"], m_calls);

        // A class record carries what handlers wrote back to the raiser.
        Assert.Equal(["A", "B"], e.seen);
    }

    [Fact]
    public void Changes_during_a_raise_take_effect_from_the_next_raise()
    {
        Listen<PingEvent>(OnPingRemovesCAddsD);
        Listen<PingEvent>(OnPingB);
        Listen<PingEvent>(OnPingC);

        EventDispatcher.Raise(new PingEvent());
        // C was removed and D added while this raise was under way, yet C still runs and D does
        // not. Delivery follows the listeners as they stood when the raise began.
        Assert.Equal(["A", "B", "C"], m_calls);

        m_calls.Clear();
        EventDispatcher.Raise(new PingEvent());
        // The first handler repeats its removal and addition here; both are no-ops by now, so D
        // runs once.
        Assert.Equal(["A", "B", "D"], m_calls);
    }

    [Fact]
    public void Resubscribing_puts_the_listener_last()
    {
        Listen<PingEvent>(OnPingA);
        Listen<PingEvent>(OnPingB);
        EventDispatcher.RemoveListener<PingEvent>(OnPingA);
        // Added directly, since the cleanup queued by the first subscription already covers this
        // listener.
        EventDispatcher.AddListener<PingEvent>(OnPingA);

        EventDispatcher.Raise(new PingEvent());
        Assert.Equal(["B", "A"], m_calls);
    }

    [Fact]
    public void Dispatch_is_by_the_exact_type_so_a_base_type_listener_hears_nothing_of_a_derived_one()
    {
        Listen<BaseTestEvent>(_ => m_calls.Add("base"));
        EventDispatcher.Raise(new DerivedTestEvent());
        Assert.Empty(m_calls);
        EventDispatcher.Raise(new BaseTestEvent());
        Assert.Equal(["base"], m_calls);
    }

    [Fact]
    public void Each_listener_of_a_value_record_gets_its_own_copy()
    {
        Listen<ScoreEvent>(OnScoreChanges);
        Listen<ScoreEvent>(OnScoreRecords);
        EventDispatcher.Raise(new ScoreEvent(5));
        // The first listener sets the score to 99 on its own copy, so the second still sees 5.
        Assert.Equal(["5"], m_calls);
    }

    [Fact]
    public void A_newer_debounced_raise_replaces_the_waiting_one_and_is_delivered_after_its_own_delay()
    {
        using var host = HeadlessHost.Start();
        var received = new List<(int Value, double At)>();
        Listen<PingEvent>(e => received.Add((e.value, GameTime.Time)));

        EventDispatcher.RaiseDeBounce(new PingEvent { value = 1 }, 1f);
        host.AdvanceSeconds(0.5);
        var second = GameTime.Time;
        EventDispatcher.RaiseDeBounce(new PingEvent { value = 2 }, 1f);
        host.AdvanceSeconds(0.9);
        // It is now 1.4 seconds after the first raise, which would have been due at 1.0, so that
        // one has been dropped. The second is due at 1.5.
        Assert.Empty(received);

        host.AdvanceSeconds(0.2);
        var (value, at) = Assert.Single(received);
        Assert.Equal(2, value);
        // Delivery can only happen on a frame, so up to two frame steps of lateness are accepted.
        Assert.InRange(at - second, 1.0, 1.0 + (2 * host.FrameStep));
        host.AdvanceSeconds(2);
        Assert.Single(received);
    }

    [Fact]
    public void Debounced_raises_of_two_types_are_both_delivered()
    {
        using var host = HeadlessHost.Start();
        Listen<PingEvent>(OnAny);
        Listen<OtherEvent>(OnAny);
        EventDispatcher.RaiseDeBounce(new PingEvent(), 0.5f);
        EventDispatcher.RaiseDeBounce(new OtherEvent(), 0.5f);
        host.AdvanceSeconds(0.6);
        // The waiting slot is kept per event type, so the second raise does not replace the first.
        Assert.Equal(["PingEvent", "OtherEvent"], m_calls);
    }

    [Fact]
    public void A_debounced_raise_waits_in_scaled_time_and_stands_still_at_time_scale_zero()
    {
        using var host = HeadlessHost.Start();
        Listen<PingEvent>(OnPingA);
        GameTime.TimeScale = 0f;
        EventDispatcher.RaiseDeBounce(new PingEvent(), 0.5f);
        // Three seconds pass for the host while scaled time stands still, so the half second wait
        // makes no progress.
        host.AdvanceSeconds(3);
        Assert.Empty(m_calls);

        GameTime.TimeScale = 1f;
        host.AdvanceSeconds(0.6);
        Assert.Equal(["A"], m_calls);
    }

    [Fact]
    public void A_listener_failing_in_a_debounced_raise_is_logged_not_thrown_at_the_caller()
    {
        using var host = HeadlessHost.Start();
        Listen<PingEvent>(OnPingThrows);
        // Even with no delay the handler's exception does not surface from this call; it turns up
        // in the host's log.
        EventDispatcher.RaiseDeBounce(new PingEvent(), 0f);
        EventDispatcher.RaiseDeBounce(new OtherEvent(), 0.1f);
        host.AdvanceSeconds(0.2);
        Assert.Contains(host.Logs.Entries, e => e.Exception is InvalidOperationException { Message: "B failed" });
    }

    private void Listen<T>(EventDispatcher.EventDelegate<T> listener)
        where T : BaseEvent
    {
        EventDispatcher.AddListener(listener);
        // The same delegate is captured for removal, which matters for lambdas: writing the lambda
        // again would make a delegate that does not match.
        m_cleanup.Add(() => EventDispatcher.RemoveListener(listener));
    }

    private void OnPingA(PingEvent e) => Record(e, "A");

    private void OnPingB(PingEvent e) => Record(e, "B");

    private void OnPingC(PingEvent e) => Record(e, "C");

    private void OnPingD(PingEvent e) => Record(e, "D");

    private void OnPingThrows(PingEvent e)
    {
        // Recorded before throwing, so the log proves that the listener was reached.
        Record(e, "B");
        throw new InvalidOperationException("B failed");
    }

    private void OnPingRemovesCAddsD(PingEvent e)
    {
        Record(e, "A");
        EventDispatcher.RemoveListener<PingEvent>(OnPingC);
        // Goes through the helper so that a listener added in the middle of a raise is cleaned up
        // as well.
        Listen<PingEvent>(OnPingD);
    }

    private void OnAny(BaseEvent e) => m_calls.Add(e.GetType().Name);

    private void OnScoreChanges(ScoreEvent e)
    {
        e.score = 99;
    }

    private void OnScoreRecords(ScoreEvent e) => m_calls.Add(e.score.ToString(System.Globalization.CultureInfo.InvariantCulture));

    private void Record(PingEvent e, string name)
    {
        m_calls.Add(name);
        // The name is also stored on the event, which lets a test check that the raiser sees what
        // handlers wrote.
        e.seen.Add(name);
    }
}
