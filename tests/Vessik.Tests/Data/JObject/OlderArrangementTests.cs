/*
 * Checks the older save arrangement, in which a collection holds plain records and separate
 * handlers receive the load, pause and save hooks. The constructor listens for day events, starts
 * a SaveRun at 23:00 UTC and calls Launch, which has a manager load a new collection. The tests
 * then advance, suspend or relaunch the host and compare the handler's recorded calls with the
 * records and the store. After a relaunch, Launch has to run again so that the fields point at the
 * new run's objects.
 */
using Puddle.Testing;
using Vessik.Data.JObject;

namespace Vessik.Tests.Data.JObject;

public sealed class OlderArrangementTests : IDisposable
{
    private readonly List<NewDayStartedEvent> m_newDays = [];
    private SaveRun m_run;
    private OldCollection m_collection = new();
    private OldManager m_manager;

    public OlderArrangementTests()
    {
        // Registered before Launch because the first Init already raises the event, and a later
        // listener would miss it.
        EventDispatcher.AddListener<NewDayStartedEvent>(OnNewDay);
        m_run = new SaveRun(new DateTimeOffset(2026, 3, 2, 23, 0, 0, TimeSpan.Zero));
        m_manager = Launch();
    }

    public void Dispose()
    {
        // The dispatcher is static, so the handler is taken off here rather than left to receive
        // events from a later test.
        EventDispatcher.RemoveListener<NewDayStartedEvent>(OnNewDay);
        m_run.Dispose();
    }

    [Fact]
    public void Init_loads_the_documents_and_handlers_and_announces_a_first_day()
    {
        Assert.Equal(["SessionData", "Player"], JObjectDB.GetCollectionKeys());
        Assert.Same(m_collection, m_collection.handler.dataCollection);
        Assert.Same(m_collection, m_collection.sessionDataHandler!.dataCollection);
        Assert.Equal(["postload 0"], m_collection.handler.calls);
        Assert.Equal([1, 1, 1, 1], m_collection.sessionData!.sessions);
        Assert.Single(m_newDays);
    }

    [Fact]
    public void A_save_writes_into_the_store_without_flushing_it_and_the_switch_stops_saves_and_imports()
    {
        m_run.Host.AdvanceSeconds(1);
        m_collection.player!.coins = 4;
        m_manager.Save(true);
        Assert.Contains("\"coins\":4", m_run.Store.GetString("Player"));
        Assert.True(m_run.Store.HasUnsavedChanges);
        Assert.Equal(["postload 0", "presave"], m_collection.handler.calls);

        m_manager.EnableSave(false);
        m_run.Host.AdvanceSeconds(1);
        m_collection.player.coins = 5;
        m_manager.Save(true);
        // With saving switched off the import is dropped too: the store keeps 4 and the live
        // record keeps 5.
        m_manager.Import("{\"Player\":\"{\\\"coins\\\":6}\"}");
        Assert.Contains("\"coins\":4", m_run.Store.GetString("Player"));
        Assert.Equal(5, m_collection.player.coins);

        m_manager.EnableSave(true);
        m_manager.Import("{\"Player\":\"{\\\"coins\\\":6}\"}");
        Assert.Equal(6, m_collection.player.coins);
        // One second has passed since the save that stored 4, so the post-load hook is given 1.
        Assert.Equal("postload 1", m_collection.handler.calls[^1]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Minimised_for_40_seconds_the_handlers_are_given_40_offline_seconds(bool autoSave)
    {
        m_manager.EnableAutoSave(autoSave);
        m_run.Host.AdvanceSeconds(90);

        m_run.Host.Suspend(40);

        // The 90 seconds before the pause do not count: both cases resume with 40, not 130.
        // Auto-save adds just the presave after the pause.
        Assert.Equal(["postload 0", .. autoSave ? new[] { "pause 0", "presave" } : ["pause 0"], "resume 40"], m_collection.handler.calls);
    }

    [Fact]
    public void The_older_session_handler_keeps_the_streak_until_two_whole_days_have_passed()
    {
        m_manager.Save(true);
        m_run.Host.AdvanceSeconds(1);
        m_manager.Save(true);
        // From 23:00:01 on 2 March to 22:00 on 4 March is just under 47 hours, so the streak grows
        // to 2 although 3 March was skipped. SessionTests expects the session model to restart at
        // 1 for such a gap.
        m_run.Relaunch(new DateTimeOffset(2026, 3, 4, 22, 0, 0, TimeSpan.Zero));
        m_manager = Launch();

        Assert.Equal((2, 2), (m_collection.sessionData!.days, m_collection.sessionData.daysStreak));
        // The list spans both launches: one event from the first Init and one from the second.
        Assert.Equal(2, m_newDays.Count);
    }

    [Fact]
    public void Handlers_never_save_and_an_import_before_load_is_refused()
    {
        var error = Assert.Throws<InvalidOperationException>(() => m_collection.handler.Save());
        Assert.StartsWith("JObjectHandlers are not responsible for saving.", error.Message);

        using (new LoggingScope())
        {
            new OldCollection().Import("{}");
        }

        Assert.True(m_run.Host.Logs.Contains("Cannot import data before the collection has been loaded."));
    }

    private OldManager Launch()
    {
        m_collection = new OldCollection();
        var manager = new Puddle.Scenes.SceneObject("Saves").AddComponent<OldManager>();
        // Use has to come before Init, which loads the collection the manager holds.
        manager.Use(m_collection);
        manager.Init();
        return manager;
    }

    private void OnNewDay(NewDayStartedEvent e) => m_newDays.Add(e);

    /// <summary>A handler that writes its hooks, with the offline seconds, into a list.</summary>
    public sealed class PlayerHandler : JObjectHandler<OldCollection>
    {
        public List<string> calls = [];

        public override void OnPause(bool pause, int utcNowTimestamp, int offlineSeconds) =>
            calls.Add((pause ? "pause " : "resume ") + offlineSeconds);

        public override void OnPostLoad(int utcNowTimestamp, int offlineSeconds) => calls.Add("postload " + offlineSeconds);

        /// <summary>
        /// Left empty so that frames add nothing to calls, which the tests compare as a complete
        /// list.
        /// </summary>
        public override void OnUpdate(float deltaTime)
        {
        }

        public override void OnPreSave(int utcNowTimestamp) => calls.Add("presave");
    }

    public sealed class OldCollection : JObjectDataCollection
    {
        public PlayerRecord? player;
        public PlayerHandler handler = null!;

        public override void Load()
        {
            // The base load goes first, which puts SessionData ahead of Player in the key list.
            base.Load();
            (player, handler) = CreateModel<PlayerRecord, PlayerHandler>("Player", null);
        }
    }

    public sealed class OldManager : JObjectDBManager<OldCollection>
    {
        public void Use(OldCollection collection) => m_dataCollection = collection;
    }
}
