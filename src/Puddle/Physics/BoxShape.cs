using System.Numerics;
using Jitter2.Collision.Shapes;
using Native = Jitter2.Collision.Shapes;

namespace Puddle.Physics;

/// <summary>A box shape: <see cref="Size"/> is its full extent on each local axis, before scale.</summary>
public sealed class BoxShape : Shape
{
    [Serialized]
    private Vector3 m_size = Vector3.One;

    public Vector3 Size
    {
        get => m_size;
        set => SetSize(ref m_size, value);
    }

    private protected override RigidBodyShape CreatePrimitive(Vector3 scale) => new Native.BoxShape(Extent(scale));

    private protected override void ResizePrimitive(RigidBodyShape primitive, Vector3 scale) =>
        ((Native.BoxShape)primitive).Size = Extent(scale);

    private Vector3 Extent(Vector3 scale) => Vector3.Max(Vector3.Abs(m_size) * scale, new Vector3(MinExtent));
}
