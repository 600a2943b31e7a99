namespace Gloopvale.Screens.Daily;

/// <summary>The names of the daily screens' pictures in the kit's sets.</summary>
public static class DailySprites
{
    /// <summary>The daily reward's home button.</summary>
    public const string CALENDAR = "ic_calendar";

    /// <summary>A soft white halo, for a gold picture on a gold card.</summary>
    public const string GLOW_WHITE = "glow_white";

    /// <summary>A calendar day's card while it waits, while it is today's, and once claimed (sliced frames).</summary>
    public const string DAY_WAITING = "day_waiting";
    public const string DAY_CLAIMABLE = "day_claimable";
    public const string DAY_CLAIMED = "day_claimed";
}
