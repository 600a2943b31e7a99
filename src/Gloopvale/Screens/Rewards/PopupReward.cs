using System.Collections;
using Gloopvale.Config;
using Gloopvale.Data;
using Gloopvale.Localization;
using Puddle.Particles;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.UI;
using Puddle.UI.Graphics;
using Vessik.UI;

namespace Gloopvale.Screens.Rewards;

/// <summary>
/// The plain reward popup: the rewards already granted burst out of the centre onto a circle; a second after they
/// land "Tap to continue" shows and a tap closes it.
/// </summary>
public partial class PopupReward : PanelController
{
    public PlayerModel? m_playerModel;
    public List<RewardView> m_rewardViews = [];
    public UICircleArranger? m_rwViewsAlignment;
    public UiLabel? m_txtTapToOpen;
    public Emitter? m_rewardOpenFx;
    public RewardConfig[] m_rewards = [];
    public bool m_showedRewards;

    /// <summary>The content that grows in and out with the popup.</summary>
    public UiRect? m_content;

    public List<RewardView> RewardViews => m_rewardViews;

    /// <summary>Takes the rewards to show; the reveal starts now when the popup is open, else when it opens.</summary>
    public void Init(RewardConfig[] rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        m_rewards = rewards;
        m_showedRewards = false;
        RewardReveal.ReturnAll(m_rewardViews);
        if (m_txtTapToOpen is not null)
        {
            m_txtTapToOpen.SceneObject.SetActive(false);
            m_txtTapToOpen.Text = RewardReveal.CommonText(LocalizationCommon.Tap_to_continue);
        }

        m_locked = true;
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(IE_Reveal());
        }
    }

    /// <summary>Fills the view pool with every reward view below the popup.</summary>
    public override void Validate()
    {
        base.Validate();
        m_rewardViews = [.. GetComponentsInChildren<RewardView>(includeInactive: true)];
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!m_showedRewards)
        {
            StartRoutine(IE_Reveal());
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        m_rewardOpenFx?.SceneObject.SetActive(false);
    }

    protected override IEnumerator IE_ShowFX() => RewardPopupFx.Appear(CanvasGroup, m_content);

    protected override IEnumerator IE_HideFX() => RewardPopupFx.Leave(CanvasGroup, m_content);

    private IEnumerator IE_Reveal()
    {
        m_showedRewards = true;
        RewardReveal.PlayOpenEffect(m_rewardOpenFx);
        var player = (m_playerModel ?? SaveDataCollection.Instance.player).data as PlayerData;

        // With no chest in the middle, a lone reward lands where the rays meet rather than above them.
        if (m_rwViewsAlignment is not null)
        {
            m_rwViewsAlignment.radius = m_rewards.Length == 1 ? 0f : CIRCLE_RADIUS;
        }

        yield return RewardReveal.Spread(m_rewardViews, m_rwViewsAlignment, m_rewards, player);
        yield return Wait.RealSeconds(RewardReveal.SETTLE_SECONDS);
        m_txtTapToOpen?.SceneObject.SetActive(true);
        m_locked = false;
    }
}
