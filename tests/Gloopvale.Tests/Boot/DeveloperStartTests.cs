using Gloopvale.Boot;
using Gloopvale.Data;
using Puddle.Logging;

namespace Gloopvale.Tests.Boot;

/// <summary>What the boot starts for developers: the console when logging is on or on a developer device, and the quiet log otherwise.</summary>
public sealed class DeveloperStartTests
{
    [Fact]
    public void With_logging_off_the_engine_log_drops_ordinary_lines_but_keeps_warnings_and_no_console_starts()
    {
        using var run = new BootRun();
        run.RunUntil(GameBoostrap.InitState.Finished);
        Assert.Equal(LogLevel.Warning, Log.Filter);
        Assert.False(DebugConsole.IsStarted);
        Assert.Equal(KeyOf(GlobalData.CHEAT_KEY), GlobalData.Cheat.key);
    }

    [Fact]
    public void With_logging_on_the_console_starts_with_the_boot_and_the_log_stays_as_it_was()
    {
        var filter = Log.Filter;
        using var run = new BootRun(logging: true);
        Assert.True(DebugConsole.IsStarted);
        Assert.Equal(filter, Log.Filter);
    }

    [Fact]
    public void A_developer_device_gets_the_cheats_and_the_console_after_the_first_fetch()
    {
        using var run = new BootRun(settings: """{"developerKeys": true}""");
        try
        {
            run.RunUntil(GameBoostrap.InitState.Finished);
            Assert.True(DebugConsole.IsStarted);
            Assert.Equal(KeyOf(GlobalData.ACTIVE_CHEAT_KEY), GlobalData.Cheat.key);
        }
        finally
        {
            GlobalData.Reset();
        }
    }

    // The stored key of a cheat binding, obfuscated as the binding stores it.
    private static string KeyOf(string binding) => new Vessik.VPlayerPrefObject<Cheat>(binding, true, new Cheat()).key;
}
