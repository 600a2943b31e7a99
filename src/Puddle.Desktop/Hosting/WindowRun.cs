using Puddle;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Scenes;
using Puddle.Timing;

namespace Puddle.Desktop.Hosting;

/// <summary>
/// Runs a scene in a real window with the real renderer, on a clock that moves 1/60 s a frame (the same frames every
/// run), and captures frames to PNG files.
/// </summary>
public sealed class WindowRun : IDisposable
{
    private readonly ManualFrameClock m_clock = new();
    private readonly int m_savedFrameRate;

    /// <param name="scene">The first scene.</param>
    /// <param name="window">The window's size in pixels.</param>
    /// <param name="frame">The size frames are drawn at, when not the window's.</param>
    /// <param name="hidden">Whether the window stays off screen.</param>
    /// <param name="realTime">Whether frames follow the real clock instead of 1/60 s each.</param>
    /// <param name="beforeFirstScene">The host's step once the window is open, before the first scene is built.</param>
    /// <param name="otherScenes">Scenes the first one may load.</param>
    /// <param name="dataFolder">The data folder; a temporary one when none.</param>
    /// <param name="hookAssemblies">The assemblies whose start-up hooks run, as the game's executable passes them.</param>
    public WindowRun(
        SceneDefinition scene,
        (int Width, int Height) window,
        (int Width, int Height)? frame = null,
        bool hidden = true,
        bool realTime = false,
        Action<DesktopHost>? beforeFirstScene = null,
        IReadOnlyList<SceneDefinition>? otherScenes = null,
        string? dataFolder = null,
        IReadOnlyList<System.Reflection.Assembly>? hookAssemblies = null)
    {
        m_savedFrameRate = App.TargetFrameRate;
        App.TargetFrameRate = 0;
        var options = new EngineOptions
        {
            FrameClock = realTime ? new StopwatchFrameClock() : m_clock,
            Scenes = [scene, .. otherScenes ?? []],
            FirstScene = scene.Name,
            DataFolder = dataFolder,
            HookAssemblies = hookAssemblies ?? [],
        };
        Host = new DesktopHost(() => Window = new RaylibWindow("Gloopvale", window, hidden, frame), options, beforeFirstScene: beforeFirstScene);
    }

    public DesktopHost Host { get; }

    public RaylibWindow Window { get; private set; } = null!;

    /// <summary>Runs <paramref name="frames"/> frames; false if the engine quit on the way.</summary>
    public bool Advance(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            m_clock.Advance(1.0 / 60.0);
            if (!Host.Step())
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Draws one more frame and writes it as a PNG of the given size.</summary>
    public bool SavePng(string path, int width, int height)
    {
        var saved = false;
        ScreenCapture.SavePng(path, width, height, ok => saved = ok);
        Advance(1);
        return saved;
    }

    /// <summary>Draws one more frame and returns an area of it (canvas units) scaled to the given size; null on failure.</summary>
    public CapturedImage? Capture(Rect area, int width, int height)
    {
        CapturedImage? image = null;
        ScreenCapture.Capture(area, width, height, i => image = i);
        Advance(1);
        return image;
    }

    public void Dispose()
    {
        Host.Dispose();
        App.TargetFrameRate = m_savedFrameRate;
    }
}
