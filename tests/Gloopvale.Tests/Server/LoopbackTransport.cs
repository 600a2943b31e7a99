using Puddle;
using Puddle.Net;
using Puddle.Services.Cloud;

namespace Gloopvale.Tests.Server;

/// <summary>
/// The back end's transport pointed at a local test server over plain http, through the engine's HTTP layer. It
/// records the time-out each request asked for and waits at most <see cref="TimeoutCap"/>, so that a time-out
/// can be shown without waiting its full length.
/// </summary>
public sealed class LoopbackTransport(string baseAddress) : ICloudTransport
{
    private readonly List<TimeSpan> m_timeouts = [];

    public bool IsConfigured => true;

    public TimeSpan TimeoutCap { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>The time-outs asked for, in request order; zero for none.</summary>
    public IReadOnlyList<TimeSpan> Timeouts => m_timeouts;

    public Task<HttpResult> GetAsync(string path, TimeSpan timeout) => App.Http.GetAsync(Url(path), Ask(timeout));

    public Task<HttpResult> PostAsync(string path, string jsonBody, TimeSpan timeout) =>
        App.Http.PostAsync(Url(path), jsonBody, "application/json", Ask(timeout));

    public Task<HttpResult> DeleteAsync(string path, TimeSpan timeout) => App.Http.DeleteAsync(Url(path), Ask(timeout));

    private string Url(string path) => baseAddress + path.TrimStart('/');

    private TimeSpan Ask(TimeSpan timeout)
    {
        m_timeouts.Add(timeout);
        return timeout <= TimeSpan.Zero || timeout > TimeoutCap ? TimeoutCap : timeout;
    }
}
