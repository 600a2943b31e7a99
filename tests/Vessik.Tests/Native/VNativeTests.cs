/*
 * Checks the answers VNative gives on a desktop: fixed replies for phone features, and a boot
 * clock compared with the system's own.
 */
using Puddle.Testing;

namespace Vessik.Tests.Native;

public sealed class VNativeTests
{
    [Fact]
    public void The_desktop_bridge_answers_as_a_phone_without_the_feature_would()
    {
        using var host = HeadlessHost.Start();
        Assert.False(VNative.isAppInstalled("com.example.other"));
        Assert.Equal("", VNative.getMarketLink("com.example.other"));
        Assert.True(VNative.isOnline());
        VNative.showToast("saved");
        Assert.Contains(host.Logs.Entries, e => e.Message == "toast: saved");
    }

    [Fact]
    public void The_boot_clock_is_the_system_uptime_in_whole_seconds()
    {
        var before = Environment.TickCount64;
        var millis = VNative.getMillisSinceBoot();
        var seconds = VNative.getSecondsSinceBoot();
        // The reading must lie between two readings of the system's tick count. Whole seconds get
        // one second of slack each way, since the calls happen at slightly different moments.
        Assert.InRange(millis, before, Environment.TickCount64);
        Assert.InRange(seconds, (millis / 1000) - 1, (Environment.TickCount64 / 1000) + 1);
        Assert.True(millis > 0);
    }
}
