namespace Puddle.Services.Notifications;

/// <summary>A notification channel: an id, a name shown in the system settings, a description and an importance.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance = 3);
