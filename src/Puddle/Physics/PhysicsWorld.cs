using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Puddle.Logging;
using Puddle.Scenes;

namespace Puddle.Physics;

/// <summary>
/// The engine's physics: owns the simulation and steps it in each fixed step, writes dynamic bodies back to their
/// objects, reports triggers and contacts, and answers ray casts and sphere overlaps. One per engine, made on first
/// use; <see cref="Current"/> finds it.
/// </summary>
public sealed class PhysicsWorld : EngineModule
{
    private static PhysicsWorld? s_current;

    private readonly Engine m_engine;
    private readonly World m_world = new();
    private readonly List<BodyLink> m_links = [];
    private readonly List<Shape> m_orphans = [];
    private readonly HashSet<Shape> m_resized = [];
    private readonly List<Shape> m_moved = [];
    private readonly uint[] m_layerMasks = new uint[Layers.Count];
    private readonly TriggerTracker m_triggers = new();
    private readonly CollisionTracker m_collisions;
    private readonly List<IDynamicTreeProxy> m_candidates = [];
    private readonly List<RigidBody> m_fellAsleep = [];
    private readonly List<BodyLink> m_wakes = [];
    private readonly DynamicTree.RayCastFilterPre m_rayPre;
    private readonly DynamicTree.RayCastFilterPost m_rayPost;
    private int m_steps;
    private int m_queryMask;
    private bool m_queryTriggers;
    private bool m_disposed;

    private PhysicsWorld(Engine engine)
    {
        m_engine = engine;
        Array.Fill(m_layerMasks, uint.MaxValue);
        m_collisions = new CollisionTracker(m_world);
        m_world.BroadPhaseFilter = new PairFilter(this, m_triggers);
        m_world.IslandDeactivated += island =>
        {
            lock (m_fellAsleep)
            {
                foreach (var body in island.Bodies)
                {
                    m_fellAsleep.Add(body);
                }
            }
        };
        m_rayPre = proxy => Accepts(ShapeOf(proxy));

        // A ray that starts inside a shape gets no normal there: such a shape is not in its way.
        m_rayPost = result => result.Normal.LengthSquared() > 0;
    }

    /// <summary>The running engine's physics, created and added to it on first use.</summary>
    public static PhysicsWorld Current
    {
        get
        {
            var engine = Engine.Current;
            if (s_current is { } current && ReferenceEquals(current.m_engine, engine) && !current.m_disposed)
            {
                return current;
            }

            var world = engine.GetModule<PhysicsWorld>();
            if (world is null || world.m_disposed)
            {
                world = new PhysicsWorld(engine);
                engine.AddModule(world);
            }

            s_current = world;
            return world;
        }
    }

    /// <summary>Acceleration on bodies that use gravity, in units per second squared.</summary>
    public Vector3 Gravity
    {
        get => m_world.Gravity;
        set => m_world.Gravity = value;
    }

    /// <summary>The gravity of flat (x, y) motion; nothing simulates with it, trajectory helpers read it.</summary>
    public Vector2 Gravity2D { get; set; } = new(0f, -9.81f);

    /// <summary>Steps the simulation on its worker threads; off by default, the scenes of the game being small.</summary>
    public bool MultiThreaded { get; set; }

    /// <summary>Sets whether shapes on layers <paramref name="a"/> and <paramref name="b"/> touch (and trigger) each other.</summary>
    public void SetLayerCollision(int a, int b, bool collide)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (collide)
        {
            m_layerMasks[a] |= 1u << b;
            m_layerMasks[b] |= 1u << a;
        }
        else
        {
            m_layerMasks[a] &= ~(1u << b);
            m_layerMasks[b] &= ~(1u << a);
        }
    }

    public bool GetLayerCollision(int a, int b)
    {
        CheckLayer(a);
        CheckLayer(b);
        return LayersCollide(a, b);
    }

    /// <summary>
    /// Hands every transform change made since the last step to the simulation now, so that casts and overlaps see
    /// it; the physics step does this by itself.
    /// </summary>
    public void SyncTransforms() => Sync(m_steps + 1);

    /// <summary>
    /// The nearest shape along a ray within <paramref name="maxDistance"/>, on a layer of <paramref name="layerMask"/>.
    /// A shape the ray starts inside is not reported.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.Everything, bool includeTriggers = true)
    {
        hit = default;
        if (m_disposed || !TryNormalize(direction, out var dir) || !(maxDistance >= 0))
        {
            return false;
        }

        (m_queryMask, m_queryTriggers) = (layerMask, includeTriggers);
        var found = float.IsPositiveInfinity(maxDistance)
            ? m_world.DynamicTree.RayCast(origin, dir, m_rayPre, m_rayPost, out var proxy, out var normal, out var lambda)
            : m_world.DynamicTree.RayCast(origin, dir, maxDistance, m_rayPre, m_rayPost, out proxy, out normal, out lambda);
        if (!found || ShapeOf(proxy) is not { } shape)
        {
            return false;
        }

        hit = new RayHit(shape, origin + (dir * lambda), normal, lambda);
        return true;
    }

    /// <summary>Every shape along a ray within <paramref name="maxDistance"/>, nearest first.</summary>
    public RayHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.Everything, bool includeTriggers = true)
    {
        if (m_disposed || !TryNormalize(direction, out var dir) || !(maxDistance >= 0))
        {
            return [];
        }

        (m_queryMask, m_queryTriggers) = (layerMask, includeTriggers);
        m_candidates.Clear();
        JVector from = origin, along = dir;
        m_world.DynamicTree.Query(m_candidates, from, along);
        var hits = new List<RayHit>();
        foreach (var proxy in m_candidates)
        {
            if (ShapeOf(proxy) is { } shape && Accepts(shape)
                && shape.Native!.RayCast(from, along, out var normal, out var lambda)
                && lambda <= maxDistance && normal.LengthSquared() > 0)
            {
                hits.Add(new RayHit(shape, origin + (dir * lambda), normal, lambda));
            }
        }

        m_candidates.Clear();
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return [.. hits];
    }

    /// <summary>The shapes that overlap a sphere, on a layer of <paramref name="layerMask"/>.</summary>
    public Shape[] OverlapSphere(Vector3 center, float radius, int layerMask = Layers.Everything, bool includeTriggers = true)
    {
        var results = new List<Shape>();
        OverlapSphere(center, radius, results, layerMask, includeTriggers);
        return [.. results];
    }

    /// <summary>Adds the shapes that overlap a sphere to <paramref name="results"/> and returns how many it added.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Shape> results, int layerMask = Layers.Everything,
        bool includeTriggers = true)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (m_disposed || !(radius >= 0))
        {
            return 0;
        }

        (m_queryMask, m_queryTriggers) = (layerMask, includeTriggers);
        var box = new JBoundingBox(center - new Vector3(radius), center + new Vector3(radius));
        m_candidates.Clear();
        m_world.DynamicTree.Query(m_candidates, box);
        var sphere = new SphereSupport(radius);
        JVector at = center;
        var before = results.Count;
        foreach (var proxy in m_candidates)
        {
            if (ShapeOf(proxy) is { Native: { RigidBody: { } body } native } shape && Accepts(shape)
                && NarrowPhase.Overlap(sphere, native, JQuaternion.Identity, body.Orientation, at, body.Position))
            {
                results.Add(shape);
            }
        }

        m_candidates.Clear();
        return results.Count - before;
    }

    public override void OnPhysicsStep(float stepSeconds)
    {
        if (m_disposed)
        {
            return;
        }

        m_steps++;
        Sync(m_steps);
        m_collisions.BeginStep();
        m_world.Step(stepSeconds, MultiThreaded);
        Settle();
        WriteBack();
        m_triggers.Update(m_steps, m_world.DynamicTree);
        m_collisions.Update(m_world.RigidBodies.Active);
        m_triggers.Dispatch();
        m_collisions.Dispatch();
    }

    public override void OnShutdown()
    {
        if (m_disposed)
        {
            return;
        }

        // Components are torn down after the modules: from here on their calls find nothing to do.
        m_disposed = true;
        foreach (var link in m_links)
        {
            foreach (var shape in link.Shapes)
            {
                shape.Link = null;
                shape.ClearNative();
            }

            if (link.Body is { } body)
            {
                body.Link = null;
            }
        }

        m_links.Clear();
        m_wakes.Clear();
        m_orphans.Clear();
        m_resized.Clear();
        m_triggers.Clear();
        m_collisions.Clear();
        m_world.Dispose();
        if (ReferenceEquals(s_current, this))
        {
            s_current = null;
        }
    }

    internal bool LayersCollide(int a, int b) => (m_layerMasks[a] & (1u << b)) != 0;

    /// <summary>Wakes a body from the next step and makes sure it stays woken through that step.</summary>
    internal void Wake(BodyLink link)
    {
        link.Native.SetActivationState(true);
        if (!link.WakePending && !m_disposed)
        {
            link.WakePending = true;
            m_wakes.Add(link);
        }
    }

    /// <summary>Puts an enabled shape in the world, on its nearest body or on a fixed body of its own.</summary>
    internal void Attach(Shape shape)
    {
        if (m_disposed || shape.Link is not null)
        {
            return;
        }

        var body = NearestBody(shape);
        var link = body?.Link ?? CreateLink(shape.Transform, null);
        AddToLink(shape, link);
    }

    /// <summary>Takes a shape out of the world; its overlaps and contacts end (reported after the next step).</summary>
    internal void Detach(Shape shape)
    {
        m_orphans.Remove(shape);
        m_resized.Remove(shape);
        if (m_disposed || shape.Link is not { } link)
        {
            return;
        }

        m_triggers.Forget(shape);
        m_collisions.Forget(shape);
        if (shape.Native is { } native)
        {
            link.Native.RemoveShape(native, MassInertiaUpdateMode.Preserve);
        }

        link.Shapes.Remove(shape);
        shape.Link = null;
        shape.ClearNative();
        if (link.Body is null)
        {
            RemoveLink(link);
        }
        else
        {
            link.ShapesChanged();
        }
    }

    /// <summary>Rebuilds an enabled shape whose kind of geometry or trigger flag changed.</summary>
    internal void Reattach(Shape shape)
    {
        if (ReferenceEquals(shape.World, this))
        {
            Detach(shape);
            Attach(shape);
        }
    }

    internal void MarkResized(Shape shape)
    {
        if (shape.Link is not null)
        {
            m_resized.Add(shape);
        }
    }

    internal void AddBody(Body body)
    {
        if (m_disposed || body.Link is not null)
        {
            return;
        }

        var link = CreateLink(body.Transform, body);
        body.Link = link;
        body.Configure(link);

        // Claim the shapes below that now have this as their nearest body.
        foreach (var shape in body.GetComponentsInChildren<Shape>())
        {
            if (ReferenceEquals(shape.World, this) && ReferenceEquals(NearestBody(shape), body))
            {
                Detach(shape);
                AddToLink(shape, link);
            }
        }
    }

    internal void RemoveBody(Body body)
    {
        if (m_disposed || body.Link is not { } link)
        {
            return;
        }

        // Its shapes look for a new owner at the next sync, by when those being switched off with it are gone.
        foreach (var shape in link.Shapes.ToArray())
        {
            Detach(shape);
            m_orphans.Add(shape);
        }

        body.Link = null;
        RemoveLink(link);
    }

    private static bool TryNormalize(Vector3 v, out Vector3 unit)
    {
        var length = v.Length();
        unit = length > 1e-12f && float.IsFinite(length) ? v / length : default;
        return length > 1e-12f && float.IsFinite(length);
    }

    private static void CheckLayer(int layer)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, Layers.Count);
    }

    private static Shape? ShapeOf(IDynamicTreeProxy? proxy) =>
        proxy is RigidBodyShape { RigidBody.Tag: BodyLink link } native ? link.Find(native) : null;

    private bool Accepts(Shape? shape) =>
        shape is not null && (m_queryMask & (1 << shape.LayerIndex)) != 0 && (m_queryTriggers || !shape.NativeIsTrigger);

    /// <summary>The nearest body in the world on the shape's object or above it.</summary>
    private Body? NearestBody(Shape shape)
    {
        for (var t = shape.Transform; t is not null; t = t.Parent)
        {
            foreach (var component in t.SceneObject.Components)
            {
                if (component is Body { Link: not null } body && ReferenceEquals(body.World, this))
                {
                    return body;
                }
            }
        }

        return null;
    }

    private BodyLink CreateLink(Transform transform, Body? body)
    {
        var native = m_world.CreateRigidBody();
        native.Position = transform.Position;
        native.Orientation = transform.Rotation;
        if (body is null)
        {
            native.MotionType = MotionType.Static;
        }

        var link = new BodyLink(native, transform, body) { Index = m_links.Count };
        m_links.Add(link);
        m_collisions.Watch(link);
        return link;
    }

    private void RemoveLink(BodyLink link)
    {
        var last = m_links[^1];
        m_links[link.Index] = last;
        last.Index = link.Index;
        m_links.RemoveAt(m_links.Count - 1);

        // A body told to wake and taken out in the same frame must not be looked at again: its data is gone.
        link.WakePending = false;
        m_wakes.Remove(link);
        m_world.Remove(link.Native);
    }

    private void AddToLink(Shape shape, BodyLink link)
    {
        if (!shape.HasGeometry)
        {
            DropIfEmpty(link);
            return;
        }

        try
        {
            link.Native.AddShape(shape.Build(link), MassInertiaUpdateMode.Preserve);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            // Geometry the simulation refuses (a flat hull, say) leaves the shape out rather than the object.
            Log.Exception(e);
            shape.ClearNative();
            DropIfEmpty(link);
            return;
        }

        link.Shapes.Add(shape);
        shape.Link = link;
        shape.SyncedPose = shape.Transform.PoseVersion;
        link.ShapesChanged();
    }

    /// <summary>A fixed body made for a shape that then could not go in is not kept.</summary>
    private void DropIfEmpty(BodyLink link)
    {
        if (link.Body is null && link.Shapes.Count == 0)
        {
            RemoveLink(link);
        }
    }

    /// <summary>
    /// Brings the simulation up to date with the scene: shapes waiting for an owner, new sizes, and every transform
    /// moved since the last look, stamped with the step they count for. An unmoved link costs one comparison of
    /// pose versions.
    /// </summary>
    private void Sync(int step)
    {
        if (m_disposed)
        {
            return;
        }

        if (m_orphans.Count > 0)
        {
            var orphans = m_orphans.ToArray();
            m_orphans.Clear();
            foreach (var shape in orphans)
            {
                if (ReferenceEquals(shape.World, this) && shape.Link is null)
                {
                    Attach(shape);
                }
            }
        }

        foreach (var shape in m_resized)
        {
            if (shape.Link is { } link && RefitNative(shape, link, resized: true))
            {
                link.ChangedStep = step;
                link.RefreshMass();
            }
        }

        m_resized.Clear();
        for (var i = 0; i < m_links.Count; i++)
        {
            var link = m_links[i];
            var moved = link.Transform.PoseVersion != link.SyncedPose;
            if (moved)
            {
                link.PushPose();
                link.ChangedStep = step;
            }

            if ((moved || link.HasChildShapes) && CheckShapes(link, moved))
            {
                link.ChangedStep = step;
            }
        }

        // Shapes whose nearest body changed (a move under another parent) switch owner after the pass.
        foreach (var shape in m_moved)
        {
            Detach(shape);
            Attach(shape);
        }

        m_moved.Clear();
    }

    /// <summary>Follows moves of the link's shapes; true when one was refitted.</summary>
    private bool CheckShapes(BodyLink link, bool linkMoved)
    {
        var refitted = false;
        foreach (var shape in link.Shapes)
        {
            var own = ReferenceEquals(shape.Transform, link.Transform);
            var shapeMoved = shape.Transform.PoseVersion != shape.SyncedPose;
            if (!(own ? linkMoved : shapeMoved))
            {
                continue;
            }

            shape.SyncedPose = shape.Transform.PoseVersion;
            if ((!own || link.Body is null) && !ReferenceEquals(NearestBody(shape), link.Body))
            {
                m_moved.Add(shape);
                continue;
            }

            refitted |= RefitNative(shape, link, resized: false);
        }

        if (refitted)
        {
            link.RefreshMass();
        }

        return refitted;
    }

    private bool RefitNative(Shape shape, BodyLink link, bool resized)
    {
        if (!shape.Refit(link, resized))
        {
            return false;
        }

        // A shape changed in place keeps its contacts; the tree still needs its new bounds.
        m_world.DynamicTree.Update(shape.Native!);
        return true;
    }

    /// <summary>
    /// Stops the bodies that fell asleep in the step: the simulation lets a body sleep below its threshold speed but
    /// keeps that last creep, and a resting body should read as still. A body told to wake just as its sleep was
    /// due is put to sleep all the same (the sleep wins); it is woken again instead, its motion kept.
    /// </summary>
    private void Settle()
    {
        foreach (var native in m_fellAsleep)
        {
            if (native.Tag is not BodyLink { IsDynamic: true } link || !native.IsValid || native.IsActive)
            {
                continue;
            }

            if (link.WakePending)
            {
                native.SetActivationState(true);
                continue;
            }

            native.Velocity = JVector.Zero;
            native.AngularVelocity = JVector.Zero;
        }

        for (var i = m_wakes.Count - 1; i >= 0; i--)
        {
            var link = m_wakes[i];
            if (!link.Native.IsValid || link.Native.IsActive || !ReferenceEquals(link.Body?.Link, link))
            {
                link.WakePending = false;
                m_wakes.RemoveAt(i);
            }
        }
    }

    /// <summary>Moves the objects of dynamic bodies awake in the step (those that just fell asleep included).</summary>
    private void WriteBack()
    {
        foreach (var native in m_world.RigidBodies.Active)
        {
            WriteBack(native);
        }

        foreach (var native in m_fellAsleep)
        {
            if (native.IsValid && !native.IsActive)
            {
                WriteBack(native);
            }
        }

        m_fellAsleep.Clear();
    }

    private static void WriteBack(RigidBody native)
    {
        if (native.Tag is not BodyLink { IsDynamic: true } link)
        {
            return;
        }

        var t = link.Transform;
        Vector3 position = native.Position;
        Quaternion rotation = native.Orientation;
        if (t.Parent is null)
        {
            t.SetLocalPositionAndRotation(position, rotation);
        }
        else
        {
            t.SetPositionAndRotation(position, rotation);
        }

        link.SyncedPose = t.PoseVersion;
        if (link.HasChildShapes)
        {
            foreach (var shape in link.Shapes)
            {
                shape.SyncedPose = shape.Transform.PoseVersion;
            }
        }
    }
}
