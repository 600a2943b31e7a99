namespace Puddle.Services.GameServices;

/// <summary>Whose scores a leaderboard query asks for.</summary>
public enum UserScope
{
    Global = 0,
    FriendsOnly = 1,
}
