using Gloopvale.Boot;
using Gloopvale.Scenes;
using Puddle.Platform;
using Puddle.Scenes;
using Puddle.Services;
using Puddle.Services.Ads;
using Puddle.Services.RemoteConfig;
using Puddle.Testing;
using Puddle.Timing;
using Puddle.UI.Graphics;
using static Gloopvale.Boot.GameBoostrap;

namespace Gloopvale.Tests.Boot;

/// <summary>
/// The game started as the desktop starts it, headless: the start-up scene with the boot and the splash, then the
/// main scene. Records what the status line showed and the states announced, with the unscaled time of each.
/// </summary>
public sealed class BootRun : IDisposable
{
    private readonly bool m_logging;

    /// <param name="consent">The consent flow the boot runs; the local one (granted) when none.</param>
    /// <param name="backend">Shapes the backend's dependency check; available at once when none.</param>
    /// <param name="failFetch">Whether every remote fetch fails.</param>
    /// <param name="platform">The device; the headless one when none.</param>
    /// <param name="settings">A settings override file's text.</param>
    /// <param name="logging">Whether the framework's logging is switched on at the start.</param>
    public BootRun(
        IConsentService? consent = null,
        Func<IRemoteConfigService, Backend>? backend = null,
        bool failFetch = false,
        IPlatform? platform = null,
        string? settings = null,
        bool logging = false)
    {
        m_logging = logging;
        Game = new GameRun(
            settings: settings,
            scenes: [StartUp.Definition, MainGame.Definition],
            theme: true,
            platform: platform,
            services: s =>
            {
                if (failFetch && s.RemoteConfig is LocalRemoteConfig local)
                {
                    local.ForcedFailure = FetchFailureReason.Error;
                }

                Vessik.Debug.Enabled = logging;
                Backend = backend?.Invoke(s.RemoteConfig) ?? new Backend(s.RemoteConfig);
                return s with { RemoteConfig = Backend, Consent = consent ?? s.Consent };
            });
        Boot = GameBoostrap.Instance ?? throw new InvalidOperationException("the start-up scene holds no boot driver");
        Splash = Host.Find("Splash")!.GetComponent<SceneSplash>()!;

        var status = Host.Find("Status")!.GetComponent<UiLabel>()!;
        status.TextChanged += label => StatusHistory.Add(label.Text);

        // The first frame runs the starts: the splash takes the boot's one listener, and this run listens through it
        // to the states announced after that frame.
        Host.Advance();
        var splash = Boot.onInitStateChanged;
        Assert.NotNull(splash);
        Boot.onInitStateChanged = state =>
        {
            Announced.Add((state, GameTime.UnscaledTime));
            splash(state);
        };
    }

    public GameRun Game { get; }

    public HeadlessHost Host => Game.Host;

    public Backend Backend { get; private set; } = null!;

    public GameBoostrap Boot { get; }

    public SceneSplash Splash { get; }

    /// <summary>The states announced after the first frame, with the unscaled time of each.</summary>
    public List<(InitState State, float At)> Announced { get; } = [];

    /// <summary>Every text the status line showed, the splash's first one included.</summary>
    public List<string> StatusHistory { get; } = [];

    public float Fill => Splash.ProgressBar!.FillAmount;

    public string StatusLine => Host.Find("Status")!.GetComponent<UiLabel>()!.Text;

    public string VersionLine => Host.Find("Version")!.GetComponent<UiLabel>()!.Text;

    /// <summary>Whether the main scene has taken over from the start-up scene.</summary>
    public bool InMainScene => Host.Engine.Scenes.ActiveScene.Name == MainGame.Name && Host.Engine.Scenes.GetSceneByName(StartUp.Name) is null;

    /// <summary>Runs until the boot announces <paramref name="state"/>; the remote files are read off the main loop, so bounded in real time.</summary>
    public void RunUntil(InitState state) => Host.AdvanceUntilReal(() => Boot.CurInitState >= state, $"the boot to reach {state}");

    public void RunUntilMainScene() => Host.AdvanceUntilReal(() => InMainScene, "the main scene to take over");

    public void Dispose()
    {
        Game.Dispose();
        if (m_logging)
        {
            Vessik.Debug.Enabled = false;
        }
    }
}
