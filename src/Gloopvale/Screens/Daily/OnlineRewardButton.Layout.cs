using System.Numerics;
using Gloopvale.Theme;
using Puddle.UI;
using Vessik.UI;

namespace Gloopvale.Screens.Daily;

public sealed partial class OnlineRewardButton
{
    /// <summary>
    /// The button at a position of <paramref name="parent"/>: the gift, its caption and the badge with the count. Its
    /// popup waits under <paramref name="popupParent"/> and opens on <paramref name="root"/> (the menu's root when none).
    /// </summary>
    public static OnlineRewardButton Build(UiRect parent, Vector2 position, UiRect popupParent, PanelStack? root = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(popupParent);
        var (rect, button, _) = HomeButtonLayout.Frame(parent, "OnlineRewardButton", position, Sprites.Gift);
        rect.SceneObject.SetActive(false);
        var online = rect.SceneObject.AddComponent<OnlineRewardButton>();
        online.m_btnOpen = button;
        online.m_panelRoot = root;
        HomeButtonLayout.Caption(rect, "Caption", "Gifts");
        var (badge, count) = HomeButtonLayout.Badge(rect, "0");
        online.m_notif = badge.SceneObject;
        online.m_txtRewardsRemain = count;
        online.m_popupOnlineRewards = PopupOnlineRewards.Build(popupParent);
        rect.SceneObject.SetActive(true);
        return online;
    }
}
