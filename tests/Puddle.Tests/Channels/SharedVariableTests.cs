/*
 * Checks when the typed variables notify their subscribers and in which order. A set that changes
 * the value stores it first and then notifies; an equal value is ignored. A set made inside a
 * handler is stored at once, but its notification waits until the current round has reached each
 * listener. This differs from EventChannel, where a nested raise runs before the outer one goes
 * on.
 */
using Puddle.Channels;

namespace Puddle.Tests.Channels;

public class SharedVariableTests
{
    [Fact]
    public void Only_a_real_change_notifies()
    {
        var coins = new IntVariable(5) { Name = "coins" };
        var heard = new List<int>();
        coins.Subscribe(heard.Add);

        // Each set is compared with the value stored at that moment: 5 equals the initial 5, the
        // second 6 equals the first, and the last 5 is a change again.
        coins.Value = 5;
        coins.Value = 6;
        coins.Value = 6;
        coins.Value = 5;

        Assert.Equal([6, 5], heard);
        Assert.Equal(5, coins.Value);
    }

    [Fact]
    public void Null_is_a_value_like_any_other()
    {
        var name = new StringVariable();
        var heard = new List<string?>();
        name.Subscribe(heard.Add);

        Assert.Equal("", name.Value);
        // The variable starts out non-null, so the first null is a change and the second is not.
        name.Value = null;
        name.Value = null;
        name.Value = "Gloop";

        Assert.Equal([null, "Gloop"], heard);
    }

    [Fact]
    public void A_handler_may_set_the_variable_again_and_every_listener_hears_every_change_in_order()
    {
        var health = new IntVariable();
        var clamp = new List<int>();
        var display = new List<(int Heard, int Stored)>();
        health.Subscribe(value =>
        {
            clamp.Add(value);
            // The second round reports 100, which is not above 100, so the handler sets nothing
            // more and the rounds end.
            if (value > 100)
            {
                health.Value = 100;
            }
        });
        health.Subscribe(value => display.Add((value, health.Value)));

        health.Value = 150;

        Assert.Equal(100, health.Value);
        Assert.Equal([150, 100], clamp);

        // The clamped value is stored at once; its notification follows the round that reports 150.
        Assert.Equal([(150, 100), (100, 100)], display);
    }

    [Fact]
    public void Several_sets_from_handlers_are_each_notified_and_the_last_one_wins()
    {
        var level = new IntVariable();
        var heard = new List<int>();
        level.Subscribe(value =>
        {
            if (value == 1)
            {
                // 2 and 3 each differ from the stored value when they are set, so both wait for a
                // round of their own. The second 3 equals what is stored by then and is dropped.
                level.Value = 2;
                level.Value = 3;
                level.Value = 3;
            }
        });
        level.Subscribe(heard.Add);

        level.Value = 1;

        Assert.Equal(3, level.Value);
        Assert.Equal([1, 2, 3], heard);

        // The variable is quiet again afterwards: a later set notifies once, at once.
        level.Value = 4;
        Assert.Equal([1, 2, 3, 4], heard);
    }

    [Fact]
    public void Subscribing_during_a_notification_counts_from_the_next_one()
    {
        var flag = new BoolVariable();
        var late = new List<bool>();
        // Each notification adds late once more. The entry added during true hears false; the one
        // added during false would count from the round after, so late receives a single value.
        flag.Subscribe(_ => flag.Subscribe(late.Add));

        flag.Value = true;
        Assert.Empty(late);

        flag.Value = false;
        Assert.Equal([false], late);
    }

    [Fact]
    public void Floats_compare_by_value_so_nan_set_twice_notifies_once()
    {
        var ratio = new FloatVariable(1f);
        var count = 0;
        ratio.Subscribe(_ => count++);
        // With the == operator NaN differs from itself and the second set would notify again;
        // float.Equals treats two NaN values as equal.
        ratio.Value = float.NaN;
        ratio.Value = float.NaN;
        Assert.Equal(1, count);
    }
}
