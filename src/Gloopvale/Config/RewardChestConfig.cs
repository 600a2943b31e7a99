namespace Gloopvale.Config;

/// <summary>A level or star chest: its rewards and the completed levels or stars that open it.</summary>
public class RewardChestConfig : RewardsConfig
{
    public int point;
}
