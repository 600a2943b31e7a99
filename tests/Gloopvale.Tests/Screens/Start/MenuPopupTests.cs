/*
 * Taps the counters and popups of the complete menu and checks what opens, what closes and what
 * the player holds afterwards. Each test starts from a MenuRun that already rests on the home
 * screen. Lives are kept in softCurrency and coins in hardCurrency, and tests write them directly,
 * so those that then compare the lives counter call RefreshNow first. The waits after a tap give
 * the popups and pages time to move.
 */
using Gloopvale.Data;
using Gloopvale.Screens.Counters;
using Gloopvale.Screens.Pages;
using Orvane.Gloopvale;
using Puddle.UI;

namespace Gloopvale.Tests.Screens.Start;

public sealed class MenuPopupTests : IDisposable
{
    private readonly MenuRun m_run = new();

    public void Dispose() => m_run.Dispose();

    private LiveView Lives => (LiveView)m_run.Menu.m_liveView!;

    [Fact]
    public void With_3_lives_and_125_seconds_to_the_next_the_counter_reads_2_05_and_a_tap_opens_the_refill()
    {
        m_run.Player.softCurrency = 3;
        m_run.Player.energyRegenTime = 125;
        Lives.RefreshNow();
        // 125 s are 2 minutes and 5 seconds, with the seconds padded to two digits.
        Assert.Equal("2:05", Lives.m_txtTime!.Text);

        m_run.Tap((UiRect)Lives.Transform);
        m_run.Run.Host.AdvanceSeconds(0.5);

        Assert.IsType<PopupRefillLive>(m_run.Menu.TopPanel);
    }

    [Fact]
    public void With_full_lives_a_tap_on_the_counter_opens_nothing()
    {
        // Nothing is set up here: the run's player starts with full lives.
        Assert.Equal("Full", Lives.m_txtTime!.Text);

        m_run.Tap((UiRect)Lives.Transform);
        m_run.Run.Host.AdvanceSeconds(0.5);

        Assert.Null(m_run.Menu.TopPanel);
    }

    [Fact]
    public void A_tap_on_the_coin_counter_opens_the_shop_tab_as_from_its_icon()
    {
        var pages = new List<SnapScrollPage.Tab>();
        m_run.Menu.onPageChanged += pages.Add;

        m_run.Tap((UiRect)m_run.Menu.m_coinView!.Transform);
        m_run.Run.Host.AdvanceSeconds(1);

        // The whole list is compared, so the page must change once and straight to the shop.
        Assert.Equal([SnapScrollPage.Tab.Shop], pages);
        Assert.False(m_run.Menu.m_coinView.iconAdd!.ActiveSelf);
    }

    [Fact]
    public void Play_with_no_lives_closes_the_start_popup_and_opens_the_refill_without_a_level()
    {
        m_run.Player.softCurrency = 0;
        // Cleared together with the lives, so that neither can let the level start.
        m_run.Player.infEnergyTime = 0;
        var start = m_run.OpenStart();

        m_run.Tap(start.SceneObject, "Play");
        m_run.Run.Host.AdvanceSeconds(0.6);

        Assert.False(start.Displayed);
        Assert.IsType<PopupRefillLive>(m_run.Menu.TopPanel);
        // Requests collects what is published on the loadStage channel; empty means that no level
        // was asked for.
        Assert.Empty(m_run.Requests);
    }

    [Fact]
    public void A_bought_life_flies_into_the_lives_counter_and_the_popup_closes()
    {
        m_run.Player.hardCurrency = 100;
        m_run.Player.softCurrency = 1;
        Lives.RefreshNow();
        m_run.Menu.ShowPopupRefillLive();
        m_run.Run.Host.AdvanceSeconds(0.6);
        var refill = (PopupRefillLive)m_run.Menu.TopPanel!;

        m_run.Tap(refill.SceneObject, "100");
        Assert.Equal((0, 2), (m_run.Player.hardCurrency, m_run.Player.softCurrency));
        // The player's data changes at the tap, from 1 life to 2, but the counter keeps the old
        // value until the flying life reaches it.
        Assert.Equal(1, Lives.CurrentValue);
        m_run.Run.Host.AdvanceUntil(() => !m_run.Menu.IsBusy(true), 10, "the life's flight");

        Assert.Equal(2, Lives.CurrentValue);
        Assert.False(refill.Displayed);
    }

    [Fact]
    public void Too_few_coins_for_a_life_open_the_shop_tab_and_close_the_refill()
    {
        // One coin short, the closest case that must still be refused.
        m_run.Player.hardCurrency = PopupRefillLive.COST - 1;
        m_run.Player.softCurrency = 2;
        var pages = new List<SnapScrollPage.Tab>();
        m_run.Menu.onPageChanged += pages.Add;
        m_run.Menu.ShowPopupRefillLive();
        m_run.Run.Host.AdvanceSeconds(0.6);
        var refill = m_run.Menu.TopPanel!;

        m_run.Tap(refill.SceneObject, "100");
        m_run.Run.Host.AdvanceSeconds(1);

        Assert.Contains(SnapScrollPage.Tab.Shop, pages);
        Assert.False(refill.Displayed);
        // The refused purchase leaves both amounts as they were.
        Assert.Equal((PopupRefillLive.COST - 1, 2), (m_run.Player.hardCurrency, m_run.Player.softCurrency));
    }
}
