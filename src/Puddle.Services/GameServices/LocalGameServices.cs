using Newtonsoft.Json.Linq;
using Puddle.Services.Common;

namespace Puddle.Services.GameServices;

/// <summary>
/// Game services on the desktop: signed out until asked, then a local player; saved games, scores and achievements
/// kept in the data folder; store screens show nothing.
/// </summary>
public sealed class LocalGameServices : IGameServices
{
    public const string FileName = "game-services.json";

    private readonly string m_file;
    private readonly State m_state;

    public LocalGameServices(string dataFolder, string playerName)
    {
        m_file = Path.Combine(dataFolder, FileName);
        m_state = Load(m_file);
        UserName = playerName;
    }

    public bool IsSignedIn { get; private set; }

    public string UserId => IsSignedIn ? "local-player" : "0";

    public string UserName { get; }

    public IReadOnlyDictionary<string, long> Scores => m_state.Scores;

    public IReadOnlyCollection<string> Achievements => m_state.Achievements;

    public void SignIn(Action<bool> done) => Later.Call(() =>
    {
        IsSignedIn = true;
        done(true);
    });

    public void LoadFriends(Action<IReadOnlyList<GameUser>> done) => Later.Call(() => done([]));

    public void LoadUsers(IReadOnlyList<string> ids, Action<IReadOnlyList<GameUser>> done) =>
        Later.Call(() => done(ids.Contains(UserId) && IsSignedIn ? [new GameUser(UserId, UserName)] : []));

    public void RequestFriendsPermission(Action<bool> done) => Later.Call(() => done(true));

    public void WriteSavedGame(SavedGame game, Action<bool> done) => Later.Call(() =>
    {
        m_state.Saves[game.Name] = game;
        done(Save());
    });

    public void ReadSavedGame(string name, Action<SavedGame?> done) =>
        Later.Call(() => done(m_state.Saves.GetValueOrDefault(name)));

    public void ReportScore(string leaderboardId, long score, Action<bool> done) => Later.Call(() =>
    {
        m_state.Scores[leaderboardId] = Math.Max(score, m_state.Scores.GetValueOrDefault(leaderboardId, long.MinValue));
        done(Save());
    });

    public void UnlockAchievement(string achievementId, Action<bool> done) => Later.Call(() =>
    {
        m_state.Achievements.Add(achievementId);
        done(Save());
    });

    public void ShowLeaderboards(Action done) => Later.Call(done);

    public void ShowAchievements(Action done) => Later.Call(done);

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
    }
}
