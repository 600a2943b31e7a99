using Puddle.Assets;
using Puddle.Channels;
using Puddle.Json;
using Puddle.Logging;
using Puddle.Maths;
using Puddle.Scenes;

namespace Gloopvale;

/// <summary>
/// One built level, made from the stage template for every level played: it reads its layout, lays out the blocks
/// and spawner markers, checks the placed edibles against the catalogue, and releases what it loaded when it goes.
/// </summary>
public class Stage : Component
{
    /// <summary>The content catalogue; set in the template.</summary>
    public Database? database;

    public StageManager? stageManager;
    public LevelDefinition? levelDefinition;
    public LoadStageParameter? loadStageParameter;

    /// <summary>Every edible of the level in creation order.</summary>
    public List<Edible> allEdibles = [];

    /// <summary>Every asset load the stage started; released when it is destroyed.</summary>
    public List<AssetHandle<TextFile>> loadedHandles = [];

    /// <summary>Blocks by their index in the layout.</summary>
    public Dictionary<int, Block> blocks = [];

    /// <summary>Spawner markers by their index in the layout.</summary>
    public Dictionary<int, Spawner> spawnerDictionary = [];

    /// <summary>The blocks have been shuffled once.</summary>
    public bool shuffled;

    /// <summary>The slime's size, handed over by the stage loader; not read further.</summary>
    public IntVariable? playerSize;

    /// <summary>The layout read by the last build.</summary>
    public LevelData? LevelData { get; private set; }

    /// <summary>
    /// Builds the stage: loads the layout, parses it (keys that match no field are ignored), lays out the blocks and
    /// spawner markers, and checks each placement against the catalogue and the blocks.
    /// </summary>
    /// <param name="connectPrefab">Ignored.</param>
    /// <param name="shuffleIfAvailable">Whether a level with a shuffle seed is to be shuffled.</param>
    /// <exception cref="InvalidDataException">The layout lacks a required part or names an unknown edible.</exception>
    public async Task BakeAsync(bool connectPrefab, bool shuffleIfAvailable)
    {
        var definition = levelDefinition ?? throw new InvalidOperationException("the stage was given no level");
        var handle = definition.jsonAssetReference.LoadAssetAsync();
        loadedHandles.Add(handle);
        var text = await handle;
        var data = JsonText.Deserialize<LevelData>(text.Text) ?? throw new InvalidDataException("the layout of " + definition.Name + " is empty");
        LevelData = data;

        var blockData = data.BlockData ?? throw new InvalidDataException("the layout of " + definition.Name + " has no BlockData");
        var groups = data.InstantiateData ?? throw new InvalidDataException("the layout of " + definition.Name + " has no InstantiateData");
        for (var i = 0; i < blockData.Count; i++)
        {
            var entry = blockData[i];
            var block = Place<Block>("Block " + i, Transform, entry.Pos ?? throw new InvalidDataException($"block {i} has no Pos"), entry.Rot);
            block.blockData = entry;
            blocks[i] = block;
        }

        var markers = new SceneObject("Spawners");
        markers.Transform.SetParent(Transform, worldPositionStays: false);
        for (var i = 0; i < (data.SpawnerData?.Count ?? 0); i++)
        {
            var entry = data.SpawnerData![i];
            var spawner = Place<Spawner>("Spawner " + i, markers.Transform, entry.Pos ?? throw new InvalidDataException($"spawner {i} has no Pos"),
                entry.Rot ?? throw new InvalidDataException($"spawner {i} has no Rot"));
            spawner.spawnerData = entry;
            spawnerDictionary[i] = spawner;
        }

        foreach (var group in groups)
        {
            if (group.itemId is null || database?.edibleDict.ContainsKey(group.itemId) != true)
            {
                throw new InvalidDataException("Edible not found in the catalogue: " + group.itemId);
            }

            foreach (var placement in group.itemData ?? [])
            {
                if (placement.pos is null || placement.rot is null)
                {
                    throw new InvalidDataException("a placement of " + group.itemId + " has no pos or rot");
                }

                if (!blocks.ContainsKey(placement.bId))
                {
                    Log.Error("Block not found for " + placement.bId);
                }
            }
        }
    }

    /// <summary>The number of edibles the stage holds.</summary>
    public int GetAllEdibleCount() => allEdibles.Count;

    /// <summary>Called by the stage loader before the stage is destroyed.</summary>
    public void OnCleanStage()
    {
    }

    /// <summary>A stage that goes releases every asset it loaded.</summary>
    protected override void OnDestroy()
    {
        foreach (var handle in loadedHandles)
        {
            handle.Release();
        }

        loadedHandles.Clear();
    }

    private static T Place<T>(string name, Transform parent, SerializedVector3 position, SerializedVector3? angles)
        where T : Component, new()
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, worldPositionStays: false);
        obj.Transform.Position = position.ToVector3();
        if (angles is not null)
        {
            obj.Transform.Rotation = Rotations.FromEuler(angles.ToVector3());
        }

        return obj.AddComponent<T>();
    }
}
