using System.Numerics;
using Puddle.Rendering;
using Raylib_cs;

namespace Puddle.Desktop.Drawing;

/// <summary>
/// The sun's depth image for ground shadows: a depth-only framebuffer at the quality level's size, fitted each
/// view to the boxes of the shadow casters in sight where the view can see their shadows, on whole texels.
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

        var frame = ShadowFit.Frame(box, view.ViewProjection, view.Bounds, view.Lighting.SunDirection, m_size, MARGIN_TEXELS);
        LightViewProjection = frame.LightViewProjection;
        TexelWorldSize = frame.TexelWorldSize;
        DepthBias = frame.DepthBias;

        Raylib.BeginTextureMode(m_target);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();

        // Both sides, the nearer stored; the normal offset keeps lit bodies from shadowing themselves.
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(frame.LightView));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(frame.Projection));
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
