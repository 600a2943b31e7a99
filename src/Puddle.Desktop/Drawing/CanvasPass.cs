using System.Numerics;
using Puddle.Rendering;
using Raylib_cs;

namespace Puddle.Desktop.Drawing;

/// <summary>
/// Draws the canvas items over the frame in canvas units (y up): quads, UI geometry with an optional grey tone,
/// nested clip rectangles as scissors, and UI particles. World-canvas geometry is drawn with the main view instead.
/// </summary>
internal sealed class CanvasPass : IDisposable
{
    private readonly RenderTargets m_targets;
    private readonly ShaderProgram m_shader;
    private readonly Stack<PixelRect> m_clips = new();
    private readonly List<CanvasItem> m_sorted = [];

    public CanvasPass(RenderTargets targets)
    {
        m_targets = targets;
        m_shader = new ShaderProgram(ShaderSources.CanvasVertex, ShaderSources.CanvasFragment, new HashSet<string> { "mvp", "colDiffuse", "greyscale" });
        var dot = Raylib.GenImageGradientRadial(64, 64, 0f, new Color(255, 255, 255, 255), new Color(255, 255, 255, 0));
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
                    DrawGeometry(g, Matrix4x4.Identity);
                    break;
                case ClipItem c:
                    ApplyClip(c, scale, width, height);
                    break;
                case ParticleItem p:
                    ParticlePainter.DrawCanvas(p.Batch, DotTexture);
                    break;
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthTest();
    }

    /// <summary>Geometry of world-space canvases, under the main view's matrices already set.</summary>
    public void DrawWorldItems(List<CanvasItem> items)
    {
        Rlgl.DisableBackfaceCulling();
        foreach (var item in items)
        {
            if (item is GeometryItem { World: { } world } g)
            {
                DrawGeometry(g, world);
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(DotTexture);
        m_shader.Dispose();
    }

    private void DrawQuad(QuadItem q)
    {
        var tex = q.Texture is { } t ? m_targets.Get(t).Texture.Id : Rlgl.GetTextureIdDefault();
        var c = Rgba32.FromVector(q.Color);
        Rlgl.SetTexture(tex);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(q.UvRect.X, q.UvRect.Y);
        Rlgl.Vertex3f(q.Min.X, q.Min.Y, 0);
        Rlgl.TexCoord2f(q.UvRect.Z, q.UvRect.Y);
        Rlgl.Vertex3f(q.Max.X, q.Min.Y, 0);
        Rlgl.TexCoord2f(q.UvRect.Z, q.UvRect.W);
        Rlgl.Vertex3f(q.Max.X, q.Max.Y, 0);
        Rlgl.TexCoord2f(q.UvRect.X, q.UvRect.W);
        Rlgl.Vertex3f(q.Min.X, q.Max.Y, 0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void DrawGeometry(GeometryItem g, Matrix4x4 world)
    {
        var tex = g.Texture is { } t ? m_targets.Get(t).Texture.Id : Rlgl.GetTextureIdDefault();
        var count = g.IndexCount < 0 ? g.Indices.Length : Math.Min(g.IndexCount, g.Indices.Length);
        if (g.Greyscale)
        {
            Rlgl.DrawRenderBatchActive();
            Raylib.BeginShaderMode(m_shader.Shader);
            m_shader.Set("greyscale", 1f);
        }

        Rlgl.SetTexture(tex);
        Rlgl.Begin((int)DrawMode.Triangles);
        for (var i = 0; i + 2 < count; i += 3)
        {
            Rlgl.CheckRenderBatchLimit(3);
            for (var k = 0; k < 3; k++)
            {
                var v = g.Vertices[g.Indices[i + k]];
                var p = Vector3.Transform(v.Position, world);
                Rlgl.Color4ub(v.Color.R, v.Color.G, v.Color.B, v.Color.A);
                Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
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
                (int)MathF.Ceiling(c.Rect.Z * scale.X),
                (int)MathF.Ceiling(c.Rect.W * scale.Y));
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
