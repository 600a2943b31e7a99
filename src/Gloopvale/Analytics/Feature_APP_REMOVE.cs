namespace Gloopvale.Analytics;

/// <summary>The "app_remove" event. The app's removal; defined for the schema, not sent.</summary>
public sealed class Feature_APP_REMOVE
{
    public enum EVENT_NAME
    {
        app_remove,
    }

    public EVENT_NAME eventName { get; }
}
