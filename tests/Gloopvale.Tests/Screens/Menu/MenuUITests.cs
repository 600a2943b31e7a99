/*
 * Drives the menu's home screen headless through a MenuRun, which loads the main scene on a stored
 * player record. The tests act by taps, back presses or direct menu calls, let simulated time run,
 * then read the panels, tabs, counters and recorded level requests. The stored stage counts from
 * zero, so 2 is shown as Level 3, where the menu waits for the player; with 0 or 1 the level
 * starts by itself.
 */
using Gloopvale.Config;
using Gloopvale.Data;
using Gloopvale.Screens.Pages;
using Gloopvale.UI;

namespace Gloopvale.Tests.Screens.Menu;

public sealed class MenuUITests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Below_level_3_the_level_starts_at_once_without_the_home_screen(int stage)
    {
        using var run = new MenuRun($$"""{"stage":{{stage}}}""");
        // The request is read from the manager because run.Loads only records what is raised after
        // MenuRun has subscribed, and the scene has already run two frames by then.
        run.Host.AdvanceUntil(() => run.Manager.loadStageParameter is not null, 3, "the level request");

        Assert.Equal(stage, run.Manager.loadStageParameter!.stageIndex);
        run.Host.AdvanceUntil(() => !run.Menu.HomeVisible, 3, "the home screen to go as the level enters");
        // The home-ready signal never came on this path, so a wait with UntilHomeReady would time
        // out here.
        Assert.Equal(0, run.ReadyCount);
    }

    [Fact]
    public void From_level_3_the_menu_opens_on_the_main_page_and_Play_twice_starts_the_level()
    {
        using var run = new MenuRun("""{"stage":2}""");
        run.UntilHomeReady();
        Assert.Empty(run.Loads);
        Assert.Equal("Level 3", run.Main.m_txtStage!.Text);
        Assert.True(run.Menu.PageMain!.toggle!.IsOn);

        // The first tap only opens the start popup, so no request may exist yet; the popup's own
        // button sends the one request, with index 2 for Level 3.
        run.Tap((Puddle.UI.UiRect)run.Main.BtnPlay!.Transform);
        run.Seconds(0.6);
        Assert.Empty(run.Loads);
        Assert.Same(run.Menu.m_popupStartGame, run.Menu.TopPanel);
        run.Tap((Puddle.UI.UiRect)run.Menu.m_popupStartGame!.m_btnPlay!.Transform);
        Assert.Equal(2, Assert.Single(run.Loads).stageIndex);
        run.Host.AdvanceUntil(() => !run.Menu.HomeVisible, 3, "the home screen to go as the level enters");
    }

    [Fact]
    public void The_back_key_backs_out_of_the_top_panel_and_does_nothing_when_none_is_open()
    {
        using var run = new MenuRun("""{"stage":2}""");
        run.UntilHomeReady();
        run.Back();
        Assert.Null(run.Menu.TopPanel);
        Assert.True(run.Menu.HomeVisible);

        run.Player.softCurrency = 3;
        run.Menu.ShowPopupRefillLive();
        run.Seconds(0.5);
        Assert.Same(run.Menu.m_popupRefillLive, run.Menu.TopPanel);
        run.Back();
        run.Seconds(0.5);

        Assert.Null(run.Menu.TopPanel);
        Assert.False(run.Menu.m_popupRefillLive!.Displayed);
    }

    [Fact]
    public void The_shop_tab_opened_from_the_coin_counter_reports_it_once_and_from_the_tab_bar_as_the_menu()
    {
        using var run = new MenuRun("""{"stage":2}""");
        run.UntilHomeReady();
        var pages = new List<SnapScrollPage.Tab>();
        run.Menu.onPageChanged += pages.Add;

        // Main is already the current page, so choosing it again raises no page change; the list
        // checked at the end therefore starts with Shop.
        run.Menu.SetPage(SnapScrollPage.Tab.Main, false);
        run.Seconds(1);
        Assert.Empty(pages);

        // Opening with true is what the analytics report as "currency_icon"; the later tap on the
        // shop tab is reported as "menu".
        run.Menu.SetPage(SnapScrollPage.Tab.Shop, true);
        run.Seconds(1.5);
        Assert.False(run.Menu.m_coinView!.iconAdd!.ActiveSelf);
        Assert.False(run.Menu.m_liveView!.SceneObject.ActiveSelf);
        run.Tap((Puddle.UI.UiRect)run.Menu.PageMain!.toggle!.Transform);
        run.Seconds(1.5);
        Assert.True(run.Menu.m_liveView.SceneObject.ActiveSelf);
        run.Tap((Puddle.UI.UiRect)run.Menu.m_tabContents[(int)SnapScrollPage.Tab.Shop].toggle!.Transform);
        run.Seconds(1.5);

        // Other iap_track actions are filtered out, so two visits to the shop must leave exactly
        // two entries, in the order of the visits.
        var views = AnalyticsFile.Events("iap_track").Where(e => (string?)e["action_name"] == "_show").Select(e => (string?)e["view_from"]).ToList();
        Assert.Equal(["currency_icon", "menu"], views);
        Assert.Equal([SnapScrollPage.Tab.Shop, SnapScrollPage.Tab.Main, SnapScrollPage.Tab.Shop], pages);
    }

    [Fact]
    public void Closing_a_reward_popup_goes_back_to_the_main_tab_and_flies_its_rewards_into_the_counter()
    {
        using var run = new MenuRun("""{"stage":2,"hardCurrency":100}""");
        run.UntilHomeReady();
        var coins = new RewardConfig { rwType = IDs.RwType.r_Currency, rwId = (int)IDs.Currency.c_Coin, rwValue = 25 };
        // The reward goes into the save before the popup shows it, yet the counter must stay at
        // 100 until the coins have flown in.
        SaveDataCollection.Instance.reward.ClaimRewards("test", [coins]);
        var popup = run.Menu.ShowPopupReward([coins])!;
        // Leaving the main tab first makes the return to it visible once the popup closes.
        run.Menu.m_tabContents[(int)SnapScrollPage.Tab.Skin].toggle!.IsOn = true;
        // The popup is locked while it reveals its rewards, so the back press waits for the lock
        // to end.
        run.Host.AdvanceUntil(() => !popup.IsLocked(), 5, "the reveal to end");
        Assert.Equal(100, run.Menu.m_coinView!.CurrentValue);

        run.Back();
        run.Host.AdvanceUntil(() => !popup.Displayed, 2, "the popup to close");

        Assert.True(run.Menu.PageMain!.toggle!.IsOn);
        // The flight must already be under way when the popup is gone; when it lands the counter
        // shows 100 + 25 = 125.
        Assert.True(run.FX.Processing);
        run.Host.AdvanceUntil(() => !run.FX.Processing, 6, "the coins to land");
        Assert.Equal(125, run.Menu.m_coinView.CurrentValue);
    }
}
