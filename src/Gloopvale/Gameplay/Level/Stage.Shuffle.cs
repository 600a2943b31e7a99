using Puddle.Maths;
using Puddle.Timing;

namespace Gloopvale;

public partial class Stage
{
    /// <summary>
    /// A seed for the shuffle: a uniform whole number over the generator's integer range, never 0 (0 plays the
    /// layout as authored).
    /// </summary>
    public static int NewSeed()
    {
        var seed = 0;
        while (seed == 0)
        {
            seed = Rng.Range(int.MinValue, int.MaxValue);
        }

        return seed;
    }

    /// <summary>Shuffles a list in place: every place from the first to the last draws its item from itself onwards.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        for (var i = 0; i < list.Count; i++)
        {
            var j = Rng.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>
    /// Exchanges the blocks within each size class and gives each a random quarter turn, by the level's seed (drawn
    /// when it is 0), so one seed always gives one arrangement. Edibles and spikes on a block go with it. On a stage
    /// shuffled already it draws a new seed and rebuilds the stage instead.
    /// </summary>
    public void Shuffle()
    {
        var definition = levelDefinition ?? throw new InvalidOperationException("the stage was given no level");
        if (shuffled)
        {
            definition.shuffleSeed = Rng.Range(int.MinValue, int.MaxValue);
            Reshuffle().Forget();
            return;
        }

        shuffled = true;
        if (definition.shuffleSeed == 0)
        {
            definition.shuffleSeed = NewSeed();
        }

        Rng.Seed(definition.shuffleSeed);

        // Groups in the order their size class is first met, blocks in index order within each.
        var groups = new List<List<Block>>();
        var bySize = new Dictionary<LevelGeneratorSlot.SlotSize, List<Block>>();
        var ordered = blocks.OrderBy(b => b.Key).Select(b => b.Value).ToList();
        foreach (var block in ordered)
        {
            if (!bySize.TryGetValue(block.blockData.Size, out var group))
            {
                group = [];
                bySize[block.blockData.Size] = group;
                groups.Add(group);
            }

            group.Add(block);
        }

        // Every place is read before any block moves, so each block takes over exactly one place of its class.
        foreach (var group in groups)
        {
            var partners = new List<Block>(group);
            Shuffle(partners);
            for (var p = 0; p < group.Count; p++)
            {
                group[p].blockData.Pos = new SerializedVector3(partners[p].Transform.Position);
                group[p].blockData.Rot = new SerializedVector3(partners[p].Transform.EulerAngles);
            }
        }

        foreach (var block in ordered)
        {
            var data = block.blockData;
            block.Transform.Position = data.Pos!.ToVector3();
            data.Rot!.y += 90f * Rng.Range(0, 4);
            block.Transform.Rotation = Rotations.FromEuler(data.Rot.ToVector3());
        }

        Authoring()?.CalculateHardnessScore(false);
    }

    /// <summary>Empties the stage and builds it again, shuffled by its seed (a new one when it is 0).</summary>
    public async Task Reshuffle()
    {
        var definition = levelDefinition ?? throw new InvalidOperationException("the stage was given no level");
        if (definition.shuffleSeed == 0)
        {
            definition.shuffleSeed = NewSeed();
        }

        CleanLevelContent();
        await BakeAsync(false, true);
    }

    /// <summary>Draws a new seed and builds the stage again, shuffled by it.</summary>
    public async Task AutoShuffle()
    {
        var definition = levelDefinition ?? throw new InvalidOperationException("the stage was given no level");
        definition.shuffleSeed = NewSeed();
        if (allEdibles.Count > 0)
        {
            CleanLevelContent();
        }

        await BakeAsync(false, true);
    }
}
