/*
 * Shows interstitials through the ads manager and checks when one opens, when the caller's
 * callback runs and what is recorded. The callback is the main signal: a refused request runs it
 * at once, inside ShowAdUnit, while a shown advert runs it only when the card closes. Each test
 * gets its own AdsRig, already started with the first adverts loaded, and its card is watched to
 * the end. Time is simulated by advancing the rig's host.
 */
using Gloopvale.Ads;
using Puddle.Services.Ads;
using Puddle.Timing;

namespace Gloopvale.Tests.Ads;

/// <summary>Interstitials under the remote switch, the no-ads flag and the cool-down of the player's scenario (90 s).</summary>
public sealed class InterstitialTests : IDisposable
{
    private readonly AdsRig m_rig = new();

    public InterstitialTests() => m_rig.Start();

    public void Dispose() => m_rig.Dispose();

    [Theory]
    [InlineData(1, false, true, true)] // the override shows one inside the cool-down
    [InlineData(1, false, false, false)] // without it the cool-down holds
    [InlineData(0, false, true, false)] // never with interstitials switched off
    [InlineData(1, true, true, false)] // never for a player without ads
    public void Inside_the_cool_down_only_the_override_shows_one_and_never_against_the_switches(int fulladsEnable, bool noAds, bool ignoreInterval, bool shown)
    {
        var done = 0;
        // The first advert is only there to start the cool-down; the switches under test are
        // changed after it has closed.
        m_rig.Manager.ShowAdUnit(() => done++, "first");
        m_rig.Host.AdvanceUntil(() => done == 1, 6, "the first interstitial");
        Assert.False(m_rig.Manager.doneAdsInterval, "the cool-down runs");
        // The reload begins 1 s after the close, so this wait has the next advert ready and a
        // refusal can only come from the rules under test.
        m_rig.Host.AdvanceSeconds(1.5);

        m_rig.Remote.fullads_enable = fulladsEnable;
        m_rig.Player.noAds = noAds;
        m_rig.Manager.ShowAdUnit(() => done++, "second", ignoreInterval);
        // Read with no frame in between: a refusal has already raised the count to 2, while a
        // shown advert leaves it at 1 until it closes.
        Assert.Equal(shown ? 1 : 2, done);
        m_rig.Host.AdvanceSeconds(5);

        // Both paths end at 2, so the caller is released exactly once whether or not an advert was
        // shown.
        Assert.Equal(2, done);
        Assert.Equal(shown ? 2 : 1, m_rig.Card.Opened);
        Assert.Equal(shown ? 2 : 1, AdsManager.InterstitialCount);
    }

    [Fact]
    public void A_reward_at_80_s_after_an_interstitial_at_0_does_not_hold_back_the_one_due_at_90_s()
    {
        var closedAt = -1.0;
        m_rig.Manager.ShowAdUnit(() => closedAt = GameTime.RealtimeSinceStartup, "first");
        m_rig.Host.AdvanceUntil(() => closedAt >= 0, 6, "the first interstitial");

        // The reward comes after a countdown of about three seconds, so asking at 76.5 s puts it
        // near 80 s.
        m_rig.RunTo(closedAt + 76.5);
        var rewardedAt = -1.0;
        m_rig.Ads.RewardReceived += _ => rewardedAt = GameTime.RealtimeSinceStartup;
        m_rig.Manager.ShowRewardVideo(() => { }, "reward");
        m_rig.Host.AdvanceUntil(() => rewardedAt >= 0, 6, "the reward");
        Assert.InRange(rewardedAt - closedAt, 79, 81);

        // The cool-down must end between 89.8 and 90.2 s after the first close; had the reward at
        // 80 s restarted it, it would run to about 170 s.
        m_rig.RunTo(closedAt + 89.8);
        Assert.False(m_rig.Manager.doneAdsInterval);
        m_rig.RunTo(closedAt + 90.2);
        Assert.True(m_rig.Manager.doneAdsInterval, "the first timer's 90 s are up");

        var third = 0;
        m_rig.Manager.ShowAdUnit(() => third++, "third");
        Assert.True(m_rig.Manager.isAdsShowing, "the interstitial is put on screen");
        // A callback that has not run yet confirms that the advert is on screen, since a refusal
        // would have run it already.
        Assert.Equal(0, third);
    }

    [Fact]
    public void Each_step_is_a_record_and_no_ad_ready_releases_the_caller_with_a_show_failure()
    {
        var done = 0;
        m_rig.Manager.ShowAdUnit(() => done++, "level_end");
        m_rig.Host.AdvanceUntil(() => done == 1, 6, "the interstitial");

        var shown = Assert.Single(AdsRig.Records("inter", "_show"));
        Assert.Equal(("level_end", "AppLovin", "_1"), ((string?)shown["placement"], (string?)shown["ad_platform"], (string?)shown["status_internet"]));
        Assert.Equal(m_rig.Manager.InterstitialAdUnitId, (string?)shown["ad_unit_name"]);
        Assert.Equal(LocalAds.NetworkName, (string?)shown["ad_source"]);

        // Straight after the close nothing is loaded yet (the reload waits 1 s) and the cool-down is waived.
        m_rig.Manager.ShowAdUnit(() => done++, "too_soon", ignore_ads_interval: true);
        // With nothing to show the caller is still released at once, so a game waiting on the
        // callback goes on.
        Assert.Equal(2, done);
        var failed = Assert.Single(AdsRig.Records("inter", "_show_fail"));
        Assert.Equal(("too_soon", "ad_not_ready"), ((string?)failed["placement"], (string?)failed["network_error_info"]));
    }

    [Fact]
    public void A_second_start_takes_the_new_units_and_every_notification_is_still_heard_once()
    {
        // A second caller (a bootstrap on a scene) starts the manager again with the same set.
        m_rig.Manager.InitMaxSDK(Cindrals.Runtime.SDKs.IDsConfig.Instance.GetPlatformIDs(Cindrals.Runtime.SDKs.IDsConfig.Platform.Android));
        var done = 0;
        var heard = 0;
        m_rig.Manager.onInterstitialShowed += () => heard++;
        m_rig.Manager.ShowAdUnit(() => done++, "level_end");
        m_rig.Host.AdvanceUntil(() => done == 1, 6, "the interstitial");
        m_rig.Host.AdvanceSeconds(2);
        // Handlers subscribed a second time by the second start would make these counts 2.
        Assert.Equal((1, 1, 1), (done, heard, AdsManager.InterstitialCount));
        Assert.Single(AdsRig.Records("inter", "_show"));
        // The two are the load at the rig's start and the reload after the close, which the 2 s
        // above leave time for.
        Assert.Equal(2, AdsRig.Records("inter", "_load").Count);

        m_rig.Manager.InitMaxSDK(new Cindrals.Runtime.SDKs.IDsConfig.PlatformIds { applovinIntertitialID = "second-inter", applovinRewardedID = "second-reward" });
        // The new units apply as soon as the call returns; the set names no banner, so that unit
        // becomes an empty text.
        Assert.Equal(("second-inter", "second-reward", ""), (m_rig.Manager.InterstitialAdUnitId, m_rig.Manager.RewardedAdUnitId, m_rig.Manager.BannerAdUnitId));
    }
}
