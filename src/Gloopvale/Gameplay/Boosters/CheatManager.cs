using Gloopvale.Data;
using Puddle.Channels;
using Puddle.Input;
using Puddle.Scenes;

namespace Gloopvale;

/// <summary>The developer key 2 (with developer keys on): ten more of every booster and power-up.</summary>
public class CheatManager : Component
{
    public const int AMOUNT = 10;

    public IntVariable? sizeBoosterCount;
    public IntVariable? navBoosterCount;
    public IntVariable? magnetBoosterCount;
    public IntVariable? freezeBoosterCount;
    public IntVariable? expPowerUpCount;
    public IntVariable? timePowerUpCount;

    /// <summary>Takes the six count variables of the level's channels.</summary>
    public void Wire(LevelChannels channels)
    {
        ArgumentNullException.ThrowIfNull(channels);
        sizeBoosterCount = channels.sizeBoosterCount;
        navBoosterCount = channels.navigationBoosterCount;
        magnetBoosterCount = channels.magnetBoosterCount;
        freezeBoosterCount = channels.freezeBoosterCount;
        expPowerUpCount = channels.expPowerUpCount;
        timePowerUpCount = channels.timePowerUpCount;
    }

    /// <summary>Adds to each count, in the order size, navigation, magnet, freeze, experience, time.</summary>
    public void AddBooster(int amount)
    {
        foreach (var count in new[] { sizeBoosterCount, navBoosterCount, magnetBoosterCount, freezeBoosterCount, expPowerUpCount, timePowerUpCount })
        {
            if (count is not null)
            {
                count.Value += amount;
            }
        }
    }

    protected override void OnFrame()
    {
        // The input module lets the key through only with developer keys on.
        if (InputModule.Current.WasKeyPressed(Key.Digit2))
        {
            AddBooster(AMOUNT);
        }
    }
}
