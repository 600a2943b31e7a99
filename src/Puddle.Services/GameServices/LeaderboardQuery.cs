namespace Puddle.Services.GameServices;

/// <summary>A scoped query on a leaderboard: its time and user scope, and optionally a range of ranks (from 1).</summary>
public sealed record LeaderboardQuery(string LeaderboardId, TimeScope TimeScope, UserScope UserScope, int FromRank = 0, int Count = 0)
{
    public bool HasRange => FromRank > 0 && Count > 0;
}
