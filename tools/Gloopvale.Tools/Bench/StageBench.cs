/*
 * Builds the heaviest level repeatedly from one shared template, then times frames of the last
 * stage built. `Build` starts a bake and calls `Frame` until it completes, and `Frame` moves the
 * manual clock and runs the engine once. The engine, asset library, database and template are set
 * up in that order before any timing, and the engine is shut down in the `finally` even when a
 * build throws.
 */
using System.Diagnostics;
using System.Numerics;
using Puddle;
using Puddle.Assets;
using Puddle.Logging;
using Puddle.Rendering;
using Puddle.Scenes;
using Puddle.Timing;

namespace Gloopvale.Tools.Bench;

/// <summary>
/// Headless, on the shipped content: building the campaign's heaviest level (the most placed edibles) from its layout
/// to its fitted map, and then one frame of it with physics and the draw list under the game's camera angle.
/// </summary>
public sealed class StageBench : IBenchmark
{
    private const int Builds = 10;

    public void Run(BenchReport report)
    {
        var clock = new ManualFrameClock();
        var engine = Engine.Start(new EngineOptions { FrameClock = clock, DataFolder = ToolPaths.NewScratchDataFolder("bench-stage"), ContentFolder = ToolPaths.Content });
        using var quiet = Log.PushFilter(LogLevel.Error);
        try
        {
            var library = AssetLibrary.Start(ToolPaths.Content);
            ModelLoader.Install(library);
            HazardTemplates.Register(library.Catalogue);
            var database = library.LoadAsync<Database>("Database").WaitForCompletion()!;
            database.Init();
            var level = database.allLevels.MaxBy(l => l.GetAllEdibleCount())!;
            var template = StageTemplate.Build(database);

            void Frame()
            {
                // The clock moves a fixed 1/60 s before the engine runs, so simulated time does
                // not depend on how long a frame really takes.
                clock.Advance(1.0 / 60.0);
                engine.RunFrame();
            }

            Stage Build()
            {
                var stage = EngineObject.Instantiate(template).GetComponent<Stage>()!;
                stage.levelDefinition = level;
                stage.loadStageParameter = new LoadStageParameter { levelDefinition = level };
                var build = stage.BakeAsync(false, true);
                while (!build.IsCompleted)
                {
                    Frame();
                }

                // `IsCompleted` is also true for a failed bake. Asking for the result rethrows its
                // exception here, so a failed build is not reported as a time.
                build.GetAwaiter().GetResult();
                return stage;
            }

            // The first build reads and parses every model; the later ones find them loaded, as a retry does.
            var start = Stopwatch.GetTimestamp();
            var first = Build();
            var firstMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            EngineObject.DestroyImmediate(first.SceneObject);
            var best = double.MaxValue;
            Stage? stage = null;
            // The previous stage is destroyed before the timestamp is taken, which keeps teardown
            // out of the figure. The stage of the last pass is left alive for the frame
            // measurement below.
            for (var i = 0; i < Builds; i++)
            {
                if (stage is not null)
                {
                    EngineObject.DestroyImmediate(stage.SceneObject);
                }

                start = Stopwatch.GetTimestamp();
                stage = Build();
                best = Math.Min(best, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }

            // Being 22 up and 22 back puts the origin on a 45-degree line from the camera, the
            // same angle as its pitch.
            var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
            camera.farClip = 300f;
            camera.Transform.SetPositionAndRotation(new Vector3(0f, 22f, -22f), Puddle.Maths.Rotations.FromEuler(new Vector3(45f, 0f, 0f)));
            var frameMs = BenchReport.BestMilliseconds(Frame, 60);

            report.Figure("stage_build_heaviest_first", firstMs, "ms");
            report.Figure("stage_build_heaviest", best, "ms");
            report.Figure("stage_heaviest_edibles", stage!.GetAllEdibleCount(), "edibles");
            report.Figure("stage_frame_heaviest_physics_drawlist", frameMs, "ms");
            // Adds up the instances in the first view's batches, so it has to be read after frames
            // have run with the camera and before the engine shuts down.
            report.Figure("stage_frame_heaviest_drawn", RenderModule.Current.Completed.Views[0].Batches.Sum(b => b.Count), "instances");
        }
        finally
        {
            Engine.Shutdown();
        }
    }
}
