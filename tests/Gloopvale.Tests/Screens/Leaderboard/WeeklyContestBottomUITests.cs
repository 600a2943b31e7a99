/*
 * Runs the contest strip on model data in a headless host, once with a contest about to end and
 * once with the player below the level it needs. A row counts as shown when its object is active,
 * so the tests compare active rows with the standings.
 */
using Gloopvale.Screens.Leaderboard;
using Gloopvale.Tests.Screens.WinStreak;

namespace Gloopvale.Tests.Screens.Leaderboard;

/// <summary>The weekly contest's strip: its rows in standings order and its countdown.</summary>
public sealed class WeeklyContestBottomUITests : IDisposable
{
    private readonly BoardRun m_run = new();

    public void Dispose() => m_run.Dispose();

    private int ShownRows(WeeklyContestBottomUI strip) => strip.m_records.Count(r => r.SceneObject.ActiveSelf);

    [Fact]
    public void The_last_minute_counts_in_seconds_then_empties_and_the_rows_stay_as_drawn()
    {
        m_run.Model.LoadWeeklyContest();
        var contest = m_run.Competition.Data.weeklyContest;
        // The time left is set before the strip is built, so its countdown starts just above a
        // minute and soon passes into the seconds format.
        contest.Duration = 61;
        var strip = WeeklyContestBottomUI.Build(m_run.RootRect);
        strip.SceneObject.SetActive(true);
        m_run.Host.Advance(1);
        Assert.Equal(10, ShownRows(strip));
        var (player, list) = m_run.Model.GetWeeklyContestRecords();
        Assert.Equal(list!.Select(r => r.Name), strip.m_records.Where(r => r.SceneObject.ActiveSelf).Select(r => r.m_txtName!.Text));
        Assert.Contains(strip.m_records, r => r.m_togMyRecord!.IsOn && r.m_txtName!.Text == player!.Name);

        var texts = new List<string>();
        // 70 * 60 = 4200 frames, 70 seconds at 60 frames a second, run past the 61 given. Only
        // changes of text are kept, so the last entry is the text the countdown ends on.
        for (var frame = 0; frame < 70 * 60; frame++)
        {
            m_run.Host.Advance(1);
            if (texts.Count == 0 || texts[^1] != strip.m_txtDuration!.Text)
            {
                texts.Add(strip.m_txtDuration!.Text);
            }
        }

        Assert.Contains("59s", texts);
        Assert.Contains("1s", texts);
        Assert.Equal("", texts[^1]);
        Assert.Equal(10, ShownRows(strip));
    }

    [Fact]
    public void Below_the_contests_level_the_strip_shows_no_rows_and_an_empty_countdown()
    {
        m_run.Player.stage = 10;
        var strip = WeeklyContestBottomUI.Build(m_run.RootRect);
        strip.SceneObject.SetActive(true);
        m_run.Host.AdvanceSeconds(1.5);
        Assert.Equal(0, ShownRows(strip));
        Assert.Equal("", strip.m_txtDuration!.Text);
    }
}
