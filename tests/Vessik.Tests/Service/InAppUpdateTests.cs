/*
 * Checks which steps GameServices.ShowInAppUpdate takes with the store's update client.
 * ScriptedStore plays both the store and the client and writes down each step, so the tests
 * compare a list of names. It is placed in the static ServiceSet.Current, over a headless host
 * whose frames carry the asynchronous steps forward. Each test clears that static in a finally
 * block, so the next one does not inherit the scripted store.
 */
using Puddle;
using Puddle.Services;
using Puddle.Services.Ads;
using Puddle.Services.GameServices;
using Puddle.Testing;
using Vessik.Service;

namespace Vessik.Tests.Service;

/// <summary>The update offer the boot makes: the store's answer decides whether its immediate flow runs.</summary>
public sealed class InAppUpdateTests
{
    /// <summary>
    /// Both the query's success and the availability must be true for start and complete to follow.
    /// The first two rows differ only in force, which changes nothing in the steps.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, "info start complete")]
    [InlineData(true, true, true, "info start complete")]
    [InlineData(true, false, false, "info")]
    [InlineData(false, true, false, "info")]
    public void The_immediate_flow_runs_only_for_an_available_update(bool succeeded, bool available, bool force, string steps)
    {
        using var folder = new TempFolder();
        using var host = HeadlessHost.Start(new HeadlessOptions { DataFolder = folder.Path });
        var store = new ScriptedStore(new AppUpdateInfo(succeeded, available));
        var services = LocalServices.Create(folder.Path, folder.Path, App.Settings, App.Http, new NoCard());
        ServiceSet.Current = services with { StoreReview = store };
        try
        {
            GameServices.ShowInAppUpdate(force);
            // Before any frame runs, the client has been created and the query begun, but its
            // answer is still a frame away. Nothing may have started yet.
            Assert.Equal(["client", "info"], store.Steps);
            host.Advance(5);
            Assert.Equal("client " + steps, string.Join(' ', store.Steps));
        }
        finally
        {
            // Runs before the host and the folder are disposed, as using declarations are released
            // only when the method's scope ends.
            ServiceSet.Current = null;
        }
    }

    [Fact]
    public void Each_offer_talks_to_a_new_client()
    {
        using var folder = new TempFolder();
        using var host = HeadlessHost.Start(new HeadlessOptions { DataFolder = folder.Path });
        var store = new ScriptedStore(new AppUpdateInfo(true, false));
        ServiceSet.Current = LocalServices.Create(folder.Path, folder.Path, App.Settings, App.Http, new NoCard()) with { StoreReview = store };
        try
        {
            GameServices.ShowInAppUpdate(false);
            GameServices.ShowInAppUpdate(true);
            host.Advance(3);
            // The store hands itself out as the client, so this counts the calls to
            // CreateUpdateClient and not distinct objects.
            Assert.Equal(2, store.Steps.Count(s => s == "client"));
        }
        finally
        {
            ServiceSet.Current = null;
        }
    }

    /// <summary>
    /// The answer is fixed at construction. Steps are recorded in call order, each before the
    /// method's first await, so a step shows as soon as it is begun.
    /// </summary>
    private sealed class ScriptedStore(AppUpdateInfo answer) : IStoreReview, IAppUpdateClient
    {
        public List<string> Steps { get; } = [];

        public void RequestReview(Action<bool> done) => done(true);

        public Task<(ReviewInfo? Info, ReviewError Error)> RequestReviewFlowAsync() => Task.FromResult<(ReviewInfo?, ReviewError)>((null, ReviewError.ErrorRequestingFlow));

        public Task<ReviewError> LaunchReviewFlowAsync(ReviewInfo info) => Task.FromResult(ReviewError.ErrorLaunchingFlow);

        public IAppUpdateClient CreateUpdateClient()
        {
            Steps.Add("client");
            return this;
        }

        public async Task<AppUpdateInfo> GetUpdateInfoAsync()
        {
            Steps.Add("info");
            // Yields one frame so that the caller really has to wait for the answer, as it would
            // with a slow store.
            await Puddle.Timing.Frames.NextFrame();
            return answer;
        }

        public async Task<bool> StartImmediateUpdateAsync(AppUpdateInfo info)
        {
            Steps.Add("start");
            await Puddle.Timing.Frames.NextFrame();
            return true;
        }

        public Task CompleteUpdateAsync()
        {
            Steps.Add("complete");
            return Task.CompletedTask;
        }
    }

    /// <summary>
    /// LocalServices.Create requires a presenter. No advert is shown in these tests, so its methods
    /// do nothing.
    /// </summary>
    private sealed class NoCard : IAdPresenter
    {
        public void Open(AdFormat format, string placement, Action closePressed)
        {
        }

        public void SetSecondsLeft(int seconds)
        {
        }

        public void Close()
        {
        }

        public void SetBanner(bool visible, float height)
        {
        }
    }
}
