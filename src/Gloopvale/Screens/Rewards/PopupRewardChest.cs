using System.Collections;
using Gloopvale.Ads;
using Gloopvale.Config;
using Gloopvale.Data;
using Gloopvale.Localization;
using Puddle.Animation;
using Puddle.Particles;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Vessik;
using Vessik.UI;

namespace Gloopvale.Screens.Rewards;

/// <summary>
/// The chest popup: a closed chest that opens on a tap (or by itself after a while), then fans out the rewards
/// already granted and may offer to double them for a rewarded ad.
/// </summary>
public partial class PopupRewardChest : PanelController
{
    /// <summary>The chest's animation event that lets the rewards out.</summary>
    public const string OPEN_EVENT = "open";
    public const string X2_PLACEMENT = "x2_reward";

    public PlayerModel? m_playerModel;
    public RewardModel? m_rewardModel;

    /// <summary>Seconds after which a chest left alone opens by itself.</summary>
    public float m_autoOpenAfter = 3f;
    public StateAnimator? m_animChest;
    public List<RewardView> m_rewardViews = [];
    public UICircleArranger? m_rwViewsAlignment;
    public UiLabel? m_txtTapToOpen;
    public Emitter? m_rewardOpenFx;
    public UiButton? m_btnX2Reward;
    public UiButton? m_btnSkipX2;
    public bool m_opened;
    public bool m_opening;
    public RewardConfig[] m_rewardCfgs = [];
    public float m_autoOpenCountdown;
    public bool m_canX2;

    /// <summary>The content that grows in and out with the popup.</summary>
    public UiRect? m_content;

    private bool m_wired;

    public List<RewardView> RewardViews => m_rewardViews;

    /// <summary>Takes the rewards to show, closed, with the doubling offered or not.</summary>
    public void Init(RewardConfig[] rewards, bool canX2)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        m_rewardCfgs = rewards;
        m_opened = false;
        m_opening = false;
        m_canX2 = canX2;
        m_autoOpenCountdown = m_autoOpenAfter;
        RewardReveal.ReturnAll(m_rewardViews);
        btnBack?.SceneObject.SetActive(true);
        if (m_txtTapToOpen is not null)
        {
            m_txtTapToOpen.SceneObject.SetActive(true);
            m_txtTapToOpen.Text = RewardReveal.CommonText(LocalizationCommon.Tap_to_open);
        }

        m_btnX2Reward?.SceneObject.SetActive(false);
        m_btnSkipX2?.SceneObject.SetActive(false);
        m_locked = true;
    }

    /// <summary>A tap, the back key, the skip button or the countdown: opens the closed chest, or closes the opened one.</summary>
    public override void Back()
    {
        if (m_opening)
        {
            return;
        }

        if (m_opened)
        {
            base.Back();
            return;
        }

        m_txtTapToOpen?.SceneObject.SetActive(false);
        m_opening = true;
        if (m_animChest is null)
        {
            OnChestEvent(OPEN_EVENT);
            return;
        }

        // An idle request the idle state never took would send the chest straight back.
        m_animChest.ResetTrigger("idle");
        m_animChest.SetTrigger("open");
        if (m_animChest.GetComponent<AnimEventListener>() is { } listener)
        {
            listener.stringParamEvent = OnChestEvent;
        }
    }

    /// <summary>The x2 button: an earned rewarded ad grants the same rewards once more and the views show the totals.</summary>
    public void BtnX2Reward_Pressed()
    {
        if (!m_canX2)
        {
            return;
        }

        AdsManager.instance?.ShowRewardVideo(OnX2Earned, SceneObject.Name);
    }

    /// <summary>
    /// The doubling advert was watched out: the same rewards are granted once more and every shown view reads its
    /// doubled total. Only the first call after an offer counts.
    /// </summary>
    public void OnX2Earned()
    {
        if (!m_canX2)
        {
            return;
        }

        m_canX2 = false;
        (m_rewardModel ?? SaveDataCollection.Instance.reward).ClaimRewards(X2_PLACEMENT, m_rewardCfgs);
        btnBack?.SceneObject.SetActive(true);
        m_txtTapToOpen?.SceneObject.SetActive(true);
        m_btnX2Reward?.SceneObject.SetActive(false);
        m_btnSkipX2?.SceneObject.SetActive(false);
        foreach (var reward in m_rewardCfgs)
        {
            reward.rwValue *= 2f;
        }

        foreach (var view in m_rewardViews)
        {
            if (view.SceneObject.ActiveSelf && view.reward is { } reward)
            {
                view.Init(reward);
                view.OnFinish();
            }
        }
    }

    /// <summary>Fills the view pool with every reward view below the popup.</summary>
    public override void Validate()
    {
        base.Validate();
        m_rewardViews = [.. GetComponentsInChildren<RewardView>(includeInactive: true)];
    }

    protected override void OnStart()
    {
        if (m_wired)
        {
            return;
        }

        m_wired = true;
        m_btnX2Reward?.Clicked.AddListener(BtnX2Reward_Pressed);
        m_btnSkipX2?.Clicked.AddListener(BtnBack_Pressed);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (m_animChest is not null)
        {
            m_animChest.Reset();
            m_animChest.SetTrigger("idle");
        }
    }

    protected override void OnFrame()
    {
        if (m_autoOpenCountdown <= 0f || m_opened || m_opening)
        {
            return;
        }

        m_autoOpenCountdown -= GameTime.DeltaTime;
        if (m_autoOpenCountdown <= 0f)
        {
            Back();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        m_rewardOpenFx?.SceneObject.SetActive(false);
    }

    protected override IEnumerator IE_ShowFX() => RewardPopupFx.Appear(CanvasGroup, m_content);

    protected override IEnumerator IE_HideFX() => RewardPopupFx.Leave(CanvasGroup, m_content);

    private void OnChestEvent(string name)
    {
        if (name != OPEN_EVENT || !m_opening)
        {
            return;
        }

        m_opened = true;
        m_opening = false;
        StartRoutine(IE_Reveal());
    }

    private IEnumerator IE_Reveal()
    {
        RewardReveal.PlayOpenEffect(m_rewardOpenFx);
        var player = (m_playerModel ?? SaveDataCollection.Instance.player).data as PlayerData;
        yield return RewardReveal.Spread(m_rewardViews, m_rwViewsAlignment, m_rewardCfgs, player);
        yield return Wait.RealSeconds(RewardReveal.SETTLE_SECONDS);
        btnBack?.SceneObject.SetActive(!m_canX2);
        if (m_txtTapToOpen is not null)
        {
            m_txtTapToOpen.SceneObject.SetActive(!m_canX2);
            m_txtTapToOpen.Text = RewardReveal.CommonText(LocalizationCommon.Tap_to_continue);
        }

        m_btnX2Reward?.SceneObject.SetActive(m_canX2);
        m_btnSkipX2?.SceneObject.SetActive(m_canX2);
        m_locked = false;
    }
}
