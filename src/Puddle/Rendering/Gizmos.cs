/*
 * Breaks wire shapes into single lines and passes them to DebugDraw with its defaults, so they
 * last one frame and are hidden behind geometry. The colour is static state shared by all callers
 * and stays until set again, so set it before drawing.
 */
using System.Numerics;
using Puddle.Maths;

namespace Puddle.Rendering;

/// <summary>The gizmo pass: one-frame wire shapes in a current colour, drawn with the developer toggle on.</summary>
public static class Gizmos
{
    private const int CircleSegments = 24;

    /// <summary>The colour of the next shapes.</summary>
    public static Color Color { get; set; } = Color.White;

    public static void DrawLine(Vector3 from, Vector3 to) => DebugDraw.Line(from, to, Color);

    public static void DrawRay(Vector3 origin, Vector3 direction) => DebugDraw.Line(origin, origin + direction, Color);

    public static void DrawWireCube(Vector3 center, Vector3 size)
    {
        var h = size / 2f;
        Vector3 C(int x, int y, int z) => center + new Vector3(x * h.X, y * h.Y, z * h.Z);
        // Each of the four sign pairs (s, t) draws one edge along x, one along y and one along z,
        // giving 12 edges with none repeated.
        foreach (var s in new[] { -1, 1 })
        {
            foreach (var t in new[] { -1, 1 })
            {
                DrawLine(C(-1, s, t), C(1, s, t));
                DrawLine(C(s, -1, t), C(s, 1, t));
                DrawLine(C(s, t, -1), C(s, t, 1));
            }
        }
    }

    /// <summary>Three great circles, one about each axis.</summary>
    public static void DrawWireSphere(Vector3 center, float radius)
    {
        for (var i = 0; i < CircleSegments; i++)
        {
            var a = 2f * MathF.PI * i / CircleSegments;
            // Each step is 15 degrees; the last one, i = 23, ends at a full turn and closes the
            // circle. A sphere costs 72 lines.
            var b = 2f * MathF.PI * (i + 1) / CircleSegments;
            var (ca, sa, cb, sb) = (MathF.Cos(a) * radius, MathF.Sin(a) * radius, MathF.Cos(b) * radius, MathF.Sin(b) * radius);
            DrawLine(center + new Vector3(ca, sa, 0), center + new Vector3(cb, sb, 0));
            DrawLine(center + new Vector3(ca, 0, sa), center + new Vector3(cb, 0, sb));
            DrawLine(center + new Vector3(0, ca, sa), center + new Vector3(0, cb, sb));
        }
    }
}
