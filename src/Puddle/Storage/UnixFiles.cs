using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Puddle.Storage;

/// <summary>
/// The few Linux system calls the data folder needs and .NET does not offer: a path's file type without opening it,
/// a descriptor of a folder to lock or sync. Only flag values that x64 and arm64 share are used.
/// </summary>
internal static partial class UnixFiles
{
    private const int AtFdCwd = -100;
    private const uint StatxType = 0x1;
    private const int OpenReadOnly = 0;
    private const int OpenCloseOnExec = 0x80000;
    private const int LockExclusive = 2;
    private const int LockNonBlocking = 4;

    private const int ErrNoEntry = 2;
    private const int ErrWouldBlock = 11;
    private const int ErrNotDirectory = 20;
    private const int ErrNoSystemCall = 38;
    private const int ErrPermission = 1;

    /// <summary>Whether the calls here can be made at all: Linux, with a C library that has them.</summary>
    public static bool Available { get; } = OperatingSystem.IsLinux() && Probe();

    /// <summary>The kind of what <paramref name="path"/> names, following links; false with the system's reason when it cannot tell.</summary>
    public static bool TryGetKind(string path, out FileKind kind, out string? error)
    {
        kind = FileKind.Missing;
        error = null;
        if (Statx(AtFdCwd, path, 0, StatxType, out var status) == 0)
        {
            kind = KindOf(status.Mode);
            return true;
        }

        var errno = Marshal.GetLastPInvokeError();
        if (errno is ErrNoEntry or ErrNotDirectory)
        {
            return true;
        }

        error = Marshal.GetPInvokeErrorMessage(errno);
        return false;
    }

    /// <summary>Opens a folder for reading its entries, to lock or sync it; an invalid handle when it cannot.</summary>
    public static SafeFileHandle OpenFolder(string path, out string? error)
    {
        var handle = Open(path, OpenReadOnly | OpenCloseOnExec);
        error = handle.IsInvalid ? Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()) : null;
        return handle;
    }

    /// <summary>Takes an exclusive lock without waiting; false with "held" true when another open description holds it.</summary>
    public static bool TryLock(SafeFileHandle handle, out bool held, out string? error)
    {
        held = false;
        error = null;
        if (Flock(handle, LockExclusive | LockNonBlocking) == 0)
        {
            return true;
        }

        var errno = Marshal.GetLastPInvokeError();
        held = errno == ErrWouldBlock;
        error = Marshal.GetPInvokeErrorMessage(errno);
        return false;
    }

    /// <summary>Makes a folder's entries (a rename into it) durable; false when the file system refuses.</summary>
    public static bool Sync(SafeFileHandle handle) => Fsync(handle) == 0;

    private static FileKind KindOf(ushort mode) => (mode & 0xF000) switch
    {
        0x8000 => FileKind.Regular,
        0x4000 => FileKind.Directory,
        0x1000 => FileKind.Pipe,
        0xC000 => FileKind.Socket,
        0x2000 or 0x6000 => FileKind.Device,
        _ => FileKind.Other,
    };

    // A C library without the call, or a sandbox that forbids it, leaves the portable checks.
    private static bool Probe()
    {
        try
        {
            if (Statx(AtFdCwd, "/", 0, StatxType, out _) == 0)
            {
                return true;
            }

            return Marshal.GetLastPInvokeError() is not (ErrNoSystemCall or ErrPermission);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return false;
        }
    }

    /// <summary>The system's fixed-layout extended status record (the same on every Linux), of which only the file type is read.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct StatxBuffer
    {
        [FieldOffset(28)]
        public ushort Mode;
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Statx(int dirFd, string path, int flags, uint mask, out StatxBuffer status);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial SafeFileHandle Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(SafeFileHandle handle, int operation);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(SafeFileHandle handle);
}
