using System.Collections;
using System.Numerics;
using Puddle;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.Tweening;
using Puddle.UI;
using Puddle.UI.Controls;

namespace Vessik.UI;

/// <summary>A toggle group whose background rect glides onto the toggle that is on.</summary>
public class CustomToggleGroup : UiToggleGroup
{
    /// <summary>Seconds the background keeps snapping onto its target after an instant move (its layout may still move it).</summary>
    public const float SNAP_SECONDS = 0.2f;

    public UiRect? dynamicBackground;

    /// <summary>The background takes the target's height.</summary>
    public bool resizeY = true;

    /// <summary>The background takes the target's width.</summary>
    public bool resizeX = true;

    private Routine? m_snap;

    /// <summary>Moves the background onto <paramref name="target"/>: over the duration, or at once (0) and for a moment after.</summary>
    public void SetTarget(UiRect target, float pTweenDuration = 0f)
    {
        if (dynamicBackground is not { } background)
        {
            return;
        }

        var fromPosition = background.AnchoredPosition;
        var fromSize = background.SizeDelta;
        Tweens.KillId(this);
        StopRoutine(m_snap);
        if (pTweenDuration <= 0f)
        {
            m_snap = StartRoutine(SnapFor(background, target));
            return;
        }

        var progress = 0f;
        Tweens.To(() => progress, v =>
            {
                progress = v;
                var t = Math.Clamp(v, 0f, 1f);
                background.AnchoredPosition = Vector2.Lerp(fromPosition, target.AnchoredPosition, t);
                background.SizeDelta = SizeFor(Vector2.Lerp(fromSize, target.SizeDelta, t), fromSize);
            }, 1f, pTweenDuration, this)
            .SetEase(Ease.OutCubic).SetId(this)
            .OnComplete(() => Snap(background, target));
    }

    /// <summary>Sets the interactable switch of every toggle of the group.</summary>
    public void SetToggleInteractable(bool value)
    {
        foreach (var toggle in Toggles)
        {
            toggle.Interactable = value;
        }
    }

    // The size per the resize flags: the target's along a resized axis, the background's own along the other.
    private Vector2 SizeFor(Vector2 target, Vector2 own) => new(resizeX ? target.X : own.X, resizeY ? target.Y : own.Y);

    private void Snap(UiRect background, UiRect target)
    {
        background.AnchoredPosition = target.AnchoredPosition;
        background.SizeDelta = SizeFor(target.SizeDelta, background.SizeDelta);
    }

    private IEnumerator SnapFor(UiRect background, UiRect target)
    {
        for (var elapsed = 0f; elapsed < SNAP_SECONDS; elapsed += GameTime.DeltaTime)
        {
            if (!target.IsAlive() || !background.IsAlive())
            {
                yield break;
            }

            Snap(background, target);
            yield return null;
        }

        Snap(background, target);
    }
}
