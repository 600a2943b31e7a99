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
            stick.Feed(Vector2.Zero);

            run.Host.AdvanceUntil(() => slime.Transform.Position.Y < Player.FallLimit, 3, "the fall");
            run.Host.AdvanceSeconds(1.1);

            var p = slime.Transform.Position;
            Assert.InRange(new Vector2(p.X, p.Z).Length(), 0f, 1f);
            Assert.InRange(p.Y, -1f, 1f);
            Assert.DoesNotContain(sink.Entries, e => e.Level >= LogLevel.Error);
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }
}
