/*
 * Starts the backend through VFirebase.Init with a dependency check whose answer each case
 * chooses. AnsweringCheck replaces only that check and passes the other calls to the provider of
 * RemoteRun. A good answer sets both Initialized flags and records one login event; another status
 * or an exception reports false and leaves both flags unset.
 */
using Puddle.Services.RemoteConfig;
using Vessik.Service;

namespace Vessik.Tests.Service;

/// <summary>The backend's start over a dependency check that answers as each case says.</summary>
public sealed class VFirebaseTests : IDisposable
{
    private readonly RemoteRun m_run = new();
    private readonly List<bool> m_answers = [];

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// Statuses travel as names because "throws" has no enum value; CheckDependenciesAsync turns
    /// the names back into statuses.
    /// </summary>
    public static TheoryData<string, bool> Answers => new()
    {
        { nameof(DependencyStatus.Available), true },
        { nameof(DependencyStatus.UnavailableMissing), false },
        { nameof(DependencyStatus.UnavailableOther), false },
        { "throws", false },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void The_check_calls_back_once_and_only_an_available_backend_starts_analytics(string answer, bool available)
    {
        m_run.UseProvider(new AnsweringCheck(m_run.Provider, answer));
        VFirebase.Init(m_answers.Add);
        // The check waits a frame before it answers, so no result can be there yet.
        Assert.Empty(m_answers);
        m_run.Host.Advance(5);

        Assert.Equal([available], m_answers);
        Assert.Equal((available, available), (VFirebase.Initialized, VFirebaseAnalytics.initialized));
        // The login event is the only one a successful start records, and a failed start records
        // none.
        Assert.Equal(available ? [VFirebaseAnalytics.EVENT_LOGIN] : [], m_run.Events().Select(e => e.Name));
    }

    [Fact]
    public void A_second_start_after_a_success_answers_true_at_once_and_sends_no_second_login()
    {
        VFirebase.Init(m_answers.Add);
        m_run.Await(() => m_answers.Count == 1, "the first answer");
        VFirebase.Init(m_answers.Add);
        VFirebaseAnalytics.Init();
        // The second answer arrives inside the Init call, with no frame in between.
        Assert.Equal([true, true], m_answers);
        // Frames are run so that a second login sent late would be seen too.
        m_run.Host.Advance(3);
        Assert.Single(m_run.Events());
    }

    private sealed class AnsweringCheck(IRemoteConfigService inner, string answer) : IRemoteConfigService
    {
        public FetchInfo Info => inner.Info;

        public IReadOnlyCollection<string> Keys => inner.Keys;

        public async Task<DependencyStatus> CheckDependenciesAsync()
        {
            await Puddle.Timing.Frames.NextFrame();
            // A throw inside an async method ends up in the returned task, so the caller meets it
            // on await.
            return answer == "throws" ? throw new InvalidOperationException("the check broke") : Enum.Parse<DependencyStatus>(answer);
        }

        public Task SetDefaultsAsync(IReadOnlyDictionary<string, object?> defaults) => inner.SetDefaultsAsync(defaults);

        public Task FetchAsync(TimeSpan cacheExpiry) => inner.FetchAsync(cacheExpiry);

        public Task<bool> ActivateAsync() => inner.ActivateAsync();

        public RemoteValue GetValue(string key) => inner.GetValue(key);
    }
}
