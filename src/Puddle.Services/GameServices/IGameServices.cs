namespace Puddle.Services.GameServices;

/// <summary>
/// The store's game services: sign-in, friends, saved games, leaderboards and achievements. Every answer arrives on
/// a later frame; a failure is an answer (a status, false, an empty list), never an exception.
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

    /// <summary>Asks the player for permission to read the friends list; the screen's status.</summary>
    void RequestFriendsPermission(Action<UiStatus> done);

    /// <summary>Writes a saved game whole; saves here are never in conflict.</summary>
    void WriteSavedGame(SavedGame game, Action<bool> done);

    /// <summary>Reads a saved game by name; none when absent.</summary>
    void ReadSavedGame(string name, Action<SavedGame?> done);

    /// <summary>Whether the saved-game client is there at all (it is not on a store without cloud saves).</summary>
    bool HasSavedGameClient { get; }

    /// <summary>Opens a saved game by file name (made when absent), a conflict settled by <paramref name="strategy"/>.</summary>
    void OpenSavedGame(string fileName, DataSource source, ConflictStrategy strategy, Action<SavedGameStatus, SavedGameEntry?> done);

    /// <summary>Opens a saved game, a conflict settled by <paramref name="resolver"/> (with both versions' bytes when prefetched).</summary>
    void OpenSavedGame(string fileName, bool prefetchDataOnConflict, DataSource source, ConflictResolver resolver, Action<SavedGameStatus, SavedGameEntry?> done);

    void ReadSavedGameData(SavedGameEntry entry, Action<SavedGameStatus, byte[]> done);

    /// <summary>Writes an opened game's bytes with its metadata update.</summary>
    void CommitSavedGame(SavedGameEntry entry, byte[] data, SavedGameUpdate update, Action<SavedGameStatus, SavedGameEntry?> done);

    void FetchAllSavedGames(DataSource source, Action<SavedGameStatus, IReadOnlyList<SavedGameEntry>> done);

    void DeleteSavedGame(SavedGameEntry entry);

    /// <summary>The store's screen to pick, make or delete a saved game.</summary>
    void ShowSelectSavedGameUI(string title, int maxDisplayed, bool allowCreate, bool allowDelete, Action<SelectUiStatus, SavedGameEntry?> done);

    void ReportScore(string leaderboardId, long score, Action<bool> done);

    /// <summary>The board's scores as the store shows them by default.</summary>
    void LoadScores(string leaderboardId, Action<IReadOnlyList<LeaderboardScore>> done);

    void LoadScores(LeaderboardQuery query, Action<LeaderboardResult> done);

    /// <summary>Reports an achievement's progress in percent: 0 reveals it, 100 unlocks it.</summary>
    void ReportAchievementProgress(string achievementId, double progress, Action<bool> done);

    void UnlockAchievement(string achievementId, Action<bool> done);

    /// <summary>Opens the store's leaderboard screen (one board when an id is given): here nothing is shown, and it calls back at once.</summary>
    void ShowLeaderboards(Action done);

    void ShowLeaderboard(string leaderboardId, TimeScope span, Action done);

    void ShowAchievements(Action done);
}
