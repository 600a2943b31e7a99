using System.Numerics;
using Gloopvale.Config;
using Gloopvale.Screens.Archive;
using Gloopvale.Screens.Pages;
using Gloopvale.Screens.Shop;
using Gloopvale.Screens.Skins;
using Gloopvale.Theme;
using Puddle;
using Puddle.Assets;
using Puddle.Scenes;
using Puddle.UI;
using Vessik;
using Vessik.UI;

namespace Gloopvale.Screens.Menu;

public partial class MenuUI
{
    /// <summary>The skin picture on the skin-pack offer's button: the first skin of the pack.</summary>
    public const int SKIN_PACK_PICTURE = 5;

    /// <summary>
    /// The shop's part of the menu: the Shop and Archive tabs in place of their empty pages, the offer and piggy
    /// popups as loadable templates behind the menu's references, and their buttons on the Main page.
    /// </summary>
    private static void BuildShop(MenuUI menu, UiRect root)
    {
        Fill(menu, SnapScrollPage.Tab.Shop, PageShop.Build);
        Fill(menu, SnapScrollPage.Tab.Archive, PageItemPacks.Build);

        if (Engine.Current.GetModule<AssetLibrary>() is { } library)
        {
            ShopTemplates.Register(library.Catalogue);
        }

        Point(menu.m_abPopupBeginnerPack, ShopTemplates.BEGINNER_PACK, menu);
        Point(menu.m_abPopupDoublePack, ShopTemplates.DOUBLE_PACK, menu);
        Point(menu.m_abPopupSkinPackOffer, ShopTemplates.SKIN_PACK, menu);
        Point(menu.m_abPopupPiggyBank, ShopTemplates.PIGGY_BANK, menu);

        if (menu.FindPage(SnapScrollPage.Tab.Main)?.content is PageCampaign campaign && campaign.Main is { } main)
        {
            HomeButtons(menu, campaign, main);
        }
    }

    // Builds a tab's page on the empty page's rect and area, in its place.
    private static void Fill(MenuUI menu, SnapScrollPage.Tab tab, Func<UiRect, UiRect, SnapScrollPage> build)
    {
        if (menu.FindPage(tab) is not { content: { Main: { } main } empty } page)
        {
            return;
        }

        var rect = empty.RectTransform;
        foreach (var child in main.Children.ToArray())
        {
            EngineObject.DestroyImmediate(child.SceneObject);
        }

        EngineObject.DestroyImmediate(empty);
        var filled = build(rect, main);
        filled.tab = tab;
        page.content = filled;
    }

    private static void Point(AssetBundleWrap<PanelController> wrap, string key, MenuUI menu)
    {
        wrap.reference = new ComponentRef<PanelController>(key);
        wrap.parent = menu.Transform;
    }

    // The piggy bank and the three offers in the Main page's right-hand column.
    private static void HomeButtons(MenuUI menu, PageCampaign campaign, UiRect main)
    {
        var buttons = Kit.Box((UiRect)HomeColumn.On(main).Transform);
        campaign.m_btnPiggy = PiggyButton.Build(buttons).SceneObject;
        campaign.m_btnBeginnerBundle = SpecialOfferButton.Build(buttons, ShopTemplates.BEGINNER_PACK_ID, Sprites.Gift, "Beginner", menu.m_abPopupBeginnerPack).SceneObject;
        campaign.m_btnNoAdsBundle = SpecialOfferButton.Build(buttons, ShopTemplates.DOUBLE_PACK_ID, Sprites.Get(ShopSprites.NO_ADS), "No Ads", menu.m_abPopupDoublePack).SceneObject;
        campaign.m_btnSkinBundle = SpecialOfferButton.Build(buttons, ShopTemplates.SKIN_PACK_ID, AssetsCollection.Instance.GetSkinIcon(SKIN_PACK_PICTURE) ?? Sprites.Gift, "Skins", menu.m_abPopupSkinPackOffer).SceneObject;
    }
}
