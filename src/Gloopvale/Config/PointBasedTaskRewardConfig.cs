namespace Gloopvale.Config;

/// <summary>The daily quests' reward reached at a number of points.</summary>
public class PointBasedTaskRewardConfig : RewardsConfig
{
    public int pointRequired;
}
