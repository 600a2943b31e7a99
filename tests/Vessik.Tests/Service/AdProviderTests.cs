using Puddle.Scenes;
using Puddle.Services.Ads;
using Puddle.Testing;
using Puddle.Timing;
using Vessik.Service;

namespace Vessik.Tests.Service;

/// <summary>The framework's consent-then-provider advert layer over the local libraries.</summary>
public sealed class AdProviderTests
{
    [Fact]
    public void Failed_loads_wait_2_4_8_16_32_then_64_seconds_and_a_success_starts_the_count_again()
    {
        using var run = new ServiceRun();
        var library = (LocalAdRequests)run.Services.AdRequests!;
        library.ForceLoadFailure(AdFormat.Interstitial, true);
        var provider = AdMobProvider.Instance;
        provider.SetUnits(new AdMobConfig { adUnitInterstitial = "inter" });
        provider.Init();

        // Each entry is the game time at which the library's load count was seen to change.
        // Polling every 0.05 s keeps the lag of a sample far below the shortest wait of 2 s.
        var loads = new List<double>();
        var seen = 0;
        while (loads.Count < 8)
        {
            run.Host.AdvanceSeconds(0.05);
            if (library.Loads != seen)
            {
                seen = library.Loads;
                loads.Add(GameTime.Time);
            }
        }

        // Eight load times paired with their successors give seven gaps. Rounding removes the
        // polling lag, so a gap of 2.05 counts as 2. The repeated 64 proves that the wait stops
        // doubling there.
        var waits = loads.Zip(loads.Skip(1), (a, b) => Math.Round(b - a)).ToArray();
        Assert.Equal([2.0, 4, 8, 16, 32, 64, 64], waits);

        library.ForceLoadFailure(AdFormat.Interstitial, false);
        // One second more than the longest wait, so the retry already pending falls due, succeeds
        // and sets the attempt count back to 0.
        run.Host.AdvanceSeconds(65);
        Assert.Equal(0, provider.InterstitialRetryAttempt);
        Assert.True(provider.IsInterstitialReady());
    }

    [Theory]
    [InlineData(true, false, true, true)]
    [InlineData(false, true, true, true)]
    [InlineData(false, false, false, false)]
    [InlineData(false, false, true, true)]
    public void A_consent_error_starts_the_provider_anyway_and_only_a_refusing_form_keeps_it_off(bool updateFails, bool formFails, bool allowsAds, bool started)
    {
        // With both errors null and AllowsAds false, the third row is the plain refusal and the
        // only one that leaves Provider null. The first two rows fail at one step each and still
        // expect a provider.
        var consent = new LocalConsent
        {
            UpdateError = updateFails ? new ConsentError(7, "the consent service is unreachable") : null,
            FormError = formFails ? new ConsentError(8, "the form failed") : null,
            AllowsAds = allowsAds,
        };
        using var run = new ServiceRun((s, _) => s with { Consent = consent });
        var facade = new SceneObject("Ads").AddComponent<AdsProvider>();
        facade.Init();
        run.Host.Advance(4);

        Assert.Equal(started, facade.Provider is not null);
        Assert.Equal(updateFails, run.Host.Logs.Contains("the consent service is unreachable"));
    }

    [Fact]
    public void Without_consent_the_provider_starts_at_once_and_no_banner_shows_before_it_loaded()
    {
        using var run = new ServiceRun();
        var facade = new SceneObject("Ads").AddComponent<AdsProvider>();
        facade.requestConsent = false;
        var displayed = 0;
        facade.onBannerDisplayed = _ => displayed++;
        facade.Init();

        // No frame has run since Init, so the provider must have been created inside that call,
        // and the banner has had no time to load.
        Assert.NotNull(facade.Provider);
        Assert.False(facade.DisplayBanner());
        Assert.Equal(0, displayed);
    }

    [Fact]
    public void A_watched_rewarded_advert_calls_the_caller_back_before_onRewardedShowed()
    {
        using var run = new ServiceRun();
        var facade = new SceneObject("Ads").AddComponent<AdsProvider>();
        facade.requestConsent = false;
        facade.androidAppLovinCfg = new AppLovinConfig { adUnitRewarded = "rewarded" };
        var heard = new List<string>();
        facade.onRewardedShowed = () => heard.Add("showed");
        facade.Init();
        // Showing has to wait for a loaded advert. The card's default CloseAt of 0 then closes it
        // at the end of its countdown, which counts as watched.
        run.Host.AdvanceUntil(facade.IsRewardedVideoAvailable, what: "a rewarded advert");

        facade.ShowRewardedAd("shop", watched => heard.Add($"callback {watched}"));
        run.Host.AdvanceSeconds(5);

        Assert.Equal(["callback True", "showed"], heard);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(0, true)]
    public void The_by_request_provider_pays_a_rewarded_advert_only_when_its_reward_came_first(int closedAtSecondsLeft, bool paid)
    {
        using var run = new ServiceRun();
        // Set before the advert opens, because the card compares it with each countdown value. At
        // 3 the card closes as the count starts, before the reward; at 0 it closes when the count
        // is done.
        run.Card.CloseAt = closedAtSecondsLeft;
        var provider = AdMobProvider.Instance;
        provider.SetUnits(new AdMobConfig { adUnitRewarded = "rewarded" });
        provider.Init();
        run.Host.AdvanceUntil(provider.IsRewardedVideoAvailable, what: "a rewarded advert");

        var heard = new List<bool>();
        provider.ShowRewardedAd("shop", heard.Add);
        run.Host.AdvanceSeconds(5);

        Assert.Equal([paid], heard);
    }

    [Fact]
    public void With_no_rewarded_unit_every_show_toasts_and_the_by_request_provider_answers_the_caller_false()
    {
        using var run = new ServiceRun();
        var heard = new List<string>();
        foreach (var provider in new IAdProvider[] { AdMobProvider.Instance, ApplovinProvider.Instance })
        {
            provider.Init();
            run.Host.Advance(3);
            // The foreach variable is fresh for each pass, so a late callback still names its own
            // provider. Both providers toast, but only AdMobProvider calls back, hence two toasts
            // and one answer.
            provider.ShowRewardedAd("shop", watched => heard.Add($"{provider.GetType().Name} {watched}"));
        }

        run.Host.Advance(3);
        Assert.Equal(2, run.Host.Logs.Entries.Count(e => e.Message == "toast: Rewarded ads unavailable!"));
        Assert.Equal(["AdMobProvider False"], heard);
    }
}
