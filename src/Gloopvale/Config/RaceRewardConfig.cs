namespace Gloopvale.Config;

/// <summary>The rewards of a rank in one round of the race.</summary>
public class RaceRewardConfig : CompetitiveRewardConfig
{
    public int round;
}
