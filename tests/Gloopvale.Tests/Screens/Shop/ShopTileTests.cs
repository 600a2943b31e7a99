/*
 * Checks the shop's tiles: what they show, when they are on sale and what a purchase sets off. The
 * first two tests buy from tiles on the real Shop tab; the others build tiles in a holder of their
 * own under the menu, so that item and ownership can be chosen freely. Ownership lives in the
 * player's save data, which a tile reads for its availability, while a purchase event makes it
 * check again whether to show. Each test creates its ShopRun, with any extra items, before it
 * touches Shop.
 */
using System.Numerics;
using Gloopvale.Config;
using Gloopvale.Screens.Menu;
using Gloopvale.Screens.Shop;
using Gloopvale.Theme;
using Puddle.Scenes;
using Puddle.UI;

namespace Gloopvale.Tests.Screens.Shop;

public sealed class ShopTileTests : IDisposable
{
    private ShopRun? m_shop;

    private ShopRun Shop => m_shop ?? throw new InvalidOperationException("start the run first");

    public void Dispose() => m_shop?.Dispose();

    [Fact]
    public void A_coin_pack_bought_on_the_Shop_tab_flies_its_coins_from_the_tiles_icon_and_the_tile_stays()
    {
        m_shop = new ShopRun();
        // Scrolls the list to a place where the coin pack can be tapped.
        Shop.OpenShopTab(0.45f);
        var before = Shop.Run.Player.hardCurrency;
        var pack = Shop.Tile<ShopItemCurrency>(2);
        Assert.Equal("$0.99", pack.m_txtPrice!.Text);
        Assert.Equal("1000", pack.m_txtValue1!.Text);

        Shop.Tap(pack.m_btnBuy!);
        // Stops as soon as the first coins appear, since their starting place is what is measured
        // next.
        Shop.Run.Host.AdvanceUntil(() => ShopRun.FlyingCoins().Count > 0, 1, "the coins to take off");

        // The save holds the coins before they land; the counter is compared once the flight is
        // over.
        Assert.Equal(before + 1000, Shop.Run.Player.hardCurrency);
        Assert.Contains(2, Shop.Run.Player.iapIdsBought);
        // Half of the width and height, so the centre of the icon. The 200 units allow for coins
        // that have already begun to move.
        var icon = ((UiRect)pack.m_imgIcon!.Transform).WorldPointAt(new Vector2(0.5f));
        Assert.All(ShopRun.FlyingCoins(), c => Assert.True(Vector3.Distance(c.Transform.Position, icon) < 200f, $"a coin at {c.Transform.Position}, the icon at {icon}"));

        Shop.Run.Host.AdvanceUntil(() => !Shop.Run.FX.Processing, 6, "the coins to land");
        Assert.Equal(before + 1000, Shop.Menu.m_coinView!.CurrentValue);
        Assert.True(pack.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_bundle_holding_a_booster_opens_the_reward_popup_and_a_bought_limited_bundle_is_hidden_from_the_start()
    {
        m_shop = new ShopRun();
        // Marked as bought before the tab is opened, so the tile has to be hidden without any
        // purchase event.
        Shop.Run.Player.iapIdsBought.Add(1);
        Shop.OpenShopTab(0f);

        Assert.False(Shop.Tile<ShopItemBundle>(1).SceneObject.ActiveSelf);
        var boosters = Shop.Tile<ShopItemBundle>(15);
        Assert.True(boosters.IsAvailable);
        var bought = 0;
        boosters.onBuy.Add(() => bought++);
        Shop.Tap(boosters.m_btnBuy!);
        Shop.Run.Seconds(0.5);

        Assert.True(Shop.Menu.m_popupReward!.Displayed);
        Assert.Equal(1, bought);
        Assert.Equal(4, Shop.Run.Player.GetBooster(IDs.Booster.b_Magnet));

        // An unlimited bundle stays on sale after its purchase.
        Assert.True(boosters.SceneObject.ActiveSelf);
        Assert.True(boosters.IsAvailable);
    }

    public static TheoryData<int, int> Columns => new()
    {
        // rewards listed beside a highlighted one, columns
        { 6, 3 },
        { 7, 4 },
    };

    [Theory]
    [MemberData(nameof(Columns))]
    public void A_bundle_lists_its_rewards_three_to_a_row_below_seven_and_four_from_seven(int listed, int columns)
    {
        // One reward more than is listed, because the highlighted one at index 0 gets a view of
        // its own. For 6 that makes seven boosters with ids 1, 2, 3, 4, 1, 2, 3 and values 1 to 7,
        // hence "x1" on the highlight.
        var rewards = Enumerable.Range(0, listed + 1).Select(i => (IDs.RwType.r_Booster, (i % 4) + 1, i + 1)).ToArray();
        // A highlight of -1 means none. The four kinds show how each is worded: counts as "x2" and
        // "x3", 3600 seconds as "1h", and no ads with an empty label.
        var none = ShopRun.Item(902, limited: false, highlight: -1, (IDs.RwType.r_Booster, 1, 2), (IDs.RwType.r_PowerUp, 1, 3), (IDs.RwType.r_InfLiveDuration, 0, 3600), (IDs.RwType.r_NoAds, 0, 1));
        // The extra items go into the config table in the run's constructor, which is why
        // GetShopItem can find 901 below.
        m_shop = new ShopRun(39, ShopRun.Item(901, limited: false, highlight: 0, rewards), none);
        var box = Kit.Box(UiRect.Create("Holder", (UiRect)Shop.Menu.Transform).Stretch()).Column();
        var bundle = ShopItemBundle.Build(box, DataConfigCollection.Instance.GetShopItem(901)!);
        var plain = ShopItemBundle.Build(box, none);
        Shop.Run.Seconds(0.2);

        var table = bundle.m_iwtRewards[0].Transform.Parent!.SceneObject.GetComponent<Vessik.UI.TableAlignmentUI>()!;
        Assert.Equal(columns, table.maxColumn);
        Assert.Equal(listed, bundle.m_iwtRewards.Count(v => v.SceneObject.ActiveSelf));
        Assert.Equal("x1", bundle.m_iwtReward!.label!.Text);

        // Without a highlighted reward the view and its frame are hidden and every reward is listed, each in its words.
        Assert.False(plain.m_iwtReward!.SceneObject.ActiveSelf);
        Assert.False(plain.m_highlightFrame!.ActiveSelf);
        Assert.Equal(["x2", "x3", "1h", ""], plain.m_iwtRewards.Where(v => v.SceneObject.ActiveSelf).Select(v => v.label!.Text));
    }

    [Theory]
    [InlineData(new string[0], true)]
    [InlineData(new[] { "Skin_05" }, true)]
    [InlineData(new[] { "Skin_05", "Skin_06" }, false)]
    public void A_skin_pack_is_on_sale_while_one_of_its_skins_is_not_owned(string[] owned, bool shown)
    {
        m_shop = new ShopRun();
        Shop.Run.Player.unlockedSkins.AddRange(owned);
        var box = Kit.Box(UiRect.Create("Holder", (UiRect)Shop.Menu.Transform).Stretch()).Column();
        var pack = ShopItemSkinPack.Build(box, DataConfigCollection.Instance.GetShopItem(PageShop.SKIN_PACK)!);
        Shop.Run.Seconds(0.2);

        Assert.Equal(shown, pack.SceneObject.ActiveSelf);
        if (shown)
        {
            Assert.Equal("$5.99", pack.m_btnBuy!.Label!.Text);
        }
    }

    [Fact]
    public void Sold_once_items_are_available_until_bought_and_an_unknown_item_hides_its_tile()
    {
        m_shop = new ShopRun();
        var box = Kit.Box(UiRect.Create("Holder", (UiRect)Shop.Menu.Transform).Stretch()).Column();
        var limited = ShopItemView.Build(box, DataConfigCollection.Instance.GetShopItem(1)!, 400f);
        var unlimited = ShopItemView.Build(box, DataConfigCollection.Instance.GetShopItem(11)!, 400f);
        // 999 is never added to the table, so the tile has an item the config doesn't know and
        // hides itself.
        var unknown = ShopItemView.Build(box, ShopRun.Item(999, false, -1), 400f);
        Shop.Run.Seconds(0.2);

        Assert.True(limited.IsAvailable);
        Assert.True(unlimited.IsAvailable);
        Assert.False(unknown.SceneObject.ActiveSelf);
        // Availability is worked out from the save when asked, so it changes here without an
        // event. Both ids are bought, but just the limited item goes off sale.
        Shop.Run.Player.iapIdsBought.AddRange([1, 11]);
        Assert.False(limited.IsAvailable);
        Assert.True(unlimited.IsAvailable);

        // A purchase made elsewhere re-checks every tile of that item.
        Vessik.EventDispatcher.Raise(new ShopPurchaseEvent(1));
        // The event names item 1, so its tile is hidden now, while the unlimited tile stays.
        Assert.False(limited.SceneObject.ActiveSelf);
        Assert.True(unlimited.SceneObject.ActiveSelf);
    }
}
