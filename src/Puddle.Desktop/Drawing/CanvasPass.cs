using System.Numerics;
using Puddle.Maths;
using Puddle.Rendering;
using Raylib_cs;

namespace Puddle.Desktop.Drawing;

/// <summary>
/// Draws the canvas items over the frame in canvas units (y up): quads, UI geometry with its grey tone and shine,
/// nested clip rectangles as scissors, masks, and UI particles. World-canvas geometry is drawn with the main view
/// instead. Textures are premultiplied, so vertex colours are too and blending is premultiplied. A mask is drawn
/// into a layer image the size of the frame (each inside the one before), and what it covers is multiplied by the
/// layer's alpha at the same pixel.
/// </summary>
internal sealed class CanvasPass : IDisposable
{
    // Far from the slots the batches and the shadow map use, so the mask layer stays bound while geometry batches.
    private const int MaskSlot = 11;

    private readonly RenderTargets m_targets;
    private readonly TextureCache m_textures;
    private readonly ShaderProgram m_shader;
    private readonly Stack<PixelRect> m_clips = new();
    private readonly List<CanvasItem> m_sorted = [];
    private readonly List<RenderTexture2D> m_maskLayers = [];
    private int m_maskDepth;
    private float m_grey;
    private ShineBand? m_shine;
    private bool m_coverage;
    private RenderTexture2D m_frame;
    private int m_width;
    private int m_height;

    public CanvasPass(RenderTargets targets, TextureCache textures)
    {
        m_targets = targets;
        m_textures = textures;
        m_shader = new ShaderProgram(
            ShaderSources.CanvasVertex,
            ShaderSources.CanvasFragment,
            new HashSet<string> { "mvp", "colDiffuse", "greyscale", "shineArea", "shineBand", "shineColor", "maskTex", "useMask", "frameSize", "coverage" });
        var dot = Raylib.GenImageGradientRadial(64, 64, 0f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        Raylib.ImageAlphaPremultiply(ref dot);
        DotTexture = Raylib.LoadTextureFromImage(dot);
        Raylib.UnloadImage(dot);
        Raylib.SetTextureFilter(DotTexture, TextureFilter.Bilinear);
    }

    /// <summary>A soft round dot, the default particle image (premultiplied, as every texture is).</summary>
    public Texture2D DotTexture { get; }

    /// <summary>Mask layers drawn in the last frame, for the bench and tests.</summary>
    public int MaskLayersDrawn { get; private set; }

    /// <summary>Draws the items into <paramref name="frame"/>, whose texture mode is on.</summary>
    public void Draw(List<CanvasItem> items, RenderTexture2D frame, int width, int height)
    {
        MaskLayersDrawn = 0;
        if (items.Count == 0)
        {
            return;
        }

        m_frame = frame;
        m_width = width;
        m_height = height;
        Rlgl.DrawRenderBatchActive();
        BeginCanvasState();
        m_clips.Clear();
        m_maskDepth = 0;
        Raylib.BeginShaderMode(m_shader.Shader);
        m_shader.Set("frameSize", new Vector2(width, height));
        m_shader.Set("maskTex", MaskSlot);
        SetGrey(0f, force: true);
        SetShine(null, force: true);
        SetCoverage(false, force: true);
        SetMask();
        m_sorted.Clear();
        m_sorted.AddRange(items);

        // Stable: equal sort orders keep submission order.
        var ordered = m_sorted.Select((item, i) => (item, i)).OrderBy(p => p.item.SortOrder).ThenBy(p => p.i).Select(p => p.item);
        var scale = new Vector2(width / (float)CanvasSpace.Width, height / (float)CanvasSpace.Height);
        foreach (var item in ordered)
        {
            switch (item)
            {
                case QuadItem q:
                    SetGrey(0f);
                    SetShine(null);
                    DrawQuad(q);
                    break;
                case GeometryItem g when g.World is null:
                    SetGrey(g.Greyscale ? Math.Clamp(g.GreyscaleIntensity, 0f, 1f) : 0f);
                    SetShine(g.Shine);
                    if (g.Clip is { } clip)
                    {
                        ApplyClip(new ClipItem { Rect = clip }, scale);
                        DrawGeometry(g, Matrix4x4.Identity);
                        ApplyClip(ClipItem.Pop, scale);
                    }
                    else
                    {
                        DrawGeometry(g, Matrix4x4.Identity);
                    }

                    break;
                case ClipItem c:
                    ApplyClip(c, scale);
                    break;
                case MaskItem { IsPush: true, Shape: { } shape }:
                    PushMask(shape);
                    break;
                case MaskItem { IsPush: false }:
                    PopMask();
                    break;
                case ParticleItem p:
                    Rlgl.DrawRenderBatchActive();
                    Raylib.EndShaderMode();
                    ParticlePainter.DrawCanvas(p.Batch, ParticleImage(p.Batch));
                    FrameBlend.Premultiplied();
                    Raylib.BeginShaderMode(m_shader.Shader);
                    break;
            }
        }

        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
        Rlgl.ActiveTextureSlot(MaskSlot);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        FrameBlend.Over();
        Rlgl.DisableScissorTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthTest();
    }

    /// <summary>The particles' own image, or the soft dot.</summary>
    public uint ParticleImage(ParticleBatch batch) => batch.Texture is { } t ? m_textures.Get(t) : DotTexture.Id;

    /// <summary>Geometry of world-space canvases, under the main view's matrices already set.</summary>
    public void DrawWorldItems(List<CanvasItem> items)
    {
        Rlgl.DisableBackfaceCulling();
        FrameBlend.Premultiplied();
        var begun = false;
        foreach (var item in items)
        {
            if (item is GeometryItem { World: { } world } g)
            {
                if (!begun)
                {
                    Rlgl.DrawRenderBatchActive();
                    Raylib.BeginShaderMode(m_shader.Shader);
                    m_shader.Set("useMask", 0f);
                    SetGrey(0f, force: true);
                    SetShine(null, force: true);
                    SetCoverage(false, force: true);
                    begun = true;
                }

                SetGrey(g.Greyscale ? Math.Clamp(g.GreyscaleIntensity, 0f, 1f) : 0f);
                DrawGeometry(g, world);
            }
        }

        Rlgl.DrawRenderBatchActive();
        if (begun)
        {
            Raylib.EndShaderMode();
        }

        FrameBlend.Over();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        foreach (var layer in m_maskLayers)
        {
            Raylib.UnloadRenderTexture(layer);
        }

        m_maskLayers.Clear();
        Raylib.UnloadTexture(DotTexture);
        m_shader.Dispose();
    }

    private static void Premultiplied(Color32 c) =>
        Rlgl.Color4ub((byte)((c.R * c.A + 127) / 255), (byte)((c.G * c.A + 127) / 255), (byte)((c.B * c.A + 127) / 255), c.A);

    private static void BeginCanvasState()
    {
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(Projection.OrthographicOffCenter(0, CanvasSpace.Width, 0, CanvasSpace.Height, -1000f, 1000f)));
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        FrameBlend.Premultiplied();
    }

    /// <summary>The GPU image of an item and whether its rows run bottom up (a render target); tells the shader how to read it.</summary>
    private (uint Id, bool FlipV) Image(Texture? texture, RenderTexture? target)
    {
        SetCoverage(texture is { Format: TextureFormat.Alpha8 });
        return texture is { } t ? (m_textures.Get(t), false)
            : target is { } rt ? (m_targets.Get(rt).Texture.Id, true)
            : (Rlgl.GetTextureIdDefault(), false);
    }

    private void SetCoverage(bool coverage, bool force = false)
    {
        if (!force && coverage == m_coverage)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        m_coverage = coverage;
        m_shader.Set("coverage", coverage ? 1f : 0f);
    }

    private void SetGrey(float grey, bool force = false)
    {
        if (!force && grey == m_grey)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        m_grey = grey;
        m_shader.Set("greyscale", grey);
    }

    private void SetShine(ShineBand? shine, bool force = false)
    {
        if (!force && shine == m_shine)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        m_shine = shine;
        if (shine is { } s)
        {
            m_shader.Set("shineArea", new Vector4(s.Area.X, s.Area.Y, s.Area.Width, s.Area.Height));
            m_shader.Set("shineBand", new Vector4(s.Centre, Math.Max(1e-4f, s.Width * 0.5f), MathF.Tan(s.AngleDegrees * MathF.PI / 180f), 0f));
            m_shader.Set("shineColor", (Vector4)s.Color);
        }
        else
        {
            m_shader.Set("shineArea", Vector4.Zero);
        }
    }

    /// <summary>Samples the innermost mask layer, or none.</summary>
    private void SetMask()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.ActiveTextureSlot(MaskSlot);
        if (m_maskDepth > 0)
        {
            Rlgl.EnableTexture(m_maskLayers[m_maskDepth - 1].Texture.Id);
        }
        else
        {
            Rlgl.DisableTexture();
        }

        Rlgl.ActiveTextureSlot(0);
        m_shader.Set("useMask", m_maskDepth > 0 ? 1f : 0f);
    }

    private RenderTexture2D MaskLayer(int depth)
    {
        while (m_maskLayers.Count <= depth)
        {
            m_maskLayers.Add(Raylib.LoadRenderTexture(m_width, m_height));
        }

        var layer = m_maskLayers[depth];
        if (layer.Texture.Width != m_width || layer.Texture.Height != m_height)
        {
            Raylib.UnloadRenderTexture(layer);
            layer = Raylib.LoadRenderTexture(m_width, m_height);
            m_maskLayers[depth] = layer;
        }

        return layer;
    }

    /// <summary>
    /// Draws the mask's shape into a fresh layer, cut by the enclosing mask, then goes back to the frame with that
    /// layer cutting what follows.
    /// </summary>
    private void PushMask(GeometryItem shape)
    {
        Rlgl.DrawRenderBatchActive();
        var layer = MaskLayer(m_maskDepth);
        Raylib.EndTextureMode();
        Raylib.BeginTextureMode(layer);

        // Clearing obeys the scissor: the whole layer must start empty.
        Rlgl.DisableScissorTest();
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
        BeginCanvasState();
        SetGrey(0f);
        SetShine(null);
        DrawGeometry(shape, Matrix4x4.Identity);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndTextureMode();

        Raylib.BeginTextureMode(m_frame);
        BeginCanvasState();
        ReapplyScissor();
        m_maskDepth++;
        MaskLayersDrawn++;
        SetMask();
    }

    private void PopMask()
    {
        if (m_maskDepth == 0)
        {
            return;
        }

        m_maskDepth--;
        SetMask();
    }

    private void DrawQuad(QuadItem q)
    {
        var (tex, flip) = Image(q.Texture, q.RenderTexture);
        var (u0, u1) = (q.UvRect.X, q.UvRect.Z);
        var (top, bottom) = flip ? (1f - q.UvRect.Y, 1f - q.UvRect.W) : (q.UvRect.Y, q.UvRect.W);

        // The texture is set after Begin: a change of primitive starts a draw call on the default texture.
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.SetTexture(tex);
        Premultiplied((Color32)q.Color);
        Rlgl.TexCoord2f(u0, bottom);
        Rlgl.Vertex3f(q.Min.X, q.Min.Y, 0);
        Rlgl.TexCoord2f(u1, bottom);
        Rlgl.Vertex3f(q.Max.X, q.Min.Y, 0);
        Rlgl.TexCoord2f(u1, top);
        Rlgl.Vertex3f(q.Max.X, q.Max.Y, 0);
        Rlgl.TexCoord2f(u0, top);
        Rlgl.Vertex3f(q.Min.X, q.Max.Y, 0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void DrawGeometry(GeometryItem g, Matrix4x4 world)
    {
        var (tex, flip) = Image(g.Texture, g.RenderTexture);
        var count = g.IndexCount < 0 ? g.Indices.Length : Math.Min(g.IndexCount, g.Indices.Length);
        BeginTriangles(tex);
        for (var i = 0; i + 2 < count; i += 3)
        {
            // A full batch is drawn and a new one begun, which must get the texture again.
            if (Rlgl.CheckRenderBatchLimit(3))
            {
                Rlgl.SetTexture(tex);
            }

            for (var k = 0; k < 3; k++)
            {
                var v = g.Vertices[g.Indices[i + k]];
                var p = Vector3.Transform(v.Position, world);
                Premultiplied(v.Color);
                Rlgl.TexCoord2f(v.Uv.X, flip ? 1f - v.Uv.Y : v.Uv.Y);
                Rlgl.Vertex3f(p.X, p.Y, p.Z);
            }
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Starts triangles on a texture, continuing the batch's last draw when it has both. A texture change inside a
    /// primitive opens a draw that keeps the quad mode of a fresh slot, and a primitive change resets the texture;
    /// asking for both twice leaves a draw with both right whichever happened.
    /// </summary>
    private static void BeginTriangles(uint texture)
    {
        Rlgl.Begin((int)DrawMode.Triangles);
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Triangles);
        Rlgl.SetTexture(texture);
    }

    private void ApplyClip(ClipItem c, Vector2 scale)
    {
        Rlgl.DrawRenderBatchActive();
        if (c.IsPush)
        {
            // Framebuffer pixels count from the bottom, as canvas units do.
            var r = new PixelRect(
                (int)MathF.Floor(c.Rect.X * scale.X),
                (int)MathF.Floor(c.Rect.Y * scale.Y),
                (int)MathF.Ceiling(c.Rect.Width * scale.X),
                (int)MathF.Ceiling(c.Rect.Height * scale.Y));
            var clip = m_clips.Count > 0 ? r.Intersect(m_clips.Peek()) : r.Intersect(new PixelRect(0, 0, m_width, m_height));
            m_clips.Push(clip);
        }
        else if (m_clips.Count > 0)
        {
            m_clips.Pop();
        }

        ReapplyScissor();
    }

    private void ReapplyScissor()
    {
        if (m_clips.Count == 0)
        {
            Rlgl.DisableScissorTest();
            return;
        }

        var top = m_clips.Peek();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(top.X, top.Y, top.Width, top.Height);
    }
}
