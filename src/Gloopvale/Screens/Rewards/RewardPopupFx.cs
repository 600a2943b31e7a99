/*
 * Coroutines that tween a popup group's alpha and its content's scale; both first stop the tweens
 * already running on these, so a quick close or reopen does not leave two pulling at one value.
 */
using System.Collections;
using System.Numerics;
using Puddle.Maths;
using Puddle.Tweening;
using Puddle.UI;

namespace Gloopvale.Screens.Rewards;

/// <summary>The reward popups' show and hide: a fade with a springy grow, in real time so they play paused too.</summary>
internal static class RewardPopupFx
{
    public const float APPEAR_SECONDS = 0.35f;
    public const float LEAVE_SECONDS = 0.2f;

    public static IEnumerator Appear(UiGroup group, UiRect? content)
    {
        Tweens.KillTarget(group);
        group.Alpha = 0f;
        // Takes 0.35 × 0.6 = 0.21 s, so the fade ends before the 0.35 s grow and waiting on the
        // grow alone covers both.
        var fade = group.FadeTo(1f, APPEAR_SECONDS * 0.6f).SetUnscaled();
        if (content is null)
        {
            yield return fade;
            yield break;
        }

        content.KillTweens();
        content.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        yield return content.ScaleTo(Vector3.One, APPEAR_SECONDS).SetEase(Ease.OutBack).SetUnscaled();
    }

    public static IEnumerator Leave(UiGroup group, UiRect? content)
    {
        // Alpha is not reset here, so closing midway through Appear fades from the value reached.
        Tweens.KillTarget(group);
        var fade = group.FadeTo(0f, LEAVE_SECONDS).SetUnscaled();
        content?.KillTweens();
        content?.ScaleTo(new Vector3(0.9f, 0.9f, 1f), LEAVE_SECONDS).SetEase(Ease.InBack).SetUnscaled();
        yield return fade;
    }
}
