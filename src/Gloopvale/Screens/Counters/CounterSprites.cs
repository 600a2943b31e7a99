namespace Gloopvale.Screens.Counters;

/// <summary>The names of the counters' and the menu popups' own pictures in the kit's icon set.</summary>
public static class CounterSprites
{
    /// <summary>The round green plus on the coin counter.</summary>
    public const string PLUS = "ic_plus";

    /// <summary>The round blue "i" that opens an explanation.</summary>
    public const string INFO = "ic_info";

    /// <summary>The win-streak bar's tier pictures, none won to three.</summary>
    public static readonly IReadOnlyList<string> StreakTiers = ["streak_0", "streak_1", "streak_2", "streak_3"];

    public const string DASH_BLACK = "dash_black";
    public const string DASH_GREEN = "dash_green";
    public const string BUBBLE = "bubble";

    /// <summary>One tile of the menu's drifting backdrop.</summary>
    public const string MENU_PATTERN = "menu_pattern";

    /// <summary>The processing screen's ring of beads.</summary>
    public const string SPINNER = "spinner";
}
