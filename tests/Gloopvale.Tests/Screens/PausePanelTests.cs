/*
 * Drives the pause panel inside a running level and checks how it stops and resumes time, what
 * quitting costs and what the panel displays. Tests press the back key or tap buttons through
 * LevelScreens, wait for the screens to settle, then read the panel, GameTime.TimeScale and the
 * player's data. The quit flow runs from the quit button to a confirmation popup, past a win
 * streak and a competition warning where they apply, and ends by raising endStage. Stage, streak
 * or race data has to be set before the panel is opened, since the tests read what it shows for
 * them.
 */
using Gloopvale.Data;
using Gloopvale.Tests.Gameplay;
using Gloopvale.UI;
using Orvane.Gloopvale;
using Puddle.Timing;

namespace Gloopvale.Tests.Screens;

public sealed class PausePanelTests : IDisposable
{
    /// <summary>
    /// Stage 4 is level 5, high enough for the quit button to work.
    /// </summary>
    private readonly LevelScreens m_screens = new(stage: 4);

    private PanelInGamePause Pause => m_screens.Pause;

    public void Dispose() => m_screens.Dispose();

    [Fact]
    public void The_pause_button_stops_the_level_and_Continue_and_the_back_key_resume_it()
    {
        m_screens.Tap(m_screens.Hud.Transform.Find("Hidable/Btn Pause") as Puddle.UI.UiRect ?? throw new InvalidOperationException("no pause button"));
        m_screens.Seconds(0.5);
        Assert.True(Pause.Displayed);
        Assert.Equal(0f, GameTime.TimeScale);
        var timer = m_screens.Channels.stageTimer.Value;
        // Three seconds of host time go by, yet the stage timer must not move.
        m_screens.Seconds(3);
        Assert.Equal(timer, m_screens.Channels.stageTimer.Value);

        m_screens.Tap((Puddle.UI.UiRect)Pause.m_btnContinue!.Transform);
        m_screens.Seconds(0.5);
        Assert.False(Pause.Displayed);
        Assert.Equal(1f, GameTime.TimeScale);

        m_screens.Back();
        m_screens.Seconds(0.5);
        Assert.True(Pause.Displayed);
        m_screens.Back();
        m_screens.Seconds(0.5);
        Assert.False(Pause.Displayed);
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Fact]
    public void The_back_key_opens_no_pause_once_the_level_is_won_and_waits_under_the_result()
    {
        m_screens.Channels.onMissionSetComplete.Raise();
        // The level still counts as playing, so the refusal to pause can only come from the
        // completed missions.
        Assert.True(m_screens.Run.Manager.levelPlaying);

        m_screens.Back();
        m_screens.Seconds(0.5);

        Assert.False(Pause.Displayed);
        // The ignored back key must not cost a life either.
        Assert.Equal(5, m_screens.Player.GetCurrency(IDs.Currency.c_Live));
    }

    [Fact]
    public void The_back_key_in_the_buy_offer_only_closes_it_and_the_level_runs_again()
    {
        var offer = m_screens.Hud.btnBoosterSize!;
        // With none held, activating the booster opens the buy popup, which also stops time.
        offer.itemData!.count.Value = 0;
        m_screens.Player.stage = 10;
        offer.ActivateBooster();
        m_screens.Seconds(0.5);
        Assert.True(m_screens.Menu.m_popupBuyItem!.Displayed);
        Assert.Equal(0f, GameTime.TimeScale);

        m_screens.Back();
        m_screens.Seconds(0.5);

        Assert.False(m_screens.Menu.m_popupBuyItem.Displayed);
        // The popup uses up the back press, so the pause panel does not open behind it.
        Assert.False(Pause.Displayed);
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Fact]
    public void The_level_stays_paused_while_any_pausing_screen_holds_it()
    {
        var time = m_screens.Time;
        var tutorial = new object();
        // A hold belongs to the object passed in and must be released with that same object.
        // Closing the pause panel gives up only the panel's own hold, so time stays at 0 until the
        // tutorial's is released too.
        time.HoldPause(tutorial);
        m_screens.Back();
        m_screens.Seconds(0.5);
        m_screens.Back();
        m_screens.Seconds(0.5);

        Assert.False(Pause.Displayed);
        Assert.Equal(0f, GameTime.TimeScale);
        time.ReleasePause(tutorial);
        // The release shows in the time scale within two frames.
        m_screens.Run.Host.Advance(2);
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Fact]
    public void Each_confirm_press_at_time_scale_0_closes_one_warning_and_the_third_quits()
    {
        var save = SaveDataCollection.Instance;
        // A running streak and active races bring up both warnings, so three presses are needed:
        // streak, competition, quit.
        save.player.data.winStreak = 3;
        save.competition.data.race.round.State = RacingLeaderboardData.State_.Racing;
        save.competition.data.winStreakRace.State = RacingLeaderboardData.State_.Racing;
        var ended = 0;
        m_screens.Channels.endStage.Subscribe(() => ended++);
        m_screens.Back();
        m_screens.Seconds(0.5);
        m_screens.Tap((Puddle.UI.UiRect)Pause.m_btnQuit!.Transform);
        m_screens.Seconds(0.5);
        Assert.True(Pause.BoxWinStreak!.SceneObject.ActiveInHierarchy);
        Assert.True(Pause.m_competitionWarning!.SceneObject.ActiveInHierarchy);

        var confirm = (Puddle.UI.UiRect)Pause.m_btnQuitConfirm!.Transform;
        m_screens.Tap(confirm);
        m_screens.Seconds(1);
        // Still 0, which shows that the warning closes without game time running.
        Assert.Equal(0f, GameTime.TimeScale);
        Assert.False(Pause.BoxWinStreak.SceneObject.ActiveInHierarchy);
        Assert.True(Pause.m_competitionWarning.SceneObject.ActiveInHierarchy);

        m_screens.Tap(confirm);
        m_screens.Seconds(1);
        Assert.False(Pause.m_competitionWarning.SceneObject.ActiveInHierarchy);
        // Closing the second warning must not quit by itself.
        Assert.Equal(0, ended);

        m_screens.Tap(confirm);
        m_screens.Seconds(0.5);
        Assert.Equal(1, ended);
        Assert.Equal(0, save.player.data.winStreak);
        // The quit resets the streak from 3 to 0 and takes one of the five lives.
        Assert.Equal(4, save.player.data.GetCurrency(IDs.Currency.c_Live));
        Assert.False(Pause.Displayed);
    }

    /// <summary>
    /// Only 3 lives with no infinite time drop to 2; 0 lives stay at 0 rather than going negative.
    /// </summary>
    [Theory]
    [InlineData(0, 600, 0)]
    [InlineData(3, 600, 3)]
    [InlineData(0, 0, 0)]
    [InlineData(3, 0, 2)]
    public void A_quit_takes_a_life_only_when_one_is_held_and_no_infinite_lives_run(int lives, int infinite, int after)
    {
        var player = m_screens.Player;
        player.SetCurrency(IDs.Currency.c_Live, lives, "test");
        player.infEnergyTime = infinite;

        PauseMenu.TakeQuitLife(player);

        Assert.Equal(after, player.GetCurrency(IDs.Currency.c_Live));
    }

    /// <summary>
    /// Stage 1 is level 2 and stage 2 is level 3, the two sides of the threshold.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void Quit_is_greyed_and_inert_below_level_3(int stage, bool asks)
    {
        m_screens.Player.stage = stage;
        m_screens.Back();
        m_screens.Seconds(0.5);
        Assert.Equal(asks, Pause.m_btnQuit!.Enabled);

        // Tapped even when disabled, to prove that the greyed button opens nothing.
        m_screens.Tap((Puddle.UI.UiRect)Pause.m_btnQuit.Transform);
        m_screens.Seconds(0.5);

        Assert.Equal(asks, Pause.quitAskPopup!.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Streaks of 2 and 7 pick sprites 1 and 2; a streak of 0 hides the box, so its -1 is never
    /// used as an index.
    /// </summary>
    [Theory]
    [InlineData(0, false, -1)]
    [InlineData(2, true, 1)]
    [InlineData(7, true, 2)]
    public void The_streak_box_shows_the_streak_tier(int streak, bool shown, int icon)
    {
        m_screens.Player.winStreak = streak;
        m_screens.Back();
        m_screens.Seconds(0.5);
        Pause.OnQuitPressed();

        Assert.Equal(shown, Pause.BoxWinStreak!.SceneObject.ActiveSelf);
        if (shown)
        {
            Assert.Same(Pause.winStreakSprites[icon], Pause.WinstreakIcon!.Sprite);
        }
    }

    [Fact]
    public void With_infinite_lives_the_confirmation_names_only_the_coins_and_the_quit_keeps_the_lives()
    {
        m_screens.Player.infEnergyTime = 600;
        m_screens.Run.Manager.player!.coinCollected = 14;
        m_screens.Back();
        m_screens.Seconds(0.5);
        Pause.OnQuitPressed();

        // The life entry's parent is hidden, not just its number.
        Assert.False(Pause.stageLife!.Transform.Parent!.SceneObject.ActiveSelf);
        Assert.Equal("You will lose <#FF0000>14 coins", Pause.loseDes!.Text);
        Assert.Equal("14", Pause.stageCoin!.Text);
        // No race is running, so the competition warning has no text.
        Assert.Equal("", Pause.m_txtCompetitionWarning!.Text);
        Pause.OnQuitConfirm();
        Assert.Equal(5, m_screens.Player.GetCurrency(IDs.Currency.c_Live));
    }

    [Fact]
    public void The_switches_write_the_settings()
    {
        m_screens.Back();
        m_screens.Seconds(0.5);
        m_screens.Tap((Puddle.UI.UiRect)Pause.m_togMusic!.Transform);

        Assert.False(m_screens.Player.musicOn);
        // Only the music switch was tapped, so the sound setting must keep its value.
        Assert.True(m_screens.Player.sfxOn);
    }
}
