/*
 * Checks the booster buttons on the level's screen: locked, ready, running and empty, and the
 * purchase an empty one leads to. Button picks one by index, sets its lock stage and count, and
 * shows it again; tests then tap it or set the channel variables it listens to. The same index
 * names a booster in the button list, the activeBooster channel and the timer and duration arrays.
 * Tests that open the offer also check that the game stands still while it is up.
 */
using Gloopvale.UI;
using Puddle.Timing;
using Puddle.UI;

namespace Gloopvale.Tests.Screens;

public sealed class BoosterButtonTests : IDisposable
{
    private readonly LevelScreens m_screens = new(stage: 2);

    public void Dispose() => m_screens.Dispose();

    // Shows the button again so that it reads the stage and the counts as it does at a level's start.
    private BoosterBtn Button(int index, int lockStage, int count)
    {
        var button = m_screens.Hud.BoosterButtons.ElementAt(index);
        button.SceneObject.SetActive(false);
        button.boosterStageLock = lockStage;
        button.itemData!.count.Value = count;
        button.SceneObject.SetActive(true);
        return button;
    }

    [Fact]
    public void A_button_before_its_stage_shows_the_level_it_opens_at_and_cannot_be_pressed()
    {
        var button = Button(1, lockStage: 5, count: 2);

        Assert.True(button.lockLayer!.ActiveSelf);
        // Stages count from zero, so a lock at stage 5 reads as level 6; the run is at stage 2,
        // still before it.
        Assert.Equal("Lv. 6", button.lockLayer.GetComponentInChildren<Puddle.UI.Graphics.UiLabel>()!.Text);
        Assert.False(button.btn!.Interactable);
        Assert.False(button.btnAdd!.ActiveSelf);
        Assert.False(button.count!.Transform.Parent!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_tap_with_boosters_left_runs_the_booster_and_the_running_fill_follows_its_timer()
    {
        var used = new List<int>();
        // Subscribed before the tap so that the booster index it publishes is caught.
        m_screens.Channels.activeBooster.Subscribe(used.Add);
        var button = Button(0, lockStage: 0, count: 2);
        Assert.Equal("2", button.count!.Text);

        m_screens.Tap((UiRect)button.Transform);
        Assert.Equal([0], used);

        // The fill is the timer over the duration, here 7.5 / 10 = 0.75, so the duration is set
        // first.
        m_screens.Channels.boosterDurations[0].Value = 10f;
        m_screens.Channels.boosterTimers[0].Value = 7.5f;
        Assert.False(button.btn!.Interactable);
        Assert.True(button.boosterFill!.SceneObject.ActiveSelf);
        Assert.Equal(0.75f, button.boosterFill.FillAmount, 4);
        // The growth to 1.2 is animated, so the scale is read after half a second; the return to 1
        // below is given the same time.
        m_screens.Seconds(0.5);
        Assert.Equal(1.2f, button.Transform.LocalScale.X, 3);

        // A timer below zero means the booster has ended, which frees the button and hides its
        // fill.
        m_screens.Channels.boosterTimers[0].Value = -1f;
        m_screens.Seconds(0.5);
        Assert.True(button.btn.Interactable);
        Assert.False(button.boosterFill.SceneObject.ActiveSelf);
        Assert.Equal(1f, button.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Tapping_the_magnet_with_two_left_starts_the_slimes_magnet_and_shows_one_left()
    {
        var slime = m_screens.Run.Manager.player!;
        var magnet = Button(1, lockStage: 0, count: 2);

        m_screens.Tap((UiRect)magnet.Transform);

        // Button 1 and the slime's booster 1 are the same magnet, so the tap must reach the player
        // and not just the screen.
        Assert.Contains(slime.boosters[1], slime.activeBoosters);
        Assert.Equal(1, m_screens.Channels.magnetBoosterCount.Value);
        Assert.Equal("1", magnet.count!.Text);
        Assert.True(magnet.isActivated);
        Assert.False(magnet.btn!.Interactable);
    }

    /// <summary>
    /// No adverts watched today leaves the advert offer open, while 9999 stands far above the daily
    /// limit.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(9999, false)]
    public void An_empty_booster_offers_the_3_pack_with_an_advert_only_under_the_daily_limit(int adsToday, bool byAd)
    {
        var offers = new List<BuyItemParameter>();
        m_screens.Channels.buyItem.Subscribe(offers.Add);
        m_screens.Player.rwadBoosterCount = adsToday;
        var button = Button(2, lockStage: 0, count: 0);
        Assert.True(button.btnAdd!.ActiveSelf);

        m_screens.Tap((UiRect)button.Transform);

        var offer = Assert.Single(offers);
        Assert.Equal((3, true, byAd), (offer.count, offer.pauseGameplay, offer.enableRwadBuy));
        Assert.Same(button.itemData, offer.item);
        Assert.True(m_screens.Menu.m_popupBuyItem!.purchaseRWButton!.SceneObject.ActiveSelf == byAd);
        // The offer was made with pauseGameplay set, so the time scale drops to zero while the
        // popup is up.
        Assert.Equal(0f, GameTime.TimeScale);
    }

    [Fact]
    public void Too_few_coins_for_the_offer_open_the_shop_over_it()
    {
        // Ten coins do not cover the three boosters on offer, so the purchase has to be refused.
        m_screens.Player.SetCurrency(IDs.Currency.c_Coin, 10, "test");
        var button = Button(3, lockStage: 0, count: 0);
        m_screens.Tap((UiRect)button.Transform);
        m_screens.Seconds(0.5);

        m_screens.Tap((UiRect)m_screens.Menu.m_popupBuyItem!.purchaseButton!.Transform);
        m_screens.Seconds(0.5);

        Assert.True(m_screens.Menu.m_panelShop!.Displayed);
        // The shop lies over the unfinished offer, so the level stays paused, and neither the
        // coins nor the booster count has changed.
        Assert.Equal(0f, GameTime.TimeScale);
        Assert.Equal(0, button.Count!.Value);
        Assert.Equal(10, m_screens.Player.GetCurrency(IDs.Currency.c_Coin));
    }

    [Fact]
    public void A_booster_bought_with_coins_starts_at_once_and_the_level_runs_again()
    {
        var used = new List<int>();
        m_screens.Channels.activeBooster.Subscribe(used.Add);
        m_screens.Player.SetCurrency(IDs.Currency.c_Coin, 1000, "test");
        var button = Button(3, lockStage: 0, count: 0);
        m_screens.Tap((UiRect)button.Transform);
        m_screens.Seconds(0.5);

        var popup = m_screens.Menu.m_popupBuyItem!;
        Assert.Equal("x3", popup.countText!.Text);
        Assert.Equal((3 * BoosterItems.BOOSTER_PRICE).ToString(System.Globalization.CultureInfo.InvariantCulture), popup.priceText!.Text);
        m_screens.Tap((UiRect)popup.purchaseButton!.Transform);
        m_screens.Seconds(0.5);

        // The purchase itself publishes index 3, without a second tap on the button.
        Assert.Equal([3], used);

        // The freeze takes one of the three it started with.
        Assert.Equal(2, button.Count!.Value);
        Assert.Equal(1000 - (3 * BoosterItems.BOOSTER_PRICE), m_screens.Player.GetCurrency(IDs.Currency.c_Coin));
        Assert.False(popup.Displayed);
        // Closing the popup after the purchase must restore the time scale, or the level would
        // stay frozen.
        Assert.Equal(1f, GameTime.TimeScale);
    }
}
