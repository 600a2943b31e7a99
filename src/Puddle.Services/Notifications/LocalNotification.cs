namespace Puddle.Services.Notifications;

/// <summary>A notification to show at a time: its channel, title, text, icons, badge number and extra data.</summary>
public sealed record LocalNotification
{
    /// <summary>The centre's identifier once scheduled; 0 before.</summary>
    public int Id { get; init; }

    public string ChannelId { get; init; } = "";

    public string Title { get; init; } = "";

    public string Text { get; init; } = "";

    public string SmallIcon { get; init; } = "";

    public string LargeIcon { get; init; } = "";

    /// <summary>Free text handed back when the player opens the game from the notification.</summary>
    public string IntentData { get; init; } = "";

    /// <summary>The number the app's icon shows while this notification is delivered; 0 for none.</summary>
    public int BadgeNumber { get; init; }

    public DateTimeOffset FireTime { get; init; }
}
