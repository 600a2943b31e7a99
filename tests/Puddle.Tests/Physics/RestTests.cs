/*
 * Checks when bodies fall asleep, what wakes them and how time scale stops them. Each test drops
 * or places a ball, advances the host until a state is reached or a time has passed, and compares
 * poses. IsSleeping is the signal waited for, with a limit in seconds.
 */
using System.Numerics;
using Puddle.Physics;
using Puddle.Testing;
using Puddle.Timing;

namespace Puddle.Tests.Physics;

public sealed class RestTests : IDisposable
{
    private readonly HeadlessHost m_host = HeadlessHost.Start();

    public void Dispose() => m_host.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dropped_body_comes_to_rest_on_a_box_and_then_sleeps(bool multiThreaded)
    {
        // Set before any body exists, so the whole fall runs in the chosen mode; both modes must
        // meet the same bounds.
        PhysicsWorld.Current.MultiThreaded = multiThreaded;
        Make.Ground();
        var ball = Make.Ball("Ball", new Vector3(0, 3, 0));

        m_host.AdvanceSeconds(0.3);
        Assert.True(ball.Transform.Position.Y < 3, "the object follows its falling body");

        m_host.AdvanceUntil(() => ball.IsSleeping, 5, "the ball's sleep");
        // A ball of radius 0.5 on a top at y = 0 rests at 0.5, give or take 0.05.
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.55f);
        Assert.True(ball.Velocity.Length() < 0.01f, $"resting speed {ball.Velocity.Length()}");

        // Asleep, it is left out of the steps: its object is no longer written to.
        var pose = ball.Transform.PoseVersion;
        m_host.AdvanceSeconds(1);
        Assert.True(ball.IsSleeping);
        Assert.Equal(pose, ball.Transform.PoseVersion);
    }

    [Fact]
    public void A_kinematic_body_at_rest_sleeps_and_a_move_of_its_transform_wakes_it()
    {
        var crate = Make.Ball("Crate", new Vector3(5, 1, 0), kinematic: true);
        m_host.AdvanceUntil(() => crate.IsSleeping, 3, "the kinematic body's sleep");

        crate.Transform.Position = new Vector3(6, 1, 0);
        m_host.AdvanceSeconds(0.05);
        Assert.False(crate.IsSleeping);
        Assert.True(PhysicsWorld.Current.Raycast(new Vector3(6, 5, 0), -Vector3.UnitY, out var hit));
        Assert.Same(crate, hit.Body);
    }

    [Fact]
    public void Time_scale_zero_stops_bodies_and_one_lets_them_go_on()
    {
        var ball = Make.Ball("Ball", new Vector3(0, 10, 0));
        m_host.AdvanceSeconds(0.2);
        var held = ball.Transform.Position;

        GameTime.TimeScale = 0;
        m_host.AdvanceSeconds(1);
        // Compared exactly: a full second of host time at scale 0 must not move the ball by even a
        // rounding error.
        Assert.Equal(held, ball.Transform.Position);

        GameTime.TimeScale = 1;
        m_host.AdvanceSeconds(0.2);
        Assert.True(ball.Transform.Position.Y < held.Y);
    }
}
