using Puddle;
using Vessik.Data.JObject;

namespace Gloopvale.Data;

/// <summary>
/// The model over the competitions' record, fed the result of every level: a win scores in the running race
/// round, the weekly contest while it has time left and the running win-streak race; a loss ends the win-streak
/// run and starts the wait for the next one. Standings against the bots are rebuilt by the competition screens.
/// </summary>
public sealed class CompetitionModel : JObjectModel<CompetitionData>
{
    /// <summary>Seconds a new win-streak run waits after one ended.</summary>
    public const int WIN_STREAK_RACE_COUNTDOWN = 1800;

    // The player, whose level opens the competitions, and the reward sink they pay through.
    [Serialized]
    private PlayerModel? m_playerModel;

    [Serialized]
    private RewardModel? m_rewardModel;

    public CompetitionModel()
    {
    }

    public CompetitionModel(PlayerModel playerModel, RewardModel rewardModel)
    {
        m_playerModel = playerModel;
        m_rewardModel = rewardModel;
    }

    public override void Init()
    {
    }

    public override void OnPause(bool pause, int utcNowTimestamp, int offlineSeconds)
    {
    }

    public override void OnPostLoad(int utcNowTimestamp, int offlineSeconds)
    {
    }

    public override void OnUpdate(float deltaTime)
    {
    }

    public override void OnPreSave(int utcNowTimestamp)
    {
    }

    public override void OnRemoteConfigFetched()
    {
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
        if (round.score >= round.goal)
        {
            round.score = round.goal;
            round.State = RaceRoundData.State_.Finished;
            DispatchEvent(new RaceRoundChangedEvent(), 0f);
        }
    }

    /// <summary>Scores in the weekly contest while it has time left.</summary>
    public void AddWeeklyContestScore(int pScore)
    {
        var contest = data.weeklyContest;
        if (contest.Duration <= 0)
        {
            return;
        }

        contest.score += pScore;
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
        }
        else
        {
            race.newRoundCountdown = WIN_STREAK_RACE_COUNTDOWN;
            race.State = WinStreakRaceData.State_.Finished;
        }

        DispatchEvent(new WinStreakRaceEvent(), 0f);
    }
}
