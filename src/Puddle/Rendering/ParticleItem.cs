namespace Puddle.Rendering;

/// <summary>UI particles drawn at their place in the canvas order.</summary>
public sealed class ParticleItem : CanvasItem
{
    public required ParticleBatch Batch { get; init; }
}
