using System.Runtime.InteropServices;
using Puddle.Audio;
using Puddle.Input;
using Puddle.Logging;
using Puddle.Rendering;

namespace Puddle.Desktop.Hosting;

/// <summary>
/// Runs the engine's frame loop in a window. Minimising reports pause, then focus lost, and stops the frames;
/// restoring reports resume, then focus. Closing the window, SIGINT, SIGTERM and a quit from the game all run
/// <see cref="Engine.Quit"/> (pause, focus lost, quit, flush) and end the loop. A window behind another keeps
/// running and reports nothing. Each of these reports is written to the log. The window's screen is joined to the
/// engine through a <see cref="DesktopScreen"/>.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    private IWindow? m_window;
    private int m_quitSignalled;
    private bool m_minimized;
    private bool m_disposed;

    /// <summary>
    /// Starts the engine and, before its first scene, opens the window from <paramref name="openWindow"/> (so it can
    /// reach the engine's modules), joins its screen to the engine and runs <paramref name="beforeFirstScene"/>: the
    /// host's step for what the first scene's build and wakes read (the theme, the services).
    /// </summary>
    public DesktopHost(Func<IWindow> openWindow, EngineOptions options, bool developerKeys = false, Action<DesktopHost>? beforeFirstScene = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        try
        {
            Engine = Engine.Start(options with
            {
                BeforeFirstScene = engine =>
                {
                    options.BeforeFirstScene?.Invoke(engine);
                    Engine = engine;
                    OpenWindow(openWindow, developerKeys);
                    beforeFirstScene?.Invoke(this);
                },
            });
        }
        catch
        {
            Engine.Shutdown();
            m_window?.Dispose();
            throw;
        }

        Engine.Paused += paused => Log.Info(paused ? "paused" : "resumed");
        Engine.FocusChanged += focused => Log.Info(focused ? "focus gained" : "focus lost");
        Engine.Quitting += () => Log.Info("quitting");
    }

    public Engine Engine { get; private set; }

    public InputModule Input { get; private set; } = null!;

    public RenderModule Rendering { get; private set; } = null!;

    public SoundModule Sound { get; private set; } = null!;

    public DesktopScreen Screen { get; private set; } = null!;

    public IWindow Window => m_window ?? throw new InvalidOperationException("the window is not open yet");

    /// <summary>Frames run so far.</summary>
    public long Frames { get; private set; }

    /// <summary>Asks the loop to quit at its next step; safe from any thread (signal handlers).</summary>
    public void RequestQuit() => Interlocked.Exchange(ref m_quitSignalled, 1);

    /// <summary>One turn of the loop; false once the engine has quit.</summary>
    public bool Step()
    {
        var window = Window;
        if (Volatile.Read(ref m_quitSignalled) != 0 || window.CloseRequested)
        {
            Engine.Quit();
        }

        if (Engine.IsQuitting)
        {
            return false;
        }

        var minimized = window.IsMinimized;
        if (minimized != m_minimized)
        {
            m_minimized = minimized;
            if (minimized)
            {
                Input.FeedCancel();
                Engine.NotifyPause(true);
                Engine.NotifyFocus(false);
            }
            else
            {
                Engine.NotifyPause(false);
                Engine.NotifyFocus(true);
            }
        }

        if (minimized)
        {
            window.Idle();
            return true;
        }

        var letterbox = new Letterbox(window.Width, window.Height);
        CanvasSpace.Letterbox = letterbox;
        window.FeedInput(Input, letterbox, Screen.Keyboard);
        Engine.RunFrame();
        Frames++;
        if (Engine.IsQuitting)
        {
            return false;
        }

        window.Present(Rendering.Completed, letterbox);
        return true;
    }

    /// <summary>Runs until the engine quits; SIGINT and SIGTERM quit it in order instead of killing the process.</summary>
    public void Run()
    {
        using var sigint = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using var sigterm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        while (Step())
        {
        }
    }

    public void Dispose()
    {
        if (m_disposed)
        {
            return;
        }

        m_disposed = true;
        Engine.Shutdown();
        m_window?.Dispose();
    }

    private void OpenWindow(Func<IWindow> openWindow, bool developerKeys)
    {
        m_window = openWindow();
        Input = InputModule.Current;
        Input.DeveloperKeys = developerKeys;
        Rendering = RenderModule.Current;
        Rendering.CaptureDevice = m_window as ICaptureDevice;
        Sound = SoundModule.Current;
        Screen = DesktopScreen.Install(Engine, Input, m_window.DrawScale);
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        Log.Info($"{context.Signal} received: quitting");
        RequestQuit();
    }
}
