/*
 * Tests that the preferences store survives damage to its main file, its backup or its temporary
 * file. Each named case starts from two saves, applies its damage, reopens the store, saves again
 * and opens it a third time. The expected coins tell which copy was read: 250 for the main file,
 * 100 for the backup, 0 for neither. Unreadable items that could be set aside must remain under a
 * numbered name, and a log line must say so. Two separate tests cover repeated saves after damage
 * and a full disk.
 */
using Puddle.Logging;
using Puddle.Storage;
using Puddle.Testing;

namespace Puddle.Tests.Storage;

/// <summary>What lies in the data folder where the preference files belong, from a store saved twice (Coins 250, its last good copy 100).</summary>
public sealed class PreferencesDamageTests : IDisposable
{
    private readonly TempFolder m_folder = new();

    public void Dispose() => m_folder.Dispose();

    private string MainFile => m_folder.File(Preferences.FileName);

    private string BackupFile => MainFile + ".bak";

    private string TempFile => MainFile + ".tmp";

    /// <summary>A damage, the coins read back, the log line it gives (none when null) and what is kept aside.</summary>
    private sealed record Case(Action<PreferencesDamageTests> Damage, int Coins, LogLevel? Level, string? Line, string? KeptAside, FileKind KeptKind);

    /// <summary>
    /// Keyed by name so that the theory passes plain strings while the delegates stay here. Losing
    /// the main file alone costs one step back, to 100 with a warning; losing the backup as well
    /// gives 0 with an error; a blocked temporary file or backup leaves 250. The link that points
    /// to itself can never be resolved, which makes the main file unreadable, and nothing is kept
    /// aside for it.
    /// </summary>
    private static readonly Dictionary<string, Case> Damages = new()
    {
        ["main file with a byte order mark"] = new(t => File.WriteAllBytes(t.MainFile, [0xEF, 0xBB, 0xBF, .. File.ReadAllBytes(t.MainFile)]),
            250, null, null, null, FileKind.Missing),
        ["main file is a directory"] = new(t => t.Replace(t.MainFile, p => NotAFile.Put("directory", p)),
            100, LogLevel.Warning, "preferences.json is a directory, not a file; set aside as preferences.json.damaged-1; read the last good copy",
            "preferences.json.damaged-1", FileKind.Directory),
        ["main file is a named pipe"] = new(t => t.Replace(t.MainFile, NamedPipe.Make),
            100, LogLevel.Warning, "preferences.json is a named pipe, not a file; set aside", "preferences.json.damaged-1", FileKind.Pipe),
        ["main file cannot be read"] = new(t => t.Replace(t.MainFile, p => File.CreateSymbolicLink(p, p)),
            100, LogLevel.Warning, "preferences.json could not be read (", null, FileKind.Missing),
        ["main file missing, last good copy damaged"] = new(t =>
            {
                // With the main file gone the store must turn to the backup, whose JSON lacks its
                // closing brace, so no coins can be read from either.
                File.Delete(t.MainFile);
                File.WriteAllText(t.BackupFile, "{\"Coins\": 1");
            },
            0, LogLevel.Error, "preferences.json is missing; the last good copy", "preferences.json.bak.damaged-1", FileKind.Regular),
        ["main file missing, last good copy a directory"] = new(t =>
            {
                File.Delete(t.MainFile);
                t.Replace(t.BackupFile, p => NotAFile.Put("directory", p));
            },
            0, LogLevel.Error, "preferences.json.bak is a directory, not a file; set aside", "preferences.json.bak.damaged-1", FileKind.Directory),
        ["temporary file is a directory"] = new(t => NotAFile.Put("directory", t.TempFile),
            250, LogLevel.Warning, "preferences.json.tmp is a directory, not a file; moved aside", "preferences.json.tmp.damaged-1", FileKind.Directory),
        ["temporary file is a named pipe"] = new(t => NamedPipe.Make(t.TempFile),
            250, LogLevel.Warning, "preferences.json.tmp is a named pipe, not a file; moved aside", "preferences.json.tmp.damaged-1", FileKind.Pipe),
        ["last good copy is a directory"] = new(t => t.Replace(t.BackupFile, p => NotAFile.Put("directory", p)),
            250, LogLevel.Warning, "preferences.json.bak is a directory, not a file; moved aside", "preferences.json.bak.damaged-1", FileKind.Directory),
    };

    public static TheoryData<string> Names => [.. Damages.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void Whatever_is_in_place_of_the_files_the_store_opens_saves_and_keeps_what_it_could_not_read(string name)
    {
        var damage = Damages[name];
        StoredTwice();
        damage.Damage(this);
        // Starts after the two good saves and the damage, so it sees the lines of the reopening
        // and the later save.
        using var log = new LogCapture(m_folder.Path);

        // Opening a named pipe can block until its other end is opened, so this runs under Guard
        // with the two paths where a case may place a pipe.
        var reopened = NamedPipe.Guard(() => new Preferences(m_folder.Path), MainFile, TempFile);
        Assert.Equal(damage.Coins, reopened.GetInt("Coins"));
        reopened.SetInt("Lives", 3);
        // Saving is part of the check: it has to get past whatever still blocks the temporary file
        // or the backup, and the log is read after it.
        Assert.True(reopened.Save().Succeeded);

        if (damage.Line is null)
        {
            Assert.Empty(log.Lines);
        }
        else
        {
            // One damage gives one line across the opening and the save together, so a second
            // report of the same damage fails the test.
            var line = Assert.Single(log.Lines);
            Assert.Equal(damage.Level, line.Level);
            Assert.Contains(damage.Line, line.Message);
        }

        // A third store reads from disk, which proves that the save wrote the recovered coins
        // along with the new value.
        var again = new Preferences(m_folder.Path);
        Assert.Equal(3, again.GetInt("Lives"));
        Assert.Equal(damage.Coins, again.GetInt("Coins"));
        // The temporary name must be free afterwards, also in the cases that began with a
        // directory or a pipe there.
        Assert.Equal(FileKind.Missing, RegularFile.KindOf(TempFile));
        if (damage.KeptAside is not null)
        {
            Assert.Equal(damage.KeptKind, RegularFile.KindOf(m_folder.File(damage.KeptAside)));
        }
    }

    [Fact]
    public void A_damaged_last_good_copy_set_aside_at_start_is_never_written_over()
    {
        StoredTwice();
        File.Delete(MainFile);
        File.WriteAllText(BackupFile, "{\"Coins\": 4244,");

        var reopened = new Preferences(m_folder.Path);
        reopened.SetInt("Coins", 5);
        Assert.True(reopened.Save().Succeeded);
        // A second save is needed because it makes the file holding 5 the new backup, the step
        // that could overwrite damaged content left under the backup's name.
        reopened.SetInt("Coins", 6);
        Assert.True(reopened.Save().Succeeded);

        Assert.Equal("{\"Coins\": 4244,", File.ReadAllText(BackupFile + ".damaged-1"));
        Assert.Contains("\"Coins\": 5", File.ReadAllText(BackupFile));
    }

    [Fact]
    public void A_full_disk_fails_the_flush_leaves_no_temporary_file_and_the_next_flush_saves_everything()
    {
        using var disk = new SmallDisk();
        var prefs = new Preferences(disk.Path);
        prefs.SetInt("Coins", 250);
        Assert.True(prefs.Save().Succeeded);
        // The exact bytes of the last good save, to show later that the failed one did not touch
        // the file.
        var onDisk = File.ReadAllBytes(disk.File(Preferences.FileName));
        // Makes the next save much larger than the file on disk, so it needs room that the filled
        // disk lacks.
        prefs.SetString("Story", new string('x', 2048));
        disk.Fill();

        var failed = prefs.Save();

        Assert.False(failed.Succeeded);
        Assert.Contains(".tmp", failed.Error);
        Assert.False(File.Exists(disk.File(Preferences.FileName + ".tmp")));
        Assert.Equal(onDisk, File.ReadAllBytes(disk.File(Preferences.FileName)));
        // The change must stay marked as unsaved after a failure, or the next Save would have no
        // sign that Story is still missing on disk.
        Assert.True(prefs.HasUnsavedChanges);

        // Removing the filler makes room again; the same store then saves without the value being
        // set anew.
        File.Delete(disk.File("filler"));
        Assert.True(prefs.Save().Succeeded);
        Assert.Equal(2048, new Preferences(disk.Path).GetString("Story").Length);
    }

    /// <summary>
    /// Leaves 250 in the main file and 100 in the backup, because the second save keeps the file of
    /// the first as the last good copy. One save would leave no earlier copy to fall back on.
    /// </summary>
    private void StoredTwice()
    {
        var prefs = new Preferences(m_folder.Path);
        prefs.SetInt("Coins", 100);
        Assert.True(prefs.Save().Succeeded);
        prefs.SetInt("Coins", 250);
        Assert.True(prefs.Save().Succeeded);
    }

    /// <summary>
    /// The regular file is deleted first, since a link or a pipe cannot be created under a name
    /// that is taken.
    /// </summary>
    private void Replace(string path, Action<string> make)
    {
        File.Delete(path);
        make(path);
    }
}
