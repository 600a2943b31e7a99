using System.Diagnostics;
using System.Numerics;
using Gloopvale.Tools.Play;
using Puddle.Assets;
using Puddle.Scenes;

namespace Gloopvale.Tools.Bench;

/// <summary>
/// A frame of a level-20 slime sweeping through the densest crowd: the level with the most edibles, its stage filled
/// again around the slime, the slime driven straight through it with the bite budget at work.
/// </summary>
public sealed class SlimeSweepBench : IBenchmark
{
    private const int Frames = 180;

    public void Run(BenchReport report)
    {
        ArgumentNullException.ThrowIfNull(report);
        var densest = DensestLevel();
        using var session = new LevelSession(densest - 1);
        var slime = StartedSlime(session, densest);
        slime.playerLevel.Value = 20;
        slime.LoadLevelConfig();

        // A crowd of small edibles laid in a dense lane ahead of the slime, as at the centre of a busy level.
        var template = AssetLibrary.Current.LoadAsync<SceneObject>("Model_Cherry").WaitForCompletion()!;
        var start = slime.Transform.Position;
        for (var row = 0; row < 40; row++)
        {
            for (var column = 0; column < 15; column++)
            {
                var at = start + new Vector3((column - 7) * 1.2f, 0.1f, 8f + (row * 1.2f));
                var edible = EngineObject.Instantiate(template, at, Quaternion.Identity).GetComponent<Edible>()!;
                slime.GetLevel()!.allEdibles.Add(edible);
            }
        }

        for (var i = 0; i < 30; i++)
        {
            session.Frame();
        }

        var stick = InputManager.instance!.joystickMove!;
        stick.Feed(new Vector2(0f, 1f));
        var times = new List<double>(Frames);
        var eatenBefore = slime.eatenEdiblesList.Count;
        for (var i = 0; i < Frames; i++)
        {
            var watch = Stopwatch.StartNew();
            session.Frame();
            times.Add(watch.Elapsed.TotalMilliseconds);
        }

        times.Sort();
        report.Figure("slime_level20_sweep_frame_median", times[times.Count / 2], "ms");
        report.Figure("slime_level20_sweep_frame_p95", times[(int)(times.Count * 0.95)], "ms");
        report.Figure("slime_level20_sweep_bites", slime.eatenEdiblesList.Count - eatenBefore, "edibles");
    }

    /// <summary>Runs frames until the level's slime is ready and the level is being played.</summary>
    internal static Orvane.Gloopvale.Player StartedSlime(LevelSession session, int level)
    {
        // The layout is read from disk while frames run: the wait is bounded in real time.
        var waited = Stopwatch.StartNew();
        while ((session.Slime is not { initialized: true } || !session.Manager.inPlay) && waited.Elapsed.TotalSeconds < 30)
        {
            session.Frame();
        }

        return session.Slime ?? throw new InvalidOperationException($"level {level} did not start ({session.Manager.inPlay}, {session.Manager.player})");
    }

    /// <summary>The first twenty levels' one with the most edibles, by its number.</summary>
    internal static int DensestLevel()
    {
        var best = (Number: 1, Count: 0);
        foreach (var file in Directory.GetFiles(Path.Combine(ToolPaths.Content, "levels", "definitions"), "Level_*.json"))
        {
            var definition = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(file));
            var count = definition["ItemList"]?.Sum(i => (int?)i["Count"] ?? 0) ?? 0;
            var number = (int?)definition["Id"] ?? 1;
            if (count > best.Count && number <= 20)
            {
                best = (number, count);
            }
        }

        return best.Number;
    }
}
