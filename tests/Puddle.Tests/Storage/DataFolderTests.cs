/*
 * Checks where the data folder lies and how its lock keeps a second running copy out. Two
 * DataFolder objects on one path stand for two copies within the process, and a flock child
 * process stands for a foreign one. Acquire reports its outcome as a status with a message, and
 * disposing the holder or ending its process frees the folder.
 */
using System.Diagnostics;
using Puddle.Storage;

using Puddle.Testing;

namespace Puddle.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder m_root = new();

    public void Dispose() => m_root.Dispose();

    [Fact]
    public void CreatesTheFolderItIsGiven()
    {
        var path = Path.Combine(m_root.Path, "a", "b");

        using var folder = new DataFolder(path);

        Assert.True(Directory.Exists(path));
        Assert.Equal(Path.Combine(path, "x.json"), folder.PathOf("x.json"));
    }

    [Fact]
    public void TheDefaultFolderFollowsXdgDataHome()
    {
        // Environment variables belong to the whole process, so the old value is put back in the
        // finally block even when the check fails.
        var before = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", m_root.Path);
            Assert.Equal(Path.Combine(m_root.Path, "Gloopvale"), DataFolder.DefaultPath);
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", before);
        }
    }

    [Fact]
    public void ASecondCopyOnTheSameFolderIsToldItIsAlreadyRunning()
    {
        using var first = new DataFolder(m_root.Path);
        using var second = new DataFolder(m_root.Path);

        Assert.Equal(FolderLockStatus.Acquired, first.Acquire(out _));
        // Acquiring again through the holder succeeds, so a repeated call does not lock a copy out
        // of its own folder.
        Assert.Equal(FolderLockStatus.Acquired, first.Acquire(out _));
        Assert.Equal(FolderLockStatus.AlreadyRunning, second.Acquire(out var message));
        Assert.Contains("already running", message);
        Assert.Contains(m_root.Path, message);

        // Releases the lock early. The using declaration disposes the object once more at the end,
        // so Dispose has to tolerate a second call.
        first.Dispose();
        Assert.Equal(FolderLockStatus.Acquired, second.Acquire(out _));
        Assert.True(second.IsLocked);
    }

    [Fact]
    public void DeletingTheLockFileUnderARunningCopyDoesNotLetASecondOneIn()
    {
        using var first = new DataFolder(m_root.Path);
        Assert.Equal(FolderLockStatus.Acquired, first.Acquire(out _));
        // On Unix this removes the name while the open file lives on. A second copy could then
        // create and lock a new file of that name, so a lock on the file alone would not be
        // enough.
        File.Delete(first.PathOf(DataFolder.LockFileName));

        using var second = new DataFolder(m_root.Path);
        Assert.Equal(FolderLockStatus.AlreadyRunning, second.Acquire(out var message));
        Assert.Contains("already running", message);
        Assert.False(second.IsLocked);

        first.Dispose();
        Assert.Equal(FolderLockStatus.Acquired, second.Acquire(out _));
    }

    [Theory]
    [InlineData(DataFolder.LockFileName)]
    [InlineData(".")]
    public void TheLockOfAnotherProcessIsSeenAndGoesWhenThatProcessIsKilled(string locked)
    {
        using var folder = new DataFolder(m_root.Path);
        // The theory locks the lock file in one case and the folder itself, as ".", in the other;
        // a foreign lock on either must count as already running.
        var lockFile = folder.PathOf(locked);
        // One process holds the lock (no fork), so that once it is killed nothing else keeps the file open.
        using var holder = Process.Start(new ProcessStartInfo("flock", ["--no-fork", lockFile, "sh", "-c", "echo locked; exec sleep 60"])
        {
            RedirectStandardOutput = true,
        })!;
        try
        {
            // Waits for the child: the shell prints this after flock has taken the lock, so
            // Acquire cannot run too early.
            Assert.Equal("locked", holder.StandardOutput.ReadLine());
            Assert.Equal(FolderLockStatus.AlreadyRunning, folder.Acquire(out _));
        }
        finally
        {
            holder.Kill(entireProcessTree: true);
            // The system drops the lock when the process is gone, so the last Acquire must not run
            // before the exit.
            holder.WaitForExit();
        }

        Assert.Equal(FolderLockStatus.Acquired, folder.Acquire(out _));
    }

    [Fact]
    public void ALockFileThatCannotBeMadeIsAFailureNotACrash()
    {
        using var folder = new DataFolder(m_root.Path);
        // A directory under the lock file's name cannot be opened as a file, which has to give
        // Failed and a message, not AlreadyRunning or an exception.
        Directory.CreateDirectory(folder.PathOf(DataFolder.LockFileName));

        Assert.Equal(FolderLockStatus.Failed, folder.Acquire(out var message));
        Assert.Contains("could not lock", message);
    }
}
