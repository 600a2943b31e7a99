/*
 * Checks the whole save as one text: exporting, importing, backing up, restoring and copying it to
 * the clipboard. CreateBoth first registers the Player and Quest documents, because an import goes
 * into documents that have been created and passes over other members. Tests then compare the live
 * records, the store and the files, using Kill where a value must be shown to be on disk. A
 * rejected import has to leave the records and the store as they were.
 */
using Newtonsoft.Json;
using Vessik.Data.JObject;

namespace Vessik.Tests.Data.JObject;

public sealed class WholeSaveTests : IDisposable
{
    private readonly SaveRun m_run = new(new DateTimeOffset(2026, 12, 20, 13, 8, 30, TimeSpan.Zero));

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// The order matters: the exported members and the stored key list follow it. Creating the
    /// documents does not write their texts to the store.
    /// </summary>
    private static (PlayerRecord Player, QuestRecord Quest) CreateBoth()
    {
        var player = JObjectDB.CreateCollection("Player", new PlayerRecord { coins = 100 })!;
        var quest = JObjectDB.CreateCollection<QuestRecord>("Quest", null)!;
        return (player, quest);
    }

    [Fact]
    public void An_exported_save_imports_into_a_fresh_install_and_is_flushed_to_disk()
    {
        var (player, quest) = CreateBoth();
        player.coins = 42;
        player.name = "Blob \"the\" Great";
        player.stars = [1, 3];
        quest.points = 9;
        // Neither record has been saved, so the export must read the live objects and not the
        // store.
        var export = JObjectDB.ToJson();

        // The whole save: one object of document texts, in creation order, each document encoded as a string.
        var members = JsonConvert.DeserializeObject<Dictionary<string, string>>(export)!;
        Assert.Equal(["Player", "Quest"], members.Keys);
        Assert.Equal(player.ToJson(false), members["Player"]);

        // The relaunch flushes the emptied store, so the next run starts with nothing; the default
        // of 100 coins below confirms it.
        m_run.Store.DeleteAll();
        m_run.Relaunch();
        var (fresh, freshQuest) = CreateBoth();
        Assert.Equal(100, fresh.coins);

        JObjectDB.Import(export);

        // The import fills the existing instances, so references taken before it see the new
        // values.
        Assert.Equal((42, "Blob \"the\" Great", 9), (fresh.coins, fresh.name, freshQuest.points));
        Assert.Equal([1, 3], fresh.stars);
        Assert.False(m_run.Store.HasUnsavedChanges);
        m_run.Kill();
        // Nothing was flushed by Kill, so 42 can only come from the import's own flush.
        Assert.Equal(42, JObjectDB.CreateCollection<PlayerRecord>("Player", null)!.coins);
    }

    /// <summary>
    /// The rows with a bad member put a valid Player with 1 coin first, so an import that applied
    /// members before checking the rest would change the 100 coins.
    /// </summary>
    [Theory]
    [InlineData("{\"Player\":\"{\\\"coins\\\":1}\",\"JObjectDB\":\"[\\\"X\\\"]\"}", "reserved key \"JObjectDB\"")]
    [InlineData("{\"Player\":\"{\\\"coins\\\":1}\",\"EnabledLog\":\"1\"}", "reserved key \"EnabledLog\"")]
    [InlineData("{\"Player\":\"{\\\"coins\\\":1}\",\"Quest\":\"{not json\"}", "\"Quest\"")]
    [InlineData("{\"Player\":\"{\\\"coins\\\":1}\",\"Quest\":\"[1,2]\"}", "\"Quest\"")]
    [InlineData("{\"Player\":\"{\\\"coins\\\":1}\",\"Quest\":\"\"}", "\"Quest\"")]
    [InlineData("null", "not a JSON object")]
    public void An_import_with_a_reserved_key_or_an_unreadable_document_changes_nothing(string save, string reason)
    {
        var (player, _) = CreateBoth();
        // Stores and flushes a baseline, so that unsaved changes seen later could only come from
        // the import.
        player.Save(false);
        m_run.Store.Save();
        var storedBefore = m_run.Store.GetString("Player");
        var keysBefore = m_run.Store.GetString(JObjectDB.COLLECTIONS);

        var error = Assert.Throws<InvalidDataException>(() => JObjectDB.Import(save));

        Assert.Contains(reason, error.Message);
        Assert.Equal(100, player.coins);
        Assert.Equal(storedBefore, m_run.Store.GetString("Player"));
        Assert.Equal(keysBefore, m_run.Store.GetString(JObjectDB.COLLECTIONS));
        Assert.False(m_run.Store.HasKey("EnabledLog"));
        Assert.False(m_run.Store.HasUnsavedChanges);
    }

    [Fact]
    public void A_text_that_is_not_an_object_of_texts_fails_in_the_parser_before_anything_is_written()
    {
        CreateBoth();
        // Player is an object here, whereas the format wants its text encoded as a string.
        Assert.ThrowsAny<JsonException>(() => JObjectDB.Import("{\"Player\":{\"coins\":1}}"));
        Assert.ThrowsAny<JsonException>(() => JObjectDB.Import("[1]"));
        Assert.False(m_run.Store.HasKey("Player"));
    }

    [Fact]
    public void Members_no_document_uses_are_neither_stored_nor_listed()
    {
        var (player, _) = CreateBoth();

        JObjectDB.Import("{\"X\":\"{}\",\"Player\":\"{\\\"coins\\\":5}\"}");

        Assert.Equal(5, player.coins);
        Assert.False(m_run.Store.HasKey("X"));
        Assert.Equal("[\"Player\",\"Quest\"]", m_run.Store.GetString(JObjectDB.COLLECTIONS));
    }

    /// <summary>
    /// The date behaves as a number built from the year's last two digits, so it has no leading
    /// zero: 2105-03-04 gives 5 * 10000 + 3 * 100 + 4 = 50304. Hours and minutes are padded, and
    /// the 59 seconds are dropped.
    /// </summary>
    [Theory]
    [InlineData(2026, 12, 20, 13, 8, "gloopvale_261220_13h08")]
    [InlineData(2031, 1, 5, 9, 7, "gloopvale_310105_09h07")]
    [InlineData(2105, 3, 4, 0, 0, "gloopvale_50304_00h00")]
    public void A_backup_is_named_for_the_application_and_the_local_date_and_time(int y, int mo, int d, int h, int mi, string name)
    {
        Assert.Equal(name, JObjectDB.BackupName(new DateTime(y, mo, d, h, mi, 59)));
    }

    [Fact]
    public void A_backup_lands_in_the_data_folder_replaces_one_of_its_name_and_restores()
    {
        var (player, _) = CreateBoth();
        player.coins = 1;
        JObjectDB.Backup();
        player.coins = 2;
        // The clock has not moved from 13:08:30, so this backup gets the same name and replaces
        // the one with 1 coin.
        JObjectDB.Backup();
        JObjectDB.Backup("mine");

        var file = m_run.PathOf("gloopvale_261220_13h08.json");
        Assert.Equal(JObjectDB.ToJson(), File.ReadAllText(file));
        Assert.Equal(JObjectDB.ToJson(), File.ReadAllText(m_run.PathOf("mine.json")));
        // No temporary file may be left behind, even after a replacement.
        Assert.Empty(Directory.GetFiles(m_run.Folder, "*.tmp"));

        // Differs from both backups, so the 2 below must have come from the file.
        player.coins = 3;
        JObjectDB.Restore(file);
        Assert.Equal(2, player.coins);
        Assert.Throws<FileNotFoundException>(() => JObjectDB.Restore(m_run.PathOf("missing.json")));
    }

    [Fact]
    public void Copying_the_save_puts_the_whole_save_on_the_clipboard()
    {
        CreateBoth();
        JObjectDB.CopyAllData();
        Assert.Equal(JObjectDB.ToJson(), Puddle.App.Platform.ClipboardText);
    }
}
