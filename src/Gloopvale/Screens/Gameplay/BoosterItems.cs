using Gloopvale.Data;
using Gloopvale.Theme;

namespace Gloopvale.UI;

/// <summary>
/// The four boosters and two power-ups as items the HUD and the offers show: each one's shared count from the level
/// channels, its icon, name, use and coin price, and the stage each booster opens at.
/// </summary>
public static class BoosterItems
{
    /// <summary>
    /// The first stage index (0 is level 1) each booster can be used at, by index: size, magnet, navigation,
    /// freeze. Each is the stage whose level teaches that booster (levels 3, 6, 9 and 12 of the campaign); change them
    /// here when the campaign moves a lesson.
    /// </summary>
    public static readonly int[] StageLocks = [2, 5, 8, 11];

    /// <summary>Coins a single booster or power-up costs in an offer.</summary>
    public const int BOOSTER_PRICE = 90;
    public const int POWER_UP_PRICE = 60;

    /// <summary>The booster items over the channels' counts, by index (0 size, 1 magnet, 2 navigation, 3 freeze).</summary>
    public static FixedItem[] For(LevelChannels channels)
    {
        ArgumentNullException.ThrowIfNull(channels);
        return
        [
            Item("Size", "Grow bigger and swallow more for a while.", Sprites.BoosterSize, channels.sizeBoosterCount, BOOSTER_PRICE),
            Item("Magnet", "Pull the items around you into your mouth.", Sprites.BoosterMagnet, channels.magnetBoosterCount, BOOSTER_PRICE),
            Item("Navigation", "Arrows point you to the items you need.", Sprites.BoosterNavigation, channels.navigationBoosterCount, BOOSTER_PRICE),
            Item("Freeze", "Stop the clock for a while.", Sprites.BoosterFreeze, channels.freezeBoosterCount, BOOSTER_PRICE),
        ];
    }

    /// <summary>The power-up items over the channels' counts, by index (0 experience, 1 time).</summary>
    public static FixedItem[] PowerUps(LevelChannels channels)
    {
        ArgumentNullException.ThrowIfNull(channels);
        return
        [
            Item("Extra Exp", "Grow faster from the first bite.", Sprites.PowerUpExp, channels.expPowerUpCount, POWER_UP_PRICE),
            Item("Extra Time", "Start the level with more time.", Sprites.PowerUpTime, channels.timePowerUpCount, POWER_UP_PRICE),
        ];
    }

    private static FixedItem Item(string name, string description, Puddle.Rendering.Sprites.Sprite icon, Puddle.Channels.IntVariable count, int price) =>
        new()
        {
            itemName = name,
            itemDescription = description,
            itemIcon = icon,
            count = count,
            price = price,
        };
}
