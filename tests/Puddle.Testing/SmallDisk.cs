using System.Diagnostics;

namespace Puddle.Testing;

/// <summary>
/// A file system of a few kilobytes mounted on a fresh folder, or over an existing one (hiding what it holds until
/// dispose), for tests of what a full disk does to a write. Mounting needs the right to mount (as on the build
/// machine); the disk is unmounted on dispose, and a fresh folder removed.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private readonly bool m_ownsFolder;

    public SmallDisk(int kilobytes = 64, string? mountOver = null)
    {
        m_ownsFolder = mountOver is null;
        Path = mountOver ?? System.IO.Path.Combine(System.IO.Path.GetTempPath(), "gloopvale-tests", "disk-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        var error = Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", Path);
        if (error is not null)
        {
            if (m_ownsFolder)
            {
                Directory.Delete(Path);
            }

            throw new InvalidOperationException($"a small disk could not be mounted (it needs the right to mount): {error}");
        }
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Fills what is left with one file, so that the next write of any size fails for want of space.</summary>
    public void Fill()
    {
        using var filler = new FileStream(File("filler"), FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                filler.Write(block);
                filler.Flush();
            }
        }
        catch (IOException)
        {
            // Full.
        }
    }

    public void Dispose()
    {
        Run("umount", Path);
        if (!m_ownsFolder)
        {
            return;
        }

        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // Still mounted by a test that holds a file open; left for the system's temp cleaning.
        }
    }

    private static string? Run(string command, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(command, arguments) { RedirectStandardError = true })!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? null : error.Trim();
    }
}
