/*
 * Keeps the button in one of three looks, locked, waiting or ready, worked out afresh from the
 * save by Refresh. Enabling, a new day and a changed daily reward all lead there, and it alone
 * starts and stops the routine in m_coroutine. That field holds either the wait for the save or
 * the countdown, so one replaces the other.
 */
using System.Collections;
using System.Globalization;
using Gloopvale.Data;
using Gloopvale.Screens.Menu;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Vessik;
using Vessik.Data.JObject;

namespace Gloopvale.Screens.Daily;

/// <summary>
/// The home button of the login calendar: ready with a badge while today's reward waits, else the time to the next
/// day; grey below its level, where a tap only says when it opens.
/// </summary>
public sealed partial class DailyRewardButton : Component
{
    /// <summary>The greyscale of the locked button.</summary>
    public const float LOCKED_GREY = 0.75f;

    public PlayerModel? m_playerModel;
    public RewardModel? m_rewardModel;
    public SessionModel? m_sessionModel;
    public UiButton? m_btnShowPopupDailyReward;
    public SceneObject? m_waitingGroup;
    public UiLabel? m_txtTime;
    public SceneObject? m_readyGroup;
    public SceneObject? m_notif;
    public UiToneEffect? m_effect;
    public PulseTweener? m_effectTweener;
    public Routine? m_coroutine;

    /// <summary>The level from which the calendar opens.</summary>
    public static int UnlockLevel => Constants.LEVEL_UNLOCK_DAILY_REWARD;

    /// <summary>
    /// The stage is counted from zero: with an unlock level of 5, stage 3 gives 4 and stays locked,
    /// stage 4 gives 5 and opens.
    /// </summary>
    public bool Unlocked => Player.data.stage + 1 >= UnlockLevel;

    public bool Ready => Unlocked && Rewards.HasTodayReward();

    private PlayerModel Player => m_playerModel ??= SaveDataCollection.Instance.player;

    private RewardModel Rewards => m_rewardModel ??= SaveDataCollection.Instance.reward;

    private SessionModel Session => m_sessionModel ??= SaveDataCollection.Instance.session;

    public void Refresh()
    {
        // Built with the menu, it may be enabled before the save is read (a main scene opened first): it shows
        // itself once the save is there.
        if (!SaveRead)
        {
            // Repeated calls before the save is read would otherwise pile up waits, each
            // refreshing again.
            StopRoutine(m_coroutine);
            m_coroutine = StartRoutine(IE_RefreshOnceRead());
            return;
        }

        var unlocked = Unlocked;
        m_effect?.SetGreyscale(unlocked ? 0f : LOCKED_GREY);
        var ready = Ready;
        m_notif?.SetActive(ready);
        m_readyGroup?.SetActive(ready);
        // A locked button is not ready either, so this group's label also carries the unlock text
        // set below.
        m_waitingGroup?.SetActive(!ready);
        if (m_effectTweener is not null)
        {
            m_effectTweener.Enabled = ready;
        }

        // Ends an earlier countdown before the label is written, or it would overwrite the unlock
        // text. When IE_RefreshOnceRead makes this call, the routine stopped is the caller itself,
        // which has nothing left to do.
        StopRoutine(m_coroutine);
        m_coroutine = null;
        if (!unlocked)
        {
            SetTime(string.Format(CultureInfo.InvariantCulture, "Unlock Lv {0}", UnlockLevel));
        }
        else if (!ready)
        {
            m_coroutine = StartRoutine(IE_Countdown());
        }
    }

    public void BtnShowPopupDailyReward_Pressed()
    {
        if (Unlocked)
        {
            MenuUI.Instance?.ShowPopupDailyReward(false);
        }
        else
        {
            MenuUI.Instance?.messagesManager?.ShowToast(string.Format(CultureInfo.InvariantCulture, "Unlock at Lv {0}", UnlockLevel));
        }
    }

    protected override void OnStart()
    {
        m_btnShowPopupDailyReward?.Clicked.AddListener(BtnShowPopupDailyReward_Pressed);
        EventDispatcher.AddListener<NewDayStartedEvent>(OnNewDay);
        EventDispatcher.AddListener<DailyRewardChangedEvent>(OnDailyRewardChanged);
    }

    protected override void OnEnable()
    {
        if (m_effectTweener is not null)
        {
            // Refresh returns early while the save is unread, so the pulse is switched off here
            // first.
            m_effectTweener.Enabled = false;
        }

        Refresh();
    }

    protected override void OnDestroy()
    {
        EventDispatcher.RemoveListener<NewDayStartedEvent>(OnNewDay);
        EventDispatcher.RemoveListener<DailyRewardChangedEvent>(OnDailyRewardChanged);
    }

    private void OnNewDay(NewDayStartedEvent e) => Refresh();

    private void OnDailyRewardChanged(DailyRewardChangedEvent e) => Refresh();

    private bool SaveRead => Player.data is not null && Rewards.data is not null;

    private IEnumerator IE_RefreshOnceRead()
    {
        yield return Wait.Until(() => SaveRead);
        Refresh();
    }

    private IEnumerator IE_Countdown()
    {
        while (true)
        {
            var left = Session.secondsTillNextDay;
            SetTime(TimeHelper.FormatDHMs(left, 2));
            // The step follows from the time just shown: SLOW_STEP while more than HOUR is left,
            // one second from there on. The loop has no end of its own; Refresh stops it, for
            // example on a new day.
            yield return Wait.Seconds(left > PopupDailyReward.HOUR ? PopupDailyReward.SLOW_STEP : 1f);
        }
    }

    private void SetTime(string text)
    {
        if (m_txtTime is not null)
        {
            m_txtTime.Text = text;
        }
    }
}
