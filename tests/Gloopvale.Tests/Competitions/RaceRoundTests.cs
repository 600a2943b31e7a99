/*
 * Tests a race round from its start through the standings and the claim to the choice of the next
 * round. StartedRun opens the race week and starts a round; the tests then move the wall clock or
 * set the round's seed, score or place and ask the model for the outcome. Bot scores follow from
 * the seed and the time since the start, so both are set by hand. Reading the race records also
 * changes the round: it stores the player's place and can finish the round, and some tests call it
 * just for that.
 */
using Gloopvale.Data;
using Gloopvale.Tests.Data;

namespace Gloopvale.Tests.Competitions;

/// <summary>Race rounds against four bots: their pace, the standings, the claims and what comes next.</summary>
public sealed class RaceRoundTests
{
    private static readonly DateTime TUESDAY_NOON = new(2026, 3, 3, 12, 0, 0);

    /// <summary>
    /// The caller disposes the run. The week must be loaded before the round starts, because the
    /// end of the week limits the end of the round.
    /// </summary>
    private static CompetitionRun StartedRun(DateTime at)
    {
        var run = new CompetitionRun(50, at);
        run.Model.LoadRace();
        run.Model.StartNewRound();
        return run;
    }

    [Fact]
    public void A_first_round_paces_its_bots_at_100_to_139_s_a_level_and_only_the_keeper_reaches_the_goal()
    {
        using var run = StartedRun(TUESDAY_NOON);
        var round = run.Data.race.round;
        Assert.Equal((1, 5, 60), (round.id, round.goal, round.avrTimePerLvl));
        for (var seed = 0; seed < 40; seed++)
        {
            round.randomSeed = seed;

            // At 499 s even the fastest pace, 100 s a level, has completed only four levels.
            run.SetLocal(TUESDAY_NOON.AddSeconds((5 * 100) - 1));
            Assert.All(run.Model.CreateRaceBotRecords(), b => Assert.InRange(b.Score, 0, 4));

            // After 695 s the slowest pace, 139 s a level, would also have covered five levels.
            // The bots still at 2 to 4 are therefore held back by a cap and not by their speed.
            run.SetLocal(TUESDAY_NOON.AddSeconds(5 * 139));
            var bots = run.Model.CreateRaceBotRecords();
            Assert.Single(bots, b => b.Score == 5);
            Assert.All(bots.Where(b => b.Score != 5), b => Assert.InRange(b.Score, 2, 4));

            // The same seed and clock give the same bots.
            Assert.Equal(bots.Select(b => (b.Id, b.Name, b.Avatar, b.AvatarFrame, b.Score)), run.Model.CreateRaceBotRecords().Select(b => (b.Id, b.Name, b.Avatar, b.AvatarFrame, b.Score)));
        }
    }

    [Fact]
    public void The_first_rebuild_with_someone_at_the_goal_finishes_the_round_and_freezes_the_bots()
    {
        using var run = StartedRun(TUESDAY_NOON);
        using var changed = new Heard<RaceRoundChangedEvent>();
        run.SetLocal(TUESDAY_NOON.AddHours(1));
        // An hour is far beyond the 695 s the keeper can need, so this read finds a bot at the
        // goal and finishes the round, though the player has no points.
        var (_, lanes) = run.Model.GetRaceRecords();
        var round = run.Data.race.round;
        Assert.Equal((RaceRoundData.State_.Finished, CompetitionRun.Stamp(TUESDAY_NOON.AddHours(1))), (round.State, round.finishAt));
        Assert.Single(changed.Events);

        run.SetLocal(TUESDAY_NOON.AddHours(3));
        // Two hours later the scores are the same and no second event has come, so a finished
        // round no longer follows the clock.
        Assert.Equal(lanes!.Select(r => r.Score), run.Model.GetRaceRecords().lanes!.Select(r => r.Score));
        Assert.Single(changed.Events);
    }

    [Fact]
    public void A_round_never_outlasts_its_week()
    {
        // Sunday 22:00 leaves two hours to Monday midnight, less than a whole round, so the end is
        // cut to the end of the week.
        var sunday = new DateTime(2026, 3, 8, 22, 0, 0);
        using var run = StartedRun(sunday);
        Assert.Equal(CompetitionRun.Stamp(new DateTime(2026, 3, 9)), run.Data.race.round.endAt);
        Assert.Equal(2 * 3600, run.Data.race.round.Duration);
    }

    [Fact]
    public void Equal_scores_keep_the_lane_order_and_the_player_runs_in_the_middle()
    {
        using var run = StartedRun(TUESDAY_NOON);
        var (player, lanes) = run.Model.GetRaceRecords();
        Assert.Equal(["#1", "#2", "player", "#3", "#4"], lanes!.Select(r => r.Id));
        Assert.Equal([1, 2, 3, 4, 5], lanes!.Select(r => r.Rank));
        // With all five at 0 the places follow the lanes, which puts the player third; the earlier
        // place was still 0.
        Assert.Equal((3, 0), (run.Data.race.round.rank, run.Data.race.round.preRank));

        // The clock has not moved, so the bots are still at 0 and one point takes first place. The
        // old place, 3, moves to preRank.
        run.Data.race.round.score = 1;
        run.Model.GetRaceRecords();
        Assert.Equal((1, 3), (run.Data.race.round.rank, run.Data.race.round.preRank));
        Assert.True(player!.IsMyRecord());
    }

    /// <summary>
    /// First place leads to the next round, and from round 3 back to 1; places 0, 2 and 4 start
    /// again at round 1. The announced goal follows a separate rule and need not match: place 2 in
    /// round 2 announces 15, yet round 1 comes next.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 10, 2)]
    [InlineData(2, 1, 15, 3)]
    [InlineData(3, 1, 5, 1)]
    [InlineData(2, 2, 15, 1)]
    [InlineData(2, 4, 10, 1)]
    [InlineData(1, 0, 5, 1)]
    public void After_each_place_the_announced_goal_and_the_next_round_follow_their_rules(int id, int rank, int announced, int nextId)
    {
        using var run = StartedRun(TUESDAY_NOON);
        var round = run.Data.race.round;
        round.id = id;
        // Round ids start at 1 and the goals are indexed from 0.
        round.goal = CompetitionModel.RACE_ROUND_GOALS[id - 1];
        round.rank = rank;
        Assert.Equal(announced, run.Model.GetNextRoundTarget());

        run.Model.EndRound();
        run.Model.StartNewRound();
        Assert.Equal((nextId, CompetitionModel.RACE_ROUND_GOALS[nextId - 1]), (run.Data.race.round.id, run.Data.race.round.goal));
    }

    [Fact]
    public void Before_any_round_the_first_goal_is_announced()
    {
        using var run = new CompetitionRun(50, TUESDAY_NOON);
        Assert.Equal(5, run.Model.GetNextRoundTarget());
    }

    [Fact]
    public void A_claim_pays_once_and_a_place_without_rewards_pays_nothing_but_still_ends_the_round()
    {
        using var run = StartedRun(TUESDAY_NOON);
        var coins = run.Player.hardCurrency;
        var paid = run.Model.ClaimRaceReward(1, 1);
        Assert.NotEmpty(paid);
        Assert.Equal(RaceRoundData.State_.Rewarded, run.Data.race.round.State);
        var afterFirst = run.Player.hardCurrency;
        Assert.True(afterFirst > coins);

        // The round is already Rewarded, so the same claim returns an empty list and the coins
        // stay as they were.
        Assert.Empty(run.Model.ClaimRaceReward(1, 1));
        Assert.Equal(afterFirst, run.Player.hardCurrency);

        // A fresh round is needed here: on the claimed one an empty result would say nothing about
        // place 4.
        run.Model.StartNewRound();
        using var changed = new Heard<RaceRoundChangedEvent>();
        Assert.Empty(run.Model.ClaimRaceReward(1, 4));
        Assert.Equal(afterFirst, run.Player.hardCurrency);
        Assert.Equal(RaceRoundData.State_.Rewarded, run.Data.race.round.State);
        Assert.Single(changed.Events);
        // The arguments of the claim are the round and then the place, as this log entry shows.
        Assert.Contains(run.Host.Logs.Entries, l => l.Message.Contains("round 1, rank 4", StringComparison.Ordinal));
    }

    [Fact]
    public void After_a_claim_a_round_can_be_joined_only_with_a_whole_round_left_in_the_week()
    {
        var sunday = new DateTime(2026, 3, 8, 21, 0, 0);
        using var run = StartedRun(sunday);
        Assert.True(run.Model.CanJoinRacing());
        Assert.False(run.Model.CanJoinRacing(51));
        run.Model.EndRound();
        // Three hours are left until Monday midnight, too few for a whole round once the current
        // one has ended.
        Assert.False(run.Model.CanJoinRacing());

        // An hour earlier four hours are left, and that is enough.
        run.SetLocal(sunday.AddHours(-1));
        Assert.True(run.Model.CanJoinRacing());
    }
}
