using Puddle;
using Puddle.Assets;
using Puddle.Channels;
using Puddle.Json;
using Puddle.Logging;
using Puddle.Maths;
using Puddle.Physics;
using Puddle.Rendering;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.UI.Indicators;

namespace Gloopvale;

/// <summary>
/// One built level, made from the stage template for every level played: it reads its layout, lays out the blocks,
/// spawner markers and placed edibles, dresses the ground for the level's main family, adds spikes and the special
/// spawns, throws in the win-streak power-ups, shuffles the blocks by the level's seed and fits the map. It owns
/// what it builds and gives back every asset it loaded when it goes.
/// </summary>
public partial class Stage : Component
{
    /// <summary>The content catalogue; set in the template.</summary>
    public Database? database;

    /// <summary>The spike-set template placed on hard levels; set in the template.</summary>
    public SceneObject? spikeSet;

    /// <summary>The map the fit scales and moves: the ground, 200 units wide at scale 1; set in the template.</summary>
    public Transform? mapParent;

    /// <summary>The ground's renderer, which takes the look of the level's main family; set in the template.</summary>
    public MeshRenderer? groundRenderer;

    /// <summary>The darker rim under the ground, which takes the look's rim colour; set in the template.</summary>
    public MeshRenderer? rimRenderer;

    /// <summary>Not used.</summary>
    public List<TextureSet> lanscapeTextures = [];

    public StageManager? stageManager;
    public LevelDefinition? levelDefinition;
    public LoadStageParameter? loadStageParameter;

    /// <summary>Every edible of the level in creation order: placed items, special spawns, burst power-ups.</summary>
    public List<Edible> allEdibles = [];

    /// <summary>Emptied by clean-up; not otherwise used.</summary>
    public List<SceneObject> allTiles = [];

    /// <summary>The markers the navigation booster put on the missions' edibles.</summary>
    public List<IndicatorTarget> markedEdibles = [];

    /// <summary>Every asset load the stage started; released when it is destroyed.</summary>
    public List<AssetHandle<object>> loadedHandles = [];

    /// <summary>Cleared by <see cref="OnCleanStage"/>.</summary>
    public Edible? currentCollectionEdible;

    /// <summary>Blocks by their index in the layout.</summary>
    public Dictionary<int, Block> blocks = [];

    /// <summary>Spawner markers by their index in the layout.</summary>
    public Dictionary<int, Spawner> spawnerDictionary = [];

    /// <summary>The blocks have been shuffled once.</summary>
    public bool shuffled;

    /// <summary>The slime's size, handed over by the stage loader; not read further.</summary>
    public IntVariable? playerSize;

    // The parent of the spawner markers, "Spawners".
    [Serialized]
    private SceneObject? m_spawners;

    /// <summary>The layout read by the last build.</summary>
    public LevelData? LevelData { get; private set; }

    /// <summary>The ground look taken for the level's main family by the last build; none when it has none.</summary>
    public StageGroundLook? GroundLook { get; private set; }

    /// <summary>
    /// Builds the stage, in this order: the layout, blocks, spawner markers, placed edibles, ground look, spikes,
    /// special spawns, the power-up burst (which runs on afterwards), the shuffle and the map fit.
    /// </summary>
    /// <param name="connectPrefab">Ignored.</param>
    /// <param name="shuffleIfAvailable">Whether a level with a shuffle seed is to be shuffled.</param>
    /// <exception cref="InvalidDataException">The layout lacks a required array or vector.</exception>
    public async Task BakeAsync(bool connectPrefab, bool shuffleIfAvailable)
    {
        _ = connectPrefab;
        var definition = levelDefinition ?? throw new InvalidOperationException("the stage was given no level");
        var text = await Load<TextFile>(definition.jsonAssetReference.key);
        var data = JsonText.Deserialize<LevelData>(text.Text) ?? throw new InvalidDataException("the layout of " + definition.Name + " is empty");
        LevelData = data;

        BuildBlocks(data.BlockData ?? throw new InvalidDataException("the layout of " + definition.Name + " has no BlockData"));
        BuildSpawners(data.SpawnerData);
        await PlaceEdiblesAsync(data.InstantiateData ?? throw new InvalidDataException("the layout of " + definition.Name + " has no InstantiateData"));
        await DressGroundAsync();
        PlaceSpikes();
        await SpawnSpecialsAsync(loadStageParameter?.specialSpawns ?? []);
        _ = StartRoutine(IE_PowerUpBurst(loadStageParameter?.powerSpawnUpCount ?? 0));
        if (definition.shuffleSeed != 0 && shuffleIfAvailable)
        {
            Shuffle();
        }

        RescaleMap();
    }

    /// <summary>Builds with shuffling, without waiting (an authoring command).</summary>
    public void Bake() => BakeAsync(false, true).Forget();

    /// <summary>Builds with shuffling, without waiting (an authoring command).</summary>
    public void BakeAndConnect() => BakeAsync(false, true).Forget();

    /// <summary>Builds the layout as authored, without waiting (an authoring command).</summary>
    public void BakeOriginal() => BakeAsync(false, false).Forget();

    /// <summary>The number of edibles the stage holds.</summary>
    public int GetAllEdibleCount() => allEdibles.Count;

    /// <summary>Called by the stage loader before the stage is destroyed: the HUD's collection counters go.</summary>
    public void OnCleanStage()
    {
        if (Hud() is { } hud)
        {
            hud.boxCollectionGameplayUI?.UpdateCollectionProgress(null, 0, null);
            hud.coinCollectionGameplayUI?.UpdateCollectionProgress(null, 0, null);
        }

        currentCollectionEdible = null;
    }

    /// <summary>Empties the stage: its edibles, blocks and spawner markers go at once.</summary>
    public void CleanLevelContent()
    {
        foreach (var edible in allEdibles)
        {
            if (edible.IsAlive())
            {
                DestroyImmediate(edible.SceneObject);
            }
        }

        foreach (var block in blocks.Values)
        {
            if (block.IsAlive())
            {
                DestroyImmediate(block.SceneObject);
            }
        }

        blocks.Clear();
        // The markers' parent goes even when it holds none, so that a rebuild does not leave an empty one behind.
        if (m_spawners.IsAlive())
        {
            DestroyImmediate(m_spawners!);
        }

        spawnerDictionary.Clear();
        allEdibles.Clear();
        allTiles.Clear();
        shuffled = false;
        Authoring()?.OnCleanLevel();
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

    // The difficulty tool beside the stage: only the authoring scenes place one, so a played level never has it.
    private StageHelper? Authoring() => GetComponent<StageHelper>();

    // The level's HUD, reached through the level hub.
    private GameplayUI? Hud() => stageManager?.gameplayUI?.GetComponent<GameplayUI>();

    // Starts a load the stage holds until it goes, and waits for it; a failed load throws.
    private async Task<T> Load<T>(string key)
        where T : class
    {
        var handle = AssetLibrary.Current.LoadAsync<T>(key);
        loadedHandles.Add(handle.Convert<object>());
        return await handle;
    }

    private void BuildBlocks(List<BlockData> blockData)
    {
        for (var i = 0; i < blockData.Count; i++)
        {
            var entry = blockData[i];
            var block = Place<Block>("Block " + i, Transform, entry.Pos ?? throw new InvalidDataException($"block {i} has no Pos"), entry.Rot);
            block.blockData = entry;
            blocks[i] = block;
        }
    }

    private void BuildSpawners(List<SpawnerData>? spawnerData)
    {
        var markers = new SceneObject("Spawners");
        markers.Transform.SetParent(Transform, worldPositionStays: false);
        m_spawners = markers;
        for (var i = 0; i < (spawnerData?.Count ?? 0); i++)
        {
            var entry = spawnerData![i];
            var spawner = Place<Spawner>("Spawner " + i, markers.Transform, entry.Pos ?? throw new InvalidDataException($"spawner {i} has no Pos"), entry.Rot);
            spawner.spawnerData = entry;
            spawnerDictionary[i] = spawner;
        }
    }

    private async Task PlaceEdiblesAsync(List<LevelItemInstantiateData> groups)
    {
        var spawnIndex = 0;
        foreach (var group in groups)
        {
            var template = await LoadEdibleTemplateAsync(group.itemId is { } id ? Definition(id) : null, group.itemId);
            if (template is null)
            {
                continue;
            }

            foreach (var placement in group.itemData ?? [])
            {
                var position = placement.pos ?? throw new InvalidDataException("a placement of " + group.itemId + " has no pos");
                var angles = placement.rot ?? throw new InvalidDataException("a placement of " + group.itemId + " has no rot");
                if (!blocks.TryGetValue(placement.bId, out var block))
                {
                    Log.Error("Block not found for " + placement.bId);
                }

                var edible = Instantiate(template.SceneObject, position.ToVector3(), Rotations.FromEuler(angles.ToVector3()), block?.Transform)
                    .GetComponent<Edible>()!;
                edible.level = this;
                edible.SpawnIndex = spawnIndex++;
                edible.BlockIndex = placement.bId;
                edible.SpawnerIndex = placement.spId;
                edible.oLvl = placement.oLvl;
                edible.sk = placement.sk;
                edible.cont = placement.cont;
                edible.rb ??= edible.GetComponent<Body>();
                if (edible.rb is { } body)
                {
                    body.IsKinematic = placement.sk;
                }

                allEdibles.Add(edible);
            }
        }
    }

    // The catalogue's definition for an id, or none (logged) for an id the catalogue does not hold.
    private EdibleDefinition? Definition(string id)
    {
        if (database?.edibleDict.TryGetValue(id, out var definition) == true)
        {
            return definition;
        }

        Log.Error("Edible not found in the catalogue: " + id);
        return null;
    }

    // The edible of a definition's template, or none (logged) when the definition has no template or its template no
    // edible. A template that is named but cannot be loaded ends the build.
    private async Task<Edible?> LoadEdibleTemplateAsync(EdibleDefinition? definition, string? id)
    {
        if (definition is null)
        {
            return null;
        }

        var key = definition.prefabAssetReference.key;
        var template = string.IsNullOrEmpty(key) ? null : await Load<SceneObject>(key);
        var edible = template?.GetComponent<Edible>();
        if (edible is null)
        {
            Log.Error("Prefab not found for " + id);
        }

        return edible;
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

    /// <summary>A pair of landscape textures; not used.</summary>
    public class TextureSet
    {
        public AssetRef mainTexture = new();
        public AssetRef secondaryTexture = new();
    }

    /// <summary>A rectangle on the ground plane; nothing uses it.</summary>
    public struct SpawnBorder
    {
        public float maxX;
        public float minX;
        public float maxZ;
        public float minZ;

        /// <summary>Whether the position's x and z lie within the border, edges included.</summary>
        public static bool IsValidPos(SpawnBorder border, System.Numerics.Vector3 position) =>
            position.X >= border.minX && position.X <= border.maxX && position.Z >= border.minZ && position.Z <= border.maxZ;
    }
}
