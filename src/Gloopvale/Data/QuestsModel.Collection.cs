using Gloopvale.Config;
using Vessik;

namespace Gloopvale.Data;

/// <summary>The weekly collection's rules.</summary>
public sealed partial class QuestsModel
{
    private bool CollectionUnlocked => Level >= Constants.LEVEL_UNLOCK_COLLECTION;

    private CollectionData Collection => data.collection;

    /// <summary>Starts a new collection when the week has ended (or none was started): it ends next Monday at 00:00 local time.</summary>
    public void ValidateCollection()
    {
        var now = TimeHelper.GetNow(false);
        if (Collection.itemsPool.Count > 0 && Collection.endTime >= TimeHelper.DateTimeToUnixTimestampInt(now))
        {
            return;
        }

        ResetCollection();
        data.collection.endTime = TimeHelper.DateTimeToUnixTimestampInt(TimeHelper.GetStartTimeOfNextWeekDay(now, DayOfWeek.Monday));
    }

    /// <summary>A fresh collection at milestone 1 over every catalogue item in shuffled order; the end time is the caller's.</summary>
    public void ResetCollection()
    {
        var pool = Enumerable.Range(0, CollectionItemCount()).ToList();
        pool.Shuffle();
        data.collection = new CollectionData { itemsPool = pool, itemIdx = pool.Count > 0 ? pool[0] : 0 };
    }

    /// <summary>
    /// (pieces toward the current milestone, pieces it needs): the current item's pieces beyond those of its earlier
    /// milestones. (0, 1) below the unlock level, once the collection has ended, or with no items to collect.
    /// </summary>
    public (int collected, int required) GetCollectionProgress()
    {
        if (!CollectionUnlocked || Collection.end || Collection.itemsPool.Count == 0)
        {
            return (0, 1);
        }

        var current = Collection.itemIdx;
        var milestone = Collection.milestone;
        var required = 0;
        var earlier = 0;
        foreach (var row in Config.collectionMilestones)
        {
            if (ItemOf(row) != current)
            {
                continue;
            }

            if (row.milestone == milestone)
            {
                required += row.requiredNumber;
            }
            else if (row.milestone < milestone)
            {
                earlier += row.requiredNumber;
            }
        }

        return (Math.Max(0, Collection.CountCurItem() - earlier), required);
    }

    /// <summary>The first milestone row of the current milestone, or none.</summary>
    public CollectionMilestoneConfig? GetCurCollectionMilestone() =>
        Array.Find(Config.collectionMilestones, row => row.milestone == Collection.milestone);

    /// <summary>Grants the current milestone once its pieces are found, then moves to the next one or ends; the granted rewards, or none.</summary>
    public RewardConfig[]? ClaimCollectionReward()
    {
        if (Collection.end || GetCurCollectionMilestone() is not { } row)
        {
            return null;
        }

        var (collected, required) = GetCollectionProgress();
        if (collected < required)
        {
            return null;
        }

        var granted = m_rewardModel.ClaimRewards("collection", [row]);
        var claimed = Collection.milestone;
        if (Array.Find(Config.collectionMilestones, r => r.milestone > claimed) is { } next)
        {
            Collection.end = false;
            Collection.milestone = next.milestone;
            Collection.itemIdx = ItemOf(next);
            DispatchEvent(new CollectionUpdatedEvent(claimed), 0f);
        }
        else
        {
            Collection.end = true;
            DispatchEvent(new CollectionEndEvent(), 0f);
        }

        return granted;
    }

    /// <summary>Pieces of the current item; nothing below the collection's unlock level.</summary>
    public void AddCollectionItem(int amount)
    {
        if (CollectionUnlocked)
        {
            data.AddCollectionItem(amount);
        }
    }

    /// <summary>Pieces of an item; nothing below the collection's unlock level.</summary>
    public void AddCollectionItem(int itemIndex, int amount)
    {
        if (CollectionUnlocked)
        {
            data.AddCollectionItem(itemIndex, amount);
        }
    }

    private static int CollectionItemCount() => AssetsCollection.Instance.collectionItemIcons.Count;

    /// <summary>The item a milestone row asks for: its place in this week's pool.</summary>
    private int ItemOf(CollectionMilestoneConfig row)
    {
        var pool = Collection.itemsPool;
        return pool.Count == 0 ? -1 : pool[((row.itemIndex % pool.Count) + pool.Count) % pool.Count];
    }
}
