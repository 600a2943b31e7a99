/*
 * Puts a damaged text, or a number, in the store, creates the document through
 * JObjectDB.CreateCollection and compares it with known first-use values. Damage that leaves
 * something readable gives a warning, and a text that cannot be read at all gives an error. A
 * shared helper then checks the copies set aside, saves, relaunches and expects a quiet load.
 * JObjectDB.OpenNewFile is a static delegate that one test replaces to imitate a full disk, so
 * Dispose has to restore it.
 */
using Puddle.Logging;
using Puddle.Testing;
using Vessik.Data.JObject;

namespace Vessik.Tests.Data.JObject;

/// <summary>
/// Damaged stored documents through the document store: what loads, what the log says, what is kept aside and what
/// the next save leaves on disk.
/// </summary>
public sealed class DamagedDocumentTests : IDisposable
{
    private readonly SaveRun m_run = new();

    public void Dispose()
    {
        // CreateNew throws when the file exists, so a copy set aside earlier cannot be overwritten
        // through this delegate.
        JObjectDB.OpenNewFile = static path => new FileStream(path, FileMode.CreateNew, FileAccess.Write);
        m_run.Dispose();
    }

    /// <summary>
    /// Lists the folder again on each read, so the same expression can be compared before and after
    /// a relaunch.
    /// </summary>
    private string[] SetAsideFiles => Directory.GetFiles(m_run.Folder, "Player.damaged-*.json");

    /// <summary>
    /// Each row mixes stored values with first-use ones to show where a member came from. In the
    /// cut-off row coins is complete and reads 12345, but name breaks off inside its text and falls
    /// back to "Gloop". In the null element row the list keeps its good elements, so [3,null,1]
    /// becomes [3, 1] and not the first-use [2].
    /// </summary>
    public static TheoryData<string, string, int, string, int[], string> Partly => new()
    {
        // stored text, the damage, coins, name and stars read, what the warning names
        { """{"coins":12345,"name":"Bl""", "cut off", 12345, "Gloop", [2], "breaks off after the member \"coins\"" },
        { """{"coins":"lots","name":"Blob","level":3}""", "one member of the wrong type", 100, "Blob", [2], "coins (" },
        { """{"hardCurrancy":4244,"coins":7,"name":"Blob"}""", "a member name damaged by one byte", 7, "Blob", [2], "unknown members hardCurrancy" },
        { """{"coins":7,"name":"Blob","zzFuture":{"a":1}}""", "a member a newer version wrote", 7, "Blob", [2], "zzFuture" },
        { """{"coins":7,"stars":null}""", "a null list", 7, "Gloop", [2], "null, so at their first-use values or left out: stars" },
        { """{"coins":7,"stars":[3,null,1]}""", "a null element", 7, "Gloop", [3, 1], "stars[1] (" },
        { """{"coins":7,"name":null}""", "a null text", 7, "Gloop", [2], "left out: name" },
    };

    [Theory]
    [MemberData(nameof(Partly))]
    public void A_partly_damaged_document_keeps_what_reads_and_is_set_aside_with_its_damage_named(
        string stored, string damage, int coins, string name, int[] stars, string named)
    {
        m_run.Store.SetString("Player", stored);

        var player = CreatePlayer();

        Assert.Equal((coins, name), (player.coins, player.name));
        Assert.Equal(stars, player.stars);
        // Single also demands that one warning covers the whole document, with the damage and the
        // name of the copy in the same line.
        var warning = Assert.Single(m_run.Host.Logs.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains("\"Player\" is damaged", warning.Message);
        Assert.Contains(named, warning.Message);
        Assert.Contains("Player.damaged-1.json", warning.Message);
        AssertKeptAsideAndGoneAfterTheNextSave(stored, player, damage);
    }

    [Theory]
    [InlineData("not json at all", "not JSON")]
    [InlineData("null", "null, not a JSON object")]
    [InlineData("[1,2]", "an array")]
    [InlineData("", "empty")]
    public void An_unreadable_text_starts_the_document_from_its_first_use_values_and_is_set_aside(string stored, string named)
    {
        m_run.Store.SetString("Player", stored);

        var player = CreatePlayer();

        // Nothing could be read, so coins and name come from the default that CreatePlayer passes.
        // It sets no level, so the 1 is the record's own initial value.
        Assert.Equal((100, "Gloop", 1), (player.coins, player.name, player.level));
        var error = Assert.Single(m_run.Host.Logs.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains(named, error.Message);
        Assert.Contains("starts again from its first-use values", error.Message);
        AssertKeptAsideAndGoneAfterTheNextSave(stored, player, named);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_document_stored_as_a_number_is_set_aside_as_its_digits(bool asFloat)
    {
        // The store keeps numbers as a kind of their own, so the key exists but holds no text. The
        // digits, 4.5 or 42, are what gets set aside.
        if (asFloat)
        {
            m_run.Store.SetFloat("Player", 4.5f);
        }
        else
        {
            m_run.Store.SetInt("Player", 42);
        }

        var player = CreatePlayer();

        Assert.Equal(100, player.coins);
        Assert.True(m_run.Host.Logs.Contains("it is stored as the number"));
        AssertKeptAsideAndGoneAfterTheNextSave(asFloat ? "4.5" : "42", player, "a number");
    }

    [Fact]
    public void A_whole_document_and_one_that_only_lacks_members_are_not_set_aside()
    {
        // A missing member is not damage. Here coins and level are absent and take 100 and 1
        // without a warning or a copy.
        m_run.Store.SetString("Player", """{"name":"Blob","stars":[1]}""");

        var player = CreatePlayer();

        Assert.Equal((100, "Blob", 1), (player.coins, player.name, player.level));
        Assert.DoesNotContain(m_run.Host.Logs.Entries, e => e.Level >= LogLevel.Warning);
        Assert.False(m_run.Store.HasKey("Player.damaged"));
        Assert.Empty(SetAsideFiles);
    }

    [Fact]
    public void A_document_whose_own_load_throws_on_its_text_starts_from_its_first_use_values_and_is_set_aside()
    {
        // The JSON is sound. The exception comes from PickyRecord.Load after the base class has
        // already read 13 into coins, so 100 below shows that the half-loaded values were dropped.
        m_run.Store.SetString("Picky", """{"coins":13}""");

        var picky = JObjectDB.CreateCollection("Picky", new PickyRecord { coins = 100 })!;

        Assert.Equal(100, picky.coins);
        // The document that started again must also be the registered one, or later saves would go
        // through a different object.
        Assert.Same(picky, JObjectDB.GetCollection("Picky"));
        Assert.Contains(m_run.Host.Logs.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("reading it failed: thirteen"));
        Assert.Equal("""{"coins":13}""", m_run.Store.GetString("Picky.damaged"));
    }

    [Fact]
    public void The_same_damage_found_again_on_a_later_launch_makes_no_second_copy()
    {
        m_run.Store.SetString("Player", "{\"coins\":");
        CreatePlayer();
        // No save happens before the relaunch, so the damaged text is still stored and the second
        // creation meets it again. It recognises the copy it has and logs that instead of writing
        // another file.
        m_run.Relaunch();

        CreatePlayer();

        Assert.Single(SetAsideFiles);
        Assert.True(m_run.Host.Logs.Contains("is still damaged"));
    }

    [Fact]
    public void On_a_full_disk_setting_aside_gives_up_at_once_leaves_no_partial_file_and_the_document_loads()
    {
        m_run.Store.SetString("Player", """{"coins":7,"zzFuture":1}""");
        // The stream creates its file and then fails on writing, so an empty listing below means
        // that the partial file was deleted again.
        JObjectDB.OpenNewFile = static path => new FullDiskStream(path);

        var player = CreatePlayer();

        Assert.Equal(7, player.coins);
        Assert.Empty(SetAsideFiles);
        Assert.True(m_run.Host.Logs.Contains("no copy of the damaged document \"Player\" could be written to the data folder: No space left on device"));
        // The copy in the store does not depend on the file, so the damaged text is still kept
        // there.
        Assert.Equal("""{"coins":7,"zzFuture":1}""", m_run.Store.GetString("Player.damaged"));
    }

    [Fact]
    public void When_every_numbered_name_is_taken_setting_aside_gives_up_with_an_error()
    {
        Directory.CreateDirectory(m_run.Folder);
        // Takes each number from 1 up to and including the limit, which leaves no free name. The
        // count at the end shows that no file was added beyond it.
        for (var n = 1; n <= JObjectDB.MAX_DAMAGED_FILES; n++)
        {
            File.WriteAllText(m_run.PathOf($"Player.damaged-{n}.json"), "old");
        }

        m_run.Store.SetString("Player", "{\"coins\":");

        CreatePlayer();

        Assert.True(m_run.Host.Logs.Contains($"Player.damaged-{JObjectDB.MAX_DAMAGED_FILES}.json are all taken"));
        Assert.Equal(JObjectDB.MAX_DAMAGED_FILES, SetAsideFiles.Length);
    }

    [Theory]
    [InlineData("{broken", "not a JSON array of texts")]
    [InlineData("[\"Player\",null]", "empty or null keys")]
    public void A_damaged_key_list_is_a_warning_in_the_engine_log_once_and_is_written_again(string stored, string named)
    {
        // Damages the list of keys and not a document. Two creations follow, yet only one warning
        // may appear, and the list is written again in creation order without repeating "Player".
        m_run.Store.SetString(JObjectDB.COLLECTIONS, stored);

        CreatePlayer();
        JObjectDB.CreateCollection<QuestRecord>("Quest", null);

        var warning = Assert.Single(m_run.Host.Logs.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains(named, warning.Message);
        Assert.Equal("[\"Player\",\"Quest\"]", m_run.Store.GetString(JObjectDB.COLLECTIONS));
    }

    /// <summary>
    /// The first-use values are chosen to differ from what the tests store, so each assertion can
    /// tell a value that was read from one that was filled in.
    /// </summary>
    private PlayerRecord CreatePlayer() => JObjectDB.CreateCollection("Player", new PlayerRecord { coins = 100, name = "Gloop", stars = [2] })!;

    /// <summary>
    /// The copies are checked before the save, then once more after a relaunch. The save replaces
    /// the damaged text with the repaired document, so the second load must log no warning and must
    /// give the same JSON.
    /// </summary>
    private void AssertKeptAsideAndGoneAfterTheNextSave(string stored, PlayerRecord player, string damage)
    {
        Assert.Equal(stored, m_run.Store.GetString("Player.damaged"));
        var file = Assert.Single(SetAsideFiles);
        Assert.Equal(stored, File.ReadAllText(file));

        player.Save(false);
        m_run.Relaunch();
        var again = CreatePlayer();

        Assert.Equal(player.ToJson(false), again.ToJson(false));
        Assert.DoesNotContain(m_run.Host.Logs.Entries, e => e.Level >= LogLevel.Warning);
        // The damage text serves only as the failure message, to name the row that failed.
        Assert.True(Assert.Single(SetAsideFiles) == file, damage);
    }

    /// <summary>A document whose repairs after reading cannot cope with 13 coins.</summary>
    private sealed class PickyRecord : PlayerRecord
    {
        public override bool Load()
        {
            var loaded = base.Load();
            // Only a text that holds 13 coins makes this throw. The default used in its place has
            // 100 and passes.
            return coins == 13 ? throw new InvalidOperationException("thirteen") : loaded;
        }
    }

    /// <summary>A new file on a disk with no room left: it is created, and every write fails.</summary>
    private sealed class FullDiskStream(string path) : FileStream(path, FileMode.CreateNew, FileAccess.Write)
    {
        /// <summary>
        /// Both Write overloads and the flush to disk throw, so the failure does not depend on how
        /// the caller hands over its bytes. The base constructor has already created the file by
        /// then.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => throw new IOException("No space left on device");

        public override void Write(ReadOnlySpan<byte> buffer) => throw new IOException("No space left on device");

        public override void Flush(bool flushToDisk) => throw new IOException("No space left on device");
    }
}
