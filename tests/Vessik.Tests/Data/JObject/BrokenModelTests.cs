/*
 * Runs a save of two documents, Player and QuestRecord, through load, post-load, frame updates,
 * pause and save while the player model throws at a chosen step. Both models write to one shared
 * call list, which shows whether the quest model still got its turn. SaveRun supplies the store,
 * the host with its log, and the Relaunch and Kill calls that separate one start from the next.
 * After either of these a test calls Load again, which builds a new Save.
 */
using Puddle.Logging;
using Puddle.Testing;
using Vessik.Data.JObject;

namespace Vessik.Tests.Data.JObject;

/// <summary>
/// A stored document that breaks its model (an exception in its start, post-load or pre-save) costs that document
/// alone, is kept aside, and never stops the next start.
/// </summary>
public sealed class BrokenModelTests : IDisposable
{
    /// <summary>
    /// The text is valid JSON and reads without trouble. Only the 13 coins do harm, because
    /// OnPostLoad divides by coins - 13.
    /// </summary>
    private const string BREAKS_POST_LOAD = """{"coins":13,"name":"Blob"}""";

    private readonly SaveRun m_run = new();

    public void Dispose() => m_run.Dispose();

    [Theory]
    [InlineData(BREAKS_POST_LOAD, "post-load")]
    [InlineData("""{"coins":7,"name":"boom"}""", "start")]
    public void A_document_that_breaks_its_model_is_set_aside_the_others_load_and_the_next_start_is_clean(string stored, string step)
    {
        m_run.Store.SetString("Player", stored);
        m_run.Store.SetString("QuestRecord", """{"points":5}""");
        m_run.Relaunch();

        var first = Load();

        // These are the first-use values given in Save.Load, so nothing of the broken document is
        // left in the model, not even the name "Blob".
        Assert.Equal((100, "Gloop"), (first.player.data.coins, first.player.data.name));
        Assert.Equal(5, first.quest.data.points);
        Assert.Contains("QuestRecord:postload", first.calls);
        Assert.Contains(m_run.Host.Logs.Entries, e => e.Level == LogLevel.Error
            && e.Message.Contains($"its model failed in its {step}") && e.Message.Contains("\"Player.damaged\""));
        // The copy is the stored text character for character, not the document written out again.
        Assert.Equal(stored, m_run.Store.GetString("Player.damaged"));

        // Killed before any save: the first-use document is on disk already.
        m_run.Kill();
        var next = Load();

        Assert.Equal((100, "Gloop"), (next.player.data.coins, next.player.data.name));
        Assert.DoesNotContain(m_run.Host.Logs.Entries, e => e.Level >= LogLevel.Warning);
        Assert.Equal(stored, m_run.Store.GetString("Player.damaged"));
        // Still one file after two starts, since the second start found a sound document and had
        // nothing to set aside.
        Assert.Single(Directory.GetFiles(m_run.Folder, "Player.damaged-*.json"));
    }

    [Fact]
    public void A_model_that_fails_before_saving_does_not_keep_the_others_from_the_disk()
    {
        var save = Load();
        save.quest.data.points = 9;
        save.player.failPreSave = true;

        save.Save();
        Assert.True(m_run.Host.Logs.Contains("the model of \"Player\" failed before saving"));
        m_run.Kill();

        // Kill drops whatever had not reached the disk, so finding 9 points here proves that the
        // quest was written although the player threw before it.
        Assert.Equal("""{"points":9}""", m_run.Store.GetString("QuestRecord"));
    }

    [Fact]
    public void A_model_that_fails_every_frame_or_at_a_pause_leaves_the_others_running_with_one_line()
    {
        var save = Load();
        save.player.failEveryStep = true;

        // The player throws in each of the three frames. The quest must still count three updates,
        // while the log holds one line for the update failure and not three.
        for (var i = 0; i < 3; i++)
        {
            save.OnUpdate(0.1f);
        }

        save.OnPause(true);

        Assert.Equal(3, save.calls.Count(c => c == "QuestRecord:update"));
        Assert.Contains("QuestRecord:pause", save.calls);
        Assert.Single(m_run.Host.Logs.Entries, e => e.Message.Contains("the model of \"Player\" failed in its frame update"));
        Assert.Single(m_run.Host.Logs.Entries, e => e.Message.Contains("the model of \"Player\" failed in its pause"));
    }

    /// <summary>
    /// Keeps the order that a start needs: Load creates the models and reads their documents, and
    /// only then can PostLoad run over them.
    /// </summary>
    private Save Load()
    {
        var save = new Save();
        save.Load();
        save.PostLoad();
        return save;
    }

    /// <summary>A player model that breaks on the stored values it cannot handle: 13 coins, the name "boom".</summary>
    private sealed class FragileModel : RecordingModel<PlayerRecord>
    {
        /// <summary>
        /// Set by a test after loading, so the start itself succeeds and only the later step fails.
        /// </summary>
        public bool failPreSave;
        public bool failEveryStep;

        public override void Init()
        {
            base.Init();
            if (data.name == "boom")
            {
                throw new InvalidOperationException("a name it cannot show");
            }
        }

        public override void OnPostLoad(int utcNowTimestamp, int offlineSeconds)
        {
            base.OnPostLoad(utcNowTimestamp, offlineSeconds);
            // Integer division, with the result thrown away: 13 coins give 100 / 0 and a
            // DivideByZeroException, while the first-use 100 coins give 100 / 87 and pass.
            _ = 100 / (data.coins - 13);
        }

        public override void OnUpdate(float deltaTime)
        {
            base.OnUpdate(deltaTime);
            if (failEveryStep)
            {
                throw new InvalidOperationException("a counter it cannot step");
            }
        }

        public override void OnPause(bool pause, int utcNowTimestamp, int offlineSeconds)
        {
            base.OnPause(pause, utcNowTimestamp, offlineSeconds);
            if (failEveryStep)
            {
                throw new InvalidOperationException("a timer it cannot stop");
            }
        }

        public override void OnPreSave(int utcNowTimestamp)
        {
            if (failPreSave)
            {
                throw new InvalidOperationException("not ready");
            }
        }
    }

    private sealed class Save : JObjectModelCollection
    {
        public readonly List<string> calls = [];
        public readonly FragileModel player = new();
        public readonly QuestModel quest = new();

        /// <summary>
        /// The list is handed over before Load runs, because the models record their first step
        /// while they are being created.
        /// </summary>
        public Save()
        {
            player.calls = calls;
            quest.calls = calls;
        }

        public override void Load()
        {
            base.Load();
            // The player is created first and so takes each step before the quest. A failure that
            // escaped it would keep the quest from its turn, which is what the tests look for.
            CreateModel(player, "Player", new PlayerRecord { coins = 100, name = "Gloop" });
            // With a null key the document is stored under its type name, QuestRecord.
            CreateModel(quest, null);
        }
    }
}
