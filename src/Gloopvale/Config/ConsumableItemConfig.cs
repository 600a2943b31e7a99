namespace Gloopvale.Config;

/// <summary>A booster or power-up as the shop sells it: name, description and coin price.</summary>
public class ConsumableItemConfig
{
    public string name = "";
    public string description = "";
    public int price;
}
