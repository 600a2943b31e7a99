using System.Collections;
using Gloopvale.Ads;
using Gloopvale.Config;
using Gloopvale.Data;
using Gloopvale.Localization;
using Gloopvale.Screens.Menu;
using Gloopvale.Screens.Rewards;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.UI;
using Puddle.UI.Graphics;
using Vessik;
using Vessik.UI;

namespace Gloopvale.Screens.Daily;

/// <summary>
/// The online rewards: within a repeating window, a free reward on its own cooldown and a ladder of rewards, each
/// unlocked by the one before and paid for with a rewarded advert once its wait is over.
/// </summary>
public sealed partial class PopupOnlineRewards : PanelController
{
    public const string EVENT_NAME = "online_bonus";

    /// <summary>The rewarded advert's placement.</summary>
    public const string AD_PLACEMENT = "online_bonus";

    /// <summary>The free reward's view.</summary>
    public sealed class FreeRewardView
    {
        public UiImage? imgReward;
        public UiLabel? txtReward;
        public SimpleTMPButton? btnCollect;
        public UiLabel? txtCountdown;
    }

    /// <summary>One rung of the advert ladder.</summary>
    public sealed class AdRewardView
    {
        public UiImage? imgReward;
        public UiLabel? txtReward;
        public SimpleTMPButton? btnCollect;

        /// <summary>The wait's text; its parent is the wait group.</summary>
        public UiLabel? txtWait;
        public JustButton? btnLock;
        public SceneObject? claimed;
        public SceneObject? available;
        public SceneObject? waiting;

        public SceneObject? WaitGroup => txtWait?.Transform.Parent?.SceneObject;
    }

    public RewardModel? m_rewardModel;
    public FreeRewardView m_rewardView = new();

    /// <summary>View k serves the ladder's reward k + 1.</summary>
    public List<AdRewardView> m_adRewardViews = [];
    public UiLabel? m_txtRefreshCountdown;
    public Routine? m_updateCoroutine;

    /// <summary>The reward popup a claim opens (a template until first opened).</summary>
    public PopupReward? m_popupReward;

    /// <summary>The card that grows in as the popup shows.</summary>
    public UiRect? m_content;

    private RewardModel Rewards => m_rewardModel ??= SaveDataCollection.Instance.reward;

    public void Refresh()
    {
        var table = Rewards.DataConfig.onlineRws;
        var online = Rewards.data.onlineRw;
        var last = online.lastRwIdx;
        for (var i = 0; i < table.Length; i++)
        {
            var reward = table[i];
            var index = i;
            if (i == 0)
            {
                var free = m_rewardView;
                Show(free.imgReward, free.txtReward, reward);
                if (free.btnCollect is not null)
                {
                    free.btnCollect.Clicked.RemoveAllListeners();
                    free.btnCollect.Clicked.AddListener(() => CollectReward(index));
                    free.btnCollect.SceneObject.SetActive(online.CountdownFree <= 0);
                }

                free.txtCountdown?.SceneObject.SetActive(online.CountdownFree > 0);
                continue;
            }

            if (i - 1 >= m_adRewardViews.Count)
            {
                continue;
            }

            var view = m_adRewardViews[i - 1];
            Show(view.imgReward, view.txtReward, reward);
            var next = i == last + 1;
            view.claimed?.SetActive(last >= i);
            view.waiting?.SetActive(last < i);
            view.available?.SetActive(next);
            view.btnLock?.SceneObject.SetActive(i > last + 1);
            view.WaitGroup?.SetActive(next && online.CountdownAd > 0);
            if (view.btnCollect is not null)
            {
                view.btnCollect.SceneObject.SetActive(next && online.CountdownAd <= 0);
                view.btnCollect.Clicked.RemoveAllListeners();
                view.btnCollect.Clicked.AddListener(() => CollectReward(index));
            }
        }

        StopRoutine(m_updateCoroutine);
        m_updateCoroutine = IsActiveAndEnabled ? StartRoutine(IE_Update()) : null;
    }

    /// <summary>Claims reward <paramref name="index"/>: the free one at once, a ladder rung once its advert has paid out.</summary>
    public void CollectReward(int index)
    {
        if (index == 0)
        {
            Claim(0);
            return;
        }

        AdsManager.instance?.ShowRewardVideo(() => Claim(index), AD_PLACEMENT);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventDispatcher.AddListener<OnlineRewardChangedEvent>(OnOnlineRewardChanged);
        Refresh();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EventDispatcher.RemoveListener<OnlineRewardChangedEvent>(OnOnlineRewardChanged);
    }

    protected override void AfterShowing()
    {
        base.AfterShowing();
        LiveOpsReport.Shown(EVENT_NAME, "button");
    }

    protected override void AfterHiding()
    {
        base.AfterHiding();
        LiveOpsReport.Closed(EVENT_NAME);
    }

    protected override IEnumerator IE_ShowFX() => RewardPopupFx.Appear(CanvasGroup, m_content);

    protected override IEnumerator IE_HideFX() => RewardPopupFx.Leave(CanvasGroup, m_content);

    private static void Show(UiImage? icon, UiLabel? amount, RewardConfig reward)
    {
        if (icon is not null)
        {
            icon.Sprite = AssetsCollection.Instance.GetRewardIcon(reward);
        }

        if (amount is not null)
        {
            amount.Text = RewardView.ValueText(reward);
        }
    }

    private void OnOnlineRewardChanged(OnlineRewardChangedEvent e) => Refresh();

    private void Claim(int index)
    {
        Back();
        if (Rewards.ClaimOnlineReward(index) is { } rewards)
        {
            Reveal(rewards);
        }
    }

    // The menu's reward popup reveals what came, and its close flies it into the counters; away from the menu the
    // popup's own reward popup shows it on the stack it stood on.
    private void Reveal(RewardConfig[] rewards)
    {
        if (MenuUI.Instance is { } menu && ReferenceEquals(GetRootPanel(), menu))
        {
            menu.ShowPopupReward(rewards);
        }
        else if (GetRootPanel() is { } root)
        {
            root.PushPanelToTop(ref m_popupReward)?.Init(rewards);
        }
    }

    private IEnumerator IE_Update()
    {
        while (true)
        {
            var online = Rewards.data.onlineRw;
            if (online.Countdown > 0 && m_txtRefreshCountdown is not null)
            {
                m_txtRefreshCountdown.Text = LocalizationCommon.Get(
                    LocalizationCommon.Refresh_In_X, PopupDailyReward.CLOCK_TAG + TimeHelper.FormatHhMmSs(online.Countdown, 3)).ToString();
            }

            if (online.CountdownFree > 0 && m_rewardView.txtCountdown is not null)
            {
                m_rewardView.txtCountdown.Text = TimeHelper.FormatHhMmSs(online.CountdownFree, 3);
            }

            foreach (var view in m_adRewardViews)
            {
                if (view.txtWait is not null && view.WaitGroup is { ActiveSelf: true })
                {
                    view.txtWait.Text = TimeHelper.FormatHhMmSs(online.CountdownAd, 3);
                }
            }

            yield return Wait.Seconds(1f);
        }
    }
}
