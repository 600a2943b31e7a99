using System.Numerics;
using Puddle.Maths;

namespace Puddle.Rendering;

/// <summary>One particle as drawn: a square facing the camera (or the canvas) at a position, size, turn and colour.</summary>
public struct ParticleSprite
{
    public Vector3 Position;

    /// <summary>The side length in world units (canvas units for canvas particles).</summary>
    public float Size;

    /// <summary>Turn about the view axis in degrees.</summary>
    public float Rotation;

    public Color Color;
}
