namespace Gloopvale;

/// <summary>The experience power-up pickup.</summary>
public class LightningPowerUp : PowerUpPickup
{
    /// <summary>The edible id of the experience power-up.</summary>
    public const string Id = "Bonus_Lightning";

    protected override int PowerUpIndex => 0;
}
