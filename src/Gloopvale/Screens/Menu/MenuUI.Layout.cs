using System.Numerics;
using Gloopvale.Data;
using Gloopvale.Theme;
using Gloopvale.UI;
using Orvane.Gloopvale;
using Puddle.UI;

namespace Gloopvale.Screens.Menu;

public sealed partial class MenuUI
{
    /// <summary>
    /// The menu's root on a canvas of its own over the HUD and the result panels, with its shop, wired to the level's
    /// pause and buy-item channels, with the pause panel and the buy offer waiting inside it. The theme must be installed.
    /// </summary>
    public static MenuUI Build(LevelChannels channels, StageManager? hub)
    {
        ArgumentNullException.ThrowIfNull(channels);
        var canvas = UiCanvas.CreateRoot("MenuUI", sortingOrder: SORTING_ORDER);
        canvas.SceneObject.SetActive(false);
        var menu = canvas.SceneObject.AddComponent<MenuUI>();
        menu.m_panelShop = PanelShop.BuildTemplate();
        menu.m_stageManager = hub;
        menu.m_eventOpenInGamePause = channels.inGamePause;
        menu.m_evenBuyItem = channels.buyItem;
        menu.m_panelInGamePause = PanelInGamePause.Build(canvas.Rect, channels);
        menu.m_popupBuyItem = PopupBuyItem.Build(canvas.Rect);
        menu.m_showLoadingScreen = channels.showLoadingScreen;
        menu.m_loadingPanel = LoadingCover();
        BuildDaily(menu, canvas.Rect);
        canvas.SceneObject.SetActive(true);
        return menu;
    }

    /// <summary>The sorting order of the loading cover: over every panel.</summary>
    public const int LOADING_SORTING_ORDER = SORTING_ORDER + 50;

    // The loading cover on a canvas of its own over everything: the near-opaque backdrop, a turning star and the word.
    private static LoadingPanel LoadingCover()
    {
        var canvas = UiCanvas.CreateRoot("Loading", sortingOrder: LOADING_SORTING_ORDER);
        canvas.SceneObject.SetActive(false);
        var root = canvas.Rect;
        var backdrop = UiRect.Create("Backdrop", root).Stretch().SceneObject.AddComponent<Puddle.UI.Graphics.UiImage>();
        backdrop.Color = Palette.Backdrop;
        var column = Kit.Box(UiRect.Create("Middle", root).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(800f, 420f))).Column(spacing: 30f, Puddle.UI.UiAlignment.MiddleCenter);
        column.Rect.Stretch();
        var star = column.Icon(Sprites.Star, 200f);
        star.SceneObject.AddComponent<AutoRotateUI>();
        column.Label(TextStyle.Heading, "Loading...");
        return canvas.SceneObject.AddComponent<LoadingPanel>();
    }
}
