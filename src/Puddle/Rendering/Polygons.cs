/*
 * Measures plane polygons and cuts them into triangles by clipping one ear at a time. Triangulate
 * keeps a shrinking list of indices into the caller's points and tests corners with Cross and
 * Inside, both of which rely on counter-clockwise order; a positive SignedArea confirms that
 * order.
 */
using System.Numerics;

namespace Puddle.Rendering;

/// <summary>Plane polygon helpers for extrusions: signed area and ear-clipping triangulation.</summary>
public static class Polygons
{
    /// <summary>Positive for counter-clockwise points (x right, y up).</summary>
    public static float SignedArea(IReadOnlyList<Vector2> pts)
    {
        var a = 0f;
        for (var i = 0; i < pts.Count; i++)
        {
            var p = pts[i];
            // The modulo joins the last point back to the first, closing the outline.
            var q = pts[(i + 1) % pts.Count];
            a += (p.X * q.Y) - (q.X * p.Y);
        }

        // The cross products sum to twice the area: the unit square from (0,0) gives 0 + 1 + 1 + 0
        // = 2, hence 1.
        return a / 2f;
    }

    /// <summary>Triangles (index triples, counter-clockwise) covering a simple counter-clockwise polygon.</summary>
    public static List<(int A, int B, int C)> Triangulate(IReadOnlyList<Vector2> pts)
    {
        var result = new List<(int, int, int)>();
        var remaining = Enumerable.Range(0, pts.Count).ToList();
        var guard = pts.Count * pts.Count;
        while (remaining.Count > 3 && guard-- > 0)
        {
            var clipped = false;
            for (var i = 0; i < remaining.Count; i++)
            {
                var ia = remaining[(i + remaining.Count - 1) % remaining.Count];
                var ib = remaining[i];
                var ic = remaining[(i + 1) % remaining.Count];
                // An ear must turn left and hold no other remaining point, even on its edges;
                // straight and reflex corners wait.
                if (Cross(pts[ia], pts[ib], pts[ic]) <= 0 || remaining.Any(k => k != ia && k != ib && k != ic && Inside(pts[k], pts[ia], pts[ib], pts[ic])))
                {
                    continue;
                }

                result.Add((ia, ib, ic));
                remaining.RemoveAt(i);
                clipped = true;
                break;
            }

            if (!clipped)
            {
                break; // self-touching outline: fan the rest rather than loop forever
            }
        }

        // Three indices left give the last triangle, fewer give none.
        for (var i = 1; i + 1 < remaining.Count; i++)
        {
            result.Add((remaining[0], remaining[i], remaining[i + 1]));
        }

        return result;
    }

    /// <summary>
    /// Twice the signed area of abc, positive when c lies left of a to b.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));

    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(a, b, p) >= 0 && Cross(b, c, p) >= 0 && Cross(c, a, p) >= 0;
}
