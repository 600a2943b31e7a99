using Puddle.Channels;

namespace Gloopvale.Data;

/// <summary>
/// The channels and shared variables through which the level's scene objects and the save manager meet, one set for
/// the game: the level request and its load, start, win, loss, retry and end, the missions, the timer, the eaten
/// edibles, the booster and power-up counts and uses, and the buy offers.
/// </summary>
public sealed class LevelChannels
{
    /// <summary>Raised with no result when a level starts loading, and with its result when it is cleaned up.</summary>
    public EventChannel<CompleteStageParameter?> enterGamePlay = new();

    /// <summary>Raised with the result when a level is won, and when the lose panel closes after a loss.</summary>
    public EventChannel<CompleteStageParameter> completeStage = new();

    /// <summary>Raised with the result at the moment a level is lost.</summary>
    public EventChannel<CompleteStageParameter> loseStage = new();

    /// <summary>The level request of the level-start popup.</summary>
    public ScriptableEventLoadStageParameter loadStage = new();

    /// <summary>The retry panel's request to play the level again.</summary>
    public ScriptableEventLoadStageParameter retryStage = new();

    /// <summary>Raised with the request once its stage is built.</summary>
    public ScriptableEventLoadStageParameter completeloadStage = new();

    /// <summary>The start panel's intro has ended: the level starts.</summary>
    public EventChannel startStage = new();

    /// <summary>The pause menu's quit or the win panel's close: the level ends.</summary>
    public EventChannel endStage = new();

    /// <summary>The HUD's mission box has every mission done.</summary>
    public EventChannel onMissionSetComplete = new();

    /// <summary>The missions for the HUD; an empty set clears them.</summary>
    public ScriptableEventMissionSet loadMission = new();

    /// <summary>The booster whose tutorial is shown, -1 for none.</summary>
    public EventChannel<int> triggerTutorial = new();

    /// <summary>Whether the loading screen shows.</summary>
    public EventChannel<bool> showLoadingScreen = new();

    /// <summary>Every edible the slime eats.</summary>
    public ScriptableEventEdible edibleEaten = new();

    /// <summary>Asks the menu root to offer more of an item.</summary>
    public ScriptableEventBuyItemParameter buyItem = new();

    /// <summary>The HUD's pause button, with the request being played.</summary>
    public ScriptableEventLoadStageParameter inGamePause = new();

    /// <summary>Seconds left in the level.</summary>
    public IntVariable stageTimer = new();

    /// <summary>The slime's size, handed to each stage.</summary>
    public IntVariable playerSize = new();

    /// <summary>The slime's experience toward its next level.</summary>
    public ExpPairVariable exp = new();

    public IntVariable sizeBoosterCount = new();
    public IntVariable magnetBoosterCount = new();
    public IntVariable navigationBoosterCount = new();
    public IntVariable freezeBoosterCount = new();
    public IntVariable expPowerUpCount = new();
    public IntVariable timePowerUpCount = new();

    /// <summary>Seconds left of each running booster by index (0 size, 1 magnet, 2 navigation, 3 freeze); negative when none runs.</summary>
    public FloatVariable[] boosterTimers = [new(-1f), new(-1f), new(-1f), new(-1f)];

    /// <summary>The full seconds of each booster's run, by index.</summary>
    public FloatVariable[] boosterDurations = [new(1f), new(1f), new(1f), new(1f)];

    /// <summary>The slime's size level.</summary>
    public IntVariable playerLevel = new(1);

    /// <summary>The slime's praise words: booster and power-up names, "Level Up!".</summary>
    public EventChannel<string> playerWord = new();

    /// <summary>The experience the slime gains; 999999 at its start (the bar shows) and -1 at the win (it hides).</summary>
    public EventChannel<float> playerReceiveExp = new();

    /// <summary>A power-up used in the level, by index: 0 experience, 1 time.</summary>
    public EventChannel<int> activePowerUp = new();

    /// <summary>A booster used in the level, by index: 0 size, 1 magnet, 2 navigation, 3 freeze.</summary>
    public EventChannel<int> activeBooster = new();
}
