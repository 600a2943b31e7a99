/*
 * Moves a target from the origin to x = 6 and compares where its child, a SmoothGraphic, stands
 * afterwards. Each test starts a headless host, has Build make the pair, sets the follower's
 * public mode fields, moves the target and then advances frames, so the first frame after the jump
 * already runs in the chosen mode. AssertNear compares positions within 0.001 units.
 */
using System.Numerics;
using Puddle.Scenes;
using Puddle.Testing;

namespace Cindrals.Tests;

/// <summary>A follower one unit above its parent, smoothing towards the parent after it jumps six units along x.</summary>
public sealed class SmoothGraphicTests
{
    private static readonly Vector3 Offset = new(0, 1, 0);

    [Theory]
    [InlineData(1.0 / 60, false, 1f / 3)] // t = 20 / 60
    [InlineData(0.05, false, 1f)] // t = 20 x 0.05, a snap
    [InlineData(1.0 / 60, true, 2f / 3)] // aiming ahead covers twice the share
    [InlineData(1.0 / 30, true, 4f / 3)] // t above 0.5 overshoots the resting point
    public void One_lerp_step_covers_its_share_of_the_way(double frameStep, bool extrapolate, float share)
    {
        // The frame step is what a row varies, because t = 20 x step; the scene itself is given an
        // empty set-up.
        using var host = HeadlessHost.Start(new HeadlessOptions { FrameStep = frameStep, Scenes = [new SceneDefinition("Test", 0, _ => { })] });
        var (target, follower) = Build(smooth: true);
        follower.extrapolatePosition = extrapolate;

        target.Transform.Position = new Vector3(6, 0, 0);
        host.Advance();

        var start = Offset;
        var rest = new Vector3(6, 0, 0) + Offset;
        // For the first row start is (0, 1, 0) and rest (6, 1, 0), so a third of the way is x = 2;
        // the 4/3 row expects x = 8, two units too far.
        AssertNear(start + ((rest - start) * share), follower.Transform.Position);
        AssertNear(follower.Transform.Position, follower.currentPosition);
    }

    [Fact]
    public void Without_smoothing_it_snaps_to_the_target_itself()
    {
        using var host = HeadlessHost.Start();
        var (target, follower) = Build(smooth: false);
        // A non-zero velocity goes in so that the zero read at the end shows that the snap cleared
        // it.
        follower.refVelocity = Vector3.One;
        target.Transform.Position = new Vector3(6, 0, 0);
        host.Advance();
        // The expected y is 0, not 1: with smoothing off the follower drops its offset and lands
        // on the target.
        AssertNear(new Vector3(6, 0, 0), follower.Transform.Position);
        Assert.Equal(Vector3.Zero, follower.refVelocity);
    }

    [Fact]
    public void The_damped_mode_settles_on_the_target_plus_the_offset_without_passing_it()
    {
        using var host = HeadlessHost.Start();
        var (target, follower) = Build(smooth: true);
        follower.smoothType = SmoothGraphic.SmoothType.SmoothDamp;
        follower.smoothDampTime = 0.1f;
        follower.updateType = SmoothGraphic.UpdateType.LateFrame;
        target.Transform.Position = new Vector3(6, 0, 0);

        var xs = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            host.Advance();
            xs.Add(follower.Transform.Position.X);
        }

        Assert.True(xs[0] is > 0 and < 6, $"first step {xs[0]}");
        // Pairs each x with the next one, 59 pairs from 60 frames; the limit of 6 has no
        // tolerance, so the slightest overshoot fails.
        Assert.All(xs.Zip(xs.Skip(1)), p => Assert.True(p.Second >= p.First && p.Second <= 6f, $"{p.First} then {p.Second}"));
        AssertNear(new Vector3(6, 0, 0) + Offset, follower.Transform.Position);
    }

    private static (SceneObject Target, SmoothGraphic Follower) Build(bool smooth)
    {
        var target = new SceneObject("Target");
        var child = new SceneObject("Follower");
        // Parenting without keeping the world position makes the local offset the whole distance
        // from the target.
        child.Transform.SetParent(target.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = Offset;
        var follower = child.AddComponent<SmoothGraphic>();
        follower.enableSmooth = smooth;
        return (target, follower);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
