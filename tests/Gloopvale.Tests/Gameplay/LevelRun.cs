using Gloopvale.Data;
using Gloopvale.Scenes;
using Puddle;
using Puddle.Assets;
using Puddle.Testing;

namespace Gloopvale.Tests.Gameplay;

/// <summary>
/// The main scene running headless on the shipped content, with what its level channels carried recorded: the
/// results, the loads and the missions sent to the HUD.
/// </summary>
public sealed class LevelRun : IDisposable
{
    /// <param name="intro">
    /// Whether the HUD's intro starts each built level 2.9 s after it is built, as in the game; without it the test
    /// starts the level itself (<see cref="Start"/>).
    /// </param>
    public LevelRun(bool intro = false)
    {
        Game = new GameRun();
        Host.Engine.Scenes.Register(MainGame.HubOnly);
        Host.Engine.Scenes.Load(MainGame.Name);
        Host.Advance(2);
        Channels = Host.Find("Channels")!.GetComponent<SceneChannels>()!.channels;
        Manager = Host.Find("StageManager")!.GetComponent<StageManager>()!;
        Channels.completeStage.Subscribe(Wins.Add);
        Channels.loseStage.Subscribe(Losses.Add);
        Channels.enterGamePlay.Subscribe(Entered.Add);
        Channels.completeloadStage.Subscribe(Loaded.Add);
        Channels.loadMission.Subscribe(m => Missions.Add(m.missions));
        Hud = GameplayUI.Instance!;
        if (!intro)
        {
            Channels.completeloadStage.Unsubscribe(Hud.startStagePanel!.OnStageLoad);
        }
    }

    /// <summary>The level's HUD.</summary>
    public GameplayUI Hud { get; }

    public GameRun Game { get; }

    public HeadlessHost Host => Game.Host;

    public LevelChannels Channels { get; }

    public StageManager Manager { get; }

    public Database Database => Manager.database!;

    public List<CompleteStageParameter> Wins { get; } = [];

    public List<CompleteStageParameter> Losses { get; } = [];

    public List<CompleteStageParameter?> Entered { get; } = [];

    public List<LoadStageParameter> Loaded { get; } = [];

    public List<List<RecipeItem>> Missions { get; } = [];

    /// <summary>A level on the first shipped layout with the same time limit for both groups.</summary>
    public static LevelDefinition Level(int seconds, bool coin = false) => new()
    {
        jsonAssetReference = new AssetRef<TextFile>("Level_001_Layout"),
        _durationInSecondsIAA = seconds,
        _durationInSecondsIAP = seconds,
        isCoinLevel = coin,
        _recipeList = coin ? [] : [new RecipeItem("Cherry", 8)],
    };

    /// <summary>Asks for the level through the level-start channel and runs until its stage is built.</summary>
    public LoadStageParameter Load(LevelDefinition level, int stageIndex = 0)
    {
        var request = new LoadStageParameter { stageIndex = stageIndex, levelDefinition = level };
        LoadAndWait(() => Channels.loadStage.Raise(request));
        return request;
    }

    /// <summary>
    /// Runs the load (a request, a retry) and waits until a stage has been built for it; the layout is read from disk,
    /// so the wait is bounded in real time.
    /// </summary>
    public void LoadAndWait(Action raise)
    {
        var before = Loaded.Count;
        raise();
        Host.AdvanceUntilReal(() => Loaded.Count > before, "the stage to be built");
    }

    /// <summary>The start panel's intro has ended.</summary>
    public void Start() => Channels.startStage.Raise();

    public void Dispose() => Game.Dispose();
}
