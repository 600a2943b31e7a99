/*
 * Checks how VUtil turns dotted versions into integers and compares them, which inputs it refuses,
 * and that the version code is taken from the platform's device information.
 */
using Puddle.Platform;
using Puddle.Testing;

namespace Vessik.Tests.Helpers;

public sealed class VersionTests
{
    /// <summary>
    /// Each further part multiplies the sum by 100: 1.2.3 is 1 * 10000 + 2 * 100 + 3. A trailing
    /// letter is dropped.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", 10203)]
    [InlineData("1.2.3b", 10203)]
    [InlineData("1.10", 110)]
    [InlineData("2", 2)]
    [InlineData("0.1.0", 100)]
    [InlineData("1.2.3.57", 1020357)]
    public void A_dotted_version_as_one_integer(string version, int expected) =>
        Assert.Equal(expected, VUtil.GetVersionInt(version));

    /// <summary>
    /// Differences are weighted by powers of 10^length: 2.0.0 against 1.9.9 gives 10000 - 900 - 9 =
    /// 9091, and with length 1 a middle difference of 1 weighs 10.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", "1.2.4", 2, -1)]
    [InlineData("2.0.0", "1.9.9", 2, 9091)]
    [InlineData("1.2", "1.2.5", 2, 0)]
    [InlineData("1.2.3", "1.2.3", 2, 0)]
    [InlineData("1.10.0", "1.9.0", 1, 10)]
    [InlineData("1.2.3a", "1.2.3", 2, 0)]
    public void Comparing_versions_weighs_the_parts_both_have(string current, string next, int length, int expected) =>
        Assert.Equal(expected, VUtil.CompareVersion(current, next, length));

    [Fact]
    public void A_part_that_is_no_number_or_an_empty_text_is_an_error()
    {
        Assert.Throws<FormatException>(() => VUtil.GetVersionInt("1..2"));
        Assert.Throws<InvalidOperationException>(() => VUtil.GetVersionInt(""));
        Assert.Throws<FormatException>(() => VUtil.CompareVersion("1.x.2", "1.0.2", 2));
    }

    [Fact]
    public void The_version_code_comes_from_the_build()
    {
        var platform = new HeadlessPlatform { Device = new DeviceInfo { VersionCode = 57 } };
        // The platform must be handed over at start for the calls below to see its code.
        using var host = HeadlessHost.Start(new HeadlessOptions { Platform = platform });
        Assert.Equal(57, VUtil.GetVersionCode());
        Assert.Equal(57, VNative.getVersionCode());
    }
}
