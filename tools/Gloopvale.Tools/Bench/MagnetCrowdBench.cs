using System.Diagnostics;
using System.Numerics;
using Gloopvale.Tools.Play;
using Puddle.Assets;
using Puddle.Scenes;

namespace Gloopvale.Tools.Bench;

/// <summary>
/// A frame of a level-20 slime standing in the densest crowd with the magnet pulling: the densest of the first
/// levels, a ring of small edibles laid around the slime inside the field, the same frames first without the magnet.
/// </summary>
public sealed class MagnetCrowdBench : IBenchmark
{
    private const int Frames = 120;

    public void Run(BenchReport report)
    {
        ArgumentNullException.ThrowIfNull(report);
        var densest = SlimeSweepBench.DensestLevel();
        using var session = new LevelSession(densest - 1);
        var slime = SlimeSweepBench.StartedSlime(session, densest);
        slime.playerLevel.Value = 20;
        slime.LoadLevelConfig();
        for (var i = 0; i < 30; i++)
        {
            session.Frame();
        }

        // Seven hundred sweets on rings from just outside the slime's reach to the field's edge.
        var template = AssetLibrary.Current.LoadAsync<SceneObject>("Model_Gumdrop").WaitForCompletion()!;
        var centre = slime.Transform.Position;
        var reach = slime.Transform.LossyScale.X;
        var field = BoosterTemplates.MAGNET_FIELD_RADIUS * reach;
        var rng = new Random(7);
        for (var i = 0; i < 700; i++)
        {
            var distance = (reach * 2.2f) + ((field - (reach * 2.2f)) * MathF.Sqrt((float)rng.NextDouble()));
            var angle = (float)(rng.NextDouble() * Math.PI * 2);
            var at = centre + new Vector3(MathF.Cos(angle) * distance, 0.1f, MathF.Sin(angle) * distance);
            var edible = EngineObject.Instantiate(template, at, Quaternion.Identity).GetComponent<Edible>()!;
            slime.GetLevel()!.allEdibles.Add(edible);
        }

        for (var i = 0; i < 20; i++)
        {
            session.Frame();
        }

        var still = Measure(session);
        slime.ActivateBooster(1);
        var eatenBefore = slime.eatenEdiblesList.Count;
        var pulling = Measure(session);
        report.Figure("magnet_crowd_frame_median", pulling[pulling.Count / 2], "ms");
        report.Figure("magnet_crowd_frame_p95", pulling[(int)(pulling.Count * 0.95)], "ms");
        report.Figure("magnet_crowd_frame_vs_still_crowd", pulling[pulling.Count / 2] / still[still.Count / 2], "x");
        report.Figure("magnet_crowd_bites", slime.eatenEdiblesList.Count - eatenBefore, "edibles");
    }

    private static List<double> Measure(LevelSession session)
    {
        var times = new List<double>(Frames);
        for (var i = 0; i < Frames; i++)
        {
            var watch = Stopwatch.StartNew();
            session.Frame();
            times.Add(watch.Elapsed.TotalMilliseconds);
        }

        times.Sort();
        return times;
    }
}
