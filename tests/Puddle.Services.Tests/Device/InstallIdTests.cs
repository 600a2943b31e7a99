/*
 * Checks how the install id is read, made and stored, and what happens when its file is damaged,
 * unreadable or cannot be written. Each test prepares the id's path in a temporary folder, calls
 * LoadOrCreate, and looks at the id, the log and the disk. A second call then tells whether the id
 * lasts. No engine runs here, so the class attaches a log sink of its own.
 */
using Puddle.Logging;
using Puddle.Services.Device;
using Puddle.Storage;
using Puddle.Testing;

namespace Puddle.Services.Tests.Device;

public sealed class InstallIdTests : IDisposable
{
    private const string Stored = "0123456789abcdef0123456789abcdef";

    private readonly TempFolder m_folder = new();
    private readonly MemoryLogSink m_log = new();

    /// <summary>
    /// Log is shared by the whole process, so Dispose has to take the sink out again or it would go
    /// on collecting lines from later tests.
    /// </summary>
    public InstallIdTests() => Log.AddSink(m_log);

    public void Dispose()
    {
        Log.RemoveSink(m_log);
        m_folder.Dispose();
    }

    private string IdFile => m_folder.File(InstallId.FileName);

    [Theory]
    [InlineData(Stored)]
    [InlineData(Stored + "\n")]
    [InlineData("\uFEFF" + Stored)]
    public void A_stored_id_is_read_as_it_is(string stored)
    {
        // WriteAllText adds no byte order mark of its own, so the third case starts with exactly
        // one.
        File.WriteAllText(IdFile, stored);

        Assert.Equal(Stored, InstallId.LoadOrCreate(m_folder.Path));
        Assert.Empty(m_log.Entries);
    }

    [Fact]
    public void A_first_start_makes_and_stores_a_random_id()
    {
        var id = InstallId.LoadOrCreate(m_folder.Path);

        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, File.ReadAllText(IdFile));
        Assert.Equal(id, InstallId.LoadOrCreate(m_folder.Path));
        Assert.Empty(m_log.Entries);
    }

    [Theory]
    [InlineData("text", "is damaged (\"0123456789abcdef\")")]
    [InlineData("not UTF-8", "is not UTF-8 text (a bad byte at 1)")]
    [InlineData("empty", "is damaged (\"\")")]
    [InlineData("directory", "is a directory, not a file")]
    [InlineData("named pipe", "is a named pipe, not a file")]
    public void A_damaged_id_is_kept_aside_and_named_and_a_new_one_stored(string damage, string named)
    {
        switch (damage)
        {
            case "text":
                // The first 16 of 32 digits: valid characters, but too few.
                File.WriteAllText(IdFile, Stored[..16]);
                break;
            case "not UTF-8":
                // 0xFF never occurs in UTF-8, and it stands at index 1 counted from zero, the
                // position the message must name.
                File.WriteAllBytes(IdFile, [0x30, 0xFF, 0x31]);
                break;
            case "empty":
                File.WriteAllText(IdFile, "");
                break;
            default:
                NotAFile.Put(damage, IdFile);
                break;
        }

        var id = NamedPipe.Guard(() => InstallId.LoadOrCreate(m_folder.Path), IdFile);

        Assert.Matches("^[0-9a-f]{32}$", id);
        var line = Assert.Single(m_log.Entries);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains($"the device id {IdFile} {named}; kept as device-id.damaged-1 and a new id made", line.Message);
        Assert.NotEqual(FileKind.Missing, RegularFile.KindOf(IdFile + ".damaged-1"));
        // Getting the same id again shows that the replacement was stored where the damaged one
        // had been.
        Assert.Equal(id, InstallId.LoadOrCreate(m_folder.Path));
    }

    [Fact]
    public void An_id_that_cannot_be_read_is_left_in_place_and_one_for_this_run_used()
    {
        // A link to itself cannot be read, even by a root user.
        File.CreateSymbolicLink(IdFile, IdFile);

        var id = InstallId.LoadOrCreate(m_folder.Path);

        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Contains("could not be read", Assert.Single(m_log.Entries).Message);
        // LinkTarget reads the link without following it, so this shows that the entry was neither
        // replaced nor moved aside.
        Assert.Equal(IdFile, new FileInfo(IdFile).LinkTarget);
        // The path still cannot be read, so the id can only have been remembered within the
        // process.
        Assert.Equal(id, InstallId.LoadOrCreate(m_folder.Path));
    }

    [Fact]
    public void An_id_that_cannot_be_stored_lasts_the_run_and_every_reader_in_it_gets_the_same()
    {
        // A folder cannot be made beneath a regular file, so storing the id is bound to fail.
        var blocker = m_folder.File("a-file");
        File.WriteAllText(blocker, "");
        var folder = Path.Combine(blocker, "data");

        var id = InstallId.LoadOrCreate(folder);

        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Contains("it lasts this run only", Assert.Single(m_log.Entries).Message);
        Assert.Equal(id, InstallId.LoadOrCreate(folder));
    }
}
