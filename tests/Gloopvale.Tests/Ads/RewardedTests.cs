/*
 * Asks the ads manager for a rewarded advert and compares the moment the network reports the
 * reward with the moment the caller is paid. The rig's card closes itself at a chosen second,
 * which decides between an advert watched out and one given up.
 */
using Gloopvale.Ads;
using Orvane;
using Puddle;
using Puddle.Timing;

namespace Gloopvale.Tests.Ads;

/// <summary>Rewarded ads: the reward is handed over 0.3 s after the network's, once, and only for an ad watched out.</summary>
public sealed class RewardedTests
{
    [Theory]
    [InlineData(0, 1)] // watched to the end
    [InlineData(2, 0)] // closed with two seconds left
    public void A_watched_ad_pays_once_0_3_s_after_the_network_and_one_closed_early_pays_nothing(int closeAt, int paid)
    {
        using var rig = new AdsRig(closeAt);
        rig.Start();
        // Stays at -1 unless the network reports a reward, which the early-close case checks
        // below.
        var networkAt = -1.0;
        var paidAt = new List<double>();
        var heard = 0;
        rig.Ads.RewardReceived += _ => networkAt = GameTime.RealtimeSinceStartup;
        rig.Manager.onRewardedShowed += () => heard++;

        rig.Manager.ShowRewardVideo(() => paidAt.Add(GameTime.RealtimeSinceStartup), AdConstants.RW_PlayOn);
        // Long enough for the three-second countdown and the 0.3 s delay, with time left for a
        // wrong second payment to show.
        rig.Host.AdvanceSeconds(8);

        Assert.Equal(paid, paidAt.Count);
        Assert.Equal((paid, paid), (heard, rig.Player.rewardedAdCount));
        Assert.Equal(paid, App.Preferences.GetInt(AdConstants.CPA_COUNT_REWARDADS));
        if (paid == 1)
        {
            // The delay ends on a frame, so the measured time may run slightly over 0.3 s.
            Assert.InRange(paidAt[0] - networkAt, 0.29, 0.34);
            Assert.False(rig.Manager.doneAdsInterval, "a reward starts the interstitial cool-down");
        }
        else
        {
            Assert.Equal(-1.0, networkAt);
            // After an early close the manager still holds the caller's callback; the rig clears
            // this static field when disposed.
            Assert.NotNull(AdsManager.actionRewarded);
        }

        Assert.Single(AdsRig.Records("reward_ads", "_show"), r => (string?)r["placement"] == AdConstants.RW_PlayOn);
    }

    [Fact]
    public void With_no_ad_loaded_the_caller_gets_nothing_and_the_failure_is_a_record()
    {
        // Start is not called, so no advert has been requested; unlike an interstitial's caller,
        // this one is not called back.
        using var rig = new AdsRig();
        var paid = 0;
        rig.Manager.ShowRewardVideo(() => paid++, AdConstants.RW_FreeCoin);
        rig.Host.AdvanceSeconds(1);
        Assert.Equal(0, paid);
        var failed = Assert.Single(AdsRig.Records("reward_ads", "_show_fail"));
        Assert.Equal((AdConstants.RW_FreeCoin, "ad_not_ready"), ((string?)failed["placement"], (string?)failed["network_error_info"]));
    }
}
