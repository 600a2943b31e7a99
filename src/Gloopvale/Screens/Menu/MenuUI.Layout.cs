using Gloopvale.Data;
using Gloopvale.Theme;
using Orvane.Gloopvale;
using Puddle.UI;

namespace Gloopvale.UI;

public sealed partial class MenuUI
{
    /// <summary>
    /// The menu's root on a canvas of its own over the HUD, wired to the level's pause and buy-item channels, with
    /// the pause panel and the buy offer waiting inside it. The theme must be installed.
    /// </summary>
    public static MenuUI Build(LevelChannels channels, StageManager? hub)
    {
        ArgumentNullException.ThrowIfNull(channels);
        var canvas = UiCanvas.CreateRoot("MenuUI", sortingOrder: Kit.POPUP_SORTING_ORDER);
        canvas.SceneObject.SetActive(false);
        var menu = canvas.SceneObject.AddComponent<MenuUI>();
        menu.m_stageManager = hub;
        menu.m_eventOpenInGamePause = channels.inGamePause;
        menu.m_evenBuyItem = channels.buyItem;
        menu.m_panelInGamePause = PanelInGamePause.Build(canvas.Rect, channels);
        menu.m_popupBuyItem = PopupBuyItem.Build(canvas.Rect);
        canvas.SceneObject.SetActive(true);
        return menu;
    }
}
