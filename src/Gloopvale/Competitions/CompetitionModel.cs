using Gloopvale.Config;
using Puddle;
using Puddle.Maths;
using Vessik;
using Vessik.Data.JObject;

namespace Gloopvale.Data;

/// <summary>
/// The model over the competitions' record, fed the result of every level: a win scores in the running race
/// round, the weekly contest while it has time left and the running win-streak race; a loss ends the win-streak
/// run and starts the wait for the next one. Every score rebuilds the standings against the bots from their stored seeds.
/// </summary>
public sealed partial class CompetitionModel : JObjectModel<CompetitionData>
{
    public const string MY_ID = "player";

    /// <summary>The race week ends with this week day.</summary>
    public const DayOfWeek RACE_END = DayOfWeek.Sunday;

    public const int RACE_TOTAL_PLAYERS = 5;

    /// <summary>The longest round, seconds.</summary>
    public const int RACE_ROUND_DURATION = 14400;

    /// <summary>Wins a round asks for, by round 1, 2 and 3.</summary>
    public static readonly int[] RACE_ROUND_GOALS = [5, 10, 15];

    public const int WEEKLY_LEADERBOARD_TOTAL_BOTS = 9;

    /// <summary>Base seconds per level of a leaderboard bot.</summary>
    public const int BOT_AVR_TIME_PER_LVL = 330;

    public const int WIN_STREAK_RACE_GOAL = 7;
    public const int WIN_STREAK_RACE_BOTS = 99;

    /// <summary>The length of the win-streak day, seconds.</summary>
    public const int WIN_STREAK_RACE_DURATION = 86400;

    /// <summary>Seconds a new win-streak run waits after one ended.</summary>
    public const int WIN_STREAK_RACE_COUNTDOWN = 1800;

    /// <summary>Coins shared by the winners of a win-streak run.</summary>
    public const int WIN_STREAK_COIN_REWARD = 10000;

    /// <summary>Upper bound (exclusive) of a leaderboard bot's random score cap.</summary>
    public const int MAX_SCORE = 2000;

    // The player, whose level opens the competitions, and the reward sink they pay through.
    [Serialized]
    private PlayerModel? m_playerModel;

    [Serialized]
    private RewardModel? m_rewardModel;

    // Frame time gathered toward the next one-second tick.
    private float m_elapsedTime;

    public CompetitionModel()
    {
    }

    public CompetitionModel(PlayerModel playerModel, RewardModel rewardModel)
    {
        m_playerModel = playerModel;
        m_rewardModel = rewardModel;
    }

    private int Level => m_playerModel?.data.Level ?? 1;

    /// <summary>Now on the local clock, and its time stamp: seconds from 1970-01-01 00:00 read as calendar values.</summary>
    private static (DateTime now, int stamp) LocalNow()
    {
        var now = TimeHelper.GetNow(false);
        return (now, TimeHelper.DateTimeToUnixTimestampInt(now));
    }

    public override void Init()
    {
        // The model lives as long as the save collection, so the hook is never removed.
        EventDispatcher.AddListener<StageChangedEvent>(OnStageChanged);
    }

    public override void OnPause(bool pause, int utcNowTimestamp, int offlineSeconds)
    {
        UpdateRaceTimers(offlineSeconds);
        UpdateWeeklyContestTimers(offlineSeconds);
        UpdateWinStreakRaceTimers(offlineSeconds);
    }

    public override void OnPostLoad(int utcNowTimestamp, int offlineSeconds)
    {
        LoadRace();
        LoadWeeklyContest();
        LoadWinStreakRace(offlineSeconds);
    }

    /// <summary>The one-second clock on scaled time: at most one tick a frame, exactly 1 s not yet a tick.</summary>
    public override void OnUpdate(float deltaTime)
    {
        m_elapsedTime += deltaTime;
        if (m_elapsedTime > 1f)
        {
            m_elapsedTime -= 1f;
            UpdateRaceTimers(1);
            UpdateWeeklyContestTimers(1);
            UpdateWinStreakRaceTimers(1);
        }
    }

    public override void OnPreSave(int utcNowTimestamp)
    {
    }

    public override void OnRemoteConfigFetched()
    {
    }

    /// <summary>Counts down a running round; at 0 it finishes. 0 seconds only finishes a round already at 0.</summary>
    public void UpdateRaceTimers(int pElapsedSeconds)
    {
        var round = data.race.round;
        if (round.State != RaceRoundData.State_.Racing)
        {
            return;
        }

        round.Duration = Math.Max(round.Duration - pElapsedSeconds, 0);
        if (round.Duration == 0)
        {
            round.State = RaceRoundData.State_.Finished;
            DispatchEvent(new RaceRoundChangedEvent(), 0f);
        }
    }

    /// <summary>Counts down the weekly contest; its running out is announced, its state is left as it is.</summary>
    public void UpdateWeeklyContestTimers(int pElapsedSeconds)
    {
        var contest = data.weeklyContest;
        if (Level < Constants.LEVEL_UNLOCK_LEADERBOARD || contest.Duration <= 0)
        {
            return;
        }

        contest.Duration = Math.Max(contest.Duration - pElapsedSeconds, 0);
        if (contest.Duration == 0)
        {
            DispatchEvent(new WeeklyContestChangedEvent(), 0f);
        }
    }

    /// <summary>Counts down the win-streak day and the wait for a new run.</summary>
    public void UpdateWinStreakRaceTimers(int pElapsedSeconds)
    {
        if (Level < Constants.LEVEL_UNLOCK_WIN_STREAK_RACE)
        {
            return;
        }

        var race = data.winStreakRace;
        if (race.Duration > 0)
        {
            race.Duration -= pElapsedSeconds;
            if (race.Duration <= 0)
            {
                race.Duration = 0;
                DispatchEvent(new WinStreakRaceEvent(), 0f);
            }
        }

        if (race.newRoundCountdown > 0)
        {
            race.newRoundCountdown -= pElapsedSeconds;
            if (race.newRoundCountdown <= 0)
            {
                race.newRoundCountdown = 0;
                DispatchEvent(new WinStreakRaceEvent(), 0f);
            }
        }
    }

    /// <summary>Opens a new race week once the stored one has ended; a running round gets its time left.</summary>
    public void LoadRace(int offlineSeconds = 0)
    {
        if (Level < Constants.LEVEL_UNLOCK_RACE)
        {
            return;
        }

        var (now, stamp) = LocalNow();
        if (data.race.endAt < stamp)
        {
            StartNewRaceWeek(now, stamp);
        }
        else if (data.race.round.State == RaceRoundData.State_.Racing)
        {
            // The standings may finish the round, and may find the week ended and start a new one.
            GetRaceRecords();

            // 0 or less when the round's end passed while the game was closed: the next tick finishes it.
            data.race.round.Duration = data.race.round.endAt - stamp;
        }
    }

    /// <summary>Replaces an ended contest that has nothing left to claim with this week's; sets the time left.</summary>
    public void LoadWeeklyContest(int offlineSeconds = 0)
    {
        if (Level < Constants.LEVEL_UNLOCK_LEADERBOARD)
        {
            return;
        }

        var stamp = LocalNow().stamp;
        var contest = data.weeklyContest;
        if (contest.endAt < stamp && (contest.Rewarded || GetWeeklyContestRewards() is null))
        {
            CreateWeeklyContest();
        }

        // An ended contest whose rank earns rewards stays, with a negative time, until the player claims.
        data.weeklyContest.Duration = data.weeklyContest.endAt - stamp;
    }

    /// <summary>Starts the day's record after midnight, else lets the wait for a new run catch up with the time away.</summary>
    public void LoadWinStreakRace(int offlineSeconds = 0)
    {
        if (Level < Constants.LEVEL_UNLOCK_WIN_STREAK_RACE)
        {
            return;
        }

        var (now, stamp) = LocalNow();
        if (data.winStreakRace.endAt < stamp)
        {
            var startAt = TimeHelper.DateTimeToUnixTimestampInt(now.Date);
            data.winStreakRace = new WinStreakRaceData
            {
                randomSeed = Rng.Range(0, 10000),
                startAt = startAt,
                endAt = startAt + WIN_STREAK_RACE_DURATION,
            };
        }
        else
        {
            UpdateWinStreakRaceTimers(offlineSeconds);
        }

        var race = data.winStreakRace;
        if (race.State == WinStreakRaceData.State_.Racing && race.score == race.goal)
        {
            race.State = WinStreakRaceData.State_.Finished;
        }

        race.Duration = race.endAt - stamp;
    }

    /// <summary>This week's contest, Monday 00:00 to the next Monday 00:00, with a new seed; its time left is the caller's.</summary>
    public void CreateWeeklyContest()
    {
        if (Level < Constants.LEVEL_UNLOCK_LEADERBOARD)
        {
            return;
        }

        var today = LocalNow().now.Date;
        var monday = today.AddDays(today.DayOfWeek == DayOfWeek.Sunday ? -6 : -((int)today.DayOfWeek - 1));
        var startAt = TimeHelper.DateTimeToUnixTimestampInt(monday);
        data.weeklyContest = new WeeklyContestData
        {
            randomSeed = Rng.Range(0, 10000),
            startAt = startAt,
            endAt = TimeHelper.DateTimeToUnixTimestampInt(monday.AddDays(7)),
        };
    }

    /// <summary>The rewards of the contest's stored place, a new array; none for a place without them (0 included).</summary>
    public RewardConfig[]? GetWeeklyContestRewards()
    {
        var rank = data.weeklyContest.rank;
        foreach (var config in DataConfigCollection.Instance.weeklyContestRws)
        {
            if (config.rank == rank)
            {
                return config.GetRewards();
            }
        }

        return null;
    }

    // A fresh week with a fresh round (round 0, no state) that ends at the first Monday 00:00 after today.
    private void StartNewRaceWeek(DateTime now, int stamp)
    {
        data.race = new RaceData
        {
            endAt = stamp + (int)TimeHelper.GetSecondsTillEndDayOfWeek(RACE_END, now),
        };
    }

    // Opens each competition on the level it unlocks at; past the race's, its standings are refreshed.
    private void OnStageChanged(StageChangedEvent e)
    {
        var level = Level;
        if (level == Constants.LEVEL_UNLOCK_RACE)
        {
            LoadRace();
        }
        else if (level > Constants.LEVEL_UNLOCK_RACE)
        {
            GetRaceRecords();
        }

        if (level == Constants.LEVEL_UNLOCK_LEADERBOARD)
        {
            LoadWeeklyContest();
        }

        if (level == Constants.LEVEL_UNLOCK_WIN_STREAK_RACE)
        {
            LoadWinStreakRace(0);
        }
    }

    /// <summary>Scores in the running round; reaching its goal ends it.</summary>
    public void AddRaceScore(int score)
    {
        var round = data.race.round;
        if (round.State != RaceRoundData.State_.Racing)
        {
            return;
        }

        round.score += score;
        GetRaceRecords();

        // The standings may have opened a new week, whose fresh round has nothing to finish.
        round = data.race.round;
        if (round.score >= round.goal)
        {
            round.score = round.goal;
            round.State = RaceRoundData.State_.Finished;
            DispatchEvent(new RaceRoundChangedEvent(), 0f);
        }
    }

    /// <summary>Scores in the weekly contest while it has time left; the standings store the new place.</summary>
    public void AddWeeklyContestScore(int pScore)
    {
        var contest = data.weeklyContest;
        if (contest.Duration <= 0)
        {
            return;
        }

        contest.score += pScore;
        GetWeeklyContestRecords();
        DispatchEvent(new WeeklyContestChangedEvent(), 0f);
    }

    /// <summary>
    /// One level of the running win-streak run: a win scores (beyond the goal it ends the run), a loss ends the run
    /// and starts the wait for the next one.
    /// </summary>
    public void AddWinStreakRaceScore(bool pWin)
    {
        var race = data.winStreakRace;
        if (race.State != WinStreakRaceData.State_.Racing)
        {
            return;
        }

        race.step++;
        if (pWin)
        {
            race.score++;
            if (race.score > race.goal)
            {
                race.score = race.goal;
                race.State = WinStreakRaceData.State_.Finished;
            }

            GetWinStreakRaceRecords();
        }
        else
        {
            race.newRoundCountdown = WIN_STREAK_RACE_COUNTDOWN;
            race.State = WinStreakRaceData.State_.Finished;
        }

        DispatchEvent(new WinStreakRaceEvent(), 0f);
    }
}
