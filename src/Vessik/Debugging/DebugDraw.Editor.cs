/*
 * Draws flat outlines, grids, isometric cells and a fan of sight rays as an aid while authoring,
 * either as timed debug lines or as gizmos. Polygons, rectangles, ellipses and the horizontal line
 * grids are computed in private cores that pass each pair of ends to a callback, and the callback
 * chooses between Line, with colour and duration, and GizmoLine. The outline methods and DrawFOV
 * do nothing while Enabled is false; the grid and isometric methods do not read it. GizmoLine
 * takes no colour, so Gizmos.Color has to be set before it runs. The methods here do not put the
 * earlier colour back, and the grids that set none draw in whatever colour is current.
 */
using System.Diagnostics;
using System.Numerics;
using Puddle.Maths;
using Puddle.Physics;
using Puddle.Rendering;
using Puddle.Scenes;

namespace Vessik;

// The authoring-only group: every call is compiled away unless the caller's build defines EDITOR_SYMBOL. They reach
// each other through the private cores below, which stay in any build of this assembly.
public static partial class DebugDraw
{
    /// <summary>
    /// 36 points stand 10 degrees apart, and the closing line makes as many lines as there are
    /// points.
    /// </summary>
    private const int ELLIPSE_SEGMENTS = 36;
    /// <summary>
    /// An integer on purpose of the arithmetic in DrawFOV: the division truncates to whole steps.
    /// As a float it would make the step count fractional, and the last ray would stop short of the
    /// far edge of the opening.
    /// </summary>
    private const int FOV_STEP_DEGREES = 5;
    /// <summary>
    /// The full length of each line of the marking cross, so the cross reaches 0.05 units to either
    /// side of its point.
    /// </summary>
    private const float ISO_POINT_SCALE = 0.1f;

    /// <summary>
    /// Where the Conditional attribute removes a call, its arguments are not evaluated either, so a
    /// caller must not depend on side effects inside them. The same holds for each method here that
    /// carries the attribute.
    /// </summary>
    [Conditional(EDITOR_SYMBOL)]
    public static void DrawLine(Vector3 start, Vector3 end, Color color, float duration = 0.5f)
    {
        if (Enabled)
        {
            Line(start, end, color, duration);
        }
    }

    /// <summary>A line of <paramref name="length"/> from <paramref name="start"/> along <paramref name="dir"/> (normalised).</summary>
    [Conditional(EDITOR_SYMBOL)]
    public static void DrawLine(Vector3 start, Vector3 dir, float length, Color color, float duration = 0.1f)
    {
        if (Enabled)
        {
            // Normalising before scaling makes the length of dir irrelevant: dir (0, 0, 5) with
            // length 2 ends 2 units along z, not 10.
            Line(start, start + (VectorSlerp.SafeNormalize(dir) * length), color, duration);
        }
    }

    /// <summary>A closed polygon of debug lines; nothing for fewer than 2 points.</summary>
    [Conditional(EDITOR_SYMBOL)]
    public static void DrawLines(Vector3[] points, Color color, float duration = 0.5f)
    {
        if (Enabled)
        {
            // The lambda carries colour and duration, because PolygonCore hands its callback two
            // ends and nothing more.
            PolygonCore(points, true, (a, b) => Line(a, b, color, duration));
        }
    }

    /// <summary>
    /// World positions are read at the moment of the call and joined in array order, the last back
    /// to the first. Fewer than two transforms draw nothing.
    /// </summary>
    [Conditional(EDITOR_SYMBOL)]
    public static void DrawLinesGizmos(Transform[] transforms, Color color)
    {
        if (Enabled)
        {
            Gizmos.Color = color;
            PolygonCore([.. transforms.Select(t => t.Position)], true, GizmoLine);
        }
    }

    /// <summary>A polygon of gizmo lines; with <paramref name="close"/> off the last point is not joined to the first.</summary>
    [Conditional(EDITOR_SYMBOL)]
    public static void DrawLinesGizmos(Vector3[] points, Color color, bool close = true)
    {
        if (Enabled)
        {
            Gizmos.Color = color;
            // Four points give four lines with close on and three with it off.
            PolygonCore(points, close, GizmoLine);
        }
    }

    [Conditional(EDITOR_SYMBOL)]
    public static void DrawLinesGizmos(List<Vector3> points, Color color)
    {
        if (Enabled)
        {
            Gizmos.Color = color;
            PolygonCore(points, true, GizmoLine);
        }
    }

    /// <summary>
    /// The colour comes first because a params array has to be the last parameter. Called without
    /// points, it passes an empty array and nothing is drawn.
    /// </summary>
    [Conditional(EDITOR_SYMBOL)]
    public static void DrawLinesGizmos(Color color, params Vector3[] points)
    {
        if (Enabled)
        {
            Gizmos.Color = color;
            PolygonCore(points, true, GizmoLine);
        }
    }

    /// <summary>A closed polygon in the plane z = 0.</summary>
    [Conditional(EDITOR_SYMBOL)]
    public static void DrawLinesGizmos(Color color, Vector2[] points)
    {
        if (Enabled)
        {
            Gizmos.Color = color;
            PolygonCore([.. points.Select(p => new Vector3(p, 0f))], true, GizmoLine);
        }
    }

    /// <summary>
    /// Y is taken as the lower edge and Y + Height as the upper: a rectangle at (1, 2) measuring 4
    /// by 3 runs from x 1 to 5 and from y 2 to 5.
    /// </summary>
    [Conditional(EDITOR_SYMBOL)]
    public static void DrawRectangleGizmos(Rect rectangle, Color color = default)
    {
        if (Enabled)
        {
            Gizmos.Color = color;
            // The order is left, right, top, bottom. All four are floats, so mixing an x with a y
            // would still compile and draw another shape.
            RectangleCore(rectangle.X, rectangle.X + rectangle.Width, rectangle.Y + rectangle.Height, rectangle.Y, GizmoLine);
        }
    }

    /// <summary>
    /// The size is the full extent and half of it goes to each side: centre (0, 0) with size (4, 2)
    /// spans x from -2 to 2 and y from -1 to 1.
    /// </summary>
    [Conditional(EDITOR_SYMBOL)]
    public static void DrawRectangleGizmos(Vector2 center, Vector2 size, Color color = default)
    {
        if (Enabled)
        {
            Gizmos.Color = color;
            RectangleCore(center.X - (size.X / 2f), center.X + (size.X / 2f), center.Y + (size.Y / 2f), center.Y - (size.Y / 2f), GizmoLine);
        }
    }

    [Conditional(EDITOR_SYMBOL)]
    public static void DrawRectangle(Rect rectangle, Color color, float duration = 10f)
    {
        if (Enabled)
        {
            RectangleCore(rectangle.X, rectangle.X + rectangle.Width, rectangle.Y + rectangle.Height, rectangle.Y, (a, b) => Line(a, b, color, duration));
        }
    }

    /// <summary>
    /// This form leaves the halving to ColoredRectangleCore, while the Rect form passes finished
    /// edges to RectangleCore.
    /// </summary>
    [Conditional(EDITOR_SYMBOL)]
    public static void DrawRectangle(Vector2 center, Vector2 size, Color color, float duration = 1f)
    {
        if (Enabled)
        {
            ColoredRectangleCore(new Vector3(center, 0f), size.X, size.Y, color, duration);
        }
    }

    /// <summary>Four debug lines of life <paramref name="time"/> round the rectangle about <paramref name="center"/>, at z = 0.</summary>
    [Conditional(EDITOR_SYMBOL)]
    public static void DrawColoredRectangle(Vector3 center, float width, float height, Color color, float time = 0.5f)
    {
        if (Enabled)
        {
            ColoredRectangleCore(center, width, height, color, time);
        }
    }

    /// <summary>The bounds' outline seen along z.</summary>
    [Conditional(EDITOR_SYMBOL)]
    public static void DrawColoredRectangle(Bounds bounds, Color color, float duration)
    {
        if (Enabled)
        {
            ColoredRectangleCore(bounds.Center, bounds.Size.X, bounds.Size.Y, color, duration);
        }
    }

    [Conditional(EDITOR_SYMBOL)]
    public static void DrawColoredRectangle(Rect rectangle, Color color, float duration)
    {
        if (Enabled)
        {
            // The core expects a centre, so a rectangle at (1, 2) measuring 4 by 2 becomes centre
            // (3, 3), from which the core works back to the same four edges.
            var center = new Vector3(rectangle.X + (rectangle.Width / 2f), rectangle.Y + (rectangle.Height / 2f), 0f);
            ColoredRectangleCore(center, rectangle.Width, rectangle.Height, color, duration);
        }
    }

    /// <summary>
    /// The size holds the full width and height, not the two radii.
    /// </summary>
    [Conditional(EDITOR_SYMBOL)]
    public static void DrawEllipse(Vector3 center, Vector2 size, Color color, float duration = 0.5f)
    {
        if (Enabled)
        {
            EllipseCore(center, size.X, size.Y, (a, b) => Line(a, b, color, duration));
        }
    }

    /// <summary>An ellipse of the given full width and height in the plane z = center.z.</summary>
    [Conditional(EDITOR_SYMBOL)]
    public static void DrawEllipse(Vector3 center, float width, float height, Color color, float duration = 0.5f)
    {
        if (Enabled)
        {
            EllipseCore(center, width, height, (a, b) => Line(a, b, color, duration));
        }
    }

    /// <summary>The ellipse as gizmo lines; gizmos last one frame, so <paramref name="duration"/> has no effect.</summary>
    [Conditional(EDITOR_SYMBOL)]
    public static void DrawEllipseGizmos(Vector3 center, float width, float height, Color color, float duration = 0.5f)
    {
        if (Enabled)
        {
            Gizmos.Color = color;
            EllipseCore(center, width, height, GizmoLine);
        }
    }

    /// <summary>Grid lines in the horizontal plane, in the current gizmo colour; the far edges are not drawn.</summary>
    [Conditional(EDITOR_SYMBOL)]
    public static void DrawGridLinesGizmos(Vector3 rootPos, int width, int length, float pTileSize) =>
        GridCore(rootPos, width, length, pTileSize, GizmoLine);

    /// <summary>
    /// The same geometry as the horizontal gizmo grid, but colour and duration are bound to each
    /// line, so the current gizmo colour plays no part.
    /// </summary>
    [Conditional(EDITOR_SYMBOL)]
    public static void DrawGridLines(Vector3 rootPos, int width, int length, float pTileSize, Color pColor = default, float pDuration = 0.1f) =>
        GridCore(rootPos, width, length, pTileSize, (a, b) => Line(a, b, pColor, pDuration));

    /// <summary>A grid in the plane z = 0 with all its edges, optionally marking intersections and cell centres.</summary>
    [Conditional(EDITOR_SYMBOL)]
    public static void DrawGridLinesGizmos(Vector2 rootPos, float width, float length, Vector2 cellSize, float rootCellSize = 0f, float centerCellSize = 0f)
    {
        // Width and length count cells and may be fractional. The far ends use the exact product
        // while the lines stand on whole cells: width 2.5 with cells 1 wide gives vertical lines
        // at 0, 1 and 2, and horizontal ones that run on to 2.5.
        var top = rootPos.Y + (cellSize.Y * length);
        var right = rootPos.X + (cellSize.X * width);
        // The inclusive bound supplies the closing edge: 3 columns need 4 vertical lines. A width
        // of 0 still gives one, a negative width none.
        for (var k = 0; k <= width; k++)
        {
            var x = rootPos.X + (cellSize.X * k);
            GizmoLine(new Vector3(x, rootPos.Y, 0f), new Vector3(x, top, 0f));
        }

        for (var k = 0; k <= length; k++)
        {
            var y = rootPos.Y + (cellSize.Y * k);
            GizmoLine(new Vector3(rootPos.X, y, 0f), new Vector3(right, y, 0f));
        }

        if (rootCellSize > 0f)
        {
            // Crossings outnumber cells by one each way, hence the inclusive bounds: 3 by 2 cells
            // have 4 by 3, or 12, crossings. The zero z size flattens each cube into a square.
            for (var k = 0; k <= width; k++)
            {
                for (var m = 0; m <= length; m++)
                {
                    GizmoCube(new Vector3(rootPos + (cellSize * new Vector2(k, m)), 0f), new Vector3(rootCellSize, rootCellSize, 0f));
                }
            }
        }

        if (centerCellSize > 0f)
        {
            // One mark per cell, hence the exclusive bounds. The added 0.5 moves from the cell's
            // lower corner to its middle: cell (1, 0) of size 2 by 2 is marked at (3, 1) from the
            // root.
            for (var k = 0; k < width; k++)
            {
                for (var m = 0; m < length; m++)
                {
                    GizmoCube(new Vector3(rootPos + (cellSize * new Vector2(k + 0.5f, m + 0.5f)), 0f), new Vector3(centerCellSize, centerCellSize, 0f));
                }
            }
        }
    }

    /// <summary>A gizmo cube of edge <paramref name="pNodeSize"/> at the centre of every cell of the grid.</summary>
    [Conditional(EDITOR_SYMBOL)]
    public static void DrawGridNodesGizmos(Vector3 rootPos, int width, int length, float tileSize, float pNodeSize)
    {
        foreach (var node in BuildGridNodes(rootPos, width, length, tileSize))
        {
            // The cube is centred on the node at the height of rootPos, so half of it lies below
            // the grid plane.
            GizmoCube(node, new Vector3(pNodeSize));
        }
    }

    /// <summary>An isometric grid in the plane z = 0 with a point in the inverted colour at every cell.</summary>
    [Conditional(EDITOR_SYMBOL)]
    public static void DrawGridIsometricGizmos(Vector2 rootPos, float sizeX, float sizeY, Vector2 cellSize, bool pShowCoordinate = false,
        Color color = default, float cellOffset = 0f)
    {
        // This has to come before the colour is inverted further down, so that the inverse belongs
        // to the colour really drawn and not to an unset one.
        color = WhiteIfUnset(color);
        Gizmos.Color = color;
        // One column moves by (+hx, +hy) and one row by (-hx, +hy). The offset enters both terms
        // of each coordinate; it cancels in x and adds up in y, so it lifts the whole grid by
        // cellOffset full cell heights.
        var (hx, hy, o) = (cellSize.X / 2f, cellSize.Y / 2f, cellOffset);
        // Lines along the columns' direction, closing edge included. With the root at the origin,
        // cell size (2, 1), no offset and sizeX 3, k = 1 runs from (-1, 0.5) to (2, 2).
        for (var k = 0; k <= sizeY; k++)
        {
            var a = o + k;
            GizmoLine(
                new Vector3(rootPos.X + (hx * o) - (hx * a), rootPos.Y + (hy * o) + (hy * a), 0f),
                new Vector3(rootPos.X + (hx * (o + sizeX)) - (hx * a), rootPos.Y + (hy * (o + sizeX)) + (hy * a), 0f));
        }

        // The crossing family. With the same cell size and sizeY 2, k = 1 runs from (1, 0.5) to
        // (-1, 1.5).
        for (var k = 0; k <= sizeX; k++)
        {
            var a = o + k;
            GizmoLine(
                new Vector3(rootPos.X + (hx * a) - (hx * o), rootPos.Y + (hy * o) + (hy * a), 0f),
                new Vector3(rootPos.X + (hx * a) - (hx * (o + sizeY)), rootPos.Y + (hy * (o + sizeY)) + (hy * a), 0f));
        }

        var inverted = Inverted(color);
        for (var i = 0; i < sizeY; i++)
        {
            for (var j = 0; j < sizeX; j++)
            {
                // This is the lowest corner of the cell, where line i of the first family meets
                // line j of the second, and not its centre.
                var point = new Vector3(rootPos.X + (hx * (o + j)) - (hx * (o + i)), rootPos.Y + (hy * (o + i)) + (hy * (o + j)), 0f);
                DrawGizmosPoint(point, inverted, ISO_POINT_SCALE);
            }
        }
    }

    /// <summary>One isometric cell: a diamond 2 units wide and 1 high standing on <paramref name="rootPos"/>.</summary>
    [Conditional(EDITOR_SYMBOL)]
    public static void DrawCellIsometricGizmos(Vector2 rootPos, Color color = default, float cellOffset = 0f)
    {
        Gizmos.Color = WhiteIfUnset(color);
        CellCore(rootPos, cellOffset);
    }

    /// <summary>The cells of an isometric area, <paramref name="areaWidth"/> by <paramref name="areaLength"/>, each as a diamond.</summary>
    [Conditional(EDITOR_SYMBOL)]
    public static void DrawIsometricAreaGizmos(Vector2 rootPos, int areaWidth, int areaLength, Color color = default, float cellOffset = 0f)
    {
        Gizmos.Color = WhiteIfUnset(color);
        for (var i = 0; i < areaWidth; i++)
        {
            for (var j = 0; j < areaLength; j++)
            {
                // One step in i moves the base to the right corner of the cell before it, (1,
                // 0.5), and one step in j to the left corner, (-1, 0.5), so neighbouring diamonds
                // share an edge. The offset is added to y in plain units here, not in cell
                // heights.
                CellCore(rootPos + new Vector2(i - j, (i + j) * 0.5f), cellOffset);
            }
        }
    }

    /// <summary>
    /// The viewer's fan: rays 5 degrees apart across the opening, each stopped by the first obstacle. An opening
    /// under 5 degrees casts the one middle ray.
    /// </summary>
    [Conditional(EDITOR_SYMBOL)]
    public static void DrawFOV(FOVInfo info)
    {
        if (!Enabled || info.root is not { } root)
        {
            return;
        }

        if (info.usingGizmos)
        {
            Gizmos.Color = info.color;
        }

        // The cast binds before the division, so both operands are integers: 90 degrees give 18
        // steps, 47 give 9 and 4 give 0.
        var n = (int)info.viewAngle / FOV_STEP_DEGREES;
        // Openings of -5 degrees and below end here; -3 still truncates to 0 and gets the middle
        // ray.
        if (n < 0)
        {
            return;
        }

        var heading = root.EulerAngles.Y + info.directionAngle;
        var apex = root.Position;
        // Handled apart because the step width below divides by n.
        if (n == 0)
        {
            FovRay(info, apex, heading);
            return;
        }

        // Dividing the true opening by the step count spreads the remainder: 47 degrees over 9
        // steps are about 5.22 apart, and the 10 rays reach both edges exactly instead of stopping
        // at 45.
        var step = info.viewAngle / n;
        var first = heading - (info.viewAngle / 2f);
        for (var i = 0; i <= n; i++)
        {
            FovRay(info, apex, first + (step * i));
        }
    }

    private static void FovRay(FOVInfo info, Vector3 apex, float headingDegrees)
    {
        // Heading 0 looks along +z and 90 along +x, which is why sine goes to x and cosine to z.
        // With y at 0 the ray stays level whatever the viewer's pitch.
        var radians = headingDegrees * Mathx.Deg2Rad;
        var direction = new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians));
        var end = PhysicsWorld.Current.Raycast(apex, direction, out var hit, info.range, info.obstacleLayer)
            ? hit.Point
            : apex + (direction * info.range);
        if (info.usingGizmos)
        {
            GizmoLine(apex, end);
        }
        else
        {
            Line(apex, end, info.color, info.duration);
        }
    }

    /// <summary>
    /// Joins the points in order through the callback, so n points give n - 1 lines plus the
    /// closing one. Fewer than two points end it before any index is used.
    /// </summary>
    private static void PolygonCore(IReadOnlyList<Vector3> points, bool close, Action<Vector3, Vector3> line)
    {
        if (points.Count < 2)
        {
            return;
        }

        for (var i = 0; i < points.Count - 1; i++)
        {
            line(points[i], points[i + 1]);
        }

        // For two points this repeats the one line in the opposite direction.
        if (close)
        {
            line(points[^1], points[0]);
        }
    }

    // Top-left, top-right, bottom-right, bottom-left and back, at z = 0.
    private static void RectangleCore(float left, float right, float top, float bottom, Action<Vector3, Vector3> line)
    {
        var corners = new[] { new Vector3(left, top, 0f), new Vector3(right, top, 0f), new Vector3(right, bottom, 0f), new Vector3(left, bottom, 0f) };
        PolygonCore(corners, true, line);
    }

    /// <summary>
    /// The depth of the centre is dropped. The corners run the opposite way round to
    /// RectangleCore's, which makes no difference to the finished outline.
    /// </summary>
    private static void ColoredRectangleCore(Vector3 center, float width, float height, Color color, float time)
    {
        var (l, r) = (center.X - (width / 2f), center.X + (width / 2f));
        var (t, b) = (center.Y + (height / 2f), center.Y - (height / 2f));
        var corners = new[] { new Vector3(l, t, 0f), new Vector3(l, b, 0f), new Vector3(r, b, 0f), new Vector3(r, t, 0f) };
        PolygonCore(corners, true, (from, to) => Line(from, to, color, time));
    }

    private static void EllipseCore(Vector3 center, float width, float height, Action<Vector3, Vector3> line)
    {
        var points = new Vector3[ELLIPSE_SEGMENTS];
        for (var i = 0; i < ELLIPSE_SEGMENTS; i++)
        {
            // For width 4 and height 2, i = 9 gives 90 degrees and a point 1 above the centre, and
            // i = 18 gives 180 degrees and a point 2 to its left.
            var angle = 2f * MathF.PI * i / ELLIPSE_SEGMENTS;
            points[i] = center + new Vector3(MathF.Cos(angle) * width / 2f, MathF.Sin(angle) * height / 2f, 0f);
        }

        PolygonCore(points, true, line);
    }

    /// <summary>
    /// Lines start at the near edges in the plane y = rootPos.Y. Width 3, length 2 and size 1 give
    /// lines at x 0, 1 and 2, each 2 long, and at z 0 and 1, each 3 long. Counts of zero or below
    /// draw nothing in their loop.
    /// </summary>
    private static void GridCore(Vector3 rootPos, int width, int length, float size, Action<Vector3, Vector3> line)
    {
        var y = rootPos.Y;
        for (var i = 0; i < width; i++)
        {
            line(new Vector3(rootPos.X + (i * size), y, rootPos.Z), new Vector3(rootPos.X + (i * size), y, rootPos.Z + (length * size)));
        }

        for (var j = 0; j < length; j++)
        {
            line(new Vector3(rootPos.X, y, rootPos.Z + (j * size)), new Vector3(rootPos.X + (width * size), y, rootPos.Z + (j * size)));
        }
    }

    private static List<Vector3> BuildGridNodes(Vector3 rootPos, int width, int length, float size)
    {
        // Each count is raised to 0 on its own, because a negative capacity makes the List
        // constructor throw and two negative counts would multiply into a positive one.
        var nodes = new List<Vector3>(Math.Max(0, width) * Math.Max(0, length));
        for (var i = 0; i < width; i++)
        {
            for (var j = 0; j < length; j++)
            {
                // Half a cell leads from the corner to the middle: with the root at the origin and
                // size 2, i = 1 and j = 0 give (3, 0, 1).
                nodes.Add(new Vector3(rootPos.X + (size / 2f) + (i * size), rootPos.Y, rootPos.Z + (size / 2f) + (j * size)));
            }
        }

        return nodes;
    }

    private static void CellCore(Vector2 rootPos, float offset)
    {
        // The offset raises the diamond without shifting it sideways. Its size is fixed here, and
        // DrawIsometricAreaGizmos spaces its cells to match, so the two must change together.
        var (x, y) = (rootPos.X, rootPos.Y + offset);
        var bottom = new Vector3(x, y, 0f);
        var right = new Vector3(x + 1f, y + 0.5f, 0f);
        var top = new Vector3(x, y + 1f, 0f);
        var left = new Vector3(x - 1f, y + 0.5f, 0f);
        GizmoLine(bottom, right);
        GizmoLine(left, top);
        GizmoLine(bottom, left);
        GizmoLine(right, top);
    }
}
