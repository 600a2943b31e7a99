using System.Collections;
using System.Globalization;
using Gloopvale.Config;
using Gloopvale.Data;
using Gloopvale.Localization;
using Gloopvale.Screens.Rewards;
using Puddle.Timing;
using Puddle.UI;
using Puddle.UI.Graphics;
using Vessik;
using Vessik.Data.JObject;
using Vessik.UI;

namespace Gloopvale.Screens.Daily;

/// <summary>
/// The seven-day login calendar: each day's cell waits, can be claimed (today's) or was claimed; a claim closes the
/// calendar and opens the chest popup with today's rewards. A countdown tells the time to the next day.
/// </summary>
public sealed partial class PopupDailyReward : PanelController
{
    public const string EVENT_NAME = "daily_bonus";

    /// <summary>Above this many seconds to go the countdown steps every <see cref="SLOW_STEP"/> seconds, else every second.</summary>
    public const float HOUR = 3600f;
    public const float SLOW_STEP = 10f;

    /// <summary>The clock drawn in the countdown's line, with a blank at each side.</summary>
    public const string CLOCK_TAG = " <size=66><sprite name=\"ic_clock\"/></size> ";

    public RewardModel? m_rewardModel;
    public SessionModel? m_sessionModel;
    public UiLabel? m_txtRefreshIn;
    public DailyRewardView[] m_dailyRewardViews = [];

    /// <summary>The chest popup opened by the last claim (a template until first opened).</summary>
    public PopupRewardChest? m_popupReward;

    /// <summary>Opened by the menu's automatic check rather than the home button.</summary>
    public bool isAutoShowed;
    public DailyRewardConfig? m_todayReward;

    /// <summary>The card that grows in as the popup shows.</summary>
    public UiRect? m_content;

    private RewardModel Rewards => m_rewardModel ??= SaveDataCollection.Instance.reward;

    private SessionModel Session => m_sessionModel ??= SaveDataCollection.Instance.session;

    /// <summary>Lays the calendar out from the reward model; below its level the cells keep what they showed.</summary>
    public void Refresh()
    {
        var (configs, claimed, today) = Rewards.GetDailyRewards();
        m_todayReward = today;
        if (configs is null || claimed is null || configs.Count == 0)
        {
            return;
        }

        for (var i = 0; i < configs.Count && i < m_dailyRewardViews.Length; i++)
        {
            var config = configs[i];
            var cell = m_dailyRewardViews[i];
            cell.Init(config.day, config.GetRewards(), today is not null && today.day == config.day, claimed[i], OnClaim);
            cell.SceneObject.SetActive(true);
        }
    }

    /// <summary>Claims today's reward whichever cell asked: the calendar closes and the chest popup shows what came.</summary>
    public void OnClaim(int day)
    {
        Back();
        var rewards = m_todayReward is null ? null : Rewards.ClaimDailyReward(m_todayReward);
        if (rewards is not null && GetRootPanel() is { } root)
        {
            root.PushPanelToTop(ref m_popupReward)?.Init(rewards, true);
        }

        LiveOpsReport.Claimed(EVENT_NAME, day.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The countdown's text for the seconds left today.</summary>
    public static string RefreshInText(float seconds) =>
        LocalizationCommon.Get(LocalizationCommon.Refresh_In_X, CLOCK_TAG + TimeHelper.FormatDHMs(seconds, 2)).ToString();

    public override void Validate()
    {
        base.Validate();
        if (m_dailyRewardViews.Length == 0)
        {
            m_dailyRewardViews = GetComponentsInChildren<DailyRewardView>(includeInactive: true).ToArray();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
        StartRoutine(IE_Countdown());
    }

    protected override void AfterShowing()
    {
        base.AfterShowing();
        LiveOpsReport.Shown(EVENT_NAME, isAutoShowed ? "auto" : "button");
    }

    protected override void AfterHiding()
    {
        base.AfterHiding();
        LiveOpsReport.Closed(EVENT_NAME);
    }

    protected override IEnumerator IE_ShowFX() => RewardPopupFx.Appear(CanvasGroup, m_content);

    protected override IEnumerator IE_HideFX() => RewardPopupFx.Leave(CanvasGroup, m_content);

    private IEnumerator IE_Countdown()
    {
        while (true)
        {
            var left = Session.secondsTillNextDay;
            if (m_txtRefreshIn is not null)
            {
                m_txtRefreshIn.Text = RefreshInText(left);
            }

            yield return Wait.Seconds(left > HOUR ? SLOW_STEP : 1f);
        }
    }
}
