using System.Collections;
using System.Numerics;
using Puddle;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Tweening;
using Puddle.UI;

namespace Vessik.UI;

/// <summary>
/// Lays the active children out on one or two concentric arcs (angles in degrees, counter-clockwise from +x, about
/// the arranger's centre) and can fly them there from the centre, walk them along the arc or glide them from
/// where they stand.
/// </summary>
public class UICircleArranger : Component
{
    public float radius = 500f;

    /// <summary>The second arc's radius is <see cref="radius"/> minus this.</summary>
    public float radiusStep = 200f;

    /// <summary>Each child is turned to face outward.</summary>
    public bool enableRotation;

    /// <summary>One child's flight, in seconds.</summary>
    public float tweenDuration = 0.4f;

    /// <summary>The largest angle between neighbours; 0 or less sets no limit.</summary>
    public float maxDegreeBetween = 30f;

    /// <summary>The first child's angle when the group is not centred on the top.</summary>
    public float startDegree = 45f;

    /// <summary>The arc's span; outside (0, 360] the children go round a full circle.</summary>
    public float maxDegree = 90f;

    /// <summary>The group is symmetric about the top (90°).</summary>
    public bool centerOnTop = true;

    /// <summary>Seconds between two children's starts from the centre.</summary>
    public float emitInterval = 0.03f;

    /// <summary>A child's scale over its flight from the centre (in every axis).</summary>
    public Curve? scaleOverLifeTime = Curve.Linear();

    /// <summary>The share of the target x reached over the flight.</summary>
    public Curve? positionXOverMoveTime = Curve.Linear();

    /// <summary>The share of the target y reached over the flight.</summary>
    public Curve? positionYOverMoveTime = Curve.Linear();

    /// <summary>Children left where they are and not counted.</summary>
    public UiRect[] exceptions = [];

    private readonly List<UiRect> m_targets = [];
    private Vector3[] m_newPositions = [];
    private Quaternion[] m_newRotations = [];

    /// <summary>The children being arranged, in child order, as of the last layout.</summary>
    public IReadOnlyList<UiRect> Targets => m_targets;

    /// <summary>The computed anchored positions (z 0), as of the last layout.</summary>
    public IReadOnlyList<Vector3> NewPositions => m_newPositions;

    public IReadOnlyList<Quaternion> NewRotations => m_newRotations;

    private object TweenId => InstanceId;

    /// <summary>Computes the layout and puts every child in its place at once.</summary>
    public void Arrange()
    {
        CalculatePositions();
        for (var i = 0; i < m_targets.Count; i++)
        {
            m_targets[i].AnchoredPosition = new Vector2(m_newPositions[i].X, m_newPositions[i].Y);
            m_targets[i].Rotation = m_newRotations[i];
        }
    }

    /// <summary>Collects the children and splits them between the two arcs.</summary>
    public void CalculatePositions()
    {
        m_targets.Clear();
        foreach (var child in Transform.Children)
        {
            if (child is UiRect rect && rect.SceneObject.ActiveSelf && Array.IndexOf(exceptions, rect) < 0)
            {
                m_targets.Add(rect);
            }
        }

        var n = m_targets.Count;
        m_newPositions = new Vector3[n];
        m_newRotations = new Quaternion[n];
        var (first, second) = Split(n);
        ArrangeTargetsOnCircle(0, first, radius);
        ArrangeTargetsOnCircle(first, second, radius - radiusStep);
    }

    /// <summary>Lays <paramref name="count"/> children from <paramref name="first"/> on one arc of radius <paramref name="r"/>.</summary>
    public void ArrangeTargetsOnCircle(int first, int count, float r)
    {
        if (count <= 0)
        {
            return;
        }

        // The ends of a partial arc are used; a lone child has no neighbour to keep a distance from.
        var step = maxDegree is > 0f and <= 360f
            ? (count > 1 ? maxDegree / (count - 1) : 0f)
            : 360f / count;
        var gap = maxDegreeBetween > 0f && maxDegreeBetween < step ? maxDegreeBetween : step;
        var start = centerOnTop ? 90f - (gap * (count - 1) / 2f) : startDegree;
        for (var i = 0; i < count; i++)
        {
            var a = (start + (i * gap)) * MathF.PI / 180f;
            var position = new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), 0f);
            m_newPositions[first + i] = position;
            m_newRotations[first + i] = enableRotation
                ? Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(position.Y, position.X))
                : Quaternion.Identity;
        }
    }

    /// <summary>The children fly out of the centre, one every <see cref="emitInterval"/>; <paramref name="callback"/> runs when the last lands.</summary>
    public void ArrangeFromCenterWithTween(Action? callback = null)
    {
        CalculatePositions();
        var n = m_targets.Count;
        if (n == 0)
        {
            callback?.Invoke();
            return;
        }

        for (var i = 0; i < n; i++)
        {
            var child = m_targets[i];
            var target = m_newPositions[i];
            var item = child.SceneObject.GetComponent<ITweenItem>();
            if (!m_newRotations[i].IsIdentity)
            {
                child.RotateTo(m_newRotations[i], tweenDuration).SetUnscaled();
            }

            child.LocalPosition = Vector3.Zero;
            child.LocalScale = Vector3.Zero;
            var t = 0f;
            var last = i == n - 1;
            Tweens.To(() => t, v =>
                {
                    t = v;
                    child.AnchoredPosition = new Vector2(target.X * Sample(positionXOverMoveTime, v), target.Y * Sample(positionYOverMoveTime, v));
                    if (scaleOverLifeTime is { KeyCount: > 0 } scale)
                    {
                        child.LocalScale = new Vector3(scale.Evaluate(v));
                    }
                }, 1f, tweenDuration, child)
                .SetUnscaled()
                .SetDelay(emitInterval * i)
                .OnStart(() => item?.OnStart())
                .OnComplete(() =>
                {
                    if (last)
                    {
                        callback?.Invoke();
                    }

                    item?.OnFinish();
                });
        }
    }

    /// <summary>The children walk along the arc from the edge slot to their own (in scaled time).</summary>
    public void ArrangeFromEdgeWithTween(bool leftToRight)
    {
        CalculatePositions();
        if (leftToRight)
        {
            Array.Reverse(m_newPositions);
            Array.Reverse(m_newRotations);
        }

        var n = m_targets.Count;
        for (var i = 0; i < n; i++)
        {
            m_targets[i].AnchoredPosition = new Vector2(m_newPositions[0].X, m_newPositions[0].Y);
            m_targets[i].Rotation = m_newRotations[0];
        }

        if (n > 0)
        {
            StartRoutine(IE_WalkFromEdge(tweenDuration / n));
        }
    }

    /// <summary>The children glide from where they stand to the new layout; a later call replaces an earlier one.</summary>
    public void RefreshTargetPositionsWithTween()
    {
        CalculatePositions();
        Tweens.KillId(TweenId);
        for (var i = 0; i < m_targets.Count; i++)
        {
            var child = m_targets[i];
            var from = child.AnchoredPosition;
            var to = new Vector2(m_newPositions[i].X, m_newPositions[i].Y);
            var rotation = m_newRotations[i];
            var t = 0f;
            Tweens.To(() => t, v =>
                {
                    t = v;
                    if (!rotation.IsIdentity)
                    {
                        child.Rotation = Quaternion.Lerp(Quaternion.Identity, rotation, v);
                    }

                    child.AnchoredPosition = from + ((to - from) * v);
                }, 1f, tweenDuration, child)
                .SetUnscaled()
                .SetId(TweenId);
        }
    }

    protected override void OnStart() => Arrange();

    // The split between the arcs: up to 5 + 3 for small groups, 6 + the rest for 9 or 10, two thirds beyond.
    private static (int First, int Second) Split(int n)
    {
        if (n <= 8)
        {
            var first = Math.Min(n, 5);
            return (first, Math.Min(n - first, 3));
        }

        return n <= 10 ? (6, n - 6) : (2 * n / 3, n - (2 * n / 3));
    }

    private static float Sample(Curve? curve, float t) => curve is { KeyCount: > 0 } ? curve.Evaluate(t) : t;

    private IEnumerator IE_WalkFromEdge(float hop)
    {
        var n = m_targets.Count;
        var targets = m_targets.ToArray();
        var positions = m_newPositions;
        var rotations = m_newRotations;
        for (var slot = 1; slot < n; slot++)
        {
            var starts = new Vector2[n];
            var turns = new Quaternion[n];
            for (var i = slot; i < n; i++)
            {
                starts[i] = targets[i].AnchoredPosition;
                turns[i] = targets[i].Rotation;
            }

            var to = new Vector2(positions[slot].X, positions[slot].Y);
            for (var elapsed = 0f; elapsed < hop; elapsed += Puddle.Timing.GameTime.DeltaTime)
            {
                var w = hop > 0f ? Math.Clamp(elapsed / hop, 0f, 1f) : 1f;
                for (var i = slot; i < n; i++)
                {
                    if (!targets[i].IsAlive())
                    {
                        continue;
                    }

                    targets[i].AnchoredPosition = Vector2.Lerp(starts[i], to, w);
                    if (!rotations[slot].IsIdentity)
                    {
                        targets[i].Rotation = Quaternion.Slerp(turns[i], rotations[slot], w);
                    }
                }

                yield return null;
            }

            for (var i = slot; i < n; i++)
            {
                if (!targets[i].IsAlive())
                {
                    continue;
                }

                targets[i].AnchoredPosition = to;
                if (!rotations[slot].IsIdentity)
                {
                    targets[i].Rotation = rotations[slot];
                }
            }
        }
    }
}
