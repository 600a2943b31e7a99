/*
 * Checks how the cloud transport behaves without a usable address: it counts as not configured and
 * its calls return failed results instead of throwing. A missing address is silent, while one that
 * is not https is named in the log.
 */
using Puddle.Net;
using Puddle.Services.Cloud;
using Puddle.Testing;

namespace Puddle.Services.Tests.Cloud;

public sealed class CloudTransportTests : IDisposable
{
    private readonly HeadlessHost m_host = HeadlessHost.Start();
    private readonly HttpService m_http = new();

    public void Dispose()
    {
        m_http.Dispose();
        m_host.Dispose();
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public async Task With_no_address_every_call_fails_at_once_and_quietly(string? address)
    {
        var cloud = new CloudTransport(m_http, address);
        var get = cloud.GetAsync("data/x", TimeSpan.FromSeconds(5));
        var post = cloud.PostAsync("data/x", "{}", TimeSpan.FromSeconds(5));

        Assert.False(cloud.IsConfigured);
        // Looked at before any await or frame, so the tasks must come back already completed,
        // without using up their five-second timeouts.
        Assert.True(get.IsCompleted && post.IsCompleted);
        Assert.False((await get).IsSuccess);
        Assert.Empty(m_host.Logs.Entries);
    }

    [Theory]
    [InlineData("http://example.test/api")]
    [InlineData("file:///etc/passwd")]
    [InlineData("not an address")]
    public async Task An_address_that_is_not_https_is_refused(string address)
    {
        var cloud = new CloudTransport(m_http, address);
        Assert.False(cloud.IsConfigured);
        Assert.False((await cloud.DeleteAsync("x", TimeSpan.FromSeconds(1))).IsSuccess);
        // Unlike an absent address, a wrong one is a mistake in the setup and has to be visible.
        Assert.True(m_host.Logs.Contains("not an https address"));
    }
}
