/*
 * Walks the daily calendar and the online rewards from the home menu by tapping, as opposed to
 * building the popups directly. Menu prepares the save, builds the MenuUI and clears whatever
 * opened at start; a test then taps a button on the Main page and follows the panels through
 * TopPanel. Coins reach the save when a reward is claimed, but reach the counter only after the
 * flight, so the two are checked separately.
 */
using Gloopvale.Data;
using Gloopvale.Screens.Daily;
using Gloopvale.Screens.Menu;
using Gloopvale.Screens.Pages;
using Gloopvale.Screens.Rewards;
using Gloopvale.Tests.Theme;
using Puddle.UI;
using static Gloopvale.Screens.Daily.DailyRewardView;

namespace Gloopvale.Tests.Screens.Daily;

/// <summary>The calendar reached from the menu's Main page, as a player taps through it.</summary>
public sealed class DailyFromMenuTests : IDisposable
{
    private readonly DailyRun m_daily = new();

    public void Dispose() => m_daily.Dispose();

    [Fact]
    public void At_level_11_the_ready_button_opens_day_3_whose_claim_shows_the_chest_and_flies_the_coins()
    {
        // Level 11 is the first at which the calendar is open, and two claimed days make the third
        // the current one.
        var menu = Menu(level: 11);
        var button = DailyButton(menu);
        Assert.True(button.SceneObject.ActiveInHierarchy);
        Assert.True(button.m_notif!.ActiveSelf);

        m_daily.Run.Tap((UiRect)button.Transform);
        m_daily.Run.Host.AdvanceSeconds(0.6);
        var calendar = menu.m_popupDailyReward!;
        Assert.True(calendar.Displayed);
        Assert.Same(calendar, menu.TopPanel);
        Assert.Equal(
            [State.Claimed, State.Claimed, State.Claimable, State.Waiting, State.Waiting, State.Waiting, State.Waiting],
            calendar.m_dailyRewardViews.Select(v => v.CurrentState));

        // Only today's cell answers a tap.
        m_daily.Run.Tap((UiRect)calendar.m_dailyRewardViews[3].Transform);
        Assert.True(calendar.Displayed);
        // Taken before the claim, as the reward goes into the save the moment the cell is tapped.
        var saved = m_daily.Run.Player.hardCurrency;
        m_daily.Run.Tap((UiRect)calendar.m_dailyRewardViews[2].Transform);
        m_daily.Run.Host.AdvanceSeconds(0.6);
        var chest = Assert.IsType<PopupRewardChest>(menu.TopPanel);
        Assert.Equal(saved + 100, m_daily.Run.Player.hardCurrency);
        // The button loses its badge with the claim, before the chest has been opened.
        Assert.False(button.m_notif.ActiveSelf);

        // The chest opens on a tap; passing on the doubling closes it and the coins fly into the counter.
        var shown = menu.CoinView!.CurrentValue;
        m_daily.Run.TapAnywhere();
        // Leaves time for the chest to open and its buttons to appear.
        m_daily.Run.Host.AdvanceSeconds(2.5);
        m_daily.Run.Tap((UiRect)KitStage.ButtonLabelled(chest.SceneObject, "No thanks").Transform);
        m_daily.Run.Host.AdvanceSeconds(0.5);
        Assert.False(chest.SceneObject.ActiveSelf);
        Assert.True(menu.tweenFXManager!.Processing);
        // Right after the chest closes, the counter must still lag behind the save.
        Assert.True(menu.CoinView.CurrentValue < saved + 100);
        m_daily.Run.Host.AdvanceUntil(() => !menu.tweenFXManager.Processing, 10, "the coins' flight");
        Assert.True(shown < menu.CoinView.CurrentValue);
        // The flight has to deliver exactly what the save gained, or the counter would stay wrong.
        Assert.Equal(m_daily.Run.Player.hardCurrency, menu.CoinView.CurrentValue);

        // Opened again the same day, no cell can be claimed.
        m_daily.Run.Tap((UiRect)button.Transform);
        m_daily.Run.Host.AdvanceSeconds(0.6);
        Assert.True(calendar.Displayed);
        Assert.DoesNotContain(calendar.m_dailyRewardViews, v => v.CurrentState == State.Claimable);
    }

    [Fact]
    public void Below_level_11_a_tap_on_the_grey_button_only_says_when_it_opens()
    {
        // One level short: the button is visible and takes the tap, but answers with a toast and
        // leaves the calendar closed.
        var menu = Menu(level: 10);
        var button = DailyButton(menu);
        Assert.True(button.SceneObject.ActiveInHierarchy);

        m_daily.Run.Tap((UiRect)button.Transform);
        m_daily.Run.Host.AdvanceSeconds(0.6);
        Assert.False(menu.m_popupDailyReward!.Displayed);
        Assert.Equal(["Unlock at Lv 11"], menu.messagesManager!.ActiveToasts.Select(t => t.Text));
    }

    [Fact]
    public void From_level_16_the_online_button_opens_its_popup_and_counts_again_when_it_closes()
    {
        // The scenario is static and shared with other tests, so its value is kept here and put
        // back in the finally block even when an assertion fails.
        var abSwitch = ABTestManager.Scenario.free_coin_bonus_enable;
        ABTestManager.Scenario.free_coin_bonus_enable = 1;
        try
        {
            // The free gift is ready at 0 while the ad reward still waits 600 s, so the badge
            // below reads 1.
            var online = m_daily.Rewards.data.onlineRw;
            (online.Countdown, online.CountdownFree, online.CountdownAd, online.lastRwIdx) = (80000, 0, 600, 0);
            var menu = Menu(level: 16);
            var button = ((PageCampaign)menu.PageMain!.content!).m_btnOnlineRw!.GetComponent<OnlineRewardButton>()!;
            Assert.True(button.SceneObject.ActiveInHierarchy);
            Assert.Equal("1", button.m_txtRewardsRemain!.Text);

            m_daily.Run.Tap((UiRect)button.Transform);
            m_daily.Run.Host.AdvanceSeconds(0.6);
            var popup = Assert.IsType<PopupOnlineRewards>(menu.TopPanel);
            // The popup on top must be the button's own, not a second copy.
            Assert.Same(button.m_popupOnlineRewards, popup);

            // The free gift goes through the menu's reward popup; the badge has counted it off.
            m_daily.Run.Tap((UiRect)popup.m_rewardView.btnCollect!.Transform);
            m_daily.Run.Host.AdvanceSeconds(0.6);
            Assert.Same(menu.m_popupReward, menu.TopPanel);
            Assert.False(button.m_notif!.ActiveSelf);
            // The one ready reward is taken and the ad one still waits, so 1 drops to 0 and the
            // badge hides.
            Assert.Equal("0", button.m_txtRewardsRemain.Text);
        }
        finally
        {
            ABTestManager.Scenario.free_coin_bonus_enable = abSwitch;
        }
    }

    /// <summary>
    /// The save is set before the menu is built, so its buttons start from that state. The 2 s let
    /// the menu finish its own opening sequence.
    /// </summary>
    private MenuUI Menu(int level)
    {
        m_daily.Set(level, claimedDays: 2);
        var menu = MenuUI.Build(new LevelChannels(), null);
        m_daily.Run.Host.AdvanceSeconds(2);

        // What the menu opens by itself at start is closed again, so each test starts on a quiet home screen.
        foreach (var waiting in menu.PanelsInQueue.ToList())
        {
            menu.RemovePanelInQueue(waiting);
        }

        // Popped after the queue is emptied, so that no waiting panel is left to take the place of
        // a closed one.
        menu.PopAllPanels();
        m_daily.Run.Host.AdvanceSeconds(1);
        return menu;
    }

    /// <summary>
    /// The Main page's content must be a PageCampaign; the cast throws if it is anything else.
    /// </summary>
    private static DailyRewardButton DailyButton(MenuUI menu) =>
        ((PageCampaign)menu.PageMain!.content!).m_btnDailyReward!.GetComponent<DailyRewardButton>()!;
}
