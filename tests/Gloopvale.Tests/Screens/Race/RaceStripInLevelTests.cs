/*
 * Runs a level headless, opens the pause panel and presses quit, to check when the race strip
 * comes with the quit confirmation. Both tests load the race before pausing, but only the first
 * starts a round, and that decides whether m_raceBottomUITemp holds a strip or stays null. The
 * half-second waits between presses let the panels settle before they are read.
 */
using Gloopvale.Data;
using Gloopvale.Screens.Race;

namespace Gloopvale.Tests.Screens.Race;

/// <summary>The race strip under the pause panel's quit confirmation, while a round races.</summary>
public sealed class RaceStripInLevelTests
{
    [Fact]
    public void Asking_to_quit_during_a_round_shows_the_strip_and_staying_hides_it()
    {
        using var screens = new LevelScreens(stage: 49);
        var competition = SaveDataCollection.Instance.competition;
        competition.LoadRace();
        competition.StartNewRound();
        screens.Back();
        screens.Seconds(0.5);
        var pause = screens.Pause;

        pause.OnQuitPressed();
        screens.Seconds(0.5);
        var strip = Assert.IsType<RaceBottomUI>(pause.m_raceBottomUITemp);
        Assert.True(strip.SceneObject.ActiveInHierarchy);
        Assert.Same(pause.Transform, strip.Transform.Parent);
        Assert.Equal(5, strip.m_records.Count(r => r.SceneObject.ActiveInHierarchy));

        // The level stands still under the pause, and the strip's countdown still ticks on real time.
        var shown = strip.m_duration;
        // Running 2.2 seconds for an expected drop of 2 leaves 0.2 seconds of slack for where in
        // its tick the countdown was first read.
        screens.Seconds(2.2);
        Assert.True(strip.m_duration <= shown - 2);

        pause.OnStay();
        screens.Seconds(0.5);
        // ActiveSelf is the strip's own flag, so a strip hidden merely by an inactive parent would
        // fail here.
        Assert.False(strip.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_racing_round_the_quit_confirmation_makes_no_strip()
    {
        using var screens = new LevelScreens(stage: 49);
        SaveDataCollection.Instance.competition.LoadRace();
        screens.Back();
        screens.Seconds(0.5);

        screens.Pause.OnQuitPressed();
        screens.Seconds(0.5);
        Assert.Null(screens.Pause.m_raceBottomUITemp);
    }
}
