/*
 * Checks the win-streak button on the menu's Main page through its states: locked, ready to start,
 * counting down the day, waiting after a loss, and offline. Each test begins with the menu open at
 * level 44, one below the unlock level of 45, and raises or lowers the stage itself. A test that
 * changes the stage then calls Refresh or presses the button before reading the result.
 */
using System.Numerics;
using Gloopvale.Data;
using Gloopvale.Screens.Menu;
using Gloopvale.Screens.Pages;
using Gloopvale.Screens.WinStreak;
using Puddle.UI;

namespace Gloopvale.Tests.Screens.WinStreak;

/// <summary>The win-streak race's home button on the menu's Main page, from its locked level on.</summary>
public sealed class WinStreakRaceButtonTests : IDisposable
{
    private readonly BoardRun m_run = new(level: 44);
    private readonly MenuUI m_menu;

    public WinStreakRaceButtonTests() => m_menu = m_run.OpenMenu();

    private WinStreakRaceButton Button => m_menu.m_btnWinStreakRace!;

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// The two frames after the tap give a toast time to appear.
    /// </summary>
    private void Press()
    {
        m_run.Tap((UiRect)Button.m_btnOpen!.Transform);
        m_run.Host.Advance(2);
    }

    [Fact]
    public void Below_its_level_the_button_is_grey_says_its_level_and_a_press_says_so_in_a_toast()
    {
        Button.Refresh();
        Assert.Equal("Unlock Lv 45", Button.m_txtDuration!.Text);
        Assert.Equal((ToneEffect.ToneMode.Grayscale, WinStreakRaceButton.LOCKED_TONE), (Button.m_uiEffect!.toneMode, Button.m_uiEffect.toneIntensity));

        Press();
        Assert.Contains(m_menu.messagesManager!.ActiveToasts, t => t.Text == "Unlock at level 45");
    }

    [Theory]
    [InlineData(31)]
    [InlineData(40)]
    public void Locked_on_the_Main_page_it_stands_between_Play_and_the_right_edge_and_reads_its_level_whole(int level)
    {
        m_run.Player.stage = level - 1;
        Button.Refresh();
        // Refresh changes the text, and the frames let the layout settle before positions are
        // measured.
        m_run.Host.Advance(2);

        var pill = (UiRect)Button.m_txtDuration!.Transform.Parent!;
        var play = (UiRect)((PageCampaign)m_menu.PageMain!.content!).m_btnPlay!.Transform;
        var canvas = (UiRect)m_menu.Transform;
        // Both edges of the pill are held to the same span, so it can neither touch Play nor run
        // off the canvas, with 8 units to spare on each side.
        Assert.InRange(Left(pill), Right(play) + 8f, Right(canvas) - 8f);
        Assert.InRange(Right(pill), Right(play) + 8f, Right(canvas) - 8f);

        Assert.Same(Button.m_sptLock, Button.m_imgTimeIcon!.Sprite);
        var text = Button.m_txtDuration;
        Assert.Equal("Unlock Lv 45", text.Text);
        // The Text property alone would pass even if nothing were drawn; quads show that glyphs
        // were laid out, and the next check that none were cut off.
        Assert.NotEmpty(text.Layout!.Quads);
        Assert.False(text.Layout.IsTruncated);
    }

    private static float Left(UiRect rect) => Corners(rect).Min(c => c.X);

    private static float Right(UiRect rect) => Corners(rect).Max(c => c.X);

    /// <summary>
    /// GetWorldCorners fills the array it is given. Left and Right take the minimum and maximum X,
    /// so the order of the corners doesn't matter.
    /// </summary>
    private static Vector3[] Corners(UiRect rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return corners;
    }

    [Fact]
    public void From_its_level_it_reads_start_then_the_days_countdown_then_the_wait_for_a_new_run()
    {
        m_run.Player.stage = 44;
        m_run.Model.LoadWinStreakRace();
        Button.Refresh();
        Assert.Equal("Start", Button.m_txtDuration!.Text);
        Assert.Equal(ToneEffect.ToneMode.None, Button.m_uiEffect!.toneMode);

        m_run.Model.StartNewWinStreakRace();
        m_run.Host.Advance(2);
        Assert.Equal(Vessik.TimeHelper.FormatDHMs(m_run.Race.Duration, 2), Button.m_txtDuration.Text);
        // The clock starts at 15:30, and the frames already run take the remaining time just below
        // 8h 30m.
        Assert.StartsWith("8h 29m", Button.m_txtDuration.Text);

        // A lost level followed by the loss being settled starts the 30-minute wait; 2.1 seconds
        // later 1798 seconds are left, or 29m 58s.
        m_run.Model.AddWinStreakRaceScore(false);
        m_run.Model.LoseWinStreakRaceReward();
        m_run.Host.AdvanceSeconds(2.1);
        Assert.Equal("29m 58s", Button.m_txtDuration.Text);

        // Shortened so that the 3.5 seconds run past its end, after which the button offers a new
        // start.
        m_run.Race.newRoundCountdown = 2;
        m_run.Host.AdvanceSeconds(3.5);
        Assert.Equal("Start", Button.m_txtDuration.Text);
    }

    [Fact]
    public void Offline_a_press_says_it_needs_the_connection_and_opens_nothing()
    {
        // Level 45 unlocks the button, so the toast can only be about the connection.
        m_run.Player.stage = 44;
        Vessik.WebRequestHelper.SetOnlineStatus(false);
        Press();
        Assert.Contains(m_menu.messagesManager!.ActiveToasts, t => t.Text == "Require internet connection!");
    }
}
