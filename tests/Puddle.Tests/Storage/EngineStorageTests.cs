/*
 * Checks how the engine ties its storage to the host's lifetime: a temporary folder when none is
 * given, and a flush of preferences into a given folder on the way out.
 */
using Puddle.Storage;
using Puddle.Testing;

namespace Puddle.Tests.Storage;

public sealed class EngineStorageTests
{
    [Fact]
    public void Without_a_data_folder_the_run_gets_a_temporary_one_that_goes_at_shutdown()
    {
        string folder;
        using (var host = HeadlessHost.Start())
        {
            // Kept outside the using block, because the folder's removal can be checked after the
            // host is disposed.
            folder = App.Storage.FolderPath;
            App.Preferences.SetInt("seen", 1);
            Assert.Equal(SaveResult.Success, App.Preferences.Save());
            Assert.True(Directory.Exists(folder));
        }

        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void Quitting_flushes_the_preferences_of_the_given_folder_and_its_settings_override_the_shipped_ones()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File(SettingsStore.FileName), """{"banner": true}""");
        using (var host = HeadlessHost.Start(new HeadlessOptions { DataFolder = temp.Path }))
        {
            Assert.True(App.Settings.GetBool("banner"));
            Assert.False(App.Settings.GetBool("developerKeys"));
            App.Preferences.SetString("kept", "yes");
            App.Quit();
        }

        // The test never calls Save, so the value a fresh store reads from disk must come from the
        // flush at shutdown.
        Assert.Equal("yes", new Preferences(temp.Path).GetString("kept"));
    }
}
