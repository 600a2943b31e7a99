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
    private readonly IWindow m_window;
    private int m_quitSignalled;
    private bool m_minimized;
    private bool m_disposed;

    /// <summary>Starts the engine, then opens the window from <paramref name="openWindow"/> (so it can reach the engine's modules).</summary>
    public DesktopHost(Func<IWindow> openWindow, EngineOptions options, bool developerKeys = false)
    {
        Engine = Engine.Start(options);
        try
        {
            m_window = openWindow();
        }
        catch
        {
            Engine.Shutdown();
            throw;
        }

        Input = InputModule.Current;
        Input.DeveloperKeys = developerKeys;
        Rendering = RenderModule.Current;
        Rendering.CaptureDevice = m_window as ICaptureDevice;
        Sound = SoundModule.Current;
        Screen = DesktopScreen.Install(Engine, Input, m_window.DrawScale);
        Engine.Paused += paused => Log.Info(paused ? "paused" : "resumed");
        Engine.FocusChanged += focused => Log.Info(focused ? "focus gained" : "focus lost");
        Engine.Quitting += () => Log.Info("quitting");
    }

    public Engine Engine { get; }

    public InputModule Input { get; }

    public RenderModule Rendering { get; }

    public SoundModule Sound { get; }

    public DesktopScreen Screen { get; }

    public IWindow Window => m_window;

    /// <summary>Frames run so far.</summary>
    public long Frames { get; private set; }

    /// <summary>Asks the loop to quit at its next step; safe from any thread (signal handlers).</summary>
    public void RequestQuit() => Interlocked.Exchange(ref m_quitSignalled, 1);

    /// <summary>One turn of the loop; false once the engine has quit.</summary>
    public bool Step()
    {
        if (Volatile.Read(ref m_quitSignalled) != 0 || m_window.CloseRequested)
        {
            Engine.Quit();
        }

        if (Engine.IsQuitting)
        {
            return false;
        }

        var minimized = m_window.IsMinimized;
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
            m_window.Idle();
            return true;
        }

        var letterbox = new Letterbox(m_window.Width, m_window.Height);
        CanvasSpace.Letterbox = letterbox;
        m_window.FeedInput(Input, letterbox, Screen.Keyboard);
        Engine.RunFrame();
        Frames++;
        if (Engine.IsQuitting)
        {
            return false;
        }

        m_window.Present(Rendering.Completed, letterbox);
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
        m_window.Dispose();
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        Log.Info($"{context.Signal} received: quitting");
        RequestQuit();
    }
}
