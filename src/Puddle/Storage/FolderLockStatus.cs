namespace Puddle.Storage;

/// <summary>The answer to taking the data folder's lock.</summary>
public enum FolderLockStatus
{
    /// <summary>This process holds the lock until it disposes the folder or exits.</summary>
    Acquired,

    /// <summary>Another running copy holds the lock on the same folder.</summary>
    AlreadyRunning,

    /// <summary>The lock file could not be made or opened at all.</summary>
    Failed,
}
