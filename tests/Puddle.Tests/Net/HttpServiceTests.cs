/*
 * Runs the HTTP service against a real loopback server whose handler echoes the request, answers
 * 404 or stalls. The rule under test is that failures come back as results, not as exceptions:
 * status 0 when no response arrived, the real status otherwise, with an error text. One test also
 * checks that awaits resume on the caller's synchronisation context. xUnit builds a new instance
 * for each test, so server and client are not shared between them.
 */
using System.Net;
using Puddle.Net;

namespace Puddle.Tests.Net;

public sealed class HttpServiceTests : IDisposable
{
    /// <summary>
    /// Long enough that tests expecting an answer do not run into the time-out on a slow machine.
    /// </summary>
    private static readonly TimeSpan Patient = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Starts at zero, so a request for /slow waits here until Dispose releases it.
    /// </summary>
    private readonly SemaphoreSlim m_never = new(0);
    private readonly LoopbackServer m_server;
    private readonly HttpService m_http = new();

    public HttpServiceTests()
    {
        m_server = new LoopbackServer(AnswerAsync);
    }

    public void Dispose()
    {
        // Released first, so that stalled handlers can finish before the client and the server
        // close.
        m_never.Release(100);
        m_http.Dispose();
        m_server.Dispose();
    }

    private async Task<(int, string)> AnswerAsync(HttpListenerRequest request, string body)
    {
        switch (request.Url!.AbsolutePath)
        {
            case "/slow":
                await m_never.WaitAsync(TimeSpan.FromSeconds(20));
                return (200, "late");
            case "/missing":
                return (404, "no such page");
            default:
                // The echo lets a test check method, path, content type and body in one string. A
                // request with no content type prints as [], and an empty body leaves a trailing
                // space.
                return (200, $"{request.HttpMethod} {request.Url.AbsolutePath} [{request.ContentType}] {body}");
        }
    }

    [Fact]
    public async Task GetPostAndDeleteReturnStatusAndBody()
    {
        var get = await m_http.GetAsync(m_server.Address + "time", Patient);
        var post = await m_http.PostAsync(m_server.Address + "data/update", """{"coins":5}""", "application/json", Patient);
        var delete = await m_http.DeleteAsync(m_server.Address + "data/profile", Patient);

        Assert.Equal(new HttpResult(200, "GET /time [] ", null), get);
        // The service is given a bare "application/json"; the charset seen by the server is added
        // on the way out.
        Assert.Equal(new HttpResult(200, """POST /data/update [application/json; charset=utf-8] {"coins":5}""", null), post);
        Assert.True(delete.IsSuccess);
        Assert.StartsWith("DELETE /data/profile", delete.Body);
    }

    [Fact]
    public async Task AnErrorStatusKeepsItsStatusAndBody()
    {
        var result = await m_http.GetAsync(m_server.Address + "missing", Patient);

        Assert.False(result.IsSuccess);
        Assert.Equal(404, result.Status);
        Assert.Equal("no such page", result.Body);
        Assert.Contains("404", result.Error);
    }

    /// <summary>
    /// The handler would stall for up to 20 s, so ending within 5 s shows that the 300 ms limit cut
    /// the call short. The lower bound of 250 ms leaves room for timer coarseness.
    /// </summary>
    [Fact]
    public async Task ATimeOutComesBackAsAResultSoonAfterTheTimeOut()
    {
        var started = System.Diagnostics.Stopwatch.StartNew();

        var result = await m_http.GetAsync(m_server.Address + "slow", TimeSpan.FromMilliseconds(300));

        Assert.False(result.IsSuccess);
        Assert.Equal(0, result.Status);
        Assert.Contains("timed out after 0.3 s", result.Error);
        Assert.InRange(started.Elapsed, TimeSpan.FromMilliseconds(250), TimeSpan.FromSeconds(5));
    }

    [Theory]
    [InlineData("refused")]
    [InlineData("ftp://127.0.0.1/file")]
    [InlineData("not a url")]
    [InlineData("")]
    public async Task ARequestThatCannotBeMadeComesBackAsAResult(string url)
    {
        // Attribute arguments must be constants, so this marker is swapped at run time for a port
        // that has just been freed and refuses connections.
        if (url == "refused")
        {
            url = $"http://127.0.0.1:{LoopbackServer.FreePort()}/";
        }

        var result = await m_http.GetAsync(url, Patient);

        Assert.False(result.IsSuccess);
        Assert.Equal(0, result.Status);
        Assert.False(string.IsNullOrEmpty(result.Error));
    }

    [Fact]
    public async Task ABadContentTypeComesBackAsAResult()
    {
        var result = await m_http.PostAsync(m_server.Address, "x", "not a type", Patient);

        Assert.False(result.IsSuccess);
        Assert.Contains("not a type", result.Error);
    }

    /// <summary>
    /// The loop records four facts: back on the loop after a remote answer, a local answer still
    /// pending when the call returns, back on the loop after it, and back again after a time-out.
    /// Both the context and the thread are compared.
    /// </summary>
    [Fact]
    public void ResultsResumeOnTheCallersLoop()
    {
        var threads = LoopContext.Run(async loop =>
        {
            var seen = new List<bool>();
            await m_http.GetAsync(m_server.Address + "x", Patient);
            seen.Add(SynchronizationContext.Current == loop && Environment.CurrentManagedThreadId == loop.ThreadId);

            // A local answer is not there within the call either; it comes on a later turn of the loop.
            var local = m_http.GetTimeAsync(Patient);
            seen.Add(!local.IsCompleted);
            await local;
            seen.Add(SynchronizationContext.Current == loop && Environment.CurrentManagedThreadId == loop.ThreadId);
            await m_http.GetAsync(m_server.Address + "slow", TimeSpan.FromMilliseconds(100));
            seen.Add(SynchronizationContext.Current == loop && Environment.CurrentManagedThreadId == loop.ThreadId);
            return seen;
        });

        Assert.Equal([true, true, true, true], threads);
    }

    /// <summary>
    /// The echoed paths show which setting each call uses: the first address serves the time and
    /// the second the location.
    /// </summary>
    [Fact]
    public async Task SetEndpointsAreAskedOverHttp()
    {
        using var http = new HttpService(new EndpointSettings(m_server.Address + "gettime.php", m_server.Address + "json"));

        Assert.Equal("GET /gettime.php [] ", (await http.GetTimeAsync(Patient)).Body);
        Assert.Equal("GET /json [] ", (await http.GetLocationAsync(Patient)).Body);
    }
}
