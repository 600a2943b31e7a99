/*
 * Runs the profile reset in a headless game and checks its result, the quit flag, the preferences
 * and the log.
 */
using Puddle;
using Puddle.Testing;

namespace Gloopvale.Tests.Boot;

public sealed class ProfileResetTests
{
    [Fact]
    public async Task With_no_back_end_the_reset_wipes_the_local_save_quits_and_says_no_cloud_copy_was_touched()
    {
        using var run = new GameRun();
        App.Preferences.SetInt("Sentinel", 7);
        App.Preferences.Save();

        var reset = ProfileReset.DeleteProfileThenQuitAsync();

        // The task is finished before any frame is advanced, so this path waits for nothing.
        Assert.True(reset.IsCompleted);
        Assert.True(await reset);
        Assert.True(run.Host.Engine.IsQuitting);
        Assert.False(App.Preferences.HasKey("Sentinel"));
        Assert.True(run.Host.Logs.Contains("no cloud copy was touched"));
    }
}
