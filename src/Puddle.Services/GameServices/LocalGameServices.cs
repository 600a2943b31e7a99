using Newtonsoft.Json.Linq;
using Puddle.Services.Common;
using Puddle.Timing;

namespace Puddle.Services.GameServices;

/// <summary>
/// Game services on the desktop: signed out until asked, then a local player; saved games, scores and achievements
/// kept in the data folder; store screens show nothing (the selection screen reports it was closed). Saved-game
/// requests need a signed-in player. A test forces failures and conflicts through the init properties.
/// </summary>
public sealed partial class LocalGameServices : IGameServices
{
    public const string FileName = "game-services.json";

    private readonly string m_file;
    private readonly State m_state;
    private readonly Dictionary<string, SavedGame> m_conflicts = [];

    public LocalGameServices(string dataFolder, string playerName)
    {
        m_file = Path.Combine(dataFolder, FileName);
        m_state = Load(m_file);
        UserName = playerName;
    }

    public bool IsSignedIn { get; private set; }

    public string UserId => IsSignedIn ? "local-player" : "0";

    public string UserName { get; }

    public bool HasSavedGameClient { get; init; } = true;

    /// <summary>The status every saved-game open reports instead of working; none lets it work.</summary>
    public SavedGameStatus? OpenFailure { get; init; }

    /// <summary>The status every read of a saved game's bytes reports instead of working; none lets it work.</summary>
    public SavedGameStatus? ReadFailure { get; init; }

    /// <summary>The status every commit reports instead of working; none lets it work.</summary>
    public SavedGameStatus? CommitFailure { get; init; }

    /// <summary>What the selection screen reports, one answer per showing; when used up it reports it was closed.</summary>
    public Queue<SelectUiStatus> SelectAnswers { get; init; } = [];

    /// <summary>What the friends permission screen reports for a signed-in player.</summary>
    public UiStatus FriendsAnswer { get; init; } = UiStatus.Valid;

    /// <summary>Whether score and achievement reports are refused.</summary>
    public bool ReportsFail { get; init; }

    public IReadOnlyDictionary<string, long> Scores => m_state.Scores;

    public IReadOnlyCollection<string> Achievements => m_state.Achievements;

    public IReadOnlyDictionary<string, double> Progress => m_state.Progress;

    /// <summary>How many times the selection screen was shown, for tests.</summary>
    public int SelectShown { get; private set; }

    /// <summary>Makes the next open of <paramref name="fileName"/> meet <paramref name="unmerged"/> as a conflicting version.</summary>
    public void AddConflict(string fileName, SavedGame unmerged) => m_conflicts[fileName] = unmerged;

    public void SignIn(Action<bool> done) => Later.Call(() =>
    {
        IsSignedIn = true;
        done(true);
    });

    public void LoadFriends(Action<IReadOnlyList<GameUser>> done) => Later.Call(() => done([]));

    public void LoadUsers(IReadOnlyList<string> ids, Action<IReadOnlyList<GameUser>> done) =>
        Later.Call(() => done(ids.Contains(UserId) && IsSignedIn ? [new GameUser(UserId, UserName)] : []));

    public void RequestFriendsPermission(Action<UiStatus> done) => Later.Call(() => done(IsSignedIn ? FriendsAnswer : UiStatus.NotSignedIn));

    public void WriteSavedGame(SavedGame game, Action<bool> done) => Later.Call(() =>
    {
        m_state.Saves[game.Name] = game;
        done(Save());
    });

    public void ReadSavedGame(string name, Action<SavedGame?> done) =>
        Later.Call(() => done(m_state.Saves.GetValueOrDefault(name)));

    public void ReportScore(string leaderboardId, long score, Action<bool> done) => Later.Call(() =>
    {
        if (ReportsFail || !IsSignedIn)
        {
            done(false);
            return;
        }

        m_state.Scores[leaderboardId] = Math.Max(score, m_state.Scores.GetValueOrDefault(leaderboardId, long.MinValue));
        done(Save());
    });

    public void LoadScores(string leaderboardId, Action<IReadOnlyList<LeaderboardScore>> done) =>
        Later.Call(() => done(OwnScore(leaderboardId) is { } own ? [own] : []));

    /// <summary>Only the local player is on the boards here, at rank 1: a range from a later rank is empty.</summary>
    public void LoadScores(LeaderboardQuery query, Action<LeaderboardResult> done) => Later.Call(() =>
    {
        var own = OwnScore(query.LeaderboardId);
        IReadOnlyList<LeaderboardScore> inRange = own is not null && (!query.HasRange || query.FromRank == 1) ? [own] : [];
        done(new LeaderboardResult(IsSignedIn, IsSignedIn ? inRange : [], IsSignedIn ? own : null));
    });

    public void ReportAchievementProgress(string achievementId, double progress, Action<bool> done) => Later.Call(() =>
    {
        if (ReportsFail || !IsSignedIn || double.IsNaN(progress))
        {
            done(false);
            return;
        }

        var percent = Math.Clamp(progress, 0, 100);
        m_state.Progress[achievementId] = Math.Max(percent, m_state.Progress.GetValueOrDefault(achievementId));
        if (percent >= 100)
        {
            m_state.Achievements.Add(achievementId);
        }

        done(Save());
    });

    public void UnlockAchievement(string achievementId, Action<bool> done) => ReportAchievementProgress(achievementId, 100, done);

    public void ShowLeaderboards(Action done) => Later.Call(done);

    public void ShowLeaderboard(string leaderboardId, TimeScope span, Action done) => Later.Call(done);

    public void ShowAchievements(Action done) => Later.Call(done);

    private LeaderboardScore? OwnScore(string leaderboardId) =>
        IsSignedIn && m_state.Scores.TryGetValue(leaderboardId, out var value) ? new LeaderboardScore(UserId, value, 1, Clock.UtcNow) : null;

    private bool Save() => StateFile.Write(m_file, m_state);

    /// <summary>The stored saves, scores and achievements: every entry that reads is kept; a bad one is dropped and named, and the file kept aside.</summary>
    private static State Load(string path)
    {
        var file = StateFile.Open(path);
        var state = new State
        {
            Saves = file.Map(nameof(State.Saves), name => name, ReadSave),
            Scores = file.Map(nameof(State.Scores), id => id, token => token.Type == JTokenType.Integer
                ? token.Value<long>()
                : throw new InvalidDataException("is not a whole number")),
            Achievements = [.. file.List(nameof(State.Achievements), StateFile.Text)],
            // Files written before achievement progress was kept have no such member, and are whole all the same.
            Progress = file.Has(nameof(State.Progress))
                ? file.Map(nameof(State.Progress), id => id, token => token.Type is JTokenType.Integer or JTokenType.Float
                    ? token.Value<double>()
                    : throw new InvalidDataException("is not a number"))
                : [],
        };
        if (file.Finish())
        {
            StateFile.Write(path, state);
        }

        return state;
    }

    private static SavedGame ReadSave(JToken token)
    {
        var save = StateFile.As<SavedGame>(token);
        return save.Name is null || save.Data is null ? throw new InvalidDataException("lacks its name or data") : save;
    }

    /// <summary>The file's shape.</summary>
    private sealed class State
    {
        public Dictionary<string, SavedGame> Saves { get; set; } = [];

        public Dictionary<string, long> Scores { get; set; } = [];

        public HashSet<string> Achievements { get; set; } = [];

        public Dictionary<string, double> Progress { get; set; } = [];
    }
}
