namespace Gloopvale.Config;

/// <summary>A free reward with its draw weight.</summary>
public class FreeRewardConfig : RewardConfig
{
    public int weight;
}
