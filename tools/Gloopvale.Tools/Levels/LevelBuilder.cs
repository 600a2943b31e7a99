using System.Globalization;
using System.Numerics;
using Newtonsoft.Json.Linq;
using Puddle.Maths;

namespace Gloopvale.Tools.Levels;

/// <summary>
/// Turns a recipe into the level's layout and definition as the game reads them: blocks in recipe order, item groups
/// in order of first use, placements in block order, every vector rounded to two decimals and every angle as the
/// engine reads a rotation back.
/// </summary>
public static class LevelBuilder
{
    // The golden angle spreads a cluster evenly without any randomness, so a recipe always gives the same layout.
    private const float GOLDEN_ANGLE = 137.50777f;

    // Turn of each successive edible of a cluster about its own up axis, in degrees.
    private const float ITEM_TURN = 47f;

    /// <summary>Half the side of a block of each size class, in metres: how far from its centre a cluster may reach.</summary>
    public static float HalfExtent(LevelGeneratorSlot.SlotSize size) => size switch
    {
        LevelGeneratorSlot.SlotSize.Big => 8f,
        LevelGeneratorSlot.SlotSize.Medium => 5f,
        LevelGeneratorSlot.SlotSize.Small => 3f,
        _ => 2f,
    };

    /// <summary>The layout's catalogue key for a level of this name.</summary>
    public static string LayoutKey(string levelName) => levelName + "_Layout";

    /// <exception cref="InvalidDataException">The recipe names an unknown size class or edible.</exception>
    public static LevelData BuildLayout(LevelRecipe recipe, IReadOnlyDictionary<string, EdibleRecord> edibles)
    {
        var data = new LevelData { InstantiateData = [], BlockData = [], SpawnerData = [] };
        for (var b = 0; b < recipe.blocks.Count; b++)
        {
            var block = recipe.blocks[b];
            if (!Enum.TryParse<LevelGeneratorSlot.SlotSize>(block.size, ignoreCase: false, out var size) || size == LevelGeneratorSlot.SlotSize.None)
            {
                throw new InvalidDataException($"{recipe.name}: block {b} has the unknown size class \"{block.size}\"");
            }

            var turn = Rotations.FromEuler(0f, block.yaw, 0f);
            var centre = new Vector3(block.x, 0f, block.z);
            data.BlockData.Add(new BlockData
            {
                CanShuffle = true,
                Pos = new SerializedVector3(centre),
                Rot = new SerializedVector3(Rotations.ToEuler(turn)),
                Size = size,
            });

            foreach (var cluster in block.clusters)
            {
                if (!edibles.ContainsKey(cluster.id))
                {
                    throw new InvalidDataException($"{recipe.name}: block {b} places the unknown edible \"{cluster.id}\"");
                }

                var reach = MathF.Max(MathF.Abs(cluster.x), MathF.Abs(cluster.z)) + cluster.radius;
                if (reach > HalfExtent(size) || cluster.count <= 0)
                {
                    throw new InvalidDataException($"{recipe.name}: block {b}'s cluster of {cluster.id} must hold edibles and stay on its {size} block");
                }

                var group = data.InstantiateData.Find(g => g.itemId == cluster.id);
                if (group is null)
                {
                    group = new LevelItemInstantiateData { itemId = cluster.id, itemData = [] };
                    data.InstantiateData.Add(group);
                }

                for (var k = 0; k < cluster.count; k++)
                {
                    var local = new Vector3(cluster.x, 0f, cluster.z) + Spiral(k, cluster.count, cluster.radius);
                    var rotation = turn * Rotations.FromEuler(0f, k * ITEM_TURN % 360f, 0f);
                    group.itemData!.Add(new LevelItemData
                    {
                        pos = new SerializedVector3(centre + turn.Rotate(local)),
                        rot = new SerializedVector3(Rotations.ToEuler(rotation)),
                        bId = b,
                    });
                }
            }
        }

        return data;
    }

    /// <summary>The level definition's fields, in declaration order, with the inventory of the layout's edibles.</summary>
    /// <param name="skins">The catalogue's skin records by id, which an offered skin is copied from.</param>
    /// <exception cref="InvalidDataException">The recipe offers a skin the catalogue does not hold.</exception>
    public static JObject BuildDefinition(LevelRecipe recipe, LevelData layout, IReadOnlyDictionary<string, EdibleRecord> edibles,
        IReadOnlyDictionary<string, JObject>? skins = null)
    {
        var items = new JArray();
        foreach (var group in layout.InstantiateData!)
        {
            var edible = edibles[group.itemId!];
            items.Add(new JObject
            {
                ["Id"] = edible.id,
                ["Level"] = edible.level,
                ["Size"] = edible.size,
                ["Count"] = group.itemData!.Count,
            });
        }

        var missions = new JArray();
        foreach (var mission in recipe.missions)
        {
            missions.Add(new JObject { ["Id"] = mission.id, ["Count"] = mission.count });
        }

        var definition = new JObject
        {
            ["Id"] = recipe.id,
            ["Name"] = recipe.name,
            ["jsonAssetReference"] = new JObject { ["key"] = LayoutKey(recipe.name) },
            ["shuffleSeed"] = recipe.seed,
            ["isCoinLevel"] = recipe.coinLevel,
            ["ItemList"] = items,
            ["_recipeList"] = missions,
            ["_durationInSeconds"] = recipe.durationIAP,
            ["_durationInSecondsIAA"] = recipe.durationIAA,
            ["_durationInSecondsIAP"] = recipe.durationIAP,
            ["_bombCountIAA"] = recipe.bombsIAA,
            ["_bombCountIAP"] = recipe.bombsIAP,
            ["playerStartLevel"] = recipe.playerStartLevel,
        };
        if (!string.IsNullOrEmpty(recipe.offerSkin))
        {
            definition["offerSkin"] = skins?.GetValueOrDefault(recipe.offerSkin)?.DeepClone()
                ?? throw new InvalidDataException($"{recipe.name} offers the unknown skin \"{recipe.offerSkin}\"");
        }

        definition["boosterTutorialIndex"] = recipe.boosterTutorial;
        definition["Type"] = recipe.type;
        definition["hardnessScore"] = recipe.hardnessScore;
        definition["hardnessScoreShuffled"] = recipe.hardnessScoreShuffled;
        return definition;
    }

    /// <summary>The level's file name stem: its name, which the catalogue keys share.</summary>
    public static string FileStem(LevelRecipe recipe) =>
        string.IsNullOrEmpty(recipe.name) ? "Level_" + recipe.id.ToString("000", CultureInfo.InvariantCulture) : recipe.name;

    // The k-th of n points of a sunflower spiral filling a disc of the given radius.
    private static Vector3 Spiral(int k, int n, float radius)
    {
        var r = radius * MathF.Sqrt((k + 0.5f) / n);
        var angle = k * GOLDEN_ANGLE * MathF.PI / 180f;
        return new Vector3(r * MathF.Cos(angle), 0f, r * MathF.Sin(angle));
    }
}
