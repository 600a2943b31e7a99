namespace Gloopvale.Config;

/// <summary>One reward: what it grants, which one (read through the enumeration its type names) and how much.</summary>
public class RewardConfig
{
    public IDs.RwType rwType;
    public int rwId;
    public float rwValue;

    public RewardConfig()
    {
    }

    public RewardConfig(IDs.RwType rwType, int rwId, int rwValue)
    {
        this.rwType = rwType;
        this.rwId = rwId;
        this.rwValue = rwValue;
    }
}
