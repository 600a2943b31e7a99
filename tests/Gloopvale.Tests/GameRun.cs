using Gloopvale.Tests.Theme;
using Puddle;
using Puddle.Assets;
using Puddle.Logging;
using Puddle.Platform;
using Puddle.Scenes;
using Puddle.Services;
using Puddle.Services.Ads;
using Puddle.Testing;
using Vessik.Service;

namespace Gloopvale.Tests;

/// <summary>
/// A headless run of the game on a data folder of its own, with the local services and the shipped content and
/// asset library. The
/// remote source, the settings and the preferences can be given before the start; the global state the game keeps
/// for a run (remote values, the constants they set) starts afresh and is put back afterwards.
/// </summary>
public sealed class GameRun : IDisposable
{
    private readonly TempFolder m_folder = new();
    private readonly int[] m_constants = ReadConstants();
    private readonly TimeZoneInfo? m_timeZone;
    private readonly IReadOnlyList<SceneDefinition> m_scenes;
    private readonly Func<ServiceSet, ServiceSet>? m_services;
    private readonly IPlatform? m_platform;
    private readonly bool m_theme;

    // The boot and the slime lower the engine's log filter while the framework's logging is off; a run starts at
    // the default and gives the filter back as it found it.
    private readonly LogLevel m_logFilter = Log.Filter;

    /// <param name="remoteSource">
    /// The remote configuration served instead of the shipped one, already fetched and activated as by an earlier
    /// run: a fetch's values are read back before they are activated, so only those of an earlier run are in effect.
    /// </param>
    /// <param name="settings">A settings override file's text.</param>
    /// <param name="timeZone">The local time zone of the run; the headless default when none.</param>
    /// <param name="scenes">The scenes of the run, the first one loaded at the start; none opens an empty scene.</param>
    /// <param name="services">Swaps some of the local providers for a test's own before the first scene is built.</param>
    /// <param name="platform">The platform of the run (its device); the headless one when none.</param>
    /// <param name="theme">Whether the theme kit is installed before the first scene, for scenes that draw screens.</param>
    public GameRun(
        string? remoteSource = null,
        string? settings = null,
        TimeZoneInfo? timeZone = null,
        IReadOnlyList<SceneDefinition>? scenes = null,
        Func<ServiceSet, ServiceSet>? services = null,
        IPlatform? platform = null,
        bool theme = false)
    {
        m_theme = theme;
        m_timeZone = timeZone;
        m_scenes = scenes ?? [];
        m_services = services;
        m_platform = platform;
        Log.Filter = LogLevel.Info;
        if (remoteSource is not null)
        {
            File.WriteAllText(m_folder.File("remote-config.json"), remoteSource);
        }

        if (settings is not null)
        {
            File.WriteAllText(m_folder.File("settings.json"), settings);
        }

        Host = Start();
        if (remoteSource is not null)
        {
            var provider = ServiceSet.Current!.RemoteConfig;
            async Task<bool> FetchAndActivateAsync()
            {
                await provider.FetchAsync(TimeSpan.Zero);
                return await provider.ActivateAsync();
            }

            var activated = FetchAndActivateAsync();
            Host.AdvanceUntil(() => activated.IsCompleted, 2, "the earlier run's activation");
        }
    }

    public HeadlessHost Host { get; private set; }

    /// <summary>Quits as closing the window does, then starts again on the same data folder, as a relaunch.</summary>
    public void Restart()
    {
        Host.Engine.Quit();
        Host.Dispose();
        Host = Start();
    }

    /// <summary>Runs frames until the condition holds, bounded in real time.</summary>
    public void RunUntil(Func<bool> condition, string what) => Host.AdvanceUntilReal(condition, what);

    /// <summary>Installs the holder's defaults, fetches, and runs frames until its values have been read back.</summary>
    public void LoadRemote(IRemoteConfig holder)
    {
        var loaded = false;
        VFirebase.Initialized = true;
        VFirebaseRemote.Init(holder.GetDefaultValues(), _ =>
        {
            holder.LoadRemoteValues();
            loaded = true;
        });
        Host.AdvanceUntil(() => loaded && VFirebaseRemote.Fetched, 2, "the remote values");
    }

    public void Dispose()
    {
        Host.Dispose();
        ServiceSet.Current = null;
        VFirebase.Initialized = false;
        VFirebaseRemote.Reset();
        WriteConstants(m_constants);

        Log.Filter = m_logFilter;
        m_folder.Dispose();
    }

    private HeadlessHost Start()
    {
        VFirebaseRemote.Reset();
        // As the desktop does: the services and the asset library are in place before the first scene is built.
        return HeadlessHost.Start(new HeadlessOptions
        {
            DataFolder = m_folder.Path,
            TimeZone = m_timeZone,
            Scenes = m_scenes,
            Platform = m_platform ?? new HeadlessPlatform(),
            BeforeFirstScene = _ =>
            {
                var services = LocalServices.Create(App.Storage.FolderPath, App.Storage.ContentPath, App.Settings, App.Http, new NoCard());
                ServiceSet.Current = m_services?.Invoke(services) ?? services;
                AssetLibrary.Start(App.Storage.ContentPath);
                if (m_theme)
                {
                    KitAssets.Install();
                }
            },
        });
    }

    private static int[] ReadConstants() =>
    [
        Constants.LEVEL_UNLOCK_COLLECTION, Constants.LEVEL_UNLOCK_ONLINE_RW, Constants.LEVEL_UNLOCK_RACE, Constants.LEVEL_UNLOCK_TASK,
        Constants.ONLINE_RW_COUNTDOWN, Constants.ONLINE_RW_COUNTDOWN_AD, Constants.ONLINE_RW_COUNTDOWN_FREE, Constants.PIGGY_BANK_COOLDOWN,
    ];

    private static void WriteConstants(int[] v)
    {
        (Constants.LEVEL_UNLOCK_COLLECTION, Constants.LEVEL_UNLOCK_ONLINE_RW, Constants.LEVEL_UNLOCK_RACE, Constants.LEVEL_UNLOCK_TASK) = (v[0], v[1], v[2], v[3]);
        (Constants.ONLINE_RW_COUNTDOWN, Constants.ONLINE_RW_COUNTDOWN_AD, Constants.ONLINE_RW_COUNTDOWN_FREE, Constants.PIGGY_BANK_COOLDOWN) = (v[4], v[5], v[6], v[7]);
    }

    private sealed class NoCard : IAdPresenter
    {
        public void Open(AdFormat format, string placement, Action closePressed)
        {
        }

        public void SetSecondsLeft(int seconds)
        {
        }

        public void Close()
        {
        }

        public void SetBanner(bool visible, float height)
        {
        }
    }
}
