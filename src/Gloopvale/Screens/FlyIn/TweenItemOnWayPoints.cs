using System.Collections;
using System.Numerics;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Timing;

namespace Gloopvale.UI;

/// <summary>
/// Carries a clone of a view through its way points, one leg after another, then drops the clone and switches
/// itself off. The fly-in service aims the second way point at the counter of the moment.
/// </summary>
public sealed class TweenItemOnWayPoints : Component
{
    public TweenMoveType moveType;
    public Action? m_onCompleted;
    public SceneObject? m_cloned;

    /// <summary>The legs, at least two.</summary>
    public List<WayPoint> wayPoints = [];

    /// <summary>Stands at <paramref name="from"/> with a switched-on clone of <paramref name="view"/>; switching the mover on starts the trip.</summary>
    public void Init(SceneObject view, Transform from, Action? onCompleted)
    {
        m_cloned = MoverClone.Place(Transform, view, from);
        m_cloned.SetActive(true);
        m_onCompleted = onCompleted;
    }

    protected override void OnEnable()
    {
        if (m_cloned)
        {
            StartRoutine(IEMove());
        }
    }

    private IEnumerator IEMove()
    {
        foreach (var point in wayPoints)
        {
            // The leg leaves from where the mover stood before its delay.
            var start = Transform.Position;
            var end = point.target?.Position ?? start;
            if (point.delay > 0f)
            {
                yield return Wait.RealSeconds(point.delay);
            }

            yield return FlyLeg.Run(Transform, start, end, moveType, point.moveSpeed, point.posXCurve, point.posYCurve, point.targetScale);
            point.onCompleted?.Invoke();
        }

        Destroy(m_cloned);
        m_cloned = null;
        m_onCompleted?.Invoke();
        SceneObject.SetActive(false);
    }

    /// <summary>One leg of the trip.</summary>
    public sealed class WayPoint
    {
        public Transform? target;

        /// <summary>The scale reached at the leg's end; 0 or less keeps the scale.</summary>
        public float targetScale;

        /// <summary>Distance a second, at 60 frames a second.</summary>
        public int moveSpeed = 1000;

        public Curve posXCurve = Curve.Linear();
        public Curve posYCurve = Curve.Linear();
        public Action? onCompleted;

        /// <summary>Seconds waited before the leg, from where the mover stood as it began.</summary>
        public float delay;
    }
}
