namespace Gloopvale.Config;

/// <summary>A power-up on sale. Its id is declared a booster but holds the power-up's number, as the tables store it.</summary>
public class PowerUpItemConfig : ConsumableItemConfig
{
    public IDs.Booster id;
}
