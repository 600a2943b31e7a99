namespace Puddle.Services.GameServices;

/// <summary>One entry of a leaderboard: the player, the score, its rank (from 1) and when it was set.</summary>
public sealed record LeaderboardScore(string UserId, long Value, int Rank, DateTimeOffset Date);
