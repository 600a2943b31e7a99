using System.Globalization;
using System.Reflection;
using Puddle.Audio;
using Puddle.Desktop.Services;
using Puddle.Logging;
using Puddle.Platform;
using Puddle.Rendering;
using Puddle.Scenes;
using Puddle.Services;
using Puddle.Services.Ads;
using Puddle.Services.Notifications;
using Puddle.Storage;
using Puddle.Timing;

namespace Puddle.Desktop.Hosting;

/// <summary>
/// A whole desktop run: takes the data folder (a second copy on it says so and stops), logs to the console and
/// the folder's log file, starts the engine on this machine's platform, opens the window, picks the local phone
/// services, and runs frames until the player or a signal quits, when the preferences are flushed.
/// </summary>
public sealed class DesktopApp
{
    public const string LogFileName = "log.txt";

    /// <summary>Exit code when another copy already runs on the data folder.</summary>
    public const int AlreadyRunningExitCode = 2;

    public string Title { get; init; } = "Gloopvale";

    /// <summary>The window's icon: an SVG picture, by its path under the content folder; none when null.</summary>
    public string? Icon { get; init; }

    public required IReadOnlyList<SceneDefinition> Scenes { get; init; }

    public required string FirstScene { get; init; }

    /// <summary>The assemblies whose start-up hooks run: the game's and its frameworks'.</summary>
    public IReadOnlyList<Assembly> HookAssemblies { get; init; } = [];

    /// <summary>The player's data folder unless a test or tool gives another.</summary>
    public string? DataPath { get; init; }

    /// <summary>The shipped content; by default the "content" folder beside the build output or above it (the repository's).</summary>
    public string? ContentPath { get; init; }

    /// <summary>Opens the window once the engine runs; the real window with sound by default.</summary>
    public Func<IWindow>? OpenWindow { get; init; }

    /// <summary>Draws the advert card; the plain one by default.</summary>
    public Func<IAdPresenter>? AdPresenter { get; init; }

    /// <summary>
    /// Called once the phone services are picked and the window's screen is up, before the first scene is built (the
    /// place to install the theme its screens are drawn with).
    /// </summary>
    public Action<ServiceSet>? ServicesReady { get; init; }

    /// <summary>Where log lines are written besides the log file; the console when null.</summary>
    public TextWriter? Console { get; init; }

    /// <summary>Where a run that cannot start says why; the console's error stream when null.</summary>
    public TextWriter? Errors { get; init; }

    /// <summary>The host while frames run, for a test that looks in.</summary>
    public DesktopHost? Host { get; private set; }

    /// <summary>Runs until the engine quits; 0 after a normal quit.</summary>
    public int Run()
    {
        var errors = Errors ?? System.Console.Error;
        using var folder = OpenFolder(errors, out var exitCode);
        if (folder is null)
        {
            return exitCode;
        }

        var console = new ConsoleLogSink(Console) { StampTime = true };
        using var file = new FileLogSink(folder.PathOf(LogFileName)) { StampTime = true };
        Log.AddSink(console);
        Log.AddSink(file);

        // Runs append to one file: each begins with a line that says which build started when.
        var build = Assembly.GetEntryAssembly() ?? typeof(DesktopApp).Assembly;
        Log.Info(string.Create(
            CultureInfo.InvariantCulture,
            $"{Title} {DeviceInfoReader.VersionText(build)} (build {DeviceInfoReader.VersionCode(build)}) started {Clock.Now:yyyy-MM-dd HH:mm:ss zzz}"));
        try
        {
            return RunEngine(folder);
        }
        catch (Exception e)
        {
            Log.Exception(e);
            errors.WriteLine($"{Title} could not run: {e.Message}");
            return 1;
        }
        finally
        {
            Log.RemoveSink(console);
            Log.RemoveSink(file);
        }
    }

    /// <summary>The icon drawn at <see cref="WindowIcon.Size"/> pixels; a picture that cannot be drawn leaves the window without one.</summary>
    private Texture? LoadIcon()
    {
        if (Icon is null)
        {
            return null;
        }

        var path = Path.Combine(App.Storage.ContentPath, Icon);
        try
        {
            return WindowIcon.Draw(path);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning($"the window icon {path} could not be drawn: {e.Message}");
            return null;
        }
    }

    /// <summary>The window is open and the first scene not yet built: its screen, the services and the theme go in now.</summary>
    private void PrepareServices(DesktopHost host, DesktopPlatform platform, DataFolder folder)
    {
        platform.WindowOpened(host.Window.Dpi);
        var settings = App.Settings;
        host.Input.DeveloperKeys = settings.GetBool("developerKeys");
        var services = LocalServices.Create(folder.FullPath, host.Engine.Storage.ContentPath, settings, App.Http, AdPresenter?.Invoke() ?? new PlainAdPresenter());
        ServiceSet.Current = services;
        if (services.Notifications is LocalNotifications notifications)
        {
            host.Engine.AddModule(new NotificationDeliveryModule(notifications));
        }

        ServicesReady?.Invoke(services);
    }

    private DataFolder? OpenFolder(TextWriter errors, out int exitCode)
    {
        exitCode = 0;
        DataFolder folder;
        try
        {
            folder = new DataFolder(DataPath ?? DataFolder.DefaultPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            errors.WriteLine($"{Title} could not open its data folder: {e.Message}");
            exitCode = 1;
            return null;
        }

        var status = folder.Acquire(out var message);
        if (status == FolderLockStatus.Acquired)
        {
            return folder;
        }

        errors.WriteLine(message);
        exitCode = status == FolderLockStatus.AlreadyRunning ? AlreadyRunningExitCode : 1;
        folder.Dispose();
        return null;
    }

    private int RunEngine(DataFolder folder)
    {
        var platform = new DesktopPlatform(folder.FullPath);
        var options = new EngineOptions
        {
            Platform = platform,
            Scenes = Scenes,
            FirstScene = FirstScene,
            HookAssemblies = HookAssemblies,
            DataFolder = folder.FullPath,
            ContentFolder = ContentPath,
        };
        try
        {
            using var host = new DesktopHost(
                OpenWindow ?? (() => new RaylibWindow(Title, sound: SoundModule.Current, icon: LoadIcon())),
                options,
                beforeFirstScene: h => PrepareServices(h, platform, folder));
            Host = host;

            // Opened now, so that whatever the game stores is flushed at quit.
            var preferences = App.Preferences;
            var changed = false;
            host.Engine.Flushing += () => changed = preferences.HasUnsavedChanges;
            Log.Info($"{Title} runs on the data folder {folder.FullPath}");
            host.Run();
            if (preferences.HasUnsavedChanges)
            {
                Log.Error($"the preferences were not flushed to {preferences.FilePath}");
                return 1;
            }

            Log.Info(changed ? $"preferences flushed to {preferences.FilePath}" : "preferences flushed: nothing had changed");
            return 0;
        }
        finally
        {
            ServiceSet.Current = null;
            Host = null;
        }
    }
}
