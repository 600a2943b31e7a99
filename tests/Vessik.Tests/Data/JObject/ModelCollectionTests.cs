/*
 * Drives a collection of three models, session, player and quest, through its life: load,
 * post-load, updates, pauses, remote configuration, import and save. Each model adds "key:step" to
 * the collection's shared call list, which the tests compare to prove order and reach. Load has to
 * come first, since the models exist only after it. The last test leaves the collection aside and
 * checks how a model delays an event.
 */
using Puddle.Testing;
using Vessik.Data.JObject;
using Vessik.Tests.Events;

namespace Vessik.Tests.Data.JObject;

public sealed class ModelCollectionTests : IDisposable
{
    private readonly SaveRun m_run = new();
    private readonly TestCollection m_collection = new();

    public void Dispose() => m_run.Dispose();

    [Fact]
    public void Every_step_reaches_the_models_in_creation_order_with_the_session_first()
    {
        m_collection.Load();
        m_collection.PostLoad();
        m_collection.OnUpdate(0.1f);
        m_collection.OnPause(true);
        m_collection.OnPause(false);
        m_collection.OnRemoteConfigFetched();
        m_collection.Save();

        string[] keys = ["SessionData", "Player", "QuestRecord"];
        string[] steps = ["init", "postload", "update", "pause", "resume", "fetched", "presave"];
        // Builds the expected list step by step, with the three keys inside each step:
        // SessionData:init, Player:init, QuestRecord:init, SessionData:postload and so on.
        // OnPause(true) is recorded as pause and OnPause(false) as resume.
        Assert.Equal(steps.SelectMany(step => keys.Select(k => k + ":" + step)), m_collection.calls);
        Assert.Equal(["SessionData", "Player", "QuestRecord"], m_collection.GetData().Keys);
        Assert.Equal(("Player", "QuestRecord"), (m_collection.player.key, m_collection.quest.key));
        Assert.Equal(m_collection.player.data.ToJson(false), m_run.Store.GetString("Player"));
        // The save must also flush the store and not only set the texts in it.
        Assert.False(m_run.Store.HasUnsavedChanges);
    }

    [Fact]
    public void Nothing_happens_before_load()
    {
        // Names a real document, yet there is no model to receive it before Load, so it has no
        // effect.
        m_collection.Import("{\"Player\":\"{}\"}");
        m_collection.Save();
        m_collection.OnUpdate(1f);
        m_collection.OnPause(false);
        m_collection.PostLoad();

        Assert.Empty(m_collection.calls);
        Assert.Empty(m_collection.GetData());
        Assert.False(m_run.Store.HasKey("SessionData"));
    }

    [Fact]
    public void An_import_loads_the_documents_it_has_and_runs_post_load_for_every_model()
    {
        m_collection.Load();
        m_collection.PostLoad();
        // Not saved and not part of the import, so 7 must survive. An import that reread every
        // document would lose it.
        m_collection.player.data.coins = 7;
        m_collection.calls.Clear();

        // The value of each key is itself a JSON text, hence the double escaping. "Other" matches
        // no model and is passed over.
        m_collection.Import("{\"QuestRecord\":\"{\\\"points\\\":5}\",\"SessionData\":\"{\\\"days\\\":9}\",\"Other\":\"{}\"}");

        Assert.Equal(7, m_collection.player.data.coins);
        Assert.Equal(5, m_collection.quest.data.points);
        // The import sets 9 days and the post-load step that follows adds one, which gives 10.
        Assert.Equal(9 + 1, m_collection.session.data.days);
        Assert.Equal(["SessionData:postload", "Player:postload", "QuestRecord:postload"], m_collection.calls);
        // An import changes the documents in memory only. The store gets them at the next save.
        Assert.False(m_run.Store.HasKey("QuestRecord"));
    }

    [Fact]
    public void Importing_null_does_nothing_at_all_and_a_non_object_fails_before_any_model_is_touched()
    {
        m_collection.Load();
        m_collection.calls.Clear();

        m_collection.Import("null");
        Assert.Empty(m_collection.calls);

        // An array is valid JSON but holds no documents by key, so it throws, whereas a JSON null
        // is accepted as nothing to import.
        Assert.ThrowsAny<Newtonsoft.Json.JsonException>(() => m_collection.Import("[\"Player\"]"));
        Assert.Empty(m_collection.calls);
    }

    [Fact]
    public void An_import_of_objects_loads_them_all_and_one_that_cannot_be_written_refuses_them_all()
    {
        m_collection.Load();
        var loop = new Dictionary<string, object>();
        // A dictionary that contains itself cannot be written as JSON, which makes this entry fail
        // while the Player entry beside it is sound.
        loop["self"] = loop;

        var refused = Assert.Throws<InvalidDataException>(() => m_collection.Import(new Dictionary<string, object>
        {
            ["Player"] = new { coins = 11, name = "Ooze" },
            ["QuestRecord"] = loop,
        }));

        Assert.Contains("\"QuestRecord\"", refused.Message);
        // Player comes before the failing entry and is still untouched, so all entries are turned
        // into text before the first one is loaded.
        Assert.Equal((100, "Gloop"), (m_collection.player.data.coins, m_collection.player.data.name));
        Assert.DoesNotContain("Player:postload", m_collection.calls);

        // The same Player entry goes in when it stands alone, so the refusal above was due to
        // QuestRecord.
        m_collection.Import(new Dictionary<string, object> { ["Player"] = new { coins = 11, name = "Ooze" } });
        Assert.Equal((11, "Ooze"), (m_collection.player.data.coins, m_collection.player.data.name));
        Assert.Contains("Player:postload", m_collection.calls);
    }

    [Fact]
    public void A_delayed_event_is_replaced_by_a_newer_one_of_its_type_and_raised_in_real_time()
    {
        var raised = new List<(int Value, double At)>();
        EventDispatcher.EventDelegate<PingEvent> listener = e => raised.Add((e.value, Puddle.Timing.GameTime.RealtimeSinceStartup));
        EventDispatcher.AddListener(listener);
        try
        {
            var model = new DispatchingModel();
            var start = Puddle.Timing.GameTime.RealtimeSinceStartup;
            // Due at second 3, but replaced at second 1 by the event with value 2, whose own 3
            // seconds end at second 4. Nothing is raised by 3.9, and at 4.1 exactly one event has
            // arrived.
            model.Raise(1, 3f);
            m_run.Host.AdvanceSeconds(1);
            // Stops scaled game time, so the second delay can only run out if it is counted in
            // real time.
            Puddle.Timing.GameTime.TimeScale = 0f;
            model.Raise(2, 3f);
            m_run.Host.AdvanceSeconds(2.9);
            Assert.Empty(raised);
            m_run.Host.AdvanceSeconds(0.2);

            var (value, at) = Assert.Single(raised);
            Assert.Equal(2, value);
            Assert.InRange(at - start, 4.0, 4.1);

            // Without a delay the event is raised inside the call, so no time has to pass before
            // the check.
            model.Raise(3, 0f);
            Assert.Equal(3, raised[^1].Value);
        }
        finally
        {
            // The dispatcher is static, so a listener left behind would go on receiving events
            // from later tests.
            EventDispatcher.RemoveListener(listener);
        }
    }

    private sealed class DispatchingModel : RecordingModel<QuestRecord>
    {
        public void Raise(int value, float delay) => DispatchEvent(new PingEvent { value = value }, delay);
    }
}
