/*
 * Exercises GameServer's calls end to end over real HTTP on this machine. A test sets the answer
 * rule in LoopbackServer, runs a call through the headless host, then checks the reply, the
 * recorded requests, the time-outs asked for or the log. LoopbackTransport carries the requests,
 * except in two tests that put a CloudTransport in its place to check how a base address is
 * handled. The transport sits in a static property, so the constructor sets it and Dispose clears
 * it around each test case.
 */
using Gloopvale.Tests.Server;
using Puddle;
using Puddle.Net;
using Puddle.Services.Cloud;
using Puddle.Testing;
using static Gloopvale.Tests.Server.LoopbackServer;

namespace Gloopvale.Tests.Server;

public sealed class GameServerTests : IDisposable
{
    private const string PROFILE_PATH = "/data/com.orvane.gloopvale/user-profile/";

    /// <summary>
    /// Field initialisers run before the constructor body, so the server already listens and the
    /// host has started when the transport is built from BaseAddress.
    /// </summary>
    private readonly LoopbackServer m_server = new();
    private readonly LoopbackTransport m_transport;
    private readonly HeadlessHost m_host = HeadlessHost.Start();

    public GameServerTests()
    {
        m_transport = new LoopbackTransport(m_server.BaseAddress);
        GameServer.TransportOverride = m_transport;
    }

    [Fact]
    public void An_upload_posts_the_profile_as_json_in_field_order_and_gives_the_reply()
    {
        m_server.Respond = _ => new Answer(200, "{\"ok\":true}");
        var profile = new CloudData { DeviceId = "dev", level = 23, country = "fr", activeTime = 61, data = "{\"Player\":\"{}\"}" };

        var reply = m_host.Run(GameServer.UploadProfileAsync(profile));

        Assert.Equal("{\"ok\":true}", reply);
        var request = Assert.Single(m_server.Requests);
        Assert.Equal(("POST", "/data/com.orvane.gloopvale/update"), (request.Method, request.Path));
        Assert.StartsWith("application/json", request.ContentType);
        // The whole text is compared, so renaming, reordering or leaving out a field fails here.
        // Strings the test did not set go out as "" and numbers as 0. The data field is JSON held
        // in a string, so its inner quotes arrive escaped.
        Assert.Equal(
            "{\"DeviceId\":\"dev\",\"email\":\"\",\"fbId\":\"\",\"gpgsId\":\"\",\"level\":23,\"country\":\"fr\",\"lastActive\":0,"
            + "\"activeTime\":61,\"version\":0,\"data\":\"{\\\"Player\\\":\\\"{}\\\"}\"}",
            request.Body);
        // The transport records the time-out before applying its cap. The default cap of 10
        // seconds is longer than 8, so this upload really waits up to 8.
        Assert.Equal([TimeSpan.FromSeconds(8)], m_transport.Timeouts);
    }

    [Fact]
    public void A_download_escapes_the_device_id_and_reads_the_profile()
    {
        m_server.Respond = _ => new Answer(200, "{\"DeviceId\":\"a b/ü\",\"level\":40,\"activeTime\":5,\"data\":\"{}\"}");

        var profile = m_host.Run(GameServer.DownloadProfileAsync("a b/ü"));

        Assert.NotNull(profile);
        // The reply has no email field, and the profile must then hold an empty string, not null.
        Assert.Equal((40, 5, "{}", ""), (profile.level, profile.activeTime, profile.data, profile.email));
        var request = Assert.Single(m_server.Requests);
        // The slash has to become %2F, or the id would split into two path segments. The ü becomes
        // its two UTF-8 bytes, C3 and BC. The server records the raw URL, so the escapes are seen
        // as sent.
        Assert.Equal(("GET", PROFILE_PATH + "a%20b%2F%C3%BC"), (request.Method, request.Path));
    }

    [Fact]
    public void The_device_id_of_this_install_is_used_by_the_short_forms()
    {
        m_server.Respond = _ => new Answer(200, "{}");
        m_host.Run(GameServer.DownloadProfileAsync());
        Assert.True(m_host.Run(GameServer.DeleteProfileAsync()));

        Assert.Equal(
            [("GET", PROFILE_PATH + "headless-device"), ("DELETE", PROFILE_PATH + "headless-device")],
            m_server.Requests.Select(r => (r.Method, r.Path)));
        // A delete asks for no time-out and passes zero, which the transport records as it is and
        // then replaces with its cap.
        Assert.Equal([TimeSpan.FromSeconds(8), TimeSpan.Zero], m_transport.Timeouts);
    }

    /// <summary>
    /// Three ways to fail: an error status, a 200 whose JSON is cut off and has text for a number,
    /// and an answer that comes too late. The expected text is a prefix, because the rest of the
    /// line depends on the error.
    /// </summary>
    [Theory]
    [InlineData(500, "", 0, "DownloadProfileAsync: HTTP 500")]
    [InlineData(200, "{\"level\": \"many\"", 0, "DownloadProfileAsync: ")]
    [InlineData(200, "{}", 2, "DownloadProfileAsync: GET ")]
    public void A_failed_download_gives_none_and_an_error_line(int status, string body, double delaySeconds, string line)
    {
        // The download asks for 8 seconds but is cut to 0.5, so the answer delayed by 2 seconds
        // times out while the undelayed cases still have time to arrive.
        m_transport.TimeoutCap = TimeSpan.FromSeconds(0.5);
        m_server.Respond = _ => new Answer(status, body, TimeSpan.FromSeconds(delaySeconds));

        Assert.Null(m_host.Run(GameServer.DownloadProfileAsync("dev")));

        var error = Assert.Single(m_host.Logs.Entries, e => e.Level == Puddle.Logging.LogLevel.Error);
        Assert.StartsWith(line, error.Message);
        if (delaySeconds > 0)
        {
            Assert.Contains("timed out", error.Message);
        }
    }

    [Fact]
    public void Uploads_leaderboards_and_reports_fail_with_their_own_error_line_and_a_delete_with_none()
    {
        m_server.Respond = _ => new Answer(503, "busy");

        Assert.Null(m_host.Run(GameServer.UploadProfileAsync("{}")));
        Assert.Null(m_host.Run(GameServer.RequestLeaderboardAsync("us")));
        Assert.Null(m_host.Run(GameServer.AddScoreAsync("{}")));
        // A failed delete reports itself by its result alone. The count of three errors below
        // proves that it logged none.
        Assert.False(m_host.Run(GameServer.DeleteProfileAsync("dev")));

        var errors = m_host.Logs.Entries.Where(e => e.Level == Puddle.Logging.LogLevel.Error).Select(e => e.Message).ToArray();
        Assert.Equal(3, errors.Length);
        Assert.StartsWith("UploadProfileAsync: HTTP 503", errors[0]);
        Assert.StartsWith("RequestLeaderboardAsync: HTTP 503", errors[1]);
        Assert.StartsWith("AddScoreAsync: HTTP 503", errors[2]);
    }

    [Fact]
    public void The_leaderboard_country_is_escaped_into_its_query_and_a_report_carries_this_device()
    {
        // The answer echoes the path, so the reply shows what was sent. Unescaped, "us&all=1"
        // would add a second query parameter; escaped, it stays one country value.
        m_server.Respond = r => new Answer(200, r.Path);

        Assert.Equal("/leaderboard/com.orvane.gloopvale/leaderboards?country=us%26all%3D1", m_host.Run(GameServer.RequestLeaderboardAsync("us&all=1")));
        m_host.Run(GameServer.AddScoreAsync(new PlayerInfo { Name = "Gloop", Country = "vn", Avatar = 2, Frame = 1 }));

        // The leaderboard request was recorded first, so the report is the last entry.
        var report = m_server.Requests[^1];
        Assert.Equal(("POST", "/data/com.orvane.gloopvale/win-level"), (report.Method, report.Path));
        Assert.Equal("{\"DeviceId\":\"headless-device\",\"PlayerInfo\":{\"Name\":\"Gloop\",\"Country\":\"vn\",\"Avatar\":2,\"Frame\":1}}", report.Body);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void The_switch_is_on_only_for_1_or_no_value_and_off_sends_nothing_but_deletes(int? stored, bool active)
    {
        // For null the preference is left unset, which tests the default and not a stored value.
        if (stored is { } value)
        {
            App.Preferences.SetInt("ActiveGameServer", value);
        }

        Assert.Equal(active, GameServer.Active);
        if (active)
        {
            return;
        }

        var upload = GameServer.UploadProfileAsync(new CloudData());
        // Checked before the host runs the task: a switched-off upload hands back a finished task
        // and needs no frame.
        Assert.True(upload.IsCompletedSuccessfully);
        Assert.Null(m_host.Run(upload));
        Assert.Null(m_host.Run(GameServer.DownloadProfileAsync()));
        Assert.Null(m_host.Run(GameServer.RequestLeaderboardAsync("us")));
        Assert.Null(m_host.Run(GameServer.AddScoreAsync(new PlayerInfo())));
        // Deletes ignore the switch. This one reaches the server and succeeds on its default 200
        // answer, so it is the one request in the list below.
        Assert.True(m_host.Run(GameServer.DeleteProfileAsync("dev")));
        Assert.Equal(["DELETE"], m_server.Requests.Select(r => r.Method));
    }

    [Fact]
    public void With_no_back_end_configured_every_call_fails_at_once_and_quietly()
    {
        GameServer.TransportOverride = new CloudTransport(App.Http, "");

        // The order matters to the cast below: the delete is at index 2 and is the one call here
        // that gives a bool.
        Task[] calls =
        [
            GameServer.UploadProfileAsync(new CloudData()), GameServer.DownloadProfileAsync(), GameServer.DeleteProfileAsync(),
            GameServer.RequestLeaderboardAsync("us"), GameServer.AddScoreAsync(new PlayerInfo()),
        ];

        // All five tasks must be finished as soon as they are returned, without an exception and
        // before the host is run.
        Assert.All(calls, c => Assert.True(c.IsCompletedSuccessfully));
        Assert.False(m_host.Run((Task<bool>)calls[2]));
        Assert.DoesNotContain(m_host.Logs.Entries, e => e.Level >= Puddle.Logging.LogLevel.Warning);
    }

    [Fact]
    public void A_plain_http_base_address_from_the_settings_is_refused_and_nothing_is_sent()
    {
        // The address is that of the running loopback server, so a request let through would be
        // recorded. The empty list below therefore means a refusal, not a failed connection.
        GameServer.TransportOverride = new CloudTransport(App.Http, m_server.BaseAddress);

        Assert.Null(m_host.Run(GameServer.UploadProfileAsync("{}")));
        Assert.Null(m_host.Run(GameServer.DownloadProfileAsync("dev")));

        Assert.Empty(m_server.Requests);
        Assert.Contains(m_host.Logs.Entries, e => e.Message.Contains("not an https address", StringComparison.Ordinal));
    }

    public void Dispose()
    {
        // The property is static and would outlive this test, leaving later code with a transport
        // to a closed server.
        GameServer.TransportOverride = null;
        m_host.Dispose();
        m_server.Dispose();
    }
}
