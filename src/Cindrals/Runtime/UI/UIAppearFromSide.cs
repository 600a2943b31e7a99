using System.Numerics;
using Puddle;
using Puddle.Tweening;
using Puddle.UI;

namespace Cindrals.Runtime.UI;

/// <summary>
/// Fades in while sliding in from the right by <see cref="deltaX"/>; hides by fading out while sliding on to the
/// left, then jumps back to its resting place, ready for the next show.
/// </summary>
public class UIAppearFromSide : UIEffect
{
    /// <summary>How far the slide goes, in canvas units.</summary>
    public float deltaX = 1000f;

    /// <summary>Seconds of the show and of the hide.</summary>
    public float duration = 0.5f;

    /// <summary>Seconds before the show starts.</summary>
    public float delay;

    [Serialized]
    private Vector2 _originalPosition;

    [Serialized]
    private bool _originalPositionSet;

    private UiGroup? _canvasGroup;

    /// <summary>The resting place, remembered at the first show.</summary>
    public Vector2 OriginalPosition => _originalPosition;

    /// <summary>Sets the delay of the next shows (to stagger a row of elements).</summary>
    public void SetDelay(float pDelay) => delay = pDelay;

    public override void ShowEffect()
    {
        base.ShowEffect();
        if (Transform is not UiRect rect)
        {
            return;
        }

        Tweens.KillId(this);
        _canvasGroup ??= TakeGroup();
        _canvasGroup.Alpha = 0f;
        _canvasGroup.FadeTo(1f, duration).SetDelay(delay).SetUnscaled(deltaTimeIndependent).SetId(this);

        if (!_originalPositionSet)
        {
            _originalPosition = rect.AnchoredPosition;
            _originalPositionSet = true;
        }

        // From where it stands now: a show that interrupts a slide starts from the slide's current x.
        rect.AnchoredPosition = rect.AnchoredPosition with { X = rect.AnchoredPosition.X + deltaX };
        rect.AnchorMoveXTo(_originalPosition.X, duration).SetDelay(delay).SetUnscaled(deltaTimeIndependent).SetId(this)
            .OnComplete(FinishShowEffect);
    }

    public override void HideEffect(Action? endCallback = null, float pDelay = 0f)
    {
        base.HideEffect(endCallback, pDelay);
        if (Transform is not UiRect rect)
        {
            endCallback?.Invoke();
            return;
        }

        Tweens.KillId(this);
        _canvasGroup ??= TakeGroup();
        _canvasGroup.FadeTo(0f, duration).SetDelay(pDelay).SetUnscaled(deltaTimeIndependent).SetId(this);
        var target = _originalPositionSet ? _originalPosition : rect.AnchoredPosition;
        rect.AnchorMoveXTo(target.X - deltaX, duration).SetDelay(pDelay).SetUnscaled(deltaTimeIndependent).SetId(this)
            .OnComplete(() =>
            {
                endCallback?.Invoke();
                rect.AnchoredPosition = target;
            });
    }
}
