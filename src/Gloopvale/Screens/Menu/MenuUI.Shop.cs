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
using Puddle.UI.Layout;
using Vessik;
using Vessik.UI;

namespace Gloopvale.Screens.Menu;

public partial class MenuUI
{
    /// <summary>The skin picture on the skin-pack offer's button: the first skin of the pack.</summary>
    public const int SKIN_PACK_PICTURE = 5;

    /// <summary>The reveal of the skins a pack granted.</summary>
    public PopupRewardSkins? m_popupRewardSkins;

    /// <summary>Pushes the skin reveal over the top panel with the skins (the skins table's ids) to reveal.</summary>
    public PopupRewardSkins? ShowPopupRewardSkins(List<int> skinIds)
    {
        ArgumentNullException.ThrowIfNull(skinIds);
        var popup = PushPanelToTop(ref m_popupRewardSkins);
        popup?.Init(skinIds);
        return popup;
    }

    /// <summary>
    /// The shop's part of the menu: the Shop and Archive tabs in place of their empty pages, the skin reveal, the
    /// offer and piggy popups as loadable templates behind the menu's references, and their buttons on the Main page.
    /// </summary>
    private static void BuildShop(MenuUI menu, UiRect root)
    {
        Fill(menu, SnapScrollPage.Tab.Shop, PageShop.Build);
        Fill(menu, SnapScrollPage.Tab.Archive, PageItemPacks.Build);
        menu.m_popupRewardSkins = PopupRewardSkins.Build(root);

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

    // The piggy bank and the three offers down the Main page's right side.
    private static void HomeButtons(MenuUI menu, PageCampaign campaign, UiRect main)
    {
        var top = new Vector2(0.5f, 1f);
        var holder = UiRect.Create("RightColumn", main).Place(top, top, new Vector2(0.5f, 1f), new Vector2(390f, -20f), new Vector2(240f, 900f));
        var column = holder.SceneObject.AddComponent<ColumnLayout>();
        column.Spacing = 14f;
        column.ChildAlignment = UiAlignment.UpperCenter;
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        column.ChildForceExpandWidth = false;
        column.ChildForceExpandHeight = false;
        var buttons = Kit.Box(holder);
        campaign.m_btnPiggy = PiggyButton.Build(buttons).SceneObject;
        campaign.m_btnBeginnerBundle = SpecialOfferButton.Build(buttons, ShopTemplates.BEGINNER_PACK_ID, Sprites.Gift, "Beginner", menu.m_abPopupBeginnerPack).SceneObject;
        campaign.m_btnNoAdsBundle = SpecialOfferButton.Build(buttons, ShopTemplates.DOUBLE_PACK_ID, Sprites.Get(ShopSprites.NO_ADS), "No Ads", menu.m_abPopupDoublePack).SceneObject;
        campaign.m_btnSkinBundle = SpecialOfferButton.Build(buttons, ShopTemplates.SKIN_PACK_ID, AssetsCollection.Instance.GetSkinIcon(SKIN_PACK_PICTURE) ?? Sprites.Gift, "Skins", menu.m_abPopupSkinPackOffer).SceneObject;
    }
}
