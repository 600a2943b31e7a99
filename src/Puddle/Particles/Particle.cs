using System.Numerics;
using Puddle.Maths;

namespace Puddle.Particles;

/// <summary>
/// One live particle, as read from and written back to an <see cref="Emitter"/>. Positions and velocities are in
/// the emitter's simulation space (world, or the emitter's own); a particle dies when its remaining lifetime runs out.
/// </summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Seconds left to live.</summary>
    public float RemainingLifetime;

    /// <summary>Seconds it was born to live.</summary>
    public float StartLifetime;

    public float Size;
    public float StartSize;
    public Color Color;
    public Color StartColor;

    /// <summary>How far through its life it is, 0 at birth and 1 at death.</summary>
    public readonly float Age => StartLifetime > 0f ? Math.Clamp(1f - (RemainingLifetime / StartLifetime), 0f, 1f) : 1f;
}
