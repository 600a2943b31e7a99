/*
 * Exercises the static WebRequestHelper inside a headless engine, with endpoints pointed at a
 * loopback server through a settings file. A test calls Start first, triggers a request, then runs
 * frames until the outcome shows in the status events, the time or the log. The helper's state
 * outlives a test, so it is reset both before and after each one.
 */
using System.Diagnostics;
using Puddle.Testing;

namespace Vessik.Tests.Web;

public sealed class WebRequestHelperTests : IDisposable
{
    /// <summary>
    /// Collects each status event in order, so tests can check the transitions as well as the final
    /// state.
    /// </summary>
    private readonly List<bool> m_changes = [];
    private readonly string m_folder = Path.Combine(Path.GetTempPath(), "vessik-web-" + Guid.NewGuid().ToString("N"));
    private HeadlessHost? m_host;

    public WebRequestHelperTests()
    {
        WebRequestHelper.Reset();
        WebRequestHelper.OnlineStatusChanged += m_changes.Add;
        Directory.CreateDirectory(m_folder);
    }

    /// <summary>
    /// Usable only after Start has run.
    /// </summary>
    private HeadlessHost Host => m_host!;

    public void Dispose()
    {
        // Logging is a static switch, so it is turned off here for the tests that follow.
        Debug.Enabled = false;
        // The host stops before its data folder is deleted.
        m_host?.Dispose();
        WebRequestHelper.Reset();
        Directory.Delete(m_folder, recursive: true);
    }

    [Fact]
    public void With_the_local_answers_the_game_is_online_once_and_knows_the_time_and_a_country()
    {
        Start("{}");
        Assert.False(WebRequestHelper.IsOnline);
        Assert.Null(WebRequestHelper.GetServerTimeUtc());

        WebRequestHelper.Initialize();
        Host.Advance(3);
        Assert.True(WebRequestHelper.IsOnline);
        // A single entry shows that the location and time answers together raise one event, not
        // one each.
        Assert.Equal([true], m_changes);
        Assert.Equal(HeadlessHost.DefaultStart.UtcDateTime, WebRequestHelper.GetServerTimeUtc()!.Value, TimeSpan.FromSeconds(1));
        Assert.Equal(2, WebRequestHelper.ipInfo.country.Length);

        Host.AdvanceSeconds(10);
        Assert.Equal([true], m_changes);
    }

    [Fact]
    public void A_failing_time_server_counts_as_offline_until_it_answers_and_the_time_then_moves_with_the_unscaled_clock()
    {
        using var server = new LoopbackServer();
        server.Reply(500, "down");
        // With two dollar signs, double braces insert a value and single braces stay literal JSON.
        Start($$"""{"timeEndpoint": "{{server.Address}}gettime.php"}""");
        WebRequestHelper.Initialize();

        // The request count alone would be too early, since the server counts before it answers;
        // the second event shows that the failure has been handled.
        RunUntil(() => server.Requests >= 1 && m_changes.Count >= 2);
        // The helper goes online first, then the refused time answer takes it back offline.
        Assert.Equal([true, false], m_changes);
        Assert.False(WebRequestHelper.IsOnline);
        Assert.Null(WebRequestHelper.GetServerTimeUtc());
        // Logging is off in this test, so the failure leaves no entry.
        Assert.Empty(Host.Logs.Entries);

        // The body is Unix seconds with a trailing newline, which the parser must accept.
        server.Reply(200, "1772442000\n");
        RunUntil(() => WebRequestHelper.GetServerTimeUtc() is not null);
        Assert.Equal([true, false, true], m_changes);
        Assert.True(WebRequestHelper.IsOnline);
        var answered = WebRequestHelper.GetServerTimeUtc()!.Value;
        Assert.Equal(new DateTime(2026, 3, 2, 9, 0, 0), answered, TimeSpan.FromSeconds(0.1));

        // Five simulated seconds must move the time by five, however little real time passes.
        Host.AdvanceSeconds(5);
        Assert.Equal(answered.AddSeconds(5), WebRequestHelper.GetServerTimeUtc()!.Value, TimeSpan.FromSeconds(0.05));
        Assert.Equal(answered.AddSeconds(5), TimeHelper.GetNow(true), TimeSpan.FromSeconds(0.05));

        // Both answers are in, so the poll has stopped asking.
        var asked = server.Requests;
        Host.AdvanceSeconds(10);
        Assert.Equal(asked, server.Requests);
    }

    [Theory]
    [InlineData(200, "soon")]
    [InlineData(204, "")]
    public void A_time_answer_that_is_not_a_number_with_status_200_leaves_the_time_unknown(int status, string body)
    {
        using var server = new LoopbackServer();
        server.Reply(status, body);
        Start($$"""{"timeEndpoint": "{{server.Address}}gettime.php"}""");
        // Without logging, the refused 204 would give the wait below nothing to stop on.
        Debug.Enabled = true;
        WebRequestHelper.RequestHomeTime();
        // An accepted answer turns the flag on; a refused one is logged.
        RunUntil(() => m_changes.Count > 0 || Host.Logs.Entries.Count > 0);
        Assert.Null(WebRequestHelper.GetServerTimeUtc());
        // Status 200 with "soon" counts as online though the time stays unknown; 204 is refused
        // even though it is a success code.
        Assert.Equal(status == 200, WebRequestHelper.IsOnline);
    }

    [Fact]
    public void A_failed_location_request_is_logged_only_while_logging_is_on()
    {
        // Nothing is expected to listen on port 1, so the connection fails without a server.
        Start("""{"locationEndpoint": "http://127.0.0.1:1/json"}""");
        Debug.Enabled = true;
        WebRequestHelper.RequestIpInfo();
        RunUntil(() => Host.Logs.Entries.Count > 0);
        Assert.Contains("127.0.0.1:1", Host.Logs.Entries[0].Message);
        Assert.Equal("", WebRequestHelper.ipInfo.ip);
    }

    [Fact]
    public void The_world_time_service_sets_the_server_time_from_its_unixtime()
    {
        using var server = new LoopbackServer();
        server.Reply(200, """{"unixtime": 1772442000, "timezone": "Etc/UTC"}""");
        Start($$"""{"worldTimeEndpoint": "{{server.Address}}api/timezone/Etc/UTC"}""");
        WebRequestHelper.RequestUtcTime(false);
        RunUntil(() => WebRequestHelper.GetServerTimeUtc() is not null);
        Assert.Equal(new DateTime(2026, 3, 2, 9, 0, 0), WebRequestHelper.GetServerTimeUtc()!.Value, TimeSpan.FromSeconds(0.1));
    }

    private void Start(string settings)
    {
        // The settings must be on disk before the host starts on this folder.
        File.WriteAllText(Path.Combine(m_folder, "settings.json"), settings);
        m_host = HeadlessHost.Start(new HeadlessOptions { DataFolder = m_folder });
    }

    // Real requests take real time: frames go on a few milliseconds apart until the answer is in.
    // Real requests take real time: frames go on until the answer is in.
    private void RunUntil(Func<bool> condition) => Host.AdvanceUntilReal(condition, "the answer", 20);
}
