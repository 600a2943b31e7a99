using System.Numerics;
using Puddle.Maths;
using Puddle.Rendering;
using Raylib_cs;

namespace Puddle.Desktop.Drawing;

/// <summary>
/// Draws the canvas items over the frame in canvas units (y up): quads, UI geometry with an optional grey tone,
/// nested clip rectangles as scissors, and UI particles. World-canvas geometry is drawn with the main view instead.
/// Textures are premultiplied, so vertex colours are too and blending is premultiplied.
/// </summary>
internal sealed class CanvasPass : IDisposable
{
    private readonly RenderTargets m_targets;
    private readonly TextureCache m_textures;
    private readonly ShaderProgram m_shader;
    private readonly Stack<PixelRect> m_clips = new();
    private readonly List<CanvasItem> m_sorted = [];

    public CanvasPass(RenderTargets targets, TextureCache textures)
    {
        m_targets = targets;
        m_textures = textures;
        m_shader = new ShaderProgram(ShaderSources.CanvasVertex, ShaderSources.CanvasFragment, new HashSet<string> { "mvp", "colDiffuse", "greyscale" });
        var dot = Raylib.GenImageGradientRadial(64, 64, 0f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        DotTexture = Raylib.LoadTextureFromImage(dot);
        Raylib.UnloadImage(dot);
        Raylib.SetTextureFilter(DotTexture, TextureFilter.Bilinear);
    }

    /// <summary>A soft round dot, the default particle image.</summary>
    public Texture2D DotTexture { get; }

    public void Draw(List<CanvasItem> items, int width, int height)
    {
        if (items.Count == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(Projection.OrthographicOffCenter(0, CanvasSpace.Width, 0, CanvasSpace.Height, -1000f, 1000f)));
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        m_clips.Clear();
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
                    DrawQuad(q);
                    break;
                case GeometryItem g when g.World is null:
                    if (g.Clip is { } clip)
                    {
                        ApplyClip(new ClipItem { Rect = clip }, scale, width, height);
                        DrawGeometry(g, Matrix4x4.Identity);
                        ApplyClip(ClipItem.Pop, scale, width, height);
                    }
                    else
                    {
                        DrawGeometry(g, Matrix4x4.Identity);
                    }

                    break;
                case ClipItem c:
                    ApplyClip(c, scale, width, height);
                    break;
                case ParticleItem p:
                    ParticlePainter.DrawCanvas(p.Batch, ParticleImage(p.Batch));
                    Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
                    break;
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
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
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        foreach (var item in items)
        {
            if (item is GeometryItem { World: { } world } g)
            {
                DrawGeometry(g, world);
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(DotTexture);
        m_shader.Dispose();
    }

    private static void Premultiplied(Color32 c) =>
        Rlgl.Color4ub((byte)((c.R * c.A + 127) / 255), (byte)((c.G * c.A + 127) / 255), (byte)((c.B * c.A + 127) / 255), c.A);

    /// <summary>The GPU image of an item and whether its rows run bottom up (a render target).</summary>
    private (uint Id, bool FlipV) Image(Texture? texture, RenderTexture? target) =>
        texture is { } t ? (m_textures.Get(t), false)
        : target is { } rt ? (m_targets.Get(rt).Texture.Id, true)
        : (Rlgl.GetTextureIdDefault(), false);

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
        if (g.Greyscale)
        {
            Rlgl.DrawRenderBatchActive();
            Raylib.BeginShaderMode(m_shader.Shader);
            m_shader.Set("greyscale", 1f);
        }

        Rlgl.Begin((int)DrawMode.Triangles);
        Rlgl.SetTexture(tex);
        for (var i = 0; i + 2 < count; i += 3)
        {
            Rlgl.CheckRenderBatchLimit(3);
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
        if (g.Greyscale)
        {
            Rlgl.DrawRenderBatchActive();
            m_shader.Set("greyscale", 0f);
            Raylib.EndShaderMode();
        }
    }

    private void ApplyClip(ClipItem c, Vector2 scale, int width, int height)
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
            var clip = m_clips.Count > 0 ? r.Intersect(m_clips.Peek()) : r.Intersect(new PixelRect(0, 0, width, height));
            m_clips.Push(clip);
        }
        else if (m_clips.Count > 0)
        {
            m_clips.Pop();
        }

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
