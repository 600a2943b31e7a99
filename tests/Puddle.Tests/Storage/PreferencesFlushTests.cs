/*
 * Exercises what Preferences leaves on disk after Save and how a new instance on the same folder
 * recovers from damage. Most tests begin with StoredTwice, which leaves 250 coins in the main file
 * and 100 in the ".bak" file, so the number read back tells which file supplied it. Constructing
 * another Preferences stands for a restart, because loading and setting damaged files aside happen
 * in the constructor. xUnit builds a new class instance for each test case, so each case works in
 * its own folder.
 */
using Puddle.Logging;
using Puddle.Storage;

using Puddle.Testing;

namespace Puddle.Tests.Storage;

public sealed class PreferencesFlushTests : IDisposable
{
    private readonly TempFolder m_folder = new();

    public void Dispose() => m_folder.Dispose();

    private string MainFile => m_folder.File(Preferences.FileName);

    private string BackupFile => MainFile + ".bak";

    /// <summary>
    /// Two saves are needed: the first writes 100, and the second moves that file to the backup
    /// name while writing 250. After a single save there would be no older copy to recover from.
    /// </summary>
    private Preferences StoredTwice()
    {
        var prefs = new Preferences(m_folder.Path);
        prefs.SetInt("Coins", 100);
        Assert.True(prefs.Save().Succeeded);
        prefs.SetInt("Coins", 250);
        prefs.SetString("Skin", "mint");
        Assert.True(prefs.Save().Succeeded);
        return prefs;
    }

    [Fact]
    public void KeepsThePreviousFileAsTheLastGoodCopy()
    {
        StoredTwice();

        Assert.Contains("\"Coins\": 250", File.ReadAllText(MainFile));
        Assert.Contains("\"Coins\": 100", File.ReadAllText(BackupFile));
        Assert.False(File.Exists(MainFile + ".tmp"));
    }

    [Fact]
    public void ValuesNotFlushedAreNotOnDisk()
    {
        var prefs = StoredTwice();
        prefs.SetInt("Coins", 999);

        // A kill now: whatever was flushed is read, the rest is gone.
        Assert.Equal(250, new Preferences(m_folder.Path).GetInt("Coins"));
    }

    [Fact]
    public void ATornTemporaryFileFromAKilledFlushIsIgnoredAndRemoved()
    {
        StoredTwice();
        // The text breaks off inside its second key. The number 7 is in no other file, so reading
        // it back would show that the temporary file had been used.
        File.WriteAllText(MainFile + ".tmp", "{\"Coins\": 7, \"Sk");

        var reopened = new Preferences(m_folder.Path);

        Assert.Equal(250, reopened.GetInt("Coins"));
        Assert.False(File.Exists(MainFile + ".tmp"));
    }

    /// <summary>
    /// Only the main file is damaged, so 100 must come from the backup. The first row still holds a
    /// readable 250, which must not be salvaged, and 99999999999 is above the int limit of
    /// 2147483647. The second argument serves only as the assertion's message.
    /// </summary>
    [Theory]
    [InlineData("{\"Coins\": 250, \"Sk", "cut off")]
    [InlineData("", "empty")]
    [InlineData("{\"Coins\": true}", "a value of no stored type")]
    [InlineData("{\"Coins\": 99999999999}", "an integer out of range")]
    [InlineData("{\"Coins\": 1} {", "text after the object")]
    [InlineData("[1, 2]", "not an object")]
    public void ADamagedMainFileIsSetAsideAndTheLastGoodCopyRead(string damage, string why)
    {
        StoredTwice();
        File.WriteAllText(MainFile, damage);
        // Capturing starts after the setup, so the single line counted below comes from the
        // reopening.
        using var log = new LogCapture(m_folder.Path);

        var reopened = new Preferences(m_folder.Path);

        Assert.Equal(100, reopened.GetInt("Coins"));
        Assert.Equal(damage, File.ReadAllText(MainFile + ".damaged-1"));
        Assert.Single(log.Lines);
        Assert.True(log.Lines[0].Level == LogLevel.Warning, why);

        // The next flush puts a good main file back and keeps the last good copy.
        reopened.SetInt("Lives", 3);
        Assert.True(reopened.Save().Succeeded);
        var again = new Preferences(m_folder.Path);
        // Lives shows that the new main file was read, and Coins that the recovered value was
        // written into it.
        Assert.Equal(3, again.GetInt("Lives"));
        Assert.Equal(100, again.GetInt("Coins"));
    }

    [Fact]
    public void ASecondDamagedFileNeverOverwritesAnEarlierOne()
    {
        StoredTwice();
        File.WriteAllBytes(MainFile, [0xFF, 0xFE, 0x7B]);
        // The instance is dropped at once: constructing it moves the bad file away, which frees
        // the main name for the second damage.
        new Preferences(m_folder.Path);
        File.WriteAllText(MainFile, "{oops");

        new Preferences(m_folder.Path);

        Assert.Equal([0xFF, 0xFE, 0x7B], File.ReadAllBytes(MainFile + ".damaged-1"));
        Assert.Equal("{oops", File.ReadAllText(MainFile + ".damaged-2"));
    }

    [Fact]
    public void WithBothFilesDamagedItStartsEmptyAndSaysSoOnce()
    {
        StoredTwice();
        File.WriteAllText(MainFile, "{");
        File.WriteAllText(BackupFile, "}");
        using var log = new LogCapture(m_folder.Path);

        var reopened = new Preferences(m_folder.Path);

        Assert.False(reopened.HasKey("Coins"));
        // Two files failed but one line is logged, at Error because nothing could be recovered; a
        // rescue from the backup logs only a Warning.
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("starting with no preferences", line.Message);
        Assert.Equal("{", File.ReadAllText(MainFile + ".damaged-1"));
        Assert.Equal("}", File.ReadAllText(BackupFile + ".damaged-1"));
    }

    [Fact]
    public void AFolderThatCannotExistFailsTheFlushWithoutThrowing()
    {
        var blocker = m_folder.File("not-a-folder");
        // A plain file stands where a parent folder is needed, so "data" cannot be created below
        // it.
        File.WriteAllText(blocker, "");

        var prefs = new Preferences(Path.Combine(blocker, "data"));
        prefs.SetString("Name", "kept");
        var result = prefs.Save();

        Assert.False(result.Succeeded);
        Assert.False(string.IsNullOrEmpty(result.Error));
        Assert.Equal("kept", prefs.GetString("Name"));
    }

    [Fact]
    public void AWipeReachesTheDiskAndTheLastGoodCopyNeverBringsItBack()
    {
        var prefs = StoredTwice();
        Assert.True(File.Exists(BackupFile));

        prefs.DeleteAll();
        Assert.True(prefs.Save().Succeeded);

        Assert.False(new Preferences(m_folder.Path).HasKey("Coins"));
        // An ordinary save would keep the previous 250 coins as the backup, and later damage would
        // bring them back, so a wipe has to remove that copy.
        Assert.False(File.Exists(BackupFile));

        // Even a main file damaged later finds no old copy to fall back to.
        File.WriteAllText(MainFile, "{");
        Assert.False(new Preferences(m_folder.Path).HasKey("Coins"));
    }
}
