using Puddle.Assets;
using Puddle.Logging;
using Puddle.Scenes;

namespace Gloopvale;

/// <summary>
/// The content catalogue: the campaign's levels in play order, the edible kinds with the lookup by id that
/// <see cref="Init"/> builds, the skins and the ground textures per edible family.
/// </summary>
public class Database : Asset
{
    public bool saveTrigger;

    /// <summary>Every skin, in catalogue order.</summary>
    public List<Skin> allSkins = [];

    /// <summary>The campaign, in play order.</summary>
    public List<LevelDefinition> allLevels = [];

    /// <summary>Not read.</summary>
    public List<LevelDefinition> allCoinLevels = [];

    /// <summary>Every edible kind.</summary>
    public List<EdibleDefinition> allEdibles = [];

    /// <summary>The edibles by id; built by <see cref="Init"/>, not stored.</summary>
    [NonSerialized]
    public Dictionary<string, EdibleDefinition> edibleDict = [];

    public List<TilemapCatalogEntry> allTilemaps = [];

    /// <summary>Ground textures per edible family; the stage takes <see cref="TilemapTextureCatalogEntry.Tex1"/>.</summary>
    public List<TilemapTextureCatalogEntry> allTilemapTextures = [];

    /// <summary>Per-level time-limit tables (<see cref="StageTimeLimitDataList"/> as JSON); not read.</summary>
    public List<TextFile> stageTimelimitAssets = [];

    /// <summary>Authoring: the earlier tool's ground pieces by name.</summary>
    public List<string> allTilemapsNonAddressable = [];

    public List<string> validationWhiteList = [];

    /// <summary>Rebuilds the edible lookup; a repeated id keeps its first definition and logs a warning.</summary>
    public void Init()
    {
        edibleDict = [];
        foreach (var edible in allEdibles)
        {
            if (!edibleDict.TryAdd(edible.id, edible))
            {
                Log.Warning("Duplicate edible ID " + edible.id);
            }
        }
    }

    /// <summary>The first skin with this text id, or none.</summary>
    public Skin? GetSkin(string id) => allSkins.Find(s => s.skinID == id);

    /// <summary>The first skin whose configuration record has this numeric id, or none.</summary>
    public Skin? GetSkin(int id) => allSkins.Find(s => s.Config is { } config && config.id == id);

    /// <summary>Nothing to select: a stage loads its own assets.</summary>
    public void SelectStageAssets(int index)
    {
    }

    /// <summary>A ground piece layout of the authoring tools.</summary>
    public class TilemapCatalogEntry
    {
        public string tilemapID = "";
        public AssetRef assetReference = new();
    }

    /// <summary>The ground textures of one edible family.</summary>
    public class TilemapTextureCatalogEntry
    {
        public GameSettings.FallingItemSetType Pack;
        public AssetRef Tex1 = new();
        public AssetRef Tex2 = new();
    }

    /// <summary>One table of per-level time limits.</summary>
    public class StageTimeLimitDataList
    {
        public List<StageTimeLimitData> stageTimeLimitDataList = [];
    }

    /// <summary>One level's time limit in a <see cref="StageTimeLimitDataList"/>.</summary>
    public class StageTimeLimitData
    {
        public string stageID = "";
        public float timeLimit;
    }
}
