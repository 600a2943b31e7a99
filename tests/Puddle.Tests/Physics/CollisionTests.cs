/*
 * Checks what contact reports say, when they come, and how layers filter them. Scenes come from
 * Make, and a ContactLog on an object writes down the reports it receives while m_host advances
 * the simulation. The tests then count those lines or look at the first contact, comparing what
 * each side was told. Layer numbers come from Layers by name, and the pairs allowed to meet are
 * set on PhysicsWorld.Current.
 */
using System.Numerics;
using Puddle.Logging;
using Puddle.Physics;
using Puddle.Scenes;
using Puddle.Testing;

namespace Puddle.Tests.Physics;

public sealed class CollisionTests : IDisposable
{
    private readonly HeadlessHost m_host = HeadlessHost.Start();

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void A_landing_reports_enter_with_the_first_contact_to_both_sides_stays_while_awake_and_exits_on_parting()
    {
        var ground = Make.Ground();
        var groundLog = ground.SceneObject.AddComponent<ContactLog>();
        var ball = Make.Ball("Ball", new Vector3(1, 2, 0));
        var ballLog = ball.SceneObject.AddComponent<ContactLog>();

        m_host.AdvanceUntil(() => ballLog.FirstEnter is not null, 2, "the landing");
        var seenByBall = ballLog.FirstEnter!.Value;
        Assert.Same(ground, seenByBall.Other);
        // The ground is a shape without a Body, so the ball is given the shape but no body.
        Assert.Null(seenByBall.OtherBody);
        Assert.InRange(seenByBall.Point.X, 0.95f, 1.05f);
        Assert.True(MathF.Abs(seenByBall.Point.Y) < 0.05f, $"point {seenByBall.Point}");
        Assert.True(Vector3.Distance(Vector3.UnitY, seenByBall.Normal) < 0.01f, $"normal {seenByBall.Normal}");
        // The relative velocity is the other side's minus the receiver's. Falling 1.5 units brings
        // the ball to about -5.4, so it reads 0 - (-5.4) = 5.4 and the ground reads -5.4. The
        // normal likewise points towards the receiver, up for the ball and down for the ground.
        Assert.True(seenByBall.RelativeVelocity.Y > 4, $"impact {seenByBall.RelativeVelocity}");

        var seenByGround = groundLog.FirstEnter!.Value;
        Assert.Same(ball, seenByGround.OtherBody);
        Assert.True(Vector3.Distance(-Vector3.UnitY, seenByGround.Normal) < 0.01f);
        Assert.True(seenByGround.RelativeVelocity.Y < -4);

        m_host.AdvanceUntil(() => ball.IsSleeping, 5, "the ball's sleep");
        Assert.Equal(1, ballLog.Count("CollisionEnter:Ground"));
        Assert.True(ballLog.Count("CollisionStay:Ground") > 10);
        // Stay reports end with sleep: a further second must add none, and sleep alone must not
        // count as an exit.
        var stays = ballLog.Count("CollisionStay:Ground");
        m_host.AdvanceSeconds(1);
        Assert.Equal(stays, ballLog.Count("CollisionStay:Ground"));

        ball.Transform.Position = new Vector3(1, 5, 0);
        m_host.AdvanceSeconds(0.1);
        Assert.Equal(1, ballLog.Count("CollisionExit:Ground"));
        Assert.Equal(1, groundLog.Count("CollisionExit:Ball"));
    }

    [Fact]
    public void A_contact_a_handler_drops_earlier_in_the_step_is_told_over_and_read_no_more()
    {
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            Make.Ground();
            var ball = Make.Ball("Ball", new Vector3(0, 0.6f, 0));
            var ballLog = ball.SceneObject.AddComponent<ContactLog>();
            m_host.AdvanceUntil(() => ballLog.Count("CollisionStay:Ground") > 0, 2, "the ball resting");

            // Trigger reports come before the contact reports of their step: turning the ball kinematic there drops
            // its contact with the ground while that contact's stay is still to be told.
            Make.Volume("Volume", new Vector3(0, 0.5f, 0)).SceneObject.AddComponent<KinematicOnEnter>();
            m_host.AdvanceSeconds(0.2);

            Assert.DoesNotContain(sink.Entries, e => e.Level >= LogLevel.Error);
            // Exactly one exit: the dropped contact must be closed, but not once more in the steps
            // that follow.
            Assert.Equal(1, ballLog.Count("CollisionExit:Ground"));
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }

    [Fact]
    public void Layers_the_matrix_keeps_apart_neither_touch_nor_trigger()
    {
        var edible = Layers.Register("Edible");
        var world = PhysicsWorld.Current;
        // The rule has no direction, so it is set in one order and read back in the other.
        world.SetLayerCollision(edible, Layers.Default, false);
        Assert.False(world.GetLayerCollision(Layers.Default, edible));

        Make.Ground();
        var volume = Make.Volume("Volume", new Vector3(0, 1, 0), radius: 2);
        var volumeLog = volume.SceneObject.AddComponent<ContactLog>();
        var ball = Make.Ball("Ball", new Vector3(0, 2, 0));
        ball.SceneObject.Layer = edible;
        var ballLog = ball.SceneObject.AddComponent<ContactLog>();

        m_host.AdvanceSeconds(1);
        // From y = 2, one second of free fall ends near -2.9, below the slab's underside at -1. On
        // the way the ball crosses the volume too, so empty logs cover both contacts and triggers.
        Assert.True(ball.Transform.Position.Y < -1, "the ball fell through the ground");
        Assert.Empty(ballLog.Lines);
        Assert.Empty(volumeLog.Lines);
    }

    [Fact]
    public void Layer_names_register_once_and_an_unknown_name_in_a_mask_is_an_error()
    {
        var layer = Layers.Register("Hazard");
        Assert.Equal(layer, Layers.Register("Hazard"));
        Assert.NotEqual(Layers.Default, layer);
        Assert.Equal("Hazard", Layers.LayerToName(layer));
        Assert.Equal(0, Layers.NameToLayer("Default"));
        Assert.Equal(-1, Layers.NameToLayer("Nowhere"));
        // A mask has one bit per layer, and Default, layer 0, is the 1. If Hazard were layer 3,
        // the mask would be 8 | 1 = 9. An unknown name has to throw here, because shifting by the
        // -1 of NameToLayer would silently set bit 31 in C#.
        Assert.Equal((1 << layer) | 1, Layers.MaskOf("Hazard", "Default"));
        Assert.Throws<ArgumentException>(() => Layers.MaskOf("Nowhere"));
    }

    /// <summary>
    /// Switches a body to kinematic from inside a trigger report, that is, in the middle of a step.
    /// Shapes without a body are passed over.
    /// </summary>
    private sealed class KinematicOnEnter : Component, ITriggerHandler
    {
        public void OnTriggerEnter(Shape other)
        {
            if (other.AttachedBody is { } body)
            {
                body.IsKinematic = true;
            }
        }
    }
}
