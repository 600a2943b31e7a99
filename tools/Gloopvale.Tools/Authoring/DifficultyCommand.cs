using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Puddle.Rendering;
using Puddle.Scenes;

namespace Gloopvale.Tools.Authoring;

/// <summary>
/// The difficulty batch over the campaign: each level is scored as authored, reshuffled until its shuffled score
/// stays close, pictured from above, and its kept seed and both scores are written into its recipe, from which the
/// layouts and definitions are written again.
/// </summary>
internal static class DifficultyCommand
{
    public static int Run(AuthorCommand command)
    {
        var headless = command.Flag("--headless");
        var keepRecipes = command.Flag("--keep-recipes");
        using var session = AuthorSession.Open(command.Output, render: !headless);
        var count = session.Database.allLevels.Count;
        var (from, to) = (command.Int(0, 1), command.Int(1, count));
        if (command.Args.Count is 1 or > 2 || from < 1 || to < from || to > count)
        {
            throw new ArgumentException($"give FROM and TO, two level numbers from 1 to {count} with FROM <= TO");
        }

        var first = session.Levels(from, from)[0];
        var (stage, helper) = session.NewStage(first);
        var batch = stage.SceneObject.AddComponent<AutoHardnessCalculation>();
        batch.Stage = stage;
        batch.StageHelper = helper;
        if (!headless)
        {
            // Only the pictures are drawn: the window's own view would cost a frame's drawing for every rebuild.
            Camera.Main!.Enabled = false;
            var overview = new SceneObject("Overview");
            var camera = overview.AddComponent<Camera>();
            camera.clearColor = new Puddle.Maths.Color(0.97f, 0.93f, 1f, 1f);
            camera.Enabled = false;
            overview.AddComponent<OverviewFraming>().stage = stage;
            batch.capture = overview.AddComponent<CameraCapture>();
            batch.capture.captureCamera = camera;
        }

        var results = new List<(LevelDefinition Level, int Seed)>();
        foreach (var level in session.Levels(from, to))
        {
            session.Run(async () =>
            {
                await batch.CalculateAsync(stage, helper, level);
            });
            results.Add((level, level.shuffleSeed));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{LevelCommands.Name(level),-10} score {level.hardnessScore,5}  shuffled {level.hardnessScoreShuffled,5}  seed {level.shuffleSeed}"));
        }

        Console.WriteLine("Batch calculation done.");
        if (!headless)
        {
            Console.WriteLine("pictures in " + Path.Combine(command.Output, CameraCapture.CAPTURE_FOLDER));
        }

        if (keepRecipes)
        {
            return 0;
        }

        foreach (var (level, seed) in results)
        {
            WriteBack(level, seed);
        }

        return new LevelsVerb().Run([]);
    }

    // Puts the kept seed and both scores into the level's recipe, every other field as it was.
    private static void WriteBack(LevelDefinition level, int seed)
    {
        var path = Path.Combine(ToolPaths.Content, LevelsVerb.RECIPES, LevelCommands.Name(level) + ".json");
        var recipe = JObject.Parse(File.ReadAllText(path));
        recipe["seed"] = seed;
        recipe["hardnessScore"] = level.hardnessScore;
        recipe["hardnessScoreShuffled"] = level.hardnessScoreShuffled;
        File.WriteAllText(path, recipe.ToString(Formatting.Indented).ReplaceLineEndings("\n") + "\n");
    }
}
