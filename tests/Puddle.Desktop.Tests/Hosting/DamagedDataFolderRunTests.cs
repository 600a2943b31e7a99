/*
 * Fills a data folder with named pipes, directories and wrong JSON where the app expects its
 * files, then runs the app once with a window that closes by itself. The run must still exit with
 * 0, name each damaged file in its log and save a preference set during start-up. Everything is
 * read back from the folder after the run has ended.
 */
using Puddle.Desktop.Hosting;
using Puddle.Scenes;
using Puddle.Services.Device;
using Puddle.Services.GameServices;
using Puddle.Services.Notifications;
using Puddle.Storage;
using Puddle.Testing;

namespace Puddle.Desktop.Tests.Hosting;

/// <summary>A whole desktop run on a data folder where every file the engine and the services read is damaged.</summary>
public sealed class DamagedDataFolderRunTests : IDisposable
{
    private readonly TempFolder m_data = new();
    private readonly StringWriter m_console = new();
    private readonly StringWriter m_errors = new();

    public void Dispose() => m_data.Dispose();

    [Fact]
    public void The_game_starts_quits_and_saves_and_the_log_names_every_damaged_file()
    {
        var pipes = new[] { Preferences.FileName, InstallId.FileName, "analytics.jsonl" }.Select(m_data.File).ToArray();
        // Opening a named pipe to read waits until something opens it to write, so code that
        // opened one without checking its kind could hang.
        foreach (var pipe in pipes)
        {
            NamedPipe.Make(pipe);
        }

        // The backup is unusable as well, so the preferences have nothing to fall back on.
        NotAFile.Put("directory", m_data.File(Preferences.FileName + ".bak"));
        NotAFile.Put("directory", m_data.File(SettingsStore.FileName));
        File.WriteAllText(m_data.File(LocalNotifications.FileName), "null");
        // Only Saves is null here; the log line below must say that the rest is kept.
        File.WriteAllText(m_data.File(LocalGameServices.FileName), """{"Saves": null, "Scores": {"best": 3}, "Achievements": []}""");
        var app = new DesktopApp
        {
            Scenes = [new SceneDefinition("Main", 0, _ => new SceneObject("Thing"))],
            FirstScene = "Main",
            DataPath = m_data.Path,
            OpenWindow = () => new FakeWindow { CloseAfter = 3 },
            Console = m_console,
            Errors = m_errors,
            ServicesReady = _ => Puddle.App.Preferences.SetInt("Coins", 250),
        };

        Assert.Equal(0, NamedPipe.Guard(app.Run, pipes));

        var log = File.ReadAllText(m_data.File(DesktopApp.LogFileName));
        Assert.Contains("preferences.json is a named pipe, not a file; set aside", log);
        Assert.Contains("the last good copy", log);
        Assert.Contains("settings.json is a directory, not a file", log);
        Assert.Contains("device-id is a named pipe, not a file; kept as device-id.damaged-1", log);
        Assert.Contains("analytics.jsonl is a named pipe, not a file; moved aside", log);
        Assert.Contains("notification-schedule.json is damaged: it holds null, not an object", log);
        Assert.Contains("game-services.json is damaged: \"Saves\" is null; the rest is kept", log);
        // Damage belongs in the log; nothing may reach the error output.
        Assert.Equal("", m_errors.ToString());
        // A new Preferences reads from disk, so 250 shows that the value set in ServicesReady was
        // saved despite the damage.
        Assert.Equal(250, new Preferences(m_data.Path).GetInt("Coins"));
        // The pipe was set aside and an ordinary file now stands in its place.
        Assert.Equal(FileKind.Regular, RegularFile.KindOf(m_data.File(InstallId.FileName)));
    }
}
