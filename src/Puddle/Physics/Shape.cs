using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Puddle.Scenes;

namespace Puddle.Physics;

/// <summary>
/// Collision geometry on an object. It belongs to the nearest body on its object or above it; with none it is a
/// fixed shape that follows its transform. Sizes are scaled by the transform's world (lossy) scale.
/// </summary>
public abstract class Shape : Component
{
    /// <summary>The smallest extent handed to the simulation: a shape scaled to nothing stays valid.</summary>
    private protected const float MinExtent = 1e-4f;

    private const float RefitTolerance = 1e-5f;

    [Serialized]
    private bool m_isTrigger;

    [Serialized]
    private Vector3 m_center;

    private PhysicsWorld? m_world;
    private Vector3 m_builtOffset;
    private Quaternion m_builtRotation;
    private Vector3 m_builtScale;

    private protected Shape()
    {
    }

    /// <summary>
    /// A trigger reports overlaps and takes no part in contacts. Switching takes effect at once: contacts end, and
    /// overlaps are reported from the next step.
    /// </summary>
    public bool IsTrigger
    {
        get => m_isTrigger;
        set => SetRebuilding(ref m_isTrigger, value);
    }

    /// <summary>The shape's centre in its object's local space (scaled with the object).</summary>
    public Vector3 Center
    {
        get => m_center;
        set => SetRebuilding(ref m_center, value);
    }

    /// <summary>The body this shape moves with; null for a fixed shape.</summary>
    public Body? AttachedBody => Link?.Body;

    internal PhysicsWorld? World => m_world;

    internal BodyLink? Link { get; set; }

    /// <summary>What the simulation holds: the primitive, or the wrapper that places it in the body's frame.</summary>
    internal RigidBodyShape? Native { get; private set; }

    /// <summary>The trigger flag the simulation's shape was built with (read by the pair filter on any thread).</summary>
    internal bool NativeIsTrigger { get; private set; }

    /// <summary>The pose version of this shape's transform when the world last looked at it.</summary>
    internal int SyncedPose { get; set; }

    internal SceneObject Object => SceneObject;

    /// <summary>The object's layer; out-of-range values count as layer 0 rather than faulting the pair filter.</summary>
    internal int LayerIndex => OwnerOrNull?.Layer is int layer and >= 0 and < Layers.Count ? layer : 0;

    /// <summary>False while the shape has nothing to build (a mesh without enough points): it stays out of the world.</summary>
    internal virtual bool HasGeometry => true;

    /// <summary>Rotates the primitive's own axis into the shape's local frame (a capsule lying along x or z).</summary>
    private protected virtual Quaternion AxisRotation => Quaternion.Identity;

    /// <summary>True when the world scale is applied by the wrapper's matrix rather than by resizing the primitive.</summary>
    private protected virtual bool ScalesByMatrix => false;

    /// <summary>An order-free key for a pair of shapes.</summary>
    internal static ulong PairKey(Shape a, Shape b)
    {
        var (lo, hi) = a.InstanceId < b.InstanceId ? (a.InstanceId, b.InstanceId) : (b.InstanceId, a.InstanceId);
        return ((ulong)(uint)lo << 32) | (uint)hi;
    }

    /// <summary>Makes the simulation's shape for its place on <paramref name="link"/>.</summary>
    internal RigidBodyShape Build(BodyLink link)
    {
        Place(link, out var offset, out var rotation, out var scale);
        var primitive = CreatePrimitive(scale);
        var wrap = ScalesByMatrix || !ReferenceEquals(Transform, link.Transform) || m_center != Vector3.Zero
            || AxisRotation != Quaternion.Identity;
        Native = wrap ? new TransformedShape(primitive, offset, Matrix(rotation, scale)) : primitive;
        NativeIsTrigger = m_isTrigger;
        (m_builtOffset, m_builtRotation, m_builtScale) = (offset, rotation, scale);
        return Native;
    }

    /// <summary>
    /// Follows a change of size, scale or place on the body, in place; false when nothing changed. A
    /// <paramref name="resized"/> shape is refitted even when its placement is the same.
    /// </summary>
    internal bool Refit(BodyLink link, bool resized)
    {
        if (Native is null)
        {
            return false;
        }

        Place(link, out var offset, out var rotation, out var scale);
        if (!resized && Near(offset, m_builtOffset) && Near(scale, m_builtScale)
            && MathF.Abs(Quaternion.Dot(rotation, m_builtRotation)) > 1f - RefitTolerance)
        {
            return false;
        }

        if (Native is TransformedShape wrapper)
        {
            ResizePrimitive(wrapper.OriginalShape, scale);

            // Setting the wrapper's placement also refreshes its bounds from the resized primitive.
            wrapper.Transformation = Matrix(rotation, scale);
            wrapper.Translation = offset;
        }
        else
        {
            ResizePrimitive(Native, scale);
        }

        (m_builtOffset, m_builtRotation, m_builtScale) = (offset, rotation, scale);
        return true;
    }

    internal void ClearNative() => Native = null;

    private protected abstract RigidBodyShape CreatePrimitive(Vector3 scale);

    private protected abstract void ResizePrimitive(RigidBodyShape primitive, Vector3 scale);

    /// <summary>Sets a size; the world refits the shape in place at its next sync.</summary>
    private protected void SetSize<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            m_world?.MarkResized(this);
        }
    }

    /// <summary>Sets what decides the kind of shape built (trigger flag, centre, axis); it is rebuilt at once.</summary>
    private protected void SetRebuilding<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            m_world?.Reattach(this);
        }
    }

    private protected static float MaxOf(Vector3 v) => MathF.Max(v.X, MathF.Max(v.Y, v.Z));

    protected sealed override void OnEnable()
    {
        m_world = PhysicsWorld.Current;
        m_world.Attach(this);
    }

    protected sealed override void OnDisable()
    {
        m_world?.Detach(this);
        m_world = null;
    }

    /// <summary>Where the shape sits in the frame of the link's simulated body, and its absolute world scale.</summary>
    private void Place(BodyLink link, out Vector3 offset, out Quaternion rotation, out Vector3 scale)
    {
        var t = Transform;
        var lossy = t.LossyScale;
        scale = Vector3.Abs(lossy);
        var position = Vector3.Zero;
        var relative = Quaternion.Identity;
        if (!ReferenceEquals(t, link.Transform))
        {
            var inverse = Quaternion.Inverse(link.Transform.Rotation);
            position = Vector3.Transform(t.Position - link.Transform.Position, inverse);
            relative = Quaternion.Normalize(inverse * t.Rotation);
        }

        offset = position + Vector3.Transform(m_center * lossy, relative);
        rotation = relative * AxisRotation;
    }

    private JMatrix Matrix(Quaternion rotation, Vector3 scale)
    {
        var r = JMatrix.CreateFromQuaternion(rotation);
        if (!ScalesByMatrix)
        {
            return r;
        }

        var s = JMatrix.CreateScale(Vector3.Max(scale, new Vector3(MinExtent)));
        return JMatrix.Multiply(r, s);
    }

    private static bool Near(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < RefitTolerance * RefitTolerance;
}
