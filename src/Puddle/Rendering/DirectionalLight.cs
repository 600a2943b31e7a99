using System.Numerics;
using Puddle.Maths;
using Puddle.Scenes;

namespace Puddle.Rendering;

/// <summary>The sun: light along its object's +z, with the ground shadows it casts. The first enabled one counts.</summary>
public sealed class DirectionalLight : Component
{
    public Color color = new(1f, 0.97f, 0.9f, 1f);
    public float intensity = 1f;

    /// <summary>How dark a full shadow is, 0 (none) to 1 (black).</summary>
    public float shadowStrength = 0.45f;

    internal int RegistryIndex { get; set; } = -1;

    protected override void OnEnable() => RenderModule.Current.Register(this);

    protected override void OnDisable() => RenderModule.Current.Unregister(this);
}
