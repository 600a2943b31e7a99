namespace Vessik.Service;

/// <summary>A queued notification with its local delivery time, whether it was handed to the device, and whether to restore it on return.</summary>
public sealed class PendingNotification(GameNotification notification, DateTime deliveryTime, bool scheduled)
{
    public GameNotification Notification { get; } = notification ?? throw new ArgumentNullException(nameof(notification));

    /// <summary>Local date and time.</summary>
    public DateTime DeliveryTime { get; } = deliveryTime;

    public bool Scheduled { get; private set; } = scheduled;

    /// <summary>Restored from the file after the app comes back to the foreground.</summary>
    public bool Reschedule { get; set; }

    public void Schedule() => Scheduled = true;
}
