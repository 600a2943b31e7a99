/*
 * Checks the geometry of the generated meshes: winding, normals, bounds, closed surfaces, merging
 * and colouring. Most tests walk the index list three at a time, compute a triangle's normal from
 * its corners with MeshBuilder.FaceNormal, and compare it with the direction from the origin. That
 * comparison needs shapes placed around the origin, so a new shape must be centred there to be
 * tested this way. No host is used, as meshes are plain data.
 */
using System.Numerics;
using Puddle.Maths;
using Puddle.Rendering;

namespace Puddle.Tests.Rendering;

public sealed class MeshShapesTests
{
    /// <summary>
    /// These names are resolved by Convex. Strings keep the theory data simple and name the shape
    /// in a failure message.
    /// </summary>
    public static TheoryData<string> ConvexShapes => ["box", "rounded", "rounded-smooth", "sphere", "smooth", "cylinder", "cone", "frustum", "lathe"];

    [Theory]
    [MemberData(nameof(ConvexShapes))]
    public void Every_face_of_a_convex_shape_turns_outward_and_its_normals_agree(string shape)
    {
        var mesh = Convex(shape);

        // Guards against an empty mesh, for which the loop below would pass without checking
        // anything.
        Assert.True(mesh.TriangleCount > 4);
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Positions[mesh.Indices[t]], mesh.Positions[mesh.Indices[t + 1]], mesh.Positions[mesh.Indices[t + 2]]);
            var winding = MeshBuilder.FaceNormal(a, b, c);
            var centroid = (a + b + c) / 3f;
            // In a convex shape around the origin, the centroid of a face also points outward, so
            // a positive dot product means the winding is right.
            Assert.True(Vector3.Dot(winding, centroid) > 0, $"{shape}: triangle {t / 3} faces inward");
            // The limit is loose because smooth shading tilts a vertex normal away from its flat
            // face; it only has to lie on the same side.
            Assert.True(Vector3.Dot(winding, mesh.Normals[mesh.Indices[t]]) > 0.2f, $"{shape}: triangle {t / 3} normal disagrees with its winding");
        }

        var extent = mesh.Bounds.Max - mesh.Bounds.Min;
        // Convex builds all its shapes with a height of 2, which makes this one check fit them
        // all.
        Assert.InRange(extent.Y, 1.99f, 2.01f);
    }

    [Fact]
    public void A_lathe_keeps_its_bevel_corners_crisp_and_its_curves_smooth()
    {
        // A disc with a 45 degree bevel: the flat top stays straight up, the bevel's own normal is diagonal.
        var disc = MeshShapes.Lathe([new(0, 0), new(1f, 0), new(1f, 0.3f), new(0.8f, 0.5f), new(0, 0.5f)], Color32.White, 24);
        // Picks the vertices at height 0.5, where the flat top and the bevel meet. The same rim
        // position must appear with two normals, or the corner would be shaded as a curve.
        var top = Enumerable.Range(0, disc.VertexCount).Where(i => disc.Positions[i].Y > 0.49f).ToList();
        Assert.Contains(top, i => disc.Normals[i] == Vector3.UnitY);
        // The bevel runs from (1, 0.3) to (0.8, 0.5), so its normal has equal parts outward and
        // up, about 0.707 each.
        Assert.Contains(top, i => disc.Normals[i].Y is > 0.6f and < 0.8f);

        // A ring walked round a circle closes on itself: where two spans meet, both give the same normal.
        var circle = Enumerable.Range(0, 17).Select(i => new Vector2(1f + (0.3f * MathF.Cos(i * MathF.PI / 8f)), 0.3f * MathF.Sin(i * MathF.PI / 8f))).ToList();
        var ring = MeshShapes.Lathe(circle, Color32.White, 24);
        var byPosition = Enumerable.Range(0, ring.VertexCount).GroupBy(i => ring.Positions[i]);
        // Vertices at one position may be duplicated, but their normals must agree or a seam would
        // show.
        Assert.All(byPosition, g => Assert.All(g, i => Assert.True(Vector3.Dot(ring.Normals[i], ring.Normals[g.First()]) > 0.999f)));
        Assert.InRange(ring.Bounds.Max.X, 1.29f, 1.31f);
        Assert.InRange(ring.Bounds.Min.Y, -0.31f, -0.29f);
    }

    [Fact]
    public void A_smooth_rounded_box_shades_its_band_with_the_rounding_and_its_faces_flat()
    {
        var box = MeshShapes.RoundedBox(new Vector3(2, 2, 2), 0.5f, Color32.White, steps: 4, smooth: true);

        for (var i = 0; i < box.VertexCount; i++)
        {
            var p = box.Positions[i];
            // Taking the radius of 0.5 off the half size of 1 leaves an inner box of ±0.5. The
            // rounded surface lies 0.5 from it, so the normal at a vertex points away from the
            // nearest inner point. For (0.5, 1, 0.5) that point is (0.5, 0.5, 0.5) and the normal
            // is straight up.
            var inner = Vector3.Clamp(p, new Vector3(-0.5f), new Vector3(0.5f));
            // A vertex on the inner box itself would give no direction to normalise, so it is
            // compared with its own normal and passes.
            var expected = (p - inner).LengthSquared() > 1e-6f ? Vector3.Normalize(p - inner) : box.Normals[i];
            Assert.True(Vector3.Dot(expected, box.Normals[i]) > 0.999f, $"vertex {i} at {p}");
        }

        Assert.Contains(box.Normals, n => n == Vector3.UnitY);
    }

    [Fact]
    public void An_extruded_concave_star_covers_its_outline_with_caps_and_sides()
    {
        // Ten points, 36 degrees apart and starting at the top, alternate between radius 1 and
        // 0.4; the inner ones make the outline concave.
        var star = Enumerable.Range(0, 10)
            .Select(i => (Angle: (MathF.PI / 2f) + (i * MathF.PI / 5f), Radius: i % 2 == 0 ? 1f : 0.4f))
            .Select(p => new Vector2(MathF.Cos(p.Angle) * p.Radius, MathF.Sin(p.Angle) * p.Radius))
            .Reverse() // clockwise, to check either winding works
            .ToList();

        var mesh = MeshShapes.Extrude(star, 0.5f, Color32.White);

        var capArea = 0f;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Positions[mesh.Indices[t]], mesh.Positions[mesh.Indices[t + 1]], mesh.Positions[mesh.Indices[t + 2]]);
            var n = MeshBuilder.FaceNormal(a, b, c);
            // Keeps only the cap that faces -Z, so the area is counted once and not for both ends.
            if (n.Z < -0.99f)
            {
                capArea += Vector3.Cross(b - a, c - a).Length() / 2f;
            }
        }

        // The outline is clockwise, so the sign of its area is dropped. A triangulation that
        // overlapped itself or spilled over the notches would give a larger sum.
        Assert.Equal(MathF.Abs(Polygons.SignedArea(star)), capArea, 3);
        // An outline of n points splits into n - 2 triangles, so 10 points give 8 a cap; with two
        // for each side quad the total is 36.
        Assert.Equal((8 * 2) + (10 * 2), mesh.TriangleCount); // two caps of 8 triangles, ten side quads
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.15f)]
    public void An_extruded_star_is_closed_and_faces_out_with_or_without_a_bevel(float bevel)
    {
        var star = Enumerable.Range(0, 10)
            .Select(i => (Angle: (MathF.PI / 2f) + (i * MathF.PI / 5f), Radius: i % 2 == 0 ? 1f : 0.4f))
            .Select(p => new Vector2(MathF.Cos(p.Angle) * p.Radius, MathF.Sin(p.Angle) * p.Radius))
            .ToList();

        var mesh = MeshShapes.Extrude(star, 0.4f, Color32.White, bevel: bevel);

        // Closed and consistently wound: every edge, by position, is walked once each way.
        var edges = new Dictionary<(Vector3, Vector3), int>();
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                // Corners are matched by rounded position and not by index, because faces with
                // different normals have their own copies of a vertex.
                var edge = (Round(mesh.Positions[mesh.Indices[t + k]]), Round(mesh.Positions[mesh.Indices[t + ((k + 1) % 3)]]));
                edges[edge] = edges.GetValueOrDefault(edge) + 1;
            }

            var (a, b, c) = (mesh.Positions[mesh.Indices[t]], mesh.Positions[mesh.Indices[t + 1]], mesh.Positions[mesh.Indices[t + 2]]);
            // The star is concave, but its walls all face away from the centre, so the test
            // against the origin still works.
            Assert.True(Vector3.Dot(MeshBuilder.FaceNormal(a, b, c), (a + b + c) / 3f) > 0f, "every facet faces away from the middle");
        }

        // A missing reverse edge means a hole or a flipped triangle, and a count above one means
        // doubled faces.
        Assert.All(edges, e => Assert.Equal(1, edges.GetValueOrDefault((e.Key.Item2, e.Key.Item1))));
        // The bevel is added at both ends and not cut from the depth: 0.4 + 2 * 0.15 = 0.7.
        Assert.Equal(0.4f + (2 * bevel), mesh.Bounds.Max.Z - mesh.Bounds.Min.Z, 4);

        static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));
    }

    [Fact]
    public void Merging_moves_each_part_and_keeps_its_colours()
    {
        var red = MeshShapes.Box(Vector3.One, new Color32(255, 0, 0));
        var blue = MeshShapes.Box(Vector3.One, new Color32(0, 0, 255));

        var merged = MeshShapes.Merge("Pair", (red, Matrix4x4.Identity), (blue, Matrix4x4.CreateTranslation(0, 2, 0)));

        Assert.Equal(red.VertexCount * 2, merged.VertexCount);
        // The first box spans -0.5 to 0.5 in Y and the second, moved up by 2, spans 1.5 to 2.5.
        // The gap between them lets Y > 1 tell the parts apart below.
        Assert.Equal(new RenderBounds(new Vector3(-0.5f), new Vector3(0.5f, 2.5f, 0.5f)), merged.Bounds);
        Assert.All(Enumerable.Range(0, merged.VertexCount), i =>
            Assert.Equal(merged.Positions[i].Y > 1f ? new Color32(0, 0, 255) : new Color32(255, 0, 0), merged.Colors[i]));
    }

    [Fact]
    public void A_mirrored_part_keeps_its_faces_outward()
    {
        var box = MeshShapes.Box(Vector3.One, Color32.White);
        // A negative scale on one axis reverses the winding, so Merge has to turn the triangles
        // round again to keep them facing outward.
        var mirrored = MeshShapes.Merge("Mirror", (box, Matrix4x4.CreateScale(-1, 1, 1)));

        for (var t = 0; t < mirrored.Indices.Length; t += 3)
        {
            var (a, b, c) = (mirrored.Positions[mirrored.Indices[t]], mirrored.Positions[mirrored.Indices[t + 1]], mirrored.Positions[mirrored.Indices[t + 2]]);
            Assert.True(Vector3.Dot(MeshBuilder.FaceNormal(a, b, c), (a + b + c) / 3f) > 0);
        }
    }

    [Fact]
    public void Colouring_by_vertex_bumps_the_version()
    {
        var mesh = MeshShapes.Sphere(1f, Color32.White);
        var before = mesh.Version;

        // Colours are changed in place, so the version number is what shows that the mesh is
        // different.
        MeshShapes.Colorize(mesh, (p, _) => p.Y > 0 ? new Color32(255, 0, 0) : new Color32(0, 255, 0));

        Assert.True(mesh.Version > before);
        Assert.Contains(mesh.Colors, c => c == new Color32(255, 0, 0));
        Assert.Contains(mesh.Colors, c => c == new Color32(0, 255, 0));
    }

    [Fact]
    public void A_mesh_refuses_indices_past_its_vertices() =>
        Assert.Throws<ArgumentException>(() => new Mesh("Bad", [Vector3.Zero], [Vector3.UnitY], [Vector2.Zero], [Color32.White], [0, 1, 2]));

    /// <summary>
    /// A name without an arm of its own falls through to the frustum, which is how "frustum" is
    /// reached. A new shape therefore needs both an entry in ConvexShapes and an arm here.
    /// </summary>
    private static Mesh Convex(string shape) => shape switch
    {
        "box" => MeshShapes.Box(new Vector3(1, 2, 3), Color32.White),
        "rounded" => MeshShapes.RoundedBox(new Vector3(3, 2, 1.5f), 0.4f, Color32.White, steps: 3),
        "rounded-smooth" => MeshShapes.RoundedBox(new Vector3(3, 2, 1.5f), 0.4f, Color32.White, steps: 3, smooth: true),
        "lathe" => MeshShapes.Lathe([new(0, -1), new(0.8f, -1), new(1f, -0.8f), new(1f, 0.6f), new(0.5f, 1f), new(0, 1)], Color32.White, 16),
        "sphere" => MeshShapes.Sphere(1f, Color32.White),
        "smooth" => MeshShapes.Sphere(1f, Color32.White, smooth: true),
        "cylinder" => MeshShapes.Cylinder(0.7f, 2f, Color32.White),
        "cone" => MeshShapes.Cone(0.7f, 2f, Color32.White),
        _ => MeshShapes.Frustum(1f, 0.4f, 2f, Color32.White),
    };
}
