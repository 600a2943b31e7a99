namespace Puddle.Services.GameServices;

/// <summary>A query's answer: whether it worked, the scores in range, and the local player's own score (none when unranked).</summary>
public sealed record LeaderboardResult(bool Succeeded, IReadOnlyList<LeaderboardScore> Scores, LeaderboardScore? LocalUserScore);
