using System.Diagnostics;
using System.Reflection;
using Gloopvale.Scenes;
using Gloopvale.Theme;
using Puddle;
using Puddle.Assets;
using Puddle.Desktop.Services;
using Puddle.Logging;
using Puddle.Services;
using Puddle.Timing;
using Puddle.UI.Graphics;
using Vessik.Service;

namespace Gloopvale.Tools.Bench;

/// <summary>
/// A start of the game headless, on a fresh data folder, from the engine's start to the main scene taking over
/// from the splash: the wall-clock time and the frames it took (a fast start's splash needs some 50 of them), and of
/// that time the host's step (services, asset library, theme) and the engine's start with the start-up scene built.
/// </summary>
public sealed class BootBench : IBenchmark
{
    private const double MaxSeconds = 60;

    public void Run(BenchReport report)
    {
        var folder = Directory.CreateTempSubdirectory("gloopvale-boot-bench-");
        var filter = Log.Filter;
        ThemeAssets? theme = null;
        try
        {
            var clock = new ManualFrameClock();
            var watch = Stopwatch.StartNew();
            var step = TimeSpan.Zero;
            var built = TimeSpan.Zero;
            var engine = Engine.Start(new EngineOptions
            {
                FrameClock = clock,
                Scenes = [StartUp.Definition, MainGame.Definition],
                FirstScene = StartUp.Name,
                DataFolder = folder.FullName,
                ContentFolder = ToolPaths.Content,
                HookAssemblies = [.. new[] { "Gloopvale", "Vessik", "Cindrals" }.Select(Assembly.Load)],
                BeforeFirstScene = _ =>
                {
                    var stepStart = watch.Elapsed;
                    ServiceSet.Current = LocalServices.Create(App.Storage.FolderPath, App.Storage.ContentPath, App.Settings, App.Http, new PlainAdPresenter());
                    AssetLibrary.Start(App.Storage.ContentPath);
                    theme = ThemeAssets.Load(App.Storage.ContentPath).Install();
                    step = watch.Elapsed - stepStart;
                },
            });
            built = watch.Elapsed;

            var frames = 0;
            while (!InMainScene(engine))
            {
                if (watch.Elapsed.TotalSeconds > MaxSeconds)
                {
                    throw new TimeoutException($"the boot did not reach the main scene within {MaxSeconds} s");
                }

                clock.Advance(1.0 / 60.0);
                engine.RunFrame();
                frames++;
            }

            watch.Stop();
            report.Figure("boot.to_main_scene_headless", watch.Elapsed.TotalMilliseconds, "ms");
            report.Figure("boot.to_main_scene_headless_frames", frames, "frames");
            report.Figure("boot.host_step_headless", step.TotalMilliseconds, "ms");
            report.Figure("boot.engine_start_and_start_up_scene_headless", built.TotalMilliseconds, "ms");
        }
        finally
        {
            Engine.Shutdown();
            ServiceSet.Current = null;
            VFirebase.Initialized = false;
            theme?.Dispose();
            UiText.Layouter = null;
            Log.Filter = filter;
            folder.Delete(recursive: true);
        }
    }

    private static bool InMainScene(Engine engine) =>
        engine.Scenes.ActiveScene.Name == MainGame.Name && engine.Scenes.GetSceneByName(StartUp.Name) is null;
}
