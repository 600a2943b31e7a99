using System.Text;
using Puddle.Storage;

namespace Puddle.Logging;

/// <summary>
/// Appends each log entry to a file, flushed line by line, and rotates it past a size cap: the full file becomes
/// its ".1" sibling (log.txt to log.1.txt, replacing an older one) and a fresh file starts.
/// </summary>
/// <remarks>
/// Logging must never break the game, so a failure to write is swallowed: the first one is reported on the
/// console's error stream, later ones stay quiet until a line is written again. Each line retries the file.
/// </remarks>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>The cap a log file grows to before it is rotated, in bytes.</summary>
    public const long DefaultMaxBytes = 1024 * 1024;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly object m_gate = new();
    private readonly TextWriter? m_failureReport;
    private FileStream? m_stream;
    private bool m_failureReported;
    private bool m_disposed;

    /// <param name="path">The log file; its folder is made when missing.</param>
    /// <param name="maxBytes">The size past which the file is rotated before the next line is written.</param>
    /// <param name="failureReport">Where a write failure is reported; the console's error stream when null.</param>
    public FileLogSink(string path, long maxBytes = DefaultMaxBytes, TextWriter? failureReport = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxBytes);
        Path = System.IO.Path.GetFullPath(path);
        RotatedPath = RotatedPathFor(Path);
        MaxBytes = maxBytes;
        m_failureReport = failureReport;
    }

    public string Path { get; }

    /// <summary>Where the previous file goes on rotation: the path with ".1" before its extension.</summary>
    public string RotatedPath { get; }

    public long MaxBytes { get; }

    /// <summary>Whether each line starts with the local time of day (the injected clock's).</summary>
    public bool StampTime { get; init; }

    public void Write(LogLevel level, string message, Exception? exception)
    {
        var bytes = Utf8.GetBytes(LogFormat.Format(level, message, exception, StampTime) + "\n");
        lock (m_gate)
        {
            if (m_disposed)
            {
                return;
            }

            try
            {
                var stream = m_stream ??= Open();
                if (stream.Length > 0 && stream.Length + bytes.Length > MaxBytes)
                {
                    stream = Rotate();
                }

                stream.Write(bytes);
                stream.Flush();
                m_failureReported = false;
            }
            catch (Exception failure)
            {
                ReportFailure(failure);
            }
        }
    }

    public void Dispose()
    {
        lock (m_gate)
        {
            m_disposed = true;
            CloseStream();
        }
    }

    private static string RotatedPathFor(string path)
    {
        var extension = System.IO.Path.GetExtension(path);
        return path[..^extension.Length] + ".1" + extension;
    }

    private FileStream Open()
    {
        var folder = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        ClearWay();

        // Others may read the log while the game writes it.
        return new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
    }

    // A pipe, directory or device where the log belongs would block the first line or fail every one: it is moved
    // aside first. Said on the failure stream, since a log line from inside the sink would come back here.
    private void ClearWay()
    {
        var kind = RegularFile.KindOf(Path);
        if (kind is FileKind.Missing or FileKind.Regular)
        {
            return;
        }

        var target = DamagedFile.SetAside(Path, out var error);
        var report = m_failureReport ?? Console.Error;
        if (target is null)
        {
            throw new IOException($"{RegularFile.Describe(kind)} and could not be moved aside ({error})");
        }

        report.WriteLine($"The log file {Path} {RegularFile.Describe(kind)}; moved aside as {System.IO.Path.GetFileName(target)}");
    }

    private FileStream Rotate()
    {
        CloseStream();
        File.Move(Path, RotatedPath, overwrite: true);
        return m_stream = Open();
    }

    private void CloseStream()
    {
        var stream = m_stream;
        m_stream = null;
        try
        {
            stream?.Dispose();
        }
        catch (IOException)
        {
            // The stream is dropped either way; a failed final flush has nothing left to report to.
        }
    }

    private void ReportFailure(Exception failure)
    {
        // A stream that failed once is not trusted again; the next line reopens the file.
        CloseStream();
        if (m_failureReported)
        {
            return;
        }

        m_failureReported = true;
        try
        {
            (m_failureReport ?? Console.Error).WriteLine($"The log file {Path} could not be written: {failure.Message}");
        }
        catch (Exception)
        {
            // Not even the console takes it: there is nowhere left to say so.
        }
    }
}
