using Gloopvale.Theme;
using Gloopvale.UI;
using Orvane.Gloopvale;
using Puddle.Channels;
using Puddle.Input;
using Puddle.Maths;
using Puddle.Scenes;
using Vessik.UI;

namespace Gloopvale.Screens.Menu;

/// <summary>
/// The menu's root panel stack, through which other screens reach the menu: the shop, and in a level the pause
/// panel when asked and the buy offer for a short item; the back key does one thing a press: the top panel's back
/// action, else the pause of a level in play. The home screen and its tab pages come with the main menu.
/// </summary>
public partial class MenuUI : PanelRoot
{
    /// <summary>The menu's canvas sorts over the level's result panels, so the shop opens above them.</summary>
    public const int SORTING_ORDER = 150;

    private static MenuUI? m_Instance;

    /// <summary>The shop panel (a template whose copy is pushed).</summary>
    public PanelController? m_panelShop;

    public StageManager? m_stageManager;
    public EventChannel<LoadStageParameter>? m_eventOpenInGamePause;
    public EventChannel<BuyItemParameter>? m_evenBuyItem;
    public PanelInGamePause? m_panelInGamePause;
    public PopupBuyItem? m_popupBuyItem;

    /// <summary>The full-window cover while the menu or a level loads, and the channel that shows and hides it.</summary>
    public LoadingPanel? m_loadingPanel;
    public EventChannel<bool>? m_showLoadingScreen;

    /// <summary>The single menu root, or none.</summary>
    public static MenuUI? Instance => m_Instance.IsAlive() ? m_Instance : null;

    protected override Color DimmerColor => Palette.Dimmer;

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

    /// <summary>Pushes the pause panel over the top panel and gives it.</summary>
    public PanelInGamePause? ShowPanelIngamePause() => PushPanelToTop(ref m_panelInGamePause);

    /// <summary>Pushes the buy offer over the top panel, set up from the request.</summary>
    public PopupBuyItem? ShowPopupBuyItem(BuyItemParameter parameter)
    {
        ArgumentNullException.ThrowIfNull(parameter);
        var popup = PushPanelToTop(ref m_popupBuyItem);
        popup?.Init(parameter);
        return popup;
    }

    /// <summary>The open-pause channel: the pause opens only over a level in play, and not while it is coming or going.</summary>
    public void OnOpenInGamePause(LoadStageParameter? request)
    {
        _ = request;
        if (m_stageManager is not { inPlay: true } manager || m_panelInGamePause is { Transiting: true } || IsOpen(m_panelInGamePause))
        {
            return;
        }

        ShowPanelIngamePause()?.OpenPauseMenu(manager.player);
    }

    /// <summary>The buy-item channel.</summary>
    public void OnBuyItem(BuyItemParameter parameter) => ShowPopupBuyItem(parameter);

    /// <summary>The loading-screen channel: shows or hides the cover (its hide frees unused assets and asks for a save).</summary>
    public void OnShowLoadingScreen(bool shown) => m_loadingPanel?.SceneObject.SetActive(shown);

    /// <summary>The back key: the top panel's back when one is open, else the pause of the level in play.</summary>
    public void OnBackKey()
    {
        if (TopPanel is { } top)
        {
            top.Back();
        }
        else if (GameplayUI.Instance is { IsActiveAndEnabled: true } hud)
        {
            hud.OpenPauseMenu();
        }
    }

    protected override PanelController? OnReceivedPanelRequest(string panelTypeFullName, object? value) => null;

    protected override void OnWake()
    {
        base.OnWake();
        m_Instance = this;
        m_eventOpenInGamePause?.Subscribe(OnOpenInGamePause);
        m_evenBuyItem?.Subscribe(OnBuyItem);
        m_showLoadingScreen?.Subscribe(OnShowLoadingScreen);
    }

    protected override void OnFrame()
    {
        if (InputModule.Current.BackPressed)
        {
            OnBackKey();
        }
    }

    protected override void OnDestroy()
    {
        m_eventOpenInGamePause?.Unsubscribe(OnOpenInGamePause);
        m_evenBuyItem?.Unsubscribe(OnBuyItem);
        m_showLoadingScreen?.Unsubscribe(OnShowLoadingScreen);
        if (ReferenceEquals(m_Instance, this))
        {
            m_Instance = null;
        }
    }

    private static bool IsOpen(PanelController? panel) => panel is not null && panel.Displayed;
}
