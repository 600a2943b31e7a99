/*
 * Checks the daily calendar popup on a bare panel root, without the menu around it. DailyRun.Set
 * fixes the level and the days claimed, Open builds or reopens the popup and waits for it to
 * appear, and the tests then read or tap its seven cells. A claim closes the calendar, pays the
 * coins into the save, logs an event and brings up the reward chest. One test skips that path and
 * calls Init on a cell to check its text.
 */
using Gloopvale.Config;
using Gloopvale.Screens.Daily;
using Gloopvale.Screens.Rewards;
using Gloopvale.Tests.Ads;
using static Gloopvale.Screens.Daily.DailyRewardView;

namespace Gloopvale.Tests.Screens.Daily;

public sealed class PopupDailyRewardTests : IDisposable
{
    private readonly DailyRun m_daily = new();

    public void Dispose() => m_daily.Dispose();

    [Fact]
    public void On_the_third_day_only_that_cell_can_be_claimed_and_its_claim_opens_the_chest_with_its_rewards()
    {
        m_daily.Set(level: 11, claimedDays: 2);
        var popup = Open();
        Assert.Equal(
            [State.Claimed, State.Claimed, State.Claimable, State.Waiting, State.Waiting, State.Waiting, State.Waiting],
            popup.m_dailyRewardViews.Select(v => v.CurrentState));
        // Only today's button may react, so that taps on other days cannot claim.
        Assert.Equal([false, false, true, false, false, false, false], popup.m_dailyRewardViews.Select(v => v.m_btnClaim!.Interactable));
        Assert.Equal("Day 3", popup.m_dailyRewardViews[2].m_txtName!.Text);
        Assert.False(((Day7RewardView)popup.m_dailyRewardViews[6]).Pulsing);

        // A tap on a claimed day does nothing; on today's it claims.
        var coins = m_daily.Run.Player.hardCurrency;
        m_daily.Run.Tap((Puddle.UI.UiRect)popup.m_dailyRewardViews[0].Transform);
        Assert.True(popup.Displayed);
        m_daily.Run.Tap((Puddle.UI.UiRect)popup.m_dailyRewardViews[2].Transform);
        m_daily.Run.Host.AdvanceSeconds(0.6);

        // The calendar closes itself on a claim, leaving the chest on top.
        Assert.False(popup.SceneObject.ActiveSelf);
        var chest = Assert.IsType<PopupRewardChest>(m_daily.Run.Root.TopPanel);
        Assert.Same(popup.m_popupReward, chest);
        Assert.Equal(coins + 100, m_daily.Run.Player.hardCurrency);
        Assert.False(m_daily.Rewards.HasTodayReward());
        // Single also proves that the tap on the claimed first day logged no action.
        var claim = Assert.Single(AdsRig.Events("live_ops"), e => (string?)e["action_type"] == "_action");
        Assert.Equal("daily_bonus", (string?)claim["event_name"]);
        // The day claimed, counted from 1 and sent as text.
        Assert.Equal("3", (string?)claim["milestone"]);
        Assert.Equal("button", (string?)Assert.Single(AdsRig.Events("live_ops"), e => (string?)e["action_type"] == "_start")["view_from"]);

        // Opened again the same day, nothing is claimable.
        m_daily.Run.Root.PopAllPanels();
        m_daily.Run.Host.AdvanceSeconds(3);
        // Reuses the same popup, so its cells must be refreshed on opening and not keep the state
        // from before the claim.
        Open(popup);
        Assert.DoesNotContain(popup.m_dailyRewardViews, v => v.CurrentState == State.Claimable);
        // The two earlier days plus the one just claimed.
        Assert.Equal(3, popup.m_dailyRewardViews.Count(v => v.CurrentState == State.Claimed));
    }

    [Fact]
    public void The_seventh_day_pulses_while_it_is_todays()
    {
        // Six days claimed leave the seventh as today's; in the test above, with two claimed, it
        // must not pulse.
        m_daily.Set(level: 20, claimedDays: 6);
        var popup = Open();
        var seventh = (Day7RewardView)popup.m_dailyRewardViews[6];

        Assert.Equal(State.Claimable, seventh.CurrentState);
        Assert.True(seventh.Pulsing);
        Assert.Equal(6, popup.m_dailyRewardViews.Count(v => v.CurrentState == State.Claimed));
    }

    [Fact]
    public void Below_the_unlock_level_the_cells_stay_as_built_and_the_countdown_still_runs()
    {
        // Level 5 is under the unlock at 11: the cells get no claim handler and there is no reward
        // for today, but the refresh text is still written.
        m_daily.Set(level: 5, claimedDays: 0);
        var popup = Open();

        Assert.All(popup.m_dailyRewardViews, v => Assert.Null(v.m_onClaim));
        Assert.Null(popup.m_todayReward);
        Assert.StartsWith("Refresh in", popup.m_txtRefreshIn!.Text);
    }

    /// <summary>
    /// At 3601 s the label moves every ten seconds and at 3600 s every second, so the two cases sit
    /// on either side of the limit.
    /// </summary>
    [Theory]
    [InlineData(3601f, false)]
    [InlineData(3600f, true)]
    public void The_countdown_steps_every_ten_seconds_above_an_hour_and_every_second_below(float secondsLeft, bool updatedWithinASecond)
    {
        m_daily.Set(level: 11, claimedDays: 2);
        m_daily.Session.secondsTillNextDay = secondsLeft;
        var popup = Open();
        // Cleared so that the checks below see only text written by a later step.
        popup.m_txtRefreshIn!.Text = "";

        m_daily.Run.Host.AdvanceSeconds(1.5);
        Assert.Equal(updatedWithinASecond, popup.m_txtRefreshIn.Text.Length > 0);
        m_daily.Run.Host.AdvanceSeconds(9);
        Assert.Contains("ic_clock", popup.m_txtRefreshIn.Text);
    }

    /// <summary>
    /// Currency reads as an amount with an "x"; infinite lives hold seconds, so 5400 reads 1h 30m.
    /// </summary>
    [Theory]
    [InlineData(IDs.RwType.r_Currency, 100f, "x100")]
    [InlineData(IDs.RwType.r_InfLiveDuration, 5400f, "1h 30m")]
    public void A_cell_reads_its_first_reward_as_an_amount_or_as_a_time(IDs.RwType type, float value, string text)
    {
        var popup = Open();
        var cell = popup.m_dailyRewardViews[0];
        // The text comes from the first of the two rewards and the 5 coins do not show in it. With
        // more than one reward the box is displayed and the icon hidden, although its sprite is
        // set.
        cell.Init(1, [new RewardConfig { rwType = type, rwId = 1, rwValue = value }, Coins(5)], available: false, claimed: false, null);

        Assert.Equal(text, cell.m_txtValue!.Text);
        Assert.NotNull(cell.m_imgIcon!.Sprite);
        Assert.False(cell.m_imgIcon.SceneObject.ActiveSelf);
        Assert.True(cell.m_rewardBox!.ActiveSelf);
    }

    private static RewardConfig Coins(float value) => Gloopvale.Tests.Screens.Rewards.RewardRun.Coins(value);

    /// <summary>
    /// Pass a popup to open it again, or nothing to build a new one. The 0.6 s wait lets it finish
    /// opening before a test taps it.
    /// </summary>
    private PopupDailyReward Open(PopupDailyReward? popup = null)
    {
        popup ??= PopupDailyReward.Build(m_daily.Run.RootRect);
        m_daily.Run.Root.PushPanelToTop(ref popup);
        m_daily.Run.Host.AdvanceSeconds(0.6);
        return popup!;
    }
}
