using System.Numerics;
using Puddle.Maths;
using Puddle.Scenes;

namespace Puddle.Rendering;

/// <summary>Draws a <see cref="Rendering.Mesh"/> with a <see cref="Rendering.Material"/> at its object's pose.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? mesh;
    public Material? material;

    /// <summary>Multiplied into the material colour for this renderer alone.</summary>
    public Color tint = Color.White;

    public bool castShadows = true;

    [Serialized]
    private MaterialProperties? m_properties;

    [Serialized]
    private Material? m_ownMaterial;

    internal int RegistryIndex { get; set; } = -1;

    /// <summary>How many materials the renderer draws with: its one material, or none.</summary>
    public int MaterialCount => material is null ? 0 : 1;

    /// <summary>
    /// The renderer's own copy of its material at <paramref name="index"/> (0, the only one), made on first use and
    /// put in place of the shared one, so changing it changes no other renderer; none for another index.
    /// </summary>
    public Material? GetOwnMaterial(int index)
    {
        if (index != 0 || material is null)
        {
            return null;
        }

        if (!ReferenceEquals(material, m_ownMaterial))
        {
            m_ownMaterial = material.Copy();
            material = m_ownMaterial;
        }

        return m_ownMaterial;
    }

    /// <summary>This renderer's own shader values, over its material's (created on first use).</summary>
    public MaterialProperties Properties => m_properties ??= new MaterialProperties();

    internal MaterialProperties? PropertiesOrNull => m_properties is { Count: > 0 } p ? p : null;

    /// <summary>The world-space box around the mesh at the object's pose; empty without a mesh.</summary>
    public RenderBounds WorldBounds => mesh is null ? RenderBounds.Empty : mesh.Bounds.Transform(Transform.LocalToWorld);

    /// <summary>Shorthand for <see cref="Properties"/>.SetFloat: a value the shader reads by name, such as <see cref="Material.Clip"/>.</summary>
    public void SetFloat(string name, float value) => Properties.SetFloat(name, value);

    public void SetVector(string name, Vector4 value) => Properties.SetVector(name, value);

    protected override void OnEnable() => RenderModule.Current.Register(this);

    protected override void OnDisable() => RenderModule.Current.Unregister(this);
}
