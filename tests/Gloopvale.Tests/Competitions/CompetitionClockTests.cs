/*
 * Tests how the competition model turns clock stamps and frame time into the time left of a race
 * round, a race week, a win-streak day and a weekly contest. Time moves in two separate ways:
 * OnUpdate and OnPause are handed seconds while the hand-set wall clock stands still, and the load
 * methods work the time left out from that clock. Tests that need a round call LoadRace first and
 * then fill the round through StartRound.
 */
using Gloopvale.Data;
using Gloopvale.Tests.Data;

namespace Gloopvale.Tests.Competitions;

/// <summary>The model's one-second clock, pause and resume, and the loads that set the time left.</summary>
public sealed class CompetitionClockTests
{
    // A Tuesday; the race week runs to the coming Monday 00:00.
    private static readonly DateTime TUESDAY_NOON = new(2026, 3, 3, 12, 0, 0);

    /// <summary>
    /// Fills the run's current round in place. Duration is left alone, so a caller either sets it
    /// or calls LoadRace again to have it derived from endAt.
    /// </summary>
    private static RaceRoundData StartRound(CompetitionRun run, DateTime startedAt, int seconds)
    {
        var round = run.Data.race.round;
        round.startAt = CompetitionRun.Stamp(startedAt);
        round.endAt = round.startAt + seconds;
        round.goal = 5;
        round.id = 1;
        round.State = RaceRoundData.State_.Racing;

        // Bots far too slow to reach the goal, so only the clock finishes the round.
        round.avrTimePerLvl = 100000;
        return round;
    }

    [Fact]
    public void A_frame_of_exactly_one_second_does_not_tick_and_the_next_one_does_with_the_rest_carried_over()
    {
        using var run = new CompetitionRun(50, TUESDAY_NOON);
        run.Model.LoadRace();
        var round = StartRound(run, TUESDAY_NOON, 100);
        round.Duration = 100;

        // The sum is exactly 1.0 and nothing ticks, so the limit has to be passed, not just met.
        // At 1.5 one second is taken and 0.5 kept; 0.5 + 0.6 = 1.1 then passes it again. Without
        // the carry the last frame would leave 99.
        run.Model.OnUpdate(1.0f);
        Assert.Equal(100, round.Duration);
        run.Model.OnUpdate(0.5f);
        Assert.Equal(99, round.Duration);
        run.Model.OnUpdate(0.6f);
        Assert.Equal(98, round.Duration);
    }

    [Fact]
    public void Resuming_shortens_a_round_and_a_pause_only_finishes_a_round_already_at_zero()
    {
        using var run = new CompetitionRun(50, TUESDAY_NOON);
        run.Model.LoadRace();
        var round = StartRound(run, TUESDAY_NOON, 3600);
        round.Duration = 3600;

        // The third argument is taken off the time left: 3600 - 600 = 3000.
        run.Model.OnPause(false, 0, 600);
        Assert.Equal(3000, round.Duration);
        run.Model.OnPause(true, 0, 0);
        Assert.Equal((3000, RaceRoundData.State_.Racing), (round.Duration, round.State));

        // Listening starts only now, so the single event counted below belongs to the pause that
        // finishes the round.
        using var changed = new Heard<RaceRoundChangedEvent>();
        round.Duration = 0;
        run.Model.OnPause(true, 0, 0);
        Assert.Equal(RaceRoundData.State_.Finished, round.State);
        Assert.Single(changed.Events);
    }

    [Fact]
    public void A_round_whose_end_passed_while_closed_loads_racing_and_finishes_on_the_first_tick()
    {
        using var run = new CompetitionRun(50, TUESDAY_NOON);
        run.Model.LoadRace();
        var round = StartRound(run, TUESDAY_NOON.AddHours(-5), 14400);

        // The round ran from 07:00 to 11:00, so a load at noon gives -3600. Loading does not
        // change the state; that is left to the tick.
        run.Model.LoadRace();
        Assert.Equal((-3600, RaceRoundData.State_.Racing), (round.Duration, round.State));

        using var changed = new Heard<RaceRoundChangedEvent>();
        // The tick sets the time left to 0 instead of counting on to -3601.
        run.Model.OnUpdate(1.5f);
        Assert.Equal((0, RaceRoundData.State_.Finished), (round.Duration, round.State));
        Assert.Single(changed.Events);
    }

    [Theory]
    [InlineData(2026, 3, 3, 12, 6 * 86400 - 12 * 3600)] // Tuesday noon: to the coming Monday
    [InlineData(2026, 3, 8, 22, 2 * 3600)] // Sunday 22:00: to the coming midnight
    [InlineData(2026, 3, 2, 0, 7 * 86400)] // Monday 00:00: a whole week
    public void A_new_race_week_ends_at_the_first_Monday_midnight_after_today(int y, int m, int d, int h, int seconds)
    {
        var local = new DateTime(y, m, d, h, 0, 0);
        using var run = new CompetitionRun(50, local);
        // A leftover id shows that opening a new week also clears the round: it reads 0 and None
        // after the load.
        run.Data.race.round.id = 3;
        run.Model.LoadRace();
        Assert.Equal(CompetitionRun.Stamp(local) + seconds, run.Data.race.endAt);
        Assert.Equal((0, RaceRoundData.State_.None), (run.Data.race.round.id, run.Data.race.round.State));
    }

    [Fact]
    public void Local_clock_stamps_include_the_zone_so_one_hour_east_reads_the_same_instant_3600_s_later()
    {
        var utc = new DateTimeOffset(2026, 3, 3, 12, 0, 0, TimeSpan.Zero);
        (int endAt, int left) WinStreakDay(TimeSpan offset)
        {
            var zone = TimeZoneInfo.CreateCustomTimeZone("z" + offset.TotalHours, offset, "z", "z");
            using var run = new CompetitionRun(50, TUESDAY_NOON, zone);
            // The constructor set noon in each zone's own time, so the clock is moved to one
            // shared instant. It reads 13:00 in the first zone and 14:00 in the second, leaving 11
            // and 10 hours to midnight.
            run.Host.WallClock.SetUtcNow(utc);
            run.Model.LoadWinStreakRace();
            return (run.Data.winStreakRace.endAt, run.Data.winStreakRace.Duration);
        }

        var west = WinStreakDay(TimeSpan.FromHours(1));
        var east = WinStreakDay(TimeSpan.FromHours(2));

        // Both days end at the same local midnight; now is stored an hour higher in the eastern zone.
        Assert.Equal(CompetitionRun.Stamp(new DateTime(2026, 3, 4)), west.endAt);
        Assert.Equal(west.endAt, east.endAt);
        Assert.Equal(3600, west.left - east.left);
    }

    [Fact]
    public void Below_level_23_the_contest_has_no_time_so_wins_add_nothing()
    {
        using var run = new CompetitionRun(22, TUESDAY_NOON);
        // The level gate acts at load: endAt and Duration stay 0, and the score call that follows
        // finds no running contest.
        run.Model.LoadWeeklyContest();
        run.Model.AddWeeklyContestScore(1);
        Assert.Equal((0, 0, 0), (run.Data.weeklyContest.Duration, run.Data.weeklyContest.score, run.Data.weeklyContest.endAt));
    }
}
