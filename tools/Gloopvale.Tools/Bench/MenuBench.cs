using System.Diagnostics;
using Gloopvale.Data;
using Gloopvale.Screens.Counters;
using Gloopvale.Screens.Menu;
using Gloopvale.Tools.Play;
using Puddle.UI;

namespace Gloopvale.Tools.Bench;

/// <summary>
/// The main menu headless at Level 3: the wall time from the scene's first frame to the home screen being ready for
/// a tap, and the frame time while five coin flights of ten icons each are in the air, against idle frames of the
/// same menu in the same run.
/// </summary>
public sealed class MenuBench : IBenchmark
{
    private const int IdleFrames = 300;
    private const int Flights = 5;

    public void Run(BenchReport report)
    {
        ArgumentNullException.ThrowIfNull(report);
        var watch = Stopwatch.StartNew();
        using var session = new LevelSession(2, pressPlay: false);
        var built = watch.Elapsed.TotalMilliseconds;
        var ready = false;
        var frames = 0;
        MenuUI.Instance!.onMainMenuReady += r => ready |= r;
        while (!ready && frames < 600)
        {
            session.Frame();
            frames++;
        }

        // With the engine's start and the scene's build; then from the built scene alone.
        report.Figure("menu_open_to_interactive", watch.Elapsed.TotalMilliseconds, "ms");
        report.Figure("menu_built_to_interactive", watch.Elapsed.TotalMilliseconds - built, "ms");
        report.Figure("menu_open_to_interactive_frames", frames, "frames");

        // The day's reward may have opened by itself: closed, so the flights play over the bare page.
        var menu = MenuUI.Instance!;
        menu.PopAllPanels();
        for (var i = 0; i < 60; i++)
        {
            session.Frame();
        }

        var idle = Median(session, IdleFrames, () => false);

        // Five counters, each shown empty, brought up to the saved coins at once: five flights of ten icons.
        var views = new List<CurrencyView> { menu.m_coinView! };
        for (var i = 1; i < Flights; i++)
        {
            var view = CurrencyView.Build((UiRect)menu.Transform);
            views.Add(view);
        }

        session.Frame();
        SaveDataCollection.Instance.player.data.hardCurrency = 1000;
        foreach (var view in views)
        {
            view.SetValue(0);
            menu.tweenFXManager!.TweenCoin(null, view);
        }

        var flying = Median(session, 600, () => !menu.tweenFXManager!.Processing);
        report.Figure("menu_idle_frame_median", idle, "ms");
        report.Figure("menu_five_coin_flights_frame_median", flying, "ms");
        report.Figure("menu_five_coin_flights_over_idle", idle > 0 ? flying / idle : 0, "x");
    }

    // The median frame over a number of frames, or until the condition holds.
    private static double Median(LevelSession session, int frames, Func<bool> done)
    {
        var times = new List<double>();
        for (var i = 0; i < frames && !done(); i++)
        {
            var watch = Stopwatch.StartNew();
            session.Frame();
            times.Add(watch.Elapsed.TotalMilliseconds);
        }

        times.Sort();
        return times.Count == 0 ? 0 : times[times.Count / 2];
    }
}
