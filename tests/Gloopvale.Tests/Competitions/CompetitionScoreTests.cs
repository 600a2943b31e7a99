/*
 * Tests what a finished level does to the race, the weekly contest and the win streak. Win raises
 * the stage and then feeds the three scores, and the tests read back records, events and stamps.
 * Other tests set a record's fields by hand and call the load or score method that has to react to
 * them. A load can put a new object in place of a record, so the records are read again through
 * the run after such a call.
 */
using Gloopvale.Data;
using Gloopvale.Tests.Data;

namespace Gloopvale.Tests.Competitions;

/// <summary>The unlock hook and the score feed the save manager calls after every level.</summary>
public sealed class CompetitionScoreTests
{
    private static readonly DateTime WEDNESDAY = new(2026, 3, 4, 15, 30, 0);

    // As the save manager does for a win: the stage first (the unlock hook runs), then the three scores.
    private static void Win(CompetitionRun run)
    {
        // The stage has to come first, because it raises the level and lets the unlock hook create
        // the contest. At level 22 a score fed before it would be dropped, as the contest would
        // have no time yet.
        run.Player.CompleteStage(run.Player.stage + 1, 3);
        run.Model.AddRaceScore(1);
        run.Model.AddWeeklyContestScore(1);
        run.Model.AddWinStreakRaceScore(true);
    }

    [Fact]
    public void Reaching_the_race_level_opens_the_week_without_scoring_that_win()
    {
        using var run = new CompetitionRun(Constants.LEVEL_UNLOCK_RACE - 1, WEDNESDAY);
        Win(run);
        // The week ends at the coming Monday, 9 March 00:00. No round has been started in it, so
        // the race point has nowhere to go.
        Assert.Equal(CompetitionRun.Stamp(new DateTime(2026, 3, 9)), run.Data.race.endAt);
        Assert.Equal((RaceRoundData.State_.None, 0), (run.Data.race.round.State, run.Data.race.round.score));
    }

    [Fact]
    public void Reaching_level_23_by_a_win_creates_this_weeks_contest_and_scores_that_win()
    {
        using var run = new CompetitionRun(22, WEDNESDAY);
        using var changed = new Heard<WeeklyContestChangedEvent>();
        Win(run);

        var contest = run.Data.weeklyContest;
        // The contest covers the whole calendar week, from Monday 2 March to Monday 9 March, and
        // not seven days from the unlock. On Wednesday at 15:30 that leaves 4 days and 8.5 hours,
        // or 376200 s.
        Assert.Equal(CompetitionRun.Stamp(new DateTime(2026, 3, 2)), contest.startAt);
        Assert.Equal(contest.startAt + 7 * 86400, contest.endAt);
        Assert.Equal(contest.endAt - CompetitionRun.Stamp(WEDNESDAY), contest.Duration);
        Assert.Equal(1, contest.score);
        Assert.Single(changed.Events);
    }

    [Fact]
    public void An_ended_contest_stays_while_its_place_has_a_reward_and_is_replaced_once_it_has_none()
    {
        using var run = new CompetitionRun(30, WEDNESDAY);
        var lastWeek = run.Data.weeklyContest;
        lastWeek.startAt = CompetitionRun.Stamp(new DateTime(2026, 2, 23));
        lastWeek.endAt = CompetitionRun.Stamp(new DateTime(2026, 3, 2));
        // Place 1 has a reward, so the ended record must remain the same object until it is
        // claimed. Place 0 has none, and the next load replaces the record.
        lastWeek.rank = 1;

        run.Model.LoadWeeklyContest();
        Assert.Same(lastWeek, run.Data.weeklyContest);
        Assert.True(lastWeek.Duration < 0);

        lastWeek.rank = 0;
        run.Model.LoadWeeklyContest();
        Assert.NotSame(lastWeek, run.Data.weeklyContest);
        Assert.Equal(CompetitionRun.Stamp(new DateTime(2026, 3, 2)), run.Data.weeklyContest.startAt);
    }

    [Fact]
    public void A_win_streak_run_at_six_wins_stays_racing_at_seven_ends_beyond_it_or_ends_on_a_loss()
    {
        // Loads first, because the load may replace the record and the values set here would be
        // lost with the old one.
        WinStreakRaceData RunAtSix(CompetitionRun run)
        {
            run.Model.LoadWinStreakRace();
            var race = run.Data.winStreakRace;
            race.State = WinStreakRaceData.State_.Racing;
            race.goal = CompetitionModel.WIN_STREAK_RACE_GOAL;
            race.score = 6;
            race.step = 6;
            return race;
        }

        using (var run = new CompetitionRun(50, WEDNESDAY))
        {
            var race = RunAtSix(run);
            run.Model.AddWinStreakRaceScore(true);
            Assert.Equal((WinStreakRaceData.State_.Racing, 7), (race.State, race.score));
            // The score stops at the goal while step goes on counting: 6 and 6, then 7 and 7, then
            // 7 and 8.
            run.Model.AddWinStreakRaceScore(true);
            Assert.Equal((WinStreakRaceData.State_.Finished, 7, 8), (race.State, race.score, race.step));
        }

        using (var run = new CompetitionRun(50, WEDNESDAY))
        {
            var race = RunAtSix(run);
            run.Model.AddWinStreakRaceScore(true);
            using var heard = new Heard<WinStreakRaceEvent>();
            // A loss keeps the 7 wins but still moves step to 8, and it starts the 1800 s wait for
            // a new round.
            run.Model.AddWinStreakRaceScore(false);
            Assert.Equal((WinStreakRaceData.State_.Finished, 7, 8, 1800), (race.State, race.score, race.step, race.newRoundCountdown));
            Assert.Single(heard.Events);
        }
    }

    [Fact]
    public void A_new_day_gets_a_fresh_record_and_a_run_left_at_its_goal_is_finished_at_load()
    {
        using var run = new CompetitionRun(50, WEDNESDAY);
        run.Model.LoadWinStreakRace();
        var today = run.Data.winStreakRace;
        today.State = WinStreakRaceData.State_.Racing;
        today.goal = 7;
        today.score = 7;
        // These fields get values other than their defaults so that the next day's record can be
        // seen to be a fresh one.
        today.completedTut = true;
        today.round = 2;
        today.newRoundCountdown = 900;

        // The argument is taken off the wait, 900 - 600 = 300, and a score equal to the goal turns
        // Racing into Finished. The record itself stays, as the day is the same.
        run.Model.LoadWinStreakRace(600);
        Assert.Equal((WinStreakRaceData.State_.Finished, 300), (today.State, today.newRoundCountdown));

        run.SetLocal(WEDNESDAY.AddDays(1));
        run.Model.LoadWinStreakRace();
        var tomorrow = run.Data.winStreakRace;
        Assert.Equal(CompetitionRun.Stamp(new DateTime(2026, 3, 5)), tomorrow.startAt);
        Assert.Equal(tomorrow.startAt + 86400, tomorrow.endAt);
        Assert.Equal((WinStreakRaceData.State_.None, 0, 0, false), (tomorrow.State, tomorrow.round, tomorrow.goal, tomorrow.completedTut));
        // The seed is drawn at random, so only its range can be checked, both ends included.
        Assert.InRange(tomorrow.randomSeed, 0, 9999);
    }
}
