/*
 * Checks through CompetitionModel how a race run is started, ranked, paid and closed. RunAtGoal
 * builds the usual fixture: a started run whose seed gives a chosen number of winning bots and
 * whose player already stands at the goal. The tests then call the model and read the outcome from
 * run.Data and run.Player, while Heard collects the events raised after it is created.
 */
using Gloopvale.Data;
using Gloopvale.Tests.Data;
using Puddle.Maths;

namespace Gloopvale.Tests.Competitions;

/// <summary>The daily win-streak race against 99 bots: the run, its bots and the shared coins.</summary>
public sealed class WinStreakRaceTests
{
    private static readonly DateTime WEDNESDAY = new(2026, 3, 4, 15, 30, 0);

    // A seed whose bots put exactly that many at the goal: the winners are the seed's first draw.
    private static int SeedWithWinners(int winners) =>
        Enumerable.Range(0, 10000).First(seed =>
        {
            // Repeats the draw the model's bots are expected to begin with, so the search holds
            // only while this range and its place as first draw match the model. First throws if
            // no seed below 10000 fits.
            Rng.Seed(seed);
            return Rng.Range(8, 13) == winners;
        });

    private static CompetitionRun RunAtGoal(int botWinners)
    {
        var run = new CompetitionRun(50, WEDNESDAY);
        run.Model.LoadWinStreakRace();
        run.Model.StartNewWinStreakRace();
        // Seed and score are set after the start, because starting a run resets the score to 0 and
        // draws its own seed.
        run.Data.winStreakRace.randomSeed = SeedWithWinners(botWinners);
        run.Data.winStreakRace.score = CompetitionModel.WIN_STREAK_RACE_GOAL;
        return run;
    }

    /// <summary>
    /// The expected coins match 10000 split evenly and rounded down, the player included: 10000 /
    /// 13 = 769 with 12 bots, 10000 / 9 = 1111 with 8.
    /// </summary>
    [Theory]
    [InlineData(12, 769)]
    [InlineData(8, 1111)]
    public void Everyone_at_the_goal_shares_the_coins_and_the_run_closes(int botWinners, int coins)
    {
        using var run = RunAtGoal(botWinners);
        var before = run.Player.hardCurrency;
        Assert.Equal(coins, run.Model.GetWinStreakRaceRewards()!.rwValue);
        using var heard = new Heard<WinStreakRaceEvent>();

        var (paid, winners) = run.Model.ClaimWinStreakRaceReward();
        Assert.Equal(coins, paid);
        Assert.Equal(botWinners + 1, winners!.Count);
        Assert.Contains(winners, w => w.IsMyRecord());
        Assert.Equal(before + coins, run.Player.hardCurrency);
        Assert.Equal((WinStreakRaceData.State_.Rewarded, 1800), (run.Data.winStreakRace.State, run.Data.winStreakRace.newRoundCountdown));
        Assert.Single(heard.Events);
    }

    [Fact]
    public void The_lowest_bot_numbers_are_the_ones_at_the_goal_and_a_seed_repeats_its_bots()
    {
        using var run = RunAtGoal(10);
        var bots = run.Model.CreateWinStreakRaceBotRecords();
        Assert.Equal(99, bots.Count);
        Assert.All(bots.Take(10), b => Assert.Equal(7, b.Score));
        Assert.All(bots.Skip(10), b => Assert.InRange(b.Score, 1, 6));
        Assert.Equal(bots.Select(b => (b.Name, b.Avatar, b.Score)), run.Model.CreateWinStreakRaceBotRecords().Select(b => (b.Name, b.Avatar, b.Score)));

        var (player, list) = run.Model.GetWinStreakRaceRecords();
        Assert.Equal(100, list!.Count);
        // The player ties with ten bots at 7 points and is placed after them, hence 11; asking for
        // the standings also stores that place.
        Assert.Equal(11, player!.Rank);
        Assert.Equal(11, run.Data.winStreakRace.rank);
    }

    [Fact]
    public void A_claim_with_nobody_to_pay_changes_nothing_and_a_lost_run_closes_without_an_event()
    {
        using var run = new CompetitionRun(40, WEDNESDAY);
        run.Data.winStreakRace.State = WinStreakRaceData.State_.Racing;
        Assert.Equal((0, null), run.Model.ClaimWinStreakRaceReward());
        Assert.Equal(WinStreakRaceData.State_.Racing, run.Data.winStreakRace.State);

        using var heard = new Heard<WinStreakRaceEvent>();
        run.Model.LoseWinStreakRaceReward();
        Assert.Equal((WinStreakRaceData.State_.Rewarded, 1800), (run.Data.winStreakRace.State, run.Data.winStreakRace.newRoundCountdown));
        Assert.Empty(heard.Events);
    }

    [Fact]
    public void A_new_run_draws_a_new_seed_and_keeps_the_last_place_until_the_first_standings()
    {
        using var run = RunAtGoal(9);
        run.Data.winStreakRace.rank = 4;
        run.Data.winStreakRace.preRank = 6;
        run.Model.LoseWinStreakRaceReward();
        run.Model.StartNewWinStreakRace();
        var race = run.Data.winStreakRace;
        // The round is 2 because the fixture has already started one run. With 0 of 7 points there
        // is no reward to show yet.
        Assert.Equal((WinStreakRaceData.State_.Racing, 0, 7, 2, 4, 6), (race.State, race.score, race.goal, race.round, race.rank, race.preRank));
        Assert.Null(run.Model.GetWinStreakRaceRewards());
    }
}
