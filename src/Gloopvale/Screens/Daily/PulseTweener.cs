using System.Numerics;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Tweening;

namespace Gloopvale.Screens.Daily;

/// <summary>A gentle grow and shrink of its object for as long as it is enabled, to say "something is waiting here".</summary>
public sealed class PulseTweener : Component
{
    public float scale = 1.08f;

    /// <summary>Seconds of one grow (the shrink takes as long).</summary>
    public float seconds = 0.6f;

    private Tween? m_tween;

    public bool Running => m_tween is { IsDone: false };

    protected override void OnEnable()
    {
        Transform.LocalScale = Vector3.One;
        m_tween = Transform.ScaleTo(new Vector3(scale, scale, 1f), seconds).SetLoops(-1, LoopKind.Yoyo).SetEase(Ease.InOutSine);
    }

    protected override void OnDisable()
    {
        m_tween?.Kill();
        m_tween = null;
        Transform.LocalScale = Vector3.One;
    }
}
