/*
 * Checks which notifications a DesktopHost sends, and in what order, when its window is minimised,
 * restored or closed, or when a quit is requested. The scene holds a LifecycleRecorder that writes
 * to a static journal, and the engine's Flushing event adds "flush" to the same list, so one
 * comparison covers the whole order. Tests usually step once, clear the journal, change the
 * window's state and step again.
 */
using Puddle.Desktop.Hosting;
using Puddle.Scenes;
using Puddle.Timing;

namespace Puddle.Desktop.Tests.Hosting;

public sealed class HostLifecycleTests : IDisposable
{
    private readonly FakeWindow m_window = new();
    private readonly DesktopHost m_host;

    public HostLifecycleTests()
    {
        // The journal is static and outlives each test's host, so entries from an earlier test
        // must go before this one starts.
        LifecycleRecorder.Journal.Clear();
        var options = new EngineOptions
        {
            FrameClock = new ManualFrameClock(),
            Scenes = [new SceneDefinition("Main", 0, _ => new SceneObject("Recorder").AddComponent<LifecycleRecorder>())],
            FirstScene = "Main",
        };
        m_host = new DesktopHost(() => m_window, options);
        m_host.Engine.Flushing += () => LifecycleRecorder.Journal.Add("flush");
    }

    private static List<string> Journal => LifecycleRecorder.Journal;

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void Minimising_reports_pause_then_focus_lost_and_stops_the_frames()
    {
        m_host.Step();
        Journal.Clear();

        m_window.IsMinimized = true;
        Assert.True(m_host.Step());
        Assert.True(m_host.Step());

        Assert.Equal(["pause", "focus lost"], Journal);
        Assert.Equal(2, m_window.Idled);
        // The single present belongs to the first step; both minimised steps idled instead.
        Assert.Equal(1, m_window.Presented);
    }

    [Fact]
    public void Restoring_reports_resume_then_focus_and_frames_go_on()
    {
        m_window.IsMinimized = true;
        m_host.Step();
        Journal.Clear();

        m_window.IsMinimized = false;
        m_host.Step();

        Assert.Equal(["resume", "focus", "frame"], Journal);
    }

    [Fact]
    public void Closing_the_window_reports_pause_focus_lost_quit_then_flush_and_ends_the_loop()
    {
        m_host.Step();
        Journal.Clear();

        m_window.CloseRequested = true;
        Assert.False(m_host.Step());

        Assert.Equal(["pause", "focus lost", "quit", "flush"], Journal);
        // Stepping after the quit must keep returning false and must not repeat any notification.
        Assert.False(m_host.Step());
        Assert.Equal(["pause", "focus lost", "quit", "flush"], Journal);
    }

    [Fact]
    public void A_signal_quits_in_the_same_order()
    {
        m_host.Step();
        Journal.Clear();

        m_host.RequestQuit();

        Assert.False(m_host.Step());
        Assert.Equal(["pause", "focus lost", "quit", "flush"], Journal);
    }

    [Fact]
    public void Closing_while_minimised_does_not_report_the_pause_twice()
    {
        m_window.IsMinimized = true;
        m_host.Step();
        // Pause and focus lost were reported by the step above and are cleared here, so a repeat
        // on closing would show up in the journal.
        Journal.Clear();

        m_window.CloseRequested = true;
        m_host.Step();

        Assert.Equal(["quit", "flush"], Journal);
    }

    [Fact]
    public void A_quit_from_the_game_runs_the_same_sequence_and_the_frame_is_not_shown()
    {
        m_host.Step();
        var presented = m_window.Presented;
        Journal.Clear();

        // The posted callback runs inside the next step, so the quit arises during a frame. The
        // component still gets that frame, but the step ends without a present.
        m_host.Engine.Context.Post(_ => App.Quit(), null);
        Assert.False(m_host.Step());

        Assert.Equal(["frame", "pause", "focus lost", "quit", "flush"], Journal);
        Assert.Equal(presented, m_window.Presented);
    }

    [Fact]
    public void The_canvas_letterbox_follows_the_window_size()
    {
        m_window.Width = 1280;
        m_window.Height = 1024;

        m_host.Step();

        // The canvas keeps its 9:16 shape: a height of 1024 gives a width of 1024 * 9 / 16 = 576,
        // and the remaining 704 pixels split into 352 on either side.
        Assert.Equal(new Puddle.Rendering.PixelRect(352, 0, 576, 1024), Puddle.Rendering.CanvasSpace.PixelRect);
    }
}
