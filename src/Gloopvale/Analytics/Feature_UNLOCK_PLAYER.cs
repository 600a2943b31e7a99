namespace Gloopvale.Analytics;

/// <summary>The "unlock_player" event. A skin unlocked; defined for the schema, not sent.</summary>
public sealed class Feature_UNLOCK_PLAYER
{
    public enum EVENT_NAME
    {
        unlock_player,
    }

    public EVENT_NAME eventName { get; }

    public string? player { get; set; }

    public string? placement { get; set; }
}
