namespace Puddle.Services.GameServices;

/// <summary>
/// The store's game services: sign-in, friends, saved games, leaderboards and achievements. Every answer arrives on
/// a later frame.
/// </summary>
public interface IGameServices
{
    bool IsSignedIn { get; }

    /// <summary>The local player's id: "0" while signed out.</summary>
    string UserId { get; }

    string UserName { get; }

    void SignIn(Action<bool> done);

    void LoadFriends(Action<IReadOnlyList<GameUser>> done);

    void LoadUsers(IReadOnlyList<string> ids, Action<IReadOnlyList<GameUser>> done);

    void RequestFriendsPermission(Action<bool> done);

    /// <summary>Writes a saved game; saves here are never in conflict.</summary>
    void WriteSavedGame(SavedGame game, Action<bool> done);

    /// <summary>Reads a saved game by name; none when absent.</summary>
    void ReadSavedGame(string name, Action<SavedGame?> done);

    void ReportScore(string leaderboardId, long score, Action<bool> done);

    void UnlockAchievement(string achievementId, Action<bool> done);

    /// <summary>Opens the store's leaderboard screen: here nothing is shown, and it calls back at once.</summary>
    void ShowLeaderboards(Action done);

    void ShowAchievements(Action done);
}
