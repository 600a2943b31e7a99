namespace Gloopvale.Config;

/// <summary>The bomb settings of a level, carried by the bombs' remote test.</summary>
public class BombConfig
{
    public bool bombEnable = true;
    public int minBombCount = 1;
    public int maxBombCount = 5;
    public List<BombTierConfig> bombTierConfigs = [];

    /// <summary>Seconds from the fuse to the blast.</summary>
    public float bombExplosionTime = 1.0f;
    public float marginSpawnRatio = 0.9f;

    /// <summary>An eat level of scattered bombs and its draw weight.</summary>
    public class BombTierConfig
    {
        public int tier;
        public float weight;
    }
}
