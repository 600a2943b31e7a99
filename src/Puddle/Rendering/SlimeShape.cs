using System.Numerics;
using Puddle.Maths;

namespace Puddle.Rendering;

/// <summary>
/// The slime's body: a smooth, bottom-heavy blob facing +z with its eyes and mouth in the same mesh, and the
/// vertex deformation that squashes, stretches and gulps it. The rest pose stays untouched; each pose is written
/// into a separate mesh.
/// </summary>
public sealed class SlimeShape
{
    private readonly Mesh m_rest;
    private readonly bool[] m_isMouth;
    private readonly Vector3 m_mouthCentre;
    private readonly float m_radius;

    public SlimeShape(float radius, Color32 body, Color32 eyes, Color32 mouth)
    {
        m_radius = radius;
        var blob = MeshShapes.Sphere(radius, body, rings: 14, segments: 22, smooth: true, name: "SlimeBody");
        for (var i = 0; i < blob.VertexCount; i++)
        {
            // A flat-bottomed drop: the lower half is pressed down and widened, the top lightened for a sheen.
            var p = blob.Positions[i];
            var u = p.Y / radius;
            var squat = u < 0 ? 1f + (0.25f * -u) : 1f - (0.08f * u);
            p = new Vector3(p.X * squat, u < 0 ? p.Y * 0.55f : p.Y * 0.9f, p.Z * squat);
            blob.Positions[i] = p + new Vector3(0, radius * 0.55f, 0);
            blob.Colors[i] = Color32.Lerp(Shade(body, 0.82f), Shade(body, 1.12f), (u + 1f) / 2f);
        }

        blob.MarkChanged();
        var eye = MeshShapes.Sphere(radius * 0.16f, eyes, rings: 6, segments: 10, smooth: true, name: "Eye");
        var shine = MeshShapes.Sphere(radius * 0.06f, new Color32(255, 255, 255), rings: 4, segments: 6, smooth: true, name: "Shine");
        var mouthMesh = MeshShapes.Sphere(radius * 0.2f, mouth, rings: 6, segments: 12, smooth: true, name: "Mouth");
        var eyeY = radius * 1.05f;
        var front = radius * 0.86f;
        m_mouthCentre = new Vector3(0, radius * 0.7f, radius * 0.98f);
        var builder = new MeshBuilder();
        builder.AddMesh(blob, Matrix4x4.Identity);
        foreach (var side in new[] { -1f, 1f })
        {
            var at = new Vector3(side * radius * 0.36f, eyeY, front);
            builder.AddMesh(eye, Matrix4x4.CreateScale(1f, 1.25f, 0.7f) * Matrix4x4.CreateTranslation(at));
            builder.AddMesh(shine, Matrix4x4.CreateTranslation(at + new Vector3(side * radius * 0.04f, radius * 0.07f, radius * 0.1f)));
        }

        var mouthStart = builder.VertexCount;
        builder.AddMesh(mouthMesh, Matrix4x4.CreateScale(1.3f, 0.6f, 0.45f) * Matrix4x4.CreateTranslation(m_mouthCentre));
        m_rest = builder.ToMesh("Slime");
        m_isMouth = new bool[m_rest.VertexCount];
        for (var i = mouthStart; i < m_isMouth.Length; i++)
        {
            m_isMouth[i] = true;
        }
    }

    /// <summary>The rest pose.</summary>
    public Mesh Rest => m_rest;

    /// <summary>A mesh of its own to pose into, kept in dynamic GPU buffers.</summary>
    public Mesh NewPoseMesh()
    {
        var m = m_rest.Clone("Slime (posed)");
        m.IsDynamic = true;
        return m;
    }

    /// <summary>
    /// Writes a pose into <paramref name="into"/>. <paramref name="squash"/> above 0 stretches tall, below 0 squashes
    /// flat, keeping the volume. <paramref name="gulp"/> runs 0 to 1 through one swallow: the mouth opens, then a
    /// bulge travels from the front to the back. <paramref name="wobble"/> jiggles the sides by phase
    /// <paramref name="phase"/> (radians).
    /// </summary>
    public void Pose(Mesh into, float squash, float gulp, float wobble = 0f, float phase = 0f)
    {
        if (into.VertexCount != m_rest.VertexCount)
        {
            throw new ArgumentException("the pose mesh must come from NewPoseMesh", nameof(into));
        }

        var sy = Math.Clamp(1f + squash, 0.3f, 2.5f);
        var sxz = 1f / MathF.Sqrt(sy);
        gulp = Math.Clamp(gulp, 0f, 1f);
        var open = gulp <= 0f ? 0f : MathF.Sin(MathF.PI * Math.Min(1f, gulp * 2.5f));
        var travel = 1f - (2.4f * gulp); // front (+1) to behind the back
        var bulge = gulp <= 0f || gulp >= 1f ? 0f : MathF.Sin(MathF.PI * gulp) * 0.22f;
        var r = m_radius;
        for (var i = 0; i < into.VertexCount; i++)
        {
            var p = m_rest.Positions[i];
            if (m_isMouth[i])
            {
                var local = p - m_mouthCentre;
                p = m_mouthCentre + new Vector3(local.X * (1f + (0.6f * open)), local.Y * (1f + (2.2f * open)), local.Z);
            }

            var z = p.Z / r;
            var ring = MathF.Exp(-MathF.Pow((z - travel) / 0.45f, 2));
            var swell = 1f + (bulge * ring) + (wobble * 0.06f * MathF.Sin(phase + (p.Y / r * 3f)));
            var heightFactor = Math.Clamp(p.Y / (1.6f * r), 0f, 1f);
            into.Positions[i] = new Vector3(p.X * sxz * swell, p.Y * sy, p.Z * sxz * (1f + (bulge * ring * 0.5f))) + new Vector3(0, bulge * ring * heightFactor * r * 0.15f, 0);
            into.Normals[i] = Vector3.Normalize(m_rest.Normals[i] * new Vector3(1f / (sxz * swell), 1f / sy, 1f / sxz));
        }

        into.MarkChanged();
    }

    private static Color32 Shade(Color32 c, float factor) => (Color32)new Color(c.R / 255f * factor, c.G / 255f * factor, c.B / 255f * factor, c.A / 255f);
}
