/*
 * Hands a lost result straight to the router, without playing a level, and leaves the retry panel
 * by one of its two buttons. The cases cross the lives held with infinite lives, and check the
 * lives left and whether the level is replayed or ended.
 */
using Puddle.UI;

namespace Gloopvale.Tests.Screens.Results;

public sealed class RetryPanelTests : IDisposable
{
    private readonly ResultsRun m_run = new();

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// With one life and no infinite lives, the loss takes that life and Retry has none left to
    /// play with, so the level ends just as it does on Close. At zero nothing is taken, so the
    /// count does not go negative.
    /// </summary>
    [Theory]
    [InlineData("Retry", 3, false, 2, true)]
    [InlineData("Retry", 3, true, 3, true)]
    [InlineData("Retry", 1, false, 0, false)]
    [InlineData("Retry", 0, false, 0, false)]
    [InlineData("Close", 3, false, 2, false)]
    [InlineData("Close", 3, true, 3, false)]
    [InlineData("Close", 0, false, 0, false)]
    public void A_life_is_taken_only_when_one_is_held_without_infinite_lives_and_a_retry_needs_one_left(
        string button, int lives, bool infinite, int livesAfter, bool replayed)
    {
        m_run.Player.softCurrency = lives;
        m_run.Player.infEnergyTime = infinite ? 600 : 0;
        m_run.Player.stage = 4;
        var request = new LoadStageParameter { stageIndex = 4 };
        m_run.Router.OnStageComplete(new CompleteStageParameter { isWin = false, health = 1, loadStageParameter = request });
        m_run.Host.AdvanceSeconds(0.5);
        // Stage indexes count from zero, so index 4 is titled level 5.
        Assert.Equal("Level 5", m_run.Retry.stageTitle!.Text);

        if (button == "Retry")
        {
            m_run.Tap(m_run.Retry.SceneObject, "Retry");
        }
        else
        {
            // The close button is looked up by its object name, and Single fails the test if the
            // panel holds none or more than one.
            m_run.Tap((UiRect)m_run.Retry.SceneObject.GetComponentsInChildren<Gloopvale.Theme.KitButton>().Single(b => b.SceneObject.Name == "Btn ic_close").Transform);
        }

        m_run.Host.Advance(2);
        Assert.Equal(livesAfter, m_run.Player.softCurrency);
        Assert.Equal(replayed ? [request] : [], m_run.Retried);
        Assert.Equal(replayed ? 0 : 1, m_run.Ended);
        Assert.False(m_run.Router.SceneObject.ActiveSelf);
    }
}
