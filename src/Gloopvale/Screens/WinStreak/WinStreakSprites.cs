namespace Gloopvale.Screens.WinStreak;

/// <summary>The names of the win-streak screens' pictures in the kit's icon and frame sets.</summary>
public static class WinStreakSprites
{
    public const string STEP = "ws_step";
    public const string WATER = "ws_water";
    public const string SPLASH = "ws_splash";
    public const string INFO = "ic_info";
    public const string PLAYERS = "ic_players";
    public const string TROPHY = "ic_trophy";
    public const string SEAT = "ws_seat";
}
