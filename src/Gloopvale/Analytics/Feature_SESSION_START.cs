namespace Gloopvale.Analytics;

/// <summary>The "session_start" event. A session's start; defined for the schema, not sent.</summary>
public sealed class Feature_SESSION_START
{
    public enum EVENT_NAME
    {
        session_start,
    }

    public EVENT_NAME eventName { get; }
}
