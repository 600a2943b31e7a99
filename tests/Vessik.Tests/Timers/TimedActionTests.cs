/*
 * Drives a timed action by hand with explicit time steps, checking its clamped elapsed time, its
 * running flag and how often each way of ending it invokes the callback.
 */
using Puddle.Testing;
using Puddle.Timing;

namespace Vessik.Tests.Timers;

public sealed class TimedActionTests
{
    [Fact]
    public void A_timed_action_finishes_once_at_its_target_and_holds_there()
    {
        var finished = 0;
        var action = new TimedAction { onFinished = () => finished++ };
        Assert.False(action.IsRunning);

        action.Start(1f);
        action.Update(0.6f);
        Assert.True(action.IsRunning);
        Assert.Equal(0.4f, action.RemainTime, 5);
        // 0.6 + 0.6 = 1.2 passes the target of 1, so the elapsed time is clamped to 1 and the
        // callback runs; the third update must add neither time nor a second call.
        action.Update(0.6f);
        action.Update(0.6f);
        Assert.Equal(1, finished);
        Assert.Equal(1f, action.GetElapsedTime());
        Assert.False(action.IsRunning);
    }

    [Fact]
    public void Starting_at_zero_finishes_silently_and_Finish_always_calls_back()
    {
        var finished = 0;
        var action = new TimedAction { onFinished = () => finished++ };
        action.Start(0f);
        Assert.False(action.IsRunning);
        Assert.Equal(0, finished);

        action.Finish();
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Stop_resets_without_calling_back_and_the_time_scale_slows_the_scaled_update()
    {
        using var host = HeadlessHost.Start();
        var finished = 0;
        var action = new TimedAction { onFinished = () => finished++ };
        action.Start(1f);
        action.Update(0.5f);
        action.Stop();
        Assert.Equal(0f, action.GetElapsedTime());
        Assert.False(action.IsRunning);

        action.Start(1f);
        GameTime.TimeScale = 0.5f;
        // A step of 1 at a time scale of 0.5 adds only 0.5, which leaves the action short of its
        // target.
        action.UpdateWithTimeScale(1f);
        Assert.Equal(0.5f, action.GetElapsedTime());
        Assert.Equal(0, finished);
    }
}
