using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Puddle.Scenes;

namespace Puddle.Physics;

/// <summary>
/// Trigger overlaps, kept between steps. The broad phase hands over every pair near a trigger with a moving (awake
/// or moved) side; those are tested exactly. A known pair whose two sides are both at rest is not tested again: it
/// stays until one of them moves, switches or leaves the world, so triggers on resting bodies cost nothing.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly Dictionary<ulong, Pair> m_pairs = [];
    private readonly List<(Shape A, Shape B)> m_candidates = [];
    private readonly List<Report> m_reports = [];
    private readonly List<Report> m_pendingExits = [];
    private readonly List<ulong> m_ended = [];
    private readonly Receivers<ITriggerHandler> m_receivers = new();
    private int m_step;

    /// <summary>Called by the pair filter, possibly from several threads at once.</summary>
    public void AddCandidate(Shape a, Shape b)
    {
        lock (m_candidates)
        {
            m_candidates.Add((a, b));
        }
    }

    /// <summary>After a step: works out this step's enters, stays and exits.</summary>
    public void Update(int step, DynamicTree tree)
    {
        m_step = step;
        m_reports.Clear();
        m_reports.AddRange(m_pendingExits);
        m_pendingExits.Clear();

        // Threaded steps hand pairs over in any order; reports go out in one that does not depend on it.
        m_candidates.Sort(static (x, y) => Shape.PairKey(x.A, x.B).CompareTo(Shape.PairKey(y.A, y.B)));
        foreach (var (a, b) in m_candidates)
        {
            var key = Shape.PairKey(a, b);
            if (m_pairs.TryGetValue(key, out var pair))
            {
                if (pair.Step != m_step)
                {
                    pair.Step = m_step;
                    Judge(key, pair, Overlaps(a, b));
                }
            }
            else if (Overlaps(a, b))
            {
                m_pairs.Add(key, new Pair(a, b) { Step = m_step });
                m_reports.Add(new Report(ReportKind.Enter, key, a, BodyObject(a), b, BodyObject(b)));
            }
        }

        m_candidates.Clear();
        foreach (var (key, pair) in m_pairs)
        {
            if (pair.Step == m_step)
            {
                continue;
            }

            // Not handed over: either both sides rest (nothing changed), or one moved and the boxes parted.
            pair.Step = m_step;
            var moving = IsMoving(tree, pair.A) || IsMoving(tree, pair.B);
            Judge(key, pair, !moving || Overlaps(pair.A, pair.B));
        }

        foreach (var key in m_ended)
        {
            m_pairs.Remove(key);
        }

        m_ended.Clear();
    }

    /// <summary>Ends every overlap of a shape leaving the world; the exits are reported after the next step.</summary>
    public void Forget(Shape shape)
    {
        foreach (var (key, pair) in m_pairs)
        {
            if (ReferenceEquals(pair.A, shape) || ReferenceEquals(pair.B, shape))
            {
                m_ended.Add(key);
                m_pendingExits.Add(new Report(ReportKind.Exit, key, pair.A, BodyObject(pair.A), pair.B, BodyObject(pair.B)));
            }
        }

        foreach (var key in m_ended)
        {
            m_pairs.Remove(key);
        }

        m_ended.Clear();
    }

    public void Clear()
    {
        m_pairs.Clear();
        m_candidates.Clear();
        m_pendingExits.Clear();
        m_reports.Clear();
    }

    /// <summary>Tells both sides of each pair, in the order found. A pair undone by an earlier handler is skipped.</summary>
    public void Dispatch()
    {
        foreach (var report in m_reports)
        {
            if (report.Kind != ReportKind.Exit && !m_pairs.ContainsKey(report.Key))
            {
                continue;
            }

            Tell(report.Kind, report.A, report.BodyA, report.B);
            Tell(report.Kind, report.B, report.BodyB, report.A);
        }

        m_reports.Clear();
    }

    private static SceneObject? BodyObject(Shape shape) => shape.Link?.Body?.OwnerOrNull;

    /// <summary>Awake in the simulation, or moved or reshaped by hand for this step.</summary>
    private bool IsMoving(DynamicTree tree, Shape shape) =>
        shape.Link is { } link && shape.Native is { } native
        && (link.ChangedStep == m_step || link.Native.IsActive || tree.IsActive(native));

    private static bool Overlaps(Shape a, Shape b)
    {
        if (a.Native is not { RigidBody: { } bodyA } nativeA || b.Native is not { RigidBody: { } bodyB } nativeB)
        {
            return false;
        }

        var boxA = nativeA.WorldBoundingBox;
        var boxB = nativeB.WorldBoundingBox;
        if (JBoundingBox.Disjoint(boxA, boxB))
        {
            return false;
        }

        RigidBodyShape shapeA = nativeA, shapeB = nativeB;
        return NarrowPhase.Overlap(shapeA, shapeB, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position);
    }

    private void Judge(ulong key, Pair pair, bool overlapping)
    {
        if (overlapping)
        {
            m_reports.Add(new Report(ReportKind.Stay, key, pair.A, BodyObject(pair.A), pair.B, BodyObject(pair.B)));
        }
        else
        {
            m_ended.Add(key);
            m_reports.Add(new Report(ReportKind.Exit, key, pair.A, BodyObject(pair.A), pair.B, BodyObject(pair.B)));
        }
    }

    private void Tell(ReportKind kind, Shape self, SceneObject? bodyObject, Shape other) =>
        Receivers<ITriggerHandler>.Notify(kind, m_receivers.Of(self, bodyObject), other,
            static (h, o) => h.OnTriggerEnter(o), static (h, o) => h.OnTriggerStay(o), static (h, o) => h.OnTriggerExit(o));

    private sealed class Pair(Shape a, Shape b)
    {
        public Shape A { get; } = a;

        public Shape B { get; } = b;

        /// <summary>The step that last judged this pair.</summary>
        public int Step { get; set; }
    }

    private readonly record struct Report(ReportKind Kind, ulong Key, Shape A, SceneObject? BodyA, Shape B, SceneObject? BodyB);
}
