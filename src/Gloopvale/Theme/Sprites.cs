using Puddle.Rendering.Sprites;

namespace Gloopvale.Theme;

/// <summary>
/// The kit's pictures by name: the icon set and the frames (buttons, panels, ribbon, bars), drawn from the loaded
/// <see cref="ThemeAssets"/>. The upper-case constants are the names that rich text's sprite tags use.
/// </summary>
public static class Sprites
{
    public const string COIN = "ic_coin";
    public const string HEART = "ic_heart";
    public const string HEART_INFINITE = "ic_heart_infinite";
    public const string STAR = "ic_star";
    public const string STAR_EMPTY = "ic_star_empty";
    public const string BOOSTER_SIZE = "ic_booster_size";
    public const string BOOSTER_MAGNET = "ic_booster_magnet";
    public const string BOOSTER_NAVIGATION = "ic_booster_navigation";
    public const string BOOSTER_FREEZE = "ic_booster_freeze";
    public const string POWERUP_EXP = "ic_powerup_exp";
    public const string POWERUP_TIME = "ic_powerup_time";
    public const string CHEST = "ic_chest";
    public const string GIFT = "ic_gift";
    public const string CLOCK = "ic_clock";
    public const string SETTINGS = "ic_settings";
    public const string CLOSE = "ic_close";
    public const string BACK = "ic_back";
    public const string PLAY = "ic_play";
    public const string LOCK = "ic_lock";
    public const string CHECK = "ic_check";
    public const string AD = "ic_ad";
    public const string PAUSE = "ic_pause";
    public const string SOUND_ON = "ic_sound_on";
    public const string SOUND_OFF = "ic_sound_off";
    public const string MUSIC_ON = "ic_music_on";
    public const string MUSIC_OFF = "ic_music_off";
    public const string VIBRATION_ON = "ic_vibration_on";
    public const string VIBRATION_OFF = "ic_vibration_off";
    public const string BOMB = "ic_bomb_hazard";
    public const string FLAME = "ic_flame";
    public const string FLAG = "ic_flag";
    public const string HAND_POINTER = "ic_hand_pointer";

    /// <summary>Every icon of the set, in the order a sheet shows them.</summary>
    public static readonly IReadOnlyList<string> IconNames =
    [
        COIN, HEART, HEART_INFINITE, STAR, STAR_EMPTY, CHEST, GIFT,
        BOOSTER_SIZE, BOOSTER_MAGNET, BOOSTER_NAVIGATION, BOOSTER_FREEZE, POWERUP_EXP, POWERUP_TIME, CLOCK,
        SETTINGS, CLOSE, BACK, PLAY, LOCK, CHECK, AD,
        PAUSE, SOUND_ON, SOUND_OFF, MUSIC_ON, MUSIC_OFF, VIBRATION_ON, VIBRATION_OFF, BOMB, FLAME, FLAG, HAND_POINTER,
    ];

    public static Sprite Coin => Get(COIN);

    public static Sprite Heart => Get(HEART);

    public static Sprite HeartInfinite => Get(HEART_INFINITE);

    public static Sprite Star => Get(STAR);

    public static Sprite StarEmpty => Get(STAR_EMPTY);

    public static Sprite BoosterSize => Get(BOOSTER_SIZE);

    public static Sprite BoosterMagnet => Get(BOOSTER_MAGNET);

    public static Sprite BoosterNavigation => Get(BOOSTER_NAVIGATION);

    public static Sprite BoosterFreeze => Get(BOOSTER_FREEZE);

    public static Sprite PowerUpExp => Get(POWERUP_EXP);

    public static Sprite PowerUpTime => Get(POWERUP_TIME);

    public static Sprite Chest => Get(CHEST);

    public static Sprite Gift => Get(GIFT);

    public static Sprite Clock => Get(CLOCK);

    public static Sprite Settings => Get(SETTINGS);

    public static Sprite Close => Get(CLOSE);

    public static Sprite Back => Get(BACK);

    public static Sprite Play => Get(PLAY);

    public static Sprite Lock => Get(LOCK);

    public static Sprite Check => Get(CHECK);

    public static Sprite Ad => Get(AD);

    /// <summary>The thick card with a darker lower edge.</summary>
    public static Sprite Panel => Get("panel");

    /// <summary>The sunken well inside a card.</summary>
    public static Sprite Well => Get("panel_inner");

    public static Sprite Ribbon => Get("ribbon");

    public static Sprite BarBack => Get("bar_back");

    public static Sprite BarFill => Get("bar_fill");

    /// <summary>The face of a button of the given style.</summary>
    public static Sprite Button(ButtonStyle style) => Get(ButtonStyles.Of(style).Face);

    /// <summary>The icon or frame of that name; throws naming it when the set has none.</summary>
    public static Sprite Get(string name) => ThemeAssets.Current.Sprite(name);

    /// <summary>A rich-text tag drawing the named icon inside a line of text.</summary>
    public static string Tag(string name) => $"<sprite name=\"{name}\">";
}
