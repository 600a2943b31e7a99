/*
 * Drives the online rewards popup through a real run: a ladder of four advert rungs and one free
 * reward, each with its own countdown. The constructor puts the daily state at level 20 with known
 * countdowns, and Open pushes the popup and lets it settle. Each test then taps a button, moves
 * the host's clock forward and compares coins, countdowns and visible views. Online reads the live
 * saved data, so a test can change a countdown while the popup is open.
 */
using Gloopvale.Screens.Daily;
using Gloopvale.Screens.Rewards;
using Puddle.UI;

namespace Gloopvale.Tests.Screens.Daily;

public sealed class PopupOnlineRewardsTests : IDisposable
{
    private readonly DailyRun m_daily = new();

    public PopupOnlineRewardsTests()
    {
        m_daily.Set(level: 20, claimedDays: 0);
        Online.Countdown = 80000;
        Online.CountdownFree = 600;
        // Zero leaves no advert cooldown, so the first rung can be collected as soon as the popup
        // opens.
        Online.CountdownAd = 0;
        Online.lastRwIdx = 0;
    }

    private Gloopvale.Data.RewardData.OnlineReward Online => m_daily.Rewards.data.onlineRw;

    public void Dispose() => m_daily.Dispose();

    [Fact]
    public void A_claimed_rung_is_marked_and_makes_the_next_one_wait_for_the_advert_cooldown()
    {
        var popup = Open();
        var rungs = popup.m_adRewardViews;
        Assert.Equal([true, false, false, false], rungs.Select(r => r.btnCollect!.SceneObject.ActiveSelf));
        Assert.Equal([false, true, true, true], rungs.Select(r => r.btnLock!.SceneObject.ActiveSelf));
        Assert.Equal("x200", rungs[0].txtReward!.Text);

        var coins = m_daily.Run.Player.hardCurrency;
        m_daily.Run.Tap((UiRect)rungs[0].btnCollect!.Transform);
        m_daily.Run.Host.AdvanceSeconds(5);

        Assert.Equal(coins + 200, m_daily.Run.Player.hardCurrency);
        Assert.Equal(1, Online.lastRwIdx);
        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.IsType<PopupReward>(m_daily.Run.Root.TopPanel);

        // The reward panel opened by the claim must go before the same popup instance is pushed
        // again; rungs still refers to its views.
        m_daily.Run.Root.PopAllPanels();
        m_daily.Run.Host.AdvanceSeconds(3);
        Open(popup);
        Assert.Equal([true, false, false, false], rungs.Select(r => r.claimed!.ActiveSelf));
        Assert.Equal([false, true, false, false], rungs.Select(r => r.available!.ActiveSelf));
        Assert.Equal([false, true, false, false], rungs.Select(r => r.WaitGroup!.ActiveSelf));
        Assert.Equal([false, false, true, true], rungs.Select(r => r.btnLock!.SceneObject.ActiveSelf));
        Assert.DoesNotContain(rungs, r => r.btnCollect!.SceneObject.ActiveSelf);
        // About 5 + 3 + 0.6 s have passed since the tap, which leaves roughly 59:51 of an hour.
        Assert.Matches("^59:5[0-9]$", rungs[1].txtWait!.Text);
    }

    [Fact]
    public void The_free_reward_waits_on_its_own_countdown_then_a_tap_claims_it_and_restarts_the_wait()
    {
        var popup = Open();
        var free = popup.m_rewardView;
        Assert.False(free.btnCollect!.SceneObject.ActiveSelf);
        Assert.True(free.txtCountdown!.SceneObject.ActiveSelf);
        // Opening takes 0.6 s off the 600 s set above, so either side of the ten-minute mark is
        // accepted.
        Assert.Matches("^(10:00|9:5[0-9])$", free.txtCountdown.Text);
        Assert.Contains("Refresh in", popup.m_txtRefreshCountdown!.Text);

        // The countdown running out rebuilds the open popup.
        Online.CountdownFree = 1;
        m_daily.Run.Host.AdvanceSeconds(1.5);
        Assert.True(free.btnCollect.SceneObject.ActiveSelf);

        var coins = m_daily.Run.Player.hardCurrency;
        m_daily.Run.Tap((UiRect)free.btnCollect.Transform);
        m_daily.Run.Host.AdvanceSeconds(0.5);
        Assert.Equal(coins + 100, m_daily.Run.Player.hardCurrency);
        // The countdown had run down from 1, so a value above 1700 half a second after the tap can
        // only come from a restart.
        Assert.True(Online.CountdownFree > 1700);
        Assert.IsType<PopupReward>(m_daily.Run.Root.TopPanel);
    }

    /// <summary>
    /// Builds a popup only when none is passed; passing one reopens it with the state it kept.
    /// </summary>
    private PopupOnlineRewards Open(PopupOnlineRewards? popup = null)
    {
        popup ??= PopupOnlineRewards.Build(m_daily.Run.RootRect);
        m_daily.Run.Root.PushPanelToTop(ref popup);
        m_daily.Run.Host.AdvanceSeconds(0.6);
        return popup!;
    }
}
