using System.Collections;
using System.Globalization;
using System.Numerics;
using Gloopvale.Analytics;
using Gloopvale.Boot;
using Gloopvale.Config;
using Gloopvale.Data;
using Gloopvale.Screens.Menu;
using Gloopvale.Screens.Rewards;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Vessik;
using Vessik.Data.JObject;
using Vessik.UI;

namespace Gloopvale.Screens.Quests;

/// <summary>
/// The day's quests: a row per task, the points bar with its chests (each claimed once when the day's points reach
/// it), the time to the next day's tasks, the introduction, and in a developer build a new draw.
/// </summary>
public partial class PanelDailyQuest : CardPanel
{
    public const string EVENT_NAME = "daily_quest";

    /// <summary>The countdown's text before the time left: the clock in a size tag, then a blank.</summary>
    public const string COOLDOWN_PREFIX = "Refresh in: <size=90><sprite name=\"ic_clock\"></size> ";

    public SessionModel? m_sessionModel;
    public QuestsModel? m_questsModel;
    public List<DailyQuestView> m_questViews = [];
    public SceneObject? m_questViewsContainer;
    public SceneObject? m_completed;
    public UiLabel? m_txtCooldown;
    public DailyQuestRewardView[] m_rewardMilestones = [];
    public ProgressBar? m_progressBar;
    public UiButton? m_btnInfo;
    public PanelController? m_popupIntroduction;
    public UiButton? m_btnReset;

    private Routine? m_countdown;

    private SessionModel Session => m_sessionModel ??= SaveDataCollection.Instance.session;

    private QuestsModel Quests => m_questsModel ??= SaveDataCollection.Instance.quest;

    /// <summary>Lays the rows out anew from today's tasks, then the bar and its chests.</summary>
    public void Refresh()
    {
        m_questViews.Free();
        var container = m_questViewsContainer?.Transform;
        foreach (var task in Quests.data.dailyQuest.tasks)
        {
            var row = m_questViews.Obtain(container);
            row.Init(task);
            row.SceneObject.SetActive(true);
        }

        RefreshQuestProgress();
    }

    /// <summary>The points bar and its chests: each at its share of the day's points, one beyond them at the bar's end.</summary>
    public void RefreshQuestProgress()
    {
        var (points, total) = Quests.GetDailyQuestCurPoint();
        if (m_progressBar is not null)
        {
            m_progressBar.Max = total;
            m_progressBar.Value = points;
        }

        var rewards = DataConfigCollection.Instance.dailyQuestRewards;
        var claimedRewards = Quests.data.dailyQuest.claimedRewards;
        var width = m_progressBar?.imgBackground?.Rect.SizeDelta.X ?? 0f;
        var allClaimed = true;
        for (var i = 0; i < rewards.Length && i < m_rewardMilestones.Length; i++)
        {
            var reward = rewards[i];
            var claimed = claimedRewards.Contains(i);
            allClaimed &= claimed;
            var index = i;
            var chest = m_rewardMilestones[i];
            chest.Init(reward, claimed, points >= reward.pointRequired, () => ClaimReward(index));

            // A chest the day's tasks cannot pay for would sit past the bar: it waits at the bar's end.
            var share = total > 0 ? Math.Clamp(reward.pointRequired / (float)total, 0f, 1f) : 1f;
            var local = chest.Transform.LocalPosition;
            chest.Transform.LocalPosition = new Vector3((width * share) - (width / 2f), local.Y, 0f);
        }

        m_questViewsContainer?.SetActive(!allClaimed);
        m_completed?.SetActive(allClaimed);
    }

    /// <summary>Claims a chest once its points are reached: it opens, the panel closes and the chest's popup shows what it held.</summary>
    public void ClaimReward(int milestoneIdx)
    {
        if (Quests.ClaimDailyQuestRewards(milestoneIdx) is not { } rewards)
        {
            return;
        }

        if (milestoneIdx >= 0 && milestoneIdx < m_rewardMilestones.Length)
        {
            m_rewardMilestones[milestoneIdx].Open();
        }

        Back();
        MenuUI.Instance?.ShowPopupRewardDailyQuest(milestoneIdx, rewards);
        Tracker.LogEvent(new Feature_LIVE_OPS
        {
            event_name = EVENT_NAME,
            action_type = Feature_LIVE_OPS.ACTION_TYPE._action,
            action_name = Feature_LIVE_OPS.ACTION_NAME._claim_reward,
            milestone = (milestoneIdx + 1).ToString(CultureInfo.InvariantCulture),
            task = Quests.GetFinishedTaskNames(milestoneIdx),
        });
    }

    protected override void OnWake()
    {
        base.OnWake();
        m_btnInfo?.Clicked.AddListener(ShowIntroduction);
        m_btnReset?.Clicked.AddListener(() => Quests.ResetDailyQuests());
    }

    protected override void OnEnable()
    {
        EventDispatcher.AddListener<DailyQuestUpdatedEvent>(OnDailyQuestUpdated);
        m_countdown = StartRoutine(IE_Countdown());
        Refresh();
        m_btnReset?.SceneObject.SetActive(DebugConsole.IsStarted);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EventDispatcher.RemoveListener<DailyQuestUpdatedEvent>(OnDailyQuestUpdated);
        StopRoutine(m_countdown);
        m_countdown = null;
    }

    protected override void AfterShowing()
    {
        base.AfterShowing();
        Tracker.LogEvent(new Feature_LIVE_OPS
        {
            event_name = EVENT_NAME,
            action_type = Feature_LIVE_OPS.ACTION_TYPE._start,
            action_name = Feature_LIVE_OPS.ACTION_NAME._impression,
            view_from = "button",
        });
    }

    protected override void AfterHiding()
    {
        base.AfterHiding();
        Tracker.LogEvent(new Feature_LIVE_OPS
        {
            event_name = EVENT_NAME,
            action_type = Feature_LIVE_OPS.ACTION_TYPE._end,
            action_name = Feature_LIVE_OPS.ACTION_NAME._close_popup,
        });
    }

    private void ShowIntroduction() => PushPanelToTop(ref m_popupIntroduction, true);

    private IEnumerator IE_Countdown()
    {
        var step = Wait.RealSeconds(1f);
        while (true)
        {
            if (m_txtCooldown is not null)
            {
                m_txtCooldown.Text = COOLDOWN_PREFIX + TimeHelper.FormatDHMs(Session.secondsTillNextDay, 2);
            }

            yield return step;
        }
    }

    private void OnDailyQuestUpdated(DailyQuestUpdatedEvent e)
    {
        if (e.data is null)
        {
            Refresh();
        }
        else
        {
            RefreshQuestProgress();
        }
    }
}
