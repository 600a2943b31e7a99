/*
 * Opens the race start popup at chosen moments and reads its message and countdown. The round or
 * the clock is set first, then Open builds the popup and runs a few frames so its texts are filled
 * in. The message depends on the last round's place, and the countdown on the time left until the
 * week ends.
 */
using Gloopvale.Data;
using Gloopvale.Screens.Race;

namespace Gloopvale.Tests.Screens.Race;

/// <summary>The race start popup: the place won or the next target, and the race week's countdown.</summary>
public sealed class PopupRaceStartTests
{
    [Theory]
    [InlineData(1, "You've won the first place!\nYou can start a new Grand Prix!")]
    [InlineData(3, "You've won the third place!\nYou can start a new Grand Prix!")]
    [InlineData(4, "Beat 5 levels before others to win the <gradient=\"GoldenVertical\">Grand Prize</gradient>!")]
    public void A_rewarded_round_names_the_place_won_else_the_next_target(int rank, string message)
    {
        using var run = new RaceRun();
        run.StartRound();
        // The place is written before EndRound, so the round closes with it. Fourth place wins
        // nothing and falls back to the goal text.
        run.Round.rank = rank;
        run.Model.EndRound();
        var popup = Open(run);

        Assert.Equal(message, popup.m_txtMessage!.Text);
        if (rank <= 3)
        {
            // Two laid-out lines mean that the written line break is the only one and neither half
            // wraps.
            Assert.Equal(2, popup.m_txtMessage.Layout!.Lines.Count);
        }
    }

    [Fact]
    public void Before_any_round_it_announces_the_first_goal()
    {
        using var run = new RaceRun();
        run.Model.LoadRace();
        var popup = Open(run);
        Assert.Equal("Beat 5 levels before others to win the <gradient=\"GoldenVertical\">Grand Prize</gradient>!", popup.m_txtMessage!.Text);
    }

    /// <summary>
    /// Thursday 19:59:50 is 3 days, 4 hours and 10 seconds before Monday 00:00, and the spare
    /// seconds are left out of "3d 4h".
    /// </summary>
    [Theory]
    [InlineData("2026-03-05T19:59:50", "3d 4h")]
    [InlineData("2026-03-08T23:59:30", "30s")]
    public void It_shows_the_time_left_in_the_race_week(string local, string shown)
    {
        // The week ends at Monday 00:00.
        var at = DateTime.Parse(local, System.Globalization.CultureInfo.InvariantCulture);
        using var run = new RaceRun(local: at);
        run.SetLocal(at);
        run.Model.LoadRace();
        var popup = Open(run);
        Assert.Equal(shown, popup.m_txtDuration!.Text);
    }

    [Fact]
    public void At_the_end_of_the_week_the_countdown_empties_and_stays_empty()
    {
        var at = new DateTime(2026, 3, 8, 23, 59, 57);
        using var run = new RaceRun(local: at);
        run.SetLocal(at);
        run.Model.LoadRace();
        var popup = Open(run);
        Assert.Equal("3s", popup.m_txtDuration!.Text);

        // Three seconds remain, so 3.2 seconds cross midnight. The further two show that the text
        // neither goes negative nor starts on another week.
        run.Host.AdvanceSeconds(3.2);
        Assert.Equal("", popup.m_txtDuration.Text);
        run.Host.AdvanceSeconds(2);
        Assert.Equal("", popup.m_txtDuration.Text);
    }

    private static PopupRaceStart Open(RaceRun run)
    {
        PopupRaceStart? popup = PopupRaceStart.Build(run.RootRect);
        run.Root.PushPanelToTop(ref popup);
        run.Host.Advance(3);
        return popup!;
    }
}
