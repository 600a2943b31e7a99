/*
 * Drives the leaderboard tab in a headless host, with the page built under the run's root rect.
 * The constructor loads the weekly contest, Open builds and shows the page, and the tests then tap
 * through the UI or change the saved data and look at the views. EndContest rewinds the contest in
 * that shared data, so a page that is already open has to be refreshed before it shows the change.
 */
using Gloopvale.Data;
using Gloopvale.Screens.Leaderboard;
using Gloopvale.Screens.Pages;
using Gloopvale.Screens.Start;
using Gloopvale.Tests.Competitions;
using Gloopvale.Tests.Screens.WinStreak;
using Puddle.Scenes;
using Puddle.Testing;
using Vessik;

namespace Gloopvale.Tests.Screens.Leaderboard;

/// <summary>The Leaderboard tab: its opening, the weekly contest with its claim, the two boards and the pinned row, the tab's dot.</summary>
public sealed class PageLeaderboardTests : IDisposable
{
    private readonly BoardRun m_run = new();

    public void Dispose() => m_run.Dispose();

    private HeadlessHost Host => m_run.Host;

    private WeeklyContestData Contest => m_run.Competition.Data.weeklyContest;

    private PageLeaderboard Open()
    {
        var page = PageLeaderboard.Build(m_run.RootRect);
        // One frame runs between building and showing, then two more after the show, so a test
        // gets a page that has had time to fill.
        Host.Advance(1);
        page.Show();
        Host.Advance(2);
        return page;
    }

    public PageLeaderboardTests() => m_run.Model.LoadWeeklyContest();

    // The contest's week moved a week back, the player's place stored as its last level left it: it ended on Monday.
    private void EndContest(int score, bool reload = true)
    {
        // Loading first makes sure there is a contest to move, also after a claim has replaced the
        // last one. 7 * 86400 = 604800 seconds is exactly one week, so start and end keep their
        // distance.
        m_run.Model.LoadWeeklyContest();
        Contest.startAt -= 7 * 86400;
        Contest.endAt -= 7 * 86400;
        Contest.score = score;
        m_run.Model.GetWeeklyContestRecords();
        // The dot test passes false, so that the dot meets the ended contest before the model
        // loads it again.
        if (reload)
        {
            m_run.Model.LoadWeeklyContest();
        }
    }

    private void TapTab(PageLeaderboard page, string name)
    {
        // Tabs are found by object name, inactive ones included, and First throws if a tab is
        // renamed. The half second lets the switch finish before the lists are read.
        m_run.Tap((Puddle.UI.UiRect)page.GetComponentsInChildren<Vessik.UI.JustToggle>(includeInactive: true).First(t => t.SceneObject.Name == name).Transform);
        Host.AdvanceSeconds(0.5);
    }

    [Fact]
    public void The_page_opens_once_behind_the_processing_screen_and_says_why_offline_or_below_its_level()
    {
        CanvasMaster.Build();
        var page = PageLeaderboard.Build(m_run.RootRect);
        Host.Advance(1);
        page.Show();
        Host.Advance(1);
        Assert.True(CanvasMaster.Instance!.IsProcessing);
        Assert.False(page.m_content!.ActiveSelf);
        // After one frame the content was still hidden behind the cover; by 3.1 seconds the two
        // must have changed places.
        Host.AdvanceSeconds(3.1);
        Assert.False(CanvasMaster.Instance.IsProcessing);
        Assert.True(page.m_content.ActiveSelf);
        Assert.True(page.Initialized);

        WebRequestHelper.SetOnlineStatus(false);
        page.Show();
        Assert.False(page.m_content.ActiveSelf);
        Assert.Equal("Require internet connection!", page.m_txtConnectionError!.Text);

        // Back online, the page shows its content within the call and without the cover, since it
        // was initialized by the first opening.
        WebRequestHelper.SetOnlineStatus(true);
        page.Show();
        Assert.True(page.m_content.ActiveSelf);
        Assert.False(page.m_txtConnectionError.SceneObject.ActiveSelf);
        Assert.False(CanvasMaster.Instance.IsProcessing);

        // Stages count from 0, so stage 10 is level 11, well below the 23 in the message.
        m_run.Player.stage = 10;
        page.Show();
        Assert.False(page.m_content.ActiveSelf);
        Assert.Equal("Unlock at level 23!", page.m_txtConnectionError.Text);
    }

    [Fact]
    public void The_podium_takes_the_first_three_the_list_the_rest_and_an_empty_place_reads_unknown()
    {
        var page = Open();
        var (_, list) = m_run.Model.GetWeeklyContestRecords();
        Assert.NotNull(list);
        Assert.Equal(list.Take(3).Select(r => $"Score: {r.Score}"), page.m_top3RecordViews.Select(v => v.m_txtScore!.Text));
        Assert.Equal([1, 2, 3], page.m_top3RecordViews.Select(v => v.m_rank));
        // The list begins at the fourth record, so podium and list together cover the standings
        // without repeating anyone.
        Assert.Equal(list!.Skip(3).Select(r => r.Id), page.WeeklyRecords.Select(r => r.Id));

        var place = page.m_top3RecordViews[2];
        // This view already held third place. A null record has to clear it, taking the rank from
        // 3 to 0, so that no earlier player's data stays on screen.
        place.SetData(null);
        Assert.Equal(("Unknown", "???", 0), (place.m_txtName!.Text, place.m_txtScore!.Text, place.m_rank));
        Assert.False(place.m_imgSelected!.ActiveSelf);
    }

    [Fact]
    public void An_ended_contest_with_a_prize_claims_it_and_without_one_continues_into_this_weeks()
    {
        EndContest(score: 900);
        var coins = m_run.Player.hardCurrency;
        var page = Open();
        // The claim button and the countdown are each shown or hidden through their parent object,
        // so the parents are checked: one is on while the other is off.
        Assert.True(page.m_btnClaimWeekly!.Transform.Parent!.SceneObject.ActiveSelf);
        Assert.Equal("Claim", page.m_btnClaimWeekly.Text);
        // World y grows upward, so the list clears the button when its lowest corner is above the
        // button's highest.
        Assert.True(Bottom(page.m_weeklyLbScrollView!) > Top(page.m_btnClaimWeekly), "the list stops above the claim");
        Assert.False(page.m_txtDuration!.Transform.Parent!.SceneObject.ActiveSelf);
        var pressed = 0;
        page.m_btnClaimWeekly.Clicked.AddListener(() => pressed++);
        m_run.Tap((Puddle.UI.UiRect)page.m_btnClaimWeekly.Transform);
        Assert.Equal((1, coins + 2000), (pressed, m_run.Player.hardCurrency));
        // An end later than the run's Wednesday proves that claiming also replaced the ended
        // contest with a current one.
        Assert.True(Contest.endAt > CompetitionRun.Stamp(BoardRun.WEDNESDAY));

        // A score of 0 earns no prize. The page is still open from the first half, so it needs the
        // refresh to notice the rewound week.
        EndContest(score: 0);
        page.RefreshWeeklyContest();
        Assert.Equal("Continue", page.m_btnClaimWeekly.Text);
        var coinsBefore = m_run.Player.hardCurrency;
        m_run.Tap((Puddle.UI.UiRect)page.m_btnClaimWeekly.Transform);
        Host.Advance(2);
        Assert.Equal(coinsBefore, m_run.Player.hardCurrency);
        Assert.True(Contest.endAt > CompetitionRun.Stamp(BoardRun.WEDNESDAY));
        Assert.False(page.m_btnClaimWeekly.Transform.Parent!.SceneObject.ActiveSelf);
        Assert.True(page.m_txtDuration.Transform.Parent!.SceneObject.ActiveSelf);
        Assert.Equal("4d 8h", page.m_txtDuration.Text);
        Assert.True(Bottom(page.m_weeklyLbScrollView!) < Top(page.m_btnClaimWeekly) - 100f, "the list takes the claim's room");
    }

    private static float Top(Component view) => Corners(view).Max(c => c.Y);

    private static float Bottom(Component view) => Corners(view).Min(c => c.Y);

    /// <summary>
    /// World corners put views with different parents on one scale, which makes their edges
    /// comparable.
    /// </summary>
    private static System.Numerics.Vector3[] Corners(Component view)
    {
        var corners = new System.Numerics.Vector3[4];
        ((Puddle.UI.UiRect)view.Transform).GetWorldCorners(corners);
        return corners;
    }

    [Fact]
    public void The_country_board_numbers_from_one_and_the_world_board_gives_the_shared_rows_their_world_places_back()
    {
        var page = Open();
        var me = page.MyRecord!;
        var worldPlace = me.Rank;
        // Ranks start at 1 and list indexes at 0, so the record with rank r sits at r - 1.
        Assert.Same(me, page.Records![worldPlace - 1]);

        TapTab(page, "Tab Leaderboard");
        TapTab(page, "Tab Country");
        Assert.Equal(Enumerable.Range(1, page.Records!.Count), page.Records.Select(r => r.Rank));
        // Both boards hold the same record objects, and switching boards rewrites their Rank. The
        // number is copied here because me will carry the world place again after the next tab.
        var countryPlace = me.Rank;
        Assert.True(countryPlace < worldPlace);
        Assert.Equal("Vietnam", page.m_txtRegionName!.Text);

        TapTab(page, "Tab World");
        Assert.Equal(worldPlace, me.Rank);
        Assert.Equal(m_run.Player.userName, me.Name);
    }

    [Fact]
    public void The_players_row_is_pinned_while_it_is_scrolled_out_of_view()
    {
        var page = Open();
        TapTab(page, "Tab Leaderboard");
        var list = page.m_globalLbScrollView!;
        // This relies on the player standing far enough down the board that the row is out of view
        // at the top.
        list.ScrollToIndex(0);
        Host.Advance(3);
        Assert.True(page.m_myLeaderboardRecordView!.SceneObject.ActiveSelf);
        Assert.Equal(page.MyRecord!.Rank.ToString(System.Globalization.CultureInfo.InvariantCulture), page.m_myLeaderboardRecordView.m_txtRank!.Text);

        // Scrolling to the player's own index brings the real row into view, and the pinned copy
        // must give way to it.
        list.ScrollToIndex(page.MyRecord.Rank - 1);
        Host.Advance(3);
        Assert.False(page.m_myLeaderboardRecordView.SceneObject.ActiveSelf);

        list.ScrollToIndex(0);
        Host.Advance(3);
        Assert.True(page.m_myLeaderboardRecordView.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_tab_dot_shows_after_the_contests_end_until_it_is_rewarded_and_the_tab_is_opened()
    {
        var tab = Puddle.UI.UiRect.Create("Tab Leaderboard", m_run.RootRect);
        tab.SizeDelta = new System.Numerics.Vector2(200f, 170f);
        m_run.Model.LoadWeeklyContest();
        var dot = LeaderboardNotification.Build(tab);
        Host.Advance(1);
        Assert.False(dot.DotShown);

        EndContest(score: 0, reload: false);
        dot.OnMainMenuReady(true);
        Assert.True(dot.DotShown);
        // Opening another tab leaves the dot on; opening the leaderboard clears it, even though
        // the contest is not rewarded yet.
        dot.OnPageChanged(SnapScrollPage.Tab.Shop);
        Assert.True(dot.DotShown);
        dot.OnPageChanged(SnapScrollPage.Tab.Leaderboard);
        Assert.False(dot.DotShown);

        Contest.Rewarded = true;
        dot.CheckReward();
        Assert.False(dot.DotShown);
    }
}
