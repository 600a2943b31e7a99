/*
 * Checks that only absolute http and https addresses count as openable.
 */
using Puddle.Platform;

namespace Puddle.Services.Tests;

public sealed class LinkPolicyTests
{
    [Theory]
    [InlineData("https://example.test/privacy", true)]
    [InlineData("http://example.test", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("; rm -rf ~", false)]
    [InlineData("$(reboot)", false)]
    [InlineData("mailto:someone@example.test", false)]
    [InlineData("", false)]
    public void Only_absolute_http_and_https_addresses_open(string url, bool opens)
    {
        Assert.Equal(opens, LinkPolicy.IsOpenable(url));
        // The platform gets the same table, so one that opened an address without asking the
        // policy would fail here.
        Assert.Equal(opens, new HeadlessPlatform().OpenUrl(url));
    }
}
