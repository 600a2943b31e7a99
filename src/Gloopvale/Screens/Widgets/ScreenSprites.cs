namespace Gloopvale.Screens.Widgets;

/// <summary>The names of the result and reward screens' pictures in the kit's icon set.</summary>
public static class ScreenSprites
{
    public const string HOME = "ic_home";
    public const string BURST_RAYS = "burst_rays";
    public const string GLOW_SOFT = "glow_soft";
    public const string STAR_GLOW = "star_glow";
    public const string WHEEL_ZONES = "wheel_zones";
    public const string WHEEL_NEEDLE = "wheel_needle";
    public const string LOSE_TIME = "lose_time";
    public const string LOSE_BOMB = "lose_bomb";
    public const string BOMB_SMALL = "ic_bomb_lit";

    /// <summary>An open chest's inside, over the rim of any look's body.</summary>
    public const string CHEST_INSIDE = "chest_inside";

    /// <summary>The win-streak pictures, one flame to three.</summary>
    public static readonly IReadOnlyList<string> Streaks = ["streak_1", "streak_2", "streak_3"];

    /// <summary>A chest's body and lid in one of its looks ("gift", "first", "second", "third").</summary>
    public static string ChestBase(string look) => $"chest_{look}_base";

    public static string ChestLid(string look) => $"chest_{look}_lid";
}
