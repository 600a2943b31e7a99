namespace Puddle.Rendering;

/// <summary>
/// The live buffer of a particle system as the renderer reads it: the first <see cref="Count"/> sprites of
/// <see cref="Buffer"/>, in the world or on the canvas. A system submits it each frame it wants drawn.
/// </summary>
public sealed class ParticleBatch
{
    public ParticleSprite[] Buffer { get; set; } = [];

    public int Count { get; set; }

    /// <summary>True for UI particles, in canvas units and drawn in canvas order.</summary>
    public bool InCanvas { get; set; }

    public ParticleBlend Blend { get; set; }

    /// <summary>Soft round dots when null; otherwise this image on each particle.</summary>
    public Texture? Texture { get; set; }

    public ReadOnlySpan<ParticleSprite> Live => Buffer.AsSpan(0, Math.Clamp(Count, 0, Buffer.Length));
}
