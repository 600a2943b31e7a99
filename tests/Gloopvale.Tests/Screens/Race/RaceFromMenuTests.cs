/*
 * Walks through the race as a player would, from the home button through the start popup and the
 * race panel to the reward chest and back to the start popup. The menu owns these screens and
 * loads the popup and the panel on demand, so each test takes them from the menu's instance fields
 * after it has let time run. The round's state decides what opens next: no round leads to the
 * start popup, a running one to the panel, and a rewarded one back to the popup.
 */
using Gloopvale.Data;
using Gloopvale.Screens.Race;
using Puddle.Timing;
using Puddle.UI;

namespace Gloopvale.Tests.Screens.Race;

/// <summary>The race reached through the menu: its home button, the start popup's Join, the panel, the claim and the chest.</summary>
public sealed class RaceFromMenuTests
{
    [Fact]
    public void From_the_home_button_Join_starts_a_round_and_the_cars_drive_out_then_won_levels_move_the_player()
    {
        using var run = new RaceRun();
        var menu = run.Menu;
        run.Model.LoadRace();
        run.Host.Advance(2);

        var button = menu.PageMain!.content!.GetComponentInChildren<RaceButton>()!;
        Assert.True(button.m_start!.ActiveInHierarchy);
        // No round exists yet, so this press opens the start popup. The same button opens the race
        // panel further down, once the round is running.
        run.Tap((UiRect)button.m_btnOpen!.Transform);
        run.Host.AdvanceSeconds(1);
        var popup = Assert.IsType<PopupRaceStart>(menu.m_abPopupRaceStart.instance);
        Assert.True(popup.Displayed);

        run.Tap((UiRect)popup.m_btnJoin!.Transform);
        run.Host.AdvanceSeconds(0.5);
        var panel = Assert.IsType<PanelRace>(menu.m_abPanelRace.instance);
        // Join closes the popup, opens the panel and starts the round in one press.
        Assert.False(popup.Displayed);
        Assert.True(panel.Displayed);
        Assert.Equal(RacingLeaderboardData.State_.Racing, run.Round.State);

        // Five minutes in, the bots have driven off while the player waits at the start.
        run.Model.AddRaceScore(1);
        run.Model.AddRaceScore(1);
        // The wins are added while the panel is open, and it is then closed and opened again. The
        // car must drive to its new place on the second opening, and is caught on the way before
        // it settles at 2 / 5 = 0.4.
        panel.Back();
        run.Host.AdvanceSeconds(1);
        run.SetLocal(RaceRun.TUESDAY_NOON.AddMinutes(5));
        run.Tap((UiRect)button.m_btnOpen.Transform);
        run.Host.AdvanceSeconds(0.1);
        var player = panel.m_lanes[2];
        Assert.True(panel.Displayed);
        Assert.InRange(player.m_fillAmount, 0.001f, 0.39f);
        run.Host.AdvanceSeconds(1.5);
        Assert.Equal(0.4f, player.m_fillAmount);
        Assert.Equal("2", player.m_txtScore!.Text);
    }

    [Fact]
    public void Claiming_second_place_opens_its_chest_and_closing_the_chest_offers_the_next_round()
    {
        using var run = new RaceRun();
        var menu = run.Menu;
        run.RaceToPlace(place: 2, score: 4);
        // The show call is asynchronous and not awaited. Its work moves on as the host advances,
        // so the panel can be read only after that.
        menu.ShowPanelRace("test", false).Forget();
        run.Host.AdvanceSeconds(1.5);
        var panel = Assert.IsType<PanelRace>(menu.m_abPanelRace.instance);
        var coins = run.Player.hardCurrency;

        run.Tap((UiRect)panel.m_lanes[2].m_reward!.btnClaim!.Transform);
        run.Host.AdvanceSeconds(0.5);
        var chest = menu.m_popupRewardSecond!;
        Assert.True(chest.Displayed);
        Assert.False(panel.Displayed);
        Assert.Equal(RacingLeaderboardData.State_.Rewarded, run.Round.State);
        // The coins are already paid when the chest popup appears, before the chest is opened. The
        // popup shows the reward and does not grant it.
        Assert.True(run.Player.hardCurrency > coins);
        Assert.NotEmpty(chest.m_rewardCfgs);

        // Open the chest, then close it.
        chest.Back();
        run.Host.AdvanceSeconds(3);
        chest.Back();
        run.Host.AdvanceSeconds(1);
        Assert.False(chest.Displayed);
        var start = Assert.IsType<PopupRaceStart>(menu.m_abPopupRaceStart.instance);
        Assert.True(start.Displayed);
        // The start popup names the place from the round just rewarded.
        Assert.Equal("You've won the second place!\nYou can start a new Grand Prix!", start.m_txtMessage!.Text);
    }

    [Fact]
    public void Closing_the_panel_after_a_fourth_place_offers_the_next_round()
    {
        using var run = new RaceRun();
        var menu = run.Menu;
        run.RaceToPlace(place: 4, score: 2);
        menu.ShowPanelRace("test", false).Forget();
        run.Host.AdvanceSeconds(1.5);
        var panel = Assert.IsType<PanelRace>(menu.m_abPanelRace.instance);
        // Opening the panel has already closed the round, as fourth place has no reward to claim.
        // Pressing back therefore leads to the start popup and not to the home screen.
        Assert.Equal(RacingLeaderboardData.State_.Rewarded, run.Round.State);

        run.Tap((UiRect)panel.btnBack!.Transform);
        run.Host.AdvanceSeconds(1);
        Assert.False(panel.Displayed);
        Assert.True(Assert.IsType<PopupRaceStart>(menu.m_abPopupRaceStart.instance).Displayed);
    }

    [Fact]
    public void The_info_button_shows_the_three_steps_in_the_panel_s_place()
    {
        using var run = new RaceRun();
        var menu = run.Menu;
        run.StartRound();
        menu.ShowPanelRace("test", false).Forget();
        run.Host.AdvanceSeconds(1.5);
        var panel = Assert.IsType<PanelRace>(menu.m_abPanelRace.instance);

        run.Tap((UiRect)panel.m_btnInfo!.Transform);
        run.Host.AdvanceSeconds(2.5);
        var intro = menu.m_popupRaceIntro!;
        Assert.True(intro.Displayed);
        // The introduction takes the panel's place, so the panel is inactive beneath it and
        // returns when the introduction is closed.
        Assert.False(panel.SceneObject.ActiveInHierarchy);
        Assert.Equal(3, intro.m_introductions.Count(s => s.ActiveInHierarchy));

        intro.Back();
        run.Host.AdvanceSeconds(1);
        Assert.True(panel.Displayed);
    }
}
