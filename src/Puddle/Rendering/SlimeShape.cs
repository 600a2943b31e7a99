using System.Numerics;
using Puddle.Maths;

namespace Puddle.Rendering;

/// <summary>
/// The slime's body: a smooth, bottom-heavy blob facing +z with its eyes and mouth in the same mesh, and the
/// vertex deformation that squashes, stretches and gulps it. The eyes are glossy lenses set into the surface with
/// round catch-lights; the mouth is a pair of lips around a dark inside and a tongue that show as it opens. The rest
/// pose stays untouched; each pose is written into a separate mesh.
/// </summary>
public sealed class SlimeShape
{
    // Enough segments for a round outline and round eyes when the slime fills a 1080 x 1920 screen.
    private const int BodyRings = 36;
    private const int BodySegments = 64;

    private readonly Mesh m_rest;
    private readonly MouthPart[] m_part;
    private readonly Vector3 m_mouthCentre;
    private readonly Matrix4x4 m_mouthFrame;
    private readonly float m_radius;

    /// <param name="pattern">The body's colour by unit direction from its middle (spots, stripes), in place of <paramref name="body"/>.</param>
    /// <param name="eyeScale">The eyes' size, 1 for the usual.</param>
    public SlimeShape(float radius, Color32 body, Color32 eyes, Color32 mouth, Func<Vector3, Color32>? pattern = null, float eyeScale = 1f)
    {
        m_radius = radius;
        InsideColor = Shade(mouth, 0.35f);
        var blob = MeshShapes.Sphere(radius, body, rings: BodyRings, segments: BodySegments, smooth: true, name: "SlimeBody");
        for (var i = 0; i < blob.VertexCount; i++)
        {
            var d = blob.Positions[i] / radius;
            blob.Positions[i] = SurfaceAt(d);
            blob.Normals[i] = NormalAt(d);

            // The top lightened for a sheen.
            var colour = pattern?.Invoke(d) ?? body;
            blob.Colors[i] = Color32.Lerp(Shade(colour, 0.82f), Shade(colour, 1.12f), (d.Y + 1f) / 2f);
        }

        blob.MarkChanged();
        var builder = new MeshBuilder();
        builder.AddMesh(blob, Matrix4x4.Identity);

        // Eyes: deep lenses sunk into the surface so only their front shows (and casts next to nothing on the body);
        // they meet the body at a steep angle, which keeps their outline crisp.
        var eyeSize = radius * 0.21f * eyeScale;
        var lens = MeshShapes.Sphere(1f, eyes, rings: 24, segments: 48, smooth: true, name: "Eye");
        var shine = MeshShapes.Sphere(1f, new Color32(255, 255, 255), rings: 10, segments: 24, smooth: true, name: "Shine");
        var (ex, ey, ez) = (eyeSize, eyeSize * 1.22f, eyeSize * 0.8f);
        foreach (var side in new[] { -1f, 1f })
        {
            var frame = FrameAt(new Vector3(side * 0.36f, 0.5f, 0.82f), sink: ez * 0.6f);
            builder.AddMesh(lens, Matrix4x4.CreateScale(ex, ey, ez) * frame);

            // The catch-light sits on the lens's front, up and to one side (the same side on both eyes).
            var (lx, ly) = (0.26f, 0.34f);
            var lz = ez * MathF.Sqrt(1f - (lx * lx) - (ly * ly));
            var r = eyeSize * 0.24f;
            builder.AddMesh(shine, Matrix4x4.CreateScale(r, r, r * 0.35f) * Matrix4x4.CreateTranslation(lx * ex, ly * ey, lz - (r * 0.1f)) * frame);
        }

        // Mouth: lips, the dark inside a little in front of them (a line while shut), and the tongue, behind the lips
        // while shut and in front of the inside once open. Each part opens about the mouth's centre in its own frame.
        var m = radius * 0.2f;
        m_mouthFrame = FrameAt(new Vector3(0f, 0.16f, 1f), sink: m * 0.5f);
        m_mouthCentre = m_mouthFrame.Translation;
        var lips = MeshShapes.Sphere(1f, mouth, rings: 16, segments: 56, smooth: true, name: "Lips");
        var inside = MeshShapes.Sphere(1f, InsideColor, rings: 16, segments: 56, smooth: true, name: "Inside");
        var tongue = MeshShapes.Sphere(1f, new Color32(255, 122, 150), rings: 10, segments: 28, smooth: true, name: "Tongue");
        var parts = new List<(int Start, MouthPart Part)>();
        parts.Add((builder.VertexCount, MouthPart.Lips));
        builder.AddMesh(lips, Matrix4x4.CreateScale(m * 1.35f, m * 0.5f, m * 0.7f) * m_mouthFrame);
        parts.Add((builder.VertexCount, MouthPart.Inside));
        builder.AddMesh(inside, Matrix4x4.CreateScale(m * 1.05f, m * 0.07f, m * 0.7f) * Matrix4x4.CreateTranslation(0, 0, m * 0.12f) * m_mouthFrame);
        parts.Add((builder.VertexCount, MouthPart.Tongue));
        builder.AddMesh(tongue, Matrix4x4.CreateScale(m * 0.6f, m * 0.03f, m * 0.3f) * Matrix4x4.CreateTranslation(0, 0, m * 0.35f) * m_mouthFrame);
        m_rest = builder.ToMesh("Slime");
        m_part = new MouthPart[m_rest.VertexCount];
        for (var p = 0; p < parts.Count; p++)
        {
            var end = p + 1 < parts.Count ? parts[p + 1].Start : m_part.Length;
            Array.Fill(m_part, parts[p].Part, parts[p].Start, end - parts[p].Start);
        }
    }

    private enum MouthPart : byte
    {
        None,
        Lips,
        Inside,
        Tongue,
    }

    /// <summary>The rest pose.</summary>
    public Mesh Rest => m_rest;

    /// <summary>The colour of the mouth's inside, which shows as the mouth opens.</summary>
    public Color32 InsideColor { get; }

    /// <summary>A mesh of its own to pose into, kept in dynamic GPU buffers.</summary>
    public Mesh NewPoseMesh()
    {
        var m = m_rest.Clone("Slime (posed)");
        m.IsDynamic = true;
        return m;
    }

    /// <summary>How far the mouth is open at a point of a swallow, 0 (shut) to 1.</summary>
    public static float MouthOpening(float gulp) => gulp <= 0f || gulp >= 1f ? 0f : MathF.Sin(MathF.PI * Math.Min(1f, gulp / 0.6f));

    /// <summary>
    /// Writes a pose into <paramref name="into"/>. <paramref name="squash"/> above 0 stretches tall, below 0 squashes
    /// flat, keeping the volume. <paramref name="gulp"/> runs 0 to 1 through one swallow: the mouth opens wide (its
    /// dark inside and tongue showing) and closes, while a bulge travels from the front to the back.
    /// <paramref name="wobble"/> jiggles the sides by phase <paramref name="phase"/> (radians).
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
        var open = MouthOpening(gulp);
        var travel = 1f - (2.4f * gulp); // front (+1) to behind the back
        var bulge = gulp <= 0f || gulp >= 1f ? 0f : MathF.Sin(MathF.PI * gulp) * 0.22f;
        var r = m_radius;
        var (right, up, outward) = (Axis(m_mouthFrame.M11, m_mouthFrame.M12, m_mouthFrame.M13), Axis(m_mouthFrame.M21, m_mouthFrame.M22, m_mouthFrame.M23), Axis(m_mouthFrame.M31, m_mouthFrame.M32, m_mouthFrame.M33));
        for (var i = 0; i < into.VertexCount; i++)
        {
            var p = m_rest.Positions[i];
            var n = m_rest.Normals[i];
            if (open > 0f && m_part[i] != MouthPart.None)
            {
                // Scale across and up in the mouth's frame (x, y); the tongue also drops as the jaw does and comes forward.
                var m = r * 0.2f;
                var (kx, ky, dy, dz) = m_part[i] switch
                {
                    MouthPart.Lips => (1f + (0.2f * open), 1f + (1.3f * open), 0f, 0f),
                    MouthPart.Inside => (1f + (0.2f * open), 1f + (13f * open), 0f, 0f),
                    _ => (1f + (0.15f * open), 1f + (12f * open), -0.4f * m * open, 0.25f * m * open),
                };
                var local = p - m_mouthCentre;
                var (x, y, z) = (Vector3.Dot(local, right), Vector3.Dot(local, up), Vector3.Dot(local, outward));
                p = m_mouthCentre + (right * x * kx) + (up * ((y * ky) + dy)) + (outward * (z + dz));
                var (nx, ny, nz) = (Vector3.Dot(n, right) / kx, Vector3.Dot(n, up) / ky, Vector3.Dot(n, outward));
                n = Vector3.Normalize((right * nx) + (up * ny) + (outward * nz));
            }

            var zf = p.Z / r;
            var ring = MathF.Exp(-MathF.Pow((zf - travel) / 0.45f, 2));
            var swell = 1f + (bulge * ring) + (wobble * 0.06f * MathF.Sin(phase + (p.Y / r * 3f)));
            var heightFactor = Math.Clamp(p.Y / (1.6f * r), 0f, 1f);
            into.Positions[i] = new Vector3(p.X * sxz * swell, p.Y * sy, p.Z * sxz * (1f + (bulge * ring * 0.5f))) + new Vector3(0, bulge * ring * heightFactor * r * 0.15f, 0);
            into.Normals[i] = Vector3.Normalize(n * new Vector3(1f / (sxz * swell), 1f / sy, 1f / sxz));
        }

        into.MarkChanged();
    }

    private static Vector3 Axis(float x, float y, float z) => new(x, y, z);

    private static Color32 Shade(Color32 c, float factor) => (Color32)new Color(c.R / 255f * factor, c.G / 255f * factor, c.B / 255f * factor, c.A / 255f);

    /// <summary>
    /// The body's surface in the direction <paramref name="d"/> (unit) from its middle: a drop with a flat, wide
    /// bottom, standing on y 0.
    /// </summary>
    private Vector3 SurfaceAt(Vector3 d)
    {
        // Smooth in d.Y (no crease at the middle): 1.25 times as wide at the bottom, 0.92 at the top; the lower half
        // pressed to 0.55 of the height, the upper to 0.9.
        var u = d.Y;
        var squat = 1f - (0.165f * u) + (0.085f * u * u);
        var y = u * (0.725f + (0.175f * u));
        return new Vector3(d.X * squat, y + 0.55f, d.Z * squat) * m_radius;
    }

    /// <summary>The outward normal of the surface at direction <paramref name="d"/>, from two nearby surface points.</summary>
    private Vector3 NormalAt(Vector3 d)
    {
        var a = MathF.Abs(d.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var t1 = Vector3.Normalize(Vector3.Cross(d, a));
        var t2 = Vector3.Cross(d, t1);
        const float Step = 1e-3f;
        var p = SurfaceAt(d);
        var n = Vector3.Cross(SurfaceAt(Vector3.Normalize(d + (t1 * Step))) - p, SurfaceAt(Vector3.Normalize(d + (t2 * Step))) - p);
        n = Vector3.Normalize(n);
        return Vector3.Dot(n, d) < 0 ? -n : n;
    }

    /// <summary>A frame on the surface toward <paramref name="direction"/>: x across, y up the surface, z out, sunk by <paramref name="sink"/>.</summary>
    private Matrix4x4 FrameAt(Vector3 direction, float sink)
    {
        var d = Vector3.Normalize(direction);
        var n = NormalAt(d);
        var up = Vector3.Normalize(Vector3.UnitY - (n * Vector3.Dot(Vector3.UnitY, n)));
        var across = Vector3.Cross(up, n);
        var at = SurfaceAt(d) - (n * sink);
        return new Matrix4x4(
            across.X, across.Y, across.Z, 0,
            up.X, up.Y, up.Z, 0,
            n.X, n.Y, n.Z, 0,
            at.X, at.Y, at.Z, 1);
    }
}
