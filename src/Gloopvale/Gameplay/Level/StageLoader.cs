using Orvane.Gloopvale;
using Puddle.Assets;
using Puddle.Channels;
using Puddle.Logging;
using Puddle.Scenes;
using Puddle.Timing;

namespace Gloopvale;

/// <summary>Makes a level's stage and slime from their templates, has the stage built, and takes them away again.</summary>
public class StageLoader : Component
{
    // Game-time pauses around a load: before the stage is made, and before the loading screen goes.
    private const float BEFORE_BUILD_SECONDS = 0.1f;
    private const float AFTER_BUILD_SECONDS = 0.5f;

    /// <summary>The slime's template.</summary>
    public SceneObject? playerPrefab;

    /// <summary>Where stages are made.</summary>
    public Transform? stageContainer;

    public EventChannel<bool>? showLoadingScreen;

    /// <summary>Handed to each stage.</summary>
    public IntVariable? playerSize;

    /// <summary>The stage's template, carrying a <see cref="Stage"/>.</summary>
    public SceneObject? stagePrototype;

    /// <summary>Told of every finished load: the level's missions, the stage and the slime.</summary>
    public Action<List<RecipeItem>, Stage, Player>? onStageLoaded;

    public Player? spawnedPlayer;
    public Stage? spawnedLevel;

    /// <summary>Released at clean-up when set; nothing here loads it.</summary>
    public AssetRef? stageRef;

    /// <summary>Starts the load sequence without waiting for it.</summary>
    public void LoadLevel(LoadStageParameter parameter) => LoadSequenceAsync(parameter).Forget();

    /// <summary>
    /// Shows the loading screen, makes the stage and builds it, makes the slime and reports them, then hides the
    /// loading screen. An error ends the sequence with the loading screen still up.
    /// </summary>
    public async Task LoadSequenceAsync(LoadStageParameter parameter)
    {
        ArgumentNullException.ThrowIfNull(parameter);
        var definition = parameter.levelDefinition ?? throw new InvalidOperationException("the level request names no level");
        showLoadingScreen?.Raise(true);
        await Frames.Seconds(BEFORE_BUILD_SECONDS);

        var stagePrototypeObject = stagePrototype ?? throw new InvalidOperationException("the stage loader has no stage template");
        var stage = Instantiate(stagePrototypeObject, stageContainer, worldPositionStays: false).GetComponent<Stage>()
            ?? throw new InvalidOperationException("the stage template carries no Stage");
        spawnedLevel = stage;
        stage.stageManager = GetComponentInParent<StageManager>(includeInactive: true);
        stage.levelDefinition = definition;
        stage.loadStageParameter = parameter;
        stage.playerSize = playerSize;
        await stage.BakeAsync(false, true);

        // The level was cleaned away while its stage was being built: nothing is left to report.
        if (!stage.IsAlive() || spawnedLevel != stage)
        {
            Log.Info("Stage load dropped: the level was cleaned up while it was built");
            return;
        }

        var playerTemplate = playerPrefab ?? throw new InvalidOperationException("the stage loader has no slime template");
        var player = Instantiate(playerTemplate).GetComponent<Player>()
            ?? throw new InvalidOperationException("the slime template carries no Player");
        spawnedPlayer = player;
        onStageLoaded?.Invoke(definition._recipeList, stage, player);

        await Frames.Seconds(AFTER_BUILD_SECONDS);
        showLoadingScreen?.Raise(false);
    }

    /// <summary>Destroys the slime and the stage, and releases <see cref="stageRef"/>.</summary>
    public void CleanUpLevel()
    {
        if (spawnedPlayer.IsAlive())
        {
            spawnedPlayer!.DestroyPlayer();
        }

        if (spawnedLevel.IsAlive())
        {
            spawnedLevel!.OnCleanStage();
            Destroy(spawnedLevel.SceneObject);
        }

        spawnedPlayer = null;
        spawnedLevel = null;
        if (stageRef is not null)
        {
            stageRef.ReleaseAsset();
        }
    }
}
