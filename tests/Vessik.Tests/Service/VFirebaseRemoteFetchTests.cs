/*
 * Follows VFirebaseRemote.Init through the dependency check, the defaults with the stored backup
 * laid over them, the fetch, the fetched callback and the activation that raises OnFetched.
 * Failures are injected by forcing a fetch status on the local provider or by wrapping it in
 * FailingCheck. Callbacks and OnFetched write to one list, which shows their order. Work that
 * needs frames is driven by Await, which waits for a condition, or by Advance, which runs a set
 * number.
 */
using Puddle;
using Puddle.Services.RemoteConfig;
using Puddle.Testing;
using Vessik.Service;

namespace Vessik.Tests.Service;

public sealed class VFirebaseRemoteFetchTests : IDisposable
{
    private readonly RemoteRun m_run = new("""{"lives": 7, "name": "remote"}""");
    private readonly LoggingScope m_logging = new();
    private readonly List<string> m_order = [];

    /// <summary>
    /// OnFetched is static, so the subscription is made before a test calls Init and catches its
    /// first activation.
    /// </summary>
    public VFirebaseRemoteFetchTests() => VFirebaseRemote.OnFetched += () => m_order.Add("OnFetched");

    public void Dispose()
    {
        m_logging.Dispose();
        m_run.Dispose();
    }

    [Fact]
    public void The_backup_overlays_the_defaults_and_the_callback_runs_before_the_activation_it_precedes()
    {
        // The backup must be in the preferences before Init, which lays it over the defaults
        // passed in.
        App.Preferences.SetString(VFirebaseRemote.BACK_UP_KEY, """{"lives": 6.0, "extra": "from backup"}""");
        double livesInCallback = 0;
        VFirebaseRemote.Init(new() { ["lives"] = 5, ["name"] = "local" }, ok =>
        {
            m_order.Add("callback " + ok);
            // "lives" has three candidates: 5 from the caller, 6 from the backup and 7 from the
            // remote source. The callback runs before the activation, so it reads 6.
            livesInCallback = VFirebaseRemote.GetNumberValue("lives");
        });
        // Init returns before the callback has run; it comes in a later frame.
        Assert.Empty(m_order);

        m_run.Await(() => VFirebaseRemote.Fetched, "the activation");
        Assert.Equal(["callback True", "OnFetched"], m_order);
        Assert.Equal("from backup", VFirebaseRemote.DefaultData["extra"]);
        Assert.Equal(6.0, VFirebaseRemote.DefaultData["lives"]);

        // Read in the callback, before the activation: the overlaid default, kept for the rest of the run.
        Assert.Equal(6, livesInCallback);
        Assert.Equal(6, VFirebaseRemote.GetNumberValue("lives"));
        // "name" was not read before the activation, so it takes the remote value instead of
        // "local".
        Assert.Equal("remote", VFirebaseRemote.GetStringValue("name"));
        Assert.True(m_run.Host.Logs.Contains("Remote data loaded and ready"));
    }

    [Theory]
    [InlineData(FetchFailureReason.Throttled, "Fetch throttled until ")]
    [InlineData(FetchFailureReason.Error, "Fetch failed for unknown reason")]
    public void A_fetch_that_fails_by_status_reports_false_and_activates_nothing(FetchFailureReason reason, string line)
    {
        m_run.Provider.ForcedFailure = reason;
        bool? result = null;
        VFirebaseRemote.Init(new() { ["lives"] = 5 }, ok => result = ok);

        m_run.Await(() => result is not null, "the fetched callback");
        // The extra frames give a wrongly started activation time to show before the checks below.
        m_run.Host.Advance(5);
        Assert.False(result);
        Assert.False(VFirebaseRemote.Fetched);
        Assert.DoesNotContain("OnFetched", m_order);
        Assert.True(m_run.Host.Logs.Contains(line));
        // The default 5 still answers; the 7 in the source is not used without an activation.
        Assert.Equal(5, VFirebaseRemote.GetNumberValue("lives"));
    }

    [Fact]
    public void A_failed_dependency_check_sets_no_defaults_fetches_nothing_and_never_calls_back()
    {
        m_run.UseProvider(new FailingCheck(m_run.Provider));
        var called = false;
        VFirebaseRemote.Init(new() { ["lives"] = 5 }, _ => called = true);

        m_run.Host.Advance(10);
        // A failed check differs from a failed fetch: the callback is not called at all, not even
        // with false.
        Assert.False(called);
        Assert.Empty(VFirebaseRemote.DefaultData);
        Assert.Equal(FetchStatus.NoFetchYet, m_run.Provider.Info.LastStatus);
        // The default 5 was not installed either, so the number read is 0.
        Assert.Equal(0, VFirebaseRemote.GetNumberValue("lives"));
    }

    [Fact]
    public void With_the_backend_started_the_defaults_are_installed_inside_the_call()
    {
        // Without this flag Init would go through the dependency check first, and the checks below
        // run without advancing a frame.
        VFirebase.Initialized = true;
        VFirebaseRemote.Init(new() { ["lives"] = 5 }, null);
        Assert.Equal(5, VFirebaseRemote.DefaultData["lives"]);
        // The fetch has already been started when Init returns.
        Assert.Equal(FetchStatus.Pending, m_run.Provider.Info.LastStatus);
    }

    [Theory]
    [InlineData("{not json")]
    [InlineData("[1,2]")]
    [InlineData("42")]
    public void A_damaged_backup_is_a_warning_in_the_engine_log_with_the_framework_log_off_and_the_start_goes_on(string stored)
    {
        // Turns off the logging that the scope field switched on, to show that the warning does
        // not depend on it. The last two texts are valid JSON but not objects, and they count as
        // damaged too.
        Debug.Enabled = false;
        App.Preferences.SetString(VFirebaseRemote.BACK_UP_KEY, stored);
        VFirebaseRemote.Init(new() { ["lives"] = 5 }, null);

        m_run.Await(() => VFirebaseRemote.Fetched, "the activation");
        Assert.Contains(m_run.Host.Logs.Entries, e => e.Level == Puddle.Logging.LogLevel.Warning
            && e.Message.Contains("remote-configuration backup \"RemoteConfig.BackUp\" is damaged"));
        // The damaged text adds nothing, so the caller's 5 stays in place.
        Assert.Equal(5, VFirebaseRemote.DefaultData["lives"]);
    }

    [Fact]
    public void Followers_find_the_activation_by_the_wrappers_type_name()
    {
        var heard = 0;
        // The event is looked up by these strings, so renaming the class, its namespace or
        // OnFetched breaks followers without a compile error.
        Assert.True(Vessik.Data.JObject.NamedStaticEvents.TryAdd("Vessik.Service.VFirebaseRemote", "OnFetched", () => heard++));
        VFirebaseRemote.Init(new(), null);
        m_run.Await(() => VFirebaseRemote.Fetched, "the activation");
        Assert.Equal(1, heard);
    }

    [Fact]
    public void A_listener_registered_after_the_activation_is_called_at_once_and_stays_subscribed()
    {
        VFirebaseRemote.Init(new(), null);
        m_run.Await(() => VFirebaseRemote.Fetched, "the activation");
        var calls = 0;
        // A null listener is accepted and ignored, even after the activation.
        VFirebaseRemote.RegisterOnFetchedEvent(null);
        VFirebaseRemote.RegisterOnFetchedEvent(() => calls++);
        Assert.Equal(1, calls);

        // Emptied so that the wait below ends on the second activation and not on the entry left
        // by the first.
        m_order.Clear();
        VFirebaseRemote.FetchDataAsync(null);
        m_run.Await(() => m_order.Count > 0, "a second activation");
        // One call came at registration and one from the second activation, which proves that the
        // listener was also subscribed.
        Assert.Equal(2, calls);
    }

    /// <summary>The local provider behind a dependency check that fails.</summary>
    private sealed class FailingCheck(IRemoteConfigService inner) : IRemoteConfigService
    {
        public FetchInfo Info => inner.Info;

        public IReadOnlyCollection<string> Keys => inner.Keys;

        /// <summary>
        /// Returns a faulted task instead of throwing from the call, so the failure appears when
        /// the task is observed.
        /// </summary>
        public Task<DependencyStatus> CheckDependenciesAsync() => Task.FromException<DependencyStatus>(new InvalidOperationException("no backend"));

        public Task SetDefaultsAsync(IReadOnlyDictionary<string, object?> defaults) => inner.SetDefaultsAsync(defaults);

        public Task FetchAsync(TimeSpan cacheExpiry) => inner.FetchAsync(cacheExpiry);

        public Task<bool> ActivateAsync() => inner.ActivateAsync();

        public RemoteValue GetValue(string key) => inner.GetValue(key);
    }
}
