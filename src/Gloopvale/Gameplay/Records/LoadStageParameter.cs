using Gloopvale.UI;

namespace Gloopvale;

/// <summary>The request to load and play one level.</summary>
public class LoadStageParameter
{
    /// <summary>
    /// The level's number counted from 0 (the player's completed levels); past the end of the level list it plays a
    /// looped level. Advanced by one on a win.
    /// </summary>
    public int stageIndex;

    public LevelDefinition? levelDefinition;

    /// <summary>Power-ups chosen before the level; each is used 0.2 s after the start.</summary>
    public List<PowerUpBtn> powerUpBtnList = [];

    /// <summary>Never written or read.</summary>
    public Stage? stage;

    /// <summary>The developer's custom level number as typed; empty for a normal start.</summary>
    public string? customLoadParameter;

    /// <summary>Extra edibles scattered when the stage is built, in order.</summary>
    public List<SpecialEdibleSpawn> specialSpawns = [];

    /// <summary>Pairs of power-up edibles thrown in at the start.</summary>
    public int powerSpawnUpCount;
}
