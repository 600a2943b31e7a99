/*
 * Checks how a Body moves under gravity, impulses, drag and locks, and which Body a shape belongs
 * to. xUnit builds a new instance of the class for each test case, so each case runs in its own
 * HeadlessHost, which Dispose ends. A test builds its scene, sets properties, advances simulated
 * time through m_host and then reads transforms, velocities or raycasts. Whatever is asserted
 * before the next advance is the immediate effect of a setter, not of a step.
 */
using System.Numerics;
using Puddle.Logging;
using Puddle.Physics;
using Puddle.Scenes;
using Puddle.Testing;

namespace Puddle.Tests.Physics;

public sealed class BodyTests : IDisposable
{
    private readonly HeadlessHost m_host = HeadlessHost.Start();

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void A_body_woken_and_destroyed_in_one_frame_leaves_the_world_stepping_cleanly()
    {
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            var woken = Make.Ball("Woken", new Vector3(0, 10, 0), kinematic: true);
            var other = Make.Ball("Other", new Vector3(3, 10, 0));
            m_host.AdvanceSeconds(0.1);

            // Both changes are made with no step in between, so the next step meets a body that
            // was just switched to dynamic and is already destroyed. The second ball shows that
            // the step still did its work: an error-free log alone would also fit a world that had
            // stopped moving.
            woken.IsKinematic = false;
            EngineObject.Destroy(woken.SceneObject);
            var before = other.Transform.Position.Y;
            m_host.AdvanceSeconds(0.5);

            Assert.DoesNotContain(sink.Entries, e => e.Level >= LogLevel.Error);
            Assert.True(other.Transform.Position.Y < before - 0.5f, "the other body still falls");
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }

    [Fact]
    public void A_body_switched_to_dynamic_falls_and_switched_back_to_kinematic_stops_dead()
    {
        var ball = Make.Ball("Ball", new Vector3(0, 10, 0), kinematic: true);
        m_host.AdvanceSeconds(0.5);
        Assert.Equal(10f, ball.Transform.Position.Y);

        ball.IsKinematic = false;
        m_host.AdvanceSeconds(0.5);
        // Half a second of fall at about 9.8 m/s² gives a speed near 4.9 and a drop near 1.2, so y
        // is about 8.8 and both bounds hold with room to spare.
        Assert.True(ball.Transform.Position.Y < 9);
        Assert.True(ball.Velocity.Y < -3);

        ball.IsKinematic = true;
        // Read after the switch but before any step: the velocity must already be zero, and the
        // exact comparison further down allows no drift at all.
        var held = ball.Transform.Position;
        Assert.Equal(Vector3.Zero, ball.Velocity);
        m_host.AdvanceSeconds(0.5);
        Assert.Equal(held, ball.Transform.Position);
    }

    [Fact]
    public void A_kinematic_body_is_carried_by_its_parent()
    {
        var carrier = new SceneObject("Carrier");
        var rider = Make.Ball("Rider", new Vector3(0, 1, 0), kinematic: true);
        rider.Transform.SetParent(carrier.Transform, true);
        m_host.Advance(2);

        // The rider keeps its offset of (0, 1, 0) from the carrier and must end at (4, 1, 0). The
        // second ray goes down through the old place, so a shape left behind there would fail the
        // test.
        carrier.Transform.Position = new Vector3(4, 0, 0);
        m_host.Advance(2);
        Assert.True(PhysicsWorld.Current.Raycast(new Vector3(4, 10, 0), -Vector3.UnitY, out var hit));
        Assert.Same(rider, hit.Body);
        Assert.False(PhysicsWorld.Current.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out _));
    }

    [Fact]
    public void Impulses_and_forces_change_the_velocity_by_their_size_over_the_mass_and_gravity_can_be_off()
    {
        var ball = Make.Ball("Ball", new Vector3(0, 10, 0));
        ball.UseGravity = false;
        ball.Mass = 2;
        ball.AddImpulse(new Vector3(4, 0, 0));
        ball.AddForce(new Vector3(0, 0, 100));

        // A force acts for one step of 0.02 s: 100 N x 0.02 s / 2 kg.
        Assert.Equal(new Vector3(2, 0, 1), ball.Velocity);
        // With a velocity of 2 along x, one second moves the ball from 0 to about 2, while y holds
        // at 10 because gravity is off.
        m_host.AdvanceSeconds(1);
        Assert.Equal(10f, ball.Transform.Position.Y, 3);
        Assert.InRange(ball.Transform.Position.X, 1.9f, 2.1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => ball.Mass = 0);
    }

    /// <summary>
    /// The lever arm (0, 0.5, 0) crossed with the impulse (1, 0, 0) gives a turn of (0, 0, -0.5),
    /// purely about z. A lock on Y therefore changes nothing and a lock on X and Z stops the spin,
    /// while the push along x gets through in all three cases.
    /// </summary>
    [Theory]
    [InlineData(Axes.None, true)]
    [InlineData(Axes.Y, true)]
    [InlineData(Axes.X | Axes.Z, false)]
    public void An_impulse_off_the_centre_spins_a_body_unless_that_axis_is_locked(Axes locks, bool spins)
    {
        var ball = Make.Ball("Ball", new Vector3(0, 10, 0));
        ball.UseGravity = false;
        ball.RotationLocks = locks;

        // Pushing +x at the top turns the ball about -z.
        ball.AddImpulseAtPoint(Vector3.UnitX, new Vector3(0, 10.5f, 0));
        m_host.Advance(2);
        Assert.Equal(spins, ball.AngularVelocity.Z < -0.5f);
        Assert.Equal(0f, ball.AngularVelocity.X, 4);
        Assert.True(ball.Velocity.X > 0.9f);
    }

    [Fact]
    public void Drag_bleeds_speed_away()
    {
        var free = Make.Ball("Free", new Vector3(0, 10, 0));
        var dragged = Make.Ball("Dragged", new Vector3(0, 10, 5));
        foreach (var ball in new[] { free, dragged })
        {
            ball.UseGravity = false;
            ball.Velocity = new Vector3(10, 0, 0);
        }

        // Drag of 5 over one second leaves about 10 x e^-5 = 0.07 of the speed, well inside the
        // range below. The balls are 5 apart in z, so they cannot touch and disturb each other.
        dragged.LinearDrag = 5;
        m_host.AdvanceSeconds(1);
        Assert.InRange(free.Velocity.X, 9.9f, 10f);
        Assert.InRange(dragged.Velocity.X, 0.01f, 0.2f);
    }

    [Fact]
    public void A_copied_template_enters_the_world_with_its_settings()
    {
        var template = SceneObject.CreateTemplate("Edible");
        var body = template.AddComponent<Body>();
        body.IsKinematic = true;
        body.Mass = 3;
        body.RotationLocks = Axes.X | Axes.Z;
        var part = SceneObject.CreateTemplate("Part");
        part.Transform.SetParent(template.Transform, false);
        part.AddComponent<SphereShape>().IsTrigger = true;
        // A shape in a template has no body, even with one on its parent. The copy's shape has its
        // body as soon as Instantiate returns, with no step needed.
        Assert.Null(part.GetComponent<SphereShape>()!.AttachedBody);

        var copy = EngineObject.Instantiate(template).GetComponent<Body>()!;
        var shape = copy.Transform.GetChild(0).SceneObject.GetComponent<SphereShape>()!;
        Assert.Same(copy, shape.AttachedBody);
        Assert.True(shape.IsTrigger);
        Assert.True(copy.IsKinematic);
        Assert.Equal(3f, copy.Mass);
        Assert.Equal(Axes.X | Axes.Z, copy.RotationLocks);
    }

    [Fact]
    public void Shapes_belong_to_the_nearest_body_above_them_and_fall_back_to_fixed_without_one()
    {
        var root = Make.Ball("Root", Vector3.Zero, kinematic: true);
        var arm = new SceneObject("Arm");
        arm.Transform.SetParent(root.Transform, false);
        var armBox = arm.AddComponent<BoxShape>();
        var hand = new SceneObject("Hand");
        hand.Transform.SetParent(arm.Transform, false);
        var handBody = hand.AddComponent<Body>();
        handBody.IsKinematic = true;
        var handBox = hand.AddComponent<BoxShape>();
        m_host.Advance(2);

        Assert.Same(root, armBox.AttachedBody);
        Assert.Same(handBody, handBox.AttachedBody);
        // The two are the root's own sphere and the arm's box. The hand's box is missing because
        // the hand has a body of its own.
        Assert.Equal(2, root.Shapes.Count);

        handBody.Enabled = false;
        m_host.Advance(2);
        Assert.Same(root, handBox.AttachedBody);

        root.Enabled = false;
        m_host.Advance(2);
        Assert.Null(armBox.AttachedBody);
        // Without a body the shapes stay in the world as fixed ones, so the ray still hits but
        // reports no body.
        Assert.True(PhysicsWorld.Current.Raycast(new Vector3(0, 0, 5), -Vector3.UnitZ, out var hit));
        Assert.Null(hit.Body);

        root.Enabled = true;
        // Checked without advancing: enabling the body takes its shapes back at once.
        Assert.Same(root, armBox.AttachedBody);
    }
}
