/*
 * Checks how the save manager subscribes to a remote config notification that it looks up by type
 * and event name during Init. Tests register add and remove callbacks under those names through
 * NamedStaticEvents, with a private static event standing behind them, and then read the
 * collection's calls and the host's log. A missing type, a missing event or a failing registration
 * has to end in a log entry while Init still completes. The registrations and the event are
 * static, so Dispose clears them between tests.
 */
using Puddle.Scenes;
using Puddle.Testing;
using Vessik.Data.JObject;

namespace Vessik.Tests.Data.JObject;

public sealed class RemoteConfigHookTests : IDisposable
{
    private const string TYPE = "Vessik.Service.VFirebaseRemote";

    private readonly SaveRun m_run = new();
    private readonly LoggingScope m_logging = new();

    /// <summary>
    /// With no subscribers the event is null, which lets a test see whether the manager has removed
    /// its handler.
    /// </summary>
    private static event Action? StandInFetched;

    public void Dispose()
    {
        // Both names are unregistered whichever test ran, including tests that registered neither.
        NamedStaticEvents.Unregister(TYPE, "OnFetched");
        NamedStaticEvents.Unregister(TYPE, "OnActivated");
        StandInFetched = null;
        m_logging.Dispose();
        m_run.Dispose();
    }

    [Fact]
    public void The_manager_follows_the_notification_registered_under_the_wrappers_names_until_it_is_destroyed()
    {
        NamedStaticEvents.Register(TYPE, "OnFetched", h => StandInFetched += h, h => StandInFetched -= h);
        var collection = new TestCollection();
        var manager = m_run.AddManager(collection, init: false);
        // The manager exists but has not been initialised, so nothing is subscribed yet and the
        // null-conditional call does nothing.
        StandInFetched?.Invoke();
        Assert.DoesNotContain("Player:fetched", collection.calls);

        manager.Init();
        StandInFetched?.Invoke();

        Assert.True(m_run.Host.Logs.Contains("[TestManager] Successfully subscribed to VFirebaseRemote.OnFetched event via reflection."));
        // The filter drops the init, load and update hooks, leaving the order in which the models
        // were created.
        Assert.Equal(["SessionData:fetched", "Player:fetched", "QuestRecord:fetched"], collection.calls.Where(c => c.EndsWith(":fetched", StringComparison.Ordinal)));

        // Destroying the scene object must run the registered remove callback; the event then
        // falls back to null.
        EngineObject.DestroyImmediate(manager.SceneObject);
        Assert.Null(StandInFetched);
    }

    [Fact]
    public void A_type_registered_without_that_notification_is_reported_and_init_goes_on()
    {
        // The type name is now known but OnFetched is not, which leads to a different message from
        // an unknown type.
        NamedStaticEvents.Register(TYPE, "OnActivated", _ => { }, _ => { });
        var manager = m_run.AddManager(new TestCollection());

        Assert.True(manager.Initialzied);
        Assert.True(m_run.Host.Logs.Contains("[TestManager] Could not find the static event 'OnFetched' on type 'Vessik.Service.VFirebaseRemote'."));
    }

    [Fact]
    public void Without_any_registration_the_missing_wrapper_is_reported()
    {
        m_run.AddManager(new TestCollection());

        // Once the wrapper is built it is found by its name even before it registers, and then its notification is missing.
        var expected = TestManager.FindTypeInAssemblies(TYPE) is null
            ? "[TestManager] Could not find the type 'Vessik.Service.VFirebaseRemote'. Remote config integration will be skipped."
            : "[TestManager] Could not find the static event 'OnFetched' on type 'Vessik.Service.VFirebaseRemote'.";
        Assert.True(m_run.Host.Logs.Contains(expected));
    }

    [Fact]
    public void A_registration_that_throws_is_logged_as_an_error_and_never_fails_init()
    {
        // The add callback throws while Init is subscribing, so the manager has to catch it and
        // put the exception's text in the error entry.
        NamedStaticEvents.Register(TYPE, "OnFetched", _ => throw new InvalidOperationException("broken wrapper"), _ => { });
        var manager = m_run.AddManager(new TestCollection());

        Assert.True(manager.Initialzied);
        Assert.Contains(m_run.Host.Logs.Entries, e => e.Level == Puddle.Logging.LogLevel.Error && e.Message.StartsWith(
            "[H] [TestManager] An error occurred while trying to subscribe to VFirebaseRemote.OnFetched event via reflection. \n", StringComparison.Ordinal)
            && e.Message.Contains("broken wrapper"));
    }

    [Theory]
    [InlineData("Vessik.Data.JObject.JObjectDB", true)]
    [InlineData("Vessik.Tests.Data.JObject.TestCollection", true)]
    [InlineData("Vessik.Service.NoSuchType", false)]
    public void Types_are_found_by_full_name_in_every_loaded_assembly(string name, bool found)
    {
        Assert.Equal(found, TestManager.FindTypeInAssemblies(name) is not null);
    }
}
