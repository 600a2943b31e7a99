/*
 * Launches the whole game four times on one BootRun and checks that the saved session count grows
 * while the milestone is sent once.
 */
using Gloopvale.Data;
using Gloopvale.Tests.Boot;
using Puddle.Scenes;

namespace Gloopvale.Tests.Analytics;

/// <summary>The start-up scene's milestone sender hears the save manager's load on every launch.</summary>
public sealed class StartUpMilestoneTests
{
    [Fact]
    public void The_third_launch_of_a_day_sends_the_three_session_milestone_once()
    {
        using var run = new BootRun();
        run.RunUntilMainScene();
        // The run above was launch 1, so the count reaches 3 on the loop's second pass; launch 4
        // must add no token.
        for (var launch = 2; launch <= 4; launch++)
        {
            run.Game.Restart();
            run.Host.AdvanceUntilReal(() => SceneObject.FindFirst<DataManager>() is { Initialzied: true }, $"launch {launch}'s save manager");
            run.Host.Advance(2);
        }

        Assert.Equal(4, SaveDataCollection.Instance.session.data.SessionsDaily);
        Assert.Equal(["f6cu3j"], AnalyticsFile.Lines("attribution_event").Select(l => (string?)l["token"]));
    }
}
