/*
 * Plays a real level, steers the slime over the edge of the mat and checks that it comes back to
 * the origin and stays there with no error logged. The test goes through the stages in order, each
 * wait having its own limit: start-up, leaving the mat, falling, returning.
 */
using System.Numerics;
using Orvane.Gloopvale;
using Puddle.Logging;

namespace Gloopvale.Tests.Gameplay;

public sealed class SlimeOffTheMapTests
{
    [Fact]
    public void A_slime_steered_off_the_mat_drops_and_is_put_back_at_the_origin_without_an_error()
    {
        using var run = new LevelRun();
        var sink = new MemoryLogSink();
        // The log's sinks outlive this test, so the finally block removes this one even when a
        // wait or an assert fails.
        Log.AddSink(sink);
        try
        {
            run.Load(LevelRun.Level(90));
            run.Start();
            run.Host.AdvanceUntil(() => run.Manager.player is { initialized: true }, 5, "the slime's start-up");
            var slime = run.Manager.player!;
            var stick = InputManager.instance!.joystickMove!;
            stick.Feed(new Vector2(1f, 0.3f));
            run.Host.AdvanceUntil(() => slime.Transform.Position.Y < -1f, 10, "the slime leaving the mat");
            // Lets go of the stick so that the slime is not steered away again after its return.
            stick.Feed(Vector2.Zero);

            // The bounds watch may put the slime back in the frame it crosses the limit, so wait for the return,
            // not for a frame that shows it below the limit.
            run.Host.AdvanceUntil(() => slime.Transform.Position.Y < Player.FallLimit / 2, 3, "the fall");
            run.Host.AdvanceUntil(() => BackAtOrigin(slime.Transform.Position), 3, "the return to the origin");
            run.Host.AdvanceSeconds(1.1);

            Assert.True(BackAtOrigin(slime.Transform.Position), $"the slime stays at the origin, not {slime.Transform.Position}");
            Assert.DoesNotContain(sink.Entries, e => e.Level >= LogLevel.Error);
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }

    /// <summary>
    /// Height and ground distance are judged apart: (0.6, 0, 0.7) is about 0.92 away and passes,
    /// (1, 0, 0.3) is about 1.04 away and does not.
    /// </summary>
    private static bool BackAtOrigin(Vector3 p) => new Vector2(p.X, p.Z).Length() <= 1f && p.Y is >= -1f and <= 1f;
}
