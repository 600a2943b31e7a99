/*
 * Plays the boot headless through BootRun and checks the states it announces, the splash's text
 * and fill, and the moment the main scene takes over. Backend can hold or fail the dependency
 * check, and failFetch makes the remote fetch fail, so each wait in the boot can be tested by
 * itself. Durations are compared in unscaled seconds with a few frames of slack. The last tests
 * also check the status texts, the single boot driver and SetInitState on their own.
 */
using Gloopvale.Ads;
using Gloopvale.Boot;
using Gloopvale.Data;
using Puddle.Platform;
using Puddle.Scenes;
using Puddle.Services.RemoteConfig;
using Puddle.Timing;
using Vessik.Service;
using static Gloopvale.Boot.GameBoostrap;

namespace Gloopvale.Tests.Boot;

/// <summary>The boot as a player's start meets it: its states, the splash's line and bar, and the hand-over to the main scene.</summary>
public sealed class BootSequenceTests
{
    /// <summary>
    /// Seconds in one host frame, the unit of the time tolerances below.
    /// </summary>
    private const float FRAME = 1f / 60f;

    [Fact]
    public void A_normal_start_announces_four_states_and_the_main_scene_loads_once_the_boot_is_under_way()
    {
        using var run = new BootRun();
        // Doubles as "no load seen yet": the condition below replaces it only while it still has
        // this value, so the state at the first sight of the load is the one kept.
        var loadBegunIn = InitState.WaitForOnline;
        run.Host.AdvanceUntilReal(
            () =>
            {
                if (run.Splash.MainSceneLoad is not null && loadBegunIn == InitState.WaitForOnline)
                {
                    loadBegunIn = run.Boot.CurInitState;
                }

                return run.Boot.CurInitState == InitState.Finished;
            },
            "the boot to finish");

        // The splash's own first line, then one line per announcement: InitServices first, WaitForOnline never.
        Assert.Equal(["Checking connection", "Initializing Game Services", "Loading Player Data", "Checking for Update", "Finished"], run.StatusHistory);
        // A new driver already holds WaitForOnline, so entering it is no change and is not
        // announced.
        Assert.DoesNotContain(run.Announced, a => a.State == InitState.WaitForOnline);
        Assert.NotEqual(InitState.WaitForOnline, loadBegunIn);

        run.RunUntilMainScene();
        // The start-up scene is gone by now; the run still holds its splash and reads the last
        // fill from it.
        Assert.Equal(1f, run.Fill);
        // The boot driver goes with the start-up scene and must clear its static instance, while
        // the save and ads managers live on into the main scene.
        Assert.Null(GameBoostrap.Instance);
        Assert.True(DataManager.Instance!.Initialzied, "the boot starts the save manager before the main scene activates");
        Assert.NotNull(AdsManager.instance);
        var attribution = run.Host.Find("Attribution")!.GetComponent<AttributionSdk>()!;
        Assert.True(attribution.IsStarted);
        Assert.Equal("local-app-android", attribution.appToken);
        var hub = run.Host.Find("StageManager")!;
        Assert.Equal("MainGame", hub.Scene!.Name);

        // The level hub raises its results on the channels the kept save manager hears.
        var channels = Assert.Single(run.Host.AllObjects().Select(o => o.GetComponent<Gloopvale.Scenes.SceneChannels>()).OfType<Gloopvale.Scenes.SceneChannels>());
        // It must be the same instance: with a separate channel, a completed stage would be raised
        // where the save manager does not listen.
        Assert.Same(channels.channels.completeStage, hub.GetComponent<StageManager>()!.completeStage);
    }

    [Fact]
    public void The_bar_runs_the_rest_of_its_first_stage_ten_times_faster_once_the_services_are_up()
    {
        using var run = new BootRun(backend: inner => new Backend(inner) { Hold = true });
        run.Host.AdvanceUntil(() => run.Splash.MainSceneLoad is not null, 5, "the first fill stage");

        // One second into the stage: 1/5 of its 0.66.
        run.Host.Advance(59);
        Assert.InRange(run.Fill, 0.132f - 0.0025f, 0.132f + 0.0025f);

        run.Backend.Release();
        run.RunUntil(InitState.InitPlayerData);
        var announced = run.Announced.Single(a => a.State == InitState.InitPlayerData).At;
        // The fill divided by 0.66 and multiplied by 5 gives the seconds of the stage already
        // spent; the rest runs ten times faster. At 0.132 that is (5 - 1) / 10 = 0.4 s.
        var left = (5f - (run.Fill / 0.66f * 5f)) / 10f;
        run.Host.AdvanceUntil(() => run.Fill >= 0.66f - 1e-4f, 2, "the first stage to end");
        var filledAt = GameTime.UnscaledTime;
        Assert.InRange(filledAt - announced, left - (2 * FRAME), left + (2 * FRAME));
        // Guards the sum itself: frames between the release and the announcement fill the bar
        // further, so the time left can only fall a little below 0.4 s.
        Assert.InRange(left, 0.4f - (3 * FRAME), 0.4f);
    }

    [Fact]
    public void A_backend_that_never_answers_keeps_the_splash_at_0_99()
    {
        using var run = new BootRun(backend: inner => new Backend(inner) { Hold = true });
        // Far beyond the five seconds of the first stage, so the bar has had time to reach its
        // ceiling and must stay there while the services are not up.
        run.Host.AdvanceSeconds(20);
        Assert.Equal(InitState.InitServices, run.Boot.CurInitState);
        Assert.InRange(run.Fill, 0.99f - 1e-4f, 0.99f + 1e-4f);
        Assert.Equal("Initializing Game Services", run.StatusLine);
        Assert.False(run.InMainScene);
    }

    [Fact]
    public void A_failed_dependency_check_still_installs_the_remote_values_and_the_boot_goes_on()
    {
        using var run = new BootRun(backend: inner => new Backend(inner) { Status = DependencyStatus.UnavailableMissing });
        run.RunUntilMainScene();
        // The boot reached the main scene although the backend never counted as initialised.
        Assert.False(VFirebase.Initialized);
        Assert.Equal("Finished", run.StatusHistory[^1]);
        Assert.True(VFirebaseRemote.Fetched, "the remote values are fetched without the backend");
    }

    [Fact]
    public void A_fetch_that_fails_ends_the_wait_after_ten_seconds_of_unscaled_time()
    {
        using var run = new BootRun(failFetch: true);
        run.RunUntil(InitState.CheckNewVersion);
        // Slowed only once the wait has begun. Ten seconds of scaled time would last 40 unscaled
        // ones at this speed, so the range at the end tells the two clocks apart.
        GameTime.TimeScale = 0.25f;
        try
        {
            run.Host.AdvanceUntil(() => run.Boot.CurInitState == InitState.Finished, 12, "the fetch wait to end");
        }
        finally
        {
            // The scale is static, so it is put back even when the wait throws; otherwise it could
            // slow a later test.
            GameTime.TimeScale = 1f;
        }

        var check = run.Announced.Single(a => a.State == InitState.CheckNewVersion).At;
        var finished = run.Announced.Single(a => a.State == InitState.Finished).At;
        Assert.False(VFirebaseRemote.Fetched);
        Assert.InRange(finished - check, 10f, 10f + (2 * FRAME));
    }

    [Fact]
    public void The_version_line_joins_the_version_and_its_code()
    {
        var device = new DeviceInfo { DeviceId = "headless-device", Version = "1.4.2", VersionCode = 57 };
        using var run = new BootRun(platform: new HeadlessPlatform { Device = device });
        Assert.Equal("Version: 1.4.2.57", run.VersionLine);
    }

    [Fact]
    public void The_status_line_follows_each_state_and_ignores_other_values()
    {
        Assert.Equal(
            ["Checking connection", "Initializing Game Services", "Loading Player Data", "Checking for Update", "Finished"],
            Enum.GetValues<InitState>().Select(s => SceneSplash.StatusText(s)));
        // A value outside the enum gives null, not an exception or a default text.
        Assert.Null(SceneSplash.StatusText((InitState)9));
    }

    [Fact]
    public void A_second_boot_driver_removes_its_own_object()
    {
        using var run = new BootRun();
        var second = new SceneObject("Second boot");
        second.AddComponent<GameBoostrap>();
        // The second driver meets the taken instance within this frame and removes its whole
        // object, not just itself.
        run.Host.Advance();
        Assert.False(second.IsAlive());
        Assert.Same(run.Boot, GameBoostrap.Instance);
    }

    [Fact]
    public void A_state_is_announced_once_on_change_and_after_it_is_stored()
    {
        using var host = Puddle.Testing.HeadlessHost.Start();
        var boot = SceneObject.CreateTemplate("Boot").AddComponent<GameBoostrap>();
        var heard = new List<(InitState Heard, InitState Stored)>();
        // Reads the stored state from inside the call, so equal pairs show that storing comes
        // before announcing.
        boot.onInitStateChanged = s => heard.Add((s, boot.CurInitState));
        // Four calls make two announcements: this one repeats the starting state, and the third
        // repeats the second.
        boot.SetInitState(InitState.WaitForOnline);
        boot.SetInitState(InitState.InitServices);
        boot.SetInitState(InitState.InitServices);
        boot.SetInitState(InitState.InitPlayerData);
        Assert.Equal([(InitState.InitServices, InitState.InitServices), (InitState.InitPlayerData, InitState.InitPlayerData)], heard);
    }
}
