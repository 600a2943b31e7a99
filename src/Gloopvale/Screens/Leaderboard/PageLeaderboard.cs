using System.Collections;
using System.Globalization;
using Gloopvale.Config;
using Gloopvale.Data;
using Gloopvale.Screens.Menu;
using Gloopvale.Screens.Messages;
using Gloopvale.Screens.Pages;
using Gloopvale.Screens.Start;
using Gloopvale.Theme;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Vessik;
using Vessik.UI;

namespace Gloopvale.Screens.Leaderboard;

/// <summary>
/// The Leaderboard tab: the weekly contest (podium, places from fourth on, countdown, claim) and the world and
/// country boards with the player's row pinned while it is out of view. It opens once a run behind a short
/// processing screen, online and from the contest's level.
/// </summary>
public sealed partial class PageLeaderboard : SnapScrollPage
{
    public UiLabel? m_txtConnectionError;

    /// <summary>Everything the page shows once it is open.</summary>
    public SceneObject? m_content;
    public OptimizedVerticalScrollView? m_globalLbScrollView;
    public LeaderboardRecordView? m_myLeaderboardRecordView;
    public JustToggle? m_tabWorldLb;
    public JustToggle? m_tabCountryLb;
    public UiLabel? m_txtRegionName;
    public JustToggle? m_tabWeeklyLb;
    public JustButton? m_btnWeeklyLbInfo;
    public PopupIntroduction? m_popupIntroduction;
    public UiLabel? m_txtDuration;
    public List<LeaderboardTopRecordView> m_top3RecordViews = [];
    public OptimizedVerticalScrollView? m_weeklyLbScrollView;
    public KitButton? m_btnClaimWeekly;

    private bool m_initialized;
    private bool m_wired;
    private List<LeaderboardRecordData> m_weeklyLeaderboardRecords = [];
    private Routine? m_updateWeeklyLeaderboard;
    private List<LeaderboardRecordData>? m_globalLeaderboardRecords;
    private List<LeaderboardRecordData>? m_countryLeaderboardRecords;
    private LeaderboardRecordData? m_myRecord;
    private List<LeaderboardRecordData>? m_records;

    public bool Initialized => m_initialized;

    /// <summary>The board list shown now, the world's or the country's.</summary>
    public IReadOnlyList<LeaderboardRecordData>? Records => m_records;

    public IReadOnlyList<LeaderboardRecordData> WeeklyRecords => m_weeklyLeaderboardRecords;

    public LeaderboardRecordData? MyRecord => m_myRecord;

    private static SaveDataCollection Save => SaveDataCollection.Instance;

    private static CompetitionModel Competition => Save.competition;

    private static int Level => Save.player.data.Level;

    /// <summary>The device's country, as the location service found it.</summary>
    private static string? CountryCode => WebRequestHelper.ipInfo.country;

    /// <summary>Shows the page: its message offline or below the contest's level, else its content (the first time behind the processing screen).</summary>
    public override void Show()
    {
        base.Show();
        if (!WebRequestHelper.IsOnline)
        {
            m_content?.SetActive(false);
            ShowMessage("Require internet connection!");
            return;
        }

        if (Level >= Constants.LEVEL_UNLOCK_LEADERBOARD)
        {
            m_txtConnectionError?.SceneObject.SetActive(false);
            if (m_initialized)
            {
                m_content?.SetActive(true);
                return;
            }

            m_content?.SetActive(false);
            ProcessThen(Rng.Range(2f, 3f), () =>
            {
                m_content?.SetActive(true);
                InitGlobalLeaderboard();
                InitWeeklyContest();
                m_initialized = true;
            });
            return;
        }

        m_content?.SetActive(false);
        ShowMessage(string.Format(CultureInfo.InvariantCulture, "Unlock at level {0}!", Constants.LEVEL_UNLOCK_LEADERBOARD));
    }

    /// <summary>Switches the weekly view on, wires its info button and draws it.</summary>
    public void InitWeeklyContest()
    {
        m_tabWeeklyLb?.IsOn = true;
        m_btnWeeklyLbInfo?.Clicked.RemoveListener(ShowIntroduction);
        m_btnWeeklyLbInfo?.Clicked.AddListener(ShowIntroduction);
        RefreshWeeklyContest();
    }

    /// <summary>Draws the contest: the podium, places from fourth on, the claim once it ended and the countdown.</summary>
    public void RefreshWeeklyContest()
    {
        var (_, list) = Competition.GetWeeklyContestRecords();
        if (list is null)
        {
            return;
        }

        m_weeklyLeaderboardRecords = [];
        foreach (var view in m_top3RecordViews)
        {
            view.SetData(null);
        }

        for (var k = 0; k < list.Count; k++)
        {
            if (k < m_top3RecordViews.Count)
            {
                m_top3RecordViews[k].SetData(list[k]);
            }
            else
            {
                m_weeklyLeaderboardRecords.Add(list[k]);
            }
        }

        var contest = Competition.data.weeklyContest;
        var ended = TimeHelper.GetNowTimestamp(false) >= contest.endAt;
        m_btnClaimWeekly?.Transform.Parent?.SceneObject.SetActive(ended);
        FitWeeklyList(ended);
        m_weeklyLbScrollView?.Init(m_weeklyLeaderboardRecords.Count, true);
        m_btnClaimWeekly?.Text = Competition.GetWeeklyContestRewards() is not null ? "Claim" : "Continue";

        if (m_updateWeeklyLeaderboard is not null)
        {
            StopRoutine(m_updateWeeklyLeaderboard);
        }

        m_updateWeeklyLeaderboard = StartRoutine(IE_UpdateWeeklyLeaderboard());
    }

    /// <summary>Fetches both boards, switches the world board on and wires both toggles, and names the device's country.</summary>
    public void InitGlobalLeaderboard()
    {
        FetchLeaderboards();
        if (m_tabWorldLb is { } world)
        {
            world.IsOn = true;
            world.ValueChanged.RemoveListener(OnWorldToggled);
            world.ValueChanged.AddListener(OnWorldToggled);
        }

        if (m_tabCountryLb is { } country)
        {
            country.IsOn = false;
            country.ValueChanged.RemoveListener(OnCountryToggled);
            country.ValueChanged.AddListener(OnCountryToggled);
        }

        RefreshWorldLeaderboard();
        m_txtRegionName?.Text = GetCountryNameByCode(CountryCode);
    }

    /// <summary>Rebuilds both boards' lists and the player's row; the shown list changes at its next refresh.</summary>
    public void FetchLeaderboards() =>
        (m_globalLeaderboardRecords, m_countryLeaderboardRecords, m_myRecord) = Competition.GetAllLeaderboardRecords(CountryCode);

    public void RefreshWorldLeaderboard() => ShowBoard(m_globalLeaderboardRecords);

    public void RefreshCountryLeaderboard() => ShowBoard(m_countryLeaderboardRecords);

    /// <summary>The contest's record of a row from the fourth place on, the index kept inside the list.</summary>
    public LeaderboardRecordData? GetWeeklyLeaderboardRecord(int pIndex) => Clamped(m_weeklyLeaderboardRecords, pIndex);

    /// <summary>The shown board's record of a row, the index kept inside the list.</summary>
    public LeaderboardRecordData? GetGlobalLeaderboardRecord(int pIndex) => Clamped(m_records, pIndex);

    /// <summary>The English name of a two-letter country code; "Region" for none or an unknown one.</summary>
    public static string GetCountryNameByCode(string? isoCode) => CountryNames.English(isoCode) ?? "Region";

    /// <summary>Pays the ended contest's place (in the gift popup) or, with nothing to pay, moves on to this week's contest.</summary>
    public void BtnClaimWeekly_Pressed()
    {
        var x2 = ABTestManager.X2RewardEnabled;
        var rewards = Competition.ClaimWeeklyContestRewards();
        if (rewards is { Length: > 0 })
        {
            ShowRewardGift(rewards, x2);
        }
        else
        {
            RefreshWeeklyContest();
        }
    }

    public void OnMainMenuReady(bool ready)
    {
        if (ready)
        {
            RefreshWeeklyContest();
        }
    }

    public void OnStageChanged(StageChangedEvent e) => FetchLeaderboards();

    public void OnWeeklyContestChanged(WeeklyContestChangedEvent e) => RefreshWeeklyContest();

    /// <summary>Pins the player's row while the board list holds no visible row of the player's.</summary>
    public void OnGlobalScrollViewChanged(System.Numerics.Vector2 position)
    {
        if (m_myLeaderboardRecordView is null || m_globalLbScrollView is null)
        {
            return;
        }

        // A row given a new place this frame draws it in the late frame: its record is read from the list already.
        var mine = m_globalLbScrollView.GetListItem()
            .OfType<LeaderboardRecordView>()
            .FirstOrDefault(row => row.SceneObject.ActiveSelf && Shown(row) is { } data && data.IsMyRecord());
        m_myLeaderboardRecordView.SceneObject.SetActive(mine is null || !mine.visible);
    }

    private LeaderboardRecordData? Shown(LeaderboardRecordView row) =>
        row.RefreshPending && row.Index >= 0 ? GetGlobalLeaderboardRecord(row.Index) : row.Data;

    // The stage listener comes and goes with the woken page: a page never woken is never told it is destroyed.
    protected override void OnWake()
    {
        base.OnWake();
        EventDispatcher.AddListener<StageChangedEvent>(OnStageChanged);
        Wire();
    }

    protected override void OnEnable()
    {
        EventDispatcher.AddListener<WeeklyContestChangedEvent>(OnWeeklyContestChanged);
    }

    protected override void OnDisable()
    {
        EventDispatcher.RemoveListener<WeeklyContestChangedEvent>(OnWeeklyContestChanged);
    }

    protected override void OnDestroy()
    {
        EventDispatcher.RemoveListener<StageChangedEvent>(OnStageChanged);
        if (MenuUI.Instance is { } menu)
        {
            menu.onMainMenuReady -= OnMainMenuReady;
        }
    }

    // Runs when the page wakes and again once its build has set its parts, whichever comes with them first.
    internal void Wire()
    {
        if (m_wired || m_btnClaimWeekly is null)
        {
            return;
        }

        m_wired = true;

        m_btnClaimWeekly?.Clicked.AddListener(BtnClaimWeekly_Pressed);
        // The list reports a move once it has placed its rows for it, so their places and visibility are current.
        if (m_globalLbScrollView is { } list)
        {
            list.onContentUpdated += () => OnGlobalScrollViewChanged(list.scrollView?.NormalizedPosition ?? System.Numerics.Vector2.Zero);
        }
    }

    private void OnWorldToggled(bool on)
    {
        if (on)
        {
            RefreshWorldLeaderboard();
        }
    }

    private void OnCountryToggled(bool on)
    {
        if (on)
        {
            RefreshCountryLeaderboard();
        }
    }

    private void ShowBoard(List<LeaderboardRecordData>? list)
    {
        if (list is null)
        {
            return;
        }

        m_globalLbScrollView?.Init(list.Count, true);
        if (m_myRecord is not null)
        {
            m_myRecord.Name = Save.player.data.userName;
        }

        m_records = list;
        for (var i = 0; i < list.Count; i++)
        {
            list[i].Rank = i + 1;
        }

        m_myLeaderboardRecordView?.SetData(m_myRecord);
    }

    private void ShowMessage(string text)
    {
        if (m_txtConnectionError is null)
        {
            return;
        }

        m_txtConnectionError.SceneObject.SetActive(true);
        m_txtConnectionError.Text = text;
    }

    private void ShowIntroduction()
    {
        if (MenuUI.Instance is { } menu)
        {
            menu.PushPanelToTop(ref m_popupIntroduction);
        }
    }

    private static void ProcessThen(float seconds, Action onFinished)
    {
        if (CanvasMaster.Instance is { } master)
        {
            master.ShowProcessingScreen(seconds, onFinished);
        }
        else
        {
            onFinished();
        }
    }

    private static void ShowRewardGift(RewardConfig[] rewards, bool x2) => MenuUI.Instance?.ShowPopupRewardGift(rewards, x2);

    private IEnumerator IE_UpdateWeeklyLeaderboard()
    {
        var contest = Competition.data.weeklyContest;
        m_txtDuration?.Transform.Parent?.SceneObject.SetActive(contest.Duration > 0);
        while (true)
        {
            contest = Competition.data.weeklyContest;
            if (contest.Duration <= 0)
            {
                m_txtDuration?.Transform.Parent?.SceneObject.SetActive(false);
                yield break;
            }

            m_txtDuration?.Text = TimeHelper.FormatDHMs(contest.Duration, 2);
            yield return Wait.Seconds(1f);
        }
    }

    private static LeaderboardRecordData? Clamped(List<LeaderboardRecordData>? list, int index) =>
        list is { Count: > 0 } ? list[Math.Clamp(index, 0, list.Count - 1)] : null;
}
