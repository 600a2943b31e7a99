/*
 * Checks the store below the data nodes: collections of key/value pairs, the list of collection
 * ids, and export, import and backup across all collections. A collection is created once per run
 * under an id that joins a colon-separated list in the preferences; Set changes pairs in memory,
 * and Save writes them as one JSON text to the preferences or, with USE_BINARY on, to a file.
 * Restarting the engine drops the collections in memory and keeps what was stored. Import and
 * restore work on the stored texts and also refresh collections that are already created.
 */
using Vessik.Data.KeyValue;

namespace Vessik.Tests.KeyValue;

public sealed class KeyValueCollectionTests : IDisposable
{
    private readonly StoreRun m_run = new();

    public void Dispose() => m_run.Dispose();

    [Fact]
    public void The_id_list_grows_once_per_id_across_runs()
    {
        var example = KeyValueDB.CreateCollection("example")!;
        Assert.Equal(0, example.Count);
        Assert.Equal("example", m_run.IdList);
        KeyValueDB.CreateCollection("cfg");
        Assert.Equal("example:cfg", m_run.IdList);

        // Creating an id twice in one run gives null and a log entry instead of the existing
        // collection.
        Assert.Null(KeyValueDB.CreateCollection("example"));
        Assert.True(m_run.Logged("Collection example Existed"));

        example.Set("0.0", "5");
        example.Save(false);
        m_run.Restart();
        var again = KeyValueDB.CreateCollection("example")!;
        // After the restart the id is already listed, so creating the collection again must not
        // append it a second time.
        Assert.Equal("example:cfg", m_run.IdList);
        Assert.Equal("5", again.Get("0.0", out var index));
        Assert.Equal(0, index);
        // The keys come from the stored list, so "cfg" appears although this run has not created
        // it.
        Assert.Equal(["example", "cfg"], KeyValueDB.GetCollectionKeys());
    }

    /// <summary>
    /// A colon would split the id list, path parts would lead a file name out of the data folder,
    /// and COLLECTIONS is the preferences key of the id list itself.
    /// </summary>
    [Theory]
    [InlineData("a:b")]
    [InlineData("../x")]
    [InlineData("a/b")]
    [InlineData("..")]
    [InlineData("")]
    [InlineData(KeyValueDB.COLLECTIONS)]
    public void Ids_that_are_no_plain_names_are_refused(string id)
    {
        Assert.Null(KeyValueDB.CreateCollection(id));
        Assert.Equal("", m_run.IdList);
        Assert.Contains(m_run.Host.Logs.Entries, e => e.Message.Contains("refused", StringComparison.Ordinal));
    }

    [Fact]
    public void Pairs_are_found_by_key_and_by_position()
    {
        var c = KeyValueDB.CreateCollection("example")!;
        Assert.Null(c.Get("nope", out var missing));
        Assert.Equal(-1, missing);
        // Set returns the position of the pair: a new key goes to the end, a known key is
        // overwritten where it stands.
        Assert.Equal(0, c.Set("a", "1"));
        Assert.Equal(1, c.Set("b", "2"));
        Assert.Equal(0, c.Set("a", "3"));
        Assert.Equal(2, c.Count);
        Assert.Equal("3", c.Get(0));
        Assert.Null(c.Get(-1));
        Assert.Null(c.Get(2));
        // Writing past the end throws, while reading there gives null.
        Assert.Throws<ArgumentOutOfRangeException>(() => c.Set(2, "x"));
        // Spaces and case do not matter for a boolean. The text "3" under "a" is no boolean, so
        // the given default is returned.
        c.Set("flag", " TRUE ");
        Assert.True(c.GetBoolean("flag", out _, false));
        Assert.True(c.GetBoolean("a", out _, true));
    }

    [Fact]
    public void Saving_writes_only_a_changed_collection_unless_forced()
    {
        var c = KeyValueDB.CreateCollection("example")!;
        c.Set("0.0", "5");
        c.Save(false);
        Assert.Equal("[{\"k\":\"0.0\",\"v\":\"5\"}]", KeyValueDB.GetData("example"));

        // This replaces the stored text behind the collection's back. The pairs count as unchanged
        // since the last save, so only the forced save puts them back.
        c.SetSavedData("[]");
        c.Save(false);
        Assert.Equal("[]", c.GetSavedData());
        c.Save(true);
        Assert.Equal("[{\"k\":\"0.0\",\"v\":\"5\"}]", c.GetSavedData());
    }

    [Fact]
    public void Removing_by_positions_goes_from_the_highest()
    {
        var c = KeyValueDB.CreateCollection("example")!;
        for (var i = 0; i < 5; i++)
        {
            c.Set("0." + i, "v" + i);
        }

        // The positions refer to the list before removal. Taking out 1 first would shift "0.3" to
        // position 2, and position 3 would then hit "0.4".
        c.RemoveKeys([1, 3]);
        Assert.Equal(["0.0", "0.2", "0.4"], c.dataList.Select(p => p.k));
        c.Remove("0.2");
        c.Remove("0.9");
        Assert.Equal(["0.0", "0.4"], c.dataList.Select(p => p.k));
    }

    [Fact]
    public void Current_data_lists_keys_in_numeric_order_and_keeps_positions()
    {
        var c = KeyValueDB.CreateCollection("example")!;
        c.Set("0.10", "a");
        var cached = c.Set("0.2", "b");
        c.Set("0.1.0", "c");
        // Keys are compared number by number, so 0.2 comes before 0.10, which plain text order
        // would reverse.
        Assert.Equal("[{\"k\":\"0.1.0\",\"v\":\"c\"},{\"k\":\"0.2\",\"v\":\"b\"},{\"k\":\"0.10\",\"v\":\"a\"}]", c.GetCurrentData());
        // The position from before the listing still leads to "0.2", so listing must not reorder
        // the pairs themselves.
        c.Set(cached, "B");
        Assert.Equal("B", c.Get("0.2", out _));
        // The comparison stops at the shorter key: "0.1" equals the start of "0.1.5", so the
        // result is 0.
        Assert.Equal(0, new KeyValueSS("0.1", "").CompareTo(new KeyValueSS("0.1.5", "")));
    }

    [Fact]
    public void Encrypted_values_are_stored_as_cipher_text_under_plain_keys()
    {
        var c = KeyValueDB.CreateCollection("secret", new Encryption())!;
        c.Set("0.0", "hello");
        c.Save(false);
        // GetCollectionKeys with an id returns the stored pairs without decrypting them; Get on
        // the collection decrypts.
        var stored = KeyValueDB.GetCollectionKeys("secret")!.Single();
        Assert.Equal("0.0", stored.k);
        Assert.NotEqual("hello", stored.v);
        Assert.Equal("hello", c.Get("0.0", out _));
    }

    [Fact]
    public void Deleting_all_while_running_empties_every_collection_and_keeps_the_list()
    {
        KeyValueDB.CreateCollection("example")!.Set("a", "1");
        KeyValueDB.CreateCollection("cfg")!.Set("b", "2");
        KeyValueDB.DeleteAll();
        Assert.Equal("[]", KeyValueDB.GetData("example"));
        Assert.Equal("[]", KeyValueDB.GetData("cfg"));
        Assert.Equal("example:cfg", m_run.IdList);
    }

    [Fact]
    public void An_export_imports_back_also_into_collections_not_created_in_this_run()
    {
        var example = KeyValueDB.CreateCollection("example")!;
        example.Set("0.0", "5");
        example.Save(false);
        KeyValueDB.CreateCollection("cfg")!.RemoveAll();
        var export = KeyValueDB.GetAllData();
        // The export is a list of pairs whose values are the collections' own JSON texts, hence
        // the escaped quotes.
        Assert.Equal("[{\"k\":\"example\",\"v\":\"[{\\\"k\\\":\\\"0.0\\\",\\\"v\\\":\\\"5\\\"}]\"},{\"k\":\"cfg\",\"v\":\"[]\"}]", export);

        m_run.Restart();
        // The two collections cover both import cases: "example" exists merely as stored text in
        // this run, while "cfg" is created and holds a pair that the import has to clear from
        // memory.
        KeyValueDB.SetData("example", "[]");
        var cfg = KeyValueDB.CreateCollection("cfg")!;
        cfg.Set("x", "1");
        Assert.True(KeyValueDB.ImportData(export));
        Assert.Equal("[{\"k\":\"0.0\",\"v\":\"5\"}]", KeyValueDB.GetData("example"));
        Assert.Equal(0, cfg.Count);
    }

    [Fact]
    public void A_tampered_import_writes_neither_game_entries_nor_outside_the_data_folder()
    {
        KeyValueDB.USE_BINARY = true;
        KeyValueDB.CreateCollection("example")!.Save(true);
        m_run.Prefs.SetString("Player", "{\"coins\":10}");
        m_run.Prefs.Save();
        var before = File.ReadAllText(m_run.Prefs.FilePath);

        // None of the three ids is in the id list. "Player" is a real preferences entry of the
        // game, which the import must leave alone.
        var tampered = "[{\"k\":\"Player\",\"v\":\"{}\"},{\"k\":\"../x\",\"v\":\"[]\"},{\"k\":\"a:b\",\"v\":\"[]\"}]";
        Assert.False(KeyValueDB.ImportData(tampered));
        Assert.Equal(before, File.ReadAllText(m_run.Prefs.FilePath));
        Assert.False(File.Exists(Path.Combine(m_run.Folder, "..", "x.bin")));
        Assert.True(m_run.Logged("skipped 3 unknown collection id(s): Player, ../x, a:b"));

        // One unreadable collection text stops the whole import before anything is written.
        var half = "[{\"k\":\"example\",\"v\":\"[]\"},{\"k\":\"example\",\"v\":\"not a list\"}]";
        Assert.False(KeyValueDB.ImportData(half));
        Assert.Equal(before, File.ReadAllText(m_run.Prefs.FilePath));
    }

    [Fact]
    public void The_file_backend_writes_one_utf8_file_per_collection()
    {
        KeyValueDB.USE_BINARY = true;
        var c = KeyValueDB.CreateCollection("example")!;
        c.Set("0.0", "ünï");
        c.Save(false);
        var path = Path.Combine(m_run.Folder, "example.bin");
        Assert.Contains("ünï", File.ReadAllText(path, System.Text.Encoding.UTF8), StringComparison.Ordinal);

        // With the file backend on, a preferences entry of the same name is ignored.
        m_run.Prefs.SetString("example", "[]");
        Assert.Equal("ünï", KeyValueDB.GetCollectionKeys("example")!.Single().v);
        Assert.Throws<ArgumentException>(() => Vessik.Data.BinaryDataSaver.GetFilePath("../x"));
    }

    [Fact]
    public void A_backup_restores_and_a_missing_file_is_reported()
    {
        var c = KeyValueDB.CreateCollection("example")!;
        c.Set("0.0", "5");
        c.Save(false);
        var backup = Path.Combine(m_run.Folder, "backup.json");
        KeyValueDB.BackupData(backup);
        // Emptying the collection first makes sure that the "5" below can come from the backup
        // alone.
        c.RemoveAll();

        Assert.True(KeyValueDB.RestoreData(backup));
        Assert.Equal("5", c.Get("0.0", out _));
        Assert.Throws<FileNotFoundException>(() => KeyValueDB.RestoreData(Path.Combine(m_run.Folder, "none.json")));
    }

    [Fact]
    public void The_log_dump_names_each_collection()
    {
        KeyValueDB.LogData();
        Assert.True(m_run.Logged("No Data"));
        // A forced save writes even an empty collection, which gives the dump a text to show.
        KeyValueDB.CreateCollection("example")!.Save(true);
        KeyValueDB.LogData();
        Assert.True(m_run.Logged("Key example: []"));
    }
}
