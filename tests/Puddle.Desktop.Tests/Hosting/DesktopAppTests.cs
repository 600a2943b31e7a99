/*
 * Starts DesktopApp on a temporary folder and checks the services, the start-up order, the log and
 * the folder lock. Run returns only when the run is over, so state that exists just during it is
 * recorded from callbacks such as Presenting, OpenWindow and ServicesReady, and the log and
 * console text are read afterwards. Each test has its own folder, writers and window.
 */
using Puddle.Desktop.Hosting;
using Puddle.Scenes;
using Puddle.Services;
using Puddle.Storage;
using Puddle.Testing;

namespace Puddle.Desktop.Tests.Hosting;

/// <summary>Whole desktop runs on a folder of their own, with a window that closes by itself.</summary>
public sealed class DesktopAppTests : IDisposable
{
    private readonly TempFolder m_data = new();
    private readonly StringWriter m_console = new();
    private readonly StringWriter m_errors = new();
    private readonly FakeWindow m_window = new() { CloseAfter = 3 };

    public void Dispose() => m_data.Dispose();

    /// <summary>
    /// Apps made here share the test's folder and window, so a second run finds the log the first
    /// one left.
    /// </summary>
    private DesktopApp App() => new()
    {
        Scenes = [new SceneDefinition("Main", 0, _ => new SceneObject("Thing"))],
        FirstScene = "Main",
        DataPath = m_data.Path,
        OpenWindow = () => m_window,
        Console = m_console,
        Errors = m_errors,
    };

    [Fact]
    public void A_run_picks_the_services_logs_its_quit_to_the_folder_and_says_a_bad_setting_once()
    {
        File.WriteAllText(Path.Combine(m_data.Path, SettingsStore.FileName), """{"developerKeys": "yes"}""");
        var app = App();
        ServiceSet? seen = null;
        // Starts as true so that false afterwards proves both that the callback ran and that the
        // bad value "yes" did not switch the keys on.
        var developerKeys = true;
        // ServiceSet.Current is null again once Run returns, so it has to be caught while a frame
        // is presented.
        m_window.Presenting = _ =>
        {
            seen = ServiceSet.Current;
            developerKeys = app.Host!.Input.DeveloperKeys;
        };

        Assert.Equal(0, app.Run());

        Assert.NotNull(seen);
        Assert.Null(ServiceSet.Current);
        Assert.False(developerKeys);
        Assert.True(m_window.Disposed);
        var log = File.ReadAllText(Path.Combine(m_data.Path, DesktopApp.LogFileName));
        // (?s) lets the dots cross line breaks, so this checks the order of the four messages over
        // the whole log.
        Assert.Matches("(?s)paused.*focus lost.*quitting.*preferences flushed", log);
        Assert.Single(m_console.ToString().Split('\n'), line => line.Contains("\"developerKeys\" must be true or false"));
        Assert.Equal("", m_errors.ToString());
    }

    [Fact]
    public void The_first_scene_is_built_and_wakes_with_the_window_the_services_and_the_ready_step_in_place()
    {
        var seen = new List<string>();
        var app = new DesktopApp
        {
            Scenes = [new SceneDefinition("Main", 0, _ =>
            {
                seen.Add($"build services={ServiceSet.Current is not null}");
                // Seen is assigned after AddComponent returns. A component that woke inside
                // AddComponent would find it null and leave no wake line, so the expected list
                // also shows that waking waits until the scene is built.
                new SceneObject("Thing").AddComponent<WakeProbe>().Seen = seen;
            })],
            FirstScene = "Main",
            DataPath = m_data.Path,
            OpenWindow = () =>
            {
                seen.Add("window");
                return m_window;
            },
            ServicesReady = _ => seen.Add("ready"),
            Console = m_console,
            Errors = m_errors,
        };

        Assert.Equal(0, app.Run());
        // The list holds the steps in the order they happened, so a step that moves, repeats or
        // goes missing fails here.
        Assert.Equal(["window", "ready", "build services=True", "wake services=True"], seen);
    }

    [Fact]
    public void Each_run_starts_its_log_with_the_build_and_the_start_time_and_every_line_has_the_time()
    {
        // Two runs on one folder must leave two start lines, so the second has to add to the log
        // and not replace it.
        Assert.Equal(0, App().Run());
        Assert.Equal(0, App().Run());

        var lines = File.ReadAllLines(Path.Combine(m_data.Path, DesktopApp.LogFileName));
        Assert.All(lines, line => Assert.Matches(@"^\d\d:\d\d:\d\d\.\d{3} ", line));
        var starts = lines.Where(line => line.Contains(" started ", StringComparison.Ordinal)).ToArray();
        Assert.Equal(2, starts.Length);
        // Where passes on the same string objects, so Same shows that the first start line is the
        // very first line of the file.
        Assert.Same(lines[0], starts[0]);
        // The leading \S+ is the time each line carries; the start line adds version, build
        // number, date and offset from UTC.
        Assert.All(starts, line => Assert.Matches(@"^\S+ Gloopvale \d+\.\d+\.\d+\S* \(build \d+\) started \d{4}-\d\d-\d\d \d\d:\d\d:\d\d [+-]\d\d:\d\d$", line));
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_says_so_and_exits_without_a_window()
    {
        // Holds the folder's lock until the test ends, standing for the copy already running.
        using var first = new DataFolder(m_data.Path);
        Assert.Equal(FolderLockStatus.Acquired, first.Acquire(out _));
        var opened = false;

        // There are no scenes to start, so the run must stop at the lock before it looks for Main.
        var code = new DesktopApp
        {
            Scenes = [],
            FirstScene = "Main",
            DataPath = m_data.Path,
            OpenWindow = () =>
            {
                opened = true;
                return m_window;
            },
            Errors = m_errors,
        }.Run();

        Assert.Equal(DesktopApp.AlreadyRunningExitCode, code);
        Assert.Contains("already running", m_errors.ToString());
        Assert.False(opened);
    }

    private sealed class WakeProbe : Component
    {
        public List<string>? Seen;

        protected override void OnWake() => Seen?.Add($"wake services={ServiceSet.Current is not null}");
    }
}
