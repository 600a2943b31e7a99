using System.Collections;
using System.Numerics;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Tweening;

namespace Vessik;

/// <summary>Places the active children in a row along local x, at once or over a short transition.</summary>
public class HorizontalAlignment : Component
{
    private static readonly LineLayout s_layout = new(row: true);

    public float maxContainerWidth;
    public Alignment alignmentType;
    public float cellDistance;

    /// <summary>Seconds of the animated transition.</summary>
    public float tweenTime = 0.25f;

    public bool autoWhenStart;

    /// <summary>Progress of the current transition, 0 to 1.</summary>
    public float lerp;

    public bool moveFromRoot;
    public Curve? animCurve;

    /// <summary>Step along local y per child index.</summary>
    public float yOffset;

    [NonSerialized]
    public Transform[] m_children = [];

    [NonSerialized]
    public Vector3[] m_childrenNewPosition = [];

    [NonSerialized]
    public Vector3[] m_childrenPrePosition = [];

    private Tween? m_tweener;

    public enum Alignment
    {
        Left = 0,
        Right = 1,
        Center = 2,
    }

    public void Align()
    {
        Init();
        RefreshPositions();
        lerp = 1f;
        AlignmentCore.Place(m_children, m_childrenPrePosition, m_childrenNewPosition, 1f, false);
    }

    public void AlignByTweener() => AlignByTweener(null);

    public void AlignByTweener(Action? onFinish) => StartRoutine(IEAlignByTweener(onFinish));

    public IEnumerator IEAlignByTweener(Action? onFinish)
    {
        Init();
        RefreshPositions();
        return s_layout.Transition(this, m_children, m_childrenPrePosition, m_childrenNewPosition, tweenTime, animCurve,
            v => lerp = v, m_tweener, t => m_tweener = t, onFinish);
    }

    public void Init() => m_children = AlignmentCore.Gather(Transform);

    /// <summary>Starts and targets for the children gathered by the last <see cref="Init"/>; narrows a row too wide for its limit.</summary>
    public void RefreshPositions()
    {
        var n = m_children.Length;
        var span = MathF.Abs(cellDistance * n);
        if (maxContainerWidth > 0f && span > maxContainerWidth)
        {
            cellDistance *= maxContainerWidth / span;
        }

        m_childrenPrePosition = LineLayout.Starts(m_children, moveFromRoot);
        var anchor = alignmentType switch
        {
            Alignment.Right => LineLayout.Anchor.Last,
            Alignment.Center => LineLayout.Anchor.Center,
            _ => LineLayout.Anchor.First,
        };
        m_childrenNewPosition = s_layout.Targets(n, cellDistance, yOffset, anchor);
    }

    /// <summary>Moves the gathered children between the given poses over <paramref name="pDuration"/> seconds of scaled time.</summary>
    public IEnumerator IEArrangeChildren(Vector3[] pChildrenPrePosition, Vector3[] pChildrenNewPosition, float pDuration) =>
        AlignmentCore.Arrange(m_children, pChildrenPrePosition, pChildrenNewPosition, pDuration, animCurve, p => lerp = p);

    protected override void OnStart()
    {
        if (autoWhenStart)
        {
            Align();
        }
    }
}
