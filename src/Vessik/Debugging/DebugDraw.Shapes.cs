/*
 * Draws wire points, boxes, rings, spheres, cylinders, cones, arrows and capsules in space. Apart
 * from the sphere and the arrow, each shape's geometry sits in a private core that knows nothing
 * of colour or output; the public method gives it callbacks that end in Line, or in GizmoLine
 * inside WithGizmoColor. Overloads without a colour pass white, and those of the circle and cone
 * without an axis pass world up. CircleCore, CylinderCore and CapsuleCore take their directions
 * from Frame while ConeCore builds its own, and cylinders, cones and capsules get their rings by
 * calling back into DrawCircle or DrawGizmosCircle.
 */
using System.Numerics;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Scenes;

namespace Vessik;

// The 3D wire shapes, drawn whether the switch is on or off; each has a debug-line form and a gizmo form.
public static partial class DebugDraw
{
    /// <summary>
    /// The minus sign turns the cone back along the shaft, and the size makes the head about a
    /// third of the arrow's length.
    /// </summary>
    private const float ARROW_TIP = -0.333f;
    /// <summary>
    /// Measured from the shaft to the side of the head, so the head opens 30 degrees in all.
    /// </summary>
    private const float ARROW_ANGLE = 15f;

    /// <summary>
    /// Three lines crossing at the position, one along each world axis. The scale is the full
    /// length of a line, so scale 1 reaches 0.5 to each side.
    /// </summary>
    public static void DrawPoint(Vector3 position, Color color, float scale = 1f, float duration = 0f, bool depthTest = true)
    {
        color = WhiteIfUnset(color);
        PointCore(position, scale, (a, b) => Line(a, b, color, duration, depthTest));
    }

    public static void DrawPoint(Vector3 position, float scale = 1f, float duration = 0f, bool depthTest = true) =>
        DrawPoint(position, Color.White, scale, duration, depthTest);

    public static void DrawGizmosPoint(Vector3 position, Color color, float scale = 1f) =>
        WithGizmoColor(color, () => PointCore(position, scale, GizmoLine));

    public static void DrawGizmosPoint(Vector3 position, float scale = 1f) => DrawGizmosPoint(position, Color.White, scale);

    /// <summary>
    /// Each corner c from BoxEdges is multiplied by the extents component by component, so c = (1,
    /// 1, 1) lands on Center + Extents. The box stays parallel to the world axes.
    /// </summary>
    public static void DrawBounds(Bounds bounds, Color color, float duration = 0f, bool depthTest = true) =>
        BoxCore(c => bounds.Center + (c * bounds.Extents), (a, b) => Line(a, b, color, duration, depthTest));

    public static void DrawBounds(Bounds bounds, float duration = 0f, bool depthTest = true) => DrawBounds(bounds, Color.White, duration, depthTest);

    /// <summary>
    /// The centre of the bounds is taken relative to pRoot, so bounds already in world space need a
    /// zero root.
    /// </summary>
    public static void DrawGizmosBounds(Vector3 pRoot, Bounds bounds, Color color) =>
        WithGizmoColor(color, () => BoxCore(c => pRoot + bounds.Center + (c * bounds.Extents), GizmoLine));

    public static void DrawGizmosBounds(Vector3 pRoot, Bounds bounds) => DrawGizmosBounds(pRoot, bounds, Color.White);

    /// <summary>
    /// The corner is built in local space and transformed last, so center and size turn and scale
    /// with the transform. With size (2, 4, 6) and no center, c = (1, 1, 1) becomes local (1, 2,
    /// 3).
    /// </summary>
    public static void DrawLocalCube(Transform transform, Vector3 size, Color color, Vector3 center = default, float duration = 0f, bool depthTest = true) =>
        BoxCore(c => transform.TransformPoint(center + (c * size / 2f)), (a, b) => Line(a, b, color, duration, depthTest));

    public static void DrawLocalCube(Transform transform, Vector3 size, Vector3 center = default, float duration = 0f, bool depthTest = true) =>
        DrawLocalCube(transform, size, Color.White, center, duration, depthTest);

    /// <summary>
    /// The matrix form follows the System.Numerics convention of row vectors, with the translation
    /// in the fourth row; a matrix laid out for column vectors has to be transposed first.
    /// </summary>
    public static void DrawLocalCube(Matrix4x4 space, Vector3 size, Color color, Vector3 center = default, float duration = 0f, bool depthTest = true)
    {
        color = WhiteIfUnset(color);
        BoxCore(c => Vector3.Transform(center + (c * size / 2f), space), (a, b) => Line(a, b, color, duration, depthTest));
    }

    public static void DrawLocalCube(Matrix4x4 space, Vector3 size, Vector3 center = default, float duration = 0f, bool depthTest = true) =>
        DrawLocalCube(space, size, Color.White, center, duration, depthTest);

    public static void DrawGizmosLocalCube(Transform transform, Vector3 size, Color color, Vector3 center = default) =>
        WithGizmoColor(color, () => BoxCore(c => transform.TransformPoint(center + (c * size / 2f)), GizmoLine));

    public static void DrawGizmosLocalCube(Transform transform, Vector3 size, Vector3 center = default) =>
        DrawGizmosLocalCube(transform, size, Color.White, center);

    public static void DrawGizmosLocalCube(Matrix4x4 space, Vector3 size, Color color, Vector3 center = default) =>
        WithGizmoColor(color, () => BoxCore(c => Vector3.Transform(center + (c * size / 2f), space), GizmoLine));

    public static void DrawGizmosLocalCube(Matrix4x4 space, Vector3 size, Vector3 center = default) =>
        DrawGizmosLocalCube(space, size, Color.White, center);

    /// <summary>A ring of 91 lines about <paramref name="up"/>; the first has no length and the last closes the ring.</summary>
    public static void DrawCircle(Vector3 position, Vector3 up, Color color, float radius = 1f, float duration = 0f, bool depthTest = true)
    {
        color = WhiteIfUnset(color);
        CircleCore(position, up, radius, (a, b) => Line(a, b, color, duration, depthTest));
    }

    public static void DrawCircle(Vector3 position, Color color, float radius = 1f, float duration = 0f, bool depthTest = true) =>
        DrawCircle(position, Vector3.UnitY, color, radius, duration, depthTest);

    public static void DrawCircle(Vector3 position, Vector3 up, float radius = 1f, float duration = 0f, bool depthTest = true) =>
        DrawCircle(position, up, Color.White, radius, duration, depthTest);

    public static void DrawCircle(Vector3 position, float radius = 1f, float duration = 0f, bool depthTest = true) =>
        DrawCircle(position, Vector3.UnitY, Color.White, radius, duration, depthTest);

    /// <summary>The ring as gizmo lines; an axis of no length stands for world up.</summary>
    public static void DrawGizmosCircle(Vector3 position, Vector3 up, Color color, float radius = 1f)
    {
        // An axis this short gives no direction to build the ring's plane from. The length is
        // compared squared, which spares a square root.
        if (up.LengthSquared() < UNSET_COLOR_EPSILON)
        {
            up = Vector3.UnitY;
        }

        WithGizmoColor(WhiteIfUnset(color), () => CircleCore(position, up, radius, GizmoLine));
    }

    public static void DrawGizmosCircle(Vector3 position, Color color, float radius = 1f) => DrawGizmosCircle(position, Vector3.UnitY, color, radius);

    public static void DrawGizmosCircle(Vector3 position, Vector3 up, float radius = 1f) => DrawGizmosCircle(position, up, Color.White, radius);

    public static void DrawGizmosCircle(Vector3 position, float radius = 1f) => DrawGizmosCircle(position, Vector3.UnitY, Color.White, radius);

    /// <summary>Three rings of 36 lines, one in each axis plane.</summary>
    public static void DrawWireSphere(Vector3 position, Color color, float radius = 1f, float duration = 0f, bool depthTest = true)
    {
        // The three local functions trace rings in the planes x = p.X, y = p.Y and z = p.Z. They
        // follow the world axes, so no frame is needed.
        var p = position;
        var r = radius;
        Vector3 A(float t) => new(p.X, p.Y + (r * MathF.Sin(t)), p.Z + (r * MathF.Cos(t)));
        Vector3 B(float t) => new(p.X + (r * MathF.Cos(t)), p.Y, p.Z + (r * MathF.Sin(t)));
        Vector3 C(float t) => new(p.X + (r * MathF.Cos(t)), p.Y + (r * MathF.Sin(t)), p.Z);
        // Angle 0 is the shared start; each pass draws from the previous angle to the next, and i
        // = 36 reaches 360 degrees and closes the rings.
        var last = 0f;
        for (var i = 1; i <= 36; i++)
        {
            var next = 10f * i * Mathx.Deg2Rad;
            Line(A(last), A(next), color, duration, depthTest);
            Line(B(last), B(next), color, duration, depthTest);
            Line(C(last), C(next), color, duration, depthTest);
            last = next;
        }
    }

    public static void DrawWireSphere(Vector3 position, float radius = 1f, float duration = 0f, bool depthTest = true) =>
        DrawWireSphere(position, Color.White, radius, duration, depthTest);

    /// <summary>
    /// The start and end are the centres of the two caps. The rings go through DrawCircle, which
    /// works out its own frame from the axis it is given.
    /// </summary>
    public static void DrawCylinder(Vector3 start, Vector3 end, Color color, float radius = 1f, float duration = 0f, bool depthTest = true) =>
        CylinderCore(start, end, radius, (p, axis) => DrawCircle(p, axis, color, radius, duration, depthTest), (a, b) => Line(a, b, color, duration, depthTest));

    public static void DrawCylinder(Vector3 start, Vector3 end, float radius = 1f, float duration = 0f, bool depthTest = true) =>
        DrawCylinder(start, end, Color.White, radius, duration, depthTest);

    /// <summary>
    /// The rings go through DrawGizmosCircle, which opens a colour scope of its own inside this
    /// one.
    /// </summary>
    public static void DrawGizmosCylinder(Vector3 start, Vector3 end, Color color, float radius = 1f) =>
        WithGizmoColor(color, () => CylinderCore(start, end, radius, (p, axis) => DrawGizmosCircle(p, axis, color, radius), GizmoLine));

    public static void DrawGizmosCylinder(Vector3 start, Vector3 end, float radius = 1f) => DrawGizmosCylinder(start, end, Color.White, radius);

    /// <summary>
    /// The position is the tip and the length of direction is the height. The angle lies between
    /// axis and side, so 45 opens 90 degrees in all. The last callback receives an origin and an
    /// offset, not two ends, hence a + b.
    /// </summary>
    public static void DrawCone(Vector3 position, Vector3 direction, Color color, float angle = 45f, float duration = 0f, bool depthTest = true) =>
        ConeCore(position, direction, angle, (p, axis, r) => DrawCircle(p, axis, color, r, duration, depthTest), (a, b) => Line(a, a + b, color, duration, depthTest));

    public static void DrawCone(Vector3 position, Color color, float angle = 45f, float duration = 0f, bool depthTest = true) =>
        DrawCone(position, Vector3.UnitY, color, angle, duration, depthTest);

    public static void DrawCone(Vector3 position, Vector3 direction, float angle = 45f, float duration = 0f, bool depthTest = true) =>
        DrawCone(position, direction, Color.White, angle, duration, depthTest);

    public static void DrawCone(Vector3 position, float angle = 45f, float duration = 0f, bool depthTest = true) =>
        DrawCone(position, Vector3.UnitY, Color.White, angle, duration, depthTest);

    /// <summary>
    /// As in the debug form, the ray callback has to add the offset to the origin before drawing.
    /// </summary>
    public static void DrawGizmosCone(Vector3 position, Vector3 direction, Color color, float angle = 45f) =>
        WithGizmoColor(color, () => ConeCore(position, direction, angle, (p, axis, r) => DrawGizmosCircle(p, axis, color, r), (a, b) => GizmoLine(a, a + b)));

    public static void DrawGizmosCone(Vector3 position, Color color, float angle = 45f) => DrawGizmosCone(position, Vector3.UnitY, color, angle);

    public static void DrawGizmosCone(Vector3 position, Vector3 direction, float angle = 45f) => DrawGizmosCone(position, direction, Color.White, angle);

    public static void DrawGizmosCone(Vector3 position, float angle = 45f) => DrawGizmosCone(position, Vector3.UnitY, Color.White, angle);

    /// <summary>A ray along the whole <paramref name="direction"/> with a 15 degree cone at its tip.</summary>
    public static void DrawArrow(Vector3 position, Vector3 direction, Color color, float duration = 0f, bool depthTest = true)
    {
        // The direction is the whole displacement and not a unit vector, so its length is the
        // arrow's length.
        Line(position, position + direction, color, duration, depthTest);
        // The tip of the cone sits on the arrow's end and its base lies back on the shaft: an
        // arrow 3 long has its head's base at about 2.0, with a radius of about 0.27.
        DrawCone(position + direction, ARROW_TIP * direction, color, ARROW_ANGLE, duration, depthTest);
    }

    public static void DrawArrow(Vector3 position, Vector3 direction, float duration = 0f, bool depthTest = true) =>
        DrawArrow(position, direction, Color.White, duration, depthTest);

    public static void DrawGizmosArrow(Vector3 position, Vector3 direction, Color color) =>
        WithGizmoColor(color, () =>
        {
            GizmoLine(position, position + direction);
            DrawGizmosCone(position + direction, ARROW_TIP * direction, color, ARROW_ANGLE);
        });

    public static void DrawGizmosArrow(Vector3 position, Vector3 direction) => DrawGizmosArrow(position, direction, Color.White);

    /// <summary>
    /// The start and end are the outermost tips of the domes, not the centres of the end spheres,
    /// so the radius does not add to the length.
    /// </summary>
    public static void DrawCapsule(Vector3 start, Vector3 end, Color color, float radius = 1f, float duration = 0f, bool depthTest = true) =>
        CapsuleCore(start, end, radius, (p, axis) => DrawCircle(p, axis, color, radius, duration, depthTest), (a, b) => Line(a, b, color, duration, depthTest));

    public static void DrawCapsule(Vector3 start, Vector3 end, float radius = 1f, float duration = 0f, bool depthTest = true) =>
        DrawCapsule(start, end, Color.White, radius, duration, depthTest);

    public static void DrawGizmosCapsule(Vector3 start, Vector3 end, Color color, float radius = 1f) =>
        WithGizmoColor(color, () => CapsuleCore(start, end, radius, (p, axis) => DrawGizmosCircle(p, axis, color, radius), GizmoLine));

    public static void DrawGizmosCapsule(Vector3 start, Vector3 end, float radius = 1f) => DrawGizmosCapsule(start, end, Color.White, radius);

    // U along the axis, F and R across it, each of length r.
    private static (Vector3 U, Vector3 F, Vector3 R) Frame(Vector3 axis, float r)
    {
        // Halfway between u and its opposite is a right angle away, but that leaves the direction
        // round the axis open; the choice is VectorSlerp's. Callers may depend on F being across
        // the axis, not on where it points.
        var u = VectorSlerp.SafeNormalize(axis) * r;
        var f = VectorSlerp.Slerp(u, -u, 0.5f);
        // The cross product of two vectors of length r has length r squared, so it is normalised
        // and scaled back: for r = 2 it goes from 4 to 2.
        var right = VectorSlerp.SafeNormalize(Vector3.Cross(u, f)) * r;
        return (u, f, right);
    }

    private static void PointCore(Vector3 position, float scale, Action<Vector3, Vector3> line)
    {
        foreach (var axis in new[] { Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ })
        {
            line(position + (axis * scale / 2f), position - (axis * scale / 2f));
        }
    }

    /// <summary>
    /// The corner function runs for both ends of every edge, so it must give the same result for
    /// the same c, or edges that share a corner would not meet.
    /// </summary>
    private static void BoxCore(Func<Vector3, Vector3> corner, Action<Vector3, Vector3> line)
    {
        foreach (var (a, b) in BoxEdges())
        {
            line(corner(a), corner(b));
        }
    }

    private static void CircleCore(Vector3 position, Vector3 up, float radius, Action<Vector3, Vector3> line)
    {
        // Both vectors already have the radius as their length, so the cosine and sine below need
        // no further scaling. The axis itself is not used.
        var (_, f, r) = Frame(up, radius);

        // The ring's plane is spanned by R and F: (cos, 0, sin) in the frame's local map.
        Vector3 M(float x, float z) => (x * r) + (z * f);
        var last = position + M(1f, 0f);
        for (var i = 0; i <= 90; i++)
        {
            // Steps of 4 degrees, so i = 90 comes to 360 and returns to the starting point.
            var theta = 4f * i * Mathx.Deg2Rad;
            var next = position + M(MathF.Cos(theta), MathF.Sin(theta));
            line(last, next);
            last = next;
        }
    }

    private static void CylinderCore(Vector3 start, Vector3 end, float radius, Action<Vector3, Vector3> circle, Action<Vector3, Vector3> line)
    {
        // The vector u has the length of the radius and is passed on as a ring's axis, where its
        // direction matters and its length does not.
        var (u, f, r) = Frame(end - start, radius);
        circle(start, u);
        circle(end, -u);
        circle((start + end) / 2f, u);
        // Four sides join the caps at r, -r, f and -f; the last four lines are the two diameters
        // across each cap.
        line(start + r, end + r);
        line(start - r, end - r);
        line(start + f, end + f);
        line(start - f, end - f);
        line(start - r, start + r);
        line(start - f, start + f);
        line(end - r, end + r);
        line(end - f, end + f);
    }

    private static void ConeCore(Vector3 position, Vector3 direction, float angle, Action<Vector3, Vector3, float> circle, Action<Vector3, Vector3> ray)
    {
        var length = direction.Length();
        // A vector at right angles to the axis and as long as it. The vector right is brought to
        // the same length, so the sides are turned between vectors of equal length.
        var across = VectorSlerp.Slerp(direction, -direction, 0.5f);
        var right = VectorSlerp.SafeNormalize(Vector3.Cross(direction, across)) * length;
        var normal = -VectorSlerp.SafeNormalize(direction);
        // The share of the right angle to turn from the axis: 45 degrees give 0.5 and 15 give
        // about 0.167.
        var t = angle / 90f;
        var edges = new[]
        {
            VectorSlerp.Slerp(direction, across, t),
            VectorSlerp.Slerp(direction, -across, t),
            VectorSlerp.Slerp(direction, right, t),
            VectorSlerp.Slerp(direction, -right, t),
        };

        // One side is enough to find the length, because all four lean away from the axis by the
        // same angle.
        var e = VectorSlerp.SafeNormalize(edges[0]);
        var facing = Vector3.Dot(e, normal);
        // Finds where the side meets the base plane, which gives the height divided by the cosine
        // of the angle: height 2 at 60 degrees gives 4. When the side runs along the plane, or has
        // no direction, the divisor is near 0 and the rays shrink to the tip instead.
        var d = MathF.Abs(facing) < 1e-6f ? 0f : Vector3.Dot(position + direction - position, normal) / facing;
        foreach (var edge in edges)
        {
            ray(position, VectorSlerp.SafeNormalize(edge) * d);
        }

        var axis = VectorSlerp.SafeNormalize(direction);
        // The radius is the distance from the base centre to the end of a side: height 1 at 45
        // degrees gives sides of about 1.414 and a radius of 1. The second ring, at half the
        // height, has half that radius.
        circle(position + direction, axis, (direction - (e * d)).Length());
        circle(position + (direction / 2f), axis, ((direction / 2f) - (e * d / 2f)).Length());
    }

    private static void CapsuleCore(Vector3 start, Vector3 end, float radius, Action<Vector3, Vector3> circle, Action<Vector3, Vector3> line)
    {
        var (u, f, r) = Frame(end - start, radius);
        // Half the length of the straight part. Tips 6 apart with radius 1 give 2, so the dome
        // centres stand 4 apart. Tips closer than two radii give 0: both centres fall on the
        // middle and the shape becomes a sphere that reaches past the tips.
        var side = MathF.Max(0f, (Vector3.Distance(start, end) / 2f) - radius);
        var middle = (start + end) / 2f;
        var s = middle + (VectorSlerp.SafeNormalize(start - middle) * side);
        var e = middle + (VectorSlerp.SafeNormalize(end - middle) * side);
        circle(s, u);
        circle(e, -u);
        line(s + r, e + r);
        line(s - r, e - r);
        line(s + f, e + f);
        line(s - f, e - f);
        // Each dome is drawn as four quarter arcs, which start at the points where the straight
        // sides end.
        var spokes = new[] { r, -r, f, -f };
        // A quarter turn in 25 pieces of 3.6 degrees. Each piece ends at t1, where the next one
        // begins as t0, so the arc has no gaps.
        for (var i = 1; i <= 25; i++)
        {
            var t1 = i / 25f;
            var t0 = (i - 1) / 25f;
            foreach (var x in spokes)
            {
                // The vector u points from start to end, so the dome at s bends towards -u and the
                // one at e towards u; with the signs exchanged both would curve into the body.
                line(s + VectorSlerp.Slerp(x, -u, t1), s + VectorSlerp.Slerp(x, -u, t0));
                line(e + VectorSlerp.Slerp(x, u, t1), e + VectorSlerp.Slerp(x, u, t0));
            }
        }
    }
}
