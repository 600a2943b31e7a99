using Gloopvale.Config;

namespace Gloopvale;

/// <summary>One kind of extra edible to scatter when a stage is built: coins, collection pieces, bombs.</summary>
public class SpecialEdibleSpawn
{
    /// <summary>The catalogue id, used while <see cref="collectionDatabaseIndex"/> is -1.</summary>
    public string? edibleID;

    /// <summary>When not -1, the collection item (by index in the icon catalogue) whose edible is scattered.</summary>
    public int collectionDatabaseIndex = -1;
    public int spawnCount;

    /// <summary>Lowest eat level given to a scattered edible; -1 means 2.</summary>
    public int minLevel = -1;

    /// <summary>Highest eat level, inclusive; -1 means 5.</summary>
    public int maxLevel = -1;

    /// <summary>Carried from the bomb settings; the builder does not read it.</summary>
    public float coverAreaPercent = 0.9f;

    /// <summary>When present, eat levels are drawn from these weighted tiers instead of the range.</summary>
    public List<BombConfig.BombTierConfig>? bombTierConfigs;
}
