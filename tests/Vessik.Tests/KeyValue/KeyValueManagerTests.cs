/*
 * Checks when the manager writes its registered trees. Save(true) writes at once, while
 * Save(false) starts a five-second delay that each new request restarts and that runs on scaled
 * game time. The constructor creates the collection, registers the tree and then calls Init, in
 * that order. CountingManager counts finished saves, and Stored shows what actually reached the
 * storage.
 */
using Puddle.Scenes;
using Puddle.Timing;
using Vessik.Data.KeyValue;

namespace Vessik.Tests.KeyValue;

public sealed class KeyValueManagerTests : IDisposable
{
    private readonly StoreRun m_run = new();
    private readonly CountingManager m_manager;
    private readonly TestTree m_tree;

    public KeyValueManagerTests()
    {
        var collection = KeyValueDB.CreateCollection("example")!;
        m_manager = new SceneObject("Saves").AddComponent<CountingManager>();
        m_tree = m_manager.AddMainDataGroup(new TestTree(0), collection);
        m_manager.Init();
    }

    public void Dispose()
    {
        // The time scale is global and would otherwise carry over into later tests.
        GameTime.TimeScale = 1f;
        m_run.Dispose();
    }

    private string Stored => KeyValueDB.GetData("example");

    [Fact]
    public void Delayed_requests_write_once_five_seconds_after_the_last()
    {
        for (var i = 0; i < 3; i++)
        {
            m_tree.number.Value = 10 + i;
            m_manager.Save(false);
            m_run.Host.AdvanceSeconds(2);
        }

        // The requests fall at 0, 2 and 4 seconds, and the loop ends at 6. The save is due at 9,
        // so 8.9 shows none and 9.1 shows one.
        Assert.Equal(0, m_manager.saves);
        m_run.Host.AdvanceSeconds(2.9);
        Assert.Equal(0, m_manager.saves);
        m_run.Host.AdvanceSeconds(0.2);
        Assert.Equal(1, m_manager.saves);
        Assert.Contains("\"v\":\"12\"", Stored, StringComparison.Ordinal);
    }

    [Fact]
    public void With_auto_save_off_a_delayed_request_cancels_and_a_pause_still_writes()
    {
        m_tree.number.Value = 1;
        m_manager.Save(false);
        m_manager.EnableAutoSave(false);
        // With auto-save off, this request writes nothing and also drops the one still waiting
        // from before.
        m_manager.Save(false);
        m_run.Host.AdvanceSeconds(6);
        Assert.Equal(0, m_manager.saves);
        Assert.Equal("", Stored);

        // A pause may be the last chance to write, so it saves at once whatever the auto-save
        // setting; resuming does not save.
        m_run.Host.Engine.NotifyPause(true);
        Assert.Equal(1, m_manager.saves);
        Assert.Contains("\"v\":\"1\"", Stored, StringComparison.Ordinal);
        m_run.Host.Engine.NotifyPause(false);
        Assert.Equal(1, m_manager.saves);
    }

    [Fact]
    public void A_stopped_game_clock_holds_a_delayed_save()
    {
        m_tree.number.Value = 1;
        m_manager.Save(false);
        GameTime.TimeScale = 0f;
        m_run.Host.AdvanceSeconds(10);
        Assert.Equal(0, m_manager.saves);
        GameTime.TimeScale = 1f;
        m_run.Host.AdvanceSeconds(5.1);
        Assert.Equal(1, m_manager.saves);
    }

    [Fact]
    public void A_save_without_changes_writes_no_collection_but_finishes()
    {
        m_manager.Save(true);
        // PostSave runs even when there was nothing to write.
        Assert.Equal(1, m_manager.saves);
        Assert.Equal("", Stored);
    }

    [Fact]
    public void An_import_is_read_back_and_not_written_again()
    {
        m_tree.number.Value = 3;
        m_manager.Save(true);
        // The collection text is nested in the export, so its quotes are escaped and the pattern
        // has to include the backslashes.
        var export = KeyValueDB.GetAllData().Replace("\\\"3\\\"", "\\\"42\\\"", StringComparison.Ordinal);

        Assert.True(m_manager.Import(export));
        Assert.Equal(42, m_tree.number.Value);
        // Values read from an import count as stored already, so the leaf stays unmarked.
        Assert.False(m_tree.Stage());
    }

    [Fact]
    public void A_root_id_registered_twice_is_refused()
    {
        m_manager.AddMainDataGroup(new TestTree(0), KeyValueDB.GetCollection("example")!);
        Assert.True(m_run.Logged("Main Data Group with id 0 is already existed"));
    }

    public sealed class CountingManager : KeyValueDBManager
    {
        public int saves;

        public override void PostSave() => saves++;
    }
}
