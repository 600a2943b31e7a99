/*
 * Times the leaderboard page in two ways: its first opening through one drawn frame, and its world
 * list standing still against moving one screen height per frame. Run pins the global clock one
 * year past the board epoch, then loads assets, save data and the weekly contest before building
 * the page. Frame advances the manual clock and runs the engine once, and Time repeats that with a
 * step before each frame. The clock provider and text layouter are global, so the finally block
 * resets them.
 */
using System.Diagnostics;
using Gloopvale.Data;
using Gloopvale.Screens.Leaderboard;
using Gloopvale.Theme;
using Puddle;
using Puddle.Assets;
using Puddle.Logging;
using Puddle.Timing;
using Puddle.UI;
using Puddle.UI.Graphics;
using Vessik;

namespace Gloopvale.Tools.Bench;

/// <summary>
/// The Leaderboard tab a year after the boards' epoch (some nine thousand world rows): its first opening up to its
/// first drawn frame (the boards fetched and sorted, both views laid out), and its world list scrolled a screen every
/// frame against frames of the same page standing still, in the same run.
/// </summary>
public sealed class LeaderboardPageBench : IBenchmark
{
    private const int Frames = 120;
    private static readonly DateTime Now = CompetitionModel.BOARD_EPOCH.AddYears(1);

    public void Run(BenchReport report)
    {
        // Kept so the finally block can put back the provider that was active before the clock was
        // pinned.
        var provider = Clock.Provider;
        var folder = ToolPaths.NewScratchDataFolder("bench-leaderboard");
        var clock = new ManualFrameClock();
        Engine.Start(new EngineOptions { FrameClock = clock, DataFolder = folder, ContentFolder = ToolPaths.Content });
        // Declared before the try, so the log filter and theme are released after the finally
        // block has shut the engine down, theme first.
        using var quiet = Log.PushFilter(LogLevel.Error);
        using var theme = ThemeAssets.Load(ToolPaths.Content).Install();
        try
        {
            // Pinned before the save data and contest load, so that code reading the clock there
            // sees the fixed date.
            Clock.Provider = new ManualTimeProvider(new DateTimeOffset(Now, TimeSpan.Zero), TimeZoneInfo.Utc);
            ModelLoader.Install(AssetLibrary.Start(ToolPaths.Content));
            SaveDataCollection.Instance.Load();
            SaveDataCollection.Instance.player.data.stage = 49;
            WebRequestHelper.SetOnlineStatus(true);
            WebRequestHelper.UseIpInfo(new IPInfo { country = "VN" });
            SaveDataCollection.Instance.competition.LoadWeeklyContest();
            var screen = Kit.Screen("Leaderboard Bench");
            // Draws the bare screen once, which keeps its own first frame out of the opening time.
            Frame(clock);

            var watch = Stopwatch.StartNew();
            var page = PageLeaderboard.Build(screen.Rect);
            page.Show();
            Frame(clock);
            watch.Stop();
            // A null list or one of 1,000 rows or fewer stops the run, since timings over a short
            // board would not describe the intended load.
            if (page.Records is not { Count: > 1000 } records)
            {
                throw new InvalidOperationException("the world board came out short");
            }

            report.Figure("leaderboard.page_first_open", watch.Elapsed.TotalMilliseconds, "ms");
            report.Figure("leaderboard.world_rows", records.Count, "rows");

            page.m_tabWeeklyLb!.IsOn = false;
            page.Main!.Find("Content/Boards")!.SceneObject.SetActive(true);
            var scroll = page.m_globalLbScrollView!.scrollView!;
            var content = scroll.Content!;
            var screenHeight = ((UiRect)scroll.Transform).Height;
            // Ten untimed frames let the switch of boards settle before the still baseline is
            // taken.
            for (var i = 0; i < 10; i++)
            {
                Frame(clock);
            }

            var still = Time(clock, Frames, () => { });
            var moved = Time(clock, Frames, () => content.AnchoredPosition += new System.Numerics.Vector2(0f, screenHeight));
            report.Figure("leaderboard.world_list_frame_still", still, "ms");
            report.Figure("leaderboard.world_list_frame_scrolled_a_screen", moved, "ms");
            // A ratio of 1.5 means a scrolled frame costs half as much again as a still one.
            report.Figure("leaderboard.world_list_scroll_over_still", moved / still, "x");
        }
        finally
        {
            Clock.Provider = provider;
            UiText.Layouter = null;
            Engine.Shutdown();
            Directory.Delete(folder, recursive: true);
        }
    }

    // Milliseconds a frame, the best of three runs of the frames, each frame after the step.
    private static double Time(ManualFrameClock clock, int frames, Action step)
    {
        // Keeps the lowest per-frame mean: rounds of 240, 264 and 252 ms over 120 frames give 2.0,
        // 2.2 and 2.1, so 2.0 is returned.
        var best = double.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < frames; i++)
            {
                step();
                Frame(clock);
            }

            watch.Stop();
            best = Math.Min(best, watch.Elapsed.TotalMilliseconds / frames);
        }

        return best;
    }

    private static void Frame(ManualFrameClock clock)
    {
        clock.Advance(1.0 / 60.0);
        Engine.Current.RunFrame();
    }
}
