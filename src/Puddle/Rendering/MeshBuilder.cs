using System.Numerics;
using Puddle.Maths;

namespace Puddle.Rendering;

/// <summary>
/// Collects triangles into a <see cref="Mesh"/>. Faces are flat-shaded (each with its own vertices and normal) for
/// the low-poly look, unless added as smooth vertices. A triangle is given counter-clockwise as seen from its front.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> m_positions = [];
    private readonly List<Vector3> m_normals = [];
    private readonly List<Vector2> m_uvs = [];
    private readonly List<Color32> m_colors = [];
    private readonly List<ushort> m_indices = [];

    public int VertexCount => m_positions.Count;

    /// <summary>The outward normal of a triangle given counter-clockwise from its front.</summary>
    public static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Cross(c - a, b - a);
        return n.LengthSquared() < 1e-20f ? Vector3.UnitY : Vector3.Normalize(n);
    }

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color32 color)
    {
        if (m_positions.Count >= Mesh.MaxVertices)
        {
            throw new InvalidOperationException($"a mesh holds at most {Mesh.MaxVertices} vertices");
        }

        m_positions.Add(position);
        m_normals.Add(normal);
        m_uvs.Add(uv);
        m_colors.Add(color);
        return m_positions.Count - 1;
    }

    public void AddIndices(int a, int b, int c)
    {
        m_indices.Add((ushort)a);
        m_indices.Add((ushort)b);
        m_indices.Add((ushort)c);
    }

    /// <summary>Adds a flat triangle; its uvs are the xz of its corners (ground-style planar mapping).</summary>
    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color32 color)
    {
        var n = FaceNormal(a, b, c);
        var i = AddVertex(a, n, new Vector2(a.X, a.Z), color);
        AddVertex(b, n, new Vector2(b.X, b.Z), color);
        AddVertex(c, n, new Vector2(c.X, c.Z), color);
        AddIndices(i, i + 1, i + 2);
    }

    /// <summary>Adds a flat triangle, flipped if needed so that its normal points away from <paramref name="inside"/>.</summary>
    public void AddTriangleFacingAway(Vector3 a, Vector3 b, Vector3 c, Vector3 inside, Color32 color)
    {
        var n = FaceNormal(a, b, c);
        if (Vector3.Dot(n, ((a + b + c) / 3f) - inside) < 0)
        {
            (b, c) = (c, b);
        }

        AddTriangle(a, b, c, color);
    }

    /// <summary>Adds a flat quad a-b-c-d, counter-clockwise from its front.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color32 color)
    {
        var n = FaceNormal(a, b, c);
        var i = AddVertex(a, n, new Vector2(0, 0), color);
        AddVertex(b, n, new Vector2(1, 0), color);
        AddVertex(c, n, new Vector2(1, 1), color);
        AddVertex(d, n, new Vector2(0, 1), color);
        AddIndices(i, i + 1, i + 2);
        AddIndices(i, i + 2, i + 3);
    }

    /// <summary>Adds a flat quad, its corners reversed if needed so that it faces away from <paramref name="inside"/>.</summary>
    public void AddQuadFacingAway(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 inside, Color32 color)
    {
        if (Vector3.Dot(FaceNormal(a, b, c), ((a + b + c + d) / 4f) - inside) < 0)
        {
            (b, d) = (d, b);
        }

        AddQuad(a, b, c, d, color);
    }

    /// <summary>Appends every triangle of <paramref name="mesh"/> moved by <paramref name="transform"/> (row vectors).</summary>
    public void AddMesh(Mesh mesh, Matrix4x4 transform)
    {
        var start = m_positions.Count;
        if (start + mesh.VertexCount > Mesh.MaxVertices)
        {
            throw new InvalidOperationException($"a mesh holds at most {Mesh.MaxVertices} vertices");
        }

        // Normals go through the inverse transpose so that uneven scales keep them perpendicular.
        var normalMatrix = Matrix4x4.Invert(transform, out var inv) ? Matrix4x4.Transpose(inv) : Matrix4x4.Identity;
        var flips = transform.GetDeterminant() < 0;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
            AddVertex(Vector3.Transform(mesh.Positions[i], transform), n.LengthSquared() > 0 ? Vector3.Normalize(n) : n, mesh.Uvs[i], mesh.Colors[i]);
        }

        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            if (flips)
            {
                AddIndices(start + mesh.Indices[i], start + mesh.Indices[i + 2], start + mesh.Indices[i + 1]);
            }
            else
            {
                AddIndices(start + mesh.Indices[i], start + mesh.Indices[i + 1], start + mesh.Indices[i + 2]);
            }
        }
    }

    public Mesh ToMesh(string name) =>
        new(name, [.. m_positions], [.. m_normals], [.. m_uvs], [.. m_colors], [.. m_indices]);
}
