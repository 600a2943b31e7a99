using System.Collections;
using Gloopvale.Config;
using Gloopvale.Localization;
using Puddle;
using Puddle.Scenes;
using Puddle.Timing;
using Vessik;
using Vessik.Service;

namespace Gloopvale;

/// <summary>
/// The game's reminders: at its start it cancels every notification; at every pause report it queues one daily
/// reminder, the inactivity reminders and, when asked for an event, the event's weekly ones, from the notification
/// table. The framework's queue hands them to the device when the game leaves the foreground.
/// </summary>
public sealed class GameNotification : Component
{
    public const string TYPE_DAILY = "daily";
    public const string TYPE_NO_ACTIVE = "no_active";
    public const string TYPE_EVENT = "event";

    private bool m_initialized;

    public bool Initialized => m_initialized;

    /// <summary>Queues the daily and inactivity reminders, and the event's when <paramref name="eventName"/> is not empty.</summary>
    public void SendNotifications(string eventName)
    {
        var now = Clock.Now.DateTime;
        var config = DataConfigCollection.Instance;
        var manager = NotificationsManager.Instance;
        var product = App.Device.ProductName;
        if (config.GetRandomDailyNotification() is { } daily)
        {
            manager.SendNotification(Text(daily.title, product), Text(daily.body, product), now.AddSeconds(TimeHelper.GetSecondsTillTargetHour(now, daily.time)));
        }

        foreach (var entry in config.notifications.Where(n => n.type == TYPE_NO_ACTIVE))
        {
            var at = now.AddDays(entry.delay).AddSeconds(TimeHelper.GetSecondsTillTargetHour(now, entry.time));
            manager.SendNotification(Text(entry.title, product), Text(entry.body, product), at);
        }

        SentNotificationsOfEvent(eventName);
    }

    /// <summary>Queues the event reminders only: at the midnight starting each entry's next weekday, plus its hour.</summary>
    public void SentNotificationsOfEvent(string eventName)
    {
        if (string.IsNullOrEmpty(eventName))
        {
            return;
        }

        var now = Clock.Now.DateTime;
        var manager = NotificationsManager.Instance;
        foreach (var entry in DataConfigCollection.Instance.notifications.Where(n => n.type == TYPE_EVENT))
        {
            if (entry.time is < 0 or > 23)
            {
                throw new ArgumentException("Hour must be between 0 and 23.");
            }

            var at = TimeHelper.GetStartTimeOfNextWeekDay(now, entry.dayOfWeek).AddHours(entry.time);
            manager.SendNotification(Text(entry.title, eventName), Text(entry.body, eventName), at);
        }
    }

    protected override void OnStart() => StartRoutine(IE_Init());

    protected override void OnPause(bool paused)
    {
        if (m_initialized)
        {
            SendNotifications("");
        }
    }

    private IEnumerator IE_Init()
    {
        var manager = NotificationsManager.Instance;
        yield return manager.IEInit();
        m_initialized = true;
        manager.CancelAllNotifications();
    }

    private static string Text(string key, string argument) => LocalizationNotif.Get(key, argument).ToString();
}
