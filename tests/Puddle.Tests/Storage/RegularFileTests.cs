/*
 * Checks how RegularFile tells a readable text file from whatever else can sit at a path, and how
 * DamagedFile moves such things aside without losing them. The read cases build one situation at
 * Target and then compare status, kind, text and problem together. The set-aside tests rely on the
 * ".damaged-N" naming, where N is the first number not yet taken. Pipes and links are created for
 * real in a folder that belongs to the single test case.
 */
using Puddle.Storage;
using Puddle.Testing;

namespace Puddle.Tests.Storage;

public sealed class RegularFileTests : IDisposable
{
    private readonly TempFolder m_folder = new();

    public void Dispose() => m_folder.Dispose();

    private string Target => m_folder.File("data.json");

    /// <summary>
    /// The first column picks the setup in the switch below. A null text means nothing was read,
    /// while "" is an empty file read with success. Links are judged by their target, so a link to
    /// a pipe is a Pipe and a link to nothing is Missing. Bad UTF-8 is still a Regular file; only
    /// its status differs.
    /// </summary>
    public static TheoryData<string, FileReadStatus, FileKind, string?> Cases => new()
    {
        { "missing", FileReadStatus.Missing, FileKind.Missing, null },
        { "text", FileReadStatus.Read, FileKind.Regular, "{\"a\": 1}" },
        { "byte order mark", FileReadStatus.Read, FileKind.Regular, "{\"a\": 1}" },
        { "empty", FileReadStatus.Read, FileKind.Regular, "" },
        { "bad UTF-8", FileReadStatus.NotText, FileKind.Regular, null },
        { "directory", FileReadStatus.NotAFile, FileKind.Directory, null },
        { "named pipe", FileReadStatus.NotAFile, FileKind.Pipe, null },
        { "link to a named pipe", FileReadStatus.NotAFile, FileKind.Pipe, null },
        { "link to nothing", FileReadStatus.Missing, FileKind.Missing, null },
        { "link to itself", FileReadStatus.Unreadable, FileKind.Unknown, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Reads_regular_files_only_and_says_what_else_is_there(string what, FileReadStatus status, FileKind kind, string? text)
    {
        // "missing" has no case here, so nothing is created for it.
        switch (what)
        {
            case "text":
                File.WriteAllText(Target, "{\"a\": 1}");
                break;
            case "byte order mark":
                // The three leading bytes are the UTF-8 byte order mark, and the expected text
                // lacks them, so the reader has to strip it.
                File.WriteAllBytes(Target, [0xEF, 0xBB, 0xBF, .. "{\"a\": 1}"u8]);
                break;
            case "empty":
                File.WriteAllText(Target, "");
                break;
            case "bad UTF-8":
                // 0xC3 opens a two-byte sequence, but 0x28 is not a continuation byte (0x80 to
                // 0xBF), so decoding must fail.
                File.WriteAllBytes(Target, [(byte)'{', 0xC3, 0x28, (byte)'}']);
                break;
            case "directory" or "named pipe":
                NotAFile.Put(what, Target);
                break;
            case "link to a named pipe":
                NamedPipe.Make(m_folder.File("pipe"));
                File.CreateSymbolicLink(Target, m_folder.File("pipe"));
                break;
            case "link to nothing":
                File.CreateSymbolicLink(Target, m_folder.File("gone"));
                break;
            case "link to itself":
                // Following this link never arrives anywhere, so the result is neither Missing nor
                // a known kind.
                File.CreateSymbolicLink(Target, Target);
                break;
        }

        // Opening a pipe that has no writer can block for good, so the read goes through
        // NamedPipe.Guard.
        var read = NamedPipe.Guard(() => RegularFile.ReadText(Target), Target);

        Assert.Equal(status, read.Status);
        Assert.Equal(kind, RegularFile.KindOf(Target));
        Assert.Equal(text, read.Text);
        // An absent file is an ordinary outcome and carries no problem text; the other failures
        // must explain themselves.
        Assert.Equal(status is FileReadStatus.Read or FileReadStatus.Missing, read.Problem is null);
        if (status == FileReadStatus.NotAFile)
        {
            Assert.Contains(kind == FileKind.Pipe ? "named pipe" : "directory", read.Problem);
        }
    }

    [Fact]
    public void A_damaged_file_or_a_directory_is_set_aside_under_the_first_free_number()
    {
        File.WriteAllText(Target, "first");
        File.WriteAllText(Target + ".damaged-1", "older");
        // A directory takes up a number just as a file does: 1 and 2 are in use, so the next free
        // one is 3.
        Directory.CreateDirectory(Target + ".damaged-2");

        Assert.Equal(Target + ".damaged-3", DamagedFile.SetAside(Target, out _));

        // Target can be created again, as a directory, only because the first call moved the file
        // away.
        Directory.CreateDirectory(Target);
        File.WriteAllText(Path.Combine(Target, "inside"), "kept");
        Assert.Equal(Target + ".damaged-4", DamagedFile.SetAside(Target, out _));

        Assert.Equal("older", File.ReadAllText(Target + ".damaged-1"));
        Assert.Equal("first", File.ReadAllText(Target + ".damaged-3"));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(Target + ".damaged-4", "inside")));
        Assert.Equal(FileKind.Missing, RegularFile.KindOf(Target));
    }

    [Fact]
    public void Clearing_the_way_moves_only_what_is_not_a_file_and_says_so()
    {
        using var log = new LogCapture(m_folder.Path);
        File.WriteAllText(Target, "a file stays");
        // True means a file can be written at the path, which holds both for an existing file and
        // for nothing at all.
        Assert.True(DamagedFile.ClearWay(Target));
        Assert.True(DamagedFile.ClearWay(m_folder.File("nothing")));
        Assert.Empty(log.Lines);

        var pipe = m_folder.File("x.tmp");
        NamedPipe.Make(pipe);
        Assert.True(DamagedFile.ClearWay(pipe));

        Assert.Equal("a file stays", File.ReadAllText(Target));
        Assert.Equal(FileKind.Missing, RegularFile.KindOf(pipe));
        // It is still a pipe under its new name, so it was renamed rather than read and copied.
        Assert.Equal(FileKind.Pipe, RegularFile.KindOf(pipe + ".damaged-1"));
        Assert.Contains("named pipe", Assert.Single(log.Lines).Message);
    }
}
