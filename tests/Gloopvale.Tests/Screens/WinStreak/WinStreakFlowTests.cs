/*
 * Walks the whole way into a win-streak race by taps alone: menu button, invitation, gathering,
 * board. Each screen is opened by the one before it, so the test waits for a screen or a state
 * before looking up the next one.
 */
using Gloopvale.Data;
using Gloopvale.Screens.Menu;
using Gloopvale.Screens.WinStreak;
using Puddle.Scenes;
using Puddle.UI;

namespace Gloopvale.Tests.Screens.WinStreak;

/// <summary>A player at level 50, online, from the Main page's win-streak button through the gathering to the board.</summary>
public sealed class WinStreakFlowTests : IDisposable
{
    private readonly BoardRun m_run = new(level: 50);
    private readonly MenuUI m_menu;

    public WinStreakFlowTests() => m_menu = m_run.OpenMenu();

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// The null check is suppressed, so call this only once the screen is known to exist.
    /// </summary>
    private static T Shown<T>()
        where T : Component => SceneObject.FindFirst<T>()!;

    [Fact]
    public void The_button_invites_join_gathers_a_hundred_players_and_their_closing_opens_the_board()
    {
        m_run.Player.userName = "Bartholomew Ooze";
        m_run.Model.LoadWinStreakRace();
        m_run.Tap((UiRect)m_menu.m_btnWinStreakRace!.m_btnOpen!.Transform);
        // Also waits for the transition to end, so that the tap on Join meets a settled popup.
        m_run.Host.AdvanceUntil(() => SceneObject.FindFirst<PopupWinStreakRaceStart>() is { Displayed: true, Transiting: false }, 5, "the invitation");
        var invitation = Shown<PopupWinStreakRaceStart>();
        Assert.True(invitation!.Displayed);
        Assert.True(invitation.m_ready!.ActiveSelf);

        m_run.Tap((UiRect)invitation.m_btnJoin!.Transform);
        m_run.Host.AdvanceUntil(() => m_run.Race.State == WinStreakRaceData.State_.Racing, 5, "the run's start");
        var gathering = Shown<PopupWinStreakRaceReady>();
        Assert.True(gathering.Displayed);
        // Long enough for the one-second pause after the player and the quick arrivals that
        // follow.
        m_run.Host.AdvanceSeconds(2);
        Assert.Equal("100/100", gathering.m_txtPlayersCount!.Text);

        m_run.Tap((UiRect)gathering.btnBack!.Transform);
        m_run.Host.AdvanceSeconds(1.5);
        var board = Shown<PanelWinStreakRace>();
        Assert.True(board.Displayed);
        // The invitation's placement travels through the gathering to the board, and ends up as
        // view_from in the analytics record.
        Assert.Equal(PopupWinStreakRaceStart.PLACEMENT, board.showFrom);
        Assert.Equal("0/7", board.m_txtLevel!.Text);
        Assert.Equal("100", board.m_txtPlayerCount!.Text);
        Assert.Equal(PopupWinStreakRaceStart.PLACEMENT, (string?)Assert.Single(BoardRun.LiveOps("win_streak_race"))["view_from"]);
    }
}
