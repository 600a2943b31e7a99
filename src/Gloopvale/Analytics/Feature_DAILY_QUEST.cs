namespace Gloopvale.Analytics;

/// <summary>The "daily_quest" event. Defined for the schema, not sent.</summary>
public sealed class Feature_DAILY_QUEST
{
    public enum EVENT_NAME
    {
        daily_quest,
    }

    public EVENT_NAME eventName { get; }
}
