/*
 * Checks raycasts, sphere overlaps and the size and place that shapes take from their transforms.
 * The constructor builds the column anew for every test case and advances the host so that the
 * shapes are in the world before the first query. Tests then query PhysicsWorld.Current directly,
 * or move and add objects first. After a transform is changed, a step or SyncTransforms has to
 * come before the query, or the cast still sees the old pose.
 */
using System.Numerics;
using Puddle.Physics;
using Puddle.Scenes;
using Puddle.Testing;

namespace Puddle.Tests.Physics;

/// <summary>
/// Casts and overlaps over a column: a trigger volume (Default) around y = 6, a kinematic ball (Edible) at y = 4 and
/// the ground's top at y = 0, with a ray down from y = 10.
/// </summary>
public sealed class QueryTests : IDisposable
{
    private static readonly Vector3 Top = new(0, 10, 0);

    /// <summary>
    /// Field initialisers run in textual order and before the constructor body, so the host is
    /// started before the layer is registered and the shapes are made.
    /// </summary>
    private readonly HeadlessHost m_host = HeadlessHost.Start();
    private readonly int m_edible = Layers.Register("Edible");
    private readonly SphereShape m_volume;
    private readonly Body m_ball;
    private readonly BoxShape m_ground;

    public QueryTests()
    {
        m_ground = Make.Ground();
        m_volume = Make.Volume("Volume", new Vector3(0, 6, 0));
        m_ball = Make.Ball("Ball", new Vector3(0, 4, 0), kinematic: true);
        m_ball.SceneObject.Layer = m_edible;
        m_host.Advance(2);
    }

    private PhysicsWorld World => PhysicsWorld.Current;

    public void Dispose() => m_host.Dispose();

    /// <summary>
    /// Distances run from y = 10 to the top of each shape: the volume's is 6 + 1 = 7, the ball's 4
    /// + 0.5 = 4.5 and the ground's 0. In the third row the volume is dropped by the trigger flag
    /// and the ball by the mask, which leaves the ground.
    /// </summary>
    public static TheoryData<string, bool, string, float> FirstHits => new()
    {
        { "everything", true, "Volume", 3f },
        { "everything", false, "Ball", 5.5f },
        { "Default", false, "Ground", 10f },
        { "Edible", true, "Ball", 5.5f },
    };

    [Theory]
    [MemberData(nameof(FirstHits))]
    public void A_ray_stops_at_the_first_shape_its_mask_and_trigger_flag_accept(string layers, bool triggers, string expected, float distance)
    {
        // "everything" is a word of this table and not a registered layer, so it must not reach
        // MaskOf, which throws on unknown names.
        var mask = layers == "everything" ? Layers.Everything : Layers.MaskOf(layers);
        Assert.True(World.Raycast(Top, -Vector3.UnitY, out var hit, layerMask: mask, includeTriggers: triggers));
        Assert.Equal(expected, hit.Shape.Name);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(Top.Y - distance, hit.Point.Y, 3);
        Assert.Equal(Vector3.UnitY, hit.Normal);
    }

    [Fact]
    public void All_hits_come_nearest_first_within_the_distance()
    {
        Assert.Equal(["Volume", "Ball", "Ground"], World.RaycastAll(Top, -Vector3.UnitY).Select(h => h.Shape.Name));
        // A length of 8 reaches down to y = 2, which takes in the ball at 5.5 and leaves out the
        // ground at 10. The length of 5 on the next line ends before the ball.
        Assert.Equal(["Ball"], World.RaycastAll(Top, -Vector3.UnitY, 8, includeTriggers: false).Select(h => h.Shape.Name));
        Assert.False(World.Raycast(Top, -Vector3.UnitY, out _, 5, includeTriggers: false));
        Assert.Same(m_ball, World.RaycastAll(Top, -Vector3.UnitY, 8, includeTriggers: false)[0].Body);
    }

    [Fact]
    public void A_ray_starting_inside_a_shape_passes_through_it()
    {
        // The ray starts at the ball's centre. The volume spans y = 5 to 7, behind the start, so
        // the ground is the first shape left to hit.
        Assert.True(World.Raycast(new Vector3(0, 4, 0), -Vector3.UnitY, out var hit));
        Assert.Same(m_ground, hit.Shape);
        Assert.DoesNotContain(World.RaycastAll(new Vector3(0, 4, 0), -Vector3.UnitY), h => h.Shape.Name == "Ball");
    }

    [Fact]
    public void A_sphere_overlap_returns_the_shapes_its_mask_and_trigger_flag_accept()
    {
        // With radius 1.5 the sphere spans y = 3.5 to 6.5, which meets the ball (3.5 to 4.5) and
        // the volume (5 to 7) but not the ground. The small sphere further down spans 4.55 to 4.95
        // and fits into the gap between them.
        var center = new Vector3(0, 5, 0);
        Assert.Equal(["Ball", "Volume"], Names(World.OverlapSphere(center, 1.5f)));
        Assert.Equal(["Ball"], Names(World.OverlapSphere(center, 1.5f, includeTriggers: false)));
        Assert.Equal(["Volume"], Names(World.OverlapSphere(center, 1.5f, Layers.MaskOf("Default"))));
        Assert.Empty(World.OverlapSphere(new Vector3(0, 4.75f, 0), 0.2f));

        // This overload appends to the caller's list and returns only the number it added, so a
        // list that is used again must be cleared by the caller.
        var found = new List<Shape> { m_ground };
        Assert.Equal(1, World.OverlapSphere(center, 1.5f, found, 1 << m_edible));
        Assert.Equal([m_ground, m_ball.Shapes[0]], found);
    }

    [Fact]
    public void A_moved_transform_is_seen_by_casts_after_a_sync_or_a_step()
    {
        m_ball.Transform.Position = new Vector3(3, 4, 0);
        var above = new Vector3(3, 10, 0);
        // The length of 8 stops at y = 2, above the ground, so a miss can only mean that the ball
        // is not yet seen at its new place.
        Assert.False(World.Raycast(above, -Vector3.UnitY, out _, 8));

        World.SyncTransforms();
        Assert.True(World.Raycast(above, -Vector3.UnitY, out var hit, 8));
        Assert.Same(m_ball, hit.Body);

        m_volume.Transform.Position = new Vector3(-3, 6, 0);
        m_host.Advance(2);
        Assert.True(World.Raycast(new Vector3(-3, 10, 0), -Vector3.UnitY, out hit, 8));
        Assert.Same(m_volume, hit.Shape);
    }

    [Fact]
    public void Shapes_take_their_objects_world_scale_and_place_on_the_body()
    {
        // A parent scaled by 2 and turned a quarter about y carries a child box one unit out along its x.
        var holder = new SceneObject("Holder");
        holder.Transform.Position = new Vector3(10, 0, 0);
        holder.Transform.LocalScale = new Vector3(2, 2, 2);
        holder.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var body = holder.AddComponent<Body>();
        body.IsKinematic = true;
        var part = new SceneObject("Part");
        part.Transform.SetParent(holder.Transform, false);
        part.Transform.LocalPosition = new Vector3(1, 3, 0);
        var box = part.AddComponent<BoxShape>();
        box.Size = new Vector3(1, 1, 0.5f);
        var sphere = holder.AddComponent<SphereShape>();
        sphere.Radius = 0.5f;
        m_host.Advance(2);

        // Local +x turned about y points to world -z: the box is at (10, 6, -2), 1 x 2 x 2 in world axes.
        Assert.Same(body, box.AttachedBody);
        Assert.True(World.Raycast(new Vector3(10, 6, 5), -Vector3.UnitZ, out var hit));
        Assert.Same(box, hit.Shape);
        // The box is 2 deep along z about -2, so its near face is at -1, 6 away from z = 5. Along
        // x it is 1 wide about 10, which puts the face at 10.5, 3.5 away from 14.
        Assert.Equal(6f, hit.Distance, 3);
        Assert.True(World.Raycast(new Vector3(14, 6, -2), -Vector3.UnitX, out hit));
        Assert.Equal(3.5f, hit.Distance, 3);

        // The sphere of radius 0.5 is scaled to 1; scaling the parent again refits both at the next step.
        Assert.True(World.Raycast(new Vector3(10, 0, -5), Vector3.UnitZ, out hit));
        Assert.Equal(4f, hit.Distance, 3);
        holder.Transform.LocalScale = new Vector3(4, 4, 4);
        m_host.Advance(2);
        // At scale 4 the sphere's radius is 0.5 x 4 = 2, so from 5 units off the distance drops
        // from 4 to 3.
        Assert.True(World.Raycast(new Vector3(10, 0, -5), Vector3.UnitZ, out hit));
        Assert.Equal(3f, hit.Distance, 3);
    }

    /// <summary>
    /// Box and hull scale per axis: 5 - 0.5 = 4.5 and 5 - 1 = 4. A sphere takes the largest scale,
    /// giving radius 1 both ways. A capsule scales its length along its own axis and its radius by
    /// the axes across it: along y the half length becomes 2, and along x the radius becomes 1.
    /// </summary>
    public static TheoryData<string, float, float> ScaledKinds => new()
    {
        // Shapes of unit size on an object at x = 20 scaled (1, 2, 1): distances of rays from 5 units off in x and y.
        { "box", 4.5f, 4f },
        { "sphere", 4f, 4f },
        { "capsule along y", 4.5f, 3f },
        { "capsule along x", 4f, 4f },
        { "hull", 4.5f, 4f },
    };

    [Theory]
    [MemberData(nameof(ScaledKinds))]
    public void Each_kind_of_shape_follows_its_scaling_rule(string kind, float fromSide, float fromAbove)
    {
        var obj = new SceneObject("Scaled");
        obj.Transform.Position = new Vector3(20, 0, 0);
        obj.Transform.LocalScale = new Vector3(1, 2, 1);
        Shape shape = kind switch
        {
            "box" => obj.AddComponent<BoxShape>(),
            "sphere" => obj.AddComponent<SphereShape>(),
            "capsule along y" => obj.AddComponent<CapsuleShape>(),
            "capsule along x" => obj.AddComponent<CapsuleShape>(),
            _ => obj.AddComponent<ConvexMeshShape>(),
        };
        if (kind == "capsule along x")
        {
            ((CapsuleShape)shape).Direction = CapsuleAxis.X;
        }

        if (shape is ConvexMeshShape hull)
        {
            // The eight corners of a unit cube, so the hull must give the same distances as the
            // box.
            hull.Points = [.. from x in new[] { -0.5f, 0.5f } from y in new[] { -0.5f, 0.5f } from z in new[] { -0.5f, 0.5f } select new Vector3(x, y, z)];
        }

        m_host.Advance(2);
        Assert.True(World.Raycast(new Vector3(25, 0, 0), -Vector3.UnitX, out var hit));
        Assert.Same(shape, hit.Shape);
        Assert.Equal(fromSide, hit.Distance, 3);
        Assert.True(World.Raycast(new Vector3(20, 5, 0), -Vector3.UnitY, out hit));
        Assert.Equal(fromAbove, hit.Distance, 3);
    }

    [Fact]
    public void A_convex_mesh_without_points_stays_out_quietly_until_it_gets_them()
    {
        var obj = new SceneObject("Hull");
        obj.Transform.Position = new Vector3(20, 0, 0);
        var hull = obj.AddComponent<ConvexMeshShape>();
        m_host.Advance(2);
        Assert.False(World.Raycast(new Vector3(25, 0, 0), -Vector3.UnitX, out _, 10));
        // Having no points yet is a normal state and must not be logged, not even as a warning.
        Assert.Empty(m_host.Logs.Entries);

        hull.Points = [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0), new(0, 0, 1)];
        // No step comes between setting the points and this cast. The ray is moved 0.1 in y and z
        // to enter through the sloping face at x = 0.8, instead of running along the hull's edge
        // on the x axis.
        Assert.True(World.Raycast(new Vector3(25, 0.1f, 0.1f), -Vector3.UnitX, out var hit));
        Assert.Same(hull, hit.Shape);
    }

    /// <summary>
    /// Sorted by name, so the tests do not depend on the order in which an overlap returns its
    /// shapes.
    /// </summary>
    private static string[] Names(Shape[] shapes) => [.. shapes.Select(s => s.Name).Order()];
}
