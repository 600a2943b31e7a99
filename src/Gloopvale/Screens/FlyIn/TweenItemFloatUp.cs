using System.Collections;
using System.Numerics;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.Tweening;
using Puddle.UI;

namespace Gloopvale.UI;

/// <summary>Lets a clone of a view rise and fade out where it was, then drops it and switches itself off.</summary>
public sealed class TweenItemFloatUp : Component
{
    public UiGroup? m_canvasGroup;
    public float m_moveDuration = 0.8f;
    public float m_fadeDuration = 0.8f;

    /// <summary>The local height it rises to.</summary>
    public float m_height = 150f;

    public Action? m_onCompleted;
    public SceneObject? m_cloned;

    /// <summary>Stands at <paramref name="from"/> with a clone of <paramref name="view"/>; switching the mover on starts the rise.</summary>
    public void Init(SceneObject view, Transform from, Action? onCompleted)
    {
        m_cloned = MoverClone.Place(Transform, view, from);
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
        Transform.LocalMoveYTo(m_height, m_moveDuration).SetUnscaled();
        if (m_canvasGroup is { } group)
        {
            group.Alpha = 1f;
            group.FadeTo(0f, m_fadeDuration).SetUnscaled();
        }

        yield return Wait.RealSeconds(MathF.Max(m_moveDuration, m_fadeDuration));
        m_onCompleted?.Invoke();
        Destroy(m_cloned);
        m_cloned = null;
        SceneObject.SetActive(false);
    }
}
