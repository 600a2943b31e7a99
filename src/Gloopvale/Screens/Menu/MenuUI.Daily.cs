using System.Numerics;
using Gloopvale.Screens.Messages;
using Puddle.UI;

namespace Gloopvale.Screens.Menu;

// The menu's messenger and dialog.
public partial class MenuUI
{
    /// <summary>Toasts and info bubbles.</summary>
    public MessagesManager? messagesManager;

    public PopupMessage? m_popupMessage;

    /// <summary>
    /// Pushes the dialog over the top panel with a message that cannot be ignored and stays until answered;
    /// empty button texts read "Yes" and "No", a zero size keeps the dialog's own.
    /// </summary>
    public PopupMessage? ShowPopupMessage(
        string title, string content, Action? onYes, Action? onNo, string yesText = "", string noText = "", Vector2 popupSize = default)
    {
        var popup = PushPanelToTop(ref m_popupMessage);
        popup?.InitMessage(new PopupMessage.Message
        {
            title = title,
            content = content,
            yesAction = onYes,
            noAction = onNo,
            yesText = yesText,
            noText = noText,
            popupSize = popupSize,
            contentAlignment = UiAlignment.MiddleCenter,
            canIgnore = false,
            lockTillAction = true,
        });
        return popup;
    }

    /// <summary>Builds the dialog waiting inside the menu and the messenger over everything.</summary>
    private static void BuildDaily(MenuUI menu, UiRect root)
    {
        menu.m_popupMessage = PopupMessage.Build(root);
        menu.messagesManager = MessagesManager.Build(root);
    }
}
