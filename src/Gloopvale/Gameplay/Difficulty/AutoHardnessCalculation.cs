using System.Globalization;
using System.Numerics;
using Puddle.Logging;
using Puddle.Physics;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.UI.Graphics;

namespace Gloopvale;

/// <summary>
/// The difficulty batch: for every level of the catalogue it scores the layout as authored, reshuffles under new
/// seeds until the shuffled score stays close to that, takes an overview picture and stores both scores (and the
/// seed it kept) in the level.
/// </summary>
public sealed class AutoHardnessCalculation : Component
{
    /// <summary>Seeds tried on a level before its last one is kept.</summary>
    public const int MAX_TRIES = 50;

    /// <summary>Tries made with the narrow tolerance before it widens.</summary>
    public const int NARROW_TRIES = 26;

    public const float NARROW_TOLERANCE = 0.1f;
    public const float WIDE_TOLERANCE = 0.2f;

    // Edibles this close to the origin would be swallowed at the start, so the seed is tried again.
    private const float START_CLEARANCE = 1f;

    public Stage? Stage;
    public StageHelper? StageHelper;

    /// <summary>Shows the level's asset name.</summary>
    public UiLabel? levelName;

    /// <summary>Shows "Seed: " and the seed.</summary>
    public UiLabel? seed;

    /// <summary>Shows the shuffled and the authored score.</summary>
    public UiLabel? hardnessScore;

    /// <summary>Takes the overview picture; none writes no picture.</summary>
    public CameraCapture? capture;

    /// <summary>Whether a shuffled score <paramref name="ratio"/> times the authored one is kept after <paramref name="tries"/> rejected seeds.</summary>
    public static bool Accepts(float ratio, int tries)
    {
        var tolerance = tries < NARROW_TRIES ? NARROW_TOLERANCE : WIDE_TOLERANCE;
        return ratio >= 1f - tolerance && ratio <= 1f + tolerance;
    }

    /// <summary>Starts the batch without waiting.</summary>
    public void BatchCalculate() => BatchCalculateAsync().Forget();

    /// <summary>Does nothing: the batch stores the scores in the levels itself.</summary>
    public void ExportHardnessScore()
    {
    }

    /// <summary>Runs the batch over every level of the stage's catalogue, in order.</summary>
    public async Task BatchCalculateAsync()
    {
        var stage = Stage ?? throw new InvalidOperationException("the batch was given no stage");
        var helper = StageHelper ?? throw new InvalidOperationException("the batch was given no difficulty helper");
        foreach (var level in stage.database?.allLevels ?? [])
        {
            await CalculateAsync(stage, helper, level);
        }

        Log.Info("Batch calculation done.");
    }

    /// <summary>Scores, reshuffles, pictures and records one level, leaving the stage empty.</summary>
    public async Task CalculateAsync(Stage stage, StageHelper helper, LevelDefinition level)
    {
        ArgumentNullException.ThrowIfNull(stage);
        ArgumentNullException.ThrowIfNull(helper);
        ArgumentNullException.ThrowIfNull(level);
        stage.levelDefinition = level;
        stage.loadStageParameter = new LoadStageParameter { levelDefinition = level };

        // The layout as authored is scored first; every rebuild empties the stage, which clears the helper's
        // scores, so the authored score is kept here and put back after each one.
        if (stage.allEdibles.Count > 0 || stage.blocks.Count > 0)
        {
            stage.CleanLevelContent();
        }

        await stage.BakeAsync(false, false);
        var original = helper.CalculateHardnessScore(true);

        var tries = 0;
        while (tries < MAX_TRIES)
        {
            await stage.AutoShuffle();
            helper.originalHardnessScore = original;
            var ratio = original == 0 ? (helper.hardnessScore == 0 ? 1f : float.PositiveInfinity) : helper.hardnessScore / (float)original;
            if (!Accepts(ratio, tries))
            {
                Log.Info(string.Format(CultureInfo.InvariantCulture, "Hardness ratio is {0}. Reshuffling.", ratio));
                tries++;
                continue;
            }

            if (EdibleAtStart())
            {
                await Frames.Seconds(1f, realtime: true);
                tries++;
                continue;
            }

            break;
        }

        var name = ((EngineObject)level).Name;
        levelName?.Text = name;
        seed?.Text = "Seed: " + level.shuffleSeed.ToString(CultureInfo.InvariantCulture);
        hardnessScore?.Text = helper.hardnessScore.ToString(CultureInfo.InvariantCulture) + "/" + original.ToString(CultureInfo.InvariantCulture);
        if (capture is not null)
        {
            await capture.CaptureAsync(name);
        }

        Log.Info(string.Format(CultureInfo.InvariantCulture, "Level {0} hardness: {1}", name, original));
        level.hardnessScore = original;
        level.hardnessScoreShuffled = helper.hardnessScore;
        await Frames.Seconds(0.1f, realtime: true);
        stage.CleanLevelContent();
        await Frames.Seconds(0.1f, realtime: true);
    }

    // Whether an edible's body lies within reach of the slime's start; every collider found there is named.
    private static bool EdibleAtStart()
    {
        var world = PhysicsWorld.Current;
        world.SyncTransforms();
        var mask = Mask("Edible") | Mask("Default");
        var found = false;
        foreach (var shape in world.OverlapSphere(Vector3.Zero, START_CLEARANCE, mask))
        {
            Log.Info(shape.SceneObject.Name);
            found |= shape.AttachedBody?.GetComponent<Edible>() is not null;
        }

        return found;
    }

    private static int Mask(string layer) => Layers.NameToLayer(layer) is var index and >= 0 ? 1 << index : 0;
}
