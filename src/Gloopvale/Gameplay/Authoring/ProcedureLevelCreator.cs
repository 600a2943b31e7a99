using System.Numerics;
using Puddle.Logging;
using Puddle.Maths;
using Puddle.Scenes;

namespace Gloopvale;

/// <summary>Scatters groups of edibles over a tile map by a seed, keeping the groups apart, as a draft level.</summary>
public sealed class ProcedureLevelCreator : Component
{
    /// <summary>Groups the scatter tries to place.</summary>
    public const int GROUPS = 100;

    /// <summary>Places tried for each group before it is given up.</summary>
    public const int ATTEMPTS = 100;

    public Database? database;
    public List<Tilemap> tilemaps = [];
    public List<EdibleGroup> spawnables = [];
    public int selectedTilemapIndex;
    public int seed;
    public List<EdibleGroup> spawnedSpawnables = [];
    public SceneObject? parentStage;

    /// <summary>Draws a new seed from 0 to 999999.</summary>
    public void ShuffleSeed() => seed = Rng.Range(0, 1000000);

    /// <summary>Replaces the previous draft with a new one from <see cref="seed"/>.</summary>
    public void GenerateLevel()
    {
        if (parentStage.IsAlive())
        {
            DestroyImmediate(parentStage!);
        }

        parentStage = new SceneObject("Procedure Stage");
        spawnedSpawnables.Clear();
        Rng.Seed(seed);
        if (selectedTilemapIndex < 0 || selectedTilemapIndex >= tilemaps.Count || spawnables.Count == 0)
        {
            Log.Error($"Procedure level: tile map {selectedTilemapIndex} of {tilemaps.Count} and {spawnables.Count} groups cannot make a level");
            return;
        }

        var map = Instantiate(tilemaps[selectedTilemapIndex].SceneObject, Vector3.Zero, Quaternion.Identity, parentStage.Transform).GetComponent<Tilemap>()!;
        for (var i = 0; i < GROUPS; i++)
        {
            var group = Instantiate(spawnables[Rng.Range(0, spawnables.Count)].SceneObject, Vector3.Zero, Quaternion.Identity, parentStage.Transform)
                .GetComponent<EdibleGroup>()!;
            if (!TryPlace(group, map))
            {
                DestroyImmediate(group.SceneObject);
            }
        }

        Log.Info("Level Generated with " + spawnedSpawnables.Count + " spawnable groups!");
    }

    private bool TryPlace(EdibleGroup group, Tilemap map)
    {
        for (var attempt = 0; attempt < ATTEMPTS; attempt++)
        {
            var e = map.GetMaxExtend();
            var x = Rng.Range(-(e.X - group.radius), e.X - group.radius);
            var z = Rng.Range(-(e.Z - group.radius), e.Z - group.radius);
            group.Transform.Position = new Vector3(x, 0f, z);
            group.Transform.Rotation = Rotations.FromEuler(0f, Rng.Range(0, 360), 0f);
            if (spawnedSpawnables.TrueForAll(placed => !placed.CheckCollision(group)))
            {
                spawnedSpawnables.Add(group);
                return true;
            }
        }

        return false;
    }
}
