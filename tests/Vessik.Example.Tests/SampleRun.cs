using Puddle;
using Puddle.Assets;
using Puddle.Scenes;
using Puddle.Testing;
using Puddle.UI;
using Puddle.UI.Events;
using Vessik.Example.Authoring;
using Vessik.Example.UI;

namespace Vessik.Example.Tests;

/// <summary>
/// The sample scene headless on a data folder of its own, with a mouse that taps through the real hit-testing; it
/// can be started again on the same folder, as a relaunch would.
/// </summary>
public sealed class SampleRun : IDisposable
{
    private HeadlessHost m_host;

    public SampleRun()
    {
        Folder = Path.Combine(Path.GetTempPath(), "vessik-samples-" + Guid.NewGuid().ToString("N"));
        m_host = Start();
    }

    public string Folder { get; }

    public HeadlessHost Host => m_host;

    public ScriptedPointer Mouse { get; private set; } = null!;

    public MainPanel Root => MainPanel.Instance ?? throw new InvalidOperationException("the sample scene has no panel root");

    /// <summary>Quits as the window does (pause, quit, flush), then starts on the same folder.</summary>
    public void Restart()
    {
        m_host.Engine.Quit();
        m_host.Dispose();
        m_host = Start();
    }

    /// <summary>Taps the button whose object has that name, then lets the effects play out.</summary>
    public void Tap(string name)
    {
        var rect = (UiRect)(m_host.Find(name) ?? throw new InvalidOperationException($"no '{name}' on screen")).Transform;
        Mouse.MoveTo(UiSpace.ScreenCenterOf(rect));
        m_host.Advance();
        Mouse.Press();
        m_host.Advance();
        Mouse.Release();
        m_host.AdvanceSeconds(0.5);
    }

    public void Dispose()
    {
        m_host.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    private HeadlessHost Start()
    {
        var host = HeadlessHost.Start(new HeadlessOptions
        {
            Scenes = [SampleScene.Definition],
            FirstScene = SampleScene.Name,
            DataFolder = Folder,
            HookAssemblies = [typeof(Debug).Assembly, typeof(SampleScene).Assembly],

            // As the window does: the content's asset library is up before the scene is built.
            BeforeFirstScene = _ => AssetLibrary.Start(App.Storage.ContentPath),
        });
        Mouse = new ScriptedPointer().Install();
        host.Advance();
        return host;
    }
}
