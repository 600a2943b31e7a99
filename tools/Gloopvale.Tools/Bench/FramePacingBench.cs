using System.Diagnostics;
using System.Globalization;
using Puddle;
using Puddle.Desktop.Hosting;
using Puddle.Rendering;

namespace Gloopvale.Tools.Bench;

/// <summary>
/// Under a virtual display: the share of one core the main thread uses while the lit test scene runs in a 270 x 480
/// window held at 60 frames a second (small enough for a software renderer to keep up), the frame rate it kept, and
/// beside them the share the frames' own work would take at that rate (its CPU time a frame, uncapped, times the
/// frames run): the difference is what waiting costs. Read from the thread's own CPU clock in /proc, so Linux only.
/// </summary>
public sealed class FramePacingBench : IBenchmark
{
    private const double Seconds = 5;

    public void Run(BenchReport report)
    {
        if (ThreadCpuSeconds() is null)
        {
            Console.Error.WriteLine("bench: the main thread's CPU time is read from /proc, which this system lacks");
            return;
        }

        using var display = VirtualDisplay.Open();
        using var run = new WindowRun(LitTestScene.Definition, (270, 480), hidden: false, realTime: true);
        run.Advance(30);
        var (uncappedFrames, uncappedWall, uncappedCpu) = Measure(run, 0);
        var (frames, wall, cpu) = Measure(run, 60);
        report.Figure("main_thread_cpu_share_lit_60fps", 100 * cpu / wall, "%");
        report.Figure("main_thread_frame_work_share_lit_60fps", 100 * uncappedCpu / uncappedFrames * frames / wall, "%");
        report.Figure("paced_fps_lit_60fps", frames / wall, "fps");
        report.Figure("uncapped_fps_lit", uncappedFrames / uncappedWall, "fps");
    }

    private static (int Frames, double Wall, double Cpu) Measure(WindowRun run, int framesPerSecond)
    {
        App.TargetFrameRate = framesPerSecond;
        run.Advance(10);
        var frames = 0;
        var cpuStart = ThreadCpuSeconds()!.Value;
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < Seconds && run.Advance(1))
        {
            frames++;
        }

        return (frames, Stopwatch.GetElapsedTime(start).TotalSeconds, ThreadCpuSeconds()!.Value - cpuStart);
    }

    /// <summary>User plus system time of the calling thread, in seconds (the kernel counts 100 ticks a second).</summary>
    private static double? ThreadCpuSeconds()
    {
        const string Path = "/proc/thread-self/stat";
        if (!File.Exists(Path))
        {
            return null;
        }

        var stat = File.ReadAllText(Path);

        // Fields after the command name (which may hold spaces) start at the state, the third field: utime is the 14th.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        var ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
        return ticks / 100.0;
    }
}
