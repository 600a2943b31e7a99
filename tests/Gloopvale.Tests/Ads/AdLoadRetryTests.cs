/*
 * Drives the ads manager through failing and late loads on an AdsRig and reads the outcome from
 * the service's notifications, the "ad_track" records and the manager's own fields. Failures and
 * remote switches are set before the SDK starts, so they already apply to the first request.
 */
using Gloopvale.Ads;
using Puddle.Services.Ads;
using Puddle.Timing;

namespace Gloopvale.Tests.Ads;

/// <summary>Failed loads wait 2, 4, 8 ... 64 s, then 64 s for ever; a failing banner refresh never adds a second retry.</summary>
public sealed class AdLoadRetryTests
{
    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    public void Failed_loads_back_off_to_64_seconds(AdFormat format)
    {
        using var rig = new AdsRig();
        rig.Ads.ForceLoadFailure(format, true);
        var failures = new List<double>();
        rig.Ads.LoadFailed += (f, _, _) =>
        {
            // The other format loads on the same service, so its failures must not enter the list.
            if (f == format)
            {
                failures.Add(GameTime.RealtimeSinceStartup);
            }
        };
        rig.Manager.InitMaxSDK(Cindrals.Runtime.SDKs.IDsConfig.Instance.GetPlatformIDs(Cindrals.Runtime.SDKs.IDsConfig.Platform.Android));
        // Nine failures have eight gaps, 2 + 4 + 8 + 16 + 32 + 3 x 64 = 254 s, which leaves 6 s of
        // the limit for the loads themselves.
        rig.Host.AdvanceUntil(() => failures.Count == 9, 260, "nine failed loads");

        // Rounding to whole seconds absorbs the short time each load takes before it fails.
        var gaps = failures.Zip(failures.Skip(1), (a, b) => Math.Round(b - a)).ToArray();
        Assert.Equal([2, 4, 8, 16, 32, 64, 64, 64], gaps);
    }

    [Fact]
    public void A_banner_that_never_fills_keeps_one_retry_however_often_its_refresh_fails()
    {
        // The network fills no banner, the remote switch allows one, and the automatic refresh fails every 30 s too.
        using var rig = new AdsRig(banner: false);
        rig.Remote.banner_enable = 1;
        rig.Manager.InitMaxSDK(Cindrals.Runtime.SDKs.IDsConfig.Instance.GetPlatformIDs(Cindrals.Runtime.SDKs.IDsConfig.Platform.Android));
        rig.Host.AdvanceSeconds(600);

        var requests = AdsRig.Records("banner", "_request").Count;
        var failures = AdsRig.Records("banner", "_load_fail").Count;

        // One chain: 0, 2, 6, 14, 30, 62, 126 s, then every 64 s to 600 s: 14 requests.
        Assert.InRange(requests, 13, 15);
        Assert.True(failures > requests, $"refresh failures are heard too ({failures} failures)");
        // Equal bounds make this an equality: the counter rises with each failure heard, refreshes
        // included, although only the one chain sends requests.
        Assert.InRange(rig.Manager.bannerRetryAttempt, failures, failures);
        Assert.False(rig.Manager.BannerLoaded);
    }

    [Fact]
    public void Showing_the_banner_before_it_ever_loaded_does_nothing_and_after_a_load_it_shows()
    {
        using var rig = new AdsRig(banner: true);
        var heard = new List<bool>();
        rig.Manager.onBannerShowed += heard.Add;
        rig.Manager.ShowBanner();
        // Hiding is tried too, as it must not notify listeners of a banner that never appeared.
        rig.Manager.HideBanner();
        Assert.Empty(heard);
        Assert.False(rig.Manager.isBannerShowing);

        rig.Remote.banner_enable = 1;
        rig.Start();
        Assert.True(rig.Manager.BannerLoaded);
        rig.Manager.ShowBanner();
        Assert.Equal([true], heard);
        Assert.True(rig.Manager.isBannerShowing);
        Assert.True(rig.Ads.BannerHeight > 0, "the network shows it");
        Assert.Equal("true", rig.Ads.BannerParameters(rig.Manager.BannerAdUnitId)["adaptive_banner"]);
    }
}
