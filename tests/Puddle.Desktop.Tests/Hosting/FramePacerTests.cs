/*
 * Checks FramePacer's timing without real waiting. FakeClock hands the pacer its time source,
 * sleep and spin, and its time moves on only through Work, Sleep and Spin, so results do not
 * depend on the machine's load. Each test makes one call to Wait before measuring, then alternates
 * simulated work with waits and compares the elapsed, slept and spun time with the frame period.
 */
using System.Diagnostics;
using Puddle.Desktop.Hosting;

namespace Puddle.Desktop.Tests.Hosting;

/// <summary>The pacer on a fake clock: each spin turn takes 20 microseconds, each sleep what was asked plus an overshoot.</summary>
public sealed class FramePacerTests
{
    private static readonly long Frequency = Stopwatch.Frequency;

    [Theory]
    [InlineData(60, 4.0, 0.3)]
    [InlineData(60, 12.0, 1.0)]
    [InlineData(30, 1.0, 0.0)]
    [InlineData(144, 2.0, 0.5)]
    public void Frames_keep_their_cadence_sleeping_all_but_the_last_fraction(int fps, double workMs, double overshootMs)
    {
        var clock = new FakeClock(overshootMs);
        var pacer = clock.Pacer();
        pacer.Wait(fps);
        var start = clock.Now;
        const int Frames = 100;
        for (var i = 0; i < Frames; i++)
        {
            clock.Work(workMs);
            pacer.Wait(fps);
        }

        var period = 1000.0 / fps;
        var elapsed = clock.MillisecondsSince(start);
        // At 60 fps the period is 16.67 ms, so 100 frames must take between 1666.6 and 1683.3 ms:
        // almost no early finish, and at most one period of drift over the whole run.
        Assert.InRange(elapsed, (Frames * period) - 0.1, (Frames * period) + period);

        // Of each frame's idle time, only the margin (less what the sleep overshot) is spun away.
        var spunPerFrame = clock.SpunMs / Frames;
        Assert.True(spunPerFrame <= FramePacer.DefaultSpinMargin.TotalMilliseconds + 0.05, $"spun {spunPerFrame:0.00} ms a frame");
        var idle = Frames * (period - workMs);
        Assert.True(clock.SleptMs >= idle - (Frames * (FramePacer.DefaultSpinMargin.TotalMilliseconds + overshootMs + 0.05)), $"slept {clock.SleptMs:0} of {idle:0} idle ms");
    }

    [Fact]
    public void A_late_frame_is_not_followed_by_a_burst_and_uncapped_never_waits()
    {
        var clock = new FakeClock(0);
        var pacer = clock.Pacer();
        pacer.Wait(60);
        // The 100 ms of work spans about six periods at 60 fps, so the next deadline is long past
        // when Wait is called.
        clock.Work(100);
        pacer.Wait(60);

        // Four frames after the stall take four periods, not zero while catching up.
        var start = clock.Now;
        for (var i = 0; i < 4; i++)
        {
            clock.Work(1);
            pacer.Wait(60);
        }

        Assert.InRange(clock.MillisecondsSince(start), 4 * 16.5, 4 * 16.8);

        var before = clock.Now;
        pacer.Wait(0);
        pacer.Wait(-1);
        // An unchanged clock proves that a rate of zero or below neither slept nor spun.
        Assert.Equal(before, clock.Now);
    }

    private sealed class FakeClock(double overshootMs)
    {
        public long Now { get; private set; } = 1_000 * Frequency;

        public double SleptMs { get; private set; }

        public double SpunMs { get; private set; }

        public FramePacer Pacer() => new(() => Now, Sleep, Spin, FramePacer.DefaultSpinMargin);

        public void Work(double ms) => Now += Ticks(ms);

        public double MillisecondsSince(long start) => (Now - start) * 1000.0 / Frequency;

        private static long Ticks(double ms) => (long)(ms * Frequency / 1000.0);

        private void Sleep(TimeSpan time)
        {
            // Counts the time asked for, while the clock also moves by the overshoot, as a real
            // sleep may wake late.
            SleptMs += time.TotalMilliseconds;
            Now += Ticks(time.TotalMilliseconds + overshootMs);
        }

        private void Spin()
        {
            SpunMs += 0.02;
            // Spinning has to move the clock, or a pacer looping until its deadline would never
            // return.
            Now += Ticks(0.02);
        }
    }
}
