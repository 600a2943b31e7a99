using System.Numerics;
using Puddle.Maths;
using Puddle.Rendering;
using Raylib_cs;

namespace Puddle.Desktop.Drawing;

/// <summary>
/// Draws particle buffers as squares facing the camera (world) or flat on the canvas. Images are premultiplied (the
/// soft dot too), so colours are premultiplied on the way and the blend keeps the frame opaque.
/// </summary>
internal static class ParticlePainter
{
    public static void DrawWorld(List<ParticleBatch> batches, DrawView view, Func<ParticleBatch, uint> image)
    {
        if (batches.Count == 0)
        {
            return;
        }

        // The camera's right and up in the world are the first two columns of the view matrix.
        var right = new Vector3(view.View.M11, view.View.M21, view.View.M31);
        var up = new Vector3(view.View.M12, view.View.M22, view.View.M32);
        Rlgl.DisableDepthMask();
        foreach (var batch in batches)
        {
            Draw(batch, image(batch), right, up);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    public static void DrawCanvas(ParticleBatch batch, uint image) => Draw(batch, image, Vector3.UnitX, Vector3.UnitY);

    private static void Draw(ParticleBatch batch, uint image, Vector3 right, Vector3 up)
    {
        Rlgl.DrawRenderBatchActive();
        if (batch.Blend == ParticleBlend.Additive)
        {
            FrameBlend.Additive();
        }
        else
        {
            FrameBlend.Premultiplied();
        }

        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.SetTexture(image);
        foreach (var p in batch.Live)
        {
            Rlgl.CheckRenderBatchLimit(4);
            var (s, c) = MathF.SinCos(p.Rotation * MathF.PI / 180f);
            var h = p.Size / 2f;
            var r = ((right * c) + (up * s)) * h;
            var u = ((up * c) - (right * s)) * h;
            var col = (Color32)p.Color;
            Rlgl.Color4ub(Premultiply(col.R, col.A), Premultiply(col.G, col.A), Premultiply(col.B, col.A), col.A);

            // Images count rows from the top: v 1 is the particle's bottom edge.
            Corner(p.Position - r - u, 0, 1);
            Corner(p.Position + r - u, 1, 1);
            Corner(p.Position + r + u, 1, 0);
            Corner(p.Position - r + u, 0, 0);
        }

        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        FrameBlend.Over();
    }

    private static byte Premultiply(byte channel, byte alpha) => (byte)(((channel * alpha) + 127) / 255);

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
