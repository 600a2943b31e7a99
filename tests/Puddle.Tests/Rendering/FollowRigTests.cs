/*
 * Checks where a follow rig puts its camera: Distance behind the target, raised by the pitch in
 * the target's local X angle. The rig sits on the same object as the camera and moves it as frames
 * are advanced. One test turns damping off to compare exact positions, the other leaves it on to
 * watch the approach.
 */
using System.Numerics;
using Puddle.Rendering;
using Puddle.Scenes;
using Puddle.Testing;

namespace Puddle.Tests.Rendering;

public sealed class FollowRigTests
{
    [Fact]
    public void The_camera_sits_behind_the_target_at_the_pitch_of_its_local_x_angle()
    {
        FollowRig? rig = null;
        using var host = HeadlessHost.Start(_ =>
        {
            var slime = new SceneObject("Slime");
            var target = new SceneObject("CameraTarget");
            target.Transform.SetParent(slime.Transform, false);
            target.Transform.LocalEulerAngles = new Vector3(45, 0, 0);
            var cam = new SceneObject("Cam");
            cam.AddComponent<Camera>();
            rig = cam.AddComponent<FollowRig>();
            rig.target = target.Transform;
            rig.Distance = 10f;
            // Without damping the rig arrives within one frame, so the exact positions below can
            // be checked at once.
            rig.damping = 0f;
        });
        host.Advance();

        // At 45 degrees the distance of 10 splits evenly into height and setback, about 7.07 each.
        var d = 10f / MathF.Sqrt(2f);
        AssertNear(new Vector3(0, d, -d), rig!.Transform.Position);
        AssertNear(Vector3.Normalize(new Vector3(0, -1, 1)), rig.Transform.Forward);

        rig.target!.LocalEulerAngles = new Vector3(60, 0, 0);
        rig.Distance = 4f;
        host.Advance();
        // At 60 degrees and distance 4 the height is 4 sin 60, about 3.46, and the setback 4 cos
        // 60 = 2.
        AssertNear(new Vector3(0, 4f * MathF.Sin(MathF.PI / 3f), -2f), rig.Transform.Position);
    }

    [Fact]
    public void Damping_closes_the_gap_smoothly_and_field_of_view_reaches_the_camera()
    {
        FollowRig? rig = null;
        SceneObject? target = null;
        using var host = HeadlessHost.Start(_ =>
        {
            target = new SceneObject("Target");
            var cam = new SceneObject("Cam");
            cam.AddComponent<Camera>();
            rig = cam.AddComponent<FollowRig>();
            rig.target = target.Transform;
            rig.Distance = 5f;
            rig.damping = 0.2f;
        });
        // Lets the rig settle on the target before it jumps, so the movement measured is the
        // damped one.
        host.Advance();
        target!.Transform.Position = new Vector3(10, 0, 0);

        host.Advance();
        var early = rig!.Transform.Position.X;
        host.AdvanceSeconds(1);
        // The target moved 10 along X only, so X shows the gap closing: partly after one frame,
        // nearly all after another second.
        Assert.InRange(early, 0.1f, 9f);
        Assert.InRange(rig.Transform.Position.X, 9.9f, 10.01f);

        rig.FieldOfView = 40f;
        // The value is passed on by the setter itself, with no frame in between.
        Assert.Equal(40f, rig.GetComponent<Camera>()!.fieldOfView);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
