/*
 * Checks that AtomicFile.WriteAllText either replaces a file completely or leaves the old content,
 * and that a directory blocking the target or its temporary name is moved aside and logged.
 */
using Puddle.Storage;
using Puddle.Testing;

namespace Puddle.Tests.Storage;

public sealed class AtomicFileTests
{
    [Fact]
    public void A_write_that_finds_the_disk_full_throws_keeps_the_old_file_and_leaves_no_temporary_file()
    {
        using var disk = new SmallDisk();
        var path = disk.File("state.json");
        AtomicFile.WriteAllText(path, "old");
        // Filling comes after the first write, so that the old content exists and the second write
        // is the one that runs out of room.
        disk.Fill();

        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(path, new string('n', 8192)));

        Assert.Equal("old", File.ReadAllText(path));
        // The full listing would reveal a leftover temporary file under any name.
        Assert.Equal(["filler", "state.json"], Directory.GetFileSystemEntries(disk.Path).Select(Path.GetFileName).Order());
    }

    [Theory]
    [InlineData("state.json.tmp")]
    [InlineData("state.json")]
    public void A_directory_in_the_way_is_moved_aside_with_a_line_and_the_write_goes_on(string blocked)
    {
        using var folder = new TempFolder();
        // Captures lines that mention this test's folder, which keeps the single-line check below
        // free of other tests' output.
        using var log = new LogCapture(folder.Path);
        var path = folder.File("state.json");
        Directory.CreateDirectory(folder.File(blocked));

        AtomicFile.WriteAllText(path, "new");

        Assert.Equal("new", File.ReadAllText(path));
        Assert.True(Directory.Exists(folder.File(blocked + ".damaged-1")));
        Assert.Contains($"{blocked} is a directory, not a file; moved aside as {blocked}.damaged-1", Assert.Single(log.Lines).Message);
    }
}
