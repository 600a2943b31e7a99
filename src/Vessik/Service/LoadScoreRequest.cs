using Puddle.Services.GameServices;

namespace Vessik.Service;

/// <summary>One waiting score request of <see cref="GameServices"/>: the plain query, the player's own score, or a scoped range.</summary>
public readonly record struct LoadScoreRequest(
    bool useLeaderboardDefault,
    bool loadLocalUserScore,
    string leaderboardId,
    int fromRank,
    int scoreCount,
    TimeScope timeScope,
    UserScope userScope,
    Action<string, IReadOnlyList<LeaderboardScore>> callback);
