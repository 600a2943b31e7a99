/*
 * Checks how the booster offer ends: paid in coins, left for the shop when coins are short, or
 * granted by an advert. Offer opens the popup with a callback that adds to m_purchases, so an
 * empty list means nothing was bought. The coin tests run over a level held by the popup, where a
 * time scale of 0 means held and 1 running; the advert test opens the offer from the menu without
 * a pause.
 */
using Gloopvale.Data;
using Gloopvale.Screens.Menu;
using Gloopvale.Screens.Shop;
using Gloopvale.Theme;
using Gloopvale.UI;
using Puddle.Timing;
using Puddle.UI;

namespace Gloopvale.Tests.Screens.Menu;

/// <summary>The booster offer in a level: coins or an advert for the pack, the shop when coins run short, the level held meanwhile.</summary>
public sealed class PopupBuyItemTests : IDisposable
{
    /// <summary>
    /// Holds the flag each purchase reports: false when coins paid, true when an advert did.
    /// </summary>
    private readonly List<bool> m_purchases = [];
    /// <summary>
    /// A test creates just one of the two rigs, in its own body, so Dispose must accept the other
    /// being null.
    /// </summary>
    private LevelScreens? m_level;
    private Start.MenuRun? m_menu;

    public void Dispose()
    {
        m_level?.Dispose();
        m_menu?.Dispose();
    }

    private static FixedItem Item() => new() { itemIcon = Sprites.BoosterMagnet, itemName = "Magnet", itemDescription = "", price = 50 };

    private PopupBuyItem Offer(MenuUI menu, FixedItem item, int count, bool pause) =>
        menu.ShowPopupBuyItem(new BuyItemParameter { item = item, count = count, pauseGameplay = pause, onPurchase = m_purchases.Add, enableRwadBuy = true })!;

    [Fact]
    public void Three_at_50_cost_150_exactly_150_coins_buy_them_and_the_level_runs_again()
    {
        m_level = new LevelScreens();
        m_level.Player.SetCurrency(IDs.Currency.c_Coin, 150, "test");
        var item = Item();
        var popup = Offer(m_level.Menu, item, 3, pause: true);
        m_level.Seconds(0.5);
        // Three at 50 come to 150, the whole balance: the limit case where the coins just suffice
        // and 0 remain.
        Assert.Equal(150, popup.GetCost());
        Assert.Equal(("150", "x3"), (popup.priceText!.Text, popup.countText!.Text));
        Assert.False(popup.itemDescription!.SceneObject.ActiveSelf);
        Assert.Equal(0f, GameTime.TimeScale);

        m_level.Tap((UiRect)popup.purchaseButton!.Transform);
        m_level.Seconds(0.5);

        Assert.Equal(0, m_level.Player.GetCurrency(IDs.Currency.c_Coin));
        Assert.Equal(3, item.count.Value);
        Assert.Equal([false], m_purchases);
        Assert.False(popup.Displayed);
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Fact]
    public void With_149_coins_the_shop_panel_opens_the_level_stays_still_under_it_and_back_resumes_without_a_purchase()
    {
        m_level = new LevelScreens();
        // One coin short of the 150 asked, so the purchase button leads to the shop instead of
        // buying.
        m_level.Player.SetCurrency(IDs.Currency.c_Coin, 149, "test");
        var item = Item();
        var popup = Offer(m_level.Menu, item, 3, pause: true);
        m_level.Seconds(0.5);
        m_level.Tap((UiRect)popup.purchaseButton!.Transform);
        m_level.Seconds(0.6);

        var panel = (PanelShop)m_level.Menu.m_panelShop!;
        Assert.True(panel.Displayed);
        // The failed attempt takes no coins and grants no items.
        Assert.Equal((149, 0), (m_level.Player.GetCurrency(IDs.Currency.c_Coin), item.count.Value));
        // The timer is sampled before two seconds of host time pass; an equal value afterwards
        // proves that the level is held under the shop as well.
        var timer = m_level.Run.Manager.stageTimer.Value;
        m_level.Seconds(2);
        Assert.Equal(0f, GameTime.TimeScale);
        Assert.Equal(timer, m_level.Run.Manager.stageTimer.Value);

        // Coins bought in the panel fly into its own counter.
        Assert.Same(panel.m_currencyView, m_level.Menu.tweenFXManager!.tempCoinView);
        var pack = panel.GetComponentsInChildren<ShopItemCurrency>().Single(t => t.id == 2);
        m_level.Tap((UiRect)pack.m_btnBuy!.Transform);
        m_level.Seconds(0.2);
        // The save is credited at once, 149 + 1000 = 1149, and the panel counter's ProcessingValue
        // already agrees, while the shown text is checked only after the flight. The menu's own
        // counter must take no part.
        Assert.Equal(1149, m_level.Player.GetCurrency(IDs.Currency.c_Coin));
        Assert.Equal(1149, panel.m_currencyView!.ProcessingValue);
        Assert.Equal(0, m_level.Menu.CoinView!.ProcessingValue);

        // They land while the level stands still: the flight keeps the real clock.
        m_level.Seconds(3);
        Assert.Equal(0f, GameTime.TimeScale);
        Assert.Equal("1149", panel.m_currencyView.m_txtValue!.Text);
        Assert.False(m_level.Menu.tweenFXManager.Processing);

        // The shop closes back to the offer, the level still standing; closing the offer resumes it and buys nothing.
        m_level.Back();
        // One back closes one panel, so the shop goes first and the hold has to outlast it; only
        // closing the offer sets the time scale back to 1.
        m_level.Seconds(0.6);
        Assert.False(panel.Displayed);
        Assert.True(popup.Displayed);
        Assert.Equal(0f, GameTime.TimeScale);
        m_level.Back();
        m_level.Seconds(0.6);
        Assert.False(popup.Displayed);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.Empty(m_purchases);
        Assert.Equal(0, item.count.Value);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void An_advert_grants_the_scenarios_three_whatever_count_was_asked(int count)
    {
        m_menu = new Start.MenuRun(39);
        var item = Item();
        var popup = Offer(m_menu.Menu, item, count, pause: false);
        m_menu.Run.Host.AdvanceSeconds(0.5);

        m_menu.Run.Tap((UiRect)popup.purchaseRWButton!.Transform);
        m_menu.Run.Host.AdvanceUntil(() => m_purchases.Count > 0, 8, "the advert's reward");

        // The asked counts, 1 and 5, lie on either side of the three granted, so taking the
        // smaller or the larger of the two numbers would fail one of the cases.
        Assert.Equal(3, item.count.Value);
        Assert.Equal([true], m_purchases);
        // The callback comes before the popup has finished closing, so it gets another half
        // second.
        m_menu.Run.Host.AdvanceSeconds(0.5);
        Assert.False(popup.Displayed);
    }
}
