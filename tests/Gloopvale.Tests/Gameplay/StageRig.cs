using System.Numerics;
using System.Text;
using Puddle.Assets;
using Puddle.Json;
using Puddle.Physics;
using Puddle.Scenes;
using Puddle.Testing;

namespace Gloopvale.Tests.Gameplay;

/// <summary>
/// Stages built headless on the shipped content, from edible templates and layouts made here: each edible is a one
/// unit box with its body and collider, its model the first child. The ground looks are the shipped ones.
/// </summary>
internal sealed class StageRig : IDisposable
{
    private int m_layouts;

    public StageRig()
    {
        Game = new GameRun();
        var shipped = AssetLibrary.Current.LoadAsync<Database>("Database").WaitForCompletion()!;
        Database = new Database { allTilemapTextures = shipped.allTilemapTextures };
    }

    public GameRun Game { get; }

    public HeadlessHost Host => Game.Host;

    public Database Database { get; }

    /// <summary>A catalogue edible with a template of its own (none for <paramref name="withTemplate"/> false).</summary>
    public EdibleDefinition Edible(string id, GameSettings.FallingItemSetType family = GameSettings.FallingItemSetType.FRUITS,
        int size = 1, bool withTemplate = true, bool withEdible = true)
    {
        var definition = new EdibleDefinition { id = id, size = size, setType = family };
        if (withTemplate)
        {
            definition.prefabAssetReference = new AssetRef("Template_" + id);
            AssetLibrary.Current.Catalogue.RegisterTemplate(definition.prefabAssetReference.key, () => Template(definition, withEdible));
        }

        Database.allEdibles.Add(definition);
        Database.Init();
        return definition;
    }

    /// <summary>A level over a layout held in the catalogue.</summary>
    public LevelDefinition Level(LevelData layout, int seed = 0, string type = LevelDefinition.NORMAL_TYPE) =>
        Level(JsonText.Serialize(layout), seed, type);

    public LevelDefinition Level(string layoutText, int seed = 0, string type = LevelDefinition.NORMAL_TYPE)
    {
        var key = "Layout_" + m_layouts++;
        AssetLibrary.Current.Catalogue.RegisterFactory(key, AssetKinds.Text, () => new TextFile(key, layoutText, Encoding.UTF8.GetBytes(layoutText)));
        return new LevelDefinition { jsonAssetReference = new AssetRef<TextFile>(key), shuffleSeed = seed, Type = type };
    }

    /// <summary>A stage made from the stage template and built for the level, shuffling when the level has a seed.</summary>
    public Stage Build(LevelDefinition level, LoadStageParameter? request = null, bool shuffle = true)
    {
        var stage = Make(level, request);
        Bake(stage, shuffle);
        return stage;
    }

    public Stage Make(LevelDefinition level, LoadStageParameter? request = null)
    {
        var stage = EngineObject.Instantiate(StageTemplate.Build(Database)).GetComponent<Stage>()!;
        stage.levelDefinition = level;
        stage.loadStageParameter = request ?? new LoadStageParameter { levelDefinition = level };
        return stage;
    }

    public void Bake(Stage stage, bool shuffle = true)
    {
        var build = stage.BakeAsync(false, shuffle);
        Game.RunUntil(() => build.IsCompleted, "the stage to be built");
        build.GetAwaiter().GetResult();
    }

    /// <summary>A layout of blocks (size class, position, yaw) with each placement given as (item id, block, x, z, yaw).</summary>
    public static LevelData Layout((LevelGeneratorSlot.SlotSize Size, float X, float Z, float Yaw)[] blocks, params (string Id, int Block, float X, float Z, float Yaw)[] items)
    {
        var data = new LevelData { InstantiateData = [], BlockData = [], SpawnerData = [] };
        foreach (var (size, x, z, yaw) in blocks)
        {
            data.BlockData.Add(new BlockData { CanShuffle = true, Size = size, Pos = new SerializedVector3(x, 0f, z), Rot = new SerializedVector3(0f, yaw, 0f) });
        }

        foreach (var (id, block, x, z, yaw) in items)
        {
            var group = data.InstantiateData.Find(g => g.itemId == id);
            if (group is null)
            {
                group = new LevelItemInstantiateData { itemId = id, itemData = [] };
                data.InstantiateData.Add(group);
            }

            group.itemData!.Add(new LevelItemData { pos = new SerializedVector3(x, 0f, z), rot = new SerializedVector3(0f, yaw, 0f), bId = block });
        }

        return data;
    }

    public void Dispose() => Game.Dispose();

    private static SceneObject Template(EdibleDefinition definition, bool withEdible)
    {
        var template = SceneObject.CreateTemplate(definition.id);
        if (withEdible)
        {
            template.AddComponent<Edible>().edibleDefinition = definition;
        }

        template.AddComponent<Body>().IsKinematic = true;
        var model = new SceneObject("Model");
        model.Transform.SetParent(template.Transform, worldPositionStays: false);
        var box = model.AddComponent<BoxShape>();
        box.Center = new Vector3(0f, 0.5f, 0f);
        return template;
    }
}
