using Puddle.Services.Common;

namespace Puddle.Services.GameServices;

/// <summary>
/// Review and update on the desktop: the review succeeds with nothing shown, and no update is ever available. A test
/// forces any step's failure through the init properties.
/// </summary>
public sealed class LocalStoreReview : IStoreReview
{
    /// <summary>What requesting the review flow reports; no error by default.</summary>
    public ReviewError RequestError { get; init; }

    /// <summary>What launching the review flow reports; no error by default.</summary>
    public ReviewError LaunchError { get; init; }

    /// <summary>The store's answer about updates; a working request with no update by default.</summary>
    public AppUpdateInfo UpdateInfo { get; init; } = new(true, false);

    /// <summary>Whether the immediate update flow runs when started.</summary>
    public bool UpdateFlowRuns { get; init; }

    /// <summary>How many update clients were made and how many updates were completed, for tests.</summary>
    public int UpdateClients { get; private set; }

    public int UpdatesCompleted { get; private set; }

    public void RequestReview(Action<bool> done) => Later.Call(() => done(RequestError == ReviewError.NoError && LaunchError == ReviewError.NoError));

    public Task<(ReviewInfo? Info, ReviewError Error)> RequestReviewFlowAsync() =>
        Later.Answer<(ReviewInfo?, ReviewError)>(RequestError == ReviewError.NoError ? (new ReviewInfo("local-review"), ReviewError.NoError) : (null, RequestError));

    public Task<ReviewError> LaunchReviewFlowAsync(ReviewInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        return Later.Answer(LaunchError);
    }

    public IAppUpdateClient CreateUpdateClient()
    {
        UpdateClients++;
        return new Updates(this);
    }

    private sealed class Updates(LocalStoreReview store) : IAppUpdateClient
    {
        public Task<AppUpdateInfo> GetUpdateInfoAsync() => Later.Answer(store.UpdateInfo);

        public Task<bool> StartImmediateUpdateAsync(AppUpdateInfo info) => Later.Answer(store.UpdateFlowRuns);

        public Task CompleteUpdateAsync()
        {
            store.UpdatesCompleted++;
            return Later.Answer();
        }
    }
}
