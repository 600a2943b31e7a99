namespace Gloopvale.Config;

/// <summary>One milestone of the weekly collection: the item it counts, how many, and its reward.</summary>
public class CollectionMilestoneConfig : RewardConfig
{
    public int milestone;
    public int itemIndex;
    public int requiredNumber;
}
