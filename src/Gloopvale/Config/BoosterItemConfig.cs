namespace Gloopvale.Config;

/// <summary>A booster on sale.</summary>
public class BoosterItemConfig : ConsumableItemConfig
{
    public IDs.Booster id;
}
