/*
 * Runs the samples app on a thread of its own, lets it draw, asks it to quit and compares the
 * files on disk. XDG_DATA_HOME has to be set before DataFolder.DefaultPath is read, so the
 * constructor does it and Dispose restores it.
 */
using System.Diagnostics;
using Puddle.Desktop.Hosting;
using Puddle.Desktop.Tests.Hosting;
using Puddle.Storage;

namespace Gloopvale.Tools.Tests.Verbs;

/// <summary>The samples in a real window, with the player's data folder moved to a temporary home.</summary>
public sealed class SamplesWindowTests : IDisposable
{
    private readonly string m_home = Path.Combine(Path.GetTempPath(), "samples-home-" + Guid.NewGuid().ToString("N"));
    private readonly string? m_savedHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");

    public SamplesWindowTests() => Environment.SetEnvironmentVariable("XDG_DATA_HOME", m_home);

    public void Dispose()
    {
        // A null value removes the variable, which is right when it was not set before.
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", m_savedHome);
        if (Directory.Exists(m_home))
        {
            Directory.Delete(m_home, recursive: true);
        }
    }

    [DisplayFact]
    public void A_run_saves_into_its_own_folder_and_leaves_the_players_preferences_as_they_were()
    {
        using var display = VirtualDisplay.Open();
        var player = DataFolder.DefaultPath;
        // Stops the test before it writes preferences if the move to the temporary home did not
        // take effect.
        Assert.StartsWith(m_home, player, StringComparison.Ordinal);
        Directory.CreateDirectory(player);
        var prefs = Path.Combine(player, "preferences.json");
        File.WriteAllText(prefs, """{ "JObjectDB": "[\"PlayerData\"]", "SessionData": "{\"days\":40}", "DailyReward": "{\"day\":6}" }""");
        var before = File.ReadAllBytes(prefs);

        var folder = SamplesFolder.Resolve(null, player, out _)!;
        var app = SamplesVerb.App(folder, TextWriter.Null);
        // Only a Run that returns can replace -1 with an exit code.
        var code = -1;
        var run = new Thread(() => code = app.Run());
        run.Start();
        var clock = Stopwatch.StartNew();
        // While Host is null the comparison is false, so the negated form keeps waiting. The loop
        // also ends after 90 seconds or when the thread dies.
        while (!(app.Host?.Frames > 240) && clock.Elapsed < TimeSpan.FromSeconds(90) && run.IsAlive)
        {
            run.Join(50);
        }

        app.Host?.RequestQuit();
        // The thread must have finished before code and the saved files are read.
        Assert.True(run.Join(TimeSpan.FromSeconds(30)), "the samples should quit when asked");
        Assert.Equal(0, code);
        Assert.Equal(before, File.ReadAllBytes(prefs));
        var saved = File.ReadAllText(Path.Combine(folder, "preferences.json"));
        Assert.Contains("Inventory", saved, StringComparison.Ordinal);
        Assert.Contains("\"6597123654782136\": \"example\"", saved, StringComparison.Ordinal);
    }
}
