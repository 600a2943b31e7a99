using Puddle;
using Puddle.Services;
using Puddle.Services.GameServices;

namespace Vessik.Service;

/// <summary>
/// The framework's wrapper over the store's platform services: in-app review and update, sign-in, saved games,
/// leaderboards, achievements and friends. Every failure is reported through the callback (false, an empty list,
/// none) and a log line; nothing throws to the caller. Its state belongs to one engine run.
/// </summary>
public static partial class GameServices
{
    public const string SAVE_NAME = "default_save";

    private static Engine? s_run;
    private static bool m_Saving;
    private static string? m_GameData = "";
    private static float m_TotalPlayTime;
    private static Action<bool>? m_OnSave;
    private static Action<bool, string?>? m_OnLoad;
    private static SavedGameEntry? m_SavedGame;
    private static IStoreReview? m_ReviewManager;
    private static Action<bool>? m_OnUserLoginSucceeded;
    private static bool s_isLoadingScore;
    private static List<LoadScoreRequest> s_loadScoreRequests = [];

    /// <summary>The text to save, or the text last loaded; none once encoded for a save.</summary>
    public static string? GameData
    {
        get
        {
            EnsureRun();
            return m_GameData;
        }
    }

    /// <summary>The entry last picked in the selection screen.</summary>
    public static SavedGameEntry? SelectedSavedGame => m_SavedGame;

    public static bool IsLoadingScore
    {
        get
        {
            EnsureRun();
            return s_isLoadingScore;
        }
    }

    /// <summary>The waiting score requests, oldest first.</summary>
    public static IReadOnlyList<LoadScoreRequest> LoadScoreRequests
    {
        get
        {
            EnsureRun();
            return s_loadScoreRequests;
        }
    }

    public static bool Authenticated => Platform?.IsSignedIn ?? false;

    /// <summary>The signed-in local user, or none.</summary>
    public static GameUser? LocalUser => Platform is { IsSignedIn: true } p ? new GameUser(p.UserId, p.UserName) : null;

    /// <summary>The local user's identifier, or "" when nobody is signed in.</summary>
    public static string UserId => LocalUser?.Id ?? "";

    private static IGameServices? Platform => ServiceSet.Current?.GameServices;

    public static bool IsInitialized() => Authenticated;

    /// <summary>Signs the player in; a signed-in player is answered true at once.</summary>
    public static void Init(Action<bool> callback)
    {
        EnsureRun();
        if (Authenticated)
        {
            callback(true);
            return;
        }

        m_OnUserLoginSucceeded = callback;
        if (Platform is { } platform)
        {
            platform.SignIn(ProcessAuthentication);
        }
        else
        {
            ProcessAuthentication(false);
        }
    }

    public static void ProcessAuthentication(bool success)
    {
        Debug.Log($"Init GameServices {(success ? "True" : "False")}");
        m_OnUserLoginSucceeded?.Invoke(success);
    }

    // A new engine run starts with none of the last run's pending work.
    private static void EnsureRun()
    {
        if (ReferenceEquals(s_run, Engine.Current))
        {
            return;
        }

        s_run = Engine.Current;
        m_Saving = false;
        m_GameData = "";
        m_TotalPlayTime = 0;
        m_OnSave = null;
        m_OnLoad = null;
        m_SavedGame = null;
        m_ReviewManager = null;
        m_OnUserLoginSucceeded = null;
        s_isLoadingScore = false;
        s_loadScoreRequests = [];
    }
}
