/*
 * Opens the level-start popup over a menu and checks which competition strip hangs beneath it. The
 * player's level and the data loaded beforehand decide between the race strip and the weekly
 * contest strip. Both tests prepare the competition first and then call OpenStart, since the strip
 * is looked up on the popup as soon as it has opened.
 */
using Gloopvale.Data;
using Gloopvale.Screens.Leaderboard;
using Gloopvale.Screens.Menu;
using Gloopvale.Screens.Race;
using Orvane.Gloopvale;
using Puddle.UI;

namespace Gloopvale.Tests.Screens.Race;

/// <summary>
/// The competition strips under the level-start popup built as the game builds it: the menu first, the popup after.
/// </summary>
public sealed class LevelStartStripsTests
{
    private static PopupStartGame OpenStart(RaceRun run, MenuUI menu)
    {
        // The popup is built under the menu's transform and assigned before ShowPopupStartGame, so
        // that the menu shows this instance.
        menu.m_popupStartGame = PopupStartGame.Build((UiRect)menu.Transform, new LevelChannels(), null);
        var popup = menu.ShowPopupStartGame()!;
        run.Host.AdvanceSeconds(1);
        return popup;
    }

    [Fact]
    public void During_a_round_the_race_strip_stands_under_the_popup_with_the_five_rows()
    {
        using var run = new RaceRun(level: 50);
        var menu = run.OpenMenu();
        run.StartRound();

        var popup = OpenStart(run, menu);
        var strip = Assert.IsType<RaceBottomUI>(popup.m_raceBottomUITemp?.GetComponent<RaceBottomUI>());
        Assert.Same(popup.Transform, strip.Transform.Parent);
        Assert.True(strip.SceneObject.ActiveInHierarchy);
        Assert.Equal(5, strip.m_records.Count(r => r.SceneObject.ActiveInHierarchy));
    }

    [Fact]
    public void Below_the_race_level_the_weekly_contest_strip_stands_there_instead()
    {
        using var run = new RaceRun(level: 30);
        var menu = run.OpenMenu();
        run.Model.LoadWeeklyContest();

        var popup = OpenStart(run, menu);
        Assert.Null(popup.m_raceBottomUITemp);
        var strip = Assert.IsType<WeeklyContestBottomUI>(popup.m_weeklyContestBottomUI);
        // The strip must be a live copy and not the template it is made from.
        Assert.False(strip.SceneObject.IsTemplate);
        Assert.True(strip.SceneObject.ActiveInHierarchy);
    }
}
