using System.Diagnostics;
using Gloopvale.Tools.Play;
using Puddle.Assets;
using Puddle.Scenes;

namespace Gloopvale.Tools.Bench;

/// <summary>
/// A skin preview from the request to the shown model, for every skin in turn: the frames a player waits (at 60 a
/// second) and the main thread's time over them, beside a frame of the same scene with no preview and instantiating
/// the loaded model alone.
/// </summary>
public sealed class SkinPreviewBench : IBenchmark
{
    public void Run(BenchReport report)
    {
        ArgumentNullException.ThrowIfNull(report);
        // The level runs around the previews, as the menu's scene would: it is started first, so its build is not counted.
        using var session = new LevelSession(0);
        SlimeSweepBench.StartedSlime(session, 1);
        var database = AssetLibrary.Current.LoadAsync<Database>("Database").WaitForCompletion()!;
        SlimeSkins.Register(AssetLibrary.Current.Catalogue);
        var stand = new SceneObject("SkinPreviewer");
        stand.SetActive(false);
        var previewer = stand.AddComponent<SkinPreviewer>();
        previewer.database = database;
        previewer.onSkinPreview = new ScriptableEventScriptableObject();
        stand.SetActive(true);
        var idle = BenchReport.BestMilliseconds(session.Frame, 30);

        var frames = new List<int>();
        var busy = new List<double>();
        foreach (var skin in database.allSkins)
        {
            var watch = Stopwatch.StartNew();
            previewer.onSkinPreview.Raise(skin);
            var count = 0;
            while (!previewer.currentModel && count < 600)
            {
                session.Frame();
                count++;
            }

            busy.Add(watch.Elapsed.TotalMilliseconds);
            frames.Add(count);
        }

        var last = database.allSkins[^1].skinPrefab!;
        var instantiate = BenchReport.BestMilliseconds(() => EngineObject.DestroyImmediate(EngineObject.Instantiate(last)), 20);
        var build = BenchReport.BestMilliseconds(() => EngineObject.DestroyImmediate(SlimeSkins.Build(SlimeSkins.Looks[5])), 5);
        frames.Sort();
        busy.Sort();
        report.Figure("skin_preview_request_to_shown_median", frames[frames.Count / 2] * 1000.0 / 60.0, "ms");
        report.Figure("skin_preview_request_to_shown_max", frames[^1] * 1000.0 / 60.0, "ms");
        report.Figure("skin_preview_main_thread_median", busy[busy.Count / 2], "ms");
        report.Figure("skin_preview_frame_without_preview", idle, "ms");
        report.Figure("skin_preview_instantiate_only", instantiate, "ms");
        report.Figure("skin_model_build", build, "ms");
    }
}
