using System.Numerics;
using Gloopvale.Data;
using Gloopvale.Screens.Menu;
using Gloopvale.Screens.Pages;
using Gloopvale.Screens.Shop;
using Gloopvale.Theme;
using Gloopvale.UI;
using Puddle.Assets;
using Puddle.Desktop.Hosting;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Controls;

namespace Gloopvale.Tools;

/// <summary>
/// Shots of the Shop and Archive tabs and the shop panel in the real menu, and of the three offers, the piggy bank
/// half and full and the booster popup, each on a screen of its own over the lit test scene.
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
    ];

    /// <summary>The shots on a screen of their own: name, frames to run, what to build.</summary>
    public static readonly (string Name, int Frames, Action Setup)[] Sheets =
    [
        ("offer-beginner", 150, () => Offer(ShopTemplates.BEGINNER_PACK)),
        ("offer-double", 150, () => Offer(ShopTemplates.DOUBLE_PACK)),
        ("offer-skin-pack", 150, SkinPackOffer),
        ("piggy-half", 60, () => Piggy(4200)),
        ("piggy-full", 60, () => Piggy(8000)),
        ("booster-popup", 60, BoosterPopup),
    ];

    private static void ShopTab(WindowRun run, float position)
    {
        var menu = MenuShots.UntilReady(run);
        menu.SetPage(SnapScrollPage.Tab.Shop, false);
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
        menu.SetPage(SnapScrollPage.Tab.Archive, false);
        run.Advance(FPS * 3 / 2);
    }

    private static void ShopPanel(WindowRun run)
    {
        var menu = MenuShots.UntilReady(run);
        menu.PushPanelToTop(ref menu.m_panelShop);
        run.Advance(FPS);
    }

    private static void Offer(string key)
    {
        var root = Root();
        ShopTemplates.Register(AssetLibrary.Current.Catalogue);
        var template = AssetLibrary.Current.LoadAsync<SceneObject>(key).WaitForCompletion()!;
        var popup = EngineObject.Instantiate(template, root.Transform).GetComponent<PopupSpecialOffer>();
        popup!.SceneObject.SetActive(false);
        root.PushPanelToTop(ref popup);
    }

    private static void SkinPackOffer()
    {
        SkinStand();
        Offer(ShopTemplates.SKIN_PACK);
    }

    private static void Piggy(int value)
    {
        var root = Root();
        SaveDataCollection.Instance.reward.data.piggy.value = value;
        var popup = PopupPiggyBank.Build(UiRect.Create("PopupPiggyBank", (UiRect)root.Transform));
        popup.SceneObject.SetActive(false);
        root.PushPanelToTop(ref popup);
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

    // The menu's slime previewer, drawing into the picture the skin-pack offer shows.
    private static void SkinStand()
    {
        StageShot.KeepOnlyLightAndCamera();
        var library = AssetLibrary.Current;
        ModelLoader.Install(library);
        SlimeSkins.Register(library.Catalogue);
        var database = library.LoadAsync<Database>("Database").WaitForCompletion()!;
        database.Init();
        var stand = new SceneObject("SkinPreviewer");
        stand.SetActive(false);
        var previewer = stand.AddComponent<SkinPreviewer>();
        previewer.database = database;
        previewer.onSkinPreview = new ScriptableEventScriptableObject();
        previewer.onSkinSelected = new ScriptableEventScriptableObject();
        var camera = new SceneObject("PreviewCamera").AddComponent<Camera>();
        camera.Transform.SetParent(stand.Transform, false);
        camera.targetTexture = new RenderTexture(512, 512, "SkinPreview");
        camera.fieldOfView = 34f;
        camera.clearColor = new Vector4(0.84f, 0.72f, 1f, 1f);
        camera.Transform.Position = new Vector3(0f, 2.2f, -6.6f);
        camera.Transform.Rotation = Rotations.LookRotation(new Vector3(0f, 0.8f, 0f) - camera.Transform.Position, Vector3.UnitY);
        stand.SetActive(true);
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
