namespace Puddle.Services.Notifications;

/// <summary>The device's notification centre: channels, scheduling, cancelling, badges and permission.</summary>
public interface INotificationService
{
    void Initialize(NotificationChannel channel);

    /// <summary>Asks for permission; the answer arrives on a later frame.</summary>
    void RequestPermission(Action<bool> answer);

    /// <summary>Schedules a notification and returns its identifier.</summary>
    int Schedule(LocalNotification notification);

    void Cancel(int id);

    void CancelAll();

    /// <summary>Removes one notification already delivered to the tray.</summary>
    void Dismiss(int id);

    void DismissAll();

    void ClearBadge();

    /// <summary>The notification the player opened the game from, or none.</summary>
    LocalNotification? LastResponded { get; }

    /// <summary>A notification arrived while the game was running.</summary>
    event Action<LocalNotification>? Received;

    IReadOnlyDictionary<int, LocalNotification> Scheduled { get; }
}
