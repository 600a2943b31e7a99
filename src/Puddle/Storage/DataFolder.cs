using Microsoft.Win32.SafeHandles;

namespace Puddle.Storage;

/// <summary>
/// The folder the game keeps its data in (preferences, settings, the log, saves), and the lock that keeps a second
/// running copy off it.
/// </summary>
public sealed class DataFolder : IDisposable
{
    public const string DefaultFolderName = "Gloopvale";
    public const string LockFileName = "gloopvale.lock";

    private FileStream? m_lock;

    // The folder itself, locked too where the system allows: a lock file can be deleted and made anew under a running
    // copy, which leaves the lock on the folder as it was.
    private SafeFileHandle? m_folderLock;

    /// <summary>Uses <paramref name="path"/> as the data folder, creating it when missing. Tests and tools pass one of their own.</summary>
    public DataFolder(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        FullPath = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(FullPath);
    }

    /// <summary>
    /// The player's data folder: "Gloopvale" under the user's local application data, which on Linux follows
    /// XDG_DATA_HOME and otherwise is ~/.local/share.
    /// </summary>
    public static string DefaultPath
    {
        get
        {
            var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
            if (string.IsNullOrEmpty(root))
            {
                throw new InvalidOperationException("there is no local application data folder: set HOME or XDG_DATA_HOME");
            }

            return System.IO.Path.Combine(root, DefaultFolderName);
        }
    }

    public string FullPath { get; }

    /// <summary>Whether this instance holds the folder's lock.</summary>
    public bool IsLocked => m_lock is not null;

    /// <summary>The path of a file in the folder.</summary>
    public string PathOf(string fileName) => System.IO.Path.Combine(FullPath, fileName);

    /// <summary>
    /// Takes an exclusive lock on the folder (on Linux) and on its lock file (which older copies look at). The operating
    /// system drops both when the process ends, however it ends, so a crashed copy never leaves the folder locked, and
    /// deleting the lock file under a running copy does not let a second one in. Taking it again while held is harmless.
    /// </summary>
    public FolderLockStatus Acquire(out string? message)
    {
        message = null;
        if (m_lock is not null)
        {
            return FolderLockStatus.Acquired;
        }

        if (UnixFiles.Available && LockFolder(out message) is var folderStatus && folderStatus != FolderLockStatus.Acquired)
        {
            return folderStatus;
        }

        var path = PathOf(LockFileName);
        try
        {
            m_lock = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return FolderLockStatus.Acquired;
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            ReleaseFolder();
            message = AlreadyRunningMessage;
            return FolderLockStatus.AlreadyRunning;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReleaseFolder();
            message = $"could not lock the data folder {FullPath}: {e.Message}";
            return FolderLockStatus.Failed;
        }
    }

    /// <summary>Releases the lock, if held.</summary>
    public void Dispose()
    {
        m_lock?.Dispose();
        m_lock = null;
        ReleaseFolder();
    }

    private string AlreadyRunningMessage => $"Gloopvale is already running on the data folder {FullPath}";

    private FolderLockStatus LockFolder(out string? message)
    {
        message = null;
        if (m_folderLock is not null)
        {
            return FolderLockStatus.Acquired;
        }

        var handle = UnixFiles.OpenFolder(FullPath, out var error);
        if (handle.IsInvalid)
        {
            handle.Dispose();
            message = $"could not lock the data folder {FullPath}: {error}";
            return FolderLockStatus.Failed;
        }

        if (!UnixFiles.TryLock(handle, out var held, out error))
        {
            handle.Dispose();
            message = held ? AlreadyRunningMessage : $"could not lock the data folder {FullPath}: {error}";
            return held ? FolderLockStatus.AlreadyRunning : FolderLockStatus.Failed;
        }

        m_folderLock = handle;
        return FolderLockStatus.Acquired;
    }

    private void ReleaseFolder()
    {
        m_folderLock?.Dispose();
        m_folderLock = null;
    }

    // The lock is refused with EWOULDBLOCK on Linux, and as a sharing or lock violation elsewhere.
    private static bool IsHeldElsewhere(IOException e) =>
        e.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);
}
