using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Puddle.Scenes;

namespace Puddle.Physics;

/// <summary>
/// Solid contacts between shapes, from the simulation's contact begin and end events. Side A is the shape on the
/// contact's first body; the simulation's normal points from A toward B.
/// </summary>
internal sealed class CollisionTracker(World world)
{
    private readonly Dictionary<Arbiter, Pair> m_pairs = new(ReferenceEqualityComparer.Instance);
    private readonly List<Report> m_reports = [];
    private readonly List<Report> m_pendingExits = [];
    private readonly List<Arbiter> m_ended = [];
    private readonly Receivers<ICollisionHandler> m_receivers = new();
    private int m_step;

    /// <summary>Listens to a new simulated body's contact events.</summary>
    public void Watch(BodyLink link)
    {
        link.Native.BeginCollide += arbiter => Begin(link, arbiter);
        link.Native.EndCollide += arbiter => End(link, arbiter);
    }

    /// <summary>Before a step: the step's contact events follow the exits of shapes that left since the last one.</summary>
    public void BeginStep()
    {
        m_step++;
        m_reports.Clear();
        m_reports.AddRange(m_pendingExits);
        m_pendingExits.Clear();
    }

    /// <summary>
    /// After a step: the older contacts of awake bodies stay. Only awake bodies are visited, so contacts at rest cost
    /// nothing.
    /// </summary>
    public void Update(ReadOnlySpan<RigidBody> awake)
    {
        foreach (var native in awake)
        {
            foreach (var arbiter in native.Contacts)
            {
                // A contact of two awake bodies is met from both: the stamp keeps it to one report.
                if (m_pairs.TryGetValue(arbiter, out var pair) && pair.Seen != m_step)
                {
                    pair.Seen = m_step;
                    m_reports.Add(new Report(ReportKind.Stay, pair));
                }
            }
        }
    }

    /// <summary>Ends the contacts of a shape leaving the world (the simulation raises no end for those).</summary>
    public void Forget(Shape shape)
    {
        foreach (var (arbiter, pair) in m_pairs)
        {
            if (ReferenceEquals(pair.A, shape) || ReferenceEquals(pair.B, shape))
            {
                m_ended.Add(arbiter);
            }
        }

        foreach (var arbiter in m_ended)
        {
            if (m_pairs.Remove(arbiter, out var pair))
            {
                pair.Arbiter = null;
                m_pendingExits.Add(new Report(ReportKind.Exit, pair));
            }
        }

        m_ended.Clear();
    }

    public void Clear()
    {
        m_pairs.Clear();
        m_reports.Clear();
        m_pendingExits.Clear();
    }

    public void Dispatch()
    {
        // Handlers run in this loop and may change the world: a report met after such a change checks its contact first.
        for (var i = 0; i < m_reports.Count; i++)
        {
            var (kind, pair) = m_reports[i];
            if (kind != ReportKind.Exit)
            {
                if (pair.Arbiter is null)
                {
                    continue;
                }

                if (!pair.IsHeldBy(world))
                {
                    // The simulation dropped the contact without an end event (an explicit removal, a change of
                    // motion): a contact that was never told begun is dropped, one that was is told over.
                    if (m_pairs.TryGetValue(pair.Arbiter, out var held) && ReferenceEquals(held, pair))
                    {
                        m_pairs.Remove(pair.Arbiter);
                    }

                    pair.Arbiter = null;
                    if (kind == ReportKind.Enter)
                    {
                        continue;
                    }

                    kind = ReportKind.Exit;
                }
            }

            if (kind == ReportKind.Stay)
            {
                pair.ReadContact();
                pair.RelativeVelocity = pair.BodyB.Velocity - pair.BodyA.Velocity;
            }

            var handlersA = m_receivers.Of(pair.A, pair.BodyObjectA);
            if (handlersA.Count > 0)
            {
                var contact = new ContactInfo(pair.A, pair.B, pair.B.AttachedBody, pair.Point, -pair.Normal, pair.RelativeVelocity);
                Tell(kind, handlersA, contact);
            }

            var handlersB = m_receivers.Of(pair.B, pair.BodyObjectB);
            if (handlersB.Count > 0)
            {
                var contact = new ContactInfo(pair.B, pair.A, pair.A.AttachedBody, pair.Point, pair.Normal, -pair.RelativeVelocity);
                Tell(kind, handlersB, contact);
            }
        }

        m_reports.Clear();
    }

    private static void Tell(ReportKind kind, List<ICollisionHandler> handlers, ContactInfo contact) =>
        Receivers<ICollisionHandler>.Notify(kind, handlers, contact,
            static (h, c) => h.OnCollisionEnter(c), static (h, c) => h.OnCollisionStay(c), static (h, c) => h.OnCollisionExit(c));

    private static bool Resolve(Arbiter arbiter, out Shape a, out Shape b)
    {
        a = b = null!;
        if (arbiter.Body1.Tag is not BodyLink linkA || arbiter.Body2.Tag is not BodyLink linkB)
        {
            return false;
        }

        var key = arbiter.Handle.Data.Key;
        var shapeA = linkA.FindById(key.Key1) ?? linkA.FindById(key.Key2);
        var shapeB = linkB.FindById(key.Key2) ?? linkB.FindById(key.Key1);
        if (shapeA is null || shapeB is null)
        {
            return false;
        }

        (a, b) = (shapeA, shapeB);
        return true;
    }

    private void Begin(BodyLink link, Arbiter arbiter)
    {
        // Raised on both bodies: take it from the first.
        if (!ReferenceEquals(arbiter.Body1, link.Native) || !Resolve(arbiter, out var a, out var b))
        {
            return;
        }

        // An arbiter still held means the simulation let its last contact go without an end (and reused it).
        if (m_pairs.Remove(arbiter, out var stale))
        {
            stale.Arbiter = null;
            m_reports.Add(new Report(ReportKind.Exit, stale));
        }

        var pair = new Pair(a, b, arbiter, m_step);
        pair.ReadContact();

        // Velocities before the solver answered the contact: how hard they met.
        pair.RelativeVelocity = arbiter.Body2.Velocity - arbiter.Body1.Velocity;
        m_pairs[arbiter] = pair;
        m_reports.Add(new Report(ReportKind.Enter, pair));
    }

    private void End(BodyLink link, Arbiter arbiter)
    {
        if (ReferenceEquals(arbiter.Body1, link.Native) && m_pairs.Remove(arbiter, out var pair))
        {
            pair.Arbiter = null;
            m_reports.Add(new Report(ReportKind.Exit, pair));
        }
    }

    private sealed class Pair(Shape a, Shape b, Arbiter arbiter, int since)
    {

        public Shape A { get; } = a;

        public Shape B { get; } = b;

        public RigidBody BodyA { get; } = arbiter.Body1;

        public RigidBody BodyB { get; } = arbiter.Body2;

        public SceneObject? BodyObjectA { get; } = a.AttachedBody?.OwnerOrNull;

        public SceneObject? BodyObjectB { get; } = b.AttachedBody?.OwnerOrNull;

        /// <summary>Null once the contact is over: the simulation recycles its arbiters.</summary>
        public Arbiter? Arbiter { get; set; } = arbiter;

        /// <summary>The simulation's key of the contact: the two shapes' ids in its order.</summary>
        public ArbiterKey Key { get; } = arbiter.Handle.Data.Key;

        /// <summary>
        /// The simulation still holds this contact. A removal it makes on request raises no end event: the arbiter
        /// is then freed (its data is gone, so it must not be read), or already handed to another pair.
        /// </summary>
        public bool IsHeldBy(World world) =>
            Arbiter is { } held && world.GetArbiter(Key.Key1, Key.Key2, out var current) && ReferenceEquals(current, held)
            && ReferenceEquals(held.Body1, BodyA) && ReferenceEquals(held.Body2, BodyB);

        /// <summary>The last step it was reported in: the step it began (with an enter), then each stay.</summary>
        public int Seen { get; set; } = since;

        public Vector3 Point { get; private set; }

        /// <summary>From A toward B.</summary>
        public Vector3 Normal { get; private set; }

        public Vector3 RelativeVelocity { get; set; }

        /// <summary>Takes the first live contact point, the midpoint of the two bodies' surface points.</summary>
        public void ReadContact()
        {
            if (Arbiter is null)
            {
                return;
            }

            ref var data = ref Arbiter.Handle.Data;
            var used = data.UsageMask & ContactData.MaskContactAll;
            ref var contact = ref data.Contact0;
            if ((used & ContactData.MaskContact0) == 0)
            {
                if ((used & ContactData.MaskContact1) != 0)
                {
                    contact = ref data.Contact1;
                }
                else if ((used & ContactData.MaskContact2) != 0)
                {
                    contact = ref data.Contact2;
                }
                else if ((used & ContactData.MaskContact3) != 0)
                {
                    contact = ref data.Contact3;
                }
                else
                {
                    return;
                }
            }

            Vector3 onA = BodyA.Position + contact.RelativePosition1;
            Vector3 onB = BodyB.Position + contact.RelativePosition2;
            Point = (onA + onB) * 0.5f;
            Normal = contact.Normal;
        }
    }

    private readonly record struct Report(ReportKind Kind, Pair Pair);
}
