using System.Numerics;
using Jitter2.Collision.Shapes;
using Native = Jitter2.Collision.Shapes;

namespace Puddle.Physics;

/// <summary>
/// A capsule shape: <see cref="Height"/> is its full length caps included, along <see cref="Direction"/>. The radius
/// scales with the larger of the two other axes, the height with its own.
/// </summary>
public sealed class CapsuleShape : Shape
{
    [Serialized]
    private float m_radius = 0.5f;

    [Serialized]
    private float m_height = 2f;

    [Serialized]
    private CapsuleAxis m_direction = CapsuleAxis.Y;

    public float Radius
    {
        get => m_radius;
        set => SetSize(ref m_radius, value);
    }

    public float Height
    {
        get => m_height;
        set => SetSize(ref m_height, value);
    }

    /// <summary>The local axis of the capsule's length; changing it rebuilds the shape.</summary>
    public CapsuleAxis Direction
    {
        get => m_direction;
        set => SetRebuilding(ref m_direction, value);
    }

    private protected override Quaternion AxisRotation => m_direction switch
    {
        // The simulation's capsule runs along y; turn it onto the chosen axis.
        CapsuleAxis.X => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2),
        CapsuleAxis.Z => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
        _ => Quaternion.Identity,
    };

    private protected override RigidBodyShape CreatePrimitive(Vector3 scale)
    {
        var (radius, length) = Scaled(scale);
        return new Native.CapsuleShape(radius, length);
    }

    private protected override void ResizePrimitive(RigidBodyShape primitive, Vector3 scale)
    {
        var capsule = (Native.CapsuleShape)primitive;
        (capsule.Radius, capsule.Length) = Scaled(scale);
    }

    /// <summary>The scaled radius and the length of the straight part between the caps.</summary>
    private (float Radius, float Length) Scaled(Vector3 scale)
    {
        var (along, across) = m_direction switch
        {
            CapsuleAxis.X => (scale.X, MathF.Max(scale.Y, scale.Z)),
            CapsuleAxis.Z => (scale.Z, MathF.Max(scale.X, scale.Y)),
            _ => (scale.Y, MathF.Max(scale.X, scale.Z)),
        };
        var radius = MathF.Max(MathF.Abs(m_radius) * across, MinExtent);
        var length = MathF.Max(MathF.Abs(m_height) * along - (2 * radius), 0f);
        return (radius, length);
    }
}
