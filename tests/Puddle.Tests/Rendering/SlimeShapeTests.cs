/*
 * Checks the slime's mesh as it is squashed, gulps and wobbles. The tests share one Shape, whose
 * Rest mesh is the yardstick: a posing test takes a mesh from NewPoseMesh, has Pose write into it,
 * and looks at its positions, bounds or normals. Vertex colours tell the parts apart, which is how
 * the mouth's inside, the eyes and the body are found.
 */
using System.Numerics;
using Puddle.Maths;
using Puddle.Rendering;

namespace Puddle.Tests.Rendering;

public sealed class SlimeShapeTests
{
    /// <summary>
    /// Must stay above Shape: static fields initialise in textual order, so below it Shape would be
    /// built with a default colour for its eyes.
    /// </summary>
    private static readonly Color32 EyeColor = new(20, 20, 40);
    private static readonly SlimeShape Shape = new(1f, new Color32(100, 200, 255), EyeColor, new Color32(120, 40, 90));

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
        // If width and depth change alike, each scales by 1 / sqrt(1 + squash): at -0.4 the height
        // is 0.6 and each side about 1.29, and 0.6 * 1.29 * 1.29 is about 1.
        Assert.Equal(rest.X * rest.Y * rest.Z, posed.X * posed.Y * posed.Z, 2);
    }

    [Fact]
    public void A_gulp_opens_the_mouth_to_show_its_inside_then_swells_the_body_and_settles()
    {
        var pose = Shape.NewPoseMesh();
        var restHeight = Shape.Rest.Bounds.Max.Y;
        var shut = InsideHeight(Shape.Rest);

        Shape.Pose(pose, 0f, gulp: 0.3f);
        var open = InsideHeight(pose);
        // One mesh is posed three times, so a pose must not build on the one before; the last, at
        // gulp 1, has to come back to the rest height.
        Shape.Pose(pose, 0f, gulp: 0.5f);
        var middle = pose.Bounds;
        Shape.Pose(pose, 0f, gulp: 1f);

        Assert.True(open > shut * 3f, $"the dark inside shows as the mouth opens: {shut:0.000} shut, {open:0.000} open");
        Assert.True(SlimeShape.MouthOpening(0.3f) > 0.95f, "the mouth is wide open a third into the swallow");
        Assert.True(middle.Max.X > Shape.Rest.Bounds.Max.X * 1.05f, "the body swells as the bite goes down");
        Assert.Equal(restHeight, pose.Bounds.Max.Y, 3);
        Assert.Equal(shut, InsideHeight(pose), 4);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(-0.4f, 0.3f, 0.3f)]
    [InlineData(0.6f, 0.7f, 1f)]
    public void Every_posed_normal_is_a_unit_vector(float squash, float gulp, float wobble)
    {
        var pose = Shape.NewPoseMesh();
        Shape.Pose(pose, squash, gulp, wobble, phase: 1.3f);

        // Squash scales the axes unequally, which alone would leave slanted normals off unit
        // length.
        Assert.All(pose.Normals, n => Assert.InRange(n.Length(), 0.999f, 1.001f));
    }

    [Fact]
    public void The_eyes_sit_in_the_surface_rather_than_on_stalks()
    {
        // The dark eye vertices lie within a few hundredths of the radius of the body's outside.
        var eyes = Shape.Rest.Positions.Where((_, i) => Shape.Rest.Colors[i] == EyeColor).ToArray();
        var centre = new Vector3(0, 0.55f, 0);
        var body = Shape.Rest.Positions.Where((_, i) => Shape.Rest.Colors[i].B > 200).ToArray();
        var farthest = eyes.Max(p => Vector3.Distance(p, centre) - NearestBody(body, p, centre));

        Assert.NotEmpty(eyes);
        // Below 0 even the outermost eye vertex would be buried in the body; above 0.08 the eyes
        // would stand out from it.
        Assert.InRange(farthest, 0f, 0.08f);
    }

    [Fact]
    public void Posing_needs_a_mesh_of_the_same_shape() =>
        Assert.Throws<ArgumentException>(() => Shape.Pose(MeshShapes.Box(Vector3.One, Color32.White), 0, 0));

    private static float InsideHeight(Mesh m)
    {
        var inside = m.Positions.Where((_, i) => m.Colors[i] == Shape.InsideColor).ToArray();
        return inside.Max(p => p.Y) - inside.Min(p => p.Y);
    }

    /// <summary>How far out the body reaches from its middle in the direction of <paramref name="p"/>.</summary>
    private static float NearestBody(Vector3[] body, Vector3 p, Vector3 centre)
    {
        // The dot product of unit directions grows as the angle shrinks, so this picks the vertex
        // nearest in direction, not in distance. The reach is that of a vertex, not of a point on
        // a face, so it is approximate.
        var d = Vector3.Normalize(p - centre);
        var best = body.MaxBy(b => Vector3.Dot(Vector3.Normalize(b - centre), d));
        return Vector3.Distance(best, centre);
    }
}
