using System.Text;

namespace Puddle.Storage;

/// <summary>
/// Writes a whole file so that a crash, a kill or a power cut leaves either the old file or the new one, never half of
/// either: the bytes go to a temporary file beside it, are synced to disk, renamed over, and the folder is synced so
/// that the rename lasts too. A failed write leaves no temporary file behind.
/// </summary>
public static class AtomicFile
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <exception cref="IOException">The folder or the file could not be written; the old file is untouched.</exception>
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Utf8.GetBytes(text));

    /// <exception cref="IOException">The folder or the file could not be written; the old file is untouched.</exception>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var temp = WriteTemporary(path, bytes);
        Commit(temp, path, backupPath: null);
    }

    /// <summary>The temporary file a write of <paramref name="path"/> goes through.</summary>
    public static string TemporaryPathOf(string path) => path + ".tmp";

    /// <summary>
    /// Writes <paramref name="bytes"/> to the temporary file of <paramref name="path"/> and syncs it. Whatever is in the
    /// way that is not a regular file (a directory, a pipe) is moved aside with a warning first.
    /// </summary>
    /// <returns>The temporary file's path, for <see cref="Commit"/>.</returns>
    /// <exception cref="IOException">It could not be written (a full disk); no temporary file is left.</exception>
    public static string WriteTemporary(string path, ReadOnlySpan<byte> bytes)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        var temp = TemporaryPathOf(path);
        if (!DamagedFile.ClearWay(temp))
        {
            throw new IOException($"{temp} is in the way and could not be moved aside");
        }

        try
        {
            using var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        catch
        {
            DeleteQuietly(temp);
            throw;
        }

        return temp;
    }

    /// <summary>
    /// Renames the written <paramref name="temporaryPath"/> over <paramref name="path"/>, keeping the file it replaces
    /// as <paramref name="backupPath"/> when one is given, then syncs the folder. Anything but a regular file in the way
    /// of the file or its backup is moved aside with a warning.
    /// </summary>
    /// <exception cref="IOException">The rename failed; the old file is untouched and the temporary file removed.</exception>
    public static void Commit(string temporaryPath, string path, string? backupPath)
    {
        try
        {
            if (!DamagedFile.ClearWay(path) || (backupPath is not null && !DamagedFile.ClearWay(backupPath)))
            {
                throw new IOException($"{path} or its last good copy is in the way and could not be moved aside");
            }

            if (backupPath is not null && File.Exists(path))
            {
                // Links the old file to the backup name, then renames the new one over it.
                File.Replace(temporaryPath, path, backupPath);
            }
            else
            {
                File.Move(temporaryPath, path, overwrite: true);
            }
        }
        catch
        {
            DeleteQuietly(temporaryPath);
            throw;
        }

        SyncFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    /// <summary>Makes the folder's entries durable, so a rename into it survives a power cut.</summary>
    /// <remarks>A file system that cannot sync a folder gives no better promise; there is nothing more to do then.</remarks>
    public static void SyncFolder(string folder)
    {
        if (!UnixFiles.Available)
        {
            return;
        }

        using var handle = UnixFiles.OpenFolder(folder, out _);
        if (!handle.IsInvalid)
        {
            UnixFiles.Sync(handle);
        }
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            if (RegularFile.KindOf(path) == FileKind.Regular)
            {
                File.Delete(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The write already failed with its own reason; a leftover temporary file is never read back.
        }
    }
}
