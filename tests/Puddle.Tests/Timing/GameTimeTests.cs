/*
 * Checks how game time, physics steps and the wall clock move when a headless host is advanced by
 * hand. xUnit builds a new instance for each test, so a host starts before the test body and is
 * disposed after it. Physics is observed through a component that counts its own steps.
 */
using Puddle.Scenes;
using Puddle.Testing;
using Puddle.Timing;

namespace Puddle.Tests.Timing;

public sealed class GameTimeTests : IDisposable
{
    private readonly HeadlessHost m_host = HeadlessHost.Start();

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void Physics_steps_every_fifty_hertz_and_stops_at_time_scale_zero()
    {
        var stepper = new SceneObject("S").AddComponent<Stepper>();
        m_host.AdvanceSeconds(1);
        Assert.Equal(50, stepper.steps);

        GameTime.TimeScale = 0;
        m_host.AdvanceSeconds(1);
        Assert.Equal(50, stepper.steps);

        GameTime.TimeScale = 2;
        m_host.AdvanceSeconds(1);
        // At scale 2, one second adds about 100 steps to the 50 already counted; the range allows
        // one step either way at the boundary.
        Assert.InRange(stepper.steps, 149, 151);
    }

    [Fact]
    public void Unscaled_time_includes_a_suspension_but_the_frame_time_does_not()
    {
        m_host.Advance();
        Assert.True(GameTime.UnscaledTime > 0);
        var before = GameTime.UnscaledTime;

        m_host.Suspend(40);
        m_host.Advance();

        // The 40 s gap plus one frame of roughly 1/60 s gives about 40.017.
        Assert.InRange(GameTime.UnscaledTime - before, 40, 40.1);
        Assert.InRange(GameTime.UnscaledDeltaTime, 0.016f, 0.017f);
        Assert.InRange(GameTime.DeltaTime, 0.016f, 0.017f);
    }

    [Fact]
    public void The_wall_clock_is_the_injected_one()
    {
        Assert.Equal(HeadlessHost.DefaultStart, Clock.UtcNow);
        m_host.AdvanceSeconds(60);
        Assert.Equal(HeadlessHost.DefaultStart.AddSeconds(60), Clock.UtcNow);
    }

    private sealed class Stepper : Component
    {
        public int steps;

        protected override void OnPhysicsStep() => steps++;
    }
}
