namespace Gloopvale.Tools.Levels;

/// <summary>
/// One level as authored: the definition's fields, then the blocks by size class, each with the clusters of edibles
/// standing on it. Block positions are the block's centre on the ground (x, z) with a yaw in degrees; a cluster's
/// position is on its block, before the block's turn.
/// </summary>
public sealed class LevelRecipe
{
    public int id;
    public string name = "";

    /// <summary>"normal", "normalplus", "hard", "extrahard" or "breaktime".</summary>
    public string type = LevelDefinition.NORMAL_TYPE;
    public bool coinLevel;
    public int seed;

    /// <summary>The difficulty scores of the layout as authored and as shuffled by <see cref="seed"/>.</summary>
    public int hardnessScore;
    public int hardnessScoreShuffled;

    /// <summary>Time limits in seconds of the ad group and of every other group.</summary>
    public int durationIAA;
    public int durationIAP;
    public int bombsIAA;
    public int bombsIAP;
    public int playerStartLevel = 1;

    /// <summary>The skin offered after the win (a skin id of the catalogue); empty for none.</summary>
    public string offerSkin = "";

    /// <summary>The booster whose tutorial shows at the start; -1 for none.</summary>
    public int boosterTutorial = -1;
    public List<RecipeMission> missions = [];
    public List<RecipeBlock> blocks = [];
}

/// <summary>Eat <see cref="count"/> of the edible <see cref="id"/>.</summary>
public sealed class RecipeMission
{
    public string id = "";
    public int count;
}

/// <summary>A block of ground and the clusters on it.</summary>
public sealed class RecipeBlock
{
    /// <summary>A size class name: "Big", "Medium", "Small" or "ExtraSmall".</summary>
    public string size = "Big";
    public float x;
    public float z;
    public float yaw;
    public List<RecipeCluster> clusters = [];
}

/// <summary><see cref="count"/> edibles of one kind spread over a disc of <see cref="radius"/> around (x, z) on the block.</summary>
public sealed class RecipeCluster
{
    public string id = "";
    public int count;
    public float x;
    public float z;
    public float radius = 1f;
}
