/*
 * Checks the static GameServices wrapper: saved games, scores, achievements, the selection screen
 * and the review flow. Each ServiceRun puts local services behind the wrapper, and tests that need
 * a failure swap in a provider scripted to give it. Requests are answered through callbacks, many
 * of them only after the host has advanced, so the tests call, advance and then compare the
 * collected answers. Tests of signed-in behaviour go through SignIn first, or call Init
 * themselves.
 */
using Puddle.Services.GameServices;
using Puddle.Testing;
using Vessik.Service;

namespace Vessik.Tests.Service;

/// <summary>The framework's wrapper over the store's game services, on the local provider with forced failures.</summary>
public sealed class GameServicesTests
{
    [Fact]
    public void Signed_out_a_save_or_load_is_refused_and_signed_in_a_saved_text_loads_back()
    {
        using var run = new ServiceRun();
        var answers = new List<string>();
        GameServices.UploadSavedGame("abc", 12f, ok => answers.Add($"save {ok}"));
        GameServices.DownloadSavedGame((ok, text) => answers.Add($"load {ok} {text ?? "none"}"));
        // Asserted without advancing the host, so a refusal has to call back before the method
        // returns.
        Assert.Equal(["save False", "load False none"], answers);
        Assert.Equal(2, run.Host.Logs.Entries.Count(e => e.Message.Contains("Not authenticated!", StringComparison.Ordinal)));

        // Emptied so that the later exact comparison covers only the signed-in answers.
        answers.Clear();
        GameServices.Init(ok => answers.Add($"signed in {ok}"));
        run.Host.Advance(2);
        GameServices.UploadSavedGame("", "abc", 12f, ok => answers.Add($"save {ok}"));
        run.Host.Advance(4);
        GameServices.DownloadSavedGame((ok, text) => answers.Add($"load {ok} {text}"));
        run.Host.Advance(4);

        Assert.Equal(["signed in True", "save True", "load True abc"], answers);
        // The log shows that the upload went to default_save. The download names no file and still
        // reads the same text back, so both use that default.
        Assert.True(run.Host.Logs.Contains("Saving progress to the cloud... filename: default_save"));
    }

    [Theory]
    [InlineData(null, "load False")]
    [InlineData(SavedGameStatus.TimeoutError, "load False")]
    public void A_failed_open_or_a_load_with_nothing_saved_answers_false(SavedGameStatus? openFailure, string heard)
    {
        // A null OpenFailure lets the open succeed and find nothing stored; a status makes the
        // open itself fail. The caller hears false either way, so only the logged message tells
        // the two paths apart.
        using var run = new ServiceRun((s, folder) => s with { GameServices = new LocalGameServices(folder, "Tester") { OpenFailure = openFailure } });
        SignIn(run);
        var answers = new List<string>();
        GameServices.DownloadSavedGame("never_written", (ok, _) => answers.Add($"load {ok}"));
        run.Host.Advance(4);

        Assert.Equal([heard], answers);
        Assert.True(run.Host.Logs.Contains(openFailure is null ? "No data saved to the cloud yet..." : "Error opening game: TimeoutError"));
    }

    [Fact]
    public void Score_requests_run_one_at_a_time_and_answer_in_call_order()
    {
        using var run = new ServiceRun();
        SignIn(run);
        var heard = new List<string>();
        // Stores the 40 that the three requests below read back. The host advances before they are
        // made so that the score is in place.
        GameServices.ReportScore(40, "board", _ => { });
        run.Host.Advance(2);

        GameServices.LoadScores("board", (id, scores) => heard.Add($"default {scores.Single().Value}"));
        GameServices.LoadScores("board", 1, 10, TimeScope.Week, UserScope.FriendsOnly, (id, scores) => heard.Add($"ranged {scores.Count}"));
        GameServices.LoadLocalUserScore("board", (id, own) => heard.Add($"own {own?.Value}"));
        // The first request is already running and the other two wait, which is why the queue
        // holds 2 and not 3. The answers must then come in call order, and the loading flag must
        // drop once the queue is drained.
        Assert.True(GameServices.IsLoadingScore);
        Assert.Equal(2, GameServices.LoadScoreRequests.Count);

        run.Host.Advance(6);
        Assert.Equal(["default 40", "ranged 1", "own 40"], heard);
        Assert.False(GameServices.IsLoadingScore);
    }

    [Fact]
    public void Signed_out_the_queries_answer_empty_or_none_and_the_friends_permission_NotInitialized_once()
    {
        using var run = new ServiceRun();
        var heard = new List<string>();
        GameServices.LoadLocalUserScore("board", (id, own) => heard.Add($"own {(own is null ? "none" : "some")}"));
        GameServices.LoadScores("board", (id, scores) => heard.Add($"scores {scores.Count}"));
        GameServices.ReportAchievementProgress("first", 50, ok => heard.Add($"progress {ok}"));
        GameServices.AskForLoadFriendsResolution(status => heard.Add(status.ToString()));
        run.Host.Advance(3);

        // Comparing the whole list also fails on a repeated callback, which is how the single
        // NotInitialized is proved.
        Assert.Equal(["own none", "scores 0", "progress False", "NotInitialized"], heard);
    }

    /// <summary>
    /// In the last row the screen is shown once and reopened three times, using up four answers.
    /// The fourth, TimeoutError, is reported, and the fifth, SavedGameSelected, is never reached.
    /// BadInputError in the first row ends the matter after one showing.
    /// </summary>
    [Theory]
    [InlineData(new[] { SelectUiStatus.BadInputError }, 1, SelectUiStatus.BadInputError)]
    [InlineData(new[] { SelectUiStatus.TimeoutError, SelectUiStatus.SavedGameSelected }, 2, SelectUiStatus.SavedGameSelected)]
    [InlineData(new[] { SelectUiStatus.InternalError, SelectUiStatus.TimeoutError, SelectUiStatus.InternalError, SelectUiStatus.TimeoutError, SelectUiStatus.SavedGameSelected }, 4, SelectUiStatus.TimeoutError)]
    public void The_selection_screen_reopens_only_after_time_outs_and_internal_errors_and_at_most_three_times(SelectUiStatus[] answers, int shown, SelectUiStatus heard)
    {
        // The provider needs the folder that exists only inside the swap, so the list carries it
        // out for SelectShown to be read at the end.
        var services = new List<LocalGameServices>();
        using var run = new ServiceRun((s, folder) =>
        {
            services.Add(new LocalGameServices(folder, "Tester") { SelectAnswers = new Queue<SelectUiStatus>(answers) });
            return s with { GameServices = services[0] };
        });
        SignIn(run);
        var results = new List<SelectUiStatus>();
        GameServices.ShowSelectSavedGameUI("ignored", (_, status) => results.Add(status));
        run.Host.Advance(8);

        Assert.Equal([heard], results);
        Assert.Equal(shown, services[0].SelectShown);
    }

    [Theory]
    [InlineData(ReviewError.PlayStoreNotFound, ReviewError.NoError)]
    [InlineData(ReviewError.NoError, ReviewError.ErrorLaunchingFlow)]
    public void A_review_step_that_fails_opens_the_store_page_and_logs_the_error(ReviewError request, ReviewError launch)
    {
        using var run = new ServiceRun((s, _) => s with { StoreReview = new LocalStoreReview { RequestError = request, LaunchError = launch } });
        GameServices.ShowInAppReview();
        run.Host.Advance(4);

        // A failed request ends the flow before the launch, so its error is the one expected. Only
        // when the request gives NoError does the launch error count.
        var failure = request == ReviewError.NoError ? launch : request;
        Assert.Contains(run.Host.Logs.Entries, e => e.Level == Puddle.Logging.LogLevel.Error && e.Message == failure.ToString());
        Assert.True(run.Host.Logs.Contains(GameServices.STORE_LINK + Puddle.App.Device.Identifier));
    }

    /// <summary>
    /// The last row casts 9, which is none of the three scopes above it, to show that such a value
    /// falls back to AllTime.
    /// </summary>
    [Theory]
    [InlineData(TimeScope.Today, TimeScope.Today)]
    [InlineData(TimeScope.Week, TimeScope.Week)]
    [InlineData(TimeScope.AllTime, TimeScope.AllTime)]
    [InlineData((TimeScope)9, TimeScope.AllTime)]
    public void A_time_scope_maps_to_the_stores_span(TimeScope scope, TimeScope span) =>
        Assert.Equal(span, GameServices.ToGpgsLeaderboardTimeSpan(scope));

    /// <summary>
    /// Signs in and lets the host advance, because the answer does not arrive within the call. The
    /// assertion makes a failed sign-in show up here and not as a puzzling refusal later in the
    /// test.
    /// </summary>
    private static void SignIn(ServiceRun run)
    {
        GameServices.Init(_ => { });
        run.Host.Advance(2);
        Assert.True(GameServices.Authenticated);
    }
}
