/*
 * Opens the piggy bank, the beginner, double and skin offers through the menu's own openers, buys
 * from some of them and checks the saved data and the Main page's buttons. Each test creates its
 * ShopRun itself, because the save data or the shop table must be set up to suit the case. Open
 * then clears the menu, starts the opener and waits until the popup in the wrap is fully shown.
 * Dispose drops the preview listener before it ends the run.
 */
using Gloopvale.Config;
using Gloopvale.Data;
using Gloopvale.Screens.Menu;
using Gloopvale.Screens.Pages;
using Gloopvale.Screens.Shop;
using Gloopvale.Theme;
using Puddle.Timing;
using Puddle.UI;
using Vessik;
using Vessik.UI;

namespace Gloopvale.Tests.Screens.Shop;

/// <summary>The special offers and the piggy bank, opened through the menu's openers from their loadable templates.</summary>
public sealed class OfferTests : IDisposable
{
    /// <summary>
    /// Filled by using its Add method as the event listener.
    /// </summary>
    private readonly List<PreviewSkinEvent> m_previews = [];
    private ShopRun? m_shop;

    /// <summary>
    /// Throws a clear message when a test reaches for the run before creating it, in place of a
    /// null reference.
    /// </summary>
    private ShopRun Shop => m_shop ?? throw new InvalidOperationException("start the run first");

    private MenuUI Menu => Shop.Menu;

    private PlayerData Player => Shop.Run.Player;

    public void Dispose()
    {
        // Two delegates on the same list and method are equal, so this matches the listener added
        // in the skin test. In the other tests there is none to remove.
        EventDispatcher.RemoveListener<PreviewSkinEvent>(m_previews.Add);
        m_shop?.Dispose();
    }

    private T Open<T>(AssetBundleWrap<PanelController> wrap, Func<Task> opener)
        where T : PanelController
    {
        // Gives the menu time to bring up popups of its own, which are then closed so that they
        // can't cover the one asked for.
        Shop.Run.Seconds(1);
        Menu.PopAllPanels();
        Shop.Run.Seconds(0.5);
        // The task is not awaited, because the popup moves on only as the host's frames are
        // advanced below.
        opener().Forget();
        // Waits for the end of the transition as well, for at most 3 seconds, so a test never
        // presses a popup that is still moving.
        Shop.Run.Host.AdvanceUntil(() => wrap.instance is { Displayed: true } && !wrap.instance.Transiting, 3, "the popup to open");
        return (T)wrap.instance!;
    }

    private PopupPiggyBank OpenPiggy() => Open<PopupPiggyBank>(Menu.m_abPopupPiggyBank, () => Menu.ShowPopupPiggyBank(false));

    private PopupSpecialOffer OpenOffer(AssetBundleWrap<PanelController> wrap) => Open<PopupSpecialOffer>(wrap, () => Menu.ShowPopupSpecialOffer(wrap));

    [Theory]
    [InlineData(0, false, false, "0", false)]
    [InlineData(3999, false, false, "3999", true)]
    [InlineData(4000, true, false, "4000", true)]
    [InlineData(7999, true, false, "7999", true)]
    [InlineData(8000, true, true, "FULL!", true)]
    public void The_piggy_lights_its_tiers_at_4000_and_8000_and_only_a_filled_bank_can_be_bought(int value, bool first, bool second, string text, bool buyable)
    {
        m_shop = new ShopRun();
        // Set before opening, as the popup is checked against this amount as soon as it is up.
        SaveDataCollection.Instance.reward.data.piggy.value = value;
        var piggy = OpenPiggy();

        Assert.Equal((first, second), (piggy.m_coin1.effect!.ActiveSelf, piggy.m_coin2.effect!.ActiveSelf));
        Assert.Equal(("4000", "8000"), (piggy.m_coin1.txtValue!.Text, piggy.m_coin2.txtValue!.Text));
        Assert.Equal(text, piggy.m_txtValue!.Text);
        Assert.Equal("$2.99", piggy.m_txtPrice!.Text);
        // Compared to three decimals: 4000 / 8000 gives 0.5, while 7999 / 8000 rounds to 1, so it
        // is the text and the second tier that tell 7999 from a full bank.
        Assert.Equal(value / 8000f, piggy.m_progressBar!.FillAmount, 3);
        Assert.Equal(buyable, piggy.m_btnPurchase!.Enabled);

        // The close button waits two seconds while the bank can be bought, and shows at once when it cannot.
        Assert.Equal(!buyable, piggy.btnBack!.SceneObject.ActiveSelf);
        Shop.Run.Seconds(2.1);
        Assert.True(piggy.btnBack.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_piggy_is_bought_once_an_opening_its_coins_fly_and_its_button_reads_the_empty_bank()
    {
        m_shop = new ShopRun();
        SaveDataCollection.Instance.reward.data.piggy.value = 5200;
        var coins = Player.hardCurrency;
        var piggy = OpenPiggy();

        // A second press before the first is answered buys nothing more.
        piggy.BtnPurchase_Pressed();
        piggy.BtnPurchase_Pressed();
        Shop.Run.Host.AdvanceUntil(() => Shop.Run.FX.Processing, 2, "the coins to fly");

        // The 5200 coins are already in the save and the bank is empty while the coins are still
        // flying; the counter in the menu is checked after they land.
        Assert.Equal(coins + 5200, Player.hardCurrency);
        Assert.Equal(0, SaveDataCollection.Instance.reward.data.piggy.value);
        Shop.Run.Host.AdvanceUntil(() => !Shop.Run.FX.Processing && !piggy.Displayed, 6, "the coins to land and the popup to close");
        Assert.Equal(coins + 5200, Menu.m_coinView!.CurrentValue);
        // The button on the Main page must follow the emptied bank without being opened again.
        var button = ((PageCampaign)Menu.PageMain!.content!).m_btnPiggy!.GetComponent<PiggyButton>()!;
        Assert.Equal("0", button.m_txtValue!.Text);
    }

    [Fact]
    public void An_offer_is_bought_once_an_opening_and_its_button_on_the_Main_page_goes()
    {
        m_shop = new ShopRun();
        var coins = Player.hardCurrency;
        var offer = OpenOffer(Menu.m_abPopupBeginnerPack);
        Assert.Equal(("$1.99", "1000"), (offer.m_txtPrice!.Text, offer.m_txtCoinValue!.Text));
        // Hidden item views are skipped, since a pack may fill fewer views than the popup has. The
        // last reward is a duration and reads "1h", not a count.
        Assert.Equal(["x2", "x2", "1h"], offer.m_iwtItems.Where(v => v.SceneObject.ActiveSelf).Select(v => v.label!.Text));
        Assert.False(offer.m_txtOldPrice!.SceneObject.ActiveSelf);
        Assert.False(offer.btnBack!.SceneObject.ActiveSelf);

        // Both presses fall in the same frame. The single id and the single 1000 coins below show
        // that the second one was ignored.
        offer.BtnBuy_Pressed();
        offer.BtnBuy_Pressed();
        Shop.Run.Seconds(1);

        Assert.Equal([1], Player.iapIdsBought);
        Assert.Equal(coins + 1000, Player.hardCurrency);
        Assert.False(offer.Displayed);
        var button = ((PageCampaign)Menu.PageMain!.content!).m_btnBeginnerBundle!;
        Assert.False(button.ActiveSelf);
    }

    [Fact]
    public void The_double_offer_strikes_out_the_old_price_and_hides_its_button_once_no_ads_is_owned()
    {
        m_shop = new ShopRun();
        var offer = OpenOffer(Menu.m_abPopupDoublePack);
        Assert.Equal(("$4.99", "$9.99", "3000"), (offer.m_txtPrice!.Text, offer.m_txtOldPrice!.Text, offer.m_txtCoinValue!.Text));

        var button = ((PageCampaign)Menu.PageMain!.content!).m_btnNoAdsBundle!.GetComponent<SpecialOfferButton>()!;
        // Forced visible first, so that the hidden state below can come from Validate alone.
        button.SceneObject.SetActive(true);
        Player.noAds = true;
        button.Validate();
        Assert.False(button.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("Skin_06", false)]
    public void The_skin_offers_button_hides_when_one_of_its_skins_is_owned(string owned, bool shown)
    {
        m_shop = new ShopRun();
        if (owned.Length > 0)
        {
            Player.unlockedSkins.Add(owned);
        }

        var button = ((PageCampaign)Menu.PageMain!.content!).m_btnSkinBundle!.GetComponent<SpecialOfferButton>()!;
        button.SceneObject.SetActive(true);
        button.Validate();
        Assert.Equal(shown, button.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_skin_offer_previews_its_first_skin_cheering_and_closing_returns_the_selected_skin_with_Start()
    {
        m_shop = new ShopRun();
        EventDispatcher.AddListener<PreviewSkinEvent>(m_previews.Add);
        var offer = (PopupSkinPackOffer)OpenOffer(Menu.m_abPopupSkinPackOffer);

        // The popup's image must show the very texture the previewer's camera draws into. The
        // camera is searched for among inactive objects too.
        Assert.Same(Menu.m_skinPreviewer!.GetComponentInChildren<Puddle.Rendering.Camera>(includeInactive: true)!.targetTexture, offer.m_rawImage!.RenderTexture);
        // Opening raises exactly one preview, which names the skin by number and leaves the string
        // empty.
        Assert.Equal([(6, "", "Victory")], m_previews.Select(p => (p.id, p.idString, p.anim)));
        Assert.False(offer.m_itemsFrame!.ActiveSelf);

        Shop.Run.Seconds(2.1);
        offer.Back();
        Shop.Run.Seconds(0.5);
        // Closing works the other way round: number 0 and the player's selected skin by its
        // string. Just the last event is checked.
        Assert.Equal((0, Player.selectedSkin, "Start"), (m_previews[^1].id, m_previews[^1].idString, m_previews[^1].anim));
    }

    [Fact]
    public void Of_two_coin_rewards_an_offer_shows_the_last()
    {
        // Each reward is a type, an id and a value: 500 coins, one booster, 700 coins. The coin
        // text ends at 700, neither the first amount nor the sum of 1200, and the coins take no
        // item view, leaving "x1" alone.
        m_shop = new ShopRun(39, ShopRun.Item(903, true, 0, (IDs.RwType.r_Currency, IDs.c_Coin, 500), (IDs.RwType.r_Booster, 2, 1), (IDs.RwType.r_Currency, IDs.c_Coin, 700)));
        var offer = PopupSpecialOffer.Build(UiRect.Create("Offer", (UiRect)Menu.Transform), 903);
        // Hidden before the push, so that it is the push that shows it.
        offer.SceneObject.SetActive(false);
        Menu.PushPanelToTop(ref offer);
        Shop.Run.Seconds(0.5);

        Assert.Equal("700", offer!.m_txtCoinValue!.Text);
        Assert.Equal(["x1"], offer.m_iwtItems.Where(v => v.SceneObject.ActiveSelf).Select(v => v.label!.Text));
    }
}
