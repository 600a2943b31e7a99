using System.Collections;
using Puddle.Animation;
using Puddle.Timing;
using Vessik.UI;

namespace Vessik.Example.UI;

/// <summary>
/// A sample panel: its show and hide effects set the animator's "Open" or "Close" trigger and wait
/// <see cref="FX_SECONDS"/> of game time, while the animator scales and fades the panel.
/// </summary>
public abstract class SamplePanel : PanelController
{
    public const float FX_SECONDS = 0.3f;
    public const string OPEN = "Open";
    public const string CLOSE = "Close";

    /// <summary>The animator the effects play on.</summary>
    public StateAnimator? m_animator;

    /// <summary>The authoring check, then the animator found on the panel or below it.</summary>
    public override void Validate()
    {
        base.Validate();
        TakeAnimator();
    }

    /// <summary>Sets <see cref="m_animator"/> to the first animator on the panel or its descendants.</summary>
    protected virtual void TakeAnimator() => m_animator = GetComponentInChildren<StateAnimator>(includeInactive: true);

    protected override void OnWake()
    {
        base.OnWake();
        m_animator?.BindFloat(SamplePanelMotion.ALPHA, v => CanvasGroup.Alpha = v, rest: 1f);
    }

    protected override IEnumerator IE_ShowFX()
    {
        m_animator?.SetTrigger(OPEN);
        yield return Wait.Seconds(FX_SECONDS);
    }

    protected override IEnumerator IE_HideFX()
    {
        m_animator?.SetTrigger(CLOSE);
        yield return Wait.Seconds(FX_SECONDS);
    }
}
