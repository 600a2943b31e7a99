using System.Numerics;

namespace Puddle.Physics;

/// <summary>Where a ray met a shape.</summary>
public readonly struct RayHit
{
    internal RayHit(Shape shape, Vector3 point, Vector3 normal, float distance)
    {
        Shape = shape;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public Shape Shape { get; }

    /// <summary>The shape's body; null for a fixed shape.</summary>
    public Body? Body => Shape.AttachedBody;

    public Vector3 Point { get; }

    /// <summary>Unit surface normal at the hit point.</summary>
    public Vector3 Normal { get; }

    /// <summary>Distance from the ray's origin, in world units.</summary>
    public float Distance { get; }
}
