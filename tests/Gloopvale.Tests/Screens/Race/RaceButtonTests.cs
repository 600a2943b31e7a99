/*
 * Checks the race's home button in its locked, ready, racing and finished looks, and its answer to
 * a press. The button is built straight under the root, and a test then changes the player or the
 * round beneath it. The same instance has to follow such a change as frames pass, without being
 * rebuilt.
 */
using Gloopvale.Data;
using Gloopvale.Screens.Race;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Gloopvale.Tests.Screens.Race;

/// <summary>The race's home button: locked below its level, then the start badge, the round's countdown or "Finished".</summary>
public sealed class RaceButtonTests
{
    [Fact]
    public void Below_the_unlock_level_it_is_grey_names_the_level_and_turns_live_on_reaching_it()
    {
        using var run = new RaceRun(level: 34);
        _ = run.Menu;
        var button = RaceButton.Build(run.RootRect, System.Numerics.Vector2.Zero);
        run.Host.Advance(2);

        Assert.Equal("Unlock Lv 35", button.m_txtDuration!.Text);
        Assert.Equal(RaceButton.LOCKED_GREY, button.m_uiEffect!.Intensity);
        // The grey has to reach every image below the button, so the shader is checked on each and
        // not only on the effect's intensity.
        Assert.All(button.GetComponentsInChildren<UiImage>(), i => Assert.Equal(UiShader.Greyscale, i.Material.Shader));
        run.Tap((UiRect)button.m_btnOpen!.Transform);
        run.Host.Advance(2);
        Assert.Equal(["Unlock at level 35"], run.Toasts);

        // The level won at 34 makes 35: the race week opens and the button lights up where it stands.
        run.Player.CompleteStage(34, 3);
        // A single frame after the win is enough for the button to change its look.
        run.Host.Advance(1);
        Assert.Equal(0f, button.m_uiEffect.Intensity);
        Assert.All(button.GetComponentsInChildren<UiImage>(), i => Assert.Equal(UiShader.Default, i.Material.Shader));
        Assert.True(button.m_start!.ActiveSelf);
        // The label's surrounding object is hidden, so the level text does not show beside the
        // start badge.
        Assert.False(button.m_txtDuration.Transform.Parent!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_racing_round_counts_down_and_a_finished_one_says_so()
    {
        using var run = new RaceRun();
        run.StartRound();
        var button = RaceButton.Build(run.RootRect, System.Numerics.Vector2.Zero);
        run.Host.Advance(2);
        Assert.Equal("4h", button.m_txtDuration!.Text);
        Assert.False(button.m_start!.ActiveSelf);

        // Shortening the round while it runs lets 61 seconds carry it past its end. The button and
        // the round's state must both notice without being told.
        run.Round.Duration = 30;
        run.Host.AdvanceSeconds(61);
        Assert.Equal(RacingLeaderboardData.State_.Finished, run.Round.State);
        Assert.Equal(RaceButton.FINISHED, button.m_txtDuration.Text);
    }

    [Fact]
    public void Offline_a_press_says_a_connection_is_needed()
    {
        using var run = new RaceRun(online: false);
        _ = run.Menu;
        var button = RaceButton.Build(run.RootRect, System.Numerics.Vector2.Zero);
        run.Host.Advance(2);
        run.Tap((UiRect)button.m_btnOpen!.Transform);
        run.Host.Advance(2);
        Assert.Equal([RaceMenu.OFFLINE_TOAST], run.Toasts);
    }
}
