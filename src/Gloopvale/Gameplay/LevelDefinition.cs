using System.Numerics;
using Puddle.Assets;
using Puddle.Maths;
using Puddle.Scenes;

namespace Gloopvale;

/// <summary>
/// One level of the campaign: its layout, missions, time limits and bomb counts for the two player groups, shuffle
/// seed and flags. Fields the game does not read are authoring data, kept so stored levels read back whole.
/// </summary>
public class LevelDefinition : Asset
{
    public const string NORMAL_TYPE = "normal";
    public const string NORMALPLUS_TYPE = "normalplus";
    public const string HARD_TYPE = "hard";
    public const string EXTRAHARD_TYPE = "extrahard";
    public const string BREAKTIME_TYPE = "breaktime";

    /// <summary>Authoring number.</summary>
    public int Id;
    /// <summary>Authoring name; the asset's own name is the engine object's.</summary>
    public new string Name = "";

    /// <summary>The layout JSON, a text asset.</summary>
    public AssetRef<TextFile> jsonAssetReference = new();

    /// <summary>Ground layout of the authoring tools; not read in play.</summary>
    public AssetRef groundAssetReference = new();

    /// <summary>Seed of the block shuffle; 0 plays the layout as authored.</summary>
    public int shuffleSeed;

    /// <summary>No missions; won when the timer runs out, always three stars.</summary>
    public bool isCoinLevel;

    public string Guid = "";
    public string EditorVersion = "";
    public int mapSize;
    public Vector2 mapSize2D;
    public bool mapCentered;
    public Vector3 mapCenter;
    public List<GameSettings.FallingItemSetType> Sets = [];

    /// <summary>Inventory of the placed edibles.</summary>
    public List<ItemData> ItemList = [];

    /// <summary>The missions.</summary>
    public List<RecipeItem> _recipeList = [];

    /// <summary>Not read.</summary>
    public int _durationInSeconds;

    /// <summary>Time limit in seconds for the ad group.</summary>
    public int _durationInSecondsIAA;

    /// <summary>Time limit in seconds for every other group.</summary>
    public int _durationInSecondsIAP;

    /// <summary>Bombs to scatter for the ad group.</summary>
    public int _bombCountIAA;

    /// <summary>Bombs to scatter for every other group.</summary>
    public int _bombCountIAP;

    /// <summary>The slime's level when the level starts.</summary>
    public int playerStartLevel = 1;

    /// <summary>Offered after the win when not yet owned.</summary>
    public Skin? offerSkin;

    /// <summary>The booster whose tutorial shows 0.5 s after the start; -1 for none.</summary>
    public int boosterTutorialIndex = -1;

    // Authoring data of the earlier level tool; not read.
    public int DurationInSecondsSave;
    public string GridUsed = "";
    public bool ForceMalusNb;
    public Int2 ForceMalusNbValue;
    public bool ForceMalusRepartition;
    public int BombWeight;
    public int RadioactiveWeight;
    public int NegativeTimerWeight;
    public bool BombProximityNotClose;
    public bool BombProximityClose;
    public bool BombProximityVeryClose;
    public string Json = "";
    public GroundConfig Ground = new();
    public string GroundJson = "";
    public string GroundEditorJson = "";
    public string GroundSkin = "";
    public bool ManuallyAssignedGroundSkin;

    /// <summary>One of the type constants: spikes come on "hard" and "extrahard".</summary>
    public string Type = NORMAL_TYPE;

    /// <summary>Difficulty score of the layout as authored.</summary>
    public int hardnessScore;

    /// <summary>Difficulty score of the shuffled layout.</summary>
    public int hardnessScoreShuffled;

    // Authoring data; not read.
    public int FailNumberForActivation;
    public string EasyVersionGuid = "";
    public string EasyVersionName = "";
    public long Seed;
    public int Difficulty;
    public int MinDuration;
    public int Distance;
    public int Xp;
    public int LevelMaxRecipe;
    public bool HandCrafted;
    public int AITimer;
    public int HumanTimer;
    public bool Secure;

    /// <summary>Always false: no level is made of others.</summary>
    public bool IsComposite => false;

    /// <summary>The time limit of the ad group's column, or of the other one.</summary>
    public int GetDurationInSeconds(bool isIAA) => isIAA ? _durationInSecondsIAA : _durationInSecondsIAP;

    public int GetBombCount(bool isIAA) => isIAA ? _bombCountIAA : _bombCountIAP;

    /// <summary>How many edibles the layout places, by the inventory.</summary>
    public int GetAllEdibleCount() => ItemList.Sum(i => i.Count);

    /// <summary>Whether a mission names the edible's kind.</summary>
    public bool IsTarget(Edible edible)
    {
        ArgumentNullException.ThrowIfNull(edible);
        return edible.edibleDefinition is { } definition && _recipeList.Exists(r => r.Id == definition.id);
    }

    /// <summary>One line of the placed edibles' inventory.</summary>
    public class ItemData
    {
        public string Id = "";
        public int Level;
        public int Size;
        public int Count;
    }

    /// <summary>The ground texts of the earlier level tool.</summary>
    public class GroundConfig
    {
        public string GroundJson = "";
        public string GroundEditorJson = "";
        public string GroundSkin = "";
    }
}
