using System.Diagnostics;

namespace Puddle.Testing;

/// <summary>
/// Named pipes for tests of loaders that must never open one. A loader that does is released by a writer and the
/// test fails, so no test waits for ever.
/// </summary>
public static class NamedPipe
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>Makes a named pipe at <paramref name="path"/>.</summary>
    public static void Make(string path)
    {
        using var mkfifo = Process.Start(new ProcessStartInfo("mkfifo", [path]) { RedirectStandardError = true })!;
        mkfifo.WaitForExit();
        if (mkfifo.ExitCode != 0)
        {
            throw new InvalidOperationException($"mkfifo {path}: {mkfifo.StandardError.ReadToEnd()}");
        }
    }

    /// <summary>Runs <paramref name="load"/>, failing (not hanging) when it is still busy after a few seconds because it opened one of <paramref name="pipes"/>.</summary>
    public static T Guard<T>(Func<T> load, params string[] pipes)
    {
        var run = Task.Run(load);
        if (run.Wait(Patience))
        {
            return run.Result;
        }

        // The loader waits in an open for reading; opening for writing releases it with an empty read.
        foreach (var pipe in pipes)
        {
            Task.Run(() => File.OpenWrite(pipe).Dispose()).Wait(Patience);
        }

        throw new InvalidOperationException($"the load was still waiting after {Patience.TotalSeconds} s: it opened a named pipe");
    }

    public static void Guard(Action load, params string[] pipes) => Guard(() =>
    {
        load();
        return true;
    }, pipes);
}
