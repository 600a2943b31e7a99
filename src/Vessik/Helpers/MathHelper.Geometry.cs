using System.Numerics;
using Puddle.Maths;
using Puddle.Rendering;

namespace Vessik;

public static partial class MathHelper
{
    public const int Intersection_OUT_SIDE = 0;
    public const int Intersection_IN_SIDE = 1;
    public const int Intersection_CUT = 2;

    /// <summary>The area of the triangle.</summary>
    public static float Area(Vector2 a, Vector2 b, Vector2 c) =>
        MathF.Abs(((a.X * (b.Y - c.Y)) + (b.X * (c.Y - a.Y)) + (c.X * (a.Y - b.Y))) * 0.5f);

    /// <summary>Whether p lies in the triangle, edges included.</summary>
    public static bool IsInside(Vector2 a, Vector2 b, Vector2 c, Vector2 p) =>
        Mathx.Approximately(Area(a, b, c), Area(a, b, p) + Area(p, b, c) + Area(p, c, a));

    /// <summary>Whether mid projects strictly between the two points.</summary>
    public static bool IsBetween(Vector3 from, Vector3 to, Vector3 mid) =>
        Vector3.Dot(to - from, mid - from) > 0f && Vector3.Dot(from - to, mid - to) > 0f;

    /// <summary>Whether, seen from the origin, the direction mid lies strictly between the directions from and to.</summary>
    public static bool IsBetween(Vector2 from, Vector2 to, Vector2 mid) =>
        ((from.Y * mid.X) - (from.X * mid.Y)) * ((to.Y * mid.X) - (to.X * mid.Y)) < 0f;

    /// <summary>The direction test of <see cref="IsBetween(Vector2, Vector2, Vector2)"/> on x and z.</summary>
    public static bool IsBetweenXZ(Vector3 from, Vector3 to, Vector3 mid) =>
        ((from.Z * mid.X) - (from.X * mid.Z)) * ((to.Z * mid.X) - (to.X * mid.Z)) < 0f;

    /// <summary>The distance from the point to the segment; to a when the segment is a point.</summary>
    public static float DistancePointToLineSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        if (lengthSquared == 0f)
        {
            return Vector2.Distance(point, a);
        }

        var t = Math.Clamp(Vector2.Dot(point - a, ab) / lengthSquared, 0f, 1f);
        return Vector2.Distance(point, a + (t * ab));
    }

    /// <summary>The even-odd crossing test.</summary>
    public static bool IsPointInPolygon(Vector2[] polygon, Vector2 point)
    {
        ArgumentNullException.ThrowIfNull(polygon);
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var pi = polygon[i];
            var pj = polygon[j];

            // The division runs only when the edge crosses the point's height, so its y values differ.
            if ((point.Y < pj.Y) != (point.Y < pi.Y)
                && point.X < pi.X + ((point.Y - pi.Y) * (pj.X - pi.X) / (pj.Y - pi.Y)))
            {
                inside = !inside;
            }
        }

        return inside;
    }

    /// <summary>0 inside the polygon of the points; else the least distance to the four edges of the first four.</summary>
    public static float DistanceToRectangle(Vector2[] screenPoints, Vector2 mousePos)
    {
        ArgumentNullException.ThrowIfNull(screenPoints);
        if (IsPointInPolygon(screenPoints, mousePos))
        {
            return 0f;
        }

        var least = float.MaxValue;
        for (var i = 0; i < 4; i++)
        {
            least = MathF.Min(least, DistancePointToLineSegment(mousePos, screenPoints[i], screenPoints[(i + 1) % 4]));
        }

        return least;
    }

    /// <summary>The screen form of <see cref="DistanceToRectangle(Vector2[], Vector2)"/> for four world points seen by the camera.</summary>
    public static float DistanceToRectangle(Vector3[] worldPoints, Vector2 mousePos, Camera cam)
    {
        ArgumentNullException.ThrowIfNull(worldPoints);
        ArgumentNullException.ThrowIfNull(cam);
        var screen = new Vector2[4];
        for (var i = 0; i < 4; i++)
        {
            var p = cam.WorldToScreenPoint(worldPoints[i]);
            screen[i] = new Vector2(p.X, p.Y);
        }

        return DistanceToRectangle(screen, mousePos);
    }

    /// <summary>Whether the segment crosses an edge of the rectangle; a segment wholly inside crosses none.</summary>
    public static bool CheckLineIntersect(Vector2 pLineStart, Vector2 pLineEnd, Rect pRect)
    {
        var (x1, y1, x2, y2) = (pLineStart.X, pLineStart.Y, pLineEnd.X, pLineEnd.Y);
        var (l, r, b, t) = (pRect.XMin, pRect.XMax, pRect.YMin, pRect.YMax);
        return LineLine(x1, y1, x2, y2, l, b, l, t)
            || LineLine(x1, y1, x2, y2, l, t, r, t)
            || LineLine(x1, y1, x2, y2, r, t, r, b)
            || LineLine(x1, y1, x2, y2, r, b, l, b);
    }

    /// <summary>Whether two segments meet, end points included; parallel segments never do.</summary>
    public static bool LineLine(float x1, float y1, float x2, float y2, float x3, float y3, float x4, float y4)
    {
        var den = ((y2 - y1) * (x4 - x3)) - ((x2 - x1) * (y4 - y3));
        if (Mathx.Approximately(den, 0f))
        {
            return false;
        }

        var t = (((x1 - x3) * (y4 - y3)) - ((y1 - y3) * (x4 - x3))) / den;
        if (t < 0f || t > 1f)
        {
            return false;
        }

        var u = (((x1 - x3) * (y2 - y1)) - ((y1 - y3) * (x2 - x1))) / den;
        return u >= 0f && u <= 1f;
    }

    /// <summary>Whether the point lies strictly inside the ellipse whose half-axes are the given sizes; false for a size of 0 or less.</summary>
    public static bool IsPointInsideEllipse(Vector2 point, Vector2 ellipsePos, Vector2 ellipseSize) =>
        IsPointInsideEllipse(point, ellipsePos, ellipseSize.X, ellipseSize.Y);

    /// <inheritdoc cref="IsPointInsideEllipse(Vector2, Vector2, Vector2)"/>
    public static bool IsPointInsideEllipse(Vector2 pointToCheck, Vector2 ellipsePos, float ellipseWidth, float ellipseHeight)
    {
        if (ellipseWidth <= 0f || ellipseHeight <= 0f)
        {
            return false;
        }

        var dx = (pointToCheck.X - ellipsePos.X) / ellipseWidth;
        var dy = (pointToCheck.Y - ellipsePos.Y) / ellipseHeight;
        return (dx * dx) + (dy * dy) < 1f;
    }

    /// <summary>
    /// Where the segment p1-p2 lies against the ellipse: <see cref="Intersection_CUT"/> when it meets the outline,
    /// <see cref="Intersection_IN_SIDE"/> when it lies wholly inside, else <see cref="Intersection_OUT_SIDE"/>. An
    /// ellipse with a radius of 0 or less has no inside; a segment that is a point is tested as a point.
    /// </summary>
    public static int IntersectEllipseLine(Vector2 center, float rx, float ry, Vector2 p1, Vector2 p2)
    {
        if (!(rx > 0f) || !(ry > 0f))
        {
            return Intersection_OUT_SIDE;
        }

        var d = p2 - p1;
        var e = p1 - center;
        var rx2 = rx * rx;
        var ry2 = ry * ry;
        var a = (d.X * d.X / rx2) + (d.Y * d.Y / ry2);
        var b = 2f * ((d.X * e.X / rx2) + (d.Y * e.Y / ry2));
        var c = (e.X * e.X / rx2) + (e.Y * e.Y / ry2) - 1f;
        if (a == 0f)
        {
            return c < 0f ? Intersection_IN_SIDE : c == 0f ? Intersection_CUT : Intersection_OUT_SIDE;
        }

        var disc = (b * b) - (4f * a * c);
        if (disc < 0f)
        {
            return Intersection_OUT_SIDE;
        }

        if (disc == 0f)
        {
            var t = -b / (2f * a);
            return t >= 0f && t <= 1f ? Intersection_CUT : Intersection_OUT_SIDE;
        }

        var root = MathF.Sqrt(disc);
        var t1 = (-b - root) / (2f * a);
        var t2 = (-b + root) / (2f * a);
        if (t1 >= 0f && t1 <= 1f)
        {
            return Intersection_CUT;
        }

        if (t1 < 0f && t2 < 0f)
        {
            return Intersection_OUT_SIDE;
        }

        if (t2 >= 0f && t2 <= 1f)
        {
            return Intersection_CUT;
        }

        if (t1 > 1f && t2 > 1f)
        {
            return Intersection_OUT_SIDE;
        }

        return Intersection_IN_SIDE;
    }

    /// <summary>Whether the ellipse's outline crosses an edge of the rectangle; one wholly inside the other gives false.</summary>
    public static bool IntersectEllipseRectangle(Vector2 c, float rx, float ry, Rect pRect)
    {
        var topLeft = new Vector2(pRect.XMin, pRect.YMax);
        var topRight = new Vector2(pRect.XMax, pRect.YMax);
        var botLeft = new Vector2(pRect.XMin, pRect.YMin);
        var botRight = new Vector2(pRect.XMax, pRect.YMin);
        return IntersectEllipseLine(c, rx, ry, topLeft, topRight) == Intersection_CUT
            || IntersectEllipseLine(c, rx, ry, topLeft, botLeft) == Intersection_CUT
            || IntersectEllipseLine(c, rx, ry, botLeft, botRight) == Intersection_CUT
            || IntersectEllipseLine(c, rx, ry, botRight, topRight) == Intersection_CUT;
    }
}
