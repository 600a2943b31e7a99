using Gloopvale.Config;
using Vessik;

namespace Gloopvale.Data;

/// <summary>Rewards were granted through the reward sink.</summary>
public struct ClaimRewardsEvent : BaseEvent
{
    public RewardConfig[] rewards;

    public ClaimRewardsEvent(RewardConfig[] rewards)
    {
        this.rewards = rewards;
    }
}
