using Gloopvale.Config;
using Puddle.Maths;
using Vessik;

namespace Gloopvale.Data;

public sealed partial class CompetitionModel
{
    // The bots of the current run, regenerated from its seed on the first request after a start.
    private List<LeaderboardRecordData>? m_winStreakRaceBotRecords;

    /// <summary>Starts a run of the day toward 7 wins with new bots; the last run's place stays until the first standings.</summary>
    public void StartNewWinStreakRace()
    {
        var race = data.winStreakRace;
        race.State = WinStreakRaceData.State_.Racing;
        race.score = 0;
        race.processedScore = 0;
        race.newRoundCountdown = 0;
        race.step = 0;
        race.randomSeed = Rng.Range(0, 10000);
        race.goal = WIN_STREAK_RACE_GOAL;
        race.round++;
        m_winStreakRaceBotRecords = null;
        DispatchEvent(new WinStreakRaceEvent(), 0f);
    }

    /// <summary>The run's standings, the player's row appended last before sorting; the player's place is stored.</summary>
    public (LeaderboardRecordData? player, List<LeaderboardRecordData>? list) GetWinStreakRaceRecords()
    {
        if (Level < Constants.LEVEL_UNLOCK_WIN_STREAK_RACE)
        {
            return (null, null);
        }

        var race = data.winStreakRace;
        var player = PlayerRecord(race.score);
        if (m_winStreakRaceBotRecords is null || m_winStreakRaceBotRecords.Count == 0)
        {
            m_winStreakRaceBotRecords = CreateWinStreakRaceBotRecords();
        }

        var list = new List<LeaderboardRecordData>(m_winStreakRaceBotRecords) { player };
        RankStandings(list, race);
        return (player, list);
    }

    /// <summary>The run's 99 bots from its seed: the first 8 to 12 at the goal, the rest short of it.</summary>
    public List<LeaderboardRecordData> CreateWinStreakRaceBotRecords()
    {
        var race = data.winStreakRace;
        Rng.Seed(race.randomSeed);
        var winners = Rng.Range(8, 13);
        var country = WebRequestHelper.ipInfo.country;
        var avatars = AssetsCollection.Instance.avatar;
        var bots = new List<LeaderboardRecordData>(WIN_STREAK_RACE_BOTS);
        for (var b = 1; b <= WIN_STREAK_RACE_BOTS; b++)
        {
            var bot = new LeaderboardRecordData { Id = "#" + b, Name = NameGenerator.GenerateDisplayName(country) };
            bot.Avatar = Rng.Range(0, avatars.avatars.Count);
            bot.AvatarFrame = Rng.Range(0, avatars.frameIcons.Count);
            bot.Country = country;
            if (winners >= 1)
            {
                bot.Score = race.goal;
                winners--;
            }
            else
            {
                bot.Score = Rng.Range(1, race.goal);
            }

            bots.Add(bot);
        }

        return bots;
    }

    /// <summary>The share of the coins the player would get, rounded half to even; none short of the goal.</summary>
    public RewardConfig? GetWinStreakRaceRewards()
    {
        var race = data.winStreakRace;
        if (race.score < race.goal)
        {
            return null;
        }

        var list = GetWinStreakRaceRecords().list;
        var winners = list?.Count(r => r.Score == race.goal) ?? 0;
        if (winners == 0)
        {
            return null;
        }

        return CoinReward((int)MathF.Round((float)WIN_STREAK_COIN_REWARD / winners, MidpointRounding.ToEven));
    }

    /// <summary>Shares the coins among everyone at the goal and closes the run; with nobody there nothing changes.</summary>
    public (int coins, List<LeaderboardRecordData>? winners) ClaimWinStreakRaceReward()
    {
        var list = GetWinStreakRaceRecords().list;
        if (list is null || list.Count == 0)
        {
            return (0, null);
        }

        var goal = data.winStreakRace.goal;
        list.RemoveAll(r => r.Score < goal);
        if (list.Count == 0)
        {
            return (0, null);
        }

        var coins = WIN_STREAK_COIN_REWARD / list.Count;
        m_rewardModel?.ClaimRewards("win_streak_race", [CoinReward(coins)]);
        data.winStreakRace.State = WinStreakRaceData.State_.Rewarded;
        data.winStreakRace.newRoundCountdown = WIN_STREAK_RACE_COUNTDOWN;
        DispatchEvent(new WinStreakRaceEvent(), 0f);
        return (coins, list);
    }

    /// <summary>Closes a lost run and starts the wait for the next.</summary>
    public void LoseWinStreakRaceReward()
    {
        data.winStreakRace.State = WinStreakRaceData.State_.Rewarded;
        data.winStreakRace.newRoundCountdown = WIN_STREAK_RACE_COUNTDOWN;
    }

    private static RewardConfig CoinReward(int coins) => new(IDs.RwType.r_Currency, IDs.c_Coin, coins);
}
