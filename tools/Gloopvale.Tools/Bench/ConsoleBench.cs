using System.Diagnostics;
using Gloopvale.Theme;
using Puddle;
using Puddle.Assets;
using Puddle.DevTools;
using Puddle.Logging;
using Puddle.Timing;
using Puddle.UI.Graphics;

namespace Gloopvale.Tools.Bench;

/// <summary>
/// The developer console over 10,000 logged lines (it keeps the last 2,000): the frame that opens it, then frames
/// with it open while a new line comes every frame, against the same frames with it closed in the same run.
/// </summary>
public sealed class ConsoleBench : IBenchmark
{
    private const int Lines = 10_000;
    private const int Frames = 300;

    public void Run(BenchReport report)
    {
        var clock = new ManualFrameClock();
        Engine.Start(new EngineOptions { FrameClock = clock });
        AssetLibrary.Start(ToolPaths.Content);
        using var theme = ThemeAssets.Load(ToolPaths.Content).Install();
        try
        {
            // The lines reach the console only; the bench's own output stays clean.
            using (Log.PushFilter(LogLevel.Info))
            {
                for (var i = 0; i < Lines; i++)
                {
                    var level = i % 50 == 0 ? LogLevel.Error : i % 10 == 0 ? LogLevel.Warning : LogLevel.Info;
                    Log.Write(level, $"line {i}: the stage builder placed block {i % 97} of family {i % 7} at ({i % 13}, {i % 17})", null);
                }

                DevConsole.Start();
                Frame(clock, 10, logEachFrame: false);
                var closed = Frame(clock, Frames, logEachFrame: true);

                var watch = Stopwatch.StartNew();
                DevConsole.Open();
                Frame(clock, 1, logEachFrame: false);
                var opening = watch.Elapsed.TotalMilliseconds;

                var open = Frame(clock, Frames, logEachFrame: true);
                var idle = Frame(clock, Frames, logEachFrame: false);
                report.Figure("console.open_over_10000_lines_first_frame", opening, "ms");
                report.Figure("console.open_over_10000_lines_new_line_each_frame", open, "ms/frame");
                report.Figure("console.open_over_10000_lines_no_new_line", idle, "ms/frame");
                report.Figure("console.closed_new_line_each_frame", closed, "ms/frame");
            }
        }
        finally
        {
            UiText.Layouter = null;
            Engine.Shutdown();
        }
    }

    // Mean milliseconds of a frame over the count.
    private static double Frame(ManualFrameClock clock, int count, bool logEachFrame)
    {
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < count; i++)
        {
            if (logEachFrame)
            {
                Log.Info($"frame {i}: a new line while the console shows");
            }

            clock.Advance(1.0 / 60.0);
            Engine.Current.RunFrame();
        }

        return watch.Elapsed.TotalMilliseconds / count;
    }
}
