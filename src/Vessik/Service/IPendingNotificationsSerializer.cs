namespace Vessik.Service;

/// <summary>Keeps the pending notifications while the app is in the background.</summary>
public interface IPendingNotificationsSerializer
{
    void Serialize(IList<PendingNotification> notifications);

    /// <summary>The saved entries, made through the platform; none when nothing is saved or it cannot be read.</summary>
    IList<PendingNotification>? Deserialize(NotificationsPlatform platform);
}
