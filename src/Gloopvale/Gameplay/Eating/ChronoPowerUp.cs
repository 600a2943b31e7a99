namespace Gloopvale;

/// <summary>The time power-up pickup.</summary>
public class ChronoPowerUp : PowerUpPickup
{
    /// <summary>The edible id of the time power-up.</summary>
    public const string Id = "Bonus_Chrono";

    protected override int PowerUpIndex => 1;
}
