using Gloopvale.Boot;
using Gloopvale.Data;
using Gloopvale.Tests.Server;
using Puddle;
using Puddle.Assets;
using Puddle.Scenes;
using Puddle.Storage;
using Puddle.Testing;

namespace Gloopvale.Tests.Data;

/// <summary>
/// A run of the game with its save manager on a long-lived object, wired to the level's channels and started as the
/// boot starts it. Preferences can be set before the start (stored documents of an earlier run); a loopback server
/// can stand in for the back end.
/// </summary>
public sealed class DataRun : IDisposable
{
    private LoopbackServer? m_server;

    /// <param name="before">Runs on the preferences before the save manager loads them.</param>
    /// <param name="init">Whether to start the save manager as the boot does.</param>
    /// <param name="settings">A settings override file's text.</param>
    public DataRun(Action<Preferences>? before = null, bool init = true, TimeZoneInfo? timeZone = null, string? settings = null)
    {
        DebugConsole.Reset();
        Game = new GameRun(settings: settings, timeZone: timeZone);
        before?.Invoke(App.Preferences);
        Manager = Start(init);
    }

    public GameRun Game { get; }

    public HeadlessHost Host => Game.Host;

    public DataManager Manager { get; private set; }

    public LevelChannels Channels { get; private set; } = new();

    public SaveDataCollection Save => SaveDataCollection.Instance;

    public PlayerData Player => Save.player.data;

    public QuestsModel Quest => Save.quest;

    /// <summary>The loopback back end, started on first use and set as the cloud transport.</summary>
    public LoopbackServer Server
    {
        get
        {
            if (m_server is null)
            {
                m_server = new LoopbackServer();
                GameServer.TransportOverride = new LoopbackTransport(m_server.BaseAddress);
            }

            return m_server;
        }
    }

    /// <summary>Quits (which saves) and launches again on the same data folder, with a new save manager started.</summary>
    public void Restart()
    {
        Game.Restart();
        Channels = new LevelChannels();
        Manager = Start(init: true);
    }

    /// <summary>Puts the player on a level (completed levels + 1).</summary>
    public void SetLevel(int level) => Player.stage = level - 1;

    /// <summary>Runs frames past the 0.2 s within which a second immediate save waits.</summary>
    public void PassSaveThrottle() => Host.AdvanceSeconds(0.25);

    /// <summary>The texts of the preference file on disk: what a closed window would leave behind.</summary>
    public string SavedFile() => File.Exists(App.Preferences.FilePath) ? File.ReadAllText(App.Preferences.FilePath) : "";

    public void Dispose()
    {
        GameServer.TransportOverride = null;
        Game.Dispose();
        m_server?.Dispose();
        DebugConsole.Reset();
    }

    private DataManager Start(bool init)
    {
        PassSaveThrottle();
        var manager = new SceneObject("Data").AddComponent<DataManager>();
        manager.Wire(AssetLibrary.Current.LoadAsync<Database>("Database").WaitForCompletion()!, Channels, minUploadInterval: 60);
        if (init)
        {
            manager.Init();
        }

        return manager;
    }
}
