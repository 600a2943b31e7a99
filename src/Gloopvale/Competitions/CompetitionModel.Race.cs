using Gloopvale.Config;
using Puddle;
using Puddle.Logging;
using Puddle.Maths;
using Vessik;

namespace Gloopvale.Data;

public sealed partial class CompetitionModel
{
    /// <summary>The next round: after a first place the following round id (3 wraps to 1), else round 1.</summary>
    public void StartNewRound()
    {
        var stamp = LocalNow().stamp;
        var old = data.race.round;
        var id = old.id >= 1 && old.rank == 1 ? (old.id % 3) + 1 : 1;
        var round = new RaceRoundData
        {
            id = id,
            startAt = stamp,
            endAt = Math.Min(stamp + RACE_ROUND_DURATION, data.race.endAt),
            goal = RACE_ROUND_GOALS[id - 1],
            State = RaceRoundData.State_.Racing,
            randomSeed = Rng.Range(0, 10000),
            avrTimePerLvl = m_playerModel?.data.GetAvrLevelFinishTime() ?? 60,
        };
        round.Duration = round.endAt - stamp;
        data.race.round = round;
        DispatchEvent(new RaceRoundChangedEvent(), 0f);
    }

    /// <summary>
    /// The round's standings in lane order (bots #1, #2, the player, #3, #4), each row with its place; the player's
    /// place is stored, and the first rebuild that finds anyone at the goal finishes the round.
    /// </summary>
    public (LeaderboardRecordData? player, List<LeaderboardRecordData>? lanes) GetRaceRecords()
    {
        if (Level < Constants.LEVEL_UNLOCK_RACE)
        {
            return (null, null);
        }

        var (now, stamp) = LocalNow();
        if (data.race.endAt < stamp)
        {
            StartNewRaceWeek(now, stamp);
        }

        var round = data.race.round;
        var player = PlayerRecord(round.score);
        var lanes = CreateRaceBotRecords();
        lanes.Insert(lanes.Count / 2, player);
        RankStandings(new List<LeaderboardRecordData>(lanes), round);

        if (round.State == RaceRoundData.State_.Racing && lanes.Exists(r => r.Score == round.goal))
        {
            round.finishAt = stamp;
            round.State = RaceRoundData.State_.Finished;
            DispatchEvent(new RaceRoundChangedEvent(), 0f);
        }

        return (player, lanes);
    }

    /// <summary>The round's four bots, regenerated from its seed; their scores stop when someone first reached the goal.</summary>
    public List<LeaderboardRecordData> CreateRaceBotRecords()
    {
        var round = data.race.round;
        Rng.Seed(round.randomSeed);
        var start = TimeHelper.UnixTimestampToDateTime(round.startAt);
        var stop = TimeHelper.UnixTimestampToDateTime(round.finishAt > 0 ? round.finishAt : round.endAt);
        var extra = round.id switch
        {
            3 => Rng.Range(20, 60),
            2 => Rng.Range(30, 70),
            _ => Rng.Range(40, 80),
        };
        var pace = round.avrTimePerLvl + extra;

        // Stored stamps read as plain calendar values, so now is compared the same way.
        var now = DateTime.SpecifyKind(TimeHelper.GetNow(false), DateTimeKind.Utc);
        if (now > stop)
        {
            now = stop;
        }

        var keeper = Rng.Range(0, 4);
        var country = WebRequestHelper.ipInfo.country;
        var avatars = AssetsCollection.Instance.avatar;
        var bots = new List<LeaderboardRecordData>(RACE_TOTAL_PLAYERS - 1);
        for (var k = 0; k < RACE_TOTAL_PLAYERS - 1; k++)
        {
            var bot = new LeaderboardRecordData { Id = "#" + (k + 1), Name = NameGenerator.GenerateDisplayName(country) };
            bot.Avatar = Rng.Range(0, avatars.avatars.Count);
            bot.AvatarFrame = Rng.Range(0, avatars.frameIcons.Count);
            bot.Country = country;

            var q = pace;
            if (k != keeper)
            {
                q = pace + (int)MathF.Round(Rng.Value * pace, MidpointRounding.ToEven);
            }

            var score = (int)(now - start).TotalSeconds / q;
            var cap = k == keeper ? round.goal : Rng.Range(round.goal / 2, round.goal);
            if (cap >= 1 && score > cap)
            {
                score = cap;
            }

            bot.Score = score;
            bots.Add(bot);
        }

        return bots;
    }

    /// <summary>
    /// Grants the round's configured rewards for the place and ends the round. A round already rewarded grants
    /// nothing again (a second tap while the panel closes); a place without configured rewards grants nothing.
    /// </summary>
    public RewardConfig[] ClaimRaceReward(int round, int rank)
    {
        if (data.race.round.State == RaceRoundData.State_.Rewarded)
        {
            return [];
        }

        var config = DataConfigCollection.Instance.GetRaceReward(round, rank);
        RewardConfig[] rewards = [];
        if (config is null)
        {
            Log.Warning($"no race reward is configured for round {round}, rank {rank}");
        }
        else
        {
            rewards = config.GetRewards();
            m_rewardModel?.ClaimRewards("race", rewards);
        }

        EndRound();
        return rewards;
    }

    /// <summary>Marks the round rewarded, once.</summary>
    public void EndRound()
    {
        var round = data.race.round;
        if (round.State == RaceRoundData.State_.Rewarded)
        {
            return;
        }

        round.State = RaceRoundData.State_.Rewarded;
        DispatchEvent(new RaceRoundChangedEvent(), 0f);
    }

    /// <summary>Whether a round may be joined now: any time before one is rewarded, after that only with a whole round left in the week.</summary>
    public bool CanJoinRacing(int customUnlockLevel = 0)
    {
        var unlock = customUnlockLevel > 0 ? customUnlockLevel : Constants.LEVEL_UNLOCK_RACE;
        if (Level < unlock)
        {
            return false;
        }

        if (data.race.round.State != RaceRoundData.State_.Rewarded)
        {
            return true;
        }

        var (now, stamp) = LocalNow();
        return (int)TimeHelper.GetSecondsTillEndDayOfWeek(RACE_END, now) >= RACE_ROUND_DURATION && data.race.endAt > stamp;
    }

    /// <summary>The goal to announce: the first before any round, the following round's after a podium place, else the same round's.</summary>
    public int GetNextRoundTarget()
    {
        var round = data.race.round;
        if (round.goal == 0)
        {
            return RACE_ROUND_GOALS[0];
        }

        return round.Won() ? RACE_ROUND_GOALS[round.id % 3] : RACE_ROUND_GOALS[round.id - 1];
    }

    // The player's row of a standings list, with the given score.
    private LeaderboardRecordData PlayerRecord(int score)
    {
        var player = m_playerModel?.data;
        var record = new LeaderboardRecordData { Id = MY_ID, Name = player?.userName ?? "", Score = score };
        record.Avatar = player?.avatar ?? 0;
        record.AvatarFrame = player?.avatarFrame ?? 0;
        return record;
    }

    /// <summary>Sorts, numbers the places and stores the player's, with the place before when it changed.</summary>
    private static void RankStandings(List<LeaderboardRecordData> list, EventLeaderboardData record)
    {
        SortStandings(list);
        NumberStandings(list);
        var player = list.Find(r => r.IsMyRecord());
        if (player is not null && player.Rank != record.rank)
        {
            record.preRank = record.rank;
            record.rank = player.Rank;
        }
    }

    /// <summary>By score, higher first; equal scores keep their order in the list (a stable sort).</summary>
    private static void SortStandings(List<LeaderboardRecordData> list)
    {
        var sorted = list.OrderBy(r => r).ToArray();
        list.Clear();
        list.AddRange(sorted);
    }

    // Places 1, 2, 3 ... along the list.
    private static void NumberStandings(List<LeaderboardRecordData> list)
    {
        for (var place = 0; place < list.Count; place++)
        {
            list[place].Rank = place + 1;
        }
    }
}
