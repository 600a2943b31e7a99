namespace Puddle.Services.Notifications;

/// <summary>A notification to show at a time: its channel, title, text, small and large icons, and extra data.</summary>
public sealed record LocalNotification
{
    public string ChannelId { get; init; } = "";

    public string Title { get; init; } = "";

    public string Text { get; init; } = "";

    public string SmallIcon { get; init; } = "";

    public string LargeIcon { get; init; } = "";

    /// <summary>Free text handed back when the player opens the game from the notification.</summary>
    public string IntentData { get; init; } = "";

    public DateTimeOffset FireTime { get; init; }
}
