using System.Reflection;
using Gloopvale.Data;
using Gloopvale.Scenes;
using Gloopvale.Screens.Menu;
using Orvane.Gloopvale;
using Puddle;
using Puddle.Assets;
using Puddle.Desktop.Services;
using Puddle.Logging;
using Puddle.Scenes;
using Puddle.Services;
using Puddle.Timing;

namespace Gloopvale.Tools.Play;

/// <summary>
/// The game headless on a data folder of its own, at 60 frames a second of game time: the main scene as the window
/// opens it, with the player's profile set to a stage before the first level starts (through the menu's Play from
/// Level 3 on).
/// </summary>
public sealed class LevelSession : IDisposable
{
    public const double FrameSeconds = 1.0 / 60.0;

    private readonly ManualFrameClock m_clock = new();
    private readonly string m_folder;
    private bool m_played;

    /// <param name="stage">The profile's stage.</param>
    /// <param name="pressPlay">Whether the menu's Play is pressed for the player once the home screen is idle.</param>
    public LevelSession(int stage, bool pressPlay = true)
    {
        m_played = !pressPlay;
        m_folder = ToolPaths.NewScratchDataFolder("play");
        Engine = Engine.Start(new EngineOptions
        {
            FrameClock = m_clock,
            DataFolder = m_folder,
            ContentFolder = ToolPaths.Content,
            HookAssemblies = [.. new[] { "Gloopvale", "Vessik", "Cindrals" }.Select(Assembly.Load)],
        });
        ServiceSet.Current = LocalServices.Create(App.Storage.FolderPath, App.Storage.ContentPath, App.Settings, App.Http, new PlainAdPresenter());
        AssetLibrary.Start(App.Storage.ContentPath);
        Engine.Scenes.Register(MainGame.Definition);
        Engine.Scenes.Load(MainGame.Name);

        // The save is read in the first frame and the level asked for in the second: the profile is set between.
        Frame();
        SaveDataCollection.Instance.player.data.stage = stage;
        Channels = SceneObject.Find("Channels")!.GetComponent<SceneChannels>()!.channels;
        Manager = SceneObject.Find("StageManager")!.GetComponent<StageManager>()!;
    }

    public Engine Engine { get; }

    public LevelChannels Channels { get; }

    public StageManager Manager { get; }

    public Player? Slime => Manager.player.IsAlive() ? Manager.player : null;

    public double Seconds => m_clock.Seconds;

    public void Frame()
    {
        if (!m_played)
        {
            m_played = MenuPlay.Step(Manager);
        }

        m_clock.Advance(FrameSeconds);
        Engine.RunFrame();
    }

    public void Dispose()
    {
        Engine.Shutdown();
        ServiceSet.Current = null;
        try
        {
            Directory.Delete(m_folder, recursive: true);
        }
        catch (IOException e)
        {
            Log.Warning("the play folder stays: " + e.Message);
        }
    }
}
