/*
 * Builds the daily reward's home button and wires its parts into the fields that Refresh later
 * switches. The waiting and ready groups are stretched over the same rect, so they rely on Refresh
 * to show one and hide the other.
 */
using System.Numerics;
using Gloopvale.Theme;
using Puddle.UI;

namespace Gloopvale.Screens.Daily;

public sealed partial class DailyRewardButton
{
    /// <summary>The button at a position of <paramref name="parent"/>: the calendar, "Claim!" or the time left, and the badge.</summary>
    public static DailyRewardButton Build(UiRect parent, Vector2 position)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var (rect, button, picture) = HomeButtonLayout.Frame(parent, "DailyRewardButton", position, Sprites.Get(DailySprites.CALENDAR));
        // Inactive until wired: OnEnable calls Refresh, which skips null fields, so enabling
        // earlier would leave the groups and badge unset.
        rect.SceneObject.SetActive(false);
        var daily = rect.SceneObject.AddComponent<DailyRewardButton>();
        daily.m_btnShowPopupDailyReward = button;
        daily.m_effect = rect.SceneObject.AddComponent<UiToneEffect>();
        // On the picture's own rect, so the captions and badge stay still.
        daily.m_effectTweener = picture.SceneObject.AddComponent<PulseTweener>();

        var waiting = Puddle.UI.UiRect.Create("Waiting", rect).Stretch();
        daily.m_txtTime = HomeButtonLayout.Caption(waiting, "Time", "");
        daily.m_waitingGroup = waiting.SceneObject;
        var ready = Puddle.UI.UiRect.Create("Ready", rect).Stretch();
        HomeButtonLayout.Caption(ready, "Claim", "Claim!", green: true);
        daily.m_readyGroup = ready.SceneObject;
        var (badge, _) = HomeButtonLayout.Badge(rect, "!");
        daily.m_notif = badge.SceneObject;
        rect.SceneObject.SetActive(true);
        return daily;
    }
}
