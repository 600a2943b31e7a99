using System.Numerics;
using Puddle.Maths;
using Puddle.Rendering;

namespace Puddle.Tests.Rendering;

public sealed class SlimeShapeTests
{
    private static readonly SlimeShape Shape = new(1f, new Color32(100, 200, 255), new Color32(20, 20, 40), new Color32(120, 40, 90));

    [Fact]
    public void The_rest_pose_is_the_shape_itself()
    {
        var pose = Shape.NewPoseMesh();
        Shape.Pose(pose, squash: 0f, gulp: 0f);

        Assert.Equal(Shape.Rest.Positions, pose.Positions);
        Assert.True(pose.IsDynamic);
    }

    [Theory]
    [InlineData(-0.4f)]
    [InlineData(0.5f)]
    public void Squash_and_stretch_trade_height_for_width_and_keep_the_volume(float squash)
    {
        var pose = Shape.NewPoseMesh();
        Shape.Pose(pose, squash, gulp: 0f);

        var rest = Shape.Rest.Bounds.Max - Shape.Rest.Bounds.Min;
        var posed = pose.Bounds.Max - pose.Bounds.Min;
        Assert.Equal(1f + squash, posed.Y / rest.Y, 3);
        Assert.Equal(rest.X * rest.Y * rest.Z, posed.X * posed.Y * posed.Z, 2);
    }

    [Fact]
    public void A_gulp_opens_the_mouth_then_swells_the_body_and_settles()
    {
        var pose = Shape.NewPoseMesh();
        var restHeight = Shape.Rest.Bounds.Max.Y;

        Shape.Pose(pose, 0f, gulp: 0.2f);
        var mouthOpen = Spread(pose);
        Shape.Pose(pose, 0f, gulp: 0.5f);
        var middle = pose.Bounds;
        Shape.Pose(pose, 0f, gulp: 1f);

        Assert.True(mouthOpen > Spread(Shape.Rest) * 1.3f, "the mouth opens early in the swallow");
        Assert.True(middle.Max.X > Shape.Rest.Bounds.Max.X * 1.05f, "the body swells as the bite goes down");
        Assert.Equal(restHeight, pose.Bounds.Max.Y, 3);
    }

    [Fact]
    public void Posing_needs_a_mesh_of_the_same_shape() =>
        Assert.Throws<ArgumentException>(() => Shape.Pose(MeshShapes.Box(Vector3.One, Color32.White), 0, 0));

    // The mouth's vertices are the last ones: its height is how far it is open.
    private static float Spread(Mesh m)
    {
        var mouth = m.Positions[^60..];
        return mouth.Max(p => p.Y) - mouth.Min(p => p.Y);
    }
}
