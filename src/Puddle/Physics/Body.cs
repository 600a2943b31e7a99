using System.Numerics;
using Jitter2.Dynamics;
using Puddle.Scenes;
using Puddle.Timing;

namespace Puddle.Physics;

/// <summary>
/// A rigid body. Dynamic, the simulation moves it and its object follows after each step; kinematic, it follows its
/// object's transform (parent moves included) and pushes dynamic bodies without being pushed. The shapes on its object
/// and on children without a nearer body make up its geometry.
/// </summary>
public sealed class Body : Component
{
    [Serialized]
    private bool m_isKinematic;

    [Serialized]
    private float m_mass = 1f;

    [Serialized]
    private float m_linearDrag;

    [Serialized]
    private float m_angularDrag = 0.05f;

    [Serialized]
    private bool m_useGravity = true;

    [Serialized]
    private Axes m_rotationLocks;

    private PhysicsWorld? m_world;

    // Velocities set while the body is out of the world, handed over when it enters.
    private Vector3 m_velocity;
    private Vector3 m_angularVelocity;

    /// <summary>Switchable at any time; a body turned kinematic stops dead, one turned dynamic wakes.</summary>
    public bool IsKinematic
    {
        get => m_isKinematic;
        set
        {
            if (m_isKinematic != value)
            {
                m_isKinematic = value;
                if (Link is { } link)
                {
                    ApplyMotion(link);
                }
            }
        }
    }

    /// <summary>Mass in kilograms, whatever the size of the shapes; must be above zero.</summary>
    public float Mass
    {
        get => m_mass;
        set
        {
            if (!(value > 0) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "a body's mass must be a positive number");
            }

            m_mass = value;
            Link?.RefreshMass();
        }
    }

    /// <summary>How fast linear speed bleeds away, per second (0: none).</summary>
    public float LinearDrag
    {
        get => m_linearDrag;
        set
        {
            m_linearDrag = NonNegative(value);
            ApplyDamping();
        }
    }

    /// <summary>How fast spin bleeds away, per second.</summary>
    public float AngularDrag
    {
        get => m_angularDrag;
        set
        {
            m_angularDrag = NonNegative(value);
            ApplyDamping();
        }
    }

    public bool UseGravity
    {
        get => m_useGravity;
        set
        {
            m_useGravity = value;
            if (Link is { } link)
            {
                link.Native.AffectedByGravity = value;
            }
        }
    }

    /// <summary>World axes the body may not turn about.</summary>
    public Axes RotationLocks
    {
        get => m_rotationLocks;
        set
        {
            m_rotationLocks = value & Axes.All;
            ApplyLocks();
        }
    }

    /// <summary>World velocity in units per second. A kinematic body reports zero and ignores a new value.</summary>
    public Vector3 Velocity
    {
        get => Link is { } link ? link.Native.Velocity : m_velocity;
        set => SetVelocity(value, angular: false);
    }

    /// <summary>World angular velocity in radians per second (axis times rate).</summary>
    public Vector3 AngularVelocity
    {
        get => Link is { } link ? link.Native.AngularVelocity : m_angularVelocity;
        set => SetVelocity(value, angular: true);
    }

    /// <summary>True while the simulation skips the body: it rested long enough, or was put to sleep.</summary>
    public bool IsSleeping => Link is { } link && !link.Native.IsActive;

    /// <summary>The shapes that move with this body.</summary>
    public IReadOnlyList<Shape> Shapes => Link?.Shapes ?? (IReadOnlyList<Shape>)[];

    internal BodyLink? Link { get; set; }

    internal PhysicsWorld? World => m_world;

    /// <summary>Puts the body to sleep from the next step; a touch, a force or a move wakes it.</summary>
    public void Sleep() => Link?.Native.SetActivationState(false);

    public void WakeUp()
    {
        if (Link is { } link)
        {
            m_world?.Wake(link);
        }
    }

    /// <summary>Pushes with a force (newtons) for the length of one physics step. Kinematic bodies ignore it.</summary>
    public void AddForce(Vector3 force) => Push(force * GameTime.FixedDeltaTime, null);

    /// <summary>Changes the momentum at once (newton seconds). Kinematic bodies ignore it.</summary>
    public void AddImpulse(Vector3 impulse) => Push(impulse, null);

    /// <summary>An impulse at a world point: off the centre it also sets the body spinning.</summary>
    public void AddImpulseAtPoint(Vector3 impulse, Vector3 worldPoint) => Push(impulse, worldPoint);

    /// <summary>Copies the settings onto a freshly made simulated body.</summary>
    internal void Configure(BodyLink link)
    {
        link.Native.AffectedByGravity = m_useGravity;
        ApplyMotion(link);
        if (link.IsDynamic)
        {
            link.Native.Velocity = m_velocity;
            link.Native.AngularVelocity = m_angularVelocity;
        }

        m_velocity = m_angularVelocity = Vector3.Zero;
        ApplyDamping();
        ApplyLocks();
    }

    protected override void OnEnable()
    {
        m_world = PhysicsWorld.Current;
        m_world.AddBody(this);
    }

    protected override void OnDisable()
    {
        m_world?.RemoveBody(this);
        m_world = null;
    }

    private static float NonNegative(float value) =>
        value >= 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "drag cannot be negative");

    /// <summary>Per-step damping that takes off drag x dt of the speed, relative to what is left.</summary>
    private static float StepDamping(float drag)
    {
        var dt = GameTime.FixedDeltaTime;
        return drag * dt / (1f + (drag * dt));
    }

    private void ApplyMotion(BodyLink link)
    {
        var native = link.Native;
        link.IsDynamic = !m_isKinematic;
        if (m_isKinematic)
        {
            native.MotionType = MotionType.Kinematic;
            native.Velocity = default;
            native.AngularVelocity = default;
        }
        else
        {
            native.MotionType = MotionType.Dynamic;
            link.RefreshMass();
            m_world?.Wake(link);
        }
    }

    /// <summary>
    /// Asleep, or slow enough that its sleep may already be due: only then can the simulation's pending sleep swallow
    /// a push, and the world's wake guard (<see cref="PhysicsWorld.Wake"/>) is needed. A faster body's sleep clock
    /// restarts every step.
    /// </summary>
    private static bool IsDueForSleep(BodyLink link)
    {
        var native = link.Native;
        return !native.IsActive
            || (native.Velocity.Length() < BodyLink.SleepSpeed && native.AngularVelocity.Length() < BodyLink.SleepSpeed);
    }

    private void SetVelocity(Vector3 value, bool angular)
    {
        if (Link is not { } link)
        {
            (angular ? ref m_angularVelocity : ref m_velocity) = value;
            return;
        }

        if (!link.IsDynamic)
        {
            return;
        }

        var due = IsDueForSleep(link);
        if (angular)
        {
            link.Native.AngularVelocity = value;
        }
        else
        {
            link.Native.Velocity = value;
        }

        if (due && value != Vector3.Zero)
        {
            m_world?.Wake(link);
        }
    }

    private void Push(Vector3 impulse, Vector3? worldPoint)
    {
        if (Link is not { IsDynamic: true } link)
        {
            return;
        }

        var due = IsDueForSleep(link);
        if (worldPoint is { } point)
        {
            link.Native.ApplyImpulse(impulse, point);
        }
        else
        {
            link.Native.ApplyImpulse(impulse);
        }

        if (due && impulse != Vector3.Zero)
        {
            m_world?.Wake(link);
        }
    }

    private void ApplyDamping()
    {
        if (Link is { } link)
        {
            link.Native.Damping = (StepDamping(m_linearDrag), StepDamping(m_angularDrag));
        }
    }

    private void ApplyLocks()
    {
        if (Link is not { } link)
        {
            return;
        }

        var allowed = MotionAxes.Linear;
        allowed |= (m_rotationLocks & Axes.X) == 0 ? MotionAxes.AngularX : MotionAxes.None;
        allowed |= (m_rotationLocks & Axes.Y) == 0 ? MotionAxes.AngularY : MotionAxes.None;
        allowed |= (m_rotationLocks & Axes.Z) == 0 ? MotionAxes.AngularZ : MotionAxes.None;
        link.Native.AllowedMotion = allowed;
    }
}
