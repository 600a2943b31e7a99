using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Puddle.Physics;

/// <summary>
/// The convex hull of a set of local points (a mesh's vertices), for objects no box, sphere or capsule fits. Best kept
/// to a few hundred points. Fewer than four points make no shape yet; points all on one plane make none either, and
/// an error is logged.
/// </summary>
public sealed class ConvexMeshShape : Shape
{
    [Serialized]
    private Vector3[] m_points = [];

    /// <summary>The hull's points in the object's local space; setting them rebuilds the shape.</summary>
    public IReadOnlyList<Vector3> Points
    {
        get => m_points;
        set
        {
            m_points = [.. value];
            World?.Reattach(this);
        }
    }

    internal override bool HasGeometry => m_points.Length >= 4;

    private protected override bool ScalesByMatrix => true;

    private protected override RigidBodyShape CreatePrimitive(Vector3 scale) =>
        new PointCloudShape(MemoryMarshal.Cast<Vector3, JVector>(m_points.AsSpan()));

    private protected override void ResizePrimitive(RigidBodyShape primitive, Vector3 scale)
    {
        // The wrapper's matrix carries the scale; the hull itself never changes.
    }
}
