namespace Gloopvale.Screens.Leaderboard;

/// <summary>A row of the weekly contest from its fourth place on, drawn from the page's list.</summary>
public sealed class WeeklyContestRecordView : LeaderboardRecordView
{
    public PageLeaderboard? m_pageLeaderboard;

    protected override void OnUpdateContent() => SetData(m_pageLeaderboard?.GetWeeklyLeaderboardRecord(m_index));
}
