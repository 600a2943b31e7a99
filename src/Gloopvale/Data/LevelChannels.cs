using Puddle.Channels;

namespace Gloopvale.Data;

/// <summary>
/// The channels and shared variables through which the level's scene objects and the save manager meet: the level
/// start, win and loss, the booster and power-up counts, and the booster and power-up uses.
/// </summary>
public sealed class LevelChannels
{
    /// <summary>Raised with no result when a level starts loading, and with its result when it is cleaned up.</summary>
    public EventChannel<CompleteStageParameter?> enterGamePlay = new();

    /// <summary>Raised with the result when a level is won, and when the lose panel closes after a loss.</summary>
    public EventChannel<CompleteStageParameter> completeStage = new();

    /// <summary>Raised with the result at the moment a level is lost.</summary>
    public EventChannel<CompleteStageParameter> loseStage = new();

    public IntVariable sizeBoosterCount = new();
    public IntVariable magnetBoosterCount = new();
    public IntVariable navigationBoosterCount = new();
    public IntVariable freezeBoosterCount = new();
    public IntVariable expPowerUpCount = new();
    public IntVariable timePowerUpCount = new();

    /// <summary>A power-up used in the level, by index: 0 experience, 1 time.</summary>
    public EventChannel<int> activePowerUp = new();

    /// <summary>A booster used in the level, by index: 0 size, 1 magnet, 2 navigation, 3 freeze.</summary>
    public EventChannel<int> activeBooster = new();
}
