namespace Vessik.Service;

/// <summary>
/// One local notification of the framework's queue: an identifier once scheduled, its texts and badge number. A new
/// one has empty texts, no identifier and no badge, and shows even while the app is in the foreground.
/// </summary>
public sealed class GameNotification
{
    public int? Id { get; set; }

    public string Title { get; set; } = "";

    public string Body { get; set; } = "";

    public string Data { get; set; } = "";

    /// <summary>0 for none.</summary>
    public int BadgeNumber { get; set; }

    public bool ShowsInForeground { get; set; } = true;
}
