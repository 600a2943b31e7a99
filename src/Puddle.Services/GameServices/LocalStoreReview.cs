using Puddle.Services.Common;

namespace Puddle.Services.GameServices;

/// <summary>Review and update on the desktop: the review succeeds with nothing shown, and no update is ever available.</summary>
public sealed class LocalStoreReview : IStoreReview
{
    public void RequestReview(Action<bool> done) => Later.Call(() => done(true));

    public IAppUpdateClient CreateUpdateClient() => new NoUpdates();

    private sealed class NoUpdates : IAppUpdateClient
    {
        public Task<AppUpdateInfo> GetUpdateInfoAsync() => Later.Answer(new AppUpdateInfo(true, false));

        public Task<bool> StartImmediateUpdateAsync(AppUpdateInfo info) => Later.Answer(false);

        public Task CompleteUpdateAsync() => Later.Answer();
    }
}
