using System.Collections;
using Gloopvale.Config;
using Gloopvale.Data;
using Puddle.Rendering.Sprites;
using Puddle.Timing;
using Puddle.UI.Graphics;
using Vessik.UI;

namespace Gloopvale.Screens.Collection;

/// <summary>
/// What the album and the introduction both show of the current milestone: the item, its pieces on a bar, the
/// reward, and the time the week has left.
/// </summary>
public sealed class CollectionPanelParts
{
    public UiImage? item;
    public ProgressBar? progress;
    public UiImage? reward;
    public UiLabel? rewardText;
    public UiLabel? duration;

    /// <summary>Fills the parts from the save; the item's icon loads before it shows.</summary>
    public async Task Refresh(QuestsModel quests, Func<CollectionData, CollectionMilestoneConfig, Task<Sprite?>> icon)
    {
        ArgumentNullException.ThrowIfNull(quests);
        ArgumentNullException.ThrowIfNull(icon);
        var milestone = quests.GetCurCollectionMilestone();
        var (collected, required) = quests.GetCollectionProgress();
        if (progress is not null)
        {
            progress.Max = required;
            progress.Value = collected;
        }

        if (milestone is null)
        {
            return;
        }

        if (reward is not null)
        {
            reward.Sprite = AssetsCollection.Instance.GetRewardIcon(milestone);
        }

        if (rewardText is not null)
        {
            rewardText.Text = CollectionItemProgressBar.AmountText(milestone);
        }

        var sprite = await icon(quests.data.collection, milestone);
        if (item is not null && !item.IsDestroyed)
        {
            item.Sprite = sprite;
        }
    }

    /// <summary>Counts the week down: every <paramref name="longStep"/> s while an hour or more is left, every second below.</summary>
    public IEnumerator IE_Countdown(QuestsModel quests, float longStep)
    {
        ArgumentNullException.ThrowIfNull(quests);
        var second = Wait.RealSeconds(1f);
        var slow = Wait.RealSeconds(longStep);
        while (true)
        {
            var left = quests.data.collection.endTime - Vessik.TimeHelper.GetNowTimestamp(false);
            if (duration is not null && CollectionItemProgressBar.DurationText(quests.data.collection.endTime) is { } text)
            {
                duration.Text = text;
            }

            yield return left >= 3600 ? slow : second;
        }
    }
}
