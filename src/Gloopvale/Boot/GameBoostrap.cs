using Gloopvale.Config;
using Gloopvale.Data;
using Gloopvale.Localization;
using Puddle;
using Puddle.Logging;
using Puddle.Scenes;
using Puddle.Timing;
using Vessik.Service;
using Debug = Vessik.Debug;

namespace Gloopvale.Boot;

/// <summary>
/// The boot driver of the start-up scene: brings the services up in one fixed sequence (texts, backend and remote
/// values, attribution, consent and ads, the save, the update offer, the remote fetch) and announces each state it
/// reaches to the splash.
/// </summary>
public sealed partial class GameBoostrap : Component
{
    /// <summary>The frame rate the game runs at from the boot on.</summary>
    public const int TARGET_FRAME_RATE = 60;

    // With logging off the engine's ordinary lines go quiet, but warnings and errors stay: a damaged save or data
    // file is named only in the log, and the player's progress must never be set aside without a trace.
    public const LogLevel QUIET_LOG_FILTER = LogLevel.Warning;

    /// <summary>Unscaled seconds the boot waits for the remote values before it goes on with what it has.</summary>
    public const float FETCH_WAIT_SECONDS = 10f;

    /// <summary>The state the splash hears of; it is set, not added to, so there is one listener.</summary>
    public Action<InitState>? onInitStateChanged;

    [Serialized]
    private InitState m_curInitState = InitState.WaitForOnline;

    // The engine whose run a boot sequence has begun in.
    private static Engine? m_bootedEngine;

    /// <summary>Whether a boot sequence has begun in this engine's run: the save and the remote values are its to start.</summary>
    public static bool HasRun => ReferenceEquals(m_bootedEngine, Engine.Current);

    /// <summary>The live boot driver, or none.</summary>
    public static GameBoostrap? Instance { get; private set; }

    public InitState CurInitState => m_curInitState;

    /// <summary>Stores a new state, then tells the listener; the state it already has changes nothing.</summary>
    public void SetInitState(InitState state)
    {
        if (state == m_curInitState)
        {
            return;
        }

        m_curInitState = state;
        onInitStateChanged?.Invoke(state);
    }

    protected override void OnWake()
    {
        if (Instance.IsAlive() && Instance != this)
        {
            Destroy(SceneObject);
        }
        else
        {
            Instance = this;
        }

        App.TargetFrameRate = TARGET_FRAME_RATE;
    }

    protected override void OnStart()
    {
        if (Debug.Enabled)
        {
            DebugConsole.Start();
        }
        else
        {
            Log.Filter = QUIET_LOG_FILTER;
        }

        m_bootedEngine = Engine.Current;
        InitAsync().Forget();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private async Task InitAsync()
    {
        await LocalizationsManager.InitAsync(LocalizationsManager.DefaultLanguage);

        // A normal start already is in WaitForOnline: the first announcement is InitServices.
        SetInitState(InitState.WaitForOnline);
        SetInitState(InitState.InitServices);
        await InitFirebaseAsync();
        InitAdjust();
        InitAds();

        SetInitState(InitState.InitPlayerData);
        await InitGameDataAsync();

        SetInitState(InitState.CheckNewVersion);
        GameServices.ShowInAppUpdate(false);
        var waitStart = GameTime.UnscaledTime;
        await Frames.Until(() => VFirebaseRemote.Fetched || GameTime.UnscaledTime - waitStart >= FETCH_WAIT_SECONDS);

        SetInitState(InitState.Finished);
    }

    private static async Task InitFirebaseAsync()
    {
        var remote = DataConfigCollection.Instance.remote;
        var waiting = true;
        VFirebase.Init(_ =>
        {
            waiting = false;
            VFirebaseRemote.Init(remote.GetDefaultValues(), _ => remote.LoadRemoteValues());
            VFirebaseRemote.OnFetched += CheckDeveloperDevice;
        });

        // No time-out: without the backend's answer the splash waits on its last step.
        await Frames.Until(() => !waiting);
    }

    private static async Task InitGameDataAsync()
    {
        if (DataManager.Instance is not { } data)
        {
            throw new InvalidOperationException("the start-up scene holds no save manager");
        }

        data.Init();
        await data.DownloadThenImportProfileAsync(null);
    }

    /// <summary>Runs once, after the first fetch: a developer device gets the cheats and the console.</summary>
    private static void CheckDeveloperDevice()
    {
        VFirebaseRemote.OnFetched -= CheckDeveloperDevice;
        if (DataConfigCollection.Instance.remote.GetDevCfg() is not { } dev)
        {
            return;
        }

        if (dev.deviceIds.Contains(App.Device.DeviceId))
        {
            GlobalData.ActiveCheat();
            DebugConsole.Start();
        }
    }
}
