/*
 * Sets out how JObjectDB treats documents that are not damaged: creating, saving, reloading,
 * listing and deleting them. CreateCollection registers a document under its key and fills it from
 * the stored text, then from the given default, then from the type's initial values. The keys are
 * also kept in the store as a JSON list under JObjectDB.COLLECTIONS, which outlives a run, while
 * the registered objects do not. Tests call Relaunch to cross that border.
 */
using Puddle.Testing;
using Vessik.Data.JObject;

namespace Vessik.Tests.Data.JObject;

public sealed class DocumentStoreTests : IDisposable
{
    private readonly SaveRun m_run = new();

    public void Dispose() => m_run.Dispose();

    [Fact]
    public void A_first_run_uses_a_registered_copy_of_the_default_and_writes_nothing_until_the_first_save()
    {
        var defaults = new PlayerRecord { coins = 100, name = "Gloop", stars = [3] };

        var player = JObjectDB.CreateCollection("Player", defaults)!;

        // The default is copied, not adopted. Otherwise the change to 7 coins below would alter
        // the caller's object, and its key would have been filled in too.
        Assert.NotSame(defaults, player);
        Assert.Same(player, JObjectDB.GetCollection("Player"));
        Assert.Equal(("Player", 100, "Gloop"), (player.key, player.coins, player.name));
        Assert.Equal("", defaults.key);
        Assert.False(m_run.Store.HasKey("Player"));
        // The key list is written as soon as the document is created, although the document itself
        // is not stored until it is saved.
        Assert.Equal("[\"Player\"]", m_run.Store.GetString(JObjectDB.COLLECTIONS));
        // GetAllData takes the text from the registered object, so it already shows a document
        // that was never saved.
        Assert.Contains("\"coins\":100", JObjectDB.GetAllData()["Player"]);

        player.coins = 7;
        Assert.Equal(100, defaults.coins);
        player.Save(false);
        Assert.Equal(player.ToJson(false), m_run.Store.GetString("Player"));
    }

    [Theory]
    [InlineData("{\"name\":\"Stored\"}", 100, "Stored")]
    [InlineData("{}", 100, "Gloop")]
    public void A_member_the_stored_document_lacks_takes_its_first_use_value_from_the_default(string stored, int coins, string name)
    {
        m_run.Store.SetString("Player", stored);

        var player = JObjectDB.CreateCollection("Player", new PlayerRecord { coins = 100, name = "Gloop" })!;

        // With "{}" stored, both members are missing and give 100 and "Gloop". With only a name
        // stored, "Stored" wins and coins still takes 100.
        Assert.Equal((coins, name, 1), (player.coins, player.name, player.level));
    }

    [Fact]
    public void Without_a_default_or_a_stored_text_a_document_starts_from_its_initial_values()
    {
        var quest = JObjectDB.CreateCollection<QuestRecord>("Quest", null)!;
        Assert.Equal(("Quest", 0), (quest.key, quest.points));
    }

    [Fact]
    public void The_key_list_keeps_first_creation_order_across_runs_without_repeats()
    {
        JObjectDB.CreateCollection<QuestRecord>("Quest", null);
        JObjectDB.CreateCollection<PlayerRecord>("Player", null);
        m_run.Relaunch();

        JObjectDB.CreateCollection<PlayerRecord>("Player", null);
        JObjectDB.CreateCollection<QuestRecord>("Extra", null);
        JObjectDB.CreateCollection<QuestRecord>("Quest", null);

        // The stored list keeps Quest and Player from the first run and adds Extra at the end.
        // GetCollectionKeys follows this run's creation order instead, so the two differ.
        Assert.Equal("[\"Quest\",\"Player\",\"Extra\"]", m_run.Store.GetString(JObjectDB.COLLECTIONS));
        Assert.Equal(["Player", "Extra", "Quest"], JObjectDB.GetCollectionKeys());
    }

    [Fact]
    public void Creating_a_key_again_logs_it_and_rereads_the_same_document_dropping_unsaved_changes()
    {
        var player = JObjectDB.CreateCollection<PlayerRecord>("Player", null)!;
        player.coins = 5;
        player.Save(false);
        // Never saved, so creating the key again reads the stored 5 back into the same object and
        // the 9 is lost.
        player.coins = 9;

        using (new LoggingScope())
        {
            Assert.Same(player, JObjectDB.CreateCollection<PlayerRecord>("Player", null));
        }

        Assert.Equal(5, player.coins);
        Assert.True(m_run.Host.Logs.Contains("Overwrite the existed Collection: Player"));
        // The key is registered with a PlayerRecord, so asking for it as another type gives null
        // and not a second document.
        Assert.Null(JObjectDB.CreateCollection<QuestRecord>("Player", null));
    }

    [Fact]
    public void Before_any_document_is_created_the_whole_save_comes_from_the_stored_texts_of_listed_keys()
    {
        JObjectDB.CreateCollection<PlayerRecord>("Player", null)!.Save(false);
        // Created but not saved, so after the relaunch Quest is in the key list but has no stored
        // text. That is why it appears among the keys and not in the data.
        JObjectDB.CreateCollection<QuestRecord>("Quest", null);
        m_run.Relaunch();

        Assert.Equal(["Player", "Quest"], JObjectDB.GetCollectionKeys());
        var all = JObjectDB.GetAllData();
        Assert.Equal(["Player"], all.Keys);
        Assert.Equal(m_run.Store.GetString("Player"), all["Player"]);
        Assert.Equal(["Player"], JObjectDB.GetAllDataObjects().Keys);
    }

    [Fact]
    public void Delete_drops_a_listed_document_everywhere_and_an_unlisted_one_only_from_the_registry()
    {
        JObjectDB.CreateCollection<PlayerRecord>("Player", null)!.Save(false);
        JObjectDB.CreateCollection<QuestRecord>("Quest", null)!.Save(false);
        // Written straight to the store, so the key list does not know it. Delete acts on stored
        // texts of listed keys only, and the "{}" stays.
        m_run.Store.SetString("Loose", "{}");

        JObjectDB.Delete("Player");
        JObjectDB.Delete("Loose");

        Assert.False(m_run.Store.HasKey("Player"));
        Assert.Null(JObjectDB.GetCollection("Player"));
        Assert.Equal("[\"Quest\"]", m_run.Store.GetString(JObjectDB.COLLECTIONS));
        Assert.Equal("{}", m_run.Store.GetString("Loose"));

        JObjectDB.DeleteAll();
        Assert.False(m_run.Store.HasKey("Quest"));
        Assert.False(m_run.Store.HasKey(JObjectDB.COLLECTIONS));
        Assert.Empty(JObjectDB.GetCollectionKeys());
    }

    [Fact]
    public void Save_and_reload_go_through_every_registered_document()
    {
        var player = JObjectDB.CreateCollection<PlayerRecord>("Player", null)!;
        var quest = JObjectDB.CreateCollection<QuestRecord>("Quest", null)!;
        player.coins = 3;
        quest.points = 4;
        JObjectDB.Save();
        // Changed after the save, so Reload must read 3 and 4 back into these same objects.
        player.coins = 30;
        quest.points = 40;

        JObjectDB.Reload();

        Assert.Equal((3, 4), (player.coins, quest.points));
    }

    [Fact]
    public void A_document_without_a_key_is_not_saved_and_says_so_even_with_logging_off()
    {
        // Built with new and not through CreateCollection, so its key is still empty and there is
        // no name to store it under.
        new PlayerRecord().Save(false);
        Assert.True(m_run.Host.Logs.Contains("PlayerRecord: Cannot save because the 'key' is null or empty."));
    }

    [Fact]
    public void The_compact_form_leaves_out_defaults_and_reads_back_the_same()
    {
        var player = new PlayerRecord { coins = 12 };
        var compact = player.ToJson(true);
        Assert.DoesNotContain("key", compact);
        Assert.DoesNotContain("level\":0", compact);

        // The copy starts at level 0, unlike the record's initial 1. It can match the player only
        // if loading the compact form brings the level back to 1.
        var copy = new PlayerRecord { level = 0 };
        Assert.True(copy.Load(compact));
        Assert.Equal(player.ToJson(false), copy.ToJson(false));
    }
}
