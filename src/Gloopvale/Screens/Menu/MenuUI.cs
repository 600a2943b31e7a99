using Gloopvale.Theme;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.UI;
using Vessik.UI;

namespace Gloopvale.Screens.Menu;

/// <summary>
/// The menu's root panel stack, through which other screens reach the menu. For now it holds the shop panel; the
/// home screen and its tab pages come with the main menu.
/// </summary>
public class MenuUI : PanelRoot
{
    /// <summary>The menu's canvas sorts over the level's result panels, so the shop opens above them.</summary>
    public const int SORTING_ORDER = 150;

    private static MenuUI? m_Instance;

    /// <summary>The shop panel (a template whose copy is pushed).</summary>
    public PanelController? m_panelShop;

    /// <summary>The single instance, or none.</summary>
    public static MenuUI? Instance => m_Instance.IsAlive() ? m_Instance : null;

    protected override Color DimmerColor => Palette.Dimmer;

    /// <summary>Makes the root on a canvas of its own, with its shop.</summary>
    public static MenuUI Build()
    {
        var canvas = UiCanvas.CreateRoot("MenuUI", sortingOrder: SORTING_ORDER);
        var menu = canvas.SceneObject.AddComponent<MenuUI>();
        menu.m_panelShop = PanelShop.BuildTemplate();
        return menu;
    }

    /// <summary>
    /// Opens the shop: pushed over <paramref name="pusher"/>, which it hides, or over the root's top when none is
    /// given. The home screen that would show its Shop tab instead is not built yet.
    /// </summary>
    public void ShowShop(PanelController? pusher = null)
    {
        if (pusher is not null)
        {
            pusher.PushPanelToTop(ref m_panelShop, hidePusher: true);
            return;
        }

        PushPanelToTop(ref m_panelShop);
    }

    protected override void OnWake()
    {
        base.OnWake();
        m_Instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(m_Instance, this))
        {
            m_Instance = null;
        }
    }

    protected override PanelController? OnReceivedPanelRequest(string panelTypeFullName, object? value) => null;
}
