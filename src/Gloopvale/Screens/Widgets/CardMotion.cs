using System.Collections;
using System.Numerics;
using Puddle.Maths;
using Puddle.Tweening;
using Puddle.UI;

namespace Gloopvale.UI;

/// <summary>
/// How an in-level card comes and goes: a springy grow with a fade in, a quick shrink with a fade out. Real time
/// throughout, as the level stands still behind it.
/// </summary>
public static class CardMotion
{
    public const float APPEAR_SECONDS = 0.3f;
    public const float LEAVE_SECONDS = 0.16f;

    /// <summary>The card grows from 0.8 with a fade in; waits for the grow.</summary>
    public static IEnumerator Appear(UiRect? window)
    {
        if (window is null)
        {
            yield break;
        }

        var group = Group(window);
        window.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        group.Alpha = 0f;
        group.FadeTo(1f, APPEAR_SECONDS * 0.6f).SetUnscaled();
        yield return window.ScaleTo(Vector3.One, APPEAR_SECONDS).SetEase(Ease.OutBack).SetUnscaled();
    }

    /// <summary>The card shrinks to 0.9 with a fade out; waits for the shrink.</summary>
    public static IEnumerator Leave(UiRect? window)
    {
        if (window is null)
        {
            yield break;
        }

        Group(window).FadeTo(0f, LEAVE_SECONDS).SetUnscaled();
        yield return window.ScaleTo(new Vector3(0.9f, 0.9f, 1f), LEAVE_SECONDS).SetEase(Ease.InBack).SetUnscaled();
    }

    private static UiGroup Group(UiRect window) =>
        window.SceneObject.GetComponent<UiGroup>() ?? window.SceneObject.AddComponent<UiGroup>();
}
