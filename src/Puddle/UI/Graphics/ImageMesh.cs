using System.Numerics;
using Puddle.Maths;

namespace Puddle.UI.Graphics;

/// <summary>The geometry of images: simple quads, nine slices and fills, in the rect's local space.</summary>
internal static class ImageMesh
{
    /// <summary>Turns texture points built with v upwards into the texture's own v-downwards space.</summary>
    public static void FlipV(UiMesh mesh)
    {
        var vertices = mesh.Vertices;
        for (var i = 0; i < vertices.Count; i++)
        {
            var v = vertices[i];
            v.Uv.Y = 1f - v.Uv.Y;
            vertices[i] = v;
        }
    }

    public static void Simple(UiMesh mesh, Rect area, Rect uv, Color color) =>
        mesh.AddQuad(area.Min, area.Max, uv.Min, uv.Max, color);

    /// <summary>
    /// Nine slices of <paramref name="area"/>. <paramref name="border"/> is in local units (left, bottom, right,
    /// top); borders too wide for the area shrink in proportion so that opposite corners meet.
    /// </summary>
    public static void Sliced(UiMesh mesh, Rect area, Rect outerUv, Rect innerUv, Vector4 border, bool fillCenter, Color color)
    {
        border = FitBorder(border, area.Size);
        Span<float> xs = [area.XMin, area.XMin + border.X, area.XMax - border.Z, area.XMax];
        Span<float> ys = [area.YMin, area.YMin + border.Y, area.YMax - border.W, area.YMax];
        Span<float> us = [outerUv.XMin, innerUv.XMin, innerUv.XMax, outerUv.XMax];
        Span<float> vs = [outerUv.YMin, innerUv.YMin, innerUv.YMax, outerUv.YMax];
        for (var x = 0; x < 3; x++)
        {
            for (var y = 0; y < 3; y++)
            {
                if ((x == 1 && y == 1 && !fillCenter) || xs[x + 1] - xs[x] <= 0f || ys[y + 1] - ys[y] <= 0f)
                {
                    continue;
                }

                mesh.AddQuad(new Vector2(xs[x], ys[y]), new Vector2(xs[x + 1], ys[y + 1]),
                    new Vector2(us[x], vs[y]), new Vector2(us[x + 1], vs[y + 1]), color);
            }
        }
    }

    public static Vector4 FitBorder(Vector4 border, Vector2 size)
    {
        var horizontal = border.X + border.Z;
        if (horizontal > size.X && horizontal > 0f)
        {
            var k = Math.Max(0f, size.X) / horizontal;
            border.X *= k;
            border.Z *= k;
        }

        var vertical = border.Y + border.W;
        if (vertical > size.Y && vertical > 0f)
        {
            var k = Math.Max(0f, size.Y) / vertical;
            border.Y *= k;
            border.W *= k;
        }

        return border;
    }

    /// <summary>
    /// A horizontal (<paramref name="vertical"/> false) or vertical fill drawn nine-sliced: the filled part of
    /// <paramref name="area"/> is a sliced image of its own, so both of its ends keep their caps whole at any amount.
    /// A part shorter than its two caps is the whole shape shrunk evenly (centred across the fill), never a squeezed
    /// cap. <paramref name="border"/> is in local units (left, bottom, right, top).
    /// </summary>
    public static void SlicedFill(UiMesh mesh, Rect area, Rect outerUv, Rect innerUv, Vector4 border, bool fillCenter, bool vertical, int origin, float amount, Color color)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f || area.Width <= 0f || area.Height <= 0f)
        {
            return;
        }

        border = FitBorder(border, area.Size);
        var full = vertical ? area.Height : area.Width;
        var ends = vertical ? border.Y + border.W : border.X + border.Z;
        var length = full * amount;
        var shrink = length < ends ? length / ends : 1f;
        var across = (vertical ? area.Width : area.Height) * shrink;
        var start = origin == 1 ? full - length : 0f;
        var part = vertical
            ? new Rect(area.X + ((area.Width - across) / 2f), area.Y + start, across, length)
            : new Rect(area.X + start, area.Y + ((area.Height - across) / 2f), length, across);
        Sliced(mesh, part, outerUv, innerUv, border * shrink, fillCenter, color);
    }

    /// <summary>The part of <paramref name="area"/> a fill shows, as triangles with texture points mapped linearly.</summary>
    public static void Filled(UiMesh mesh, Rect area, Rect uv, FillMethod method, int origin, float amount, bool clockwise, Color color)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f || area.Width <= 0f || area.Height <= 0f)
        {
            return;
        }

        switch (method)
        {
            case FillMethod.Horizontal:
                {
                    var w = area.Width * amount;
                    var part = origin == 1 ? new Rect(area.XMax - w, area.YMin, w, area.Height) : new Rect(area.XMin, area.YMin, w, area.Height);
                    mesh.AddQuad(part.Min, part.Max, Map(part.Min, area, uv), Map(part.Max, area, uv), color);
                    return;
                }

            case FillMethod.Vertical:
                {
                    var h = area.Height * amount;
                    var part = origin == 1 ? new Rect(area.XMin, area.YMax - h, area.Width, h) : new Rect(area.XMin, area.YMin, area.Width, h);
                    mesh.AddQuad(part.Min, part.Max, Map(part.Min, area, uv), Map(part.Max, area, uv), color);
                    return;
                }

            default:
                Radial(mesh, area, uv, method, origin & 3, amount, clockwise, color);
                return;
        }
    }

    // A radial fill is the rect cut to a sector about a centre (the middle, an edge's middle or a corner): the
    // ray points at both ends of the sweep and the rect's corners inside it, fanned from the centre.
    private static void Radial(UiMesh mesh, Rect area, Rect uv, FillMethod method, int origin, float amount, bool clockwise, Color color)
    {
        Vector2 centre;
        float start;
        float span;
        switch (method)
        {
            case FillMethod.Radial90:
                {
                    centre = origin switch
                    {
                        0 => area.Min,
                        1 => new Vector2(area.XMin, area.YMax),
                        2 => area.Max,
                        _ => new Vector2(area.XMax, area.YMin),
                    };
                    float inward = origin switch { 0 => 45f, 1 => 315f, 2 => 225f, _ => 135f };
                    start = clockwise ? inward + 45f : inward - 45f;
                    span = 90f;
                    break;
                }

            case FillMethod.Radial180:
                {
                    var c = area.Center;
                    centre = origin switch
                    {
                        0 => new Vector2(c.X, area.YMin),
                        1 => new Vector2(area.XMin, c.Y),
                        2 => new Vector2(c.X, area.YMax),
                        _ => new Vector2(area.XMax, c.Y),
                    };
                    float inward = origin switch { 0 => 90f, 1 => 0f, 2 => 270f, _ => 180f };
                    start = clockwise ? inward + 90f : inward - 90f;
                    span = 180f;
                    break;
                }

            default:
                centre = area.Center;
                start = origin switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f };
                span = 360f;
                break;
        }

        var sweep = span * amount;
        var sign = clockwise ? -1f : 1f;
        Span<(float S, Vector2 P)> points = stackalloc (float, Vector2)[6];
        var count = 0;
        points[count++] = (0f, RayToEdge(area, centre, start));
        Span<Vector2> corners = [area.Min, new Vector2(area.XMin, area.YMax), area.Max, new Vector2(area.XMax, area.YMin)];
        foreach (var corner in corners)
        {
            var d = corner - centre;
            if (d.LengthSquared() < 1e-8f)
            {
                continue;
            }

            var angle = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI);
            var s = Mathx.Repeat(sign * (angle - start), 360f);
            if (s > 1e-4f && s < sweep - 1e-4f)
            {
                points[count++] = (s, corner);
            }
        }

        points[count++] = (sweep, RayToEdge(area, centre, start + (sign * sweep)));
        points[1..(count - 1)].Sort(static (a, b) => a.S.CompareTo(b.S));

        var first = mesh.Vertices.Count;
        mesh.AddVertex(centre, Map(centre, area, uv), color);
        for (var i = 0; i < count; i++)
        {
            mesh.AddVertex(points[i].P, Map(points[i].P, area, uv), color);
        }

        for (var i = 0; i + 1 < count; i++)
        {
            // Counter-clockwise winding whatever the sweep's direction.
            if (clockwise)
            {
                mesh.AddTriangle(first, first + i + 2, first + i + 1);
            }
            else
            {
                mesh.AddTriangle(first, first + i + 1, first + i + 2);
            }
        }
    }

    private static Vector2 RayToEdge(Rect area, Vector2 from, float degrees)
    {
        var radians = degrees * (MathF.PI / 180f);
        var dir = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var best = float.MaxValue;
        if (MathF.Abs(dir.X) > 1e-6f)
        {
            best = Nearest(best, (area.XMin - from.X) / dir.X, from, dir, area, 1);
            best = Nearest(best, (area.XMax - from.X) / dir.X, from, dir, area, 1);
        }

        if (MathF.Abs(dir.Y) > 1e-6f)
        {
            best = Nearest(best, (area.YMin - from.Y) / dir.Y, from, dir, area, 0);
            best = Nearest(best, (area.YMax - from.Y) / dir.Y, from, dir, area, 0);
        }

        return best == float.MaxValue ? from : from + (dir * best);
    }

    private static float Nearest(float best, float t, Vector2 from, Vector2 dir, Rect area, int freeAxis)
    {
        if (t <= 1e-6f || t >= best)
        {
            return best;
        }

        var p = from + (dir * t);
        var inside = freeAxis == 0
            ? p.X >= area.XMin - 1e-3f && p.X <= area.XMax + 1e-3f
            : p.Y >= area.YMin - 1e-3f && p.Y <= area.YMax + 1e-3f;
        return inside ? t : best;
    }

    private static Vector2 Map(Vector2 p, Rect area, Rect uv) => new(
        uv.X + (uv.Width * ((p.X - area.X) / area.Width)),
        uv.Y + (uv.Height * ((p.Y - area.Y) / area.Height)));
}
