using System.Text;

namespace Puddle.Storage;

/// <summary>
/// Reads a data file whole, but only when the path names a regular file: a directory, a named pipe, a device or a
/// socket in its place is reported as what it is and never opened, so a read can neither wait for ever nor run
/// without end. Text is UTF-8, with or without a byte order mark. Never throws for what is on disk.
/// </summary>
public static class RegularFile
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>What <paramref name="path"/> names now, following links. Without the system's file types a non-directory counts as regular.</summary>
    public static FileKind KindOf(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (UnixFiles.Available)
        {
            return UnixFiles.TryGetKind(path, out var kind, out _) ? kind : FileKind.Unknown;
        }

        return Directory.Exists(path) ? FileKind.Directory : File.Exists(path) ? FileKind.Regular : FileKind.Missing;
    }

    /// <summary>How a kind reads in a log line after the file's name: "is a directory".</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Missing => "is missing",
        FileKind.Regular => "is a file",
        FileKind.Directory => "is a directory, not a file",
        FileKind.Pipe => "is a named pipe, not a file",
        FileKind.Socket => "is a socket, not a file",
        FileKind.Device => "is a device, not a file",
        FileKind.Unknown => "could not be examined",
        _ => "is not a regular file",
    };

    /// <summary>The file's bytes, or why there are none.</summary>
    public static FileRead ReadBytes(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        FileKind kind;
        if (UnixFiles.Available)
        {
            if (!UnixFiles.TryGetKind(path, out kind, out var error))
            {
                return new FileRead(FileReadStatus.Unreadable, FileKind.Unknown, [], null, $"could not be read ({error})");
            }
        }
        else
        {
            kind = KindOf(path);
        }

        switch (kind)
        {
            case FileKind.Missing:
                return FileRead.Missing;
            case FileKind.Regular:
                break;
            default:
                return new FileRead(FileReadStatus.NotAFile, kind, [], null, Describe(kind));
        }

        try
        {
            // Without the system's file types a pipe or a device looks like a file, and reports no length: what has no
            // bytes is not opened, so even then nothing waits.
            if (!UnixFiles.Available && new FileInfo(path).Length == 0)
            {
                return new FileRead(FileReadStatus.Read, kind, [], null, null);
            }

            return new FileRead(FileReadStatus.Read, kind, File.ReadAllBytes(path), null, null);
        }
        catch (FileNotFoundException)
        {
            return FileRead.Missing;
        }
        catch (DirectoryNotFoundException)
        {
            return FileRead.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new FileRead(FileReadStatus.Unreadable, kind, [], null, $"could not be read ({e.Message})");
        }
    }

    /// <summary>The file's text (UTF-8, a leading byte order mark dropped), or why there is none.</summary>
    public static FileRead ReadText(string path)
    {
        var read = ReadBytes(path);
        if (!read.Succeeded)
        {
            return read;
        }

        return TryDecode(read.Bytes, out var text, out var problem)
            ? read with { Text = text }
            : read with { Status = FileReadStatus.NotText, Problem = problem };
    }

    /// <summary>Decodes strict UTF-8, dropping a leading byte order mark; false with the reason on a byte that is not UTF-8.</summary>
    public static bool TryDecode(byte[] bytes, out string text, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        var start = bytes.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0;
        try
        {
            text = StrictUtf8.GetString(bytes, start, bytes.Length - start);
            problem = null;
            return true;
        }
        catch (DecoderFallbackException e)
        {
            text = "";
            problem = e.Index >= 0 ? $"is not UTF-8 text (a bad byte at {start + e.Index})" : "is not UTF-8 text";
            return false;
        }
    }
}
