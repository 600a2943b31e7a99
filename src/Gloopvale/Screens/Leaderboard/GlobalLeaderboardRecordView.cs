namespace Gloopvale.Screens.Leaderboard;

/// <summary>A row of the world or country board, drawn from the page's shown list.</summary>
public sealed class GlobalLeaderboardRecordView : LeaderboardRecordView
{
    public PageLeaderboard? m_pageLeaderboard;

    protected override void OnUpdateContent() => SetData(m_pageLeaderboard?.GetGlobalLeaderboardRecord(m_index));
}
