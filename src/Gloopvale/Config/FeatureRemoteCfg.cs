namespace Gloopvale.Config;

/// <summary>A feature switched remotely: whether it is on, and the player level from which it is unlocked.</summary>
public class FeatureRemoteCfg
{
    public bool enabled;
    public int level;
}
