using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Puddle.Physics;

/// <summary>A query sphere at the origin, for the narrow phase's overlap test.</summary>
internal readonly struct SphereSupport(float radius) : ISupportMappable
{
    public void SupportMap(in JVector direction, out JVector result)
    {
        var length = direction.Length();
        result = length > 1e-12f ? direction * (radius / length) : new JVector(radius, 0, 0);
    }

    public void GetCenter(out JVector point) => point = JVector.Zero;
}
