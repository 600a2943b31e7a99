namespace Gloopvale.Analytics;

/// <summary>The static front of analytics: records become events, and user properties are set, through the sender.</summary>
public static class Tracker
{
    public static void LogEvent(object record) => TrackerController.Instance?.LogEvent(record);

    public static void SetUserProperties(USER_PROPERTIES record) => TrackerController.Instance?.SetUserProperties(record);
}
