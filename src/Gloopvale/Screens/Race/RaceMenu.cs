using Gloopvale.Config;
using Gloopvale.Data;
using Gloopvale.Screens.Menu;
using Gloopvale.Screens.Messages;
using Gloopvale.Screens.Rewards;
using Puddle.Timing;
using Vessik;

namespace Gloopvale.Screens.Race;

/// <summary>How the race's views reach the menu: its openers, the chest popup and its toasts.</summary>
public static class RaceMenu
{
    public const string OFFLINE_TOAST = "Require internet connection!";

    /// <summary>Opens the race panel at once (starting a round when none runs), remembering where from.</summary>
    public static void ShowPanelRace(string placement) => MenuUI.Instance?.ShowPanelRace(placement, false).Forget();

    /// <summary>Opens the race start popup at once.</summary>
    public static void ShowPopupRaceStart() => MenuUI.Instance?.ShowPopupRaceStart(false).Forget();

    /// <summary>Pushes the chest popup of a place with its rewards; none without a menu.</summary>
    public static PopupRewardChest? ShowPopupRewardChest(int rank, RewardConfig[] rewards) => MenuUI.Instance?.ShowPopupRewardChest(rank, rewards);

    /// <summary>The race's introduction waiting in the menu.</summary>
    public static PopupIntroduction? Introduction => MenuUI.Instance?.m_popupRaceIntro;

    /// <summary>A toast on the menu.</summary>
    public static void ShowToast(string text) => MenuUI.Instance?.messagesManager?.ShowToast(text);

    /// <summary>True when online; else the connection toast, and false.</summary>
    public static bool RequireOnline()
    {
        if (WebRequestHelper.IsOnline)
        {
            return true;
        }

        ShowToast(OFFLINE_TOAST);
        return false;
    }
}
