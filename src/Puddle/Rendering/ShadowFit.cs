using System.Numerics;

namespace Puddle.Rendering;

/// <summary>
/// Where a view can see shadows, seen from the light: the part of the view's frustum inside the box of what it draws,
/// as a box in the light's space. A shadow map fitted to it (and to the casters) spends its texels on what shows, so
/// a close view gets fine texels rather than the whole scene's.
/// </summary>
public static class ShadowFit
{
    // Slack for points computed on a face or edge, in clip units and in world units.
    private const float CLIP_SLACK = 1e-4f;
    private const float BOX_SLACK = 1e-3f;

    // How far in front of and behind the casters the light's depth range reaches, in world units.
    private const float DEPTH_REACH = 50f;

    // The fit's size goes up and down in steps of an eighth of an octave.
    private const float SIZE_STEPS_PER_OCTAVE = 8f;

    private static readonly (int A, int B)[] s_edges =
    [
        (0, 1), (2, 3), (4, 5), (6, 7),
        (0, 2), (1, 3), (4, 6), (5, 7),
        (0, 4), (1, 5), (2, 6), (3, 7),
    ];

    /// <summary>
    /// The shadow map's frame for a view: the light looks along <paramref name="sunDirection"/> at the box of
    /// <paramref name="casters"/>, cut to where the view (<paramref name="viewProjection"/>, drawing
    /// <paramref name="viewBounds"/>) can see their shadows, with <paramref name="marginTexels"/> to spare on every side
    /// of a <paramref name="mapSize"/>-texel map. The fit's size changes only in steps and its corner sits on whole
    /// texels of light space, so as the view moves the map's texels stay where they are in the world and shadow
    /// edges hold still instead of crawling.
    /// </summary>
    public static ShadowFrame Frame(RenderBounds casters, Matrix4x4 viewProjection, RenderBounds viewBounds, Vector3 sunDirection, int mapSize, float marginTexels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(mapSize, 2 * (int)MathF.Ceiling(marginTexels) + 1);
        var rotation = Maths.Rotations.LookRotation(sunDirection, MathF.Abs(sunDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
        var lightView = Projection.View(Vector3.Zero, rotation);
        var lit = casters.IsEmpty ? new RenderBounds(new Vector3(-1), new Vector3(1)) : casters.Transform(lightView);
        var min = lit.Min;
        var max = lit.Max;

        // Only where the view can see a shadow: the casters' light-space box cut to the visible part of what the
        // view draws, so a close view spends the map's texels on what shows rather than on the whole scene.
        var seen = VisibleInLight(viewProjection, viewBounds, lightView);
        if (!casters.IsEmpty && !seen.IsEmpty)
        {
            var cutMin = Vector2.Max(new Vector2(min.X, min.Y), new Vector2(seen.Min.X, seen.Min.Y));
            var cutMax = Vector2.Min(new Vector2(max.X, max.Y), new Vector2(seen.Max.X, seen.Max.Y));
            if (cutMin.X < cutMax.X && cutMin.Y < cutMax.Y)
            {
                min = new Vector3(cutMin, min.Z);
                max = new Vector3(cutMax, max.Z);
            }
        }

        // The margin on each side (the filter's reach and the lookups' normal offset), and a texel more for the snap.
        var usable = (mapSize - 2f * marginTexels - 1f) / mapSize;
        var width = Stepped((max.X - min.X) / usable);
        var height = Stepped((max.Y - min.Y) / usable);
        var texelX = width / mapSize;
        var texelY = height / mapSize;
        var left = MathF.Floor((min.X - marginTexels * texelX) / texelX) * texelX;
        var bottom = MathF.Floor((min.Y - marginTexels * texelY) / texelY) * texelY;
        var near = min.Z - DEPTH_REACH;
        var far = max.Z + DEPTH_REACH;
        var projection = Projection.OrthographicOffCenter(left, left + width, bottom, bottom + height, near, far);
        var texel = MathF.Max(texelX, texelY);
        return new ShadowFrame(lightView, projection, texel, 0.5f * texel / (far - near));
    }

    /// <summary>The next size up on the ladder of steps (a size of nothing is taken as a hundredth of a unit).</summary>
    private static float Stepped(float size) =>
        MathF.Pow(2f, MathF.Ceiling(MathF.Log2(MathF.Max(size, 0.01f)) * SIZE_STEPS_PER_OCTAVE) / SIZE_STEPS_PER_OCTAVE);

    /// <summary>
    /// The light-space box (through <paramref name="lightView"/>) around the part of <paramref name="box"/> inside the
    /// frustum of <paramref name="viewProjection"/> (row vectors, clip depth -1 to 1); empty when they do not meet.
    /// </summary>
    public static RenderBounds VisibleInLight(Matrix4x4 viewProjection, RenderBounds box, Matrix4x4 lightView)
    {
        if (box.IsEmpty || !Matrix4x4.Invert(viewProjection, out var inverse))
        {
            return RenderBounds.Empty;
        }

        Span<Vector3> frustum = stackalloc Vector3[8];
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            var ndc = new Vector4((i & 1) == 0 ? -1f : 1f, (i & 2) == 0 ? -1f : 1f, (i & 4) == 0 ? -1f : 1f, 1f);
            var world = Vector4.Transform(ndc, inverse);
            frustum[i] = new Vector3(world.X, world.Y, world.Z) / world.W;
            corners[i] = new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z);
        }

        // The corners of the overlap of two convex bodies: the corners of each inside the other, and where the edges
        // of each cross the faces of the other.
        var result = RenderBounds.Empty;
        for (var i = 0; i < 8; i++)
        {
            if (InsideBox(frustum[i], box))
            {
                result = result.Encapsulate(Vector3.Transform(frustum[i], lightView));
            }

            if (InsideFrustum(corners[i], viewProjection))
            {
                result = result.Encapsulate(Vector3.Transform(corners[i], lightView));
            }
        }

        foreach (var (a, b) in s_edges)
        {
            result = FrustumEdgeThroughBox(frustum[a], frustum[b], box, lightView, result);
            result = BoxEdgeThroughFrustum(corners[a], corners[b], viewProjection, lightView, result);
        }

        return result;
    }

    private static RenderBounds FrustumEdgeThroughBox(Vector3 a, Vector3 b, RenderBounds box, Matrix4x4 lightView, RenderBounds result)
    {
        for (var axis = 0; axis < 3; axis++)
        {
            var from = a[axis];
            var to = b[axis];
            foreach (var plane in (ReadOnlySpan<float>)[box.Min[axis], box.Max[axis]])
            {
                if ((from - plane) * (to - plane) > 0f || from == to)
                {
                    continue;
                }

                var p = Vector3.Lerp(a, b, (plane - from) / (to - from));
                if (InsideBox(p, box))
                {
                    result = result.Encapsulate(Vector3.Transform(p, lightView));
                }
            }
        }

        return result;
    }

    private static RenderBounds BoxEdgeThroughFrustum(Vector3 a, Vector3 b, Matrix4x4 viewProjection, Matrix4x4 lightView, RenderBounds result)
    {
        var ca = Vector4.Transform(new Vector4(a, 1f), viewProjection);
        var cb = Vector4.Transform(new Vector4(b, 1f), viewProjection);
        for (var plane = 0; plane < 6; plane++)
        {
            // The frustum's planes are w + c = 0 and w - c = 0 for c = x, y, z of the clip position.
            var fa = PlaneSide(ca, plane);
            var fb = PlaneSide(cb, plane);
            if (fa * fb > 0f || fa == fb)
            {
                continue;
            }

            var p = Vector3.Lerp(a, b, fa / (fa - fb));
            if (InsideFrustum(p, viewProjection))
            {
                result = result.Encapsulate(Vector3.Transform(p, lightView));
            }
        }

        return result;
    }

    private static float PlaneSide(Vector4 clip, int plane)
    {
        var c = (plane >> 1) switch { 0 => clip.X, 1 => clip.Y, _ => clip.Z };
        return (plane & 1) == 0 ? clip.W + c : clip.W - c;
    }

    private static bool InsideBox(Vector3 p, RenderBounds box) =>
        p.X >= box.Min.X - BOX_SLACK && p.X <= box.Max.X + BOX_SLACK &&
        p.Y >= box.Min.Y - BOX_SLACK && p.Y <= box.Max.Y + BOX_SLACK &&
        p.Z >= box.Min.Z - BOX_SLACK && p.Z <= box.Max.Z + BOX_SLACK;

    private static bool InsideFrustum(Vector3 p, Matrix4x4 viewProjection)
    {
        var c = Vector4.Transform(new Vector4(p, 1f), viewProjection);
        var w = c.W * (1f + CLIP_SLACK) + CLIP_SLACK;
        return c.W > 0f && MathF.Abs(c.X) <= w && MathF.Abs(c.Y) <= w && MathF.Abs(c.Z) <= w;
    }
}
