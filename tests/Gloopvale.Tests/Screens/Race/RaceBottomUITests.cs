/*
 * Builds the race strip alone under the root and checks which of its two faces shows: the
 * participants' rows or Join. Each test sets the round's state before building the strip, then
 * advances two frames so that it has drawn its content. The countdown follows the same choice,
 * counting the round while it runs and otherwise the race week.
 */
using Gloopvale.Data;
using Gloopvale.Screens.Race;
using Puddle.UI;

namespace Gloopvale.Tests.Screens.Race;

/// <summary>The race strip: the participants' rows while a round runs or has finished, else Join; its countdown.</summary>
public sealed class RaceBottomUITests
{
    [Fact]
    public void A_racing_round_shows_the_five_rows_in_lane_order_the_player_marked_under_the_round_countdown()
    {
        using var run = new RaceRun();
        run.StartRound();
        run.Round.score = 3;
        var strip = RaceBottomUI.Build(run.RootRect);
        run.Host.Advance(2);

        var rows = strip.m_records.Where(r => r.SceneObject.ActiveInHierarchy).ToList();
        Assert.Equal(5, rows.Count);
        Assert.Equal([false, false, true, false, false], rows.Select(r => r.m_togMyRecord!.IsOn));
        Assert.Equal(RaceRun.PLAYER_NAME, rows[2].m_txtName!.Text);
        Assert.Equal("3", rows[2].m_txtScore!.Text);

        // The player leads with 3 wins; the badges follow the places, so each row shows its own.
        Assert.Equal(RaceSprites.Ranks[0], rows[2].m_imgRank!.Sprite!.Name);
        // The player is first, and the bots in second and third place keep their badges here,
        // whereas the race panel's lanes hide a badge from a bot without wins.
        Assert.Equal([true, true, true, false, false], rows.Select(r => r.m_imgRank!.SceneObject.ActiveSelf));
        Assert.False(strip.m_joinContainer!.ActiveSelf);
        Assert.Equal("4h", strip.m_txtDuration!.Text);
    }

    /// <summary>
    /// A round that never started and one already rewarded must look the same. The clock starts ten
    /// seconds before noon, leaving 5 days, 12 hours and 10 seconds, so the frames that pass cannot
    /// drop the text to 11 hours.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_running_round_only_Join_shows_with_the_week_countdown(bool rewarded)
    {
        using var run = new RaceRun(local: RaceRun.TUESDAY_NOON.AddSeconds(-10));
        run.Model.LoadRace();
        if (rewarded)
        {
            run.Model.StartNewRound();
            run.Model.EndRound();
        }

        var strip = RaceBottomUI.Build(run.RootRect);
        run.Host.Advance(2);

        Assert.True(strip.m_joinContainer!.ActiveSelf);
        Assert.False(strip.m_recordsContainer!.ActiveSelf);
        Assert.Equal("5d 12h", strip.m_txtDuration!.Text);
    }

    [Fact]
    public void Join_offline_says_a_connection_is_needed_and_opens_nothing()
    {
        using var run = new RaceRun(online: false);
        // Only the read of Menu matters here, and its value is discarded.
        _ = run.Menu;
        run.Model.LoadRace();
        var strip = RaceBottomUI.Build(run.RootRect);
        run.Host.Advance(2);

        run.Tap((UiRect)strip.m_btnJoin!.Transform);
        run.Host.Advance(2);
        Assert.Equal([RaceMenu.OFFLINE_TOAST], run.Toasts);
        // The state is still None, so the refused press started no round.
        Assert.Equal(RacingLeaderboardData.State_.None, run.Round.State);
    }
}
