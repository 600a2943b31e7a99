using System.Numerics;
using Puddle.Maths;

namespace Puddle.Rendering;

/// <summary>
/// Procedural low-poly shapes, each centred on the origin with +y up: boxes, rounded boxes, spheres, cylinders,
/// cones and extrusions, plus merging and per-vertex colouring, so that edibles and blocks are modelled in code.
/// </summary>
public static class MeshShapes
{
    public static Mesh Box(Vector3 size, Color32 color, string name = "Box")
    {
        var b = new MeshBuilder();
        var h = size / 2f;
        Vector3 P(float x, float y, float z) => new(x * h.X, y * h.Y, z * h.Z);
        b.AddQuadFacingAway(P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1), Vector3.Zero, color);
        b.AddQuadFacingAway(P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), P(-1, -1, 1), Vector3.Zero, color);
        b.AddQuadFacingAway(P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), P(-1, -1, -1), Vector3.Zero, color);
        b.AddQuadFacingAway(P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1), Vector3.Zero, color);
        b.AddQuadFacingAway(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), Vector3.Zero, color);
        b.AddQuadFacingAway(P(-1, -1, 1), P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), Vector3.Zero, color);
        return b.ToMesh(name);
    }

    /// <summary>
    /// A box whose edges and corners are rounded with <paramref name="radius"/> in <paramref name="steps"/> facets,
    /// made from a subdivided cube pushed out from a smaller inner box. <paramref name="smooth"/> shades the rounded
    /// band with the true normals of the rounding, so a chunky toy reads as bevelled rather than faceted.
    /// </summary>
    public static Mesh RoundedBox(Vector3 size, float radius, Color32 color, int steps = 2, string name = "RoundedBox", bool smooth = false)
    {
        var h = size / 2f;
        var r = Math.Clamp(radius, 0f, MathF.Min(h.X, MathF.Min(h.Y, h.Z)));
        steps = Math.Max(1, steps);
        var inner = h - new Vector3(r);

        // Grid coordinates in [-1, 1] per face axis: the flat middle, then the rounded band in equal angles.
        var grid = new List<float>();
        for (var k = steps; k >= 1; k--)
        {
            grid.Add(-1f - (MathF.Sin(k * MathF.PI / 2f / steps) * 1f));
        }

        grid.Add(-1f);
        grid.Add(1f);
        for (var k = 1; k <= steps; k++)
        {
            grid.Add(1f + MathF.Sin(k * MathF.PI / 2f / steps));
        }

        // The face itself sits at 2, the band's outer edge.
        Vector3 Round(Vector3 unitInner)
        {
            // unitInner is in "inner box units": |c| <= 1 lies on the inner box, beyond it the rounded band.
            var p = unitInner * inner;
            var clamped = Vector3.Clamp(p, -inner, inner);
            var excess = new Vector3(
                Math.Clamp(MathF.Abs(unitInner.X) - 1f, 0, 1) * MathF.Sign(unitInner.X),
                Math.Clamp(MathF.Abs(unitInner.Y) - 1f, 0, 1) * MathF.Sign(unitInner.Y),
                Math.Clamp(MathF.Abs(unitInner.Z) - 1f, 0, 1) * MathF.Sign(unitInner.Z));
            return excess.LengthSquared() < 1e-12f ? clamped : clamped + (Vector3.Normalize(excess) * r);
        }

        var b = new MeshBuilder();
        var n = grid.Count;
        foreach (var axis in new[] { 0, 1, 2 })
        {
            foreach (var sign in new[] { -1f, 1f })
            {
                for (var i = 0; i < n - 1; i++)
                {
                    for (var j = 0; j < n - 1; j++)
                    {
                        var q = new Vector3[4];
                        var uv = new (float U, float V)[] { (grid[i], grid[j]), (grid[i + 1], grid[j]), (grid[i + 1], grid[j + 1]), (grid[i], grid[j + 1]) };
                        for (var c = 0; c < 4; c++)
                        {
                            var v = axis switch
                            {
                                0 => new Vector3(sign * 2f, uv[c].U, uv[c].V),
                                1 => new Vector3(uv[c].U, sign * 2f, uv[c].V),
                                _ => new Vector3(uv[c].U, uv[c].V, sign * 2f),
                            };
                            q[c] = Round(v);
                        }

                        if (smooth)
                        {
                            AddSmoothQuad(b, q, [.. q.Select(p => RoundedNormal(p, inner, axis, sign))], color);
                        }
                        else
                        {
                            AddQuadFacingAway(b, q, color);
                        }
                    }
                }
            }
        }

        return b.ToMesh(name);
    }

    /// <summary>A latitude-longitude sphere; smooth for glossy bodies, faceted for low-poly fruit.</summary>
    public static Mesh Sphere(float radius, Color32 color, int rings = 8, int segments = 12, bool smooth = false, string name = "Sphere")
    {
        rings = Math.Max(2, rings);
        segments = Math.Max(3, segments);
        Vector3 Point(int ring, int seg)
        {
            var theta = MathF.PI * ring / rings;
            var phi = 2f * MathF.PI * seg / segments;
            return new Vector3(MathF.Sin(theta) * MathF.Sin(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Cos(phi)) * radius;
        }

        var b = new MeshBuilder();
        if (smooth)
        {
            for (var ring = 0; ring <= rings; ring++)
            {
                for (var seg = 0; seg <= segments; seg++)
                {
                    var p = Point(ring, seg);
                    b.AddVertex(p, Vector3.Normalize(p), new Vector2((float)seg / segments, (float)ring / rings), color);
                }
            }

            var stride = segments + 1;
            for (var ring = 0; ring < rings; ring++)
            {
                for (var seg = 0; seg < segments; seg++)
                {
                    var i0 = (ring * stride) + seg;
                    var i1 = i0 + stride;

                    // Seen from outside, going down a ring (i1) then along (+1) turns counter-clockwise.
                    if (ring > 0)
                    {
                        b.AddIndices(i0, i0 + 1, i1);
                    }

                    if (ring < rings - 1)
                    {
                        b.AddIndices(i0 + 1, i1 + 1, i1);
                    }
                }
            }

            return b.ToMesh(name);
        }

        for (var ring = 0; ring < rings; ring++)
        {
            for (var seg = 0; seg < segments; seg++)
            {
                var a = Point(ring, seg);
                var c = Point(ring + 1, seg + 1);
                if (ring > 0)
                {
                    b.AddTriangleFacingAway(a, Point(ring, seg + 1), c, Vector3.Zero, color);
                }

                if (ring < rings - 1)
                {
                    b.AddTriangleFacingAway(a, c, Point(ring + 1, seg), Vector3.Zero, color);
                }
            }
        }

        return b.ToMesh(name);
    }

    /// <summary>A prism of <paramref name="sides"/> sides, from y = -height/2 to +height/2.</summary>
    public static Mesh Cylinder(float radius, float height, Color32 color, int sides = 10, string name = "Cylinder") =>
        Frustum(radius, radius, height, color, sides, name);

    /// <summary>A pyramid of <paramref name="sides"/> sides with its base at y = -height/2 and its tip at +height/2.</summary>
    public static Mesh Cone(float radius, float height, Color32 color, int sides = 10, string name = "Cone") =>
        Frustum(radius, 0f, height, color, sides, name);

    /// <summary>A truncated cone: <paramref name="bottomRadius"/> at the base, <paramref name="topRadius"/> at the top.</summary>
    public static Mesh Frustum(float bottomRadius, float topRadius, float height, Color32 color, int sides = 10, string name = "Frustum")
    {
        sides = Math.Max(3, sides);
        var b = new MeshBuilder();
        var y0 = -height / 2f;
        var y1 = height / 2f;
        Vector3 Ring(float r, float y, int i)
        {
            var a = 2f * MathF.PI * i / sides;
            return new Vector3(MathF.Sin(a) * r, y, MathF.Cos(a) * r);
        }

        var centre = Vector3.Zero;
        for (var i = 0; i < sides; i++)
        {
            var b0 = Ring(bottomRadius, y0, i);
            var b1 = Ring(bottomRadius, y0, i + 1);
            var t0 = Ring(topRadius, y1, i);
            var t1 = Ring(topRadius, y1, i + 1);
            b.AddTriangleFacingAway(b0, b1, t1, centre, color);
            if (topRadius > 0)
            {
                b.AddTriangleFacingAway(b0, t1, t0, centre, color);
                b.AddTriangleFacingAway(new Vector3(0, y1, 0), t0, t1, centre, color);
            }

            if (bottomRadius > 0)
            {
                b.AddTriangleFacingAway(new Vector3(0, y0, 0), b0, b1, centre, color);
            }
        }

        return b.ToMesh(name);
    }

    /// <summary>
    /// Extrudes a simple polygon (x, y; either winding, concave allowed) along z, centred, with flat caps and sides.
    /// A <paramref name="bevel"/> insets each cap by that much toward the outline's centre and stands it that much
    /// further out, joined to the side by a ring of slanted facets (the outline must then be star-shaped about its
    /// centre, as a star or a convex outline is).
    /// </summary>
    public static Mesh Extrude(IReadOnlyList<Vector2> outline, float depth, Color32 color, string name = "Extrusion", float bevel = 0f)
    {
        if (outline.Count < 3)
        {
            throw new ArgumentException("an outline needs at least three points", nameof(outline));
        }

        var pts = outline.ToList();
        if (Polygons.SignedArea(pts) < 0)
        {
            pts.Reverse();
        }

        var z0 = -depth / 2f;
        var z1 = depth / 2f;
        var b = new MeshBuilder();
        var centre = pts.Aggregate(Vector2.Zero, (sum, p) => sum + p) / pts.Count;
        var face = bevel > 0f ? pts.Select(p => p - (Vector2.Normalize(p - centre) * bevel)).ToList() : pts;
        var (f0, f1) = bevel > 0f ? (z0 - bevel, z1 + bevel) : (z0, z1);

        // Counter-clockwise in x-y is seen so from -z; the back cap faces -z, the front cap is flipped.
        foreach (var (i, j, k) in Polygons.Triangulate(face))
        {
            b.AddTriangle(V(face[i], f0), V(face[j], f0), V(face[k], f0), color);
            b.AddTriangle(V(face[i], f1), V(face[k], f1), V(face[j], f1), color);
        }

        var inside = new Vector3(centre, 0f);
        for (var i = 0; i < pts.Count; i++)
        {
            var n = (i + 1) % pts.Count;
            var (p, q) = (pts[i], pts[n]);
            b.AddQuad(V(p, z0), V(p, z1), V(q, z1), V(q, z0), color);
            if (bevel > 0f)
            {
                b.AddQuadFacingAway(V(p, z1), V(face[i], f1), V(face[n], f1), V(q, z1), inside, color);
                b.AddQuadFacingAway(V(p, z0), V(face[i], f0), V(face[n], f0), V(q, z0), inside, color);
            }
        }

        return b.ToMesh(name);

        static Vector3 V(Vector2 p, float z) => new(p.X, p.Y, z);
    }

    /// <summary>Joins meshes, each moved by its transform, into one (one draw for a whole chunky model).</summary>
    public static Mesh Merge(string name, params (Mesh Mesh, Matrix4x4 Transform)[] parts)
    {
        var b = new MeshBuilder();
        foreach (var (mesh, transform) in parts)
        {
            b.AddMesh(mesh, transform);
        }

        return b.ToMesh(name);
    }

    /// <summary>Sets every vertex colour from its position and normal (gradients, two-tone tops).</summary>
    public static Mesh Colorize(Mesh mesh, Func<Vector3, Vector3, Color32> color)
    {
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            mesh.Colors[i] = color(mesh.Positions[i], mesh.Normals[i]);
        }

        mesh.MarkChanged();
        return mesh;
    }

    /// <summary>
    /// A surface of revolution about +y: the <paramref name="profile"/>'s points are (radius, y), turned through
    /// <paramref name="segments"/> steps. Walk the profile counter-clockwise in the radius-y plane (from the bottom
    /// centre outwards, up, then in to the top centre) so that it faces out; a profile that ends where it starts is a
    /// closed ring (a torus). Shading is smooth around and along the profile, except at corners sharper than
    /// <paramref name="creaseDegrees"/>, which stay crisp: discs, cups, bottles and rings with bevelled rims.
    /// </summary>
    public static Mesh Lathe(IReadOnlyList<Vector2> profile, Color32 color, int segments = 32, float creaseDegrees = 35f, string name = "Lathe")
    {
        var pts = new List<Vector2>();
        foreach (var p in profile)
        {
            if (pts.Count == 0 || Vector2.DistanceSquared(pts[^1], p) > 1e-10f)
            {
                pts.Add(new Vector2(MathF.Max(0f, p.X), p.Y));
            }
        }

        var closed = pts.Count > 2 && Vector2.DistanceSquared(pts[0], pts[^1]) < 1e-8f;
        if (closed)
        {
            pts.RemoveAt(pts.Count - 1);
        }

        if (pts.Count < 2)
        {
            throw new ArgumentException("a profile needs at least two distinct points", nameof(profile));
        }

        segments = Math.Max(3, segments);
        var spans = closed ? pts.Count : pts.Count - 1;
        var normals = new Vector2[spans];
        for (var s = 0; s < spans; s++)
        {
            var d = pts[(s + 1) % pts.Count] - pts[s];
            normals[s] = Vector2.Normalize(new Vector2(d.Y, -d.X));
        }

        var creaseCos = MathF.Cos(creaseDegrees * MathF.PI / 180f);
        Vector2 JointNormal(int span, int neighbour)
        {
            var own = normals[span];
            if (neighbour < 0 || neighbour >= spans)
            {
                return own;
            }

            var other = normals[neighbour];
            return Vector2.Dot(own, other) >= creaseCos ? Vector2.Normalize(own + other) : own;
        }

        var b = new MeshBuilder();
        for (var s = 0; s < spans; s++)
        {
            var p0 = pts[s];
            var p1 = pts[(s + 1) % pts.Count];
            var n0 = JointNormal(s, closed ? (s - 1 + spans) % spans : s - 1);
            var n1 = JointNormal(s, closed ? (s + 1) % spans : s + 1);
            var start = b.VertexCount;
            for (var k = 0; k <= segments; k++)
            {
                var a = 2f * MathF.PI * k / segments;
                var (sin, cos) = MathF.SinCos(a);
                b.AddVertex(new Vector3(p0.X * sin, p0.Y, p0.X * cos), new Vector3(n0.X * sin, n0.Y, n0.X * cos), new Vector2((float)k / segments, (float)s / spans), color);
                b.AddVertex(new Vector3(p1.X * sin, p1.Y, p1.X * cos), new Vector3(n1.X * sin, n1.Y, n1.X * cos), new Vector2((float)k / segments, (float)(s + 1) / spans), color);
            }

            // Seen from outside, up the profile and then on to the next angle turns counter-clockwise.
            for (var k = 0; k < segments; k++)
            {
                var lo0 = start + (2 * k);
                var hi0 = lo0 + 1;
                var lo1 = lo0 + 2;
                var hi1 = lo0 + 3;
                if (p0.X > 0)
                {
                    b.AddIndices(lo0, hi0, lo1);
                }

                if (p1.X > 0)
                {
                    b.AddIndices(lo1, hi0, hi1);
                }
            }
        }

        return b.ToMesh(name);
    }

    /// <summary>The outward normal of a point of a rounded box: the rounding's direction, or the face's on the flat part.</summary>
    private static Vector3 RoundedNormal(Vector3 p, Vector3 inner, int axis, float sign)
    {
        var excess = p - Vector3.Clamp(p, -inner, inner);
        if (excess.LengthSquared() > 1e-10f)
        {
            return Vector3.Normalize(excess);
        }

        return axis switch
        {
            0 => new Vector3(sign, 0, 0),
            1 => new Vector3(0, sign, 0),
            _ => new Vector3(0, 0, sign),
        };
    }

    private static void AddSmoothQuad(MeshBuilder b, Vector3[] q, Vector3[] n, Color32 color)
    {
        var i = b.VertexCount;
        for (var c = 0; c < 4; c++)
        {
            b.AddVertex(q[c], n[c], new Vector2(q[c].X, q[c].Z), color);
        }

        AddSmoothTriangle(b, q, n, i, 0, 1, 2);
        AddSmoothTriangle(b, q, n, i, 0, 2, 3);
    }

    private static void AddSmoothTriangle(MeshBuilder b, Vector3[] q, Vector3[] n, int first, int x, int y, int z)
    {
        var face = Vector3.Cross(q[z] - q[x], q[y] - q[x]);
        if (face.LengthSquared() <= 1e-12f)
        {
            return;
        }

        // Wound so that the face normal agrees with the shading normals.
        if (Vector3.Dot(face, n[x] + n[y] + n[z]) < 0)
        {
            (y, z) = (z, y);
        }

        b.AddIndices(first + x, first + y, first + z);
    }

    private static void AddQuadFacingAway(MeshBuilder b, Vector3[] q, Color32 color)
    {
        // Corners of the band can collapse to a point; skip degenerate halves rather than emit slivers.
        AddIfArea(b, q[0], q[1], q[2], color);
        AddIfArea(b, q[0], q[2], q[3], color);
    }

    private static void AddIfArea(MeshBuilder b, Vector3 a, Vector3 c, Vector3 d, Color32 color)
    {
        if (Vector3.Cross(c - a, d - a).LengthSquared() > 1e-12f)
        {
            b.AddTriangleFacingAway(a, c, d, Vector3.Zero, color);
        }
    }
}
