using System.Collections;
using System.Numerics;
using Gloopvale.Screens.Rewards;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.Tweening;
using Vessik.UI;

namespace Gloopvale.Screens.Messages;

/// <summary>A feature's introduction: its steps pop in one after another each time it opens.</summary>
public sealed partial class PopupIntroduction : PanelController
{
    /// <summary>Seconds of a step's grow to a little past full size, and of its settle back.</summary>
    public const float GROW_SECONDS = 0.5f;
    public const float SETTLE_SECONDS = 0.2f;
    public const float OVERSHOOT = 1.1f;

    /// <summary>The step objects, in order.</summary>
    public List<SceneObject> m_introductions = [];

    /// <summary>The card that grows in as the popup shows.</summary>
    public Puddle.UI.UiRect? m_content;

    protected override void OnEnable()
    {
        base.OnEnable();
        StartRoutine(IE_Steps());
    }

    protected override IEnumerator IE_ShowFX() => RewardPopupFx.Appear(CanvasGroup, m_content);

    protected override IEnumerator IE_HideFX() => RewardPopupFx.Leave(CanvasGroup, m_content);

    private IEnumerator IE_Steps()
    {
        foreach (var step in m_introductions)
        {
            step.SetActive(false);
        }

        foreach (var step in m_introductions)
        {
            var transform = step.Transform;
            step.SetActive(true);
            transform.KillTweens();
            transform.LocalScale = Vector3.Zero;
            transform.ScaleTo(OVERSHOOT, GROW_SECONDS).SetEase(Ease.InOutQuad)
                .OnComplete(() => transform.ScaleTo(1f, SETTLE_SECONDS).SetEase(Ease.InOutQuad));
            yield return Wait.Seconds(GROW_SECONDS);
        }
    }
}
