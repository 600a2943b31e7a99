/*
 * Finds what the moving menu background adds to a frame by timing one screen twice, with the
 * background active and then inactive. Run builds the screen with two counters on it, and Time
 * drives the manual clock and engine and returns a median frame time. Both timings share one
 * engine and screen, so the background is the only thing switched between them.
 */
using System.Diagnostics;
using Gloopvale.Screens.Start;
using Gloopvale.Theme;
using Puddle;
using Puddle.Timing;
using Puddle.UI.Graphics;

namespace Gloopvale.Tools.Bench;

/// <summary>
/// The menu's drifting backdrop's share of a frame: the same frames of a kit screen timed with the backdrop
/// drifting under it and with the backdrop switched off, in the same run.
/// </summary>
public sealed class MenuBackdropBench : IBenchmark
{
    private const int Frames = 600;

    public void Run(BenchReport report)
    {
        ArgumentNullException.ThrowIfNull(report);
        var clock = new ManualFrameClock();
        Engine.Start(new EngineOptions { FrameClock = clock });
        using var theme = ThemeAssets.Load(ToolPaths.Content).Install();
        try
        {
            var screen = Kit.Screen("Menu");
            var backdrop = MoveUIBackground.Build(screen.Rect);
            var bar = screen.Row(spacing: 40f);
            bar.Counter(Sprites.Coin, 12500);
            bar.Counter(Sprites.Heart, 5);
            // Warm-up: the result is dropped, so first-frame work such as initial layout stays out
            // of the drifting figure.
            Time(clock, 60);

            var drifting = Time(clock, Frames);
            backdrop.SceneObject.SetActive(false);
            var without = Time(clock, Frames);

            report.Figure("menu_backdrop_frame_median", drifting, "ms");
            report.Figure("menu_no_backdrop_frame_median", without, "ms");
            report.Figure("menu_backdrop_share_of_frame", drifting - without, "ms");
        }
        finally
        {
            UiText.Layouter = null;
            Engine.Shutdown();
        }
    }

    private static double Time(ManualFrameClock clock, int frames)
    {
        var times = new double[frames];
        for (var i = 0; i < frames; i++)
        {
            var watch = Stopwatch.StartNew();
            clock.Advance(1.0 / 60.0);
            Engine.Current.RunFrame();
            times[i] = watch.Elapsed.TotalMilliseconds;
        }

        Array.Sort(times);
        // The median keeps a few slow frames from shifting the result. With 600 sorted times this
        // is index 300, the upper of the two middle values.
        return times[frames / 2];
    }
}
