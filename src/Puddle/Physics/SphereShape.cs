using System.Numerics;
using Jitter2.Collision.Shapes;
using Native = Jitter2.Collision.Shapes;

namespace Puddle.Physics;

/// <summary>A sphere shape; under uneven scale it stays a sphere, sized by the largest axis.</summary>
public sealed class SphereShape : Shape
{
    [Serialized]
    private float m_radius = 0.5f;

    public float Radius
    {
        get => m_radius;
        set => SetSize(ref m_radius, value);
    }

    private protected override RigidBodyShape CreatePrimitive(Vector3 scale) => new Native.SphereShape(Scaled(scale));

    private protected override void ResizePrimitive(RigidBodyShape primitive, Vector3 scale) =>
        ((Native.SphereShape)primitive).Radius = Scaled(scale);

    private float Scaled(Vector3 scale) => MathF.Max(MathF.Abs(m_radius) * MaxOf(scale), MinExtent);
}
