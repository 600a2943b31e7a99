using Gloopvale;
using Puddle.Scenes;

namespace Orvane.Gloopvale;

/// <summary>
/// The slime of a level: what the level loop hands it (the level and its missions) and what it reads back (coins,
/// collection pieces and the edibles eaten), with the callbacks the loop listens to.
/// </summary>
public class Player : Component
{
    public StageManager? stageManager;
    public LevelDefinition? levelDefinition;
    public Stage? level;

    /// <summary>The level's missions, copied so that counting them down never touches the level asset.</summary>
    public List<RecipeItem> missions = [];

    /// <summary>The slime has been destroyed by hazards.</summary>
    public Action? onExploded;

    /// <summary>A booster was used, by index: 0 size, 1 magnet, 2 navigation, 3 freeze.</summary>
    public Action<int>? boosterActivated;

    /// <summary>A power-up was used, by index: 0 experience, 1 time.</summary>
    public Action<int>? powerUpActivated;

    /// <summary>The edible id of every bite, in order.</summary>
    public List<string> eatenEdiblesList = [];

    /// <summary>The distinct edible ids eaten, filled at the win moment.</summary>
    public HashSet<string> eatenEdibleHashset = [];
    public int specialItemCollected;
    public int coinCollected;

    /// <summary>The level loop has ended the level for this slime.</summary>
    public bool stageEnded;

    /// <summary>Stores the hub, the level and the stage, and copies the level's missions.</summary>
    public void InjectInitData(StageManager manager, LevelDefinition definition, Stage stage)
    {
        ArgumentNullException.ThrowIfNull(definition);
        stageManager = manager;
        levelDefinition = definition;
        level = stage;
        missions = [.. definition._recipeList.Select(r => new RecipeItem(r.Id, r.Count))];
    }

    /// <summary>Called by the level loop whenever a level ends (win, loss, retry, clean-up).</summary>
    public void OnStageEnd() => stageEnded = true;

    /// <summary>Destroys the slime's object.</summary>
    public void DestroyPlayer() => Destroy(SceneObject);
}
