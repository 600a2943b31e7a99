using System.Numerics;
using Puddle.Maths;
using Puddle.Scenes;

namespace Puddle.Rendering;

/// <summary>
/// Triangles with per-vertex position, normal, texture coordinate and colour. Meshes are shared assets: every
/// renderer drawing the same mesh with the same material is one instanced kind. After editing the arrays in place,
/// call <see cref="MarkChanged"/> so the bounds and the GPU copy follow.
/// </summary>
public sealed class Mesh : Asset
{
    /// <summary>The most vertices one mesh may have: indices are 16-bit on the way to the GPU.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    public Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, Color32[] colors, ushort[] indices)
        : base(name)
    {
        if (normals.Length != positions.Length || uvs.Length != positions.Length || colors.Length != positions.Length)
        {
            throw new ArgumentException("every vertex needs a position, normal, uv and colour");
        }

        if (positions.Length > MaxVertices)
        {
            throw new ArgumentException($"{name}: {positions.Length} vertices; at most {MaxVertices}");
        }

        if (indices.Length % 3 != 0 || indices.Any(i => i >= positions.Length))
        {
            throw new ArgumentException($"{name}: indices must form whole triangles of existing vertices");
        }

        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Colors = colors;
        Indices = indices;
        Bounds = RenderBounds.FromPoints(positions);
    }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Vector2[] Uvs { get; }

    public Color32[] Colors { get; }

    public ushort[] Indices { get; }

    public int VertexCount => Positions.Length;

    public int TriangleCount => Indices.Length / 3;

    /// <summary>The local-space box around every vertex.</summary>
    public RenderBounds Bounds { get; private set; }

    /// <summary>Bumped by <see cref="MarkChanged"/>; the GPU copy is refreshed when it moves.</summary>
    public int Version { get; private set; }

    /// <summary>True for meshes rewritten often (the deforming slime), so the GPU keeps them in dynamic buffers.</summary>
    public bool IsDynamic { get; set; }

    /// <summary>Call after writing to the vertex arrays.</summary>
    public void MarkChanged()
    {
        Bounds = RenderBounds.FromPoints(Positions);
        Version++;
    }

    /// <summary>A deep copy with its own arrays (a deformable instance of a shared shape).</summary>
    public Mesh Clone(string? name = null) =>
        new(name ?? Name, [.. Positions], [.. Normals], [.. Uvs], [.. Colors], [.. Indices]) { IsDynamic = IsDynamic };
}
