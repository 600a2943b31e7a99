/*
 * Fixes the delivery rules of EventChannel with and without a payload: order, nested raises,
 * subscriber changes during a raise, null payloads, repeated handlers and handlers that throw.
 * Most tests subscribe lambdas that write to a list, raise the channel and compare the whole list,
 * so a missing, extra or misplaced call fails alike.
 */
using Puddle.Channels;
using Puddle.Logging;

namespace Puddle.Tests.Channels;

/// <summary>
/// One test adds a sink to the static Log. xUnit does not run classes of the same collection in
/// parallel with each other, so they do not disturb one another's process-wide state.
/// </summary>
[Collection(ProcessWideState.Name)]
public class EventChannelTests
{
    [Fact]
    public void Handlers_run_at_once_in_subscription_order()
    {
        var channel = new EventChannel { Name = "level won" };
        var calls = new List<string>();
        Action second = () => calls.Add("second");
        channel.Subscribe(() => calls.Add("first"));
        channel.Subscribe(second);
        channel.Subscribe(() => calls.Add("third"));

        channel.Raise();
        Assert.Equal(["first", "second", "third"], calls);

        channel.Unsubscribe(second);
        // Removing a handler that is already gone must do nothing; the count of 2 below shows that
        // no other handler went in its place.
        channel.Unsubscribe(second);
        calls.Clear();
        channel.Raise();
        Assert.Equal(["first", "third"], calls);
        Assert.Equal(2, channel.SubscriberCount);
    }

    [Fact]
    public void Changes_to_subscribers_during_a_raise_count_from_the_next_raise()
    {
        var channel = new EventChannel<int>();
        var calls = new List<string>();
        Action<int> late = value => calls.Add($"late {value}");
        Action<int> removed = value => calls.Add($"removed {value}");
        channel.Subscribe(value =>
        {
            calls.Add($"first {value}");
            // Without this guard the second raise would subscribe late once more.
            if (value == 1)
            {
                channel.Subscribe(late);
                channel.Unsubscribe(removed);
            }
        });
        channel.Subscribe(removed);

        // This raise keeps to the subscribers it started with: removed still hears 1 although it
        // was unsubscribed just before its turn, and late first hears 2.
        channel.Raise(1);
        Assert.Equal(["first 1", "removed 1"], calls);

        calls.Clear();
        channel.Raise(2);
        Assert.Equal(["first 2", "late 2"], calls);
    }

    [Fact]
    public void Raising_from_inside_a_handler_runs_the_nested_raise_in_full_first()
    {
        var channel = new EventChannel<int>();
        var calls = new List<string>();
        channel.Subscribe(value =>
        {
            calls.Add($"a{value}");
            // The bound ends the recursion: 0 raises 1, 1 raises 2, and 2 raises nothing.
            if (value < 2)
            {
                channel.Raise(value + 1);
            }
        });
        channel.Subscribe(value => calls.Add($"b{value}"));

        channel.Raise(0);

        // The first handler raises again before the second has had its turn, so the second hears
        // the values from the innermost raise outwards: 2, 1, 0.
        Assert.Equal(["a0", "a1", "a2", "b2", "b1", "b0"], calls);
    }

    [Fact]
    public void Null_payloads_are_delivered()
    {
        var channel = new EventChannel<string?>();
        var received = new List<string?>();
        channel.Subscribe(received.Add);
        channel.Raise(null);
        channel.Raise("x");
        Assert.Equal([null, "x"], received);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_others_still_run()
    {
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            var channel = new EventChannel();
            var reached = false;
            channel.Subscribe(() => throw new InvalidOperationException("listener broke"));
            channel.Subscribe(() => reached = true);

            channel.Raise();

            Assert.True(reached);
            // The exception's message becomes the text of the entry, and the level is Exception
            // rather than Error.
            var entry = Assert.Single(sink.Entries, e => e.Message == "listener broke");
            Assert.Equal(LogLevel.Exception, entry.Level);
        }
        finally
        {
            // The sinks are process-wide, so one left behind would go on collecting entries from
            // later tests.
            Log.RemoveSink(sink);
        }
    }

    [Fact]
    public void A_handler_subscribed_twice_runs_twice_and_unsubscribing_removes_one()
    {
        var channel = new EventChannel();
        var count = 0;
        Action handler = () => count++;
        channel.Subscribe(handler);
        channel.Subscribe(handler);
        channel.Raise();
        channel.Unsubscribe(handler);
        channel.Raise();
        // Two runs in the first raise and one in the second make 3; if unsubscribing took away
        // both entries, the count would be 2.
        Assert.Equal(3, count);
        Assert.Throws<ArgumentNullException>(() => channel.Subscribe(null!));
    }
}
