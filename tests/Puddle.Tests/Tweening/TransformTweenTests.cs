/*
 * Runs transform tweens on one box and checks where they pass through and where they end. Each
 * test starts its tweens, advances the headless host past or partway into their duration, then
 * reads the transform. Linear easing is set where a midway value has to be predictable, and the
 * advances overshoot the duration where the end pose is compared. Update callbacks record extremes
 * that an end-state check would miss.
 */
using System.Numerics;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Testing;
using Puddle.Tweening;

namespace Puddle.Tests.Tweening;

public sealed class TransformTweenTests : IDisposable
{
    private readonly HeadlessHost m_host = HeadlessHost.Start();
    private readonly Transform m_box = new SceneObject("Box").Transform;

    public void Dispose() => m_host.Dispose();

    [Theory]
    [InlineData(2f, 2)]
    [InlineData(-1f, 1)]
    public void A_jump_hops_above_or_dips_below_its_way_and_lands_on_the_end(float power, int jumps)
    {
        var end = new Vector3(4, 0, 0);
        var tween = m_box.JumpTo(end, power, jumps, 1f).SetEase(Ease.Linear);
        var highest = float.MinValue;
        var lowest = float.MaxValue;
        tween.OnUpdate(() =>
        {
            highest = Math.Max(highest, m_box.Position.Y);
            lowest = Math.Min(lowest, m_box.Position.Y);
        });

        // Halfway through the first hop it is at the top (or bottom) of it.
        m_host.AdvanceSeconds(0.5 / jumps);
        // Two jumps in one second last 0.5 s each, so the first peak falls at 0.25 s; a single
        // jump peaks at 0.5 s.
        Assert.Equal(power, m_box.Position.Y, 2);
        m_host.AdvanceSeconds(1);

        Assert.Equal(end, m_box.Position);
        // Power 2 gives a range of 0 to 2 and power -1 gives -1 to 0, so the path never crosses to
        // the other side of its baseline.
        Assert.Equal(Math.Max(power, 0f), highest, 2);
        Assert.Equal(Math.Min(power, 0f), lowest, 2);
    }

    [Fact]
    public void A_local_jump_lands_on_a_parent_that_moved_meanwhile()
    {
        var parent = new SceneObject("Parent").Transform;
        m_box.SetParent(parent, worldPositionStays: false);
        m_box.LocalPosition = new Vector3(0, 0, 5);
        m_box.LocalJumpTo(Vector3.Zero, 1f, 1, 1f);
        // The parent travels during the first half of the jump. The jump's target is local zero,
        // so the box must end at the parent's new world position.
        parent.MoveTo(new Vector3(10, 0, 0), 0.5f);

        m_host.AdvanceSeconds(1.1);
        Assert.Equal(new Vector3(10, 0, 0), m_box.Position);
    }

    [Fact]
    public void A_punch_adds_to_other_motion_and_springs_back_to_zero()
    {
        var peak = 0f;
        m_box.LocalMoveZTo(2f, 1f).SetEase(Ease.Linear);
        // Both tweens act on the local position at once: the punch may touch only X, and the Z
        // move must still arrive at 2.
        m_box.PunchPosition(new Vector3(1, 0, 0), 1f, vibrato: 4, elasticity: 0f)
            .OnUpdate(() =>
            {
                peak = Math.Max(peak, m_box.LocalPosition.X);
                Assert.True(m_box.LocalPosition.X >= -1e-4f, "no elasticity: never past the start");
            });

        m_host.AdvanceSeconds(1.1);
        Assert.Equal(0f, m_box.LocalPosition.X, 4);
        Assert.Equal(2f, m_box.LocalPosition.Z, 4);
        Assert.InRange(peak, 0.8f, 1f);
    }

    [Fact]
    public void Shakes_and_rotation_punches_come_back_to_the_rest_pose()
    {
        m_box.LocalScale = new Vector3(2);
        m_box.ShakePosition(new Vector3(1, 1, 0), 0.5f);
        m_box.ShakeScale(new Vector3(0.5f), 0.5f);
        m_box.PunchRotation(new Vector3(0, 0, 30), 0.5f);

        m_host.AdvanceSeconds(0.25);
        // Midway the shake only has to be off the rest position; its exact offset is not checked.
        // The next 0.3 s carries the total past the 0.5 s duration.
        Assert.NotEqual(Vector3.Zero, m_box.LocalPosition);
        m_host.AdvanceSeconds(0.3);
        Assert.True(Vector3.Distance(Vector3.Zero, m_box.LocalPosition) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(2), m_box.LocalScale) < 1e-4f);
        // A quaternion and its negation are the same rotation, hence the absolute value; a result
        // near 1 means no rotation is left.
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Identity, m_box.LocalRotation)) > 0.99999f);
    }

    [Fact]
    public void Euler_rotation_turns_through_the_angles_as_written()
    {
        // A full turn ends in the orientation it began with, so blending orientations would show
        // no motion. Interpolating the angles gives 180 degrees at half time.
        m_box.RotateTo(new Vector3(0, 360, 0), 1f).SetEase(Ease.Linear);
        m_host.AdvanceSeconds(0.5);
        Assert.Equal(180f, m_box.EulerAngles.Y, 2);

        m_box.LocalRotateTo(Rotations.FromEuler(new Vector3(0, 90, 0)), 0.5f);
        m_host.AdvanceSeconds(0.6);
        Assert.Equal(90f, m_box.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void Axis_moves_leave_the_other_axes_free_and_scale_and_size_reach_their_ends()
    {
        var size = new Vector2(100, 50);
        m_box.MoveXTo(3f, 0.5f);
        m_box.LocalMoveYTo(-2f, 0.5f);
        m_box.ScaleTo(0.5f, 0.5f);
        Tweens.Size(() => size, s => size = s, new Vector2(200, 80), 0.5f);

        m_host.AdvanceSeconds(0.6);
        // The box has no parent, so its local Y equals its world Y and both single-axis moves show
        // up in one world position.
        Assert.Equal(new Vector3(3, -2, 0), m_box.Position);
        Assert.Equal(new Vector3(0.5f), m_box.LocalScale);
        Assert.Equal(new Vector2(200, 80), size);
    }
}
