/*
 * Checks three popups of the win-streak race, each built directly on the run's root without the
 * menu. The invitation is read against a prepared race record, the gathering is followed frame by
 * frame as its count rises, and the prize is filled with made-up winners. Times are exact because
 * the run's clock starts at a fixed local time and moves only when the host is advanced.
 */
using Gloopvale.Data;
using Gloopvale.Screens.WinStreak;

namespace Gloopvale.Tests.Screens.WinStreak;

/// <summary>The win-streak invitation, the gathering of the players and the shared prize.</summary>
public sealed class WinStreakPopupTests : IDisposable
{
    private readonly BoardRun m_run = new();

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// The message depends on the score: 7 reads as won and 3 as failed. The last row is still
    /// Racing, yet it waits and reads as failed just like a Rewarded one.
    /// </summary>
    [Theory]
    [InlineData(WinStreakRaceData.State_.Rewarded, 3, "You failed! Try again in:")]
    [InlineData(WinStreakRaceData.State_.Rewarded, 7, "You won! Try again in:")]
    [InlineData(WinStreakRaceData.State_.Racing, 3, "You failed! Try again in:")]
    public void After_a_run_the_invitation_waits_with_its_result_and_counts_down(WinStreakRaceData.State_ state, int score, string message)
    {
        m_run.StartRun(step: 4, score: score);
        // Set after StartRun, which begins a fresh race.
        m_run.Race.State = state;
        m_run.Race.newRoundCountdown = 1800;
        var popup = Open();

        Assert.True(popup.m_wait!.ActiveSelf);
        Assert.False(popup.m_ready!.ActiveSelf);
        Assert.Equal(message, popup.m_txtNewRoundMessage!.Text);
        Assert.Equal("30m", popup.m_txtNewRoundTime!.Text);
        // 1800 - 62 = 1738 seconds, which is 28m 58s. Going two seconds past the minute makes the
        // seconds part show; at a round 30 minutes it is left out.
        m_run.Host.AdvanceSeconds(62);
        Assert.Equal("28m 58s", popup.m_txtNewRoundTime.Text);
    }

    [Fact]
    public void With_no_run_waiting_the_invitation_offers_join_and_the_time_to_midnight()
    {
        m_run.Model.LoadWinStreakRace();
        var popup = Open();

        Assert.True(popup.m_ready!.ActiveSelf);
        Assert.False(popup.m_wait!.ActiveSelf);
        // The run's clock stands at 15:30, so 8 hours 30 minutes remain until midnight.
        Assert.Equal("8h 30m", popup.m_txtEndTime!.Text);
    }

    [Fact]
    public void The_gathering_brings_the_player_in_then_a_player_every_twentieth_of_a_second_and_ends_at_everyone()
    {
        m_run.StartRun(step: 0, score: 0);
        var popup = PopupWinStreakRaceReady.Build(m_run.RootRect);
        m_run.Root.PushPanelToTop(ref popup);
        m_run.Host.Advance(1);
        Assert.Equal("0/100", popup!.m_txtPlayersCount!.Text);
        Assert.False(popup.btnBack!.SceneObject.ActiveSelf);

        var seen = new List<(string Text, double At)>();
        var start = Puddle.Timing.GameTime.UnscaledTime;
        for (var frame = 0; frame < 120 && popup.m_txtPlayersCount.Text != "100/100"; frame++)
        {
            // Notes a text only when it changes, with the time it was first seen. The loop ends
            // before "100/100" is noted, so the list stops at "10/100".
            if (seen.Count == 0 || seen[^1].Text != popup.m_txtPlayersCount.Text)
            {
                seen.Add((popup.m_txtPlayersCount.Text, Puddle.Timing.GameTime.UnscaledTime - start));
            }

            m_run.Host.Advance(1);
        }

        Assert.Equal([.. Enumerable.Range(0, 11).Select(i => $"{i}/100")], seen.Select(s => s.Text));
        // A full second passes between the player's arrival and the next one; the bounds leave
        // room for whole frames.
        Assert.InRange(seen[2].At - seen[1].At, 0.98, 1.05);
        // Range(3, 8) covers indices 3 to 10, the quick arrivals after that pause.
        Assert.All(Enumerable.Range(3, 8), i => Assert.InRange(seen[i].At - seen[i - 1].At, 0.04, 0.07));
        Assert.Equal("100/100", popup.m_txtPlayersCount.Text);
        Assert.True(popup.btnBack.SceneObject.ActiveSelf);
        // Only ten avatars are shown; the count goes from 10 straight to 100.
        Assert.Equal(10, popup.m_playerAvatars.Count(a => a.SceneObject.ActiveSelf));
        Assert.Equal(m_run.Player.avatar, Array.IndexOf([.. Gloopvale.Config.AssetsCollection.Instance.avatar.avatars], popup.m_playerAvatars[0].ImgAvatar!.Sprite));
    }

    /// <summary>
    /// With the player at index 4, one of the first nine places is theirs, leaving 8 others. At
    /// index 11 they are outside the nine, so all 9 are shown. A single winner leaves none.
    /// </summary>
    [Theory]
    [InlineData(12, 4, 8, "You are sharing the reward with 11 other winners!")]
    [InlineData(12, 11, 9, "You are sharing the reward with 11 other winners!")]
    [InlineData(1, 0, 0, "You are the only winner!")]
    public void The_prize_shows_the_first_nine_winners_but_the_player_and_the_share(int winners, int playerAt, int others, string message)
    {
        var records = Enumerable.Range(0, winners)
            .Select(i => new LeaderboardRecordData { Id = i == playerAt ? CompetitionModel.MY_ID : $"#{i + 1}", Name = $"Winner {i}", Score = 7 })
            .ToList();
        var popup = PopupWinStreakRaceReward.Build(m_run.RootRect);
        m_run.Root.PushPanelToTop(ref popup);
        // Integer division drops the rest: 10000 / 12 gives 833, the figure expected in the coin
        // text.
        popup!.Init(10000 / winners, records);
        m_run.Host.Advance(2);

        Assert.Equal(others, popup.m_otherPlayerAvatars.Count(a => a.SceneObject.ActiveSelf));
        Assert.Equal(message, popup.m_txtMessage!.Text);
        Assert.Equal((10000 / winners).ToString(System.Globalization.CultureInfo.InvariantCulture), popup.m_txtRwCoin!.Text);
        Assert.True(popup.m_rwCoin!.SceneObject.ActiveSelf);
    }

    private PopupWinStreakRaceStart Open()
    {
        var popup = PopupWinStreakRaceStart.Build(m_run.RootRect);
        m_run.Root.PushPanelToTop(ref popup);
        m_run.Host.Advance(2);
        return popup!;
    }
}
