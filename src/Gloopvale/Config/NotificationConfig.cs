namespace Gloopvale.Config;

/// <summary>A local notification: its text keys, its pool ("daily", "no_active", "event") and when it is sent.</summary>
public class NotificationConfig
{
    public int id;

    /// <summary>Key of the title in the notification text table.</summary>
    public string title = "";

    /// <summary>Key of the body in the notification text table.</summary>
    public string body = "";
    public string type = "";

    /// <summary>Hour of the day.</summary>
    public int time;
    public DayOfWeek dayOfWeek;

    /// <summary>Days from now.</summary>
    public int delay;
}
