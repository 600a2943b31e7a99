using Gloopvale.Screens.Settings;

namespace Gloopvale.Screens.Menu;

public partial class MenuUI
{
    public PopupRating? m_popupRating;

    /// <summary>Queues the rating popup and reports how it was opened.</summary>
    public void ShowPopupRating(bool isAutoShowed)
    {
        var popup = AddPanelToQueue(ref m_popupRating);
        popup?.Init(isAutoShowed);
    }
}
