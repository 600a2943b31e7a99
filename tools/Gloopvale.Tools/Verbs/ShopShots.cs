using Gloopvale.Data;
using Gloopvale.Screens.Menu;
using Gloopvale.Screens.Pages;
using Gloopvale.Screens.Shop;
using Gloopvale.Theme;
using Gloopvale.UI;
using Puddle.Desktop.Hosting;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Controls;

namespace Gloopvale.Tools;

/// <summary>
/// Shots through the real menu (the Shop and Archive tabs, the shop panel, the three offers and the piggy bank half
/// and full, opened from their Main page buttons), and of the booster popup on a screen of its own.
/// </summary>
public static class ShopShots
{
    private const int FPS = 60;

    /// <summary>The shots through the real menu: name, the stage the profile is at, what to do before the picture.</summary>
    public static readonly (string Name, int Stage, Action<WindowRun> Play)[] Menu =
    [
        ("shop-tab-top", 39, run => ShopTab(run, 1f)),
        ("shop-tab-scrolled", 39, run => ShopTab(run, 0.45f)),
        ("shop-tab-bundles", 39, run => ShopTab(run, 0f)),
        ("shop-panel", 39, ShopPanel),
        ("archive-tab", 30, ArchiveTab),
        ("offer-beginner", 39, run => Offer(run, p => p.m_btnBeginnerBundle)),
        ("offer-double", 39, run => Offer(run, p => p.m_btnNoAdsBundle)),
        ("offer-skin-pack", 39, run => Offer(run, p => p.m_btnSkinBundle)),
        ("piggy-half", 39, run => Piggy(run, 4200)),
        ("piggy-full", 39, run => Piggy(run, 8000)),
    ];

    /// <summary>The shots on a screen of their own: name, frames to run, what to build.</summary>
    public static readonly (string Name, int Frames, Action Setup)[] Sheets =
    [
        ("booster-popup", 60, BoosterPopup),
    ];

    private static void ShopTab(WindowRun run, float position)
    {
        var menu = MenuShots.UntilReady(run);
        run.Advance(FPS);
        menu.ShowShop();
        run.Advance(FPS);
        if (menu.m_tabContents.Find(p => p.content is PageShop)?.content is PageShop { content: { } content } && content.Parent?.SceneObject.GetComponent<UiScrollView>() is { } scroll)
        {
            scroll.VerticalNormalizedPosition = position;
        }

        run.Advance(FPS / 2);
    }

    private static void ArchiveTab(WindowRun run)
    {
        var menu = MenuShots.UntilReady(run);
        run.Advance(FPS);
        menu.PopAllPanels();
        menu.SetPage(SnapScrollPage.Tab.Archive, false);
        run.Advance(FPS * 3 / 2);
    }

    private static void ShopPanel(WindowRun run)
    {
        var menu = MenuShots.UntilReady(run);
        run.Advance(FPS);
        menu.PopAllPanels();
        run.Advance(FPS / 2);
        menu.PushPanelToTop(ref menu.m_panelShop);
        run.Advance(FPS);
    }

    // Presses a Main page button as the mouse would, once the popups the menu opened by itself are closed.
    private static void Offer(WindowRun run, Func<PageCampaign, SceneObject?> button)
    {
        var menu = MenuShots.UntilReady(run);
        run.Advance(FPS);
        menu.PopAllPanels();
        run.Advance(FPS / 2);
        var page = (PageCampaign)menu.PageMain!.content!;
        button(page)?.GetComponent<SpecialOfferButton>()?.BtnOpen_Pressed();
        run.Advance(FPS * 5 / 2);
    }

    private static void Piggy(WindowRun run, int value)
    {
        var menu = MenuShots.UntilReady(run);
        SaveDataCollection.Instance.reward.data.piggy.value = value;
        run.Advance(FPS);
        menu.PopAllPanels();
        run.Advance(FPS / 2);
        ((PageCampaign)menu.PageMain!.content!).m_btnPiggy?.GetComponent<PiggyButton>()?.BtnOpen_Pressed();
        run.Advance(FPS * 5 / 2);
    }

    private static void BoosterPopup()
    {
        var root = Root();
        var popup = PopupBuyItem.Build((UiRect)root.Transform);
        root.PushPanelToTop(ref popup);
        popup!.Init(new BuyItemParameter
        {
            item = new FixedItem
            {
                itemIcon = Sprites.BoosterMagnet,
                itemName = "Magnet",
                itemDescription = "Pulls nearby food into your mouth for a while.",
                price = 50,
            },
            count = 3,
            enableRwadBuy = true,
        });
    }

    private static PlayerData Data()
    {
        if (SaveDataCollection.Instance.player.data is null)
        {
            SaveDataCollection.Instance.Load();
        }

        return SaveDataCollection.Instance.player.data!;
    }

    private static KitRoot Root()
    {
        Data();
        ThemeAssets.LoadForWindow(ToolPaths.Content).Install();
        return Kit.Root("Shop Popups");
    }
}
