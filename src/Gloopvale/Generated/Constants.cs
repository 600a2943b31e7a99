namespace Gloopvale;

/// <summary>
/// The game's constants. The eight unlock levels and countdowns that remote configuration overwrites are plain
/// mutable globals read at the moment of use: a change applies to the next check, and a running countdown keeps
/// the value it started with.
/// </summary>
public static class Constants
{
    public const int DEFAULT_COIN = 100;
    public const int DEFAULT_ENERGY = 5;
    public const string DEFAULT_SKIN = "Skin_00";
    public const int DEFAULT_B_SIZE = 0;
    public const int DEFAULT_B_MAGNET = 0;
    public const int DEFAULT_B_FREEZE = 0;
    public const int DEFAULT_B_NAVIGATION = 0;
    public const int DEFAULT_P_EXP = 0;
    public const int DEFAULT_P_TIME = 0;

    public const int MAX_LIVE = 5;

    /// <summary>Seconds to regain one life.</summary>
    public const int LIVE_REGEN = 300;

    public const int LEVEL_UNLOCK_HOME = 3;
    public const int LEVEL_UNLOCK_LEVEL_CHEST = 1;
    public const int LEVEL_UNLOCK_STAR_CHEST = 1;
    public const int LEVEL_UNLOCK_PIGGY = 8;
    public const int LEVEL_UNLOCK_DAILY_REWARD = 11;
    public const int LEVEL_UNLOCK_LEADERBOARD = 23;
    public const int LEVEL_UNLOCK_WIN_STREAK_RACE = 45;

    public const int PIGGY_BANK_PER_LEVEL = 200;
    public const int PIGGY_BANK_MIN = 4000;
    public const int PIGGY_BANK_MAX = 8000;

    /// <summary>The store products of the piggy bank and of removing ads (the shop table sells them under these ids).</summary>
    public const string IAP_PIGGY_BANK = "gloopvale.piggy_bank";
    public const string IAP_REMOVE_ADS = "gloopvale.remove_ads";

    /// <summary>Completed-level counts at which the menu offers the rating popup while the player has not rated.</summary>
    public static readonly IReadOnlyList<int> RATING_LEVELS = [15, 30, 60, 90, 120, 150, 180, 210, 240, 270, 300];

    // Overwritten from remote configuration whenever its values are loaded.
    public static int LEVEL_UNLOCK_COLLECTION = 12;
    public static int LEVEL_UNLOCK_ONLINE_RW = 16;
    public static int LEVEL_UNLOCK_RACE = 35;
    public static int LEVEL_UNLOCK_TASK = 25;

    /// <summary>Seconds of one online-reward window.</summary>
    public static int ONLINE_RW_COUNTDOWN = 86400;

    /// <summary>Seconds between two ad-paid online rewards.</summary>
    public static int ONLINE_RW_COUNTDOWN_AD = 3600;

    /// <summary>Seconds between two free online rewards.</summary>
    public static int ONLINE_RW_COUNTDOWN_FREE = 1800;

    /// <summary>Seconds the piggy bank rests after it was bought.</summary>
    public static int PIGGY_BANK_COOLDOWN = 86400;
}
