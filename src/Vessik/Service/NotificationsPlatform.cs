using Puddle.Services.Notifications;
using Puddle.Timing;

namespace Vessik.Service;

/// <summary>
/// The framework's thin layer over the device's notification centre: one channel ("notifications"), notifications
/// scheduled at a local date and time, cancelling, the tray, the badge and the permission request.
/// </summary>
public sealed class NotificationsPlatform : IDisposable
{
    public const string CHANNEL_ID = "notifications";
    public const string CHANNEL_NAME = "Notifications";
    public const string CHANNEL_DESCRIPTION = "Game notifications";

    private readonly INotificationService m_centre;

    public NotificationsPlatform(INotificationService centre)
    {
        m_centre = centre ?? throw new ArgumentNullException(nameof(centre));
        m_centre.Initialize(new NotificationChannel(CHANNEL_ID, CHANNEL_NAME, CHANNEL_DESCRIPTION));
        m_centre.Received += OnReceived;
    }

    /// <summary>A notification the centre delivered while the app runs.</summary>
    public event Action<GameNotification>? NotificationReceived;

    public GameNotification CreateNotification() => new();

    /// <summary>Hands the notification to the centre at a local date and time, once, and stores the centre's identifier in it.</summary>
    public void ScheduleNotification(GameNotification gameNotification, DateTime deliveryTime)
    {
        ArgumentNullException.ThrowIfNull(gameNotification);
        var local = DateTime.SpecifyKind(deliveryTime, DateTimeKind.Unspecified);
        var fire = new DateTimeOffset(local, Clock.LocalTimeZone.GetUtcOffset(local));
        gameNotification.Id = m_centre.Schedule(new LocalNotification
        {
            ChannelId = CHANNEL_ID,
            Title = gameNotification.Title,
            Text = gameNotification.Body,
            IntentData = gameNotification.Data,
            BadgeNumber = gameNotification.BadgeNumber,
            FireTime = fire,
        });
    }

    public void CancelNotification(int id) => m_centre.Cancel(id);

    public void CancelAllScheduledNotifications() => m_centre.CancelAll();

    public void DismissNotification(int id) => m_centre.Dismiss(id);

    public void DismissAllDisplayedNotifications() => m_centre.DismissAll();

    /// <summary>The notification the player last opened the app from, or none.</summary>
    public GameNotification? GetLastNotification() => m_centre.LastResponded is { } n ? From(n) : null;

    /// <summary>Asks for permission; the task ends with the answer (a refusal still lets the start finish).</summary>
    public Task<bool> RequestNotificationPermission()
    {
        var answer = new TaskCompletionSource<bool>();
        m_centre.RequestPermission(answer.SetResult);
        return answer.Task;
    }

    /// <summary>The app is back: its badge is cleared.</summary>
    public void OnForeground() => m_centre.ClearBadge();

    public void OnBackground()
    {
    }

    public void Dispose() => m_centre.Received -= OnReceived;

    private void OnReceived(LocalNotification notification) => NotificationReceived?.Invoke(From(notification));

    private static GameNotification From(LocalNotification n) => new()
    {
        Id = n.Id == 0 ? null : n.Id,
        Title = n.Title,
        Body = n.Text,
        Data = n.IntentData,
        BadgeNumber = n.BadgeNumber,
    };
}
