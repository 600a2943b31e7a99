namespace Gloopvale.Config;

/// <summary>The rewards of a rank in a competition.</summary>
public class CompetitiveRewardConfig : RewardsConfig
{
    public int rank;
}
