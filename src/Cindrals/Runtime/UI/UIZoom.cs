using System.Numerics;
using Puddle.Maths;
using Puddle.Tweening;
using Puddle.UI;

namespace Cindrals.Runtime.UI;

/// <summary>Scales the element from <see cref="startScale"/> to <see cref="endScale"/> when shown and back when hidden, optionally fading.</summary>
public class UIZoom : UIEffect
{
    public Vector3 startScale = Vector3.Zero;
    public Vector3 endScale = Vector3.One;

    /// <summary>Ease along <see cref="curve"/> instead of the default ease.</summary>
    public bool useCustomCurve;

    /// <summary>Fade in with the show and out with the hide, through the canvas group.</summary>
    public bool useFade;
    public Curve curve = Curve.Linear(0f, 0f, 1f, 1f);

    /// <summary>Seconds of the show.</summary>
    public float duration = 0.5f;

    /// <summary>Seconds of the hide.</summary>
    public float closeDuration = 0.5f;

    public override void ShowEffect()
    {
        base.ShowEffect();
        Transform.KillTweens();
        Transform.LocalScale = startScale;
        Ease(Transform.ScaleTo(endScale, duration).SetUnscaled(deltaTimeIndependent)).OnComplete(FinishShowEffect);
        if (useFade)
        {
            var group = TakeGroup();
            Tweens.KillTarget(group);
            group.Alpha = 0f;
            group.FadeTo(1f, duration).SetUnscaled(deltaTimeIndependent);
        }
    }

    /// <summary>Starts its own tweens at once; only the child effects wait for <paramref name="pDelay"/>.</summary>
    public override void HideEffect(Action? endCallback = null, float pDelay = 0f)
    {
        base.HideEffect(endCallback, pDelay);
        Transform.KillTweens();
        Ease(Transform.ScaleTo(startScale, closeDuration).SetUnscaled(deltaTimeIndependent)).OnComplete(() => endCallback?.Invoke());
        if (useFade)
        {
            var group = TakeGroup();
            Tweens.KillTarget(group);
            group.FadeTo(0f, closeDuration).SetUnscaled(deltaTimeIndependent);
        }
    }

    private Tween Ease(Tween tween) => useCustomCurve ? tween.SetEase(curve) : tween;
}
