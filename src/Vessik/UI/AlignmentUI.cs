using System.Collections;
using System.Numerics;
using Puddle;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.Tweening;
using Puddle.UI;

namespace Vessik.UI;

/// <summary>
/// The core of the row and column arrangers: collects the active children, asks the arranger for their targets
/// (anchored positions in its own rect, canvas units) and places them at once or by an unscaled tween.
/// </summary>
public abstract class AlignmentUI : Component, IAligned
{
    /// <summary>The length of an animated arrangement, in seconds.</summary>
    public float m_tweenTime = 0.25f;

    /// <summary>Arranges once when the component starts.</summary>
    public bool m_autoWhenStart;

    /// <summary>Animates from the arranger's origin instead of from where the children stand.</summary>
    public bool m_moveFromRoot;

    /// <summary>Maps animation progress to interpolation weight; counts with two keys or more.</summary>
    public Curve? m_animCurve;

    /// <summary>Animation progress, 0 to 1; 1 after an immediate arrangement.</summary>
    public float m_lerp;

    private Vector2[] m_childrenPrePosition = [];
    private Vector2[] m_childrenNewPosition = [];
    private Tween? m_tweener;
    private Routine? m_routine;

    /// <summary>The targets of the last arrangement, per child.</summary>
    public IReadOnlyList<Vector2> Targets => m_childrenNewPosition;

    /// <summary>The children of the last arrangement, in sibling order.</summary>
    public abstract IReadOnlyList<UiRect> Children { get; }

    public void Align()
    {
        Prepare();
        Place(1f);
        m_lerp = 1f;
    }

    public void AlignByTweener() => AlignByTweener(null);

    public void AlignByTweener(Action? onFinish)
    {
        Prepare();
        m_lerp = 0f;
        m_tweener?.Kill();
        StopRoutine(m_routine);
        var children = Children.ToArray();
        var tween = Tweens.To(() => m_lerp, v =>
            {
                m_lerp = v;
                Place(Math.Clamp(CurveCounts(m_animCurve) ? m_animCurve!.Evaluate(v) : v, 0f, 1f));
            }, 1f, m_tweenTime, this)
            .SetUnscaled()
            .OnStart(() => Notify(children, static i => i.OnStart()))
            .OnComplete(() => Notify(children, static i => i.OnFinish()));
        if (!CurveCounts(m_animCurve))
        {
            tween.SetEase(Ease.InQuint);
        }

        m_tweener = tween;
        m_routine = StartRoutine(IE_FinishAfter(tween, onFinish));
    }

    /// <summary>A curve counts with two keys or more; otherwise the raw value is used.</summary>
    internal static bool CurveCounts(Curve? curve) => curve is { KeyCount: >= 2 };

    /// <summary>Calls the hook of every child that hears about its own flight.</summary>
    internal static void Notify(IEnumerable<UiRect> children, Action<ITweenItem> call)
    {
        foreach (var child in children)
        {
            if (child.IsAlive() && child.SceneObject.GetComponent<ITweenItem>() is { } item)
            {
                call(item);
            }
        }
    }

    /// <summary>Recollects the active children.</summary>
    protected abstract void CollectChildren();

    /// <summary>The target of child <paramref name="i"/> of <paramref name="n"/>.</summary>
    protected abstract Vector2 TargetOf(int i, int n);

    /// <summary>Work before the targets are computed, once the children are known (a width limit, say).</summary>
    protected virtual void BeforeTargets(int n)
    {
    }

    protected override void OnStart()
    {
        if (m_autoWhenStart)
        {
            Align();
        }
    }

    private void Prepare()
    {
        CollectChildren();
        var children = Children;
        var n = children.Count;
        BeforeTargets(n);
        m_childrenPrePosition = new Vector2[n];
        m_childrenNewPosition = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            m_childrenPrePosition[i] = m_moveFromRoot ? Vector2.Zero : children[i].AnchoredPosition;
            m_childrenNewPosition[i] = TargetOf(i, n);
        }
    }

    private void Place(float w)
    {
        var children = Children;
        for (var i = 0; i < m_childrenNewPosition.Length && i < children.Count; i++)
        {
            if (children[i].IsAlive())
            {
                children[i].AnchoredPosition = m_childrenPrePosition[i] + ((m_childrenNewPosition[i] - m_childrenPrePosition[i]) * w);
            }
        }
    }

    // Checked once a frame; a tween killed by a later arrangement ends this routine without its callback.
    private IEnumerator IE_FinishAfter(Tween tween, Action? onFinish)
    {
        while (!tween.IsDone)
        {
            yield return null;
        }

        if (tween.IsCompleted)
        {
            onFinish?.Invoke();
        }
    }
}
