/*
 * Passes leaderboard, achievement and friends calls to the signed-in platform. With nobody signed
 * in, the screens only log, while calls with a callback answer at once with false, an empty result
 * or a status. Score loads take a longer path: Queue appends to s_loadScoreRequests,
 * DoNextLoadScoreRequest starts the oldest if s_isLoadingScore is false, and Finish delivers the
 * scores, clears the flag and starts the next. The queue moves on through Finish, so each way of
 * starting a request has to end there.
 */
using Puddle.Services.GameServices;

namespace Vessik.Service;

/// <summary>Leaderboards, achievements and friends; score requests run one at a time, in call order.</summary>
public static partial class GameServices
{
    public static void ShowLeaderboardUI()
    {
        if (Platform is { IsSignedIn: true } platform)
        {
            // The empty action means that nothing here reacts when the platform calls back.
            platform.ShowLeaderboards(static () => { });
        }
        else
        {
            Debug.Log("Couldn't show leaderboard UI: user is not logged in.");
        }
    }

    public static void ShowLeaderboardUI(string leaderboardId, TimeScope timeScope)
    {
        if (Platform is { IsSignedIn: true } platform)
        {
            // A scope outside the three known values reaches the platform as all time.
            platform.ShowLeaderboard(leaderboardId, ToGpgsLeaderboardTimeSpan(timeScope), static () => { });
        }
        else
        {
            Debug.Log("Couldn't show leaderboard UI: user is not logged in.");
        }
    }

    public static void ShowAchievementsUI()
    {
        if (Platform is { IsSignedIn: true } platform)
        {
            platform.ShowAchievements(static () => { });
        }
        else
        {
            Debug.Log("Couldn't show achievements UI: user is not logged in.");
        }
    }

    /// <summary>The store's span for a time scope: today daily, this week weekly, anything else all time.</summary>
    public static TimeScope ToGpgsLeaderboardTimeSpan(TimeScope timeScope) => timeScope switch
    {
        TimeScope.Today => TimeScope.Today,
        TimeScope.Week => TimeScope.Week,
        _ => TimeScope.AllTime,
    };

    /// <summary>
    /// The callback gets the platform's own answer, or false when nobody is signed in or the call
    /// throws.
    /// </summary>
    public static void ReportScore(long score, string leaderboardId, Action<bool> callback)
    {
        if (Platform is not { IsSignedIn: true } platform)
        {
            Debug.Log("Failed to report score to leaderboard " + leaderboardId + ": user is not logged in.");
            callback(false);
            return;
        }

        Guard(() => platform.ReportScore(leaderboardId, score, callback), callback);
    }

    /// <summary>Reports progress in percent.</summary>
    public static void ReportAchievementProgress(string achievementId, double progress, Action<bool> callback)
    {
        if (Platform is not { IsSignedIn: true } platform)
        {
            Debug.Log("Failed to report progress for achievement " + achievementId + ": user is not logged in.");
            callback(false);
            return;
        }

        Guard(() => platform.ReportAchievementProgress(achievementId, progress, callback), callback);
    }

    /// <summary>
    /// Revealing is a progress report of 0 percent and unlocking one of 100, so both share the
    /// sign-in check and the false answer on failure.
    /// </summary>
    public static void RevealAchievement(string achievementId, Action<bool> callback) => ReportAchievementProgress(achievementId, 0, callback);

    public static void UnlockAchievement(string achievementId, Action<bool> callback) => ReportAchievementProgress(achievementId, 100, callback);

    /// <summary>
    /// Goes straight to the platform, outside the score queue and outside Guard, so an exception
    /// from the call reaches the caller. An empty list can also mean that nobody is signed in.
    /// </summary>
    public static void LoadUsers(IReadOnlyList<string> userIds, Action<IReadOnlyList<GameUser>> callback)
    {
        if (Platform is not { IsSignedIn: true } platform)
        {
            Debug.Log("Failed to load users: user is not logged in.");
            callback([]);
            return;
        }

        platform.LoadUsers(userIds, callback);
    }

    public static void LoadFriends(Action<IReadOnlyList<GameUser>> callback)
    {
        if (Platform is not { IsSignedIn: true } platform)
        {
            Debug.Log("Failed to load friends: user is not logged in.");
            callback([]);
            return;
        }

        platform.LoadFriends(callback);
    }

    public static void LoadScores(string leaderboardId, Action<string, IReadOnlyList<LeaderboardScore>> callback)
    {
        if (!SignedInFor("Failed to load scores from leaderboard " + leaderboardId + ": user is not logged in."))
        {
            callback(leaderboardId, []);
            return;
        }

        // The first argument selects the board's default load, for which only the board and
        // callback are used. The ranks and scopes here are fillers that are not read on that path.
        Queue(new LoadScoreRequest(true, false, leaderboardId, 0, 0, TimeScope.Today, UserScope.Global, callback));
    }

    /// <summary>
    /// The range counts only if fromRank and scoreCount are both above zero; otherwise
    /// DoNextLoadScoreRequest sends 0 for both. Ranks therefore start at 1.
    /// </summary>
    public static void LoadScores(string leaderboardId, int fromRank, int scoreCount, TimeScope timeScope, UserScope userScope, Action<string, IReadOnlyList<LeaderboardScore>> callback)
    {
        if (!SignedInFor("Failed to load scores from leaderboard " + leaderboardId + ": user is not logged in."))
        {
            callback(leaderboardId, []);
            return;
        }

        Queue(new LoadScoreRequest(false, false, leaderboardId, fromRank, scoreCount, timeScope, userScope, callback));
    }

    /// <summary>The player's own score on a board, or none.</summary>
    public static void LoadLocalUserScore(string leaderboardId, Action<string, LeaderboardScore?> callback)
    {
        if (!SignedInFor("Failed to load local user's score from leaderboard " + leaderboardId + ": user is not logged in."))
        {
            callback(leaderboardId, null);
            return;
        }

        // The -1 values fail the range test and go out as 0 and 0. The own score arrives as a list
        // of one or none, which the wrapper unpacks for the caller.
        Queue(new LoadScoreRequest(false, true, leaderboardId, -1, -1, TimeScope.AllTime, UserScope.Global, (id, scores) => callback(id, scores.FirstOrDefault())));
    }

    /// <summary>
    /// Asks for permission to read the friends list. Without a signed-in player the answer is
    /// <see cref="AskFriendResolutionStatus.NotInitialized"/>, once; a status the framework does not know is not answered.
    /// </summary>
    public static void AskForLoadFriendsResolution(Action<AskFriendResolutionStatus> callback)
    {
        if (Platform is not { IsSignedIn: true } platform)
        {
            callback(AskFriendResolutionStatus.NotInitialized);
            return;
        }

        platform.RequestFriendsPermission(status =>
        {
            // Tested before the cast because this case is translated by name. The others are
            // matched by number: a status of -6 becomes UserClosedUI, while a number without a
            // member in AskFriendResolutionStatus makes no call. Adding a member there lets its
            // number through.
            if (status == UiStatus.NotSignedIn)
            {
                callback(AskFriendResolutionStatus.NotInitialized);
            }
            else if (Enum.IsDefined((AskFriendResolutionStatus)(int)status))
            {
                callback((AskFriendResolutionStatus)(int)status);
            }
        });
    }

    /// <summary>
    /// Only logs. An empty collection counts as found and gives "Got 0 achievements."
    /// </summary>
    public static void ProcessLoadedAchievements(IReadOnlyCollection<string>? achievements) =>
        Debug.Log(achievements is null ? "No achievements found." : "Got " + achievements.Count + " achievements.");

    /// <summary>Starts the oldest waiting score request when none is running.</summary>
    public static void DoNextLoadScoreRequest()
    {
        EnsureRun();
        // Without a platform the requests stay in the list until a later call. Sign-in was checked
        // when the request was queued and is not checked again here.
        if (s_isLoadingScore || s_loadScoreRequests.Count == 0 || Platform is not { } platform)
        {
            return;
        }

        // The flag is set and the request removed before the platform is called, because the
        // answer may come during that call. Finish would then clear the flag too early, or the
        // same request would be started again.
        s_isLoadingScore = true;
        var request = s_loadScoreRequests[0];
        s_loadScoreRequests.RemoveAt(0);
        if (request.useLeaderboardDefault)
        {
            platform.LoadScores(request.leaderboardId, scores => Finish(request, scores));
            return;
        }

        // Both bounds are kept or dropped together: rank 5 with count 10 goes out as 5 and 10, but
        // rank 5 with count 0, or rank 0 with count 25, as 0 and 0.
        var query = new LeaderboardQuery(request.leaderboardId, request.timeScope, request.userScope,
            request.fromRank > 0 && request.scoreCount > 0 ? request.fromRank : 0,
            request.fromRank > 0 && request.scoreCount > 0 ? request.scoreCount : 0);
        // A request for the player's own score ignores the list of the result and passes on that
        // one score, or an empty list if there is none.
        platform.LoadScores(query, result => Finish(request, request.loadLocalUserScore
            ? result.LocalUserScore is { } own ? [own] : []
            : result.Scores));
    }

    private static void Finish(LoadScoreRequest request, IReadOnlyList<LeaderboardScore> scores)
    {
        // The finally block keeps the queue moving when a callback throws; the exception still
        // goes on to the platform's caller.
        try
        {
            request.callback(request.leaderboardId, scores);
        }
        finally
        {
            // Cleared only after the callback, so a score request made inside the callback joins
            // the end of the queue and starts from the next line, in its turn.
            s_isLoadingScore = false;
            DoNextLoadScoreRequest();
        }
    }

    private static void Queue(LoadScoreRequest request)
    {
        EnsureRun();
        s_loadScoreRequests.Add(request);
        // Starts the request at once if nothing is loading; otherwise Finish gets to it later.
        DoNextLoadScoreRequest();
    }

    /// <summary>
    /// Logs the refusal but answers nobody: on false the calling method must run its own callback
    /// with an empty result.
    /// </summary>
    private static bool SignedInFor(string refusal)
    {
        if (Authenticated)
        {
            return true;
        }

        Debug.Log(refusal);
        return false;
    }

    // A platform that throws while reporting answers false.
    private static void Guard(Action report, Action<bool> callback)
    {
        try
        {
            // Only exceptions thrown before this call returns are caught. A failure that shows up
            // later has to arrive through the platform's use of the callback.
            report();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Debug.LogException(e);
            callback(false);
        }
    }
}
