namespace Gloopvale.Analytics;

/// <summary>
/// The static front of analytics: records become events, and user properties are set, through the sender. With no
/// sender in the loaded scenes a record is dropped.
/// </summary>
public static class Tracker
{
    public static void LogEvent(object record) => TrackerController.Instance?.LogEvent(record);

    public static void SetUserProperties(USER_PROPERTIES record) => TrackerController.Instance?.SetUserProperties(record);

    /// <summary>Machine-learning milestones are not sent.</summary>
    public static void LogEventML(ML_EVENT_TYPE type)
    {
    }
}
