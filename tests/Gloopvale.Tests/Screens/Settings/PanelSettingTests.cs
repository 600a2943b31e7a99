/*
 * Checks the settings panel's switches, version line and privacy link. The switch test needs a
 * menu to tap in and a restart to prove the save, so it uses MenuScreenRun; the other two call
 * static members of PanelSetting and need just a GameRun with a prepared platform.
 */
using Gloopvale.Data;
using Gloopvale.Screens.Settings;
using Gloopvale.Tests.Data;
using Puddle;
using Puddle.Platform;

namespace Gloopvale.Tests.Screens.Settings;

public sealed class PanelSettingTests
{
    [Fact]
    public void A_switch_writes_the_record_at_once_and_holds_after_a_restart()
    {
        using var run = new MenuScreenRun();
        var panel = run.Open(PanelSetting.Build);
        using (var heard = new Heard<SettingsChangedEvent>())
        {
            // Music goes off, on and off again and vibration goes off once: four taps, four
            // events, and both end up off.
            run.Tap(panel.m_togMusic!);
            Assert.False(run.Player.musicOn);
            run.Tap(panel.m_togMusic!);
            run.Tap(panel.m_togMusic!);
            run.Tap(panel.m_togVibration!);
            Assert.Equal(4, heard.Events.Count);
        }

        run.Restart();
        Assert.False(run.Player.musicOn);
        // The restart made a new root, so the panel has to be built and opened again before its
        // switches are read.
        panel = run.Open(PanelSetting.Build);
        Assert.Equal([true, false, false], new[] { panel.m_togSfx!.IsOn, panel.m_togMusic!.IsOn, panel.m_togVibration!.IsOn });
    }

    [Fact]
    public void The_version_line_is_the_version_text_and_code()
    {
        using var run = new GameRun(platform: new HeadlessPlatform { Device = new DeviceInfo { Version = "1.2", VersionCode = 45 } });

        Assert.Equal("Version 1.2.45", PanelSetting.VersionText());
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("https://example.org/privacy", 1)]
    public void The_links_open_the_privacy_page_only_when_it_has_an_address(string url, int opened)
    {
        var platform = new HeadlessPlatform();
        using var run = new GameRun(settings: $"{{\"{PanelSetting.PRIVACY_POLICY_SETTING}\": \"{url}\"}}", platform: platform);

        PanelSetting.OpenPrivacyPolicy();

        Assert.Equal(opened, platform.OpenedUrls.Count);
        // The log entry is expected exactly when no page was opened, so a missing address is
        // reported and not passed over silently.
        Assert.Equal(opened == 0, run.Host.Logs.Entries.Any(l => l.Message.Contains("privacy-policy page has no address", StringComparison.Ordinal)));
    }
}
