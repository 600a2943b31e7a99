/*
 * Checks when the player's profile is uploaded after a win and when a downloaded one replaces the
 * local save. A DataRun supplies the game, its save and a loopback server that records requests
 * and answers through Respond. Win plays the upload path by raising the stage-complete event, and
 * Profile with Serve prepares the answer for DownloadThenImportProfileAsync. The online status,
 * GameServer.Active and the transport override are static, so tests set them before they act.
 */
using Gloopvale.Data;
using Gloopvale.Tests.Server;
using Puddle;
using Puddle.Channels;
using Puddle.Json;
using Puddle.Testing;
using Vessik;
using static Gloopvale.Tests.Server.LoopbackServer;

namespace Gloopvale.Tests.Data;

public sealed class CloudProfileTests : IDisposable
{
    private readonly DataRun m_run = new();

    /// <summary>
    /// Uploads depend on the online status, so each test begins online and a test that needs
    /// otherwise changes it itself.
    /// </summary>
    public CloudProfileTests() => WebRequestHelper.SetOnlineStatus(true);

    /// <summary>
    /// Evaluated anew at each use, so the waiting conditions see requests that arrive later. Only
    /// POST counts, which leaves out the online poll's requests.
    /// </summary>
    private IEnumerable<Request> Uploads => m_run.Server.Requests.Where(r => r.Method == "POST");

    [Fact]
    public void Results_upload_the_profile_only_above_level_22_and_once_an_interval()
    {
        _ = m_run.Server;
        // Lets the upload interval run out first, so that at level 22 only the level can hold the
        // upload back.
        m_run.Host.PassTime(60);
        Win(stageAfter: 21);
        m_run.Host.AdvanceSeconds(1);
        Assert.Equal(22, m_run.Player.Level);
        Assert.Empty(Uploads);

        Win(stageAfter: 22);
        m_run.Host.AdvanceUntilReal(() => Uploads.Any(), "the upload");
        var profile = FieldJson.Deserialize<CloudData>(Uploads.Single().Body)!;
        Assert.Equal((GameServer.DeviceId, 23), (profile.DeviceId, profile.level));
        Assert.Contains("\"Player\":", profile.data);

        // Level 24 is high enough, but too little time has passed since the last upload, so the
        // count must stay at one.
        Win(stageAfter: 23);
        m_run.Host.AdvanceSeconds(1);
        Assert.Single(Uploads);

        // The online poll's own requests can time out across the jump on a loaded machine; the rule tested here
        // is the level and the interval, so the device is online for this win.
        m_run.Host.PassTime(60);
        WebRequestHelper.SetOnlineStatus(true);
        Win(stageAfter: 24);
        m_run.Host.AdvanceUntilReal(() => Uploads.Count() == 2, "the second upload");
    }

    [Fact]
    public void Offline_nothing_is_uploaded()
    {
        _ = m_run.Server;
        WebRequestHelper.SetOnlineStatus(false);
        m_run.Host.PassTime(60);
        // The win leads to level 31 after a full interval, so being offline is the one condition
        // left that stops the upload.
        Win(stageAfter: 30);
        m_run.Host.AdvanceSeconds(1);
        Assert.Empty(m_run.Server.Requests);
    }

    /// <summary>
    /// A higher level wins even with less active time (11 and 400 against 10 and 500). At equal
    /// levels the active time decides, and the huge 9,000,000 stays ahead however much the local
    /// time grows during the wait.
    /// </summary>
    [Theory]
    [InlineData(10, 500f, 10, 400, false)]
    [InlineData(10, 500f, 11, 400, true)]
    [InlineData(10, 500f, 10, 9_000_000, true)]
    [InlineData(11, 500f, 10, 400, false)]
    // Frames run at full speed while the download waits on the socket, so the local active time grows meanwhile.
    public void A_profile_ahead_in_level_or_active_time_is_imported(int localLevel, float localActive, int cloudLevel, int cloudActive, bool imported)
    {
        m_run.SetLevel(localLevel);
        m_run.Save.session.data.activeTime = localActive;
        Serve(Profile(cloudLevel, cloudActive, coins: 9999));
        // Starts as null so that a callback that was never called differs from one called with
        // false.
        bool? heard = null;

        Assert.Equal(imported, m_run.Host.Run(m_run.Manager.DownloadThenImportProfileAsync(i => heard = i)));

        Assert.Equal(imported, heard);
        // The local player does not start with 9999 coins, so that amount shows that the cloud
        // document was really taken over.
        Assert.Equal(imported, m_run.Player.hardCurrency == 9999);
        Assert.Equal(imported ? cloudLevel : localLevel, m_run.Player.Level);
    }

    /// <summary>
    /// A null device id keeps this device's own. In the last two rows the Player document is
    /// readable but another one is not, and still neither its 1 coin nor its stage 89 may reach the
    /// save.
    /// </summary>
    [Theory]
    [InlineData("another-device", "{\"Player\":\"{}\"}")]
    [InlineData(null, "null")]
    [InlineData(null, "")]
    [InlineData(null, "{\"Player\": [1, 2")]
    [InlineData(null, "[\"not\", \"an object\"]")]
    [InlineData(null, "{\"Player\":\"{\\\"hardCurrency\\\":1,\\\"stage\\\":89}\",\"DailyReward\":\"{\\\"piggy\\\":\\\"x\\\"}\"}")]
    [InlineData(null, "{\"Player\":\"{\\\"hardCurrency\\\":1,\\\"stage\\\":89}\",\"Quest\":\"{\\\"collection\\\":{\\\"it\"}")]
    public void A_foreign_empty_or_malformed_profile_imports_nothing_and_gives_false(string? deviceId, string data)
    {
        var coins = m_run.Player.hardCurrency;
        // Level and active time are far ahead of the local ones, so a refusal can only come from
        // the device id or the data.
        var profile = Profile(level: 90, activeTime: 99999, coins: 1);
        profile.DeviceId = deviceId ?? profile.DeviceId;
        profile.data = data;
        Serve(profile);

        Assert.False(m_run.Host.Run(m_run.Manager.DownloadThenImportProfileAsync()));
        Assert.Equal((coins, 1), (m_run.Player.hardCurrency, m_run.Player.Level));
    }

    [Fact]
    public void A_profile_with_one_unreadable_document_is_refused_whole_and_says_so()
    {
        var profile = Profile(level: 90, activeTime: 99999, coins: 9999);
        var player = PlayerData.CreateDefault();
        player.stage = 89;
        player.hardCurrency = 9999;
        // The Player document is valid and only DailyReward has text that cannot be read as its
        // piggy value. This shows that the documents are checked before any is applied, and that
        // the error names the bad one.
        profile.data = JsonText.Serialize(new Dictionary<string, string> { ["Player"] = player.ToJson(false), ["DailyReward"] = """{"piggy":"full"}""" });
        Serve(profile);
        bool? heard = null;

        Assert.False(m_run.Host.Run(m_run.Manager.DownloadThenImportProfileAsync(i => heard = i)));

        // A profile that arrives but is refused does reach the callback, with false; a failed
        // download does not call it at all.
        Assert.False(heard);
        Assert.Equal((Constants.DEFAULT_COIN, 1), (m_run.Player.hardCurrency, m_run.Player.Level));
        Assert.Contains(m_run.Host.Logs.Entries, e => e.Level == Puddle.Logging.LogLevel.Error
            && e.Message.Contains("the cloud profile is not imported and the local save is kept") && e.Message.Contains("\"DailyReward\""));
    }

    [Fact]
    public void A_download_that_fails_or_times_out_gives_false_without_the_callback()
    {
        // The cap of 0.3 seconds is well below the 2 seconds the server waits before it answers,
        // so the request times out.
        var transport = new LoopbackTransport(m_run.Server.BaseAddress) { TimeoutCap = TimeSpan.FromSeconds(0.3) };
        GameServer.TransportOverride = transport;
        m_run.Server.Respond = _ => new Answer(200, "{}", TimeSpan.FromSeconds(2));
        var called = false;

        Assert.False(m_run.Host.Run(m_run.Manager.DownloadThenImportProfileAsync(_ => called = true)));

        Assert.False(called);
        Assert.Contains(m_run.Host.Logs.Entries, e => e.Message.StartsWith("DownloadProfileAsync: ", StringComparison.Ordinal));
    }

    [Fact]
    public void With_the_back_end_off_the_upload_gives_a_finished_task_of_none()
    {
        GameServer.Active = false;
        var upload = m_run.Manager.UploadProfileAsync();
        // The task must be complete at once, without a frame being run, so that callers can await
        // it even when there is no back end.
        Assert.True(upload.IsCompletedSuccessfully);
        Assert.Null(m_run.Host.Run(upload));
    }

    public void Dispose()
    {
        // The status is static and would carry over into later tests, so it is set back to
        // offline.
        WebRequestHelper.SetOnlineStatus(false);
        m_run.Dispose();
    }

    private static CloudData Profile(int level, int activeTime, int coins)
    {
        var player = PlayerData.CreateDefault();
        // The level is one more than the number of completed stages, so level 90 is stored as
        // stage 89.
        player.stage = level - 1;
        player.hardCurrency = coins;
        return new CloudData
        {
            DeviceId = GameServer.DeviceId,
            level = level,
            activeTime = activeTime,
            data = JsonText.Serialize(new Dictionary<string, string> { ["Player"] = player.ToJson(false) }),
        };
    }

    private void Serve(CloudData profile)
    {
        // Serialized once, here: changes made to the profile after this call are not served. Each
        // request gets the same body, whatever it asks for.
        var body = FieldJson.Serialize(profile);
        m_run.Server.Respond = _ => new Answer(200, body);
    }

    /// <summary>Wins the level that leaves <paramref name="stageAfter"/> levels completed, and lets the save be written.</summary>
    private void Win(int stageAfter)
    {
        // Puts the player on the level about to be won: with 22, level 22 is played and the win
        // leaves the player on level 23.
        m_run.SetLevel(stageAfter);
        m_run.Channels.completeStage.Raise(new CompleteStageParameter
        {
            isWin = true,
            stage = stageAfter,
            timeLeft = new IntVariable(30),
            levelDefinition = new LevelDefinition { _durationInSecondsIAA = 90, _durationInSecondsIAP = 90 },
        });
        m_run.PassSaveThrottle();
    }
}
