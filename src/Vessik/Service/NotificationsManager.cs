using System.Collections;
using System.Globalization;
using Puddle;
using Puddle.Scenes;
using Puddle.Services;
using Puddle.Timing;

namespace Vessik.Service;

/// <summary>
/// The framework's local notification queue: while the app runs, notifications wait in a list; when it goes to the
/// background they are handed to the device's centre (with badges numbered by time when none were set) and those
/// marked for it are saved; when it comes back the centre's are cancelled and the saved ones scheduled again.
/// Entries whose time passes while the app runs expire.
/// </summary>
public sealed partial class NotificationsManager : Component
{
    public const string DEFAULT_FILENAME = "notifications.bin";

    private const string NOT_STARTED = "Must call Initialize() first.";

    private static NotificationsManager? s_instance;

    [Serialized]
    private OperatingMode m_mode = OperatingMode.QueueClearAndReschedule;

    [Serialized]
    private bool m_autoBadging = true;

    private bool m_inForeground = true;

    /// <summary>Entries closer to their time than this at the background step are dropped, not scheduled.</summary>
    public static TimeSpan MinimumNotificationTime { get; set; } = TimeSpan.FromSeconds(2);

    /// <summary>The registered manager; else the first in the loaded scenes; else a new one kept across scenes.</summary>
    public static NotificationsManager Instance
    {
        get
        {
            if (s_instance.IsAlive())
            {
                return s_instance!;
            }

            s_instance = SceneObject.FindFirst<NotificationsManager>();
            if (s_instance is null)
            {
                var holder = new SceneObject("NotificationsManager");
                KeepAcrossScenes(holder);
                s_instance = holder.AddComponent<NotificationsManager>();
            }

            return s_instance;
        }
    }

    /// <summary>The layer over the device's centre; none when the run has no notification service.</summary>
    public NotificationsPlatform? Platform { get; private set; }

    public List<PendingNotification> PendingNotifications { get; private set; } = [];

    public IPendingNotificationsSerializer? Serializer { get; set; }

    public bool Initialized { get; private set; }

    public OperatingMode Mode
    {
        get => m_mode;
        set => m_mode = value;
    }

    public bool AutoBadging
    {
        get => m_autoBadging;
        set => m_autoBadging = value;
    }

    public event Action<PendingNotification>? LocalNotificationDelivered;

    public event Action<PendingNotification>? LocalNotificationExpired;

    /// <summary>The one-time start: the platform on the run's centre, the default file, the permission, then a foreground step.</summary>
    public IEnumerator IEInit()
    {
        if (Initialized)
        {
            yield break;
        }

        Initialized = true;
        if (ServiceSet.Current?.Notifications is { } centre)
        {
            Platform = new NotificationsPlatform(centre);
            Platform.NotificationReceived += OnNotificationReceived;
        }

        PendingNotifications = [];
        Serializer ??= new DefaultSerializer(App.Storage.PathOf(DEFAULT_FILENAME));
        if (Platform is not null)
        {
            var permission = Platform.RequestNotificationPermission();
            yield return permission;
        }

        OnForegrounding();
    }

    /// <summary>A new notification from the platform; none without one.</summary>
    public GameNotification? CreateNotification()
    {
        RequireStarted();
        return Platform?.CreateNotification();
    }

    /// <summary>
    /// Queues a notification (or, without the queue, hands it over at once). One without an identifier is given one
    /// made from the local time; when a pending entry already holds it, the next free one is taken, so that entries
    /// queued in the same instant stay apart.
    /// </summary>
    public PendingNotification? ScheduleNotification(GameNotification notification, DateTime deliveryTime)
    {
        RequireStarted();
        if (notification is null || Platform is null)
        {
            return null;
        }

        var scheduled = false;
        if (m_mode.HasFlag(OperatingMode.Queue))
        {
            notification.Id ??= FreeId(TimeId(Clock.Now.DateTime));
        }
        else
        {
            Platform.ScheduleNotification(notification, deliveryTime);
            scheduled = true;
        }

        var pending = new PendingNotification(notification, deliveryTime, scheduled);
        PendingNotifications.Add(pending);
        return pending;
    }

    /// <summary>Creates, fills and schedules one notification; the badge is set only when given.</summary>
    public PendingNotification? SendNotification(string title, string body, DateTime deliveryTime, int? badgeNumber = null, bool reschedule = false, string data = "")
    {
        RequireStarted();
        if (CreateNotification() is not { } notification)
        {
            return null;
        }

        notification.Title = title;
        notification.Body = body;
        notification.Data = data;
        if (badgeNumber is { } badge)
        {
            notification.BadgeNumber = badge;
        }

        var pending = ScheduleNotification(notification, deliveryTime);
        if (pending is not null)
        {
            pending.Reschedule = reschedule;
            Debug.Log(string.Format(CultureInfo.InvariantCulture, "Queued Notification ID \"{0}\" at time {1:HH:mm}", notification.Id, deliveryTime));
        }

        return pending;
    }

    /// <summary>Cancels the device's notification and drops the first pending entry with that identifier.</summary>
    public void CancelNotification(int notificationId)
    {
        RequireStarted();
        if (Platform is null)
        {
            return;
        }

        Platform.CancelNotification(notificationId);
        var index = PendingNotifications.FindIndex(p => p.Notification.Id == notificationId);
        if (index >= 0)
        {
            PendingNotifications.RemoveAt(index);
        }
    }

    public void CancelAllNotifications()
    {
        RequireStarted();
        if (Platform is null)
        {
            return;
        }

        Platform.CancelAllScheduledNotifications();
        PendingNotifications.Clear();
    }

    public void DismissNotification(int notificationId)
    {
        RequireStarted();
        Platform?.DismissNotification(notificationId);
    }

    public void DismissAllNotifications()
    {
        RequireStarted();
        Platform?.DismissAllDisplayedNotifications();
    }

    public GameNotification? GetLastNotification()
    {
        RequireStarted();
        return Platform?.GetLastNotification();
    }

    protected override void OnWake()
    {
        if (s_instance.IsAlive() && s_instance != this)
        {
            Destroy(SceneObject);
            return;
        }

        s_instance = this;
    }

    protected override void OnFocus(bool focused)
    {
        m_inForeground = focused;
        if (!Initialized || Platform is null)
        {
            return;
        }

        if (focused)
        {
            OnForegrounding();
        }
        else
        {
            Platform.OnBackground();
            OnBackgrounding();
        }
    }

    protected override void OnFrame()
    {
        if (!Initialized || !m_mode.HasFlag(OperatingMode.Queue))
        {
            return;
        }

        var now = Clock.Now.DateTime;
        for (var i = PendingNotifications.Count - 1; i >= 0; i--)
        {
            var pending = PendingNotifications[i];
            if (pending.DeliveryTime < now)
            {
                PendingNotifications.RemoveAt(i);
                LocalNotificationExpired?.Invoke(pending);
            }
        }
    }

    protected override void OnDestroy()
    {
        if (Platform is not null)
        {
            Platform.NotificationReceived -= OnNotificationReceived;
            Platform.Dispose();
        }

        m_inForeground = false;
        if (s_instance == this)
        {
            s_instance = null;
        }
    }

    private void RequireStarted()
    {
        if (!Initialized)
        {
            throw new InvalidOperationException(NOT_STARTED);
        }
    }
}
