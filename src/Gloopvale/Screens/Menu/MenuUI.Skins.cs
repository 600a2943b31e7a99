using Gloopvale.Screens.Settings;
using Puddle.UI;

namespace Gloopvale.Screens.Menu;

// The menu's rating popup and its feedback box.
public partial class MenuUI
{
    public PopupRating? m_popupRating;

    /// <summary>Queues the rating popup and reports how it was opened.</summary>
    public void ShowPopupRating(bool isAutoShowed)
    {
        var popup = AddPanelToQueue(ref m_popupRating);
        popup?.Init(isAutoShowed);
    }

    /// <summary>Builds the rating popup, with the feedback box it opens, waiting inside the menu.</summary>
    private static void BuildSkins(MenuUI menu, UiRect root) => menu.m_popupRating = PopupRating.Build(root, PopupFeedback.Build(root));
}
