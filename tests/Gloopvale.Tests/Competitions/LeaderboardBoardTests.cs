/*
 * Tests the boards of simulated opponents, whose size follows from how far the clock is past the
 * epoch. Each test places a run at a chosen distance, asks the model for bare bot lists or for
 * ranked records that include the player, and compares counts, order and identity. The model keeps
 * a bot list after first building it, so a test that needs another country or a rebuild makes a
 * new run.
 */
using Gloopvale.Data;

namespace Gloopvale.Tests.Competitions;

/// <summary>The simulated world and country boards: a bot an hour (or a sixth as many) since the epoch, built once a run.</summary>
public sealed class LeaderboardBoardTests
{
    private static readonly DateTime EPOCH = CompetitionModel.BOARD_EPOCH;

    [Fact]
    public void A_year_after_the_epoch_the_world_board_holds_a_bot_for_nearly_every_hour_each_within_its_cap()
    {
        // 365 days of 24 hours allow at most 8760 bots, which is the upper bound for the count and
        // for the highest number.
        using var run = new CompetitionRun(40, EPOCH.AddDays(365));
        var bots = run.Model.GetGlobalLeaderboardBots();

        // Bots that joined in the last hours may have no points yet, and those are left out.
        Assert.InRange(bots.Count, 8000, 8760);
        Assert.All(bots, b => Assert.InRange(b.Score, 1, CompetitionModel.MAX_SCORE - 1));
        Assert.All(bots, b => Assert.Null(b.Country));
        // An id is one character followed by the bot's number. The numbers rise through the list,
        // so it is ordered by number and not by score.
        var numbers = bots.Select(b => int.Parse(b.Id[1..], System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        Assert.Equal(numbers.Order(), numbers);
        Assert.InRange(numbers[^1], 8700, 8760);
        Assert.Same(bots, run.Model.GetGlobalLeaderboardBots());

        // Another run at the same clock builds the same board.
        using var again = new CompetitionRun(40, EPOCH.AddDays(365));
        Assert.Equal(bots.Select(b => (b.Id, b.Name, b.Avatar, b.AvatarFrame, b.Score)), again.Model.GetGlobalLeaderboardBots().Select(b => (b.Id, b.Name, b.Avatar, b.AvatarFrame, b.Score)));
    }

    [Fact]
    public void The_country_board_keeps_the_code_it_was_first_built_for_and_without_one_takes_the_system_languages()
    {
        var at = EPOCH.AddDays(60);
        using var us = new CompetitionRun(40, at);
        var board = us.Model.GetCountryLeaderboardBots("US");
        Assert.NotEmpty(board);
        // A sixth of the hourly bots is 4 a day, so 60 days give numbers up to 240.
        Assert.All(board, b => Assert.InRange(int.Parse(b.Id[1..], System.Globalization.CultureInfo.InvariantCulture), 1, 60 * 4));
        // The second code is ignored once the board exists, which is why the Vietnamese names
        // below need a run of their own.
        Assert.Same(board, us.Model.GetCountryLeaderboardBots("VN"));

        using var vn = new CompetitionRun(40, at);
        Assert.NotEqual(board.Select(b => b.Name), vn.Model.GetCountryLeaderboardBots("VN").Select(b => b.Name));

        // The headless device speaks English, whose country is US.
        using var none = new CompetitionRun(40, at);
        Assert.Equal(board.Select(b => (b.Name, b.Score)), none.Model.GetCountryLeaderboardBots(null).Select(b => (b.Name, b.Score)));
    }

    [Fact]
    public void Both_boards_rank_the_player_by_level_and_the_country_rows_carry_their_world_places()
    {
        using var run = new CompetitionRun(40, EPOCH.AddDays(30));
        var (world, country, player) = run.Model.GetAllLeaderboardRecords("JP");

        Assert.Equal(40, player!.Score);
        // The global bots leave the player out and the country rows include them, so the sum
        // counts the player once.
        Assert.Equal(run.Model.GetGlobalLeaderboardBots().Count + country!.Count, world!.Count);
        Assert.Equal(Enumerable.Range(1, world.Count), world.Select(r => r.Rank));
        Assert.Equal(world.Select(r => r.Score).OrderDescending(), world.Select(r => r.Score));
        Assert.Equal(country.Select(r => r.Score).OrderDescending(), country.Select(r => r.Score));
        Assert.Contains(player, country);
        // The two lists share their record objects, and Rank holds the world place: the row with
        // Rank 1 is world[0]. Country rows can therefore skip numbers.
        Assert.All(country, r => Assert.Same(r, world[r.Rank - 1]));

        // The board alone numbers its own places and leaves the contest's stored place alone.
        var (alone, list) = run.Model.GetGlobalLeaderboardRecords();
        // Here Rank is the place in this list alone, counted from 1.
        Assert.Equal(list!.IndexOf(alone!) + 1, alone!.Rank);
        Assert.Equal(0, run.Data.weeklyContest.rank);
    }

    [Theory]
    [InlineData(40, -1)]
    [InlineData(40, 0)]
    [InlineData(22, 400)]
    public void Before_the_epoch_the_boards_hold_the_player_alone_and_below_level_23_nothing(int level, int daysAfterEpoch)
    {
        // The extra 30 minutes put the clock 23.5 hours before the epoch for -1 and half an hour
        // after it for 0, still short of the first whole hour.
        using var run = new CompetitionRun(level, EPOCH.AddDays(daysAfterEpoch).AddMinutes(30));
        if (level < 23)
        {
            // Below the level the records are null, not empty, even 400 days in, when the boards
            // would otherwise be full.
            Assert.Equal((null, null, null), run.Model.GetAllLeaderboardRecords("US"));
            Assert.Empty(run.Model.GetGlobalLeaderboardBots());
            return;
        }

        Assert.Empty(run.Model.GetGlobalLeaderboardBots());
        Assert.Empty(run.Model.GetCountryLeaderboardBots("US"));
        var (world, country, player) = run.Model.GetAllLeaderboardRecords("US");
        Assert.Same(player, Assert.Single(world!));
        Assert.Same(player, Assert.Single(country!));
        Assert.Equal(1, player!.Rank);
    }
}
