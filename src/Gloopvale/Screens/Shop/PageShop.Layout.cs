using System.Numerics;
using Gloopvale.Config;
using Gloopvale.Screens.Archive;
using Gloopvale.Theme;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Puddle.UI.Layout;

namespace Gloopvale.Screens.Shop;

public partial class PageShop
{
    /// <summary>The special bundles, first on the page, in their order.</summary>
    public static readonly int[] SPECIAL_BUNDLES = [1, 8];

    public const int SKIN_PACK = 17;
    public const int NO_ADS = 9;

    public const float LIST_WIDTH = PageItemPacks.LIST_WIDTH;

    /// <summary>
    /// The Shop tab on <paramref name="rect"/>, its content in <paramref name="main"/> (the page's area between the top
    /// bar and the tab bar): a scrolling list of the special bundles and the skin pack, the no-ads item beside the free
    /// gift, the six coin packs and the bundles.
    /// </summary>
    public static PageShop Build(UiRect rect, UiRect main)
    {
        ArgumentNullException.ThrowIfNull(rect);
        ArgumentNullException.ThrowIfNull(main);
        var page = rect.SceneObject.AddComponent<PageShop>();
        page.tab = Tab.Shop;
        page.Main = main;

        var viewport = UiRect.Create("Viewport", main);
        viewport.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0.5f), Vector2.Zero, new Vector2(LIST_WIDTH + 60f, 0f));
        var (_, content) = ShopLayout.ScrollList(viewport, LIST_WIDTH, 22f, 20f, 40f);
        page.content = content;
        var list = Kit.Box(content);

        var config = DataConfigCollection.Instance;
        var special = Section(list, "Special Offers");
        page.specialBundlesContainer = special.Rect;
        foreach (var id in SPECIAL_BUNDLES)
        {
            if (config.GetShopItem(id) is { } item)
            {
                page.shopItems.Add(ShopItemBundle.Build(special, item));
            }
        }

        if (config.GetShopItem(SKIN_PACK) is { } pack)
        {
            page.shopItems.Add(ShopItemSkinPack.Build(special, pack));
        }

        var extras = list.Row(spacing: 24f);
        var half = (LIST_WIDTH - 24f) / 2f;
        if (config.GetShopItem(NO_ADS) is { } noAds)
        {
            page.shopItems.Add(ShopItemNoAds.Build(extras, noAds, half, 360f));
        }

        page.shopItems.Add(ShopItemAdBonus.Build(extras, half, 360f));

        var coins = Section(list, "Coins");
        var grid = coins.Grid(ShopItemCurrency.TILE_SIZE, spacing: 30f, columns: 3);
        page.coinPacksContainer = grid.Rect;
        var size = 1;
        foreach (var item in config.shopItems.Where(i => i.group == IDs.ShopItemGroup.sig_COIN))
        {
            page.shopItems.Add(ShopItemCurrency.Build(grid, item, size++));
        }

        var bundles = Section(list, "Bundles");
        page.bundlesContainer = bundles.Rect;
        foreach (var item in config.shopItems.Where(i => i.group == IDs.ShopItemGroup.sig_BUNDLE))
        {
            page.shopItems.Add(ShopItemBundle.Build(bundles, item));
        }

        return page;
    }

    // A section of the list: its ribbon and a column holding its tiles.
    private static Box Section(Box list, string title)
    {
        var section = list.Column(spacing: 22f);
        section.Object.Name = title;
        section.Ribbon(title, 620f, 140f);
        return section;
    }
}
