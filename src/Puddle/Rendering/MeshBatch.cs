using System.Numerics;
using Puddle.Maths;

namespace Puddle.Rendering;

/// <summary>One instanced kind in a view: a mesh, its material, tint and properties, and every pose to draw it at.</summary>
public sealed class MeshBatch
{
    internal MeshBatch(Mesh mesh, Material material, Color tint, MaterialProperties? properties, bool castShadows)
    {
        Mesh = mesh;
        Material = material;
        Tint = tint;
        Properties = properties;
        CastShadows = castShadows;
    }

    public Mesh Mesh { get; }

    public Material Material { get; }

    public Color Tint { get; }

    /// <summary>The renderers' own values (the same for every instance of the batch), or null.</summary>
    public MaterialProperties? Properties { get; }

    public bool CastShadows { get; }

    /// <summary>Local-to-world matrices (row vectors), one per instance.</summary>
    public List<Matrix4x4> Transforms { get; } = [];

    public int Count => Transforms.Count;

    /// <summary>The world box around every instance.</summary>
    public RenderBounds Bounds { get; internal set; } = RenderBounds.Empty;

    /// <summary>The value of a property for this batch: the renderer's, else the material's, else the fallback.</summary>
    public Vector4 GetProperty(string name, Vector4 fallback = default) =>
        Properties is { } p && p.Has(name) ? p.GetVector(name) : Material.Properties.GetVector(name, fallback);
}
