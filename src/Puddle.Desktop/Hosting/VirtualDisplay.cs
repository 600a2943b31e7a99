using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Puddle.Desktop.Hosting;

/// <summary>
/// Gives the process an X display: the one in DISPLAY when set, or a private Xvfb server started for the run and
/// stopped with it, so that window-drawing verbs work on a machine without a screen.
/// </summary>
public sealed partial class VirtualDisplay : IDisposable
{
    private const int SigTerm = 15;

    private readonly Process? m_server;

    private VirtualDisplay(Process? server, string name)
    {
        m_server = server;
        Name = name;
    }

    /// <summary>The display in use, such as ":142".</summary>
    public string Name { get; }

    public bool IsPrivate => m_server is not null;

    /// <summary>Uses DISPLAY, or starts Xvfb; throws with a clear message when neither is possible.</summary>
    public static VirtualDisplay Open(int width = 1280, int height = 1024)
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            return new VirtualDisplay(null, existing);
        }

        // -noreset: the server stays as it is when one window closes, so the next one never meets it mid-reset.
        // Many tries: on a shared machine most numbers may be held, some by files of servers long gone.
        for (var attempt = 0; attempt < 50; attempt++)
        {
            var number = 100 + Random.Shared.Next(400);
            var socket = $"/tmp/.X11-unix/X{number}";
            if (InUse(number))
            {
                continue;
            }

            var start = new ProcessStartInfo("Xvfb")
            {
                UseShellExecute = false,
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            foreach (var arg in new[] { $":{number}", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp", "-noreset" })
            {
                start.ArgumentList.Add(arg);
            }

            Process server;
            try
            {
                server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
            }
            catch (System.ComponentModel.Win32Exception)
            {
                throw new InvalidOperationException("no display: set DISPLAY or install Xvfb (Debian package xvfb)");
            }

            server.ErrorDataReceived += static (_, _) => { };
            server.BeginErrorReadLine();
            server.BeginOutputReadLine();
            if (SpinWait.SpinUntil(() => File.Exists(socket) || server.HasExited, TimeSpan.FromSeconds(10)) && !server.HasExited)
            {
                var name = $":{number}";
                SetDisplay(name);
                return new VirtualDisplay(server, name);
            }

            if (!server.HasExited)
            {
                server.Kill();
            }

            server.Dispose();
        }

        throw new InvalidOperationException("Xvfb would not start on a free display");
    }

    // The window library reads the process's native environment, which Environment.SetEnvironmentVariable leaves alone.
    private static void SetDisplay(string? name)
    {
        Environment.SetEnvironmentVariable("DISPLAY", name);
        if (name is null)
        {
            _ = UnsetEnv("DISPLAY");
        }
        else
        {
            _ = SetEnv("DISPLAY", name, 1);
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetEnv(string name);

    public void Dispose()
    {
        if (m_server is null)
        {
            return;
        }

        SetDisplay(null);

        // Asked to stop, the server removes its lock file and socket; killed outright it leaves them behind, and
        // their numbers look taken to every later run on the machine.
        if (!m_server.HasExited && (SendSignal(m_server.Id, SigTerm) != 0 || !m_server.WaitForExit(5000)))
        {
            m_server.Kill();
            m_server.WaitForExit(5000);
        }

        m_server.Dispose();
    }

    /// <summary>
    /// Whether display <paramref name="number"/> is held: its socket or lock file is there. Files a killed server
    /// left count too: a new server would clear them, but only once it runs, and a client that came in between
    /// would reach the old socket.
    /// </summary>
    private static bool InUse(int number) => File.Exists($"/tmp/.X11-unix/X{number}") || File.Exists($"/tmp/.X{number}-lock");

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int SendSignal(int pid, int signal);
}
