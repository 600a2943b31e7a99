/*
 * Opens a SoundOutput while the process's standard output and error are redirected to a temporary
 * file, then checks that nothing was written there and that the log tells whether a device was
 * found. The redirection works on file descriptors through libc, so it needs a Unix-like system,
 * and it affects the whole process until CaptureTerminal puts the descriptors back.
 */
using System.Runtime.InteropServices;
using Puddle.Audio;
using Puddle.Desktop.Sound;
using Puddle.Logging;

namespace Puddle.Desktop.Tests.Sound;

public sealed class SoundOutputTests
{
    [Fact]
    public void Opening_the_device_prints_nothing_of_its_own_and_without_one_logs_our_single_line()
    {
        var module = new SoundModule();
        var log = new MemoryLogSink();
        Log.AddSink(log);
        string printed;
        var opened = false;
        using (var output = new SoundOutput())
        {
            try
            {
                // The libraries write to the process's own descriptors, under the console's managed writers.
                printed = CaptureTerminal(() => opened = output.Open(module));
            }
            finally
            {
                Log.RemoveSink(log);
            }
        }

        Assert.Equal("", printed);
        var silent = log.Entries.Where(e => e.Message.Contains("sound device", StringComparison.Ordinal)).ToArray();
        // Both outcomes are accepted, so the test runs with or without a sound device: success
        // logs no such line, failure exactly one.
        Assert.Equal(opened ? 0 : 1, silent.Length);
    }

    private static string CaptureTerminal(Action action)
    {
        var file = Path.GetTempFileName();
        try
        {
            // The flags do not ask for creation, which works because GetTempFileName has already
            // made the file; the mode is then ignored.
            var target = Open(file, 1 /* O_WRONLY */, 0);
            var (savedOut, savedErr) = (Dup(1), Dup(2));
            // A null stream flushes all of C's output streams, so text buffered earlier goes to
            // the terminal and is not mistaken for output of the action.
            Flush(0);
            Dup2(target, 1);
            // Both descriptors share one open file and its offset, so output and errors follow
            // each other and do not overwrite.
            Dup2(target, 2);
            try
            {
                action();
            }
            finally
            {
                // C's buffered standard output goes to the file before the descriptors are put back.
                Flush(0);
                Dup2(savedOut, 1);
                Dup2(savedErr, 2);
                Close(savedOut);
                Close(savedErr);
                Close(target);
            }

            return File.ReadAllText(file);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [DllImport("libc", EntryPoint = "open", CharSet = CharSet.Ansi)]
    private static extern int Open(string path, int flags, int mode);

    [DllImport("libc", EntryPoint = "dup")]
    private static extern int Dup(int fd);

    [DllImport("libc", EntryPoint = "dup2")]
    private static extern int Dup2(int fd, int target);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int fd);

    [DllImport("libc", EntryPoint = "fflush")]
    private static extern int Flush(nint stream);
}
