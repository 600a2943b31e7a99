/*
 * Puts the dot's picture and the component on the tab itself, and sets the component's parts
 * before calling Init, which does nothing while m_noti is null.
 */
using System.Numerics;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.Leaderboard;

public sealed partial class LeaderboardNotification
{
    /// <summary>The dot on the top right of a tab button; the tab's icon is the bubbles' target.</summary>
    public static LeaderboardNotification Build(UiRect tab)
    {
        ArgumentNullException.ThrowIfNull(tab);
        var dot = Place.Image(tab, "Dot", Sprites.Get(LeaderboardSprites.DOT), new Vector2((tab.SizeDelta.X / 2f) - 40f, 50f), new Vector2(56f));
        var notification = tab.SceneObject.AddComponent<LeaderboardNotification>();
        notification.m_noti = dot.SceneObject;
        // Inactive children are searched too; without an image named "Icon" the field stays null
        // and Test shows no bubble.
        notification.m_imgLeaderboard = tab.SceneObject.GetComponentsInChildren<UiImage>(includeInactive: true).FirstOrDefault(i => i.SceneObject.Name == "Icon");
        notification.Init();
        return notification;
    }
}
