using Gloopvale.Scenes;
using Gloopvale.Theme;
using Puddle;
using Puddle.Desktop.Hosting;
using Puddle.Desktop.Services;
using Puddle.DevTools;
using Puddle.Scenes;
using Puddle.Services;

namespace Gloopvale.Tools;

/// <summary>
/// The developer console over the game as the desktop starts it: opened once the boot has run into the main scene,
/// on its log tab (the boot's lines, a warning and an error among them) or its options tab.
/// </summary>
public static class ConsoleShot
{
    /// <summary>Frames after the start at which the console opens: the boot has finished by then.</summary>
    public const int OpenAtFrame = 420;

    public static WindowRun Open((int Width, int Height) window, (int Width, int Height) frame) =>
        new(StartUp.Definition, window, frame, otherScenes: [MainGame.Definition], hookAssemblies: HookAssemblies, beforeFirstScene: _ =>
        {
            // With logging on the boot keeps its lines and starts the console, as on a tester's device.
            Vessik.Debug.Enabled = true;
            ServiceSet.Current = LocalServices.Create(App.Storage.FolderPath, App.Storage.ContentPath, App.Settings, App.Http, new PlainAdPresenter());
            ThemeAssets.LoadForWindow(App.Storage.ContentPath).Install();
        });

    private static readonly System.Reflection.Assembly[] HookAssemblies =
        [typeof(StartUp).Assembly, typeof(Vessik.Debug).Assembly, typeof(Cindrals.ScriptableSetting<>).Assembly];

    public static void LogTab() => Opener(ConsoleTab.Log);

    public static void OptionsTab() => Opener(ConsoleTab.Options);

    private static void Opener(ConsoleTab tab)
    {
        var opener = new SceneObject("Console Opener").AddComponent<OpenLater>();
        opener.tab = tab;
        EngineObject.KeepAcrossScenes(opener.SceneObject);
    }

    /// <summary>Opens the console on its tab at <see cref="OpenAtFrame"/>.</summary>
    private sealed class OpenLater : Component
    {
        public ConsoleTab tab;
        private int m_frames;

        protected override void OnFrame()
        {
            if (++m_frames != OpenAtFrame)
            {
                return;
            }

            Puddle.Logging.Log.Warning("a sample warning: the shot's own line, to show its colour");
            Puddle.Logging.Log.Error("a sample error: the shot's own line, to show its colour");
            DevConsole.Open(tab);
            Vessik.Debug.Enabled = false;
        }
    }
}
