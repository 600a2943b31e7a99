using System.Numerics;
using Puddle.Logging;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Scenes;

namespace Gloopvale;

/// <summary>
/// Estimates how hard a built stage is: a greedy eater starts at the origin at level 1, walks straight to the nearest
/// edible it may eat, swallows whatever it passes close enough to, grows by the growth table, and goes for the missions'
/// edibles once it is big enough. The score is the length of the route between the edibles it headed for.
/// </summary>
public sealed class StageHelper : Component
{
    /// <summary>The eater's stride along a walk, in metres.</summary>
    public const float STEP = 0.1f;

    /// <summary>A walk is over this close to its destination.</summary>
    public const float ARRIVAL = 0.1f;

    /// <summary>The eater swallows what is closer than this many metres per level.</summary>
    public const float REACH_PER_LEVEL = 0.85f;

    /// <summary>Legs walked before the score gives up.</summary>
    public const int MAX_ATTEMPTS = 20000;

    /// <summary>The eat level reported for an empty list: above every edible's.</summary>
    public const int NO_SIZE = 999;

    private static readonly Color Blue = new(0f, 0f, 1f, 1f);
    private static readonly Color Green = new(0f, 1f, 0f, 1f);
    private static readonly Color Yellow = new(1f, 0.92156863f, 0.015686275f, 1f);
    private static readonly Color Red = new(1f, 0f, 0f, 1f);

    /// <summary>The stage to analyse.</summary>
    public Stage? stage;

    /// <summary>The growth table the eater levels by.</summary>
    public HoleConfig? holeConfig;

    /// <summary>Score of the layout as authored.</summary>
    public int originalHardnessScore;

    /// <summary>Score of the shuffled layout.</summary>
    public int hardnessScore;

    /// <summary>Draw the route with the gizmos.</summary>
    public bool drawGizmos;

    /// <summary>Share (0 to 1) of the size markers drawn.</summary>
    public float playerPathDrawRate = 1f;

    /// <summary>The route: the origin, then each destination.</summary>
    public List<PathElement> path = [];

    /// <summary>Edibles eaten on the way.</summary>
    public List<PathElement> additionalDraw = [];

    /// <summary>Size markers along the walk.</summary>
    public List<SlimeSizeVisualizerElement> slimeSizeVisualizer = [];

    /// <summary>
    /// Scores the stage in its current arrangement into <see cref="originalHardnessScore"/> (<paramref name="original"/>)
    /// or <see cref="hardnessScore"/>, and returns the score.
    /// </summary>
    public int CalculateHardnessScore(bool original)
    {
        path.Clear();
        additionalDraw.Clear();
        slimeSizeVisualizer.Clear();
        path.Add(new PathElement(Blue, Vector3.Zero));

        var (targets, others) = SortEdibles();
        var eater = new Eater(this);
        var position = Vector3.Zero;
        var attempts = 0;
        while (targets.Count > 0)
        {
            var least = FindMinSize(targets);
            var growing = eater.level < least;
            var candidates = (growing ? others : targets).Where(e => SizeOf(e) <= eater.level).ToList();
            var (destination, point) = FindClosestEdible(position, candidates);
            if (destination is null)
            {
                // Nothing left is small enough to eat: the eater is stuck where it stands.
                break;
            }

            var passing = growing ? [.. others] : others.Concat(targets).ToList();
            passing.Remove(destination);
            attempts++;
            var levelled = FindEdibleAlongThePath(position, destination, passing, ref eater.level, ref eater.experience, ref eater.required, out var eaten);
            RemoveAll(eaten, targets, others, candidates);
            if (!levelled)
            {
                path.Add(new PathElement(growing ? Yellow : Green, point));
                eater.Eat(destination);
                RemoveAll([destination], targets, others, candidates);
                if (candidates.Count == 0 && eater.level < least)
                {
                    break;
                }

                position = point;
            }

            if (attempts > MAX_ATTEMPTS)
            {
                Log.Error("False safe!");
                break;
            }
        }

        var score = 0f;
        for (var i = 1; i < path.Count; i++)
        {
            score += Vector3.Distance(path[i - 1].position, path[i].position);
        }

        path[^1] = new PathElement(Blue, path[^1].position);
        var whole = (int)score;
        if (original)
        {
            originalHardnessScore = whole;
        }
        else
        {
            hardnessScore = whole;
        }

        return whole;
    }

    /// <summary>The smallest eat level in the list; <see cref="NO_SIZE"/> for an empty one.</summary>
    public static int FindMinSize(List<Edible> edibles)
    {
        ArgumentNullException.ThrowIfNull(edibles);
        return edibles.Count == 0 ? NO_SIZE : edibles.Min(SizeOf);
    }

    /// <summary>
    /// The edible nearest to <paramref name="point"/>, measured to the edibles' positions dropped to the ground (the
    /// first wins a tie), and that ground point; none and the point itself for an empty list.
    /// </summary>
    public static (Edible? Edible, Vector3 Position) FindClosestEdible(Vector3 point, List<Edible> edibles)
    {
        ArgumentNullException.ThrowIfNull(edibles);
        Edible? best = null;
        var bestPoint = point;
        var bestDistance = float.PositiveInfinity;
        foreach (var edible in edibles)
        {
            var p = edible.Transform.Position;
            var ground = new Vector3(p.X, 0f, p.Z);
            var d = Vector3.Distance(point, ground);
            if (d < bestDistance)
            {
                (best, bestPoint, bestDistance) = (edible, ground, d);
            }
        }

        return (best, bestPoint);
    }

    /// <summary>
    /// Walks from <paramref name="start"/> towards the destination in steps of <see cref="STEP"/>, swallowing the
    /// candidates it passes within reach that it may eat. Returns true, and stops at once, when a swallow levels the
    /// eater up; false once the destination is reached. <paramref name="eaten"/> holds what it swallowed.
    /// </summary>
    public bool FindEdibleAlongThePath(Vector3 start, Edible destination, List<Edible> candidates, ref int level, ref int experience,
        ref int experienceToNextLevel, out List<Edible> eaten)
    {
        ArgumentNullException.ThrowIfNull(destination);
        ArgumentNullException.ThrowIfNull(candidates);
        candidates.Remove(destination);
        eaten = [];
        var target = destination.Transform.Position;
        var current = start;
        var steps = 0;
        while (Vector3.Distance(current, target) > ARRIVAL)
        {
            steps++;
            if (steps == 1 || steps % (10 * level) == 0)
            {
                slimeSizeVisualizer.Add(new SlimeSizeVisualizerElement(Red, current, level * 0.5f));
            }

            var reach = REACH_PER_LEVEL * level;
            for (var i = 0; i < candidates.Count; i++)
            {
                var candidate = candidates[i];
                var at = candidate.Transform.Position;
                if (Vector3.Distance(at, current) >= reach || SizeOf(candidate) > level)
                {
                    continue;
                }

                eaten.Add(candidate);
                candidates.RemoveAt(i--);
                additionalDraw.Add(new PathElement(IsMission(candidate) ? Green : Yellow, at));
                experience += ExperienceOf(candidate);
                if (experience >= experienceToNextLevel)
                {
                    LevelUp(ref level, ref experience, ref experienceToNextLevel);
                    return true;
                }
            }

            var towards = target - current;
            if (towards.Length() >= 0.00001f)
            {
                current += Vector3.Normalize(towards) * STEP;
            }
        }

        return false;
    }

    /// <summary>Empties the route and its markers and sets both scores back to 0 (the stage was emptied).</summary>
    public void OnCleanLevel()
    {
        path.Clear();
        additionalDraw.Clear();
        slimeSizeVisualizer.Clear();
        originalHardnessScore = 0;
        hardnessScore = 0;
    }

    protected override void OnLateFrame()
    {
        if (!drawGizmos)
        {
            return;
        }

        Gizmos.Color = Red;
        for (var i = 1; i < path.Count; i++)
        {
            Gizmos.DrawLine(path[i - 1].position, path[i].position);
        }

        foreach (var point in path.Concat(additionalDraw))
        {
            Gizmos.Color = point.color;
            Gizmos.DrawWireSphere(point.position, point.color == Green ? 1f : 0.65f);
        }

        var markers = (int)(Math.Clamp(playerPathDrawRate, 0f, 1f) * slimeSizeVisualizer.Count);
        foreach (var marker in slimeSizeVisualizer.Take(markers))
        {
            Gizmos.Color = marker.color;
            Gizmos.DrawWireSphere(marker.position, marker.size);
        }
    }

    private static int SizeOf(Edible edible) => edible.edibleDefinition!.size;

    private static int ExperienceOf(Edible edible) => edible.edibleDefinition!.xp;

    private static void RemoveAll(List<Edible> gone, params List<Edible>[] lists)
    {
        foreach (var list in lists)
        {
            list.RemoveAll(gone.Contains);
        }
    }

    // The missions' edibles in mission order (once per mission naming them), and every other edible of the stage.
    private (List<Edible> Targets, List<Edible> Others) SortEdibles()
    {
        var edibles = (stage?.allEdibles ?? []).Where(e => e.IsAlive() && e.edibleDefinition is not null).ToList();
        var targets = new List<Edible>();
        foreach (var mission in stage?.levelDefinition?._recipeList ?? [])
        {
            targets.AddRange(edibles.Where(e => e.edibleDefinition!.id == mission.Id));
        }

        return (targets, edibles.Where(e => !targets.Contains(e)).ToList());
    }

    private bool IsMission(Edible edible) => stage?.levelDefinition?.IsTarget(edible) == true;

    // The next level's requirement; past the growth table's last entry the eater grows no further.
    private int Requirement(int level)
    {
        var table = holeConfig?.RequiredXpPerLevel ?? [];
        return level >= 1 && level <= table.Length ? table[level - 1] : int.MaxValue;
    }

    private void LevelUp(ref int level, ref int experience, ref int required)
    {
        experience -= required;
        level++;
        required = Requirement(level);
    }

    /// <summary>A point of the route, in its colour.</summary>
    public struct PathElement(Color color, Vector3 position)
    {
        public Color color = color;
        public Vector3 position = position;
    }

    /// <summary>A size marker along the walk: where the eater was and how big it was.</summary>
    public struct SlimeSizeVisualizerElement(Color color, Vector3 position, float size)
    {
        public Color color = color;
        public Vector3 position = position;
        public float size = size;
    }

    // The simulated eater's growth state.
    private sealed class Eater(StageHelper helper)
    {
        public int level = 1;
        public int experience;
        public int required = helper.Requirement(1);

        public void Eat(Edible edible)
        {
            experience += ExperienceOf(edible);
            if (experience >= required)
            {
                helper.LevelUp(ref level, ref experience, ref required);
            }
        }
    }
}
