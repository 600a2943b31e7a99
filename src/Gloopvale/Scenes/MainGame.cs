using Gloopvale.Ads;
using Gloopvale.Analytics;
using Gloopvale.Data;
using Gloopvale.Screens.Menu;
using Gloopvale.Screens.Results;
using Gloopvale.Theme;
using Orvane.Gloopvale;
using Puddle;
using Puddle.Assets;
using Puddle.Channels;
using Puddle.Scenes;

namespace Gloopvale.Scenes;

/// <summary>
/// The main scene: the long-lived managers (save, ads, analytics, input, time, sound, graphics quality, A/B tests)
/// and the level hub with its loader and mission sender, all wired to the game's one set of level channels. After
/// the start-up scene, the save manager, the ads manager, the analytics senders and the channels are the ones it
/// kept: the scene's own give way to them.
/// </summary>
public static class MainGame
{
    public const string Name = "MainGame";

    /// <summary>The scene as the game opens it: the menu, whose Play button starts the player's level (below Level 3 it starts at once).</summary>
    public static SceneDefinition Definition { get; } = new(Name, 1, Build);

    /// <summary>The same scene without the menu's level start and the result screens: levels start only when asked for on the channels.</summary>
    public static SceneDefinition HubOnly { get; } = new(Name, 1, scene => Build(scene, flow: false));

    public static void Build(Scene scene) => Build(scene, flow: true);

    public static void Build(Scene scene, bool flow)
    {
        _ = scene;

        // Opened as the window's first scene, before the window has started its content library: the scene is
        // made in its first frame instead.
        if (Engine.Current.GetModule<AssetLibrary>() is null)
        {
            new SceneObject("MainGameBuild").AddComponent<LaterBuild>().build = () => BuildNow(flow);
            return;
        }

        BuildNow(flow);
    }

    private static void BuildNow(bool flow)
    {
        var database = LoadDatabase();
        var managers = new SceneObject("Managers");

        // The channels live as long as the managers that hear them: a second load of the scene reuses them.
        var channels = (SceneObject.FindFirst<SceneChannels>() ?? Child(managers, "Channels").AddComponent<SceneChannels>()).channels;
        var data = Child(managers, "DataManager").AddComponent<DataManager>();
        data.Wire(database, channels);
        Child(managers, "AdsManager").AddComponent<AdsManager>();
        Child(managers, "TrackerController").AddComponent<TrackerController>();
        Child(managers, "TrackerManager").AddComponent<TrackerManager>();
        Child(managers, "InputManager").AddComponent<InputManager>();
        Child(managers, "TimeManager").AddComponent<TimeManager>();
        Child(managers, "GraphicManager").AddComponent<GraphicManager>();
        Child(managers, "CheatManager").AddComponent<CheatManager>().Wire(channels);
        ABTestManager.Create();
        AudioManager.Create(SaveDataCollection.Instance.player);
        managers.AddComponent<MainGameStart>();
        HazardTemplates.Register(AssetLibrary.Current.Catalogue);

        var hub = BuildLevelHub(database, channels);
        if (!ThemeAssets.IsInstalled)
        {
            ThemeAssets.LoadForWindow(App.Storage.ContentPath).Install();
        }

        var hud = GameplayUI.Build(channels, hub, database);
        hub.gameplayUI = hud.SceneObject;

        // The game is played from the menu: its Play button (and, below Level 3, the menu itself) starts the level.
        var menu = Screens.Menu.MenuUI.Build(channels, hub, database);
        if (flow)
        {
            // The Play button's popup, under the menu's root where its panels open.
            menu.m_popupStartGame = PopupStartGame.Build((Puddle.UI.UiRect)menu.Transform, channels, database);
        }
        else
        {
            // Levels are asked for on the channels alone: the home screen stays away, as during a level.
            menu.m_home?.SetActive(false);
        }

        if (InputManager.instance is { } input)
        {
            input.joystickMove = hud.joystick;
        }
        else
        {
            managers.Transform.Find("InputManager")!.GetComponent<InputManager>()!.joystickMove = hud.joystick;
        }

        if (flow)
        {
            // The level's result screens.
            var audio = AssetLibrary.Current.LoadResident<AudioLibrary>(AudioManager.LIBRARY_KEY);
            StageCompletePanel.Build(new ResultsContext(channels, hud, hub, SaveDataCollection.Instance.player, audio));
        }
    }

    private static StageManager BuildLevelHub(Database database, LevelChannels channels)
    {
        // Wired while inactive: its listeners subscribe when enabled, which in a running scene is at once.
        var hub = new SceneObject("StageManager");
        hub.SetActive(false);
        var loader = Child(hub, "StageLoader").AddComponent<StageLoader>();
        loader.stageContainer = Child(hub, "Stages").Transform;
        loader.showLoadingScreen = channels.showLoadingScreen;
        loader.playerSize = channels.playerSize;
        loader.stagePrototype = Gloopvale.StageTemplate.Build(database);
        loader.playerPrefab = PlayerTemplate.Build(channels, SaveDataCollection.Instance.player);

        var missions = Child(hub, "MissionManager").AddComponent<MissionManager>();
        missions.loadMissionEvent = channels.loadMission;

        var manager = hub.AddComponent<StageManager>();
        manager.database = database;
        manager.stageLoader = loader;
        manager.missionManager = missions;
        manager.enterGameplay = channels.enterGamePlay;
        manager.showLoadingScreen = channels.showLoadingScreen;
        manager.onMissionSetComplete = channels.onMissionSetComplete;
        manager.completeStage = channels.completeStage;
        manager.loseStage = channels.loseStage;
        manager.completeloadStage = channels.completeloadStage;
        manager.triggerTutorial = channels.triggerTutorial;
        manager.edibleEaten = channels.edibleEaten;
        manager.stageTimer = channels.stageTimer;

        // The requests, the start and the end reach the hub through listeners, as the screens' buttons do.
        var requests = hub.AddComponent<EventListenerLoadStageParameter>();
        requests.eventResponses.Add(Response(channels.loadStage, manager, (m, p) => m.LoadStage(p)));
        requests.eventResponses.Add(Response(channels.retryStage, manager, (m, p) => m.RetryStage(p)));
        Listen(hub, channels.startStage, manager, m => m.StartStage());
        Listen(hub, channels.endStage, manager, m => m.EndLevel());
        hub.SetActive(true);
        return manager;
    }

    private static EventListenerBase<LoadStageParameter>.EventResponse Response(
        EventChannel<LoadStageParameter> channel, StageManager manager, Action<StageManager, LoadStageParameter> call)
    {
        var entry = new EventListenerBase<LoadStageParameter>.EventResponse { scriptableEvent = channel };
        entry.response.Bind(manager, call);
        return entry;
    }

    private static void Listen(SceneObject on, EventChannel channel, StageManager manager, Action<StageManager> call)
    {
        var listener = on.AddComponent<EventChannelListener>();
        listener.channel = channel;
        listener.response.Bind(manager, call);
    }

    /// <summary>The content catalogue; a scene cannot be built without it.</summary>
    internal static Database LoadDatabase()
    {
        // The edibles' templates are model files; the level loads them through the catalogue.
        ModelLoader.Install(AssetLibrary.Current);
        return AssetLibrary.Current.LoadResident<Database>("Database")
            ?? throw new InvalidOperationException("the content catalogue 'Database' could not be loaded");
    }

    /// <summary>A new object under <paramref name="parent"/>, placed at its origin.</summary>
    internal static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return child;
    }

    /// <summary>Makes the scene's content when it starts, then goes.</summary>
    private sealed class LaterBuild : Component
    {
        public Action? build;

        protected override void OnStart()
        {
            build?.Invoke();
            Destroy(SceneObject);
        }
    }
}
