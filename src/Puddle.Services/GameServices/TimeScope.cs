namespace Puddle.Services.GameServices;

/// <summary>The time span of a leaderboard query or screen.</summary>
public enum TimeScope
{
    Today = 0,
    Week = 1,
    AllTime = 2,
}
