using Puddle.Tweening;
using Puddle.UI;

namespace Cindrals.Runtime.UI;

/// <summary>Fades the element in when shown and out when hidden, through its canvas group.</summary>
public class UIFadeUp : UIEffect
{
    /// <summary>Seconds of the fade.</summary>
    public float duration = 0.4f;

    private UiGroup? _canvasGroup;

    public override void ShowEffect()
    {
        base.ShowEffect();
        Tweens.KillId(this);
        var group = Group();
        group.Alpha = 0f;
        group.FadeTo(1f, duration).SetUnscaled(deltaTimeIndependent).SetId(this).OnComplete(FinishShowEffect);
    }

    public override void HideEffect(Action? endCallback = null, float pDelay = 0f)
    {
        base.HideEffect(endCallback, pDelay);
        Tweens.KillId(this);
        Group().FadeTo(0f, duration).SetDelay(pDelay).SetUnscaled(deltaTimeIndependent).SetId(this)
            .OnComplete(() => endCallback?.Invoke());
    }

    protected override void OnWake() => _canvasGroup = GetComponent<UiGroup>();

    // The group is authored on the element; one is added when it is missing rather than failing the effect.
    private UiGroup Group() => _canvasGroup ??= TakeGroup();
}
