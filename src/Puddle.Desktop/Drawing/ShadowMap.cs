using System.Numerics;
using Puddle.Rendering;
using Raylib_cs;

namespace Puddle.Desktop.Drawing;

/// <summary>
/// The sun's depth image for ground shadows: a depth-only framebuffer at the quality level's size, fitted each
/// view to the boxes of the shadow casters in sight where the view can see their shadows.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    private const float MARGIN_TEXELS = 6f;

    private RenderTexture2D m_target;
    private int m_size;

    public uint DepthTexture => m_target.Depth.Id;

    public int Size => m_size;

    /// <summary>The light's view-projection (row vectors) of the last render.</summary>
    public Matrix4x4 LightViewProjection { get; private set; }

    /// <summary>World units across one texel of the last render.</summary>
    public float TexelWorldSize { get; private set; }

    /// <summary>Half a texel's width in the map's depth units (0 to 1 over the light's depth range).</summary>
    public float DepthBias { get; private set; }

    public void EnsureSize(int size)
    {
        if (size == m_size)
        {
            return;
        }

        Release();
        m_size = size;
        var fbo = Rlgl.LoadFramebuffer();
        var depth = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(fbo))
        {
            throw new InvalidOperationException("the shadow framebuffer is incomplete");
        }

        // BeginTextureMode takes the viewport from the colour texture's size, which this target does not have.
        m_target = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = 0, Width = size, Height = size },
            Depth = new Texture2D { Id = depth, Width = size, Height = size, Mipmaps = 1 },
        };
    }

    /// <summary>Fits the light's box around <paramref name="casters"/> and draws their depth.</summary>
    public void Render(DrawView view, IReadOnlyList<MeshBatch> casters, Action<MeshBatch> drawDepth)
    {
        var box = RenderBounds.Empty;
        foreach (var b in casters)
        {
            box = box.Encapsulate(b.Bounds);
        }

        var dir = view.Lighting.SunDirection;
        var rotation = Maths.Rotations.LookRotation(dir, MathF.Abs(dir.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
        var lightView = Projection.View(Vector3.Zero, rotation);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        if (!box.IsEmpty)
        {
            for (var i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z);
                var p = Vector3.Transform(corner, lightView);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        else
        {
            min = new Vector3(-1);
            max = new Vector3(1);
        }

        // Only where the view can see a shadow: the casters' light-space box cut to the visible part of what the
        // view draws, so a close view spends the map's texels on what shows rather than on the whole scene.
        var seen = ShadowFit.VisibleInLight(view.ViewProjection, view.Bounds, lightView);
        if (!box.IsEmpty && !seen.IsEmpty)
        {
            var cutMin = Vector2.Max(new Vector2(min.X, min.Y), new Vector2(seen.Min.X, seen.Min.Y));
            var cutMax = Vector2.Min(new Vector2(max.X, max.Y), new Vector2(seen.Max.X, seen.Max.Y));
            if (cutMin.X < cutMax.X && cutMin.Y < cutMax.Y)
            {
                min = new Vector3(cutMin, min.Z);
                max = new Vector3(cutMax, max.Z);
            }
        }

        // A margin of a few texels round the fit, for the filter's reach and the lookups' normal offset.
        var pad = Math.Max(max.X - min.X, max.Y - min.Y) * MARGIN_TEXELS / (m_size - 2f * MARGIN_TEXELS);
        var projection = Projection.OrthographicOffCenter(min.X - pad, max.X + pad, min.Y - pad, max.Y + pad, min.Z - 50f, max.Z + 50f);
        LightViewProjection = lightView * projection;
        TexelWorldSize = (MathF.Max(max.X - min.X, max.Y - min.Y) + (2f * pad)) / m_size;
        DepthBias = 0.5f * TexelWorldSize / (max.Z - min.Z + 100f);

        Raylib.BeginTextureMode(m_target);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();

        // Both sides, the nearer stored; the normal offset keeps lit bodies from shadowing themselves.
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(lightView));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        foreach (var b in casters)
        {
            drawDepth(b);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndTextureMode();
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (m_size == 0)
        {
            return;
        }

        Rlgl.UnloadTexture(m_target.Depth.Id);
        Rlgl.UnloadFramebuffer(m_target.Id);
        m_size = 0;
    }
}
