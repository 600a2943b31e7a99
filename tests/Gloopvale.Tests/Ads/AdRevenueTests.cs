/*
 * Shows one interstitial from start to close under a given country and checks the analytics events
 * and attribution lines it leaves. A second test passes a null impression straight to the
 * reporting method.
 */
using Gloopvale.Ads;
using Puddle.Services.Ads;

namespace Gloopvale.Tests.Ads;

/// <summary>Revenue goes to analytics (two events) and to attribution, except from the one country it is kept from.</summary>
public sealed class AdRevenueTests
{
    [Theory]
    [InlineData("CN", false)]
    [InlineData("cn", false)]
    [InlineData("VN", true)]
    [InlineData("", true)]
    public void An_impression_is_reported_to_both_services_unless_the_device_is_in_that_country(string country, bool reported)
    {
        using var rig = new AdsRig();
        rig.Start();
        // The country is set after the loads and before the show, and the rig puts the former
        // location back when disposed.
        AdsRig.InCountry(country);
        var done = 0;
        rig.Manager.ShowAdUnit(() => done++, "level_end");
        rig.Host.AdvanceUntil(() => done == 1, 6, "the interstitial");

        var paid = AdsRig.Events("paid_ad_impression");
        Assert.Equal(reported ? 1 : 0, paid.Count);
        Assert.Equal(reported ? 1 : 0, AdsRig.Events("ad_impression").Count);
        Assert.Equal(reported ? 1 : 0, AdsRig.Lines("attribution_ad_revenue").Count);
        if (reported)
        {
            // Comparing the whole text fixes the names, order and number format of the parameters,
            // not just their values.
            Assert.Equal(
                """{"ad_platform":"APPLOVIN","currency":"usd","value":0.0,"ad_unit_name":"local-interstitial-android","ad_network":"Local","ad_format":"Interstitial","placement":"level_end","ad_unit_network_id":"local-interstitial"}""",
                paid[0].ToString(Newtonsoft.Json.Formatting.None));
            var attribution = AdsRig.Lines("attribution_ad_revenue")[0];
            // The two services get different forms: attribution has the currency in capitals and
            // the ad format as its placement, where the event has "usd" and "level_end".
            Assert.Equal(("applovin_max_sdk", "USD", "Interstitial"), ((string?)attribution["source"], (string?)attribution["currency"], (string?)attribution["placement"]));
        }
    }

    [Fact]
    public void No_ad_information_reports_nothing()
    {
        // The rig waits for the sender to be ready, so the empty logs cannot come from a sender
        // that was still starting.
        using var rig = new AdsRig();
        AdsManager.ImpressionSuccessEvent(null, "level_end", "Interstitial");
        Assert.Empty(AdsRig.Events("paid_ad_impression"));
        Assert.Empty(AdsRig.Lines("attribution_ad_revenue"));
    }
}
