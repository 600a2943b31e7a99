using Gloopvale.Data;
using Gloopvale.Tests.Data;

namespace Gloopvale.Tests.Competitions;

/// <summary>The weekly contest against nine bots: their points in their active hours, the standings and the claim.</summary>
public sealed class WeeklyContestTests
{
    private static readonly DateTime MONDAY = new(2026, 3, 2);

    private static CompetitionRun ContestRun(DateTime at)
    {
        var run = new CompetitionRun(30, at);
        run.Model.LoadWeeklyContest();
        return run;
    }

    [Fact]
    public void Bots_earn_only_in_their_active_hours_so_after_two_days_none_has_more_than_four_hours_of_points()
    {
        using var run = ContestRun(MONDAY.AddDays(2).AddHours(9));
        Assert.Equal(CompetitionRun.Stamp(MONDAY), run.Data.weeklyContest.startAt);
        var anyPoints = false;
        for (var seed = 0; seed < 40; seed++)
        {
            run.Data.weeklyContest.randomSeed = seed;

            // At the start nobody has points, yet every bot is listed.
            run.SetLocal(MONDAY);
            var (_, atStart) = run.Model.GetWeeklyContestRecords();
            Assert.Equal(10, atStart!.Count);
            Assert.All(atStart, r => Assert.Equal(0, r.Score));

            // Monday and Tuesday give a bot at most 2 days of 2 active hours: 14400 s at 330 s a point or slower.
            run.SetLocal(MONDAY.AddDays(2));
            var bots = run.Model.GetWeeklyContestBotRecords();
            Assert.Equal(9, bots.Count);
            Assert.All(bots, b => Assert.InRange(b.Score, 0, 44));
            anyPoints |= bots.Any(b => b.Score > 0);

            // The same seed and clock give the same bots.
            Assert.Equal(bots.Select(b => (b.Id, b.Name, b.Avatar, b.AvatarFrame, b.Score)), run.Model.GetWeeklyContestBotRecords().Select(b => (b.Id, b.Name, b.Avatar, b.AvatarFrame, b.Score)));
        }

        Assert.True(anyPoints);
    }

    [Fact]
    public void After_the_week_ends_the_bots_keep_their_end_of_week_scores()
    {
        using var run = ContestRun(MONDAY.AddDays(3));
        var scores = new List<int[]>();
        foreach (var at in new[] { MONDAY.AddDays(7), MONDAY.AddDays(7).AddHours(5), MONDAY.AddDays(12) })
        {
            run.SetLocal(at);
            scores.Add([.. run.Model.GetWeeklyContestBotRecords().Select(b => b.Score)]);
        }

        Assert.Equal(scores[0], scores[1]);
        Assert.Equal(scores[0], scores[2]);
        Assert.Contains(scores[0], s => s > 0);
    }

    [Fact]
    public void A_win_moves_the_players_place_in_the_contest()
    {
        using var run = ContestRun(MONDAY.AddMinutes(1));
        var (player, list) = run.Model.GetWeeklyContestRecords();
        Assert.Equal((10, "player"), (player!.Rank, list![^1].Id));
        Assert.Equal((10, 0), (run.Data.weeklyContest.rank, run.Data.weeklyContest.preRank));

        using var changed = new Heard<WeeklyContestChangedEvent>();
        run.Model.AddWeeklyContestScore(1);
        Assert.Equal((1, 10), (run.Data.weeklyContest.rank, run.Data.weeklyContest.preRank));
        Assert.Single(changed.Events);
        Assert.Equal("player", run.Model.GetWeeklyContestRecords().list![0].Id);
    }

    [Theory]
    [InlineData(1, 2000)]
    [InlineData(8, 0)]
    public void Claiming_an_ended_contest_pays_its_place_once_and_starts_this_weeks(int rank, int coinsPaid)
    {
        using var run = ContestRun(MONDAY.AddDays(1));
        run.Data.weeklyContest.rank = rank;
        var now = MONDAY.AddDays(9).AddHours(6);
        run.SetLocal(now);
        var coins = run.Player.hardCurrency;

        // A place without a reward grants nothing, and still starts this week's contest.
        var rewards = run.Model.ClaimWeeklyContestRewards();
        Assert.Equal(coinsPaid > 0, rewards is not null);
        Assert.Equal(coins + coinsPaid, run.Player.hardCurrency);
        var contest = run.Data.weeklyContest;
        Assert.Equal((CompetitionRun.Stamp(MONDAY.AddDays(7)), false, 0), (contest.startAt, contest.Rewarded, contest.rank));
        Assert.Equal(contest.endAt - CompetitionRun.Stamp(now), contest.Duration);

        // A second tap finds this week's contest running: nothing is paid and its points stay.
        run.Model.AddWeeklyContestScore(3);
        var seed = contest.randomSeed;
        Assert.Null(run.Model.ClaimWeeklyContestRewards());
        Assert.Equal((coins + coinsPaid, 3, seed), (run.Player.hardCurrency, run.Data.weeklyContest.score, run.Data.weeklyContest.randomSeed));
    }
}
