using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Puddle.Scenes;

namespace Puddle.Physics;

/// <summary>
/// One simulated body and the shapes on it: behind a <see cref="Physics.Body"/>, or the fixed body of a shape that
/// has none. The simulated body's pose is the transform's position and rotation; scale lives in the shapes.
/// </summary>
internal sealed class BodyLink
{
    /// <summary>Below these speeds (units and radians per second) for <see cref="SleepSeconds"/>, a body may sleep.</summary>
    internal const float SleepSpeed = 0.1f;

    internal const double SleepSeconds = 0.5;

    public BodyLink(RigidBody native, Transform transform, Body? body)
    {
        Native = native;
        Transform = transform;
        Body = body;
        native.Tag = this;
        native.DeactivationThreshold = (SleepSpeed, SleepSpeed);
        native.DeactivationTime = TimeSpan.FromSeconds(SleepSeconds);
        SyncedPose = transform.PoseVersion;
    }

    public RigidBody Native { get; }

    public Transform Transform { get; }

    /// <summary>The body component; null for the fixed body of a shape without one.</summary>
    public Body? Body { get; }

    public List<Shape> Shapes { get; } = [];

    /// <summary>True for a simulated (non-kinematic) body; read by the pair filter on any thread.</summary>
    public bool IsDynamic { get; set; }

    /// <summary>True when a shape sits on a child object, whose moves relative to the body must be watched.</summary>
    public bool HasChildShapes { get; private set; }

    public int SyncedPose { get; set; }

    /// <summary>The last step for which this link was moved or reshaped by hand (not by the simulation).</summary>
    public int ChangedStep { get; set; }

    /// <summary>Set while a wake-up asked for by code has not yet been seen to take.</summary>
    public bool WakePending { get; set; }

    /// <summary>This link's place in the world's list, for removal in constant time.</summary>
    public int Index { get; set; }

    public Shape? Find(RigidBodyShape native)
    {
        var shapes = Shapes;
        for (var i = 0; i < shapes.Count; i++)
        {
            if (ReferenceEquals(shapes[i].Native, native))
            {
                return shapes[i];
            }
        }

        return null;
    }

    public Shape? FindById(ulong shapeId)
    {
        foreach (var shape in Shapes)
        {
            if (shape.Native?.ShapeId == shapeId)
            {
                return shape;
            }
        }

        return null;
    }

    /// <summary>Moves the simulated body to the transform's pose (a teleport: it wakes, and what it touches).</summary>
    public void PushPose()
    {
        Native.Position = Transform.Position;
        Native.Orientation = Transform.Rotation;
        SyncedPose = Transform.PoseVersion;
    }

    public void ShapesChanged()
    {
        HasChildShapes = false;
        foreach (var shape in Shapes)
        {
            HasChildShapes |= !ReferenceEquals(shape.Transform, Transform);
        }

        RefreshMass();
    }

    /// <summary>
    /// Gives the body its set mass with an inertia shaped by its solid shapes (triggers weigh nothing), taken about
    /// the body's origin.
    /// </summary>
    public void RefreshMass()
    {
        if (Body is not { } body)
        {
            return;
        }

        var inertia = JSymmetricMatrix.Zero;
        var total = 0f;
        foreach (var shape in Shapes)
        {
            if (shape.Native is { } native && !shape.NativeIsTrigger)
            {
                native.CalculateMassInertia(out var shapeInertia, out _, out var shapeMass);
                inertia += shapeInertia;
                total += shapeMass;
            }
        }

        var mass = body.Mass;
        inertia = total > 0 ? inertia * (mass / total) : JSymmetricMatrix.Identity * mass;
        Native.SetMassInertia(inertia, mass, false);
    }
}
