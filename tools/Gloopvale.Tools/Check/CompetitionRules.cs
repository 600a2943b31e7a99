using Gloopvale.Config;

namespace Gloopvale.Tools.Check;

/// <summary>The competitions' tables: a race reward for every round and podium place the race panel can claim.</summary>
internal sealed class CompetitionRules(DataConfigCollection config, ProblemList problems)
{
    private const string RACE_REWARDS = "config/tables/RaceRewards.json";
    private const int ROUNDS = 3;
    private const int PODIUM = 3;

    public void Run()
    {
        for (var round = 1; round <= ROUNDS; round++)
        {
            for (var rank = 1; rank <= PODIUM; rank++)
            {
                var reward = config.GetRaceReward(round, rank);
                if (reward is null || reward.GetRewards().Length == 0)
                {
                    problems.Add(RACE_REWARDS, $"round {round}, rank {rank} has no reward");
                }
            }
        }
    }
}
