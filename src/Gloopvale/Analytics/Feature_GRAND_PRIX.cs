namespace Gloopvale.Analytics;

/// <summary>The "grand_prix" event. Defined for the schema, not sent.</summary>
public sealed class Feature_GRAND_PRIX
{
    public enum EVENT_NAME
    {
        grand_prix,
    }

    public EVENT_NAME eventName { get; }
}
