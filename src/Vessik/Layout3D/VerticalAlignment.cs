using System.Collections;
using System.Numerics;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Tweening;

namespace Vessik;

/// <summary>Places the active children in a column along local y, at once or over a short transition.</summary>
public class VerticalAlignment : Component
{
    private static readonly LineLayout s_layout = new(row: false);

    public Alignment alignmentType;
    public float rowDistance;

    /// <summary>Seconds of the animated transition.</summary>
    public float tweenTime = 0.25f;

    public bool autoWhenStart;

    /// <summary>Progress of the current transition, 0 to 1.</summary>
    public float lerp;

    public bool moveFromRoot;
    public Curve? animCurve;

    /// <summary>Step along local x per child index.</summary>
    public float xOffset;

    [NonSerialized]
    public Transform[] mChildren = [];

    [NonSerialized]
    public Vector3[] mChildrenNewPosition = [];

    [NonSerialized]
    public Vector3[] mChildrenPrePosition = [];

    // The column's own names for what the row calls m_tweener and its arrays.
    private Tween? m_tweener;

    public enum Alignment
    {
        Top = 0,
        Bottom = 1,
        Center = 2,
    }

    public void Align()
    {
        Init();
        RefreshPositions();
        lerp = 1f;
        AlignmentCore.Place(mChildren, mChildrenPrePosition, mChildrenNewPosition, 1f, false);
    }

    public void AlignByTweener() => AlignByTweener(null);

    public void AlignByTweener(Action? onFinish) => StartRoutine(IEAlignByTweener(onFinish));

    public IEnumerator IEAlignByTweener(Action? onFinish)
    {
        Init();
        RefreshPositions();
        return s_layout.Transition(this, mChildren, mChildrenPrePosition, mChildrenNewPosition, tweenTime, animCurve,
            v => lerp = v, m_tweener, t => m_tweener = t, onFinish);
    }

    public void Init() => mChildren = AlignmentCore.Gather(Transform);

    /// <summary>Starts and targets for the children gathered by the last <see cref="Init"/>.</summary>
    public void RefreshPositions()
    {
        var n = mChildren.Length;
        mChildrenPrePosition = LineLayout.Starts(mChildren, moveFromRoot);
        var anchor = alignmentType switch
        {
            Alignment.Bottom => LineLayout.Anchor.Last,
            Alignment.Center => LineLayout.Anchor.Center,
            _ => LineLayout.Anchor.First,
        };
        mChildrenNewPosition = s_layout.Targets(n, rowDistance, xOffset, anchor);
    }

    /// <summary>Moves the gathered children between the given poses over <paramref name="pDuration"/> seconds of scaled time.</summary>
    public IEnumerator IEArrangeChildren(Vector3[] pChildrenPrePosition, Vector3[] pChildrenNewPosition, float pDuration) =>
        AlignmentCore.Arrange(mChildren, pChildrenPrePosition, pChildrenNewPosition, pDuration, animCurve, p => lerp = p);

    protected override void OnStart()
    {
        if (autoWhenStart)
        {
            Align();
        }
    }
}
