using System.Numerics;
using Gloopvale.Screens.Daily;
using Gloopvale.Screens.Messages;
using Gloopvale.Screens.Pages;
using Puddle.UI;

namespace Gloopvale.Screens.Menu;

// The menu's messenger, its dialog and the login calendar.
public partial class MenuUI
{
    /// <summary>Toasts and info bubbles.</summary>
    public MessagesManager? messagesManager;

    public PopupMessage? m_popupMessage;

    /// <summary>The login calendar.</summary>
    public PopupDailyReward? m_popupDailyReward;

    /// <summary>Queues the calendar; <paramref name="isAutoShow"/> tells it the menu's automatic check opened it.</summary>
    public PopupDailyReward? ShowPopupDailyReward(bool isAutoShow)
    {
        if (m_popupDailyReward is not null)
        {
            m_popupDailyReward.isAutoShowed = isAutoShow;
        }

        var popup = AddPanelToQueue(ref m_popupDailyReward);
        if (popup is not null)
        {
            popup.isAutoShowed = isAutoShow;
        }

        return popup;
    }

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

    /// <summary>
    /// Builds the dialog and the calendar waiting inside the menu, the Main page's daily and online home buttons in its
    /// right-hand column, and the messenger over everything.
    /// </summary>
    private static void BuildDaily(MenuUI menu, UiRect root)
    {
        menu.m_popupMessage = PopupMessage.Build(root);
        menu.m_popupDailyReward = PopupDailyReward.Build(root);
        if (menu.PageMain?.content is PageCampaign campaign && campaign.Main is { } main)
        {
            var column = HomeColumn.On(main);
            var daily = DailyRewardButton.Build(main, Vector2.Zero);
            column.Add((UiRect)daily.Transform, HomeButtonLayout.Size, 0);
            campaign.m_btnDailyReward = daily.SceneObject;
            var online = OnlineRewardButton.Build(main, Vector2.Zero, root);
            column.Add((UiRect)online.Transform, HomeButtonLayout.Size, 1);
            campaign.m_btnOnlineRw = online.SceneObject;
        }

        menu.messagesManager = MessagesManager.Build(root);
    }
}
